using Vantric.Engine.Physics;

namespace Vantric.Engine;

/// <summary>
/// The world's state as one hash per scene object, in scene order: its activity, local placement, body motion and
/// the values of its <see cref="IReplayState"/> components, then the seeds drawn so far (subtrees marked
/// <see cref="ReplayIgnored"/> are left out). Two runs whose lists are
/// equal are in the same state; the first entry that differs names the object that went its own way.
/// </summary>
public sealed class WorldChecksum
{
    private readonly List<uint> _hashes = new(4096);
    private readonly List<SceneObject> _objects = new(4096);
    private readonly List<Scene> _scenes = new();

    /// <summary>One hash per object of the last <see cref="Take"/>; the last entry is the world's own (seeds drawn).</summary>
    public IReadOnlyList<uint> Hashes => _hashes;

    /// <summary>The hashes folded into one number.</summary>
    public ulong Total { get; private set; }

    public void Take(World world)
    {
        _hashes.Clear();
        _objects.Clear();
        _scenes.Clear();
        _scenes.Add(world.Scenes.Survivors);
        var loaded = world.Scenes.LoadedScenes;
        for (int i = 0; i < loaded.Count; i++) _scenes.Add(loaded[i]);
        for (int s = 0; s < _scenes.Count; s++)
        {
            var roots = _scenes[s].RootObjects;
            for (int r = 0; r < roots.Count; r++) AddTree(roots[r].Transform);
        }
        var own = new StateHash();
        own.Add(world.Seeds.Drawn);
        own.Add(world.Time.TimeScale);
        _hashes.Add(own.Value);
        ulong total = 0xCBF29CE484222325ul;
        for (int i = 0; i < _hashes.Count; i++) total = (total ^ _hashes[i]) * 0x100000001B3ul;
        Total = total;
    }

    /// <summary>Who the entry at <paramref name="index"/> of the last <see cref="Take"/> is, as a path of names.</summary>
    public string Describe(int index)
    {
        if (index >= _objects.Count) return index == _objects.Count ? "the world (seeds drawn, time scale)" : "an object missing here";
        var names = new List<string>();
        for (var t = _objects[index].Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return $"'{string.Join('/', names)}'";
    }

    private void AddTree(Transform transform)
    {
        var sceneObject = transform.SceneObject;
        if (sceneObject.GetComponent<ReplayIgnored>() != null) return;
        _objects.Add(sceneObject);
        _hashes.Add(Hash(sceneObject));
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) AddTree(children[i]);
    }

    private static uint Hash(SceneObject sceneObject)
    {
        var hash = new StateHash();
        var transform = sceneObject.Transform;
        hash.Add(sceneObject.ActiveSelf);
        hash.Add(transform.LocalPosition);
        hash.Add(transform.LocalRotation);
        hash.Add(transform.LocalScale);
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case PhysicsBody body:
                    hash.Add(body.Velocity);
                    hash.Add(body.AngularVelocity);
                    break;
                case IReplayState state:
                    state.AddState(ref hash);
                    break;
            }
        }
        return hash.Value;
    }
}
