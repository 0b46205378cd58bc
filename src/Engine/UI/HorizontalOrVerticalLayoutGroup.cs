/*
 * Lays children out one after another along a main axis and aligns them separately across it. The
 * subclass picks the main axis through Vertical, and both passes swap X and Y on that flag, so the
 * same arithmetic serves rows and columns. Measure adds up preferred sizes to report what the
 * group would like, while Place divides the rectangle the group really has and hands positions and
 * sizes to SetChild.
 */
using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>
/// Places children in a row or a column with <see cref="Spacing"/> between them. Along each axis the group
/// may control the children's size: with force-expand they share the free space evenly, otherwise each keeps
/// its preferred size. Children that do not fill the group are placed by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Filled by the first loop of Place and read back by the same index in the second, so both use
    /// the same sizes. Place clears it first, which reuses the storage between layouts.
    /// </summary>
    [NonSerializedData] private readonly List<Vector2> _preferred = new();

    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    private protected abstract bool Vertical { get; }

    private protected override Vector2 Measure()
    {
        float along = 0, across = 0;
        for (int i = 0; i < Items.Count; i++)
        {
            var size = PreferredOf(Items[i]);
            along += Vertical ? size.Y : size.X;
            across = MathF.Max(across, Vertical ? size.X : size.Y);
        }
        // Gaps lie only between children: three with Spacing 10 add 20. The Max keeps an empty
        // group from adding a negative gap.
        along += Spacing * MathF.Max(0, Items.Count - 1);
        return Vertical
            ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
    }

    private protected override void Place()
    {
        var inner = RectTransform.Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        float innerAlong = Vertical ? inner.Y : inner.X, innerAcross = Vertical ? inner.X : inner.Y;
        bool controlAlong = Vertical ? ChildControlHeight : ChildControlWidth, expandAlong = Vertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        bool controlAcross = Vertical ? ChildControlWidth : ChildControlHeight, expandAcross = Vertical ? ChildForceExpandWidth : ChildForceExpandHeight;
        // An inner length of 320 with three children and Spacing 10 gives (320 - 20) / 3 = 100.
        // With no children the float division does not throw, and the loops below do not run.
        float share = (innerAlong - Spacing * (Items.Count - 1)) / Items.Count;
        bool shareAlong = controlAlong && expandAlong;

        _preferred.Clear();
        float total = 0;
        for (int i = 0; i < Items.Count; i++)
        {
            var preferred = PreferredOf(Items[i]);
            _preferred.Add(preferred);
            total += AlongSize(preferred, shareAlong, share);
        }
        total += Spacing * (Items.Count - 1);
        float alignAlong = Vertical ? AlignY : AlignX, alignAcross = Vertical ? AlignX : AlignY;
        // Only free space is aligned. When the children are longer than the group, the Max makes
        // them start at the leading edge and run over the far one.
        float cursor = MathF.Max(0, innerAlong - total) * alignAlong;

        for (int i = 0; i < Items.Count; i++)
        {
            var child = Items[i];
            var preferred = _preferred[i];
            float along = AlongSize(preferred, shareAlong, share);
            float across = controlAcross && expandAcross ? innerAcross : Vertical ? preferred.X : preferred.Y;
            float offsetAcross = (innerAcross - across) * alignAcross;
            if (Vertical) SetChild(child, Padding.Left + offsetAcross, Padding.Top + cursor, across, along);
            else SetChild(child, Padding.Left + cursor, Padding.Top + offsetAcross, along, across);
            cursor += along + Spacing;
        }
    }

    private float AlongSize(Vector2 preferred, bool expand, float share) => expand ? share : Vertical ? preferred.Y : preferred.X;
}
