using System.Numerics;

namespace Vantric.Engine;

/// <summary>A perspective view of the scene from its object's placement, looking along +Z.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClip = 0.1f;
    public float farClip = 500f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Of the enabled cameras, the one of highest priority is the main one (the first enabled among equals).</summary>
    public int priority;
    /// <summary>The object layers this camera shows: bit n set shows layer n (all by default).</summary>
    public int cullingMask = ~0;
    /// <summary>When set, the view uses this world-to-camera matrix instead of the object's placement.</summary>
    [NonSerializedData] public Matrix4x4? viewMatrixOverride;
    /// <summary>
    /// The part of the screen the field of view spans, in fractions from the bottom left; the picture goes on beyond
    /// it. A view that should stay clear of a strip (a banner) is centred on what is left of the screen.
    /// </summary>
    [NonSerializedData] public Rect viewRect = FullScreen;

    public static readonly Rect FullScreen = new(0, 0, 1, 1);

    /// <summary>The camera the renderer draws through (<see cref="CameraRegistry.Main"/>).</summary>
    public static Camera? Main(World world) => world.Cameras.Main;

    protected override void OnEnable() => World.Cameras.Add(this);
    protected override void OnDisable() => SceneObject.World?.Cameras.Remove(this);
}
