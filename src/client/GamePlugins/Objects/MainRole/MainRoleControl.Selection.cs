// The ring under the target or the suggested one, and the watch for things to interact with.
public partial class MainRoleControl
{
    public const float PRESET_CYCLE = 3;
    public const float PRESET_DIST = 20;
    public const float PRESET_DIST_OUT = 1;

    private const float PresetRetry = 0.2f;

    public readonly MyEvent LockTargetChangeEvent = new();

    /// <summary>The squared reach of the interaction watch.</summary>
    public float distance = 25;

    private bool _lock_target;
    private ObjBehaviour _sel_obj;
    private SelectionState _sel_state;
    private ObjBehaviour _preset_obj;
    private Vector3 _preset_pos;
    private float _preset_expire;

    public bool LockTarget
    {
        get => _lock_target;
        set
        {
            if (_lock_target == value)
                return;

            _lock_target = value;
            LockTargetChangeEvent.Invoke();
        }
    }

    public SelectionState GetMainRoleSelectedState() => _sel_state;

    /// <summary>
    /// A destroyed object compares equal to null without being null, so this turns it into a real
    /// null on which "?." works.
    /// </summary>
    public ObjBehaviour GetMainRoleSelectedObj() => _sel_obj != null ? _sel_obj : null;

    public ObjData GetMainRoleSelectedObjData() => GetMainRoleSelectedObj()?.Data;

    /// <summary>
    /// Works out the selection anew on each call: the role's target first, then the preset, then
    /// nothing. While the scene is not ready or the role is dead it returns early, and the last
    /// selection stays as it was.
    /// </summary>
    public void DoLateUpdate()
    {
        if (!PluginMM.scene.model.is_ready || !IsAlive || CameraUtils.main == null)
            return;

        CheckUpdatePreset();
        ObjBehaviour target = _main_behaviour.GetTarget();
        // The role itself and a fighter that can no longer be attacked are dropped as targets,
        // while a target that is no fighter is kept. The assignment inside the call also clears
        // the local, so the choice below falls through to the preset.
        if (target != null && (target == _main_behaviour || (target.IsFighter && !target.CanBeAttack(out _))))
            _main_behaviour.SetTarget(target = null);

        if (ObjHelper.CanSelect(target, false))
            Select(target, SelectionState.Fighter_Selected);
        else if (ObjHelper.CanSelect(_preset_obj, false))
            Select(_preset_obj, SelectionState.Fighter_Preset);
        else
            Select(null, SelectionState.None);
    }

    public void Update_500ms() => CheckInteractionAction();

    public void InitSelection()
    {
        ClearSelection();
        // An expiry of 0 makes the next update search for a preset at once.
        _preset_expire = 0;
    }

    /// <summary>
    /// Only forgets the references, without telling the object that it is no longer selected;
    /// ClearMainRoleSelectedObj does tell it.
    /// </summary>
    public void ClearSelection() => (_sel_obj, _sel_state, _preset_obj) = (null, SelectionState.None, null);

    public void ClearMainRoleSelectedObj() => Select(null, SelectionState.None);

    private void CheckUpdatePreset()
    {
        if (AppTime.time < _preset_expire && Vector3.Distance(_main_data.pos, _preset_pos) <= PRESET_DIST_OUT)
            return;

        ObjBehaviour nearest = FightUtils.FindNearestEnemy(_main_behaviour, PRESET_DIST);
        _preset_obj = ObjHelper.IsVisibleByCamera(nearest, CameraUtils.main) ? nearest : null;
        _preset_pos = _main_data.pos;
        // A preset that was found is kept for 3 seconds, and a search without result is repeated
        // after 0.2. Moving more than 1 unit from the place of the search ends either wait early.
        _preset_expire = AppTime.time + (_preset_obj != null ? PRESET_CYCLE : PresetRetry);
    }

    private void Select(ObjBehaviour obj, SelectionState state)
    {
        // This has to come before the comparison: the stored state is then Neutral as well, and
        // repeated calls for the same object return early.
        if (obj is { IsFighter: false })
            state = SelectionState.Neutral;
        if (obj == _sel_obj && state == _sel_state)
            return;

        // Compared by reference, because a destroyed object equals null under "==" and its loss
        // would not count as a change that releases the lock. It must be read before _sel_obj is
        // overwritten.
        bool is_other = !ReferenceEquals(obj, _sel_obj);
        GetMainRoleSelectedObj()?.SetSelected(SelectionState.None);
        obj?.SetSelected(state);
        (_sel_obj, _sel_state) = (obj, state);
        if (is_other)
            LockTarget = false;
    }

    private void CheckInteractionAction()
    {
        ToyControl toy = PluginMM.toy;
        bool is_offered = HasMainRole && OfferNearObjects(toy);
        // Fishing is asked for last, after the nearby objects were offered, and the menu is hidden
        // only when neither applies.
        if (HasMainRole && PluginMM.map.IsInFishArea(_main_data.pos))
            toy.ShowToyMenuPanel(null, InteractiveType.Finish, 0);
        else if (!is_offered)
            toy.HideToyMenuPanel();
    }

    private bool OfferNearObjects(ToyControl toy)
    {
        bool is_offered = false;
        foreach (ObjBehaviour obj in PluginMM.obj.GetAllObject())
        {
            if (!toy.IsInteractive(obj))
                continue;

            float dist_sq = Vector2.DistanceSquared(obj.Data.Pos2, _main_data.Pos2);
            // Both sides are squared: at 25 an object 4.9 units away (24.01) is offered and one
            // 5.1 away (26.01) is not. The loop goes on after a hit, so the menu receives each
            // object in reach with its distance.
            if (dist_sq <= distance)
            {
                toy.ShowToyMenuPanel(obj, InteractiveType.None, dist_sq);
                is_offered = true;
            }
        }

        return is_offered;
    }
}
