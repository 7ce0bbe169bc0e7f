public partial class SceneControl
{
    /// <summary>A rectangle or some cells of the walk grid, and what becomes of them.</summary>
    public class TmpBlockInfo
    {
        public string name;
        public Rect rc;

        /// <summary>Cells as x, y pairs; when given, they replace the rectangle.</summary>
        public List<int> pos_list;

        public bool is_block;

        /// <summary>The level that a block writes: 0 is blocked, -100 a fall.</summary>
        public int value;

        /// <summary>A higher order is written later.</summary>
        public int order;

        /// <summary>Blocked cells are written too.</summary>
        public bool set_all;

        public bool is_one_way;
        public uint one_way_mask;
        public bool is_extra_passable;
        public uint extra_passable;

        /// <summary>The rectangle rounded outward; its far edges are not part of it.</summary>
        internal (int X0, int Y0, int X1, int Y1) CellRange =>
            (Maths.FloorToInt(rc.XMin), Maths.FloorToInt(rc.YMin), Maths.CeilToInt(rc.XMax), Maths.CeilToInt(rc.YMax));

        public override string ToString() =>
            string.Format("type:{0}, rc:{1}", is_block ? "block" : is_one_way ? "one_way" : is_extra_passable ? "extra" : "unknown", rc);

        internal IEnumerable<(int X, int Y)> CellsIn(int start_x, int start_y, int width, int height)
        {
            (int x0, int y0, int x1, int y1) = CellRange;
            IEnumerable<(int X, int Y)> cells = pos_list?.Chunk(2).Select(pair => (pair[0], pair[1]))
                ?? Enumerable.Range(y0, y1 - y0).SelectMany(y => Enumerable.Range(x0, x1 - x0).Select(x => (x, y)));
            return cells.Where(cell => cell.X >= start_x && cell.X < start_x + width && cell.Y >= start_y && cell.Y < start_y + height);
        }
    }
}
