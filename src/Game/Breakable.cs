using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.Physics;
using Vantric.Engine.Tweening;

namespace Game;

/// <summary>
/// A structure of an intact mesh and pre-cut pieces hidden below it. When a big enough form runs into it the
/// intact mesh vanishes and the pieces fall, shrink to nothing and are switched off.
/// </summary>
public sealed class Breakable : Behaviour
{
    private const float HeavyMass = 10f;
    private const float ShrinkDelay = 1f;
    private const float ShrinkSeconds = 4f;

    public Transformations requiredTransformation;
    /// <summary>The intact meshes; the first one's object is the intact object, with the pieces below it.</summary>
    public List<MeshRenderer> fullMeshes = new();

    [NonSerializedData] private Transform _transform = null!;
    [NonSerializedData] private readonly List<Collider> _fullMeshColliders = new();
    [NonSerializedData] private readonly List<PhysicsBody> _shatters = new();
    [NonSerializedData] private float _fullMesheMass;
    private static readonly Action<SceneObject> s_hidePiece = static piece => piece.SetActive(false);

    public IReadOnlyList<PhysicsBody> Shatters => _shatters;

    protected override void OnCreate()
    {
        _transform = Transform;
        foreach (var mesh in fullMeshes) mesh.SceneObject.GetComponents(_fullMeshColliders);
        var intact = fullMeshes[0].SceneObject;
        _fullMesheMass = intact.GetComponentInChildren<PhysicsBody>(includeInactive: true)?.Mass ?? 0f;
        intact.GetComponentsInChildren(_shatters, includeInactive: true);
        foreach (var mesh in fullMeshes)
            if (mesh.GetComponent<PhysicsBody>() is { } own) _shatters.Remove(own);
        var physics = World.Physics;
        foreach (var piece in _shatters)
        {
            piece.SceneObject.SetActive(false);
            piece.UseGravity = false;
            piece.IsKinematic = true;
            // Their simulation bodies are made now, at the load, so that the break itself makes none.
            physics.Prepare(piece);
        }
    }

    /// <summary>Shatters the structure; the breaker's position plays no part. Each call starts the pieces' fall again.</summary>
    public void Break(Vector3 pBreakerPos)
    {
        foreach (var mesh in fullMeshes) mesh.Enabled = false;
        foreach (var collider in _fullMeshColliders) collider.Enabled = false;
        var tweens = World.Tweens;
        foreach (var piece in _shatters)
        {
            if (_fullMesheMass > HeavyMass) piece.Mass = 1f;
            piece.SceneObject.SetActive(true);
            piece.IsKinematic = false;
            piece.UseGravity = true;
            piece.WakeUp();
            tweens.ScaleTo(piece.Transform, Vector3.Zero, ShrinkSeconds).SetEase(Ease.Linear).SetDelay(ShrinkDelay)
                .OnComplete(s_hidePiece, piece.SceneObject);
        }
        GameManager.instance?.Vibrate(HapticType.LightImpact);
    }

    protected override void OnDestroy()
    {
        var world = SceneObject.World;
        if (world == null) return;
        foreach (var piece in _shatters)
        {
            world.Tweens.Kill(piece.Transform, complete: true, withCallbacks: false);
            world.Physics.Release(piece);
        }
    }
}
