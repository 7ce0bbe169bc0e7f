namespace vorl_scene;

public partial class AStar
{
    private static readonly Queue<AStarCell> s_getdist_queue = new(5000);

    private readonly Queue<AStarCell> _find_nearest_queue = [];

    /// <summary>Which of several cells is the fewest steps away. The list of x, y pairs is left in inner coordinates.</summary>
    public bool FindNearest(int x0, int y0, List<int> dst_list, out int x, out int y)
    {
        ToInner(dst_list);
        uint closed = UpdateTime(4);
        uint wanted = closed - 3;
        for (int i = 0; i + 1 < dst_list.Count; i += 2)
            GetCell(dst_list[i], dst_list[i + 1], is_outer: false).time = wanted;

        AStarCell start = GetCell(x0, y0, is_outer: true);
        if (start.time == wanted)
            return Report(start, out x, out y);

        Queue<AStarCell> queue = Restart(_find_nearest_queue, start);
        while (queue.TryDequeue(out AStarCell cell))
        {
            cell.time = closed;
            for (int k = 0; k < Neighbours; k++)
            {
                if (Enterable(cell, k) is not { } next || next.time >= closed - 1)
                    continue;
                if (next.time == wanted)
                    return Report(next, out x, out y);
                next.time = closed - 1;
                queue.Enqueue(next);
            }
        }
        return Report(null, out x, out y);
    }

    /// <summary>A measure of how large the region round a cell is. It counts some cells more than once, and callers expect that.</summary>
    public int GetRange(int x0, int y0, int max_grid)
    {
        if (!IsValid(x0, y0, is_outer: true))
            return 0;

        uint closed = UpdateTime(1);
        int count = 0;
        Queue<AStarCell> queue = Restart(_find_nearest_queue, GetCell(x0, y0, is_outer: true));
        while (queue.TryDequeue(out AStarCell cell) && ++count < max_grid)
        {
            cell.time = closed;
            for (int k = 0; k < Neighbours; k++)
            {
                if (Enterable(cell, k) is { } next && next.time < closed)
                    queue.Enqueue(next);
            }
        }
        return count;
    }

    /// <summary>Notes in every cell fewer than that many steps away how many it is, for <see cref="GetDistance(int, int)"/>.</summary>
    public void BuildDistance(int x0, int y0, int max_dist)
    {
        uint closed = UpdateTime(2);
        AStarCell start = GetCell(x0, y0, is_outer: true);
        (start.g, start.time) = (0, closed - 1);
        Queue<AStarCell> queue = Restart(s_getdist_queue, start);
        while (queue.TryDequeue(out AStarCell cell) && cell.g + 1 < max_dist)
        {
            cell.time = closed;
            for (int k = 0; k < Neighbours; k++)
            {
                if ((cell.passable & masks[k]) == 0 || Neighbour(cell, k) is not { } next || next.time >= closed - 1)
                    continue;
                (next.time, next.g) = (closed - 1, cell.g + 1);
                queue.Enqueue(next);
            }
        }
    }

    /// <summary>The steps to a cell as of the last <see cref="BuildDistance"/>; -1 when that did not reach it.</summary>
    public int GetDistance(int x, int y) =>
        IsValid(x, y, is_outer: true) && GetCell(x, y, is_outer: true) is var cell && cell.time >= _time - 1 ? cell.g : -1;

    private static Queue<AStarCell> Restart(Queue<AStarCell> queue, AStarCell start)
    {
        queue.Clear();
        queue.Enqueue(start);
        return queue;
    }

    /// <summary>A neighbour, if the cell links to it and it leads anywhere.</summary>
    private AStarCell Enterable(AStarCell cell, int k) =>
        (cell.passable & masks[k]) != 0 && Neighbour(cell, k) is { passable: not 0 } next ? next : null;
}
