namespace vorl_scene;

/// <summary>Which cells of the walk grid objects stand on, and the cells on a ring around a point.</summary>
public class MapCollider
{
    public const int MAX_POOL = 32;

    // A ring is sampled a little finer than half a cell, and a sample near a cell's corner does not count.
    private const float SampleSpacing = 0.4999f;
    private const float MaxSquaredOffCenter = 0.49f * 0.49f;

    private readonly LinkedList<ObjCollider> _list = new();

    /// <summary>The rings, the one used last in front.</summary>
    private readonly LinkedList<MapPosInfo> _cache = new();

    private int _width;
    private int _height;

    public void Init(int width, int height)
    {
        _list.Clear();
        _cache.Clear();
        (_width, _height) = (width, height);
    }

    public void Clear() => Init(0, 0);

    public void Add(ObjCollider obj) => _list.AddLast(obj._node ??= new LinkedListNode<ObjCollider>(obj));

    public void Remove(ObjCollider obj)
    {
        if (obj._node?.List == _list)
            _list.Remove(obj._node);
    }

    public bool IsEmpty(int x, int y, int r) => !_list.Any(other => Math.Abs(x - other._x) + Math.Abs(y - other._y) < r + other._r);

    /// <summary>The ring's cells as x, y pairs. The list belongs to the cache, which does not tell start angles apart.</summary>
    public List<int> GetNearPosList_Temp(int x0, int y0, int r, float angle_start, bool is_debug)
    {
        MapPosInfo ring = _cache.FirstOrDefault(known => (known.x, known.y, known.r) == (x0, y0, r));
        if (ring == null)
        {
            ring = _cache.Count >= MAX_POOL ? _cache.Last.Value : new MapPosInfo();
            (ring.x, ring.y, ring.r) = (x0, y0, r);
            FillRing(ring, angle_start);
        }

        _cache.Remove(ring);
        _cache.AddFirst(ring);
        if (is_debug)
            Log.LogDebug("GetNearPosList_Temp, {0},{1} r:{2}: {3}", x0, y0, r, string.Join(',', ring.pos_list));
        return ring.pos_list;
    }

    private void FillRing(MapPosInfo ring, float angle_start)
    {
        ring.pos_list.Clear();
        float step = MathF.Atan2(SampleSpacing, ring.r);
        var half = new Vector2(0.5f);
        (int X, int Y)? last = null;
        for (int i = 0; i < Maths.CeilToInt(MathF.Tau / step); i++)
        {
            (float sin, float cos) = MathF.SinCos(angle_start + i * step);
            Vector2 point = new Vector2(ring.x, ring.y) + half + ring.r * new Vector2(cos, sin);
            (int x, int y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
            if (Vector2.DistanceSquared(point, new Vector2(x, y) + half) > MaxSquaredOffCenter || last == (x, y))
                continue;

            last = (x, y);
            if (x >= 0 && x < _width && y >= 0 && y < _height && (x, y) != (ring.x, ring.y))
                ring.pos_list.AddRange(x, y);
        }
    }
}
