namespace Vantric.Engine.Cameras;

/// <summary>
/// A camera made of the virtual cameras on its direct child objects, which it updates and chooses among
/// (or mixes) itself; the brain sees only the group. <see cref="Children"/> holds the enabled children in
/// hierarchy order.
/// </summary>
public abstract class CameraGroup : VirtualCameraBase
{
    [NonSerializedData] private readonly List<VirtualCameraBase> _children = new();

    public IReadOnlyList<VirtualCameraBase> Children => _children;

    /// <summary>The child that shows now (the chosen one, or the heaviest in a mix); none before the first update.</summary>
    public abstract VirtualCameraBase? LiveChild { get; }

    public override Transform? LookAtTarget => LiveChild?.LookAtTarget;

    /// <summary>The group's own pose, the view while it has no child to show.</summary>
    protected CameraView OwnView(float fieldOfView = 60f) => CameraView.Of(Transform, fieldOfView);

    internal void AddChild(VirtualCameraBase child)
    {
        int order = SiblingIndex(child);
        int index = _children.Count;
        while (index > 0 && SiblingIndex(_children[index - 1]) > order) index--;
        _children.Insert(index, child);
    }

    internal void RemoveChild(VirtualCameraBase child) => _children.Remove(child);

    /// <summary>
    /// The child's place among the child objects that carry a camera, enabled or not, so a setting kept by
    /// place stays with its camera while another is switched off.
    /// </summary>
    protected int ChildSlot(VirtualCameraBase child)
    {
        var siblings = Transform.Children;
        int slot = 0;
        for (int i = 0; i < siblings.Count && siblings[i] != child.Transform; i++)
            if (siblings[i].SceneObject.GetComponent<VirtualCameraBase>() != null) slot++;
        return slot;
    }

    private int SiblingIndex(VirtualCameraBase child)
    {
        var siblings = Transform.Children;
        for (int i = 0; i < siblings.Count; i++)
            if (siblings[i] == child.Transform) return i;
        return int.MaxValue;
    }
}
