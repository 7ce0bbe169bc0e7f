namespace vorl_scene;

/// <summary>
/// The walk grid and its searches. Outer coordinates are world cells; inner ones count from the grid's origin. The row at y - 1
/// is called top. A border of closed cells lies all round, so every neighbour is a fixed index offset away. Main thread only.
/// </summary>
public partial class AStar
{
    // Links of a cell: top, bottom, left, right, and each diagonal together with the two straight links beside it.
    public const uint mt = 2, mb = 64, ml = 8, mr = 16, mlt = 11, mrt = 22, mlb = 104, mrb = 208;

    /// <summary>The link bit of each neighbour, row by row from the top left.</summary>
    public static readonly uint[] masks = [1, 2, 4, 8, 16, 32, 64, 128];

    private const int Neighbours = 8;
    private const uint AllLinks = 0xFF;
    private const uint ExtraClasses = 0xFF00;
    private const int MaxStepUp = 1;
    private const int MaxStepDown = 2;

    // A straight neighbour that cannot be entered also closes the diagonals beside it, so no path cuts a corner.
    private static readonly uint[] CLEAR_MASK_MAP = [M(0), M(0, 1, 2), M(2), M(0, 3, 5), M(2, 4, 7), M(5), M(5, 6, 7), M(7)];

    private int _off_x;
    private int _off_y;
    private int _width;
    private int _height;
    private int _width2;
    private int _height2;
    private int _start;
    private int _rwid;
    private int _count;
    private AStarCell[] _buf;
    private int[] _link_span;

    public int Width => _width;

    public int Height => _height;

    /// <summary>Whether the levels allow a step. Out of a blocked cell, any step is allowed.</summary>
    public static bool CanPass(int m1, int m2) =>
        m1 == MapMask.MASK_BLOCK || (m2 != MapMask.MASK_BLOCK && m2 - m1 is >= -MaxStepDown and <= MaxStepUp);

    /// <summary>The link bit that leads in the direction of the signs; all links for no direction.</summary>
    public static uint GetPassMask(int dx, int dy)
    {
        int place = (Math.Sign(dy) + 1) * 3 + Math.Sign(dx) + 1;
        return place == Neighbours / 2 ? AllLinks : masks[place < Neighbours / 2 ? place : place - 1];
    }

    public void Create(int width, int height)
    {
        (_off_x, _off_y, _width, _height) = (0, 0, width, height);
        (_width2, _height2) = (width + 2, height + 2);
        _rwid = _width2;
        _start = _rwid + 1;
        _count = _width2 * _height2;
        _buf = new AStarCell[_count];
        for (int i = 0; i < _count; i++)
            _buf[i] = new AStarCell { x = i % _rwid - 1, y = i / _rwid - 1 };
        _link_span = [-_rwid - 1, -_rwid, -_rwid + 1, -1, 1, _rwid - 1, _rwid, _rwid + 1];
        _time = 0;
    }

    public void LoadMask(int width, int height, byte[] mask_buff) => LoadMask(0, 0, width, height, mask_buff);

    /// <summary>Takes run-time walk values and works out every cell's links. Limits and extra classes applied earlier are lost.</summary>
    public void LoadMask(int start_x, int start_y, int width, int height, byte[] mask_buff)
    {
        if (_buf == null || width != _width || height != _height)
            Create(width, height);
        (_off_x, _off_y) = (start_x, start_y);

        foreach (AStarCell cell in CellsIn(0, 0, width, height))
        {
            byte value = mask_buff[cell.x + cell.y * width];
            bool isRoad = value is > MapMask.SURFACE_WAY_MAST_START and < MapMask.MASK_BLOCK;
            cell.cost_mutli = (byte)(isRoad ? SurfaceCostMutil.Way : SurfaceCostMutil.Other);
            cell.mask = (byte)(isRoad ? value - MapMask.SURFACE_WAY_ADD : value);
        }
        foreach (AStarCell cell in CellsIn(0, 0, width, height))
            cell.passable = FindLinks(cell);
    }

    /// <summary>Tests no range; one cell beyond the edge is the border.</summary>
    public AStarCell GetCell(int x, int y, bool is_outer) => _buf[IndexOf(x, y, is_outer)];

    public uint GetPassable(int x1, int y1) => GetCell(x1, y1, is_outer: true).passable;

