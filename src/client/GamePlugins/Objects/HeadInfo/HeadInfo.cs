using entity;
using fast_ui;
using light_ui;
using vorl_anim;

/// <summary>The name plate of one object. It follows the head, and is redrawn only when something on it has changed.</summary>
public partial class HeadInfo(UINode node, ObjBehaviour obj)
{
    /// <summary>Carried by who has earned the reward of the shadow zone's boss.</summary>
    private const int RewardBuffId = WorldBossDefs.ANYING_GUISHU_BUF_ID;

    // About what a plate's placing and watch read of its node and of its object.
    private const int NodeBytes = 128;
    private const int TargetBytes = 192;

    internal static readonly Vector3 OutOfView = new(0, 0, -5000);

    private readonly UINode _node = node;
    private readonly LightGraphic _lg = (LightGraphic)node.graphic;
    private readonly ObjBehaviour _target = obj;
    private bool _set_dirty = true;
    private long _last_max_hp = -1;
    private int _last_zy = -1;
    private int _last_main_zy;
    private bool _last_is_dead;
    private bool _has_gs_buffer;
    private SelectionState _state;
    private SelectionState _master_state;
    private Task _time_tk;
    private bool _is_parked;
    private bool _is_left_out;

    public UINode Node => _node;

    /// <summary>Asks the memory for the node and the object that the plate is about to read; only a hint.</summary>
    internal void FetchParts()
    {
        MemoryHints.Prefetch(_node, NodeBytes);
        if (_target != null)
            MemoryHints.Prefetch(_target, TargetBytes);
    }

    /// <summary>Whether the plate is left out of its sheet, as it is while parked.</summary>
    internal bool IsLeftOut => _is_left_out;

    public bool Visible
    {
        get => _node.GetActive();
        set => _node.SetActive(value);
    }

    public ObjBehaviour GetTarget() => _target;

    public void SetDirty() => _set_dirty = true;

    public void OnChangeHp() => SetDirty();

    public void Clear()
    {
        _time_tk?.Stop();
        _time_tk = null;
    }

    /// <summary>The plate grows with its distance, so it keeps its size on the screen.</summary>
    public void UpdatePos(Camera camera)
    {
        Transform plate = _node.Transform;
        if (_target == null || !_target.IsAppearReady())
        {
            Park();
            return;
        }

        Vector3 head = _target.GetAlignPos(AlignType.HeadPos);
        float distance = Vector3.Distance(camera.Transform.Position, head);
        plate.Position = head;
        plate.LocalScale = new Vector3(distance, distance, 1);
        _is_parked = false;
    }

    /// <summary>Puts the plate out of sight until it is placed again.</summary>
    public void Park()
    {
        _node.Transform.LocalPosition = OutOfView;
        _is_parked = true;
    }

    /// <summary>
    /// Once every plate stands where it will, leaves a parked one out of its sheet, which it would draw nothing on, and takes it back
    /// in when it is placed. Most of a crowd's plates stay parked from frame to frame, so this changes little.
    /// </summary>
    public void SettleParking()
    {
        if (_is_left_out != _is_parked)
            Canvas.LeaveOut(_node.SceneObject, _is_left_out = _is_parked);
    }

    /// <summary>Takes a plate that goes back to the pool in again, for whatever uses its node next.</summary>
    public void Unpark()
    {
        _is_parked = false;
        SettleParking();
    }

    public void UpdateInfo()
    {
        if (!_node.IsActiveAndEnabled || _target == null)
            return;

        ObjData data = _target.Data;
        Watch(ref _last_zy, data.zhenying);
        if (PluginMM.mainRole.HasMainRole)
            Watch(ref _last_main_zy, PluginMM.mainRole.GetMainRoleZhenYing());
        if (data.appear is FighterAppearData fighter)
            Watch(ref _last_max_hp, fighter.max_hp);
        Watch(ref _has_gs_buffer, _target.HasBuff(RewardBuffId));
        Watch(ref _state, _target.GetSelectState());
        if (MasterOf(data) is { } master)
            Watch(ref _master_state, master.GetSelectState());
        Watch(ref _last_is_dead, _target.IsDead);

        if (_set_dirty)
            Redraw();
    }

    private static ObjBehaviour MasterOf(ObjData data) => data.master_aoi_id > 0 ? PluginMM.obj.GetObject(data.master_aoi_id, false) : null;

    private void Watch<T>(ref T last, T now)
    {
        _set_dirty |= !EqualityComparer<T>.Default.Equals(last, now);
        last = now;
    }

    private void Redraw()
    {
        _lg.SetHandler(_target, SetNodeInfo);
        _set_dirty = false;
    }
}
