/*
 * Turns a child's index into a column and a row and gives it CellSize, whatever size it prefers.
 * The base class collects the children and calls Arrange with at least one. The column count is
 * settled first, the rows follow from it, and the whole block is then aligned inside the padding.
 */
using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    protected override void Arrange(IReadOnlyList<RectTransform> items, Vector2 area)
    {
        var inner = new Vector2(area.X - Padding.Horizontal, area.Y - Padding.Vertical);
        var step = CellSize + Spacing;
        // A fixed row count divides rounding up: 7 items in 3 rows give (7 + 2) / 3 = 3 columns.
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (items.Count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount)),
            _ => step.X > 0 ? Math.Max(1, (int)MathF.Floor((inner.X + Spacing.X) / step.X)) : 1,
        };
        // Keeps a single short row aligned by its real width; zero items would make the next line
        // divide by zero.
        columns = Math.Min(columns, items.Count);
        var rows = (items.Count + columns - 1) / columns;
        var block = new Vector2(columns * step.X - Spacing.X, rows * step.Y - Spacing.Y);
        var origin = new Vector2(
            Padding.Left + (inner.X - block.X) * ChildAlignment.HorizontalFactor(),
            Padding.Top + (inner.Y - block.Y) * ChildAlignment.VerticalFactorFromTop());
        for (var i = 0; i < items.Count; i++)
        {
            Place(items[i], origin.X + i % columns * step.X, origin.Y + i / columns * step.Y, CellSize);
        }
    }
}
