using Vantric.Engine.Physics;

namespace Vantric.Engine.Cameras;

/// <summary>
/// Shows the best of its child cameras: one that sees its look-at target with nothing in between (a ray on
/// <see cref="obstacleLayers"/>; a child without a target always sees), the higher priority among equals, then
/// the first in the hierarchy. The child showing stays while no other is strictly better, so the view does
/// not flicker between equals; a change of shot blends by <see cref="defaultBlend"/>.
/// </summary>
public sealed class ClearShotCamera : SwitchingCameraGroup
{
    private const float TargetMargin = 0.05f;

    public int obstacleLayers = LayerMask.All;
    public CameraBlendDefinition defaultBlend = new(CameraBlendStyle.EaseInOut, 0.5f);

    protected override void UpdateState(float deltaTime, bool snap) => Show(BestChild(), defaultBlend, deltaTime, cut: snap);

    /// <summary>Whether <paramref name="camera"/> sees its look-at target unobstructed.</summary>
    public bool HasClearSight(VirtualCameraBase camera)
    {
        var target = camera.LookAtTarget;
        if (!target.IsAlive()) return true;
        var from = camera.Transform.Position;
        var offset = target!.Position - from;
        float distance = offset.Length() - TargetMargin;
        if (distance <= 0f) return true;
        if (!World.Physics.Raycast(from, offset, distance, obstacleLayers, out var hit)) return true;
        return IsPartOf(hit.SceneObject.Transform, target);
    }

    private VirtualCameraBase? BestChild()
    {
        VirtualCameraBase? best = null;
        bool bestClear = false;
        var current = Switch.Current;
        if (current != null && current.ParentGroup == this) (best, bestClear) = (current, HasClearSight(current));
        foreach (var child in Children)
        {
            if (child == best) continue;
            bool clear = HasClearSight(child);
            if (best == null || IsBetter(clear, child.priority, bestClear, best.priority)) (best, bestClear) = (child, clear);
        }
        return best;
    }

    /// <summary>Strictly better only: among equals the child met first (the showing one, then hierarchy order) stays.</summary>
    private static bool IsBetter(bool clear, int priority, bool thanClear, int thanPriority) =>
        clear != thanClear ? clear : priority > thanPriority;

    private static bool IsPartOf(Transform hit, Transform target)
    {
        for (var t = hit; t != null; t = t.Parent)
            if (t == target) return true;
        return false;
    }
}
