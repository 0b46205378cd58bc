using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// An on-screen stick fixed in place. Its own rectangle (with a transparent raycast image) is the touch area:
/// a press and a drag anywhere in it steer. The deflection is measured from the centre of
/// <see cref="Background"/> in units of its radius, limited to 1, and zero inside <see cref="DeadZone"/>;
/// <see cref="Handle"/> follows it. Events, in this order:
/// a press is first processed exactly like a drag (axes, handle, <see cref="onDrag"/>), then <see cref="onTap"/>;
/// each drag update raises <see cref="onDrag"/> after the axes and handle are updated;
/// a release raises <see cref="onRelease"/>, then zeroes the input and re-centres the handle.
/// On a desktop the arrow keys and WASD steer it too, with the same events, while no pointer holds it.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    [NonSerializedData] private Vector2 _input;
    [NonSerializedData] private bool _pointerHeld, _keysHeld;
    [NonSerializedData] private Canvas? _canvas;

    public RectTransform? Background { get; set; }
    public RectTransform? Handle { get; set; }
    /// <summary>How far the handle travels, in background radii.</summary>
    public float HandleRange { get; set; } = 1f;
    /// <summary>Deflections up to this fraction of the radius count as none.</summary>
    public float DeadZone { get; set; } = 0.1f;
    public AxisOptions AxisOptions { get; set; } = AxisOptions.Both;
    /// <summary>Snap an axis to -1, 0 or 1.</summary>
    public bool SnapX { get; set; }
    public bool SnapY { get; set; }
    /// <summary>Whether arrow keys and WASD steer the stick.</summary>
    public bool KeyboardSteering { get; set; } = true;

    public event Action? onTap;
    public event Action? onDrag;
    public event Action? onRelease;

    public float Horizontal => SnapX ? Snap(_input.X) : _input.X;
    public float Vertical => SnapY ? Snap(_input.Y) : _input.Y;
    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>Held by a pointer or by keys.</summary>
    public bool IsHeld => _pointerHeld || _keysHeld;

    /// <summary>The rectangle deflections are measured in: the background, else the stick's own.</summary>
    private RectTransform Area => Background ?? RectTransform;

    protected override void OnEnable() => _canvas = SceneObject.GetComponentInParent<Canvas>();

    protected override void OnDisable()
    {
        if (IsHeld) Release();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        eventData.UseDragThreshold = false;
        _keysHeld = false;
        _pointerHeld = true;
        Steer(ScreenDeflection(eventData.Position));
        onTap?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_pointerHeld) Steer(ScreenDeflection(eventData.Position));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_pointerHeld) Release();
    }

    protected override void OnFrame()
    {
        if (!KeyboardSteering || _pointerHeld) return;
        var keys = _canvas is { IsActiveAndEnabled: false } ? Vector2.Zero : KeyDirection(World.Input);
        if (keys != Vector2.Zero)
        {
            bool first = !_keysHeld;
            if (!first && keys == _input) return;
            _keysHeld = true;
            Steer(keys);
            if (first) onTap?.Invoke();
        }
        else if (_keysHeld) Release();
    }

    private static Vector2 KeyDirection(Input input)
    {
        var v = Vector2.Zero;
        if (input.GetKey(Key.Left) || input.GetKey(Key.A)) v.X -= 1;
        if (input.GetKey(Key.Right) || input.GetKey(Key.D)) v.X += 1;
        if (input.GetKey(Key.Down) || input.GetKey(Key.S)) v.Y -= 1;
        if (input.GetKey(Key.Up) || input.GetKey(Key.W)) v.Y += 1;
        return v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
    }

    /// <summary>Sets the axes and the handle from a deflection in radii, then raises <see cref="onDrag"/>.</summary>
    private void Steer(Vector2 deflection)
    {
        if (AxisOptions == AxisOptions.Horizontal) deflection.Y = 0;
        else if (AxisOptions == AxisOptions.Vertical) deflection.X = 0;
        float length = deflection.Length();
        _input = length <= DeadZone ? Vector2.Zero : length > 1f ? deflection / length : deflection;
        PlaceHandle();
        onDrag?.Invoke();
    }

    private void Release()
    {
        _pointerHeld = _keysHeld = false;
        onRelease?.Invoke();
        _input = Vector2.Zero;
        PlaceHandle();
    }

    private Vector2 ScreenDeflection(Vector2 position)
    {
        var area = Area.WorldRect;
        float radius = area.Width / 2f;
        return radius > 0 ? (position - area.Center) / radius : Vector2.Zero;
    }

    private void PlaceHandle()
    {
        if (Handle == null) return;
        float radius = Area.Rect.Width / 2f;
        Handle.AnchoredPosition = _input * radius * HandleRange;
    }

    private static float Snap(float value) => value > 0.5f ? 1f : value < -0.5f ? -1f : 0f;
}
