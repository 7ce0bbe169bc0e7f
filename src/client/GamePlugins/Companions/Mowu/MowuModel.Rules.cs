/*
 * Derives from the companion's short record, its quests and the bag whether it can be fed or has
 * to break through, and keeps two stored hint flags for each role. Nothing is cached: every answer
 * is worked out anew from _mowu_simple, so it follows the server's latest update. NeedTupo is
 * split by the state of the quests into HasTupoTask and CanTupo, while CheckBeforeUp gates both
 * feeding hints, and UpRedFlag joins the four.
 */
using entity;

// Whether the companion can be fed or break through; the hints follow these.
public partial class MowuModel
{
    private MowuDetailBase CurrentRow => _mowu_simple == null ? null : GetMowuDetailBase(_mowu_simple.level);

    public bool NeedTupo() => _mowu_simple != null && MowuRules.NeedTupo(_mowu_simple.level, _mowu_simple.breaked_lev);

    /// <summary>
    /// A missing row or a row without quests gives an empty list, for which All is true, so such a
    /// breakthrough counts as ready.
    /// </summary>
    private bool AllTasksDone() => (CurrentRow?.break_task_ids ?? []).All(PluginMM.task.model.IsTaskComplete);

    public bool HasTupoTask() => NeedTupo() && !AllTasksDone();

    public bool CanTupo() => NeedTupo() && AllTasksDone();

    public bool IsMaxLevel() => _mowu_simple != null && MowuRules.IsMaxLevel(_mowu_simple.level);

    public bool CheckBeforeUp()
    {
        if (!PluginMM.role.IsFuncOpen(FeedingFunction))
            return false;
        // Without a record there is no level that could block feeding, so the callers' bag checks
        // decide.
        if (_mowu_simple == null)
            return true;
        return !IsMaxLevel() && !NeedTupo();
    }

    public bool CanUpgrade() => CheckBeforeUp() && PluginMM.equipment.model.GetNumBySortId(EquipDefs.FUNCTION_EQUIP_SORT_ID_MOWU_EXP) > 0;

    /// <summary>More than three pieces of spare low-quality equipment could feed it.</summary>
    public bool CanUpgrade2() => CheckBeforeUp() && PluginMM.equip.model.bagEquip.Values
        .Count(item => item.ch_equip_id >= 1 && item.quality <= MowuRules.SpareQuality && EquipmentUtils.IsEquip(item.equip_id)) > SpareNeeded;

    public bool UpRedFlag() => CanUpgrade() || HasTupoTask() || CanTupo() || CanUpgrade2();

    public string GetNewAppearRedFlagKey() => "Mowu.NewAppear" + PluginMM.role.model.role.id;

    public string GetNewFunRedFlagKey() => "Mowu.NewFun" + PluginMM.role.model.role.id;

    public bool NewAppearRedFlag
    {
        get => MyPlayerPrefs.GetBoolean(GetNewAppearRedFlagKey());
        set => MyPlayerPrefs.SetBoolean(GetNewAppearRedFlagKey(), value);
    }

    public bool NewFunRedFlag
    {
        get => MyPlayerPrefs.GetBoolean(GetNewFunRedFlagKey());
        set => MyPlayerPrefs.SetBoolean(GetNewFunRedFlagKey(), value);
    }
}
