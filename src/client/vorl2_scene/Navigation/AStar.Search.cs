using System.Runtime.CompilerServices;
using System.Text;

namespace vorl_scene;

public partial class AStar
{
    public const int MAX_OPEN_LIST = 140;
    public const int COST_HORZ = 20;
    public const int COST_VERT = 20;
    public const int COST_DEG45 = 28;
    public const uint TARGET_MASK = 1 << 16;

    private const uint StraightLinks = mt | ml | mr | mb;
    private const uint LastStamp = 0xFFFFFFF1;

    // Once the area round a blocked target is reached, this many more cells are tried for a better place in it.
    private const int LoopsInTargetArea = 100;

    private static readonly int[] COST_MAP = [COST_DEG45, COST_VERT, COST_DEG45, COST_HORZ, COST_HORZ, COST_DEG45, COST_VERT, COST_DEG45];
    private static readonly List<AStarCell> s_target_list = new(100);
    private static readonly List<List<int>> s_pos_lists = [];
    private static List<AStarCell>[] s_open_list_buff;
    private static StringBuilder s_sb;

    private uint _time;

    /// <summary>The cost of the best way over open road.</summary>
    public static int GetDistance(int x0, int y0, int x1, int y1)
    {
        int dx = Math.Abs(x1 - x0);
        int dy = Math.Abs(y1 - y0);
        return COST_DEG45 * Math.Min(dx, dy) + COST_HORZ * Math.Abs(dx - dy);
    }

    public static void TraceStart(bool enabled) => s_sb = enabled ? new StringBuilder() : null;

    public static void Trace(string fmt, params object[] args) => s_sb?.AppendFormat(fmt, args).AppendLine();

    public static void TraceStop() => s_sb = null;

    /// <summary>Only tests whether there is a path.</summary>
    public Result Search(int x0, int y0, int x1, int y1, int error, int max_loop, bool is_forward_or_jump) =>
        Search(x0, y0, x1, y1, error, max_loop, out _, is_test: true, 0, cut_extra: false, is_forward_or_jump, 0);

    /// <summary>Searches and drops the path.</summary>
    public Result Search(int x0, int y0, int x1, int y1, int error, int max_loop, out int used_loops, bool is_test, uint extra_passable,
        bool cut_extra, bool is_forward_or_jump, int find_nearest)
    {
        Result result = Search(x0, y0, x1, y1, error, max_loop, out used_loops, is_test, extra_passable, cut_extra, is_forward_or_jump,
            find_nearest, s_pos_lists);
        Release(s_pos_lists);
        return result;
    }

    /// <summary>Finds the cheapest path between two world cells.</summary>
    /// <param name="error">1 or less ends on the target; each one more ends one straight step earlier.</param>
    /// <param name="max_loop">How many cells may be expanded; 0 or less for any number.</param>
    /// <param name="extra_passable">The extra-passable classes that straight steps may use.</param>
    /// <param name="cut_extra">Ends the path before the first such step.</param>
    /// <param name="is_forward_or_jump">Treats road and other ground alike.</param>
    /// <param name="find_nearest">Above 0: when the target is blocked, end as near as possible within this many cells of it.</param>
    /// <param name="pos_lists">Receives the turning cells as x, y pairs, one list per surface. Hand them to <see cref="Release"/>.</param>
    public Result Search(int x0, int y0, int x1, int y1, int error, int max_loop, out int used_loops, bool is_test, uint extra_passable,
        bool cut_extra, bool is_forward_or_jump, int find_nearest, List<List<int>> pos_lists)
    {
        pos_lists.Clear();
        used_loops = 0;
        if (!IsValid(x0, y0, is_outer: true) || !IsValid(x1, y1, is_outer: true))
            return Result.Failed;

        AStarCell start = GetCell(x0, y0, is_outer: true);
        AStarCell target = GetCell(x1, y1, is_outer: true);
        (start.parent, start.g, start.is_extra) = (null, 0, false);
        AStarCell found = start;
        if (start != target)
        {
            bool needsArea = target.passable == 0 || (target.mask == MapMask.MASK_BLOCK && start.mask != MapMask.MASK_BLOCK);
            if (start.passable == 0 || (needsArea && find_nearest < 1))
                return Result.Failed;
            if (needsArea)
                InitTargetList(target.x, target.y, find_nearest);

            var run = new SearchRun(this, start, target, extra_passable, is_forward_or_jump);
            found = run.Find(error, max_loop > 0 ? max_loop : int.MaxValue) ?? FindNearestTarget(_time);
            ClearTargetList();
            used_loops = run.Loops;
            if (found == null)
                return run.IsOutOfLoops ? Result.TimeOut : Result.Failed;
        }

        if (!is_test)
            BuildPath(found, cut_extra, pos_lists, is_forward_or_jump);
        ToOuter(pos_lists);
        return Result.Ok;
    }

    /// <summary>
    /// Reserves stamps for a search, which spares it clearing the grid. With T the result, a cell stamped T is done with,
    /// T - 1 is waiting, and anything lower has not been seen.
    /// </summary>
    public uint UpdateTime(uint add)
    {
        if (_time + (ulong)add < LastStamp)
            return _time += add;

        foreach (AStarCell cell in _buf)
            cell.time = 0;
        return _time = add;
    }

