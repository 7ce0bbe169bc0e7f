using entity;
using vorl_scene;

namespace randmap;

/// <summary>A road, room or filler placed in a random dungeon.</summary>
public class BlockBehaviour : Component
{
    // The bounds stop short of the edge, so that someone standing in a doorway does not flicker between two blocks.
    private const float BoundsInset = 1;
    private const float QuarterTurn = 90;

    public RandmapBehaviour map;
    public int bid;
    public int type;
    public int rotate;
    public int bx;
    public int by;
    public int bw;
    public int bh;
    public Rect bounds;
    public Transform extra;
    public BlockCategory category;

    /// <summary>The ports by direction in the world; null on a side without one.</summary>
    public DoorBehaviour[] door_map;

    /// <summary>The block behind each port; null where there is none.</summary>
    public BlockBehaviour[] link_map = new BlockBehaviour[BlockHelper.Sides];

    public BlockConfig cfg;
    public int status;
    public Renderer[] render_arr;
    public bool cur_visible;
    public bool tmp_visible;

    private LightmapBehaviour _lm_bhv;

    public bool IsFinished => status == SceneDefs.ROOM_STATE_FINISHED;

    public bool IsExplored => status > SceneDefs.ROOM_STATE_UNEXPLORE;

    public bool LightmapVisible => cur_visible && status >= map.lm_visible_state;

    internal bool IsBossRoom => type == (int)BlockType.Room_Boss;

    internal IEnumerable<DoorBehaviour> Ports => door_map.Where(port => port != null);

    public void Init(RandmapBehaviour map, int bid, int type, int rotate, int bx, int by, int bw, int bh)
    {
        (this.map, this.bid, this.type, this.rotate) = (map, bid, type, rotate);
        (this.bx, this.by, this.bw, this.bh) = (bx, by, bw, bh);
        bounds = new Rect(new Vector2(bx, by) * map.block_size, new Vector2(bw, bh) * map.block_size);
        RectUtils.Offset(ref bounds, -BoundsInset);
        extra = type == (int)BlockType.Room_Start ? Transform.Find("extra") : null;
        category = BlockHelper.GetCategory(type);
        door_map = InitDoorMap();
        ApplyConfig();

        status = SceneDefs.ROOM_STATE_UNEXPLORE;
        _lm_bhv = SceneObject.AddComponent<LightmapBehaviour>();
        _lm_bhv.Init(true, map.real_light);

        Transform.SetParent(map.Transform, keepWorldPose: false);
        var center = new Vector3(bounds.Center.X, 0, bounds.Center.Y);
        Transform.SetLocalPose(center, Quaternion.FromEuler(new Vector3(0, rotate * QuarterTurn, 0)), Vector3.One);
        SceneObject.SetActive(true);

        render_arr = [.. GetComponentsInChildren<Renderer>()];
        cur_visible = true;
        SetVisible(false, false);
    }

    /// <summary>Port k of a template faces direction k - 1, and each quarter turn of the block moves it one direction on.</summary>
    public DoorBehaviour[] InitDoorMap()
    {
        var ports = new DoorBehaviour[BlockHelper.Sides];
        for (int side = 0; side < ports.Length; side++)
        {
            ports[side] = Transform.Find("port" + (((side - rotate) & 3) + 1))?.SceneObject.AddComponent<DoorBehaviour>();
            ports[side]?.Init(this);
        }

        return ports;
    }

    public void SetVisible(bool visible, bool force_show_lm)
    {
        if (visible != cur_visible)
        {
            cur_visible = visible;
            Array.ForEach(render_arr, renderer => renderer.Enabled = visible);
        }

        _lm_bhv.SetVisible(force_show_lm || LightmapVisible);
    }

    public void SetStatus(int status) => this.status = status;

    public void SetEnter()
    {
        if (status == SceneDefs.ROOM_STATE_UNEXPLORE)
            PluginMM.scene.model.SendEnterBlock(bid);
    }

    private void ApplyConfig()
    {
        cfg = GetComponent<BlockConfig>();
        if (cfg == null)
            return;

        if (cfg.has_scene_aoi)
            PluginMM.obj.model.AddLocalArtSceneAoi(SceneObject);
        RandmapHelper.SelectOne(this, cfg);
    }
}
