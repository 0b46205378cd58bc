using System.Numerics;
using Vantric.Engine.UI.Internal;

namespace Vantric.Engine.UI;

/// <summary>
/// The canvases of one world. Each frame, right after input is sampled, it lays the canvases out, finds what
/// the pointer and each finger are over and sends them pointer events; when drawing, it turns the canvases
/// into an ordered <see cref="UiDrawList"/>. Canvases draw back to front by sorting order, then in the order
/// they were enabled; inside a canvas, parents draw before children and later siblings on top. Pointer
/// events go to the topmost graphic that takes raycasts and bubble up to the nearest handler.
/// With touches present, each finger is a pointer (its finger id); otherwise the mouse is (id -1).
/// </summary>
public sealed partial class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layers = new();
    private readonly List<UiElement> _elements = new();
    private readonly List<LayoutGroup> _groups = new();
    private readonly List<ContentSizeFitter> _fitters = new();
    private readonly List<PointerState> _pointers = new();
    private readonly UiDrawList _drawList = new();
    private int _refreshedFrame = -1;

    internal UiSystem(World world) => _world = world;

    /// <summary>Measures text for layout; the desktop host puts its font's measurer here.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Pixels a pressed pointer must move before a drag begins (unless the press handler turns the threshold off).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The control that has the focus (an input field being typed into, the last pressed control).</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Moves the focus; the old control loses it first.</summary>
    public void SetSelected(Selectable? selectable)
    {
        if (ReferenceEquals(selectable, Selected)) return;
        var old = Selected;
        Selected = selectable;
        if (old != null) _world.Lifecycle.Invoke(old, "Deselected", static c => ((Selectable)c).Deselected());
        if (selectable != null) _world.Lifecycle.Invoke(selectable, "Selected", static c => ((Selectable)c).Selected());
    }

    /// <summary>The topmost graphic that takes raycasts at a screen position (pixels, origin bottom-left).</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        RefreshIfStale();
        return RaycastNow(screenPosition);
    }

    /// <summary>Whether the mouse pointer is over an interface element that takes raycasts.</summary>
    public bool IsPointerOverUI() => Raycast(_world.Input.PointerPosition) != null;

    /// <summary>Whether a finger touching the screen this frame is over an interface element.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        if (fingerId == PointerEventData.MouseId) return IsPointerOverUI();
        var touches = _world.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId) return Raycast(touches[i].Position) != null;
        return false;
    }

    /// <summary>Lays out every canvas now (layout groups, size fitters, screen fitting).</summary>
    public void UpdateLayout() => Refresh();

    /// <summary>Lays the canvases out and lists what to draw this frame. The list is reused: read it before the next call.</summary>
    public UiDrawList PrepareDraw()
    {
        Refresh();
        _drawList.Clear();
        var ui = this;
        for (int i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (e.Rect.Width <= 0 || e.Rect.Height <= 0 || e.Alpha <= 0) continue;
            var g = e.Graphic;
            var color = g.Color * g.Tint;
            color.A *= e.Alpha;
            if (color.A <= 0) continue;
            int first = _drawList.Count;
            g.Populate(_drawList, ui, e.DrawRect, color, e.Scale);
            if (e.Angle != 0f) _drawList.Turn(first, e.Angle, e.DrawRect);
        }
        return _drawList;
    }

    private void RefreshIfStale()
    {
        if (_refreshedFrame != _world.Time.FrameCount) Refresh();
    }

    /// <summary>
    /// The topmost hit, except that a steering area (often the whole screen, drawn over the rest) lets a press through
    /// to a control below it: a joystick steers only where nothing else takes the pointer.
    /// </summary>
    private Graphic? RaycastNow(Vector2 position)
    {
        Graphic? area = null;
        for (int i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (!e.Blocks || !e.Graphic.RaycastTarget || e.Rect.Width <= 0 || e.Rect.Height <= 0 || !e.Rect.Contains(position)) continue;
            if (area == null)
            {
                if (!e.IsInputArea) return e.Graphic;
                area = e.Graphic;
            }
            else if (TakesPointer(e.Graphic.SceneObject)) return e.Graphic;
        }
        return area;
    }

    private static bool TakesPointer(SceneObject sceneObject) =>
        FindHandler<IPointerDownHandler>(sceneObject) != null || FindHandler<IPointerClickHandler>(sceneObject) != null
        || FindHandler<IDragHandler>(sceneObject) != null;
}
