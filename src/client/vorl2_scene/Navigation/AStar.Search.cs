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

    // The cost of each step on each surface, worked out once: the search takes it for every cell that it reaches.
    private const int Surfaces = 256;
    private const int PlainSurface = 100;
    private static readonly int[] s_step_costs = StepCosts();
    private static readonly List<AStarCell> s_target_list = new(100);
    private static readonly List<List<int>> s_pos_lists = [];
    private static OpenBuckets s_open_list_buff;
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

    /// <summary>For each neighbour and surface, the step's cost scaled by the surface's percentage and rounded.</summary>
    private static int[] StepCosts()
    {
        var costs = new int[Neighbours * Surfaces];
        for (int i = 0; i < costs.Length; i++)
            costs[i] = (COST_MAP[i / Surfaces] * (i % Surfaces) + 50) / 100;
        return costs;
    }

    private static OpenBuckets GetOpenListBuff()
    {
        s_open_list_buff ??= new OpenBuckets(MAX_OPEN_LIST);
        s_open_list_buff.Clear();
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
        private readonly OpenBuckets buckets = GetOpenListBuff();
        private readonly AStarCell[] cells = grid._buf;
        private readonly uint closed = grid.UpdateTime(2);
        private int current;

        public int Loops { get; private set; }

        public bool IsOutOfLoops { get; private set; }

        public AStarCell Find(int error, int maxLoops)
        {
            int closeEnough = COST_HORZ * (error - 1);
            start.h = GetDistance(start.x, start.y, target.x, target.y);
            Open(start, grid.IndexOf(start.x, start.y, is_outer: false), 0);
            while (++Loops <= maxLoops)
            {
                int index = TakeCheapest();
                if (index < 0)
                    return null;
                AStarCell cell = cells[index];
                if (cell == target || (cell.g > 0 && cell.h <= closeEnough))
                    return cell;
                if ((cell.passable & TARGET_MASK) != 0)
                    maxLoops = Math.Min(maxLoops, Loops + LoopsInTargetArea);
                Expand(cell, index);
            }
            IsOutOfLoops = true;
            return null;
        }

        /// <summary>The index of the cheapest open cell, now closed, or -1 when none is left.</summary>
        private int TakeCheapest()
        {
            for (int tried = 0; tried < MAX_OPEN_LIST; tried++, current = Bucket(1))
            {
                for (int index = buckets.Pop(current); index >= 0; index = buckets.Pop(current))
                {
                    // A cell that moved to a cheaper bucket was left in this one too, and that bucket comes first: skipping it here
                    // is quicker than removing it.
                    AStarCell cell = cells[index];
                    if (cell.time == closed)
                        continue;
                    cell.time = closed;
                    return index;
                }
            }
            return -1;
        }

        // The neighbours are taken one by one, not in a loop, so that each one's link bit and step costs are constants.
        private readonly void Expand(AStarCell cell, int index)
        {
            ReadOnlySpan<int> spans = grid._link_span.AsSpan(0, Neighbours);
            (int g, int f) = (cell.g, cell.g + cell.h);
            Reach(cell, g, f, index + spans[0], 0);
            Reach(cell, g, f, index + spans[1], 1);
            Reach(cell, g, f, index + spans[2], 2);
            Reach(cell, g, f, index + spans[3], 3);
            Reach(cell, g, f, index + spans[4], 4);
            Reach(cell, g, f, index + spans[5], 5);
            Reach(cell, g, f, index + spans[6], 6);
            Reach(cell, g, f, index + spans[7], 7);
        }

        /// <summary>Opens a neighbour, or files the cheaper way to it, unless it is closed or the step is not allowed.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private readonly void Reach(AStarCell cell, int cellG, int cellF, int nextIndex, int k)
        {
            AStarCell next = cells[nextIndex];
            uint stamp = next.time;
            if (stamp == closed || next.passable == 0)
                return;

            bool isExtra = (cell.passable & 1u << k) == 0;
            if (isExtra && !AllowsExtraStep(cell, next, k))
                return;

            int g = cellG + s_step_costs[k * Surfaces + (ignoresSurface ? PlainSurface : next.cost_mutli)];
            int h;
            if (stamp != closed - 1)
                next.h = h = GetDistance(next.x, next.y, target.x, target.y);
            else if (g >= next.g)
                return;
            else
                h = next.h;

            (next.is_extra, next.parent, next.g) = (isExtra, cell, g);
            int offset = g + h - cellF;
            if ((uint)offset >= MAX_OPEN_LIST)
                throw OffsetError(cell, next, offset);
            Open(next, nextIndex, offset);
        }

        /// <summary>The bucket so many costs on from the current one, round the ring.</summary>
        private readonly int Bucket(int offset) => current + offset < MAX_OPEN_LIST ? current + offset : current + offset - MAX_OPEN_LIST;

        private readonly bool AllowsExtraStep(AStarCell cell, AStarCell next, int k) =>
            (StraightLinks & 1u << k) != 0
            && ((next.passable & extraClasses) != 0 || ((cell.passable & extraClasses) != 0 && next.mask != MapMask.MASK_BLOCK));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private readonly void Open(AStarCell cell, int index, int offset)
        {
            cell.time = closed - 1;
            buckets.Push(Bucket(offset), index);
        }

        private readonly InvalidOperationException OffsetError(AStarCell cell, AStarCell next, int offset) => new(string.Format(
            "dist error, pos0:{0},{1}, pos1:{2},{3}, c1:{4},{5}, c2:{6},{7}, f1:{8}, g2:{9}, h2:{10}, dist:{11}",
            start.x, start.y, target.x, target.y, cell.x, cell.y, next.x, next.y, cell.g + cell.h, next.g, next.h, offset));
    }
}
