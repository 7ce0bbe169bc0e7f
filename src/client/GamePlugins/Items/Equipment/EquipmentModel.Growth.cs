using entity;

// Whether worn items can grow now: these light the red dots and enable the growth tabs.
public partial class EquipmentModel
{
    private const int TopSpecialLevel = EquipDefs.EQUIP_MAX_QIANHUA_LEVEL - 1;

    private static long Silver => PluginMM.role.model.role.silver;

    /// <summary>A special strengthen needs level 30 to 49, and a special stone of the item's bar that the bag holds and the silver pays for.</summary>
    public bool CanSpecialQianghua(EquipItem ei)
    {
        if (ei is not { ch_equip_id: > 0 } || ei.qianghua_level is < EquipDefs.SPECAIL_QIANGHUA_NEED_LEVEL or > TopSpecialLevel)
            return false;

        foreach (int stone in EquipmentUtils.GetMaterialIds(SortOf(ei), is_special: true))
        {
            if (Bag.GetEquipNumByTableId(stone) > 0 && Silver >= EquipmentUtils.CalQianghuaCost(ei, DB.EquipBase[stone], 1))
                return true;
        }

        return false;
    }

    public bool CanShengjie(EquipItem ei)
    {
        if (ei is not { ch_equip_id: not 0 } || !EquipmentUtils.IsShengjieAchieve(ei) || EquipmentUtils.IsShengJieMax(ei))
            return false;

        // A quality without its consumption row can't be raised.
        EquipQualityConsumeBase next = EquipmentUtils.GetShengjieConsume(ei);
        return next != null && Silver >= next.need_silver && EquipmentRules.PairsOf(next.need_equips).All(need => Bag.GetEquipNumByTableId(need.Id) >= need.Count);
    }

    public bool CanJuexing(EquipItem ei)
    {
        if (ei is not { ch_equip_id: > 0 } || ei.qianghua_level < EquipDefs.AWAKEN_NEED_LEVEL || EquipmentUtils.IsJueXingMax(ei))
            return false;

        int stone = EquipDefs.EQUIP_ID_AWAKEN_STONES[SortOf(ei) - 1];
        return Bag.GetEquipNumByTableId(stone) != 0 && Silver >= EquipmentUtils.CalJuexingCost(ei, DB.EquipBase[stone], null);
    }

    /// <summary>The strengthen hint follows the special strengthen only.</summary>
    public bool CanQianghua() => GetEquipItems().Exists(CanSpecialQianghua);

    public bool CanShengjie() => GetEquipItems().Exists(CanShengjie);

    public bool CanJuexing() => GetEquipItems().Exists(CanJuexing);

    public bool ExsitSpecialQianghua() => GetEquipItems().Exists(EquipmentUtils.IsSpecialQianghuaAchieve);

    public bool HasResumeEquip() => Bag.bagEquip.Values.Any(EquipmentUtils.IsShengjied);
}
