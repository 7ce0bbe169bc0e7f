/*
 * Arranges the children in a grid of equal cells: CalcLayout works out the size that the grid
 * wants on an axis, and SetLayout fits the children into the rect that it got. Both count cells
 * from a fixed number of columns or rows, or from what fits into the rect. Setting the horizontal
 * axis only hands out the cell size; setting the vertical one places the children on both axes, so
 * it has to come last.
 */
namespace fast_ui;

/// <summary>Lays its children out in cells of one size.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Corner _start_corner;
    public Axis _start_axis;
    public Constraint _constraint;
    public Vector2 _cell_size;

    /// <summary>The fixed number of columns or rows.</summary>
    public int _constraint_size;

    /// <summary>Where the first cell is.</summary>
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    /// <summary>Whether rows or columns are filled first.</summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    private int FixedCount => Math.Max(1, _constraint_size);

    public override void CalcLayout(int axis)
    {
        // A flexible grid asks for a nearly square shape, 4 columns for 10 children. Its height
        // follows from the columns that fit the rect's present width, so the width has to be set
        // first.
        int cells = _constraint != Constraint.Flexible ? CountCells(axis)
            : axis == Horz ? (int)MathF.Ceiling(MathF.Sqrt(Children.Count))
            : LinesOf(CountCells(Horz));
        _total_size[axis] = Span(axis, cells) + GetPaddingSize(axis);
    }

    public override void SetLayout(int axis) => SetCellsAlongAxis(axis);

    private void SetCellsAlongAxis(int axis)
    {
        if (axis == Vert)
        {
            PlaceCells();
            return;
        }

        foreach (UINode child in Children)
        {
            child.SetBestSize(_cell_size);
        }
    }

    private void PlaceCells()
    {
        int along = _start_axis == Axis.Horizontal ? Horz : Vert;
        int across = Vert - along;
        int perLine = Math.Max(1, CountCells(along));
        PlaceOnAxis(along, perLine, Math.Min(perLine, Children.Count), static (index, perLine) => index % perLine);
        PlaceOnAxis(across, perLine, Math.Min(CountCells(across), LinesOf(perLine)), static (index, perLine) => index / perLine);
    }

    private void PlaceOnAxis(int axis, int perLine, int usedCells, Func<int, int, int> cellOf)
    {
        bool isReversed = axis == Horz
            ? _start_corner is Corner.UpperRight or Corner.LowerRight
            : _start_corner is Corner.LowerLeft or Corner.LowerRight;
        int lastCell = CountCells(axis) - 1;
        float start = CalcStartPos(axis, Span(axis, usedCells), rt.Rect.Size[axis], KeepSide.None);
        for (int i = 0; i < Children.Count; i++)
        {
            int cell = isReversed ? lastCell - cellOf(i, perLine) : cellOf(i, perLine);
            SetLayoutPosSize(Children[i], axis, start + (_cell_size[axis] + _spacing) * cell, _cell_size[axis]);
        }
    }

    /// <summary>The cells on an axis: the fixed count, the lines which that count makes, or as many as fit.</summary>
    private int CountCells(int axis)
    {
        if (_constraint != Constraint.Flexible)
        {
            return (_constraint == Constraint.FixedColumnCount) == (axis == Horz) ? FixedCount : LinesOf(FixedCount);
        }

        // n cells have n - 1 spacings between them, so one is added before dividing: 320 without
        // padding, for cells of 100 spaced by 10, gives 330 / 110 = 3. Epsilon keeps rounding
        // errors from losing a cell that fits exactly.
        float room = rt.Rect.Size[axis] - GetPaddingSize(axis) + _spacing + Epsilon;
        return Math.Max(1, (int)(room / Math.Max(1, _cell_size[axis] + _spacing)));
    }

    /// <summary>
    /// Rounds up, so that a partly filled line counts: 7 children at 3 to a line make 3 lines.
    /// </summary>
    private int LinesOf(int perLine) => (Children.Count + perLine - 1) / perLine;

    private float Span(int axis, int cells) => (_cell_size[axis] + _spacing) * cells - _spacing;
}
