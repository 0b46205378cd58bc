/*
 * Rebuilds the lists that drawing and pointer routing read. Refresh collects the layer canvases
 * into _layers in draw order, then Walk goes down each tree and fills _elements, _groups and
 * _fitters, parents first. Size fitters run next, then layout groups, and Place computes the
 * screen rectangles last, from what both have set. RaycastNow reads _elements from the end, so the
 * order of the walk also decides which graphic is hit.
 */
using Vantric.Engine.UI.Internal;

namespace Vantric.Engine.UI;

// The per-frame walk: which canvases draw in which order, what their trees hold, and the layout pass.
public sealed partial class UiSystem
{
    private void Refresh()
    {
        // RefreshIfStale compares this stamp with the frame count, so a second raycast in one
        // frame does not repeat the layout.
        _refreshedFrame = _world.Time.FrameCount;
        CollectLayers();
        _elements.Clear();
        _groups.Clear();
        _fitters.Clear();
        for (int i = 0; i < _layers.Count; i++)
        {
            var canvas = _layers[i];
            var state = canvas.IsRootCanvas ? GroupState.None : GroupState.Above(canvas.Transform.Parent);
            Walk(canvas.Transform, state, layerRoot: true, canvas.TakesRaycasts);
        }
        // Parents were listed first, so going backwards fits inner objects before those around
        // them; groups then go forwards, outer ones first.
        for (int i = _fitters.Count - 1; i >= 0; i--) _fitters[i].Fit();
        for (int i = 0; i < _groups.Count; i++) _groups[i].Arrange();
        for (int i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            Place(ref e);
            _elements[i] = e;
        }
    }

    /// <summary>
    /// Where an element lands on screen: its bounds, and its own rectangle with the angle it is turned by. A turned
    /// rectangle's bounds share its centre, so turning the unturned rectangle about that centre puts it in place.
    /// A mirrored element (a negative scale on one axis) is drawn unturned, as it was.
    /// </summary>
    private static void Place(ref UiElement e)
    {
        var rect = e.Graphic.RectTransform;
        var m = rect.LocalToWorldMatrix;
        e.Rect = rect.WorldRect;
        float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0;
        e.Angle = mirrored || MathF.Abs(m.M12) < 1e-6f ? 0f : MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        if (e.Angle == 0f)
        {
            e.DrawRect = e.Rect;
            e.Scale = MathF.Abs(m.M22);
            return;
        }
        e.Scale = scaleY;
        // Example: 100 x 20 at scale 2, turned 90 degrees about (300, 300), has bounds of 40 x 200
        // but a DrawRect of 200 x 40 starting at (200, 280).
        var size = rect.Rect.Size * new System.Numerics.Vector2(scaleX, scaleY);
        var centre = new System.Numerics.Vector2(e.Rect.X + e.Rect.Width / 2, e.Rect.Y + e.Rect.Height / 2);
        e.DrawRect = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>Root canvases, and nested ones that sort on their own, ordered by sorting order (stable).</summary>
    private void CollectLayers()
    {
        _layers.Clear();
        int width = _world.Screen.Width, height = _world.Screen.Height;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var parent = canvas.ParentCanvas;
            // Root canvases are fitted before Walk and the layout pass run. A nested canvas
            // without its own sorting is skipped, as Walk reaches it through its parent.
            if (parent == null) canvas.FitScreen(width, height);
            else if (!canvas.OverrideSorting || !AncestorsEnabled(parent)) continue;
            // Steps back past strictly higher orders only: a canvas of order 0 added to 0, 5 lands
            // between them, so ties keep the order of _canvases.
            int at = _layers.Count;
            while (at > 0 && _layers[at - 1].SortingOrder > canvas.SortingOrder) at--;
            _layers.Insert(at, canvas);
        }
    }

    private static bool AncestorsEnabled(Canvas? canvas)
    {
        for (; canvas != null; canvas = canvas.ParentCanvas)
            if (!canvas.IsActiveAndEnabled) return false;
        return true;
    }

    private void Walk(Transform transform, GroupState state, bool layerRoot, bool raycasts)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed) return;
        var components = sceneObject.ComponentList;
        // Group state is gathered in a pass of its own, so a CanvasGroup also affects a graphic
        // listed before it on the same object.
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            // Leaves out the whole subtree: a disabled canvas hides it, and one with its own
            // sorting is a separate layer, so going on would list it twice. layerRoot exempts the
            // canvas the walk began at.
            if (!layerRoot && component is Canvas nested && (!nested.Enabled || nested.OverrideSorting)) return;
            if (component is CanvasGroup { Enabled: true } group) state = state.With(group);
        }
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }: break;
                case Graphic { Enabled: true } graphic when transform is RectTransform:
                    _elements.Add(new UiElement { Graphic = graphic, Alpha = state.Alpha, Blocks = state.BlocksRaycasts && raycasts, IsInputArea = IsInputArea(components) });
                    break;
                case Selectable { Enabled: true } selectable: selectable.UpdateVisual(state.Interactable); break;
                case LayoutGroup { Enabled: true } layoutGroup: _groups.Add(layoutGroup); break;
                case ContentSizeFitter { Enabled: true } fitter: _fitters.Add(fitter); break;
            }
        }
        for (int i = 0; i < transform.ChildCount; i++) Walk(transform.GetChild(i), state, layerRoot: false, raycasts);
    }

    private static bool IsInputArea(List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Joystick { Enabled: true, IsDestroyed: false }) return true;
        return false;
    }
}
