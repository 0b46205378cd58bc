namespace Vantric.Engine.UI.Internal;

/// <summary>The combined effect of the canvas groups above a point of the tree.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState None = new(1f, true, true);

    public GroupState With(CanvasGroup group) => group.IgnoreParentGroups
        ? new GroupState(group.Alpha, group.Interactable, group.BlocksRaycasts)
        : new GroupState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    /// <summary>The groups on <paramref name="start"/> and above it, applied from the top down.</summary>
    public static GroupState Above(Transform? start)
    {
        if (start == null) return None;
        var state = Above(start.Parent);
        var components = start.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group) state = state.With(group);
        return state;
    }
}
