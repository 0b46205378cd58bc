using Engine.UI.Internal;

namespace Engine.UI;

// The per-frame walk: which canvases draw in which order, what their trees hold, and the layout pass.
public sealed partial class UiSystem
{
    private void Refresh()
    {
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
        for (int i = _fitters.Count - 1; i >= 0; i--) _fitters[i].Fit();
        for (int i = 0; i < _groups.Count; i++) _groups[i].Arrange();
        for (int i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            var rect = e.Graphic.RectTransform;
            e.Rect = rect.WorldRect;
            e.Scale = MathF.Abs(rect.LocalToWorldMatrix.M22);
            _elements[i] = e;
        }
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
            if (parent == null) canvas.FitScreen(width, height);
            else if (!canvas.OverrideSorting || !AncestorsEnabled(parent)) continue;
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
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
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
