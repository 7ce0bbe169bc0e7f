using System.Text;
using vorl_scene;

// Paths are polylines of map points: x0, y0, x1, y1 and so on.
public partial class SceneControl
{
    private const int OpenGroundRange = 30;
    private const int NoBlockSearchError = 3;

    private static readonly List<List<int>> s_pos_lists = [];
    private static readonly List<int> s_pos_list = [];

    /// <summary>Null when there is no way. Without a walk mask every way is straight.</summary>
    public float[] FindPath(float x0, float y0, float x1, float y1, float error = 0, uint extra_mask = 0, bool cut_extra = false,
        bool is_forward_or_jump = false, int find_nearest = 0)
    {
        if (_astar == null)
            return [x0, y0, x1, y1];
        if (!SearchPieces(x0, y0, x1, y1, Maths.CeilToInt(error), extra_mask, cut_extra, is_forward_or_jump, find_nearest))
            return null;

        s_pos_list.Clear();
        foreach (List<int> piece in s_pos_lists)
            s_pos_list.AddRange(Floyd.Smooth(piece, _astar.HasBlock, true));

        AStar.Release(s_pos_lists);
        return Floyd.MakeFloat(s_pos_list, 1, x0, y0, x1, y1);
    }

    /// <summary>The straight way out for someone who is shut in a pocket of the grid; null for anyone on open ground.</summary>
    public float[] FindSecondPath(float x0, float y0, float x1, float y1)
    {
        if (_astar != null && (!IsValidPos(x1, y1) || _astar.GetRange((int)x0, (int)y0, OpenGroundRange) >= OpenGroundRange))
            return null;

        return [x0, y0, x1, y1];
    }

    /// <summary>The first cell on the way that is not blocked, else the target.</summary>
    public Vector2 FindFirstNoBlock(float x0, float y0, float x1, float y1)
    {
        var found = new Vector2(x1, y1);
        if (_astar == null || !SearchPieces(x0, y0, x1, y1, NoBlockSearchError))
            return found;

        List<int> cells = s_pos_lists[0];
        for (int i = 0; i < cells.Count; i += 2)
        {
            if (_astar.GetCell(cells[i], cells[i + 1], is_outer: true).mask != MapMask.MASK_BLOCK)
            {
                found = CellCenter(cells[i], cells[i + 1]);
                break;
            }
        }

        AStar.Release(s_pos_lists);
        return found;
    }

    public bool IsPassable(float x0, float y0, float x1, float y1) =>
        _astar != null && IsValidPos(x1, y1) && GetAStar().Search((int)x0, (int)y0, (int)x1, (int)y1, 0, 0, false) == Result.Ok;

    public float[] GetRandomPath(int cx, int cy, int r, float x0, float y0)
    {
        if (_astar == null)
            Log.LogError("[GetRandomPath] _astar == null");

        return _astar?.GetRandomPath(cx, cy, r, x0, y0);
    }

    /// <summary>A reachable point in a ring around (x, y), or that point itself when none is hit upon.</summary>
    public Vector2 GetRandomPos(float x, float y, float min_dist, float max_dist)
    {
        for (int tries = Maths.CeilToInt(max_dist * max_dist); tries > 0; tries--)
        {
            var offset = new Vector2(Dice.Range(-max_dist, max_dist), Dice.Range(-max_dist, max_dist));
            float squared = offset.LengthSquared();
            if (squared >= min_dist * min_dist && squared <= max_dist * max_dist && IsPassable(x, y, x + offset.X, y + offset.Y))
                return new Vector2(x, y) + offset;
        }

        return new Vector2(x, y);
    }

    /// <summary>The object that is the shortest walk away.</summary>
    public ObjBehaviour FindNearest(ObjBehaviour self, List<ObjBehaviour> list)
    {
        if (list is not { Count: > 0 } || _astar == null)
            return null;

        s_pos_list.Clear();
        foreach (ObjBehaviour other in list)
            s_pos_list.AddRange(CellOf(other).X, CellOf(other).Y);

        return _astar.FindNearest(CellOf(self).X, CellOf(self).Y, s_pos_list, out int x, out int y)
            ? list.Find(other => CellOf(other) == (x, y))
            : null;

        static (int X, int Y) CellOf(ObjBehaviour obj) => ((int)obj.Data.Pos2.X, (int)obj.Data.Pos2.Y);
    }

    /// <summary>For diagnosis: logs a path that has a corner on a cell where nobody can stand.</summary>
    public void CheckPathValid(float[] path, float x0, float y0, float x1, float y1, float error, uint extra_mask, bool cut_extra,
        bool is_forward_or_jump)
    {
        for (int i = 0; _astar != null && i + 1 < path.Length; i += 2)
        {
            (int x, int y) = (Maths.FloorToInt(path[i]), Maths.FloorToInt(path[i + 1]));
            if (_astar.IsValidAndPassable(x, y, is_outer: true))
                continue;

            AStarCell cell = GetAstarCell(x, y);
            EngineLog.Error(new StringBuilder("CheckPathValid, invalid!\n")
                .AppendFormat("  scene:{0}/{1}, scene_ins_id:{2}\n", model.scene_id, model.scene_base.title, model.scene_ins_id)
                .AppendFormat("  pos:{0},{1} => {2},{3}\n", x0, y0, x1, y1)
                .AppendFormat("  eror:{0}, extra_mask:{1}, cut_extra:{2}, is_forward_or_jump:{3}\n",
                    error, extra_mask, cut_extra, is_forward_or_jump)
                .Append("  path:").AppendJoin(',', path.Select(value => string.Format("{0:f1}", value))).Append('\n')
                .AppendFormat("  at i:{0}, x:{1}, y:{2}, mask:{3}, passable:{4}\n", i, x, y, $"{cell?.mask:b}", $"{cell?.passable:b}"));
            return;
        }
    }

    private static Vector2 CellCenter(int x, int y) => new(x + 0.5f, y + 0.5f);

    /// <summary>On success the pieces of the way are in <see cref="s_pos_lists"/>, for the caller to release.</summary>
    private bool SearchPieces(float x0, float y0, float x1, float y1, int error, uint extra_mask = 0, bool cut_extra = false,
        bool is_forward_or_jump = false, int find_nearest = 0)
    {
        AStar.Release(s_pos_lists);
        return IsValidPos(x1, y1) && Result.Ok == GetAStar().Search((int)x0, (int)y0, (int)x1, (int)y1,
            error, 0, out _, false, extra_mask, cut_extra, is_forward_or_jump, find_nearest, s_pos_lists);
    }
}
