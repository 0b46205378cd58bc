/*
 * Computes a column count from the constraint, then uses it both to report the grid's preferred
 * size (Measure) and to position the children (Place). Both derive the rows by rounding up items
 * over columns, so Columns must never return less than 1.
 */
using System.Numerics;

namespace Vantric.Engine.UI;

/// <summary>Places its children in cells of <see cref="CellSize"/>, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;
    /// <summary>Cells widen (never narrow) so the columns fill the row edge to edge, all of one width.</summary>
    public bool StretchCells { get; set; }

    private int Columns(float innerWidth)
    {
        int count = Items.Count;
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount)),
            _ => Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
        };
    }

    private protected override Vector2 Measure()
    {
        float innerWidth = RectTransform.Rect.Width - Padding.Horizontal;
        // Columns without items are not counted; an empty grid still measures one cell wide but
        // zero rows high.
        int columns = Math.Min(Columns(innerWidth), Math.Max(1, Items.Count));
        int rows = (Items.Count + columns - 1) / columns;
        return new Vector2(
            Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    private protected override void Place()
    {
        var inner = RectTransform.Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        int columns = Columns(inner.X);
        int used = Math.Min(columns, Items.Count);
        int rows = (Items.Count + columns - 1) / columns;
        // Divides by all columns, even unfilled ones, so a short row does not get wider cells.
        float cellWidth = StretchCells ? MathF.Max(CellSize.X, (inner.X - (columns - 1) * Spacing.X) / columns) : CellSize.X;
        float width = used * cellWidth + (used - 1) * Spacing.X, height = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        // Alignment shares out only leftover space; content larger than the rectangle starts at
        // the padding and overflows right and down.
        float left = Padding.Left + MathF.Max(0, inner.X - width) * AlignX, top = Padding.Top + MathF.Max(0, inner.Y - height) * AlignY;
        for (int i = 0; i < Items.Count; i++)
        {
            int column = i % columns, row = i / columns;
            SetChild(Items[i], left + column * (cellWidth + Spacing.X), top + row * (CellSize.Y + Spacing.Y), cellWidth, CellSize.Y);
        }
    }
}
