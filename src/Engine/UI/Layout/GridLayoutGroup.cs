/*
 * Computes the size a grid of equal cells wants and then places the children in it. The width
 * calculation gathers the children through the base class, so it has to run before the other three
 * passes, which reuse that list. In a flexible grid the wanted height depends on the current
 * width, so the widths must be set before the height calculation. Both placement passes go through
 * SetCells, which works out the whole grid each time and writes one axis of it.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Places its children in a grid of fixed cells, filling rows (or columns) from a start corner. The number of
/// columns or rows is fixed by <see cref="Constraint"/>, or, when flexible, as many as fit the rectangle.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first child goes to.</summary>
    public enum Corner
    {
        /// <summary>
        /// The order of these values matters: SetCells takes the remainder by 2 as the right side
        /// and the quotient by 2 as the bottom, so LowerRight (3) gives 1 and 1.
        /// </summary>
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    /// <summary>Which way the cells fill first.</summary>
    public enum FillAxis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>What fixes the grid's shape.</summary>
    public enum GridConstraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>The space between cells.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The corner the first child goes to.</summary>
    public Corner StartCorner { get; set; } = Corner.UpperLeft;

    /// <summary>Fill rows first (horizontal) or columns first.</summary>
    public FillAxis StartAxis { get; set; } = FillAxis.Horizontal;

    /// <summary>What fixes the number of columns or rows.</summary>
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <inheritdoc/>
    public override void CalculateLayoutInputHorizontal()
    {
        // Fills RectChildren, so it must come before the count is read.
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        // A count below 1 acts as 1, which keeps the divisions by k valid.
        int k = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = k;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns: 7 children in 3 rows need 3. The small subtraction
                // stops a quotient just above a whole number from adding a column.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)k - 0.001f);
                break;
            default:
                minColumns = 1;
                // A flexible grid asks for a roughly square shape, so 10 children prefer 4
                // columns, yet it accepts a single one.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column brings a gap, and the one after the last is taken off: 3 cells of 100 with
        // spacing 10 give 330 - 10 = 320 plus padding. The -1 reports no opinion on flexible size.
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
            -1, 0);
    }

    /// <inheritdoc/>
    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int k = Math.Max(1, ConstraintCount);
        int minRows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)k - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = k;
                break;
            default:
                float width = RectTransform.Size.X;
                // Adding one spacing pays for the gap the last cell doesn't need: an inner width
                // of 320 gives 330 / 110 = 3 columns. The 0.001 keeps an exact fit from being
                // rounded down, and at least one column is used.
                int cellCountX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                minRows = (int)MathF.Ceiling(count / (float)cellCountX);
                break;
        }
        float minSpace = Padding.Vertical + (CellSize.Y + Spacing.Y) * minRows - Spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1, 1);
    }

    /// <inheritdoc/>
    public override void SetLayoutHorizontal() => SetCells(0);

    /// <inheritdoc/>
    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var children = RectChildren;
        int count = children.Count;
        // The clamps below use count as an upper limit over a lower limit of 1, and Math.Clamp
        // throws if that limit is 0.
        if (count == 0) return;
        var size = RectTransform.Size;
        int cellCountX = 1, cellCountY = 1;
        int k = Math.Max(1, ConstraintCount);
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            cellCountX = k;
            // Integer division rounded up: 7 children in 3 columns take 2 full rows and 1 more.
            if (count > cellCountX) cellCountY = count / cellCountX + (count % cellCountX > 0 ? 1 : 0);
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            cellCountY = k;
            if (count > cellCountY) cellCountX = count / cellCountY + (count % cellCountY > 0 ? 1 : 0);
        }
        else
        {
            // Cells that take no room along an axis have no limit there. The clamps to the child
            // count below keep the grid's used size finite.
            cellCountX = CellSize.X + Spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            cellCountY = CellSize.Y + Spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        }
        int cornerX = (int)StartCorner % 2, cornerY = (int)StartCorner / 2;
        int perMainAxis, actualX, actualY;
        if (StartAxis == FillAxis.Horizontal)
        {
            perMainAxis = cellCountX;
            // Counts the cells in use and not those that would fit, so alignment works on the
            // occupied block: 2 children where 5 fit give a block 2 wide.
            actualX = Math.Clamp(cellCountX, 1, count);
            actualY = Math.Clamp(cellCountY, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, count);
            actualX = Math.Clamp(cellCountX, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        // The offset adds the padding itself, so the required size is passed without it.
        float start = GetStartOffset(axis, axis == 0 ? required.X : required.Y);
        for (int i = 0; i < count; i++)
        {
            int px, py;
            if (StartAxis == FillAxis.Horizontal)
            {
                px = i % perMainAxis;
                py = i / perMainAxis;
            }
            else
            {
                px = i / perMainAxis;
                py = i % perMainAxis;
            }
            // Mirrors the index inside the used block; with 3 columns, 0 becomes 2. Rows are
            // counted from the top edge, so it is the lower corners that flip y.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            // The cell size is always passed, so a child's own size is replaced.
            if (axis == 0) SetChildAlongAxis(children[i], 0, start + (CellSize.X + Spacing.X) * px, CellSize.X);
            else SetChildAlongAxis(children[i], 1, start + (CellSize.Y + Spacing.Y) * py, CellSize.Y);
        }
    }
}
