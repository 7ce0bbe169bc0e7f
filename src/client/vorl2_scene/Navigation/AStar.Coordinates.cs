/*
 * Converts between outer coordinates, which callers use, and inner ones, which count from the
 * grid's own corner, and checks or clips against the grid's size. Inner is outer minus the offset:
 * with _off_x at 100, outer 103 is inner 3. The list versions change the caller's list in place.
 * Rectangles exclude their upper limits, and CellRange walks them for the class's other methods.
 */
namespace vorl_scene;

public partial class AStar
{
    private const float EdgeInset = 0.1f;

    /// <summary>Moves every x, y pair of the list.</summary>
    public static void Offset<T>(List<T> list, T offx, T offy) where T : INumber<T>
    {
        if (T.IsZero(offx) && T.IsZero(offy))
            return;

        // A last value without a partner is left alone.
        for (int i = 0; i + 1 < list.Count; i += 2)
        {
            list[i] += offx;
            list[i + 1] += offy;
        }
    }

    public void ToInner(ref int x, ref int y) => (x, y) = (x - _off_x, y - _off_y);

    public void ToOuter(ref int x, ref int y) => (x, y) = (x + _off_x, y + _off_y);

    public void ToInner(ref float x, ref float y) => (x, y) = (x - _off_x, y - _off_y);

    public void ToOuter(ref float x, ref float y) => (x, y) = (x + _off_x, y + _off_y);

    public void ToInner(List<int> list) => Offset(list, -_off_x, -_off_y);

    public void ToOuter(List<int> list) => Offset(list, _off_x, _off_y);

    public void ToInner(List<float> list) => Offset(list, -_off_x, -_off_y);

    public void ToOuter(List<float> list) => Offset(list, _off_x, _off_y);

    public void ToOuter(List<List<int>> lists)
    {
        foreach (List<int> list in lists)
            ToOuter(list);
    }

    /// <summary>Pulls a position that lies outside the grid just inside it.</summary>
    public void FixUnValid(ref float x, ref float y, bool is_outer)
    {
        // The limits below are in inner coordinates, so an outer position is converted here and
        // back at the end.
        if (is_outer)
            ToInner(ref x, ref y);
        // On a grid 100 wide, -3 becomes 0 and both 100 and 120 become 99.9, which still falls in
        // the last cell; 99.95 is already inside and stays.
        x = x < 0f ? 0f : x >= _width ? _width - EdgeInset : x;
        y = y < 0f ? 0f : y >= _height ? _height - EdgeInset : y;
        if (is_outer)
            ToOuter(ref x, ref y);
    }

    public void AssertRangeValid(int x0, int y0, int x1, int y1)
    {
        // An upper limit may equal the size, since it is excluded, and an empty rectangle passes.
        if (_buf == null || x0 < 0 || x0 > x1 || x1 > _width || y0 < 0 || y0 > y1 || y1 > _height)
        {
            throw new ArgumentException(
                string.Format("rang invalid, x0/y0/x1/y1={0},{1},{2},{3}, size:{4}x{5}, _buff:{6}", x0, y0, x1, y1, _width, _height, _buf));
        }
    }

    public void AssertPosValid(int x, int y)
    {
        if (_buf == null || (uint)x > _width || (uint)y > _height)
            throw new ArgumentException(string.Format("pos invalid, x/y/{0},{1}, size:{2}x{3}, _buff:{4}", x, y, _width, _height, _buf));
    }

    /// <summary>
    /// Rows lie _rwid entries apart and inner cell 0, 0 sits at _start, so cell 3, 2 is at _start +
    /// 3 + 2 * _rwid. Nothing is checked against the grid here.
    /// </summary>
    private int IndexOf(int x, int y, bool is_outer)
    {
        if (is_outer)
            ToInner(ref x, ref y);
        return _start + x + y * _rwid;
    }

    /// <summary>
    /// Clips to the grid without complaint; a rectangle wholly outside yields no cells.
    /// </summary>
    private CellRange CellsIn(int x0, int y0, int x1, int y1) =>
        new(this, Math.Max(x0, 0), Math.Max(y0, 0), Math.Min(x1, _width), Math.Min(y1, _height));

    private CellRange CellsAround(int x, int y, int dist) => CellsIn(x - dist, y - dist, x + dist, y + dist);

    /// <summary>The cells of a rectangle in outer coordinates, which has to lie inside the grid.</summary>
    private CellRange CheckedCellsIn(int x0, int y0, int x1, int y1)
    {
        // Converted before the check, which compares with the grid's size and so needs inner
        // coordinates.
        ToInner(ref x0, ref y0);
        ToInner(ref x1, ref y1);
        AssertRangeValid(x0, y0, x1, y1);
        return CellsIn(x0, y0, x1, y1);
    }

    /// <summary>Walks a rectangle of inner cells row by row, upper limits excluded, without allocating.</summary>
    private struct CellRange(AStar grid, int x0, int y0, int x1, int y1)
    {
        /// <summary>
        /// One before the first cell, because foreach calls MoveNext before it reads Current.
        /// </summary>
        private int x = x0 - 1;
        private int y = y0;

        public readonly AStarCell Current => grid.GetCell(x, y, is_outer: false);

        /// <summary>
        /// Returns a copy of the struct, so the loop advances its own position.
        /// </summary>
        public readonly CellRange GetEnumerator() => this;

        public bool MoveNext()
        {
            // At the end of a row it goes to the start of the next. A 2 by 2 range from 0, 0 gives
            // 0,0 then 1,0 then 0,1 then 1,1 and stops at 0,2. With no columns, x0 already fails
            // the test below, so the walk ends at once.
            if (++x >= x1)
                (x, y) = (x0, y + 1);
            return x < x1 && y < y1;
        }
    }
}