    public bool IsCanPass(int x1, int y1, int x2, int y2) => CanPass(GetCell(x1, y1, is_outer: true).mask, GetCell(x2, y2, is_outer: true).mask);

    public bool IsCanPass(Vector2 v1, Vector2 v2) => IsCanPass((int)v1.X, (int)v1.Y, (int)v2.X, (int)v2.Y);

    public bool IsValid(int x, int y, bool is_outer)
    {
        if (is_outer)
            ToInner(ref x, ref y);
        return (uint)x < _width && (uint)y < _height;
    }

    public bool IsValid(float x, float y, bool is_outer) => x >= 0f && y >= 0f && IsValid((int)x, (int)y, is_outer);

    public bool IsValidAndPassable(int x, int y, bool is_outer) => IsValid(x, y, is_outer) && IsPassable(x, y, is_outer);

    public bool IsValidAndPassable2(float x, float y, bool is_outer) => x >= 0f && y >= 0f && IsValidAndPassable((int)x, (int)y, is_outer);

    /// <summary>Tests only the cell's index, not each axis.</summary>
    public bool IsPassable(int x, int y, bool is_outer) =>
        IndexOf(x, y, is_outer) is var index && (uint)index < _count && _buf[index] is { mask: not MapMask.MASK_BLOCK, passable: not 0 };

    /// <summary>Keeps only the given links in a rectangle of world cells, which makes it a one-way area.</summary>
    public void ApplyLimit(int x0, int y0, int x1, int y1, uint limit_mask)
    {
        foreach (AStarCell cell in CheckedCellsIn(x0, y0, x1, y1))
            cell.passable &= limit_mask | ~AllLinks;
    }

    public void ApplyLimitFast(int x, int y, uint limit_mask) => GetCell(x, y, is_outer: true).passable &= limit_mask | ~AllLinks;

    /// <summary>Lets searches that ask for one of these classes cross a rectangle of world cells whatever the levels.</summary>
    public void ApplyExtraPassable(int x0, int y0, int x1, int y1, uint extra_mask)
    {
        foreach (AStarCell cell in CheckedCellsIn(x0, y0, x1, y1))
        {
            if (cell.mask != MapMask.MASK_BLOCK)
                cell.passable |= extra_mask & ExtraClasses;
        }
    }

    /// <summary>The cell of that level whose centre is nearest to a point, within a square round it.</summary>
    public bool FindNearest(float in_x, float in_y, byte mask, int max_dist, out int x, out int y)
    {
        ToInner(ref in_x, ref in_y);
        AStarCell nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (AStarCell cell in CellsAround((int)in_x, (int)in_y, max_dist))
        {
            float distance = MathUtils.Distance_Sq(cell.x + 0.5f, cell.y + 0.5f, in_x, in_y);
            if (cell.mask == mask && distance < nearestDistance)
                (nearest, nearestDistance) = (cell, distance);
        }
        return Report(nearest, out x, out y);
    }

    public bool IsHasBlockInRect(float in_x, float in_y, float radius)
    {
        ToInner(ref in_x, ref in_y);
        foreach (AStarCell cell in CellsIn((int)(in_x - radius), (int)(in_y - radius), (int)(in_x + radius), (int)(in_y + radius)))
        {
            if (cell.mask == MapMask.MASK_BLOCK)
                return true;
        }
        return false;
    }

    private static uint M(params ReadOnlySpan<int> bits)
    {
        uint mask = 0;
        foreach (int bit in bits)
            mask |= 1u << bit;
        return mask;
    }

    private uint FindLinks(AStarCell cell)
    {
        uint closed = 0;
        for (int k = 0; k < Neighbours; k++)
        {
            AStarCell next = Neighbour(cell, k);
            if (!CanPass(cell.mask, IsValid(next.x, next.y, is_outer: false) ? next.mask : MapMask.MASK_BLOCK))
                closed |= CLEAR_MASK_MAP[k];
        }
        return ~closed & AllLinks;
    }

    private AStarCell Neighbour(AStarCell cell, int k) => _buf[_start + cell.x + cell.y * _rwid + _link_span[k]];

    /// <summary>Gives a found cell in outer coordinates, or the origin for none.</summary>
    private bool Report(AStarCell cell, out int x, out int y)
    {
        (x, y) = cell == null ? (0, 0) : (cell.x, cell.y);
        ToOuter(ref x, ref y);
        return cell != null;
    }
}