    private static List<AStarCell>[] GetOpenListBuff()
    {
        s_open_list_buff ??= [.. Enumerable.Range(0, MAX_OPEN_LIST).Select(_ => new List<AStarCell>())];
        foreach (List<AStarCell> bucket in s_open_list_buff)
            bucket.Clear();
        return s_open_list_buff;
    }

    private static AStarCell FindNearestTarget(uint time)
    {
        AStarCell best = null;
        foreach (AStarCell cell in s_target_list)
        {
            if (cell.time == time && (best == null || cell.h < best.h || (cell.h == best.h && cell.g < best.g)))
                best = cell;
        }
        return best;
    }

    private static void ClearTargetList()
    {
        foreach (AStarCell cell in s_target_list)
            cell.passable &= ~TARGET_MASK;
        s_target_list.Clear();
    }

    private void InitTargetList(int x, int y, int dist)
    {
        foreach (AStarCell cell in CellsAround(x, y, dist))
        {
            cell.passable |= TARGET_MASK;
            s_target_list.Add(cell);
        }
    }

    /// <summary>
    /// One A* search. No step raises the estimated total by as much as <see cref="MAX_OPEN_LIST"/>, so a ring of buckets,
    /// one for each cost, serves as the open list.
    /// </summary>
    private ref struct SearchRun(AStar grid, AStarCell start, AStarCell target, uint extraClasses, bool ignoresSurface)
    {
        private readonly List<AStarCell>[] buckets = GetOpenListBuff();
        private readonly uint closed = grid.UpdateTime(2);
        private int current;

        public int Loops { get; private set; }

        public bool IsOutOfLoops { get; private set; }

        public AStarCell Find(int error, int maxLoops)
        {
            int closeEnough = COST_HORZ * (error - 1);
            start.h = GetDistance(start.x, start.y, target.x, target.y);
            Open(start, 0);
            while (++Loops <= maxLoops)
            {
                if (TakeCheapest() is not { } cell)
                    return null;
                if (cell == target || (cell.g > 0 && cell.h <= closeEnough))
                    return cell;
                if ((cell.passable & TARGET_MASK) != 0)
                    maxLoops = Math.Min(maxLoops, Loops + LoopsInTargetArea);
                Expand(cell);
            }
            IsOutOfLoops = true;
            return null;
        }

        private AStarCell TakeCheapest()
        {
            for (int tried = 0; tried < MAX_OPEN_LIST; tried++, current = (current + 1) % MAX_OPEN_LIST)
            {
                List<AStarCell> bucket = buckets[current];
                while (bucket.Count > 0)
                {
                    AStarCell cell = bucket[^1];
                    bucket.RemoveAt(bucket.Count - 1);

                    // A cell that moved to a cheaper bucket was left in this one too: skipping it is quicker than removing it.
                    if (cell.list != bucket)
                        continue;
                    (cell.list, cell.time) = (null, closed);
                    return cell;
                }
            }
            return null;
        }

        private readonly void Expand(AStarCell cell)
        {
            AStarCell[] cells = grid._buf;
            int[] spans = grid._link_span;
            int index = grid.IndexOf(cell.x, cell.y, is_outer: false);
            for (int k = 0; k < Neighbours; k++)
            {
                AStarCell next = cells[index + spans[k]];
                if (next.time == closed || next.passable == 0)
                    continue;

                bool isExtra = (cell.passable & 1u << k) == 0;
                if (isExtra && !AllowsExtraStep(cell, next, k))
                    continue;

                int g = cell.g + (ignoresSurface ? COST_MAP[k] : (COST_MAP[k] * next.cost_mutli + 50) / 100);
                if (next.time != closed - 1)
                    next.h = GetDistance(next.x, next.y, target.x, target.y);
                else if (g >= next.g)
                    continue;

                (next.is_extra, next.parent, next.g) = (isExtra, cell, g);
                int offset = g + next.h - (cell.g + cell.h);
                if ((uint)offset >= MAX_OPEN_LIST)
                    throw OffsetError(cell, next, offset);
                Open(next, offset);
            }
        }

        private readonly bool AllowsExtraStep(AStarCell cell, AStarCell next, int k) =>
            (StraightLinks & 1u << k) != 0
            && ((next.passable & extraClasses) != 0 || ((cell.passable & extraClasses) != 0 && next.mask != MapMask.MASK_BLOCK));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private readonly void Open(AStarCell cell, int offset)
        {
            cell.time = closed - 1;
            cell.list = buckets[(current + offset) % MAX_OPEN_LIST];
            cell.list.Add(cell);
        }

        private readonly InvalidOperationException OffsetError(AStarCell cell, AStarCell next, int offset) => new(string.Format(
            "dist error, pos0:{0},{1}, pos1:{2},{3}, c1:{4},{5}, c2:{6},{7}, f1:{8}, g2:{9}, h2:{10}, dist:{11}",
            start.x, start.y, target.x, target.y, cell.x, cell.y, next.x, next.y, cell.g + cell.h, next.g, next.h, offset));
    }
}
