using randmap;
using vorl_scene;

// A map position (x, y) is the world's (x, z); its cell is the position truncated toward zero.
public partial class SceneControl
{
    public const float MIN_PIXER_ERROR = 35;

    private const int SizeWithoutMask = 100;
    private const float RayHeight = 500;
    private const float RayLength = 1000;
    private const float GroundClearance = 0.01f;
    private const float HoleHeight = -50;

    /// <summary>The ground's normal at the last <see cref="GetHeight"/>.</summary>
    public Vector3 LastNormal;

    private MapMask _mm;
    private AStar _astar;
    private int _map_width;
    private int _map_height;
    private int _map_xmin;
    private int _map_xmax;
    private int _map_zmin;
    private int _map_zmax;
    private Rect _map_border;
    private MapCollider _collider;
    private HeightMap _hgt_map;
    private RandmapBehaviour _randmap;

    public event Action MapMaskChangeEvent;

    public int MapWidth => _map_width;

    public int MapHeight => _map_height;

    public bool HasMapMask => _mm != null;

    /// <summary>The grid as it is; <see cref="GetAStar"/> merges pending temporary blocks first.</summary>
    public AStar A_Star => _astar;

    public HeightMap HeightMap => _hgt_map;

    /// <summary>The scene's random dungeon; null in other scenes, and once its own is unloaded.</summary>
    public RandmapBehaviour randmap => _randmap != null ? _randmap : null;

    public void InitMapMask()
    {
        MapMask mask = ReadMapMask(SceneManager.instance.mapmask_data);
        CheckInitRandmap(mask);

        // This drops the door blocks of a client-run dungeon too. Its doors never open, so that is what makes it walkable.
        SetMapMask(randmap?.mm ?? mask);
    }

    public void CheckInitRandmap(MapMask mm)
    {
        // The last scene's dungeon, gone with it, would otherwise be held with all its blocks until the next dungeon.
        _randmap = null;
        string layout = model.scene_data.block_arr;
        if (string.IsNullOrEmpty(layout))
            layout = GetScenarioBlockArr();
        if (string.IsNullOrEmpty(layout))
            return;

        _randmap = RandmapHelper.CreateRandmap(SceneManager.instance.GetRoots(), mm, layout, false);
        if (model.is_local_ai)
            randmap?.LocalAI_OpenAll();
    }

    public string GetScenarioBlockArr()
    {
        int trigger_id = model.scene_base.trigger_id;
        return trigger_id > 0 ? SceneManager.instance.FindRoot<RandmapGenerator>("scenario_" + trigger_id)?.block_arr_str : null;
    }

    public void SetMapMask(MapMask mm)
    {
        UseMask(mm);
        MapMaskChangeEvent?.Invoke();
    }

    public MapMask GetMapMask() => _mm;

    public void SetMapSize(int start_x, int start_y, int width, int height)
    {
        (_map_width, _map_height) = (width, height);
        (_map_xmin, _map_xmax, _map_zmin, _map_zmax) = (start_x, start_x + width, start_y, start_y + height);
        _map_border = new Rect(start_x, start_y, width, height);
    }

    public void ClearMap()
    {
        UseMask(null);
        randmap?.Destroy();
        _randmap = null;
    }

    public void UpdateRandmapStatus(Dictionary<int, int> states) => randmap?.UpdateStatus(states);

    public AStar GetAStar()
    {
        ApplyTempBlock();
        return _astar;
    }

    public MapCollider GetCollider()
    {
        if (_collider == null)
        {
            _collider = new MapCollider();
            _collider.Init(_map_width, _map_height);
        }

        return _collider;
    }

    /// <summary>The ground's height under the map point (x, y), or -50 over a hole.</summary>
    public float GetHeight(float x, float y, float z = 0, bool raise_error = false)
    {
        LastNormal = Vector3.Up;
        if (Physics.Raycast(new Ray(new Vector3(x, RayHeight, y), Vector3.Down), out RayHit hit, RayLength, 1 << ObjLayer.Terrain))
        {
            LastNormal = hit.Normal;
            return hit.Point.Y + GroundClearance;
        }

        if (raise_error)
            Log.LogError("Get Height Error~x：{0},y：{1},scene_id：{2} ", x, y, model.scene_data?.scene_id);
        return HoleHeight;
    }

    public Vector3 GetPos(float x, float y) => new(x, GetHeight(x, y), y);

    public Vector3 GetPos(Vector3 pos) => GetPos(pos.X, pos.Z);

    /// <summary>The ground under a screen position whose y counts from the top.</summary>
    public Vector3? Screen2Terrain(Vector2 spos)
    {
        if (Camera.Main is not { } camera)
            return null;

        Ray ray = camera.ScreenToRay(new Vector2(spos.X, Display.Height - spos.Y));
        return Physics.Raycast(ray, out RayHit hit, RayLength, 1 << ObjLayer.Terrain) ? hit.Point : null;
    }

    public bool IsValidPos(float x, float y) => (int)x >= _map_xmin && (int)x < _map_xmax && (int)y >= _map_zmin && (int)y < _map_zmax;

    /// <summary>The level of the cell under a position; 0 where it is blocked or outside the map.</summary>
    public int GetMaskValue(Vector3 pos) => CellUnder(pos) is { } cell ? MapMask.GetStaticValue(cell.mask) : 0;

    public bool IsPosBlock(Vector3 pos) => CellUnder(pos) is { mask: MapMask.MASK_BLOCK };

    public bool IsPosFallOff(Vector3 pos) => GetMaskValue(pos) == MapMask.MASK_FALL_OFF;

    public AStarCell GetAstarCell(int x, int y) => IsValidPos(x, y) ? GetAStar()?.GetCell(x, y, is_outer: true) : null;

    private AStarCell CellUnder(Vector3 pos) => GetAstarCell((int)pos.X, (int)pos.Z);

    /// <summary>A damaged file counts as none: the scene is played without a grid, and not on the previous scene's.</summary>
    private MapMask ReadMapMask(byte[] bytes)
    {
        if (bytes == null)
            return null;

        try
        {
            var mask = new MapMask();
            if (mask.Load(bytes))
                return mask;
            Log.LogError("InitMapMask, bad mask file! scene_id:{0}", model.scene_id);
        }
        catch (EndOfStreamException)
        {
            Log.LogError("InitMapMask, truncated mask file! scene_id:{0}", model.scene_id);
        }

        return null;
    }

    private void UseMask(MapMask mm)
    {
        (_mm, _astar, _hgt_map) = (mm, null, null);
        _tmp_block.Clear();
        _tmp_block_changed = false;
        if (mm == null)
        {
            SetMapSize(0, 0, SizeWithoutMask, SizeWithoutMask);
            return;
        }

        _astar = new AStar();
        _astar.LoadMask(mm.start_x, mm.start_y, mm.width, mm.height, mm.masks);
        _hgt_map = new HeightMap();
        _hgt_map.Load(mm.start_x, mm.start_y, mm.width, mm.height, mm.heights);
        SetMapSize(mm.start_x, mm.start_y, mm.width, mm.height);
    }
}
