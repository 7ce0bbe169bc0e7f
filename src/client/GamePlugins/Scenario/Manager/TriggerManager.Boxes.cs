/*
 * Turns the colliders inside each trigger box into enter, leave and stay events. InitBoxs collects
 * the boxes under a root, and UpdateBoxs then compares each box's present object ids with those
 * kept in its BoxInfo from the last update. Boxes added under the root later are not watched until
 * InitBoxs runs again.
 */
namespace scenario;

// Trigger boxes: who has come in, who has gone, and whether the player is still there.
public sealed partial class TriggerManager
{
    public const float CHECK_STAY_CD = 0.5f;

    private readonly List<BoxInfo> _box_list = [];
    /// <summary>
    /// The spare list. UpdateBox fills it and swaps it with the box's own, so no new list is needed
    /// for each update.
    /// </summary>
    private List<string> _tmp_id_list = [];
    private float _time_check_stay;

    private void InitBoxs(SceneObject root)
    {
        ClearBoxs();
        _box_list.AddRange(root.GetComponentsInChildren<BoxBehaviour>(includeInactive: true).Select(box => new BoxInfo(box)));
    }

    private void ClearBoxs()
    {
        _box_list.Clear();
        _tmp_id_list.Clear();
        _time_check_stay = 0;
    }

    private void UpdateBoxs()
    {
        // One timer serves all boxes, so their stay events fall in the same update.
        bool update_stay = Clock.Time >= _time_check_stay;
        if (update_stay)
            _time_check_stay = Clock.Time + CHECK_STAY_CD;
        foreach (BoxInfo info in _box_list)
            UpdateBox(info, update_stay);
    }

    private void UpdateBox(BoxInfo info, bool update_stay)
    {
        (List<string> before, List<string> now) = (info.obj_ids, _tmp_id_list);
        // The list comes in with ids from an earlier update, so the code relies on this call to
        // replace them, not add to them.
        PluginMM.obj.GetObjByColliderList(info.box.GetCurrentList(), now, null, info.box.Collider);
        // Leaving is reported before entering: from [a, b] to [b, c], a leaves and then c enters.
        // A stay event comes after both.
        FireMissing(before, now, info, is_enter: false);
        FireMissing(now, before, info, is_enter: true);
        if (update_stay && now.Contains(MainRoleId))
            FireEvent_Box_MainRoleStay(info.name);
        (info.obj_ids, _tmp_id_list) = (now, before);
    }

    private void FireMissing(List<string> ids, List<string> from, BoxInfo info, bool is_enter)
    {
        foreach (string id in ids)
        {
            if (!from.Contains(id))
                FireEvent_Box(is_enter, info.name, id);
        }
    }
}

/// <summary>A trigger box and the objects that were in it at the last update.</summary>
public sealed class BoxInfo(BoxBehaviour behaviour)
{
    public readonly string name = behaviour.Name;
    public readonly BoxBehaviour box = behaviour;
    public List<string> obj_ids = [];

    public override string ToString() => string.Format("Box, id:{0}, objs:{1}", name, string.Join(", ", obj_ids));
}
