/*
 * Decides which models and head signs are drawn, by keeping two separate flags on each object: UI
 * for what the screen allows and Distance for range and limits. The UI flag changes when the mask
 * is set or an object is set up. The Distance flag is worked out by Update_Visible, twice a second
 * at the most, for the objects in _change_visible_list. ShowAllObjects suspends that culling.
 * DoLateUpdate drives the periodic part, and InitScene resets the shared state.
 */
using entity;
using mygui;

// Which objects are drawn: by what the open screen allows, by distance, and by the player's limits.
public partial class ObjectControl
{
    private const float VisibleUpdatePeriod = 0.5f;

    // What a visibility flag is about.
    private const int OfModel = 0;
    private const int OfHeadInfo = 1;

    /// <summary>
    /// Off goes to Requested through the setter and to Applied in the next update, so everything is
    /// shown once and then left alone until the setter returns it to Off.
    /// </summary>
    private const int ShowAllOff = 0;
    private const int ShowAllRequested = 1;
    private const int ShowAllApplied = 2;

    /// <summary>The objects that distance may hide.</summary>
    private readonly List<ObjBehaviour> _change_visible_list = new(UsualObjectCount);

    private ObjUIMask _mask_ui = ObjUIMask.All;
    private int _show_all_objs;
    private float _time_update_visible;

    public ObjUIMask AppearVisibleMaskUI
    {
        get => _mask_ui;
        set
        {
            if (_mask_ui == value)
                return;

            _mask_ui = value;
            foreach (ObjBehaviour obj in GetAllObject().Where(obj => IsLive(obj) && obj.HasAppear))
                ApplyUIMask(obj, true);
        }
    }

    public bool ShowAllObjects
    {
        get => _show_all_objs > ShowAllOff;
        set
        {
            if (!value)
                _show_all_objs = ShowAllOff;
            else if (_show_all_objs == ShowAllOff)
                (_show_all_objs, _time_update_visible) = (ShowAllRequested, 0);
        }
    }

    /// <summary>
    /// True if any of three tests passes: the kind's bit is in the mask, the object belongs to or
    /// is driven by the main role, or it is the main role itself. A mask of only MainObj thus shows
    /// the main role, its pet and its mount, but no other player.
    /// </summary>
    public bool IsVisibleUI(ObjData data, ObjUIMask mask)
    {
        if (AoiTypeUtils.IsMask(data.aoi_type, (uint)mask))
            return true;
        if (mask.HasFlag(ObjUIMask.MainObj) && (data.master_aoi_id == _my_aoi_id || data.driver_aoi_id == _my_aoi_id))
            return true;
        return (mask & (ObjUIMask.MainObj | ObjUIMask.MainRole)) != 0 && data.aoi_id == _my_aoi_id;
    }

    /// <summary>
    /// The main role, what it is master of, and monsters of any sort but the normal one stay
    /// visible at any distance.
    /// </summary>
    public bool CanChangeVisibleByDistance(ObjData data) =>
        data.aoi_id != _my_aoi_id && data.master_aoi_id != _my_aoi_id
        && (!data.IsMonster || ObjHelper.MonsterSort(data) == MonsterDefs.SORT_ID_NORMAL);

    public void InitVisibleInfo(ObjBehaviour obj)
    {
        if (!obj.HasAppear)
            return;

        obj.change_visible = CanChangeVisibleByDistance(obj.Data);
        // The flags are set without a refresh, because the two checks below bring model and head
        // sign up to date in one go.
        if (obj.change_visible)
            ApplyUIMask(obj, false);
        obj.CheckAppearVisible();
        obj.CheckHeadinfoVisible();
    }

    private void ApplyUIMask(ObjBehaviour obj, bool refresh)
    {
        bool is_visible = IsVisibleUI(obj.Data, _mask_ui);
        obj.SetAppearVisible(ObjAppearFlags.UI, is_visible, refresh);
        obj.SetHeadInfoVisible(ObjAppearFlags.UI, is_visible, refresh);
    }

    private void Update_Visible()
    {
        // The time is not moved on while the scene is hidden or not ready, so the first update
        // after that runs without delay.
        if (UIManager.HideScene || !PluginMM.scene.model.is_ready || AppTime.time < _time_update_visible)
            return;

        _time_update_visible = AppTime.time + VisibleUpdatePeriod;
        DropEnded(_change_visible_list);
        if (_show_all_objs == ShowAllRequested)
        {
            _show_all_objs = ShowAllApplied;
            foreach (ObjBehaviour obj in _change_visible_list)
                obj.SetAppearVisible(ObjAppearFlags.Distance, true, true);
        }
        else if (_show_all_objs == ShowAllOff && _main_data?.appear != null)
        {
            CullByDistance();
        }
    }

    private void CullByDistance()
    {
        // Distances must be fresh before the sort, and the sort must come before ChangeVisible,
        // which gives its places to the first objects in the list.
        foreach (ObjBehaviour obj in _change_visible_list)
            obj.tmp_dist_sq = Vector3.DistanceSquared(obj.Data.pos, _main_data.pos);
        ObjHelper.SortByDistance(_change_visible_list);

        MySystemSettings settings = MySystemSettings.instance;
        // The stricter of the player's setting and the scene's own range counts.
        float max_dist = Math.Min(settings.fov_size, PluginMM.scene.model.scene_base.fov_size);
        ChangeVisible(max_dist, (int)settings.max_appear, OfModel);
        ChangeVisible(max_dist, (int)settings.max_headinfo, OfHeadInfo);
    }

    /// <summary>An object that is hidden for another reason does not count against the limit.</summary>
    private void ChangeVisible(float max_dist, int max_visible, int type)
    {
        int shown = 0;
        foreach (ObjBehaviour obj in _change_visible_list)
        {
            // Both sides are squares, which spares a root: with a range of 30, an object at a
            // squared distance of 899 is near and one at 900 is not.
            bool is_near = shown < max_visible && obj.tmp_dist_sq < max_dist * max_dist;
            if (obj.GetVisible(type, ObjAppearFlags.Distance) != is_near)
                obj.SetVisible(type, ObjAppearFlags.Distance, is_near);
            // Asked after the flag is set, with all reasons together. With a limit of 2 and the
            // nearest of four objects hidden by the screen, the second and third are shown and the
            // fourth is not.
            if (obj.GetVisible(type, ObjAppearFlags.All))
                shown++;
        }
    }
}
