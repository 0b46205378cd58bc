using System.Numerics;

namespace Vantric.Engine;

/// <summary>
/// Placement of a user-interface element inside its parent's rectangle. The anchors pick a region of the
/// parent (fractions of its size); the size is that region's size plus <see cref="SizeDelta"/>; the pivot
/// (a fraction of the own size) sits at <see cref="AnchoredPosition"/> from the pivot-weighted anchor point.
/// Local space has its origin at the pivot, so <see cref="Rect"/> starts at -pivot × size. On an overlay
/// canvas world positions are screen pixels.
/// Layout is lazy: setters mark this element dirty, reading any placement recomputes it (and its ancestors).
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _sizeDelta = new(100f, 100f);
    private Vector2 _anchorReference;
    private Vector2 _size, _resolvedPivot;
    private Transform? _layoutParent;
    private bool _layoutDirty = true;

    public RectTransform() : base(hasLayout: true) { }

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Keep(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Keep(); } } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Keep(); } } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Keep(); } } }

    /// <summary>Where the pivot sits relative to the pivot-weighted anchor point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            ResolveLayout();
            var local = base.LocalPosition;
            return new Vector2(local.X, local.Y) - _anchorReference;
        }
        set
        {
            ResolveLayout();
            var local = base.LocalPosition;
            var target = new Vector3(_anchorReference + value, local.Z);
            if (target != local) LocalPosition = target;
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - OffsetMin;
            var anchored = AnchoredPosition;
            SizeDelta = _sizeDelta - shift;
            AnchoredPosition = anchored + shift * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - OffsetMax;
            var anchored = AnchoredPosition;
            SizeDelta = _sizeDelta + shift;
            AnchoredPosition = anchored + shift * _pivot;
        }
    }

    /// <summary>The rectangle in local space (origin at the pivot).</summary>
    public Rect Rect
    {
        get
        {
            ResolveLayout();
            return new Rect(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);
        }
    }

    /// <summary>Axis-aligned bounds of the four world corners; screen pixels on an overlay canvas.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = Rect;
            var m = LocalToWorldMatrix;
            var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
            var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
            var c = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
            var d = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
            float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>Fills four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors, keeping the pivot in place.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        var delta = _sizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Fills the parent, then insets the corners: <see cref="OffsetMin"/> and <see cref="OffsetMax"/> as given.</summary>
    public void Stretch(Vector2 offsetMin, Vector2 offsetMax)
    {
        Stretch();
        OffsetMin = offsetMin;
        OffsetMax = offsetMax;
    }

    /// <summary>The anchored position stays; the local position follows at the next read.</summary>
    private void Keep() => _layoutDirty = true;

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Rect.Size : Vector2.Zero;

    private protected override void ResolveLayout()
    {
        var parent = Parent as RectTransform;
        parent?.ResolveLayout();
        if (!_layoutDirty && ReferenceEquals(Parent, _layoutParent)) return;
        _layoutDirty = false;
        _layoutParent = Parent;

        var local = base.LocalPosition;
        var anchored = new Vector2(local.X, local.Y) - _anchorReference;
        Rect parentRect = parent?.Rect ?? default;
        var anchorLow = parentRect.Min + _anchorMin * parentRect.Size;
        var anchorHigh = parentRect.Min + _anchorMax * parentRect.Size;
        var size = (anchorHigh - anchorLow) + _sizeDelta;
        _anchorReference = anchorLow + (anchorHigh - anchorLow) * _pivot;

        var target = new Vector3(_anchorReference + anchored, local.Z);
        if (target != local) LocalPosition = target;
        if (size != _size || _pivot != _resolvedPivot)
        {
            _size = size;
            _resolvedPivot = _pivot;
            for (int i = 0; i < ChildCount; i++)
                if (GetChild(i) is RectTransform child) child._layoutDirty = true;
        }
    }
}
