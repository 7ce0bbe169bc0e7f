namespace vorl_scene;

public partial class AStar
{
    private int _last_pass_id;

    /// <summary>Whether something is in the way of a straight walk between two cells.</summary>
    /// <param name="is_find_way_path">A line from road to road also counts as blocked when it leaves the road.</param>
    public bool HasBlock(int x0, int y0, int x1, int y1, bool is_find_way_path, bool is_outer)
    {
        int index = _last_pass_id = IndexOf(x0, y0, is_outer);
        int end = IndexOf(x1, y1, is_outer);
        bool keepsToRoad = is_find_way_path && end < _count && IsRoad(index) && IsRoad(end);
        (int dx, int dy) = (x1 - x0, y1 - y0);
        if (dx == 0 && dy == 0)
            return false;

        // A slanted line needs the diagonal and both straight links of its quarter in every cell that it crosses.
        uint links = LinksFor(dx, dy);
        (int length, int along, int rise, int aside) = Math.Abs(dx) >= Math.Abs(dy)
            ? (Math.Abs(dx), Math.Sign(dx), Math.Abs(dy), Math.Sign(dy) * _rwid)
            : (Math.Abs(dy), Math.Sign(dy) * _rwid, Math.Abs(dx), Math.Sign(dx));

        for (int i = 0, drift = 0; i < length; i++, index += along)
        {
            if (Stops(index))
                return true;
            drift += rise;
            if (drift < length)
                continue;
            drift -= length;
            index += aside;
            if (drift > 0 && Stops(index))
                return true;
        }

        // The end cell only has to be reached, not left.
        Stops(index);
        return false;

        bool Stops(int at)
        {
            if (keepsToRoad && !IsRoad(at))
                return true;
            if ((_buf[at].passable & links) == links)
                return false;
            _last_pass_id = at;
            return true;
        }
    }

    /// <summary>The inner cell at which the last line test stopped, or its start when nothing stopped it.</summary>
    public void GetLastPassPos(out int x, out int y) => (x, y) = (_buf[_last_pass_id].x, _buf[_last_pass_id].y);

    /// <summary>How far a straight walk between world cells gets. True when it is stopped short.</summary>
    public bool GetFarest(int x0, int y0, int x1, int y1, out int fx, out int fy, bool dump = false)
    {
        try
        {
            if (HasBlock(x0, y0, x1, y1, is_find_way_path: false, is_outer: true))
                return Report(_buf[_last_pass_id], out fx, out fy);
            (fx, fy) = (x1, y1);
            return false;
        }
        catch (IndexOutOfRangeException error)
        {
            (fx, fy) = (x0, y0);
            ToInner(ref x0, ref y0);
            ToInner(ref x1, ref y1);
            Log.LogError("{0}\n{1}\n{2}",
                string.Format("GetFarest, Exception:{0}", error),
                string.Format("  x0:{0}, y0:{1}, x1:{2}, y1:{3}, id:{4}, _off_x:{5}, _off_y:{6}",
                    x0, y0, x1, y1, IndexOf(x0, y0, is_outer: false), _off_x, _off_y),
                string.Format("  width:{0}, height:{1}, rwid:{2}, len:{3}, start:{4}", _width, _height, _rwid, _count, _start));
            return true;
        }
    }

    private static uint LinksFor(int dx, int dy) => (Math.Sign(dx), Math.Sign(dy)) switch
    {
        (0, 1) => mb,
        (0, _) => mt,
        (1, 0) => mr,
        (_, 0) => ml,
        (1, 1) => mrb,
        (1, _) => mrt,
        (_, 1) => mlb,
        _ => mlt,
    };

    private bool IsRoad(int index) => _buf[index].cost_mutli == (byte)SurfaceCostMutil.Way;
}
