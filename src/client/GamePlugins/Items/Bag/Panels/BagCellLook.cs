using entity;

/// <summary>
/// What a cell of the bag's grid draws from: every field of its record, and the item's row, which the operators' items may add or
/// replace. Two records with the same look draw the same cell while the bag has as many open cells.
/// </summary>
internal readonly record struct BagCellLook(
    int OrderBy, int ChEquipId, int EquipId, int StackNum, int IsNew, int BindType, int IsIdentify, int QianghuaLevel, int Quality,
    int AwakenLevel, int Expire, string Owned, string LockTips, EquipBase Row)
{
    public static BagCellLook Of(EquipItem item) => new(
        item.order_by, item.ch_equip_id, item.equip_id, item.stack_num, item.is_new, item.bind_type, item.is_identify, item.qianghua_level,
        item.quality, item.awaken_level, item.expire, item.owned, item.lock_tips, EquipmentRules.RowOf(item));
}
