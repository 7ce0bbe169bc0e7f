/*
 * Turns the parent links that a search leaves on the cells into a straightened list of
 * coordinates, to a given target or to a random cell within reach. FindPath gets its links from
 * Search, GetRandomPath from the flood in CollectReachable. BuildPath reduces them to turning
 * cells in s_pos_lists, and StraightenInto smooths these and returns the lists to the pool. That
 * scratch state is static, so one path must be finished before another begins, even on a different
 * grid.
 */
namespace vorl_scene;

public partial class AStar
{
    public const int INTLIST_POOL_CNT_MAX = 300;

    private static readonly List<AStarCell> s_tmp_cell_list = [];
    private static readonly Pool<List<int>> _intlist_pool = new("AStar.intlist_pool", list => list.Clear());

    private readonly Queue<AStarCell> _random_path_queue = [];
    private readonly List<AStarCell> _random_close_cells = [];
    private readonly List<int> _random_pos_list = [];
    private Floyd.IsBlockFunc hasBlock;

    /// <summary>Takes back the lists of a path and empties it.</summary>
    public static void Release(List<List<int>> pos_lists)
    {
        // Once the pool's Count reaches the limit, the remaining lists are left to the garbage
        // collector. Callers must not keep a piece, as a later path may refill it.
        for (int i = 0; i < pos_lists.Count && _intlist_pool.Count < INTLIST_POOL_CNT_MAX; i++)
        {
            List<int> piece = pos_lists[i];
            _intlist_pool.Release(ref piece);
        }
        pos_lists.Clear();
    }

    /// <summary>Appends a straightened path of x, y pairs to the list, if there is one.</summary>
    public bool FindPath(int x0, int y0, int x1, int y1, int error, bool is_forward_or_jump, List<int> pos_list)
    {
        // The max_loop of 0 sets no limit; the find_nearest of 0 makes a blocked target fail,
        // which leaves pos_list untouched.
        if (Search(x0, y0, x1, y1, error, 0, out _, is_test: false, 0, cut_extra: false, is_forward_or_jump, 0, s_pos_lists) != Result.Ok)
            return false;

        StraightenInto(pos_list);
        return true;
    }

    /// <summary>A path of x, z pairs from a position to a random reachable cell of a square; null, and logged, when there is none.</summary>
    public float[] GetRandomPath(float cx, float cy, float r, float x0, float y0)
    {
        (float walkerX, float walkerY) = (x0, y0);
        ToInner(ref cx, ref cy);
        ToInner(ref x0, ref y0);
        if (!IsValid(cx, cy, is_outer: false) || !IsValid((int)x0, (int)y0, is_outer: false))
        {
            Log.LogError("[GetRandomPath] 坐标位置越界. cx,cy:{0},{1}, x0,y0:{2},{3}", cx, cy, x0, y0);
            return null;
        }

        CollectReachable(GetCell((int)x0, (int)y0, is_outer: false), cx, cy, r);
        // The flood lists its start first, so a single entry means there is nowhere to go, and the
        // draw below begins at index 1.
        if (_random_close_cells.Count < 2)
        {
            Log.LogError("[GetRandPath] is error:_random_close_cells.Count == 0. x0:{0}, y0:{1}, r:{2}, sx:{3}, sy:{4}", cx, cy, r, x0, y0);
            return null;
        }

        AStarCell goal = _random_close_cells[Dice.Range(1, _random_close_cells.Count)];
        // The flood leaves is_extra as earlier searches set it, so cut_extra has to be false here.
        BuildPath(goal, cut_extra: false, s_pos_lists, is_forward_or_jump: true);
        ToOuter(s_pos_lists);
        _random_pos_list.Clear();
        StraightenInto(_random_pos_list);

        float[] path = Floyd.MakeFloat(_random_pos_list);
        if (path is not { Length: >= 4 })
        {
            Log.LogError("[GetRandPath] is error:path.Length < 4. x0:{0}, y0:{1}, r:{2}, sx:{3}, sy:{4}, dst_cell:{5}", cx, cy, r, x0, y0, goal);
            return null;
        }
        (path[0], path[1]) = (walkerX, walkerY);
        return path;
    }

    /// <summary>Writes the turning cells on the way to a found cell, starting a new list wherever the surface has changed.</summary>
    private static void BuildPath(AStarCell c_found, bool cut_extra, List<List<int>> pos_lists, bool is_forward_or_jump)
    {
        List<AStarCell> chain = s_tmp_cell_list;
        for (AStarCell cell = c_found; cell != null; cell = cell.parent)
        {
            // The walk runs from goal to start, so clearing at each extra step keeps only what
            // precedes the first one: with start, A, B (extra), C, the chain ends as A, start.
            if (cut_extra && cell.is_extra)
                chain.Clear();
            else
                chain.Add(cell);
        }
        chain.Reverse();
        // When the goal is the start, or the first step was cut, the lone cell is doubled to give
        // the path two ends.
        if (chain.Count == 1)
            chain.Add(chain[0]);

        pos_lists.Clear();
        byte surface = 0;
        for (int i = 0; i < chain.Count; i++)
        {
            AStarCell cell = chain[i];
            if (i > 0 && i < chain.Count - 1 && IsMidway(chain[i - 1], cell, chain[i + 1]))
                continue;
            // Kept cells costing 100, 100, 245 give two lists, the second beginning at the 245
            // cell.
            if (i == 0 || (cell.cost_mutli != surface && !is_forward_or_jump))
                pos_lists.Add(_intlist_pool.Get());
            surface = cell.cost_mutli;
            pos_lists[^1].AddRange(cell.x, cell.y);
        }
        // The next call adds to this shared list without clearing it first.
        chain.Clear();
    }

    /// <summary>
    /// (2,3), (3,4), (4,5) is a straight run, as 2+4 = 2*3 and 3+5 = 2*4; with (4,4) last, 3+4 is
    /// not 8, so the turn is kept.
    /// </summary>
    private static bool IsMidway(AStarCell before, AStarCell cell, AStarCell after) =>
        before.x + after.x == 2 * cell.x && before.y + after.y == 2 * cell.y;

    private void StraightenInto(List<int> pos_list)
    {
        // Kept in a field because each conversion of the method would allocate a new delegate.
        hasBlock ??= HasBlock;
        foreach (List<int> piece in s_pos_lists)
            pos_list.AddRange(Floyd.Smooth(piece, hasBlock, is_use_buff: true));
        Release(s_pos_lists);
    }

    private void CollectReachable(AStarCell start, float cx, float cy, float r)
    {
        uint closed = UpdateTime(3);
        _random_close_cells.Clear();
        // A parent left by an earlier search would lead BuildPath on past the start.
        start.parent = null;
        _random_path_queue.Enqueue(start);
        while (_random_path_queue.TryDequeue(out AStarCell cell))
        {
            cell.time = closed;
            _random_close_cells.Add(cell);
            for (int k = 0; k < Neighbours; k++)
            {
                // Cells are stamped when queued, so none enters twice. Ways that leave the square
                // and return are not found.
                if (Enterable(cell, k) is not { } next || next.time >= closed - 1 || MathF.Abs(next.x - cx) > r || MathF.Abs(next.y - cy) > r)
                    continue;
                (next.time, next.parent) = (closed - 1, cell);
                _random_path_queue.Enqueue(next);
            }
        }
    }
}
