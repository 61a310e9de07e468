/*
 * Reports a grid's total size to the layout system and places the children in equal cells. The two
 * calculate methods turn the child count and the constraint into sizes; the two set methods both
 * run SetCells, which works out the shape afresh and writes one axis. With a flexible constraint
 * the row count depends on the rectangle's current width, so the width must be settled before the
 * vertical calculation.
 */
using System.Numerics;

namespace Sprout.UI;

/// <summary>Lays children out in cells of one size, from a start corner, rows or columns first.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100), _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridCorner startCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public GridAxis startAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public GridConstraint constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    /// <summary>
    /// Kept at 1 or more because it serves as a divisor and as the length of a line of cells.
    /// </summary>
    public int constraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = rectChildren.Count;
        int minCols, prefCols;
        // Ten children in three fixed rows need 4 columns. The flexible case asks for one column
        // at least and prefers a near square: ten children give the root 3.16, rounded up to 4.
        if (_constraint == GridConstraint.FixedColumnCount) minCols = prefCols = _constraintCount;
        else if (_constraint == GridConstraint.FixedRowCount) minCols = prefCols = CeilDiv(n, _constraintCount);
        else { minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); }
        // Each column is counted with a gap and the last gap is taken off: three columns of 100
        // with spacing 10 make 330 - 10 = 320, plus padding.
        SetLayoutInputForAxis(
            padding.horizontal + (_cellSize.X + _spacing.X) * minCols - _spacing.X,
            padding.horizontal + (_cellSize.X + _spacing.X) * prefCols - _spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = rectChildren.Count;
        int rows;
        if (_constraint == GridConstraint.FixedColumnCount) rows = CeilDiv(n, _constraintCount);
        else if (_constraint == GridConstraint.FixedRowCount) rows = _constraintCount;
        else rows = CeilDiv(n, ColumnsThatFit());
        float min = padding.vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);
    public override void SetLayoutVertical() => SetCells(1);

    private int ColumnsThatFit()
    {
        float w = rectTransform.rect.width;
        // One extra spacing is added because the last cell has no gap after it: 320 wide gives 330
        // / 110 = 3 columns. The 0.001 keeps rounding from losing a column that fits exactly, and
        // a rectangle narrower than a cell still gets one.
        return Math.Max(1, (int)MathF.Floor((w - padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
    }

    private int RowsThatFit()
    {
        float h = rectTransform.rect.height;
        return Math.Max(1, (int)MathF.Floor((h - padding.vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
    }

    /// <summary>
    /// Rounds up: 10 over 4 is 13 / 4 = 3.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;

    /// <summary>Works out the grid's shape and sets every child's cell along one axis.</summary>
    private void SetCells(int axis)
    {
        int n = rectChildren.Count;
        if (n == 0) return;
        int cols, rows;
        if (_constraint == GridConstraint.FixedColumnCount) { cols = _constraintCount; rows = CeilDiv(n, cols); }
        else if (_constraint == GridConstraint.FixedRowCount) { rows = _constraintCount; cols = CeilDiv(n, rows); }
        else { cols = ColumnsThatFit(); rows = RowsThatFit(); }

        // The number of cells filled along the start axis before the next line begins. The used
        // counts below leave out empty cells, so alignment works on the occupied block: three
        // children in five columns use 3 by 1.
        int perMain;
        int usedCols, usedRows;
        if (_startAxis == GridAxis.Horizontal)
        {
            perMain = cols;
            usedCols = Math.Clamp(cols, 1, n);
            usedRows = Math.Clamp(rows, 1, CeilDiv(n, perMain));
        }
        else
        {
            perMain = rows;
            usedRows = Math.Clamp(rows, 1, n);
            usedCols = Math.Clamp(cols, 1, CeilDiv(n, perMain));
        }
        var required = new Vector2(usedCols * _cellSize.X + (usedCols - 1) * _spacing.X, usedRows * _cellSize.Y + (usedRows - 1) * _spacing.Y);
        float start = GetStartOffset(axis, axis == 0 ? required.X : required.Y);
        bool fromRight = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < n; i++)
        {
            // With perMain 3, child 5 lands at column 2, row 1 when rows fill first, and at column
            // 1, row 2 when columns do.
            int x, y;
            if (_startAxis == GridAxis.Horizontal) { x = i % perMain; y = i / perMain; }
            else { x = i / perMain; y = i % perMain; }
            // Mirrors within the used columns, so of three, column 0 becomes 2.
            if (fromRight) x = usedCols - 1 - x;
            if (fromBottom) y = usedRows - 1 - y;
            if (axis == 0) SetChildAlongAxis(rectChildren[i], 0, start + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            else SetChildAlongAxis(rectChildren[i], 1, start + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }
}
