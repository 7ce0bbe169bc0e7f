using entity;

// What is worn. Overall positions 1-3 are the weapon slots and 4-9 the armour slots, and every list of worn items keeps that order.
public partial class EquipmentModel
{
    public Dictionary<int, EquipItem> GetEquipBar(int sort) => sort switch
    {
        EquipDefs.SORT_WEAPON => Bag.weaponEquip,
        EquipDefs.SORT_ARMOR => Bag.fjEquip,
        _ => null,
    };

    public EquipItem GetEquipItem(int sort, int pos) => GetEquipBar(sort)?.GetValueOrDefault(pos);

    /// <param name="pos">The overall position, 1 to 9.</param>
    public EquipItem GetEquipItem(int pos) =>
        pos <= EquipmentRules.WeaponSlots ? GetEquipItem(EquipDefs.SORT_WEAPON, pos) : GetEquipItem(EquipDefs.SORT_ARMOR, pos - EquipmentRules.WeaponSlots);

    /// <summary>What is worn where <paramref name="ei"/> would go.</summary>
    public EquipItem GetEquipItem(EquipItem ei) => GetEquipItem(DB.EquipBase[ei.equip_id].base_sort_id, ei.order_by);

    public int GetQianghuaLv(int pos) => GetEquipItem(pos)?.qianghua_level ?? 0;

    public int GetQuality(int pos) => GetEquipItem(pos)?.quality ?? 0;

    /// <summary>The nine slots in order; an empty one is null.</summary>
    public List<EquipItem> GetEquipItems()
    {
        List<EquipItem> worn = new(EquipmentRules.WeaponSlots + EquipmentRules.ArmorSlots);
        for (int pos = 1; pos <= EquipmentRules.WeaponSlots + EquipmentRules.ArmorSlots; pos++)
            worn.Add(GetEquipItem(pos));
        return worn;
    }

    /// <summary>Always three cells: a slot with nothing in it gets an empty one, carrying the slot's lock tip.</summary>
    public List<EquipItem> GetWeaponItems()
    {
        List<EquipItem> cells = new(EquipmentRules.WeaponSlots);
        for (int pos = 1; pos <= EquipmentRules.WeaponSlots; pos++)
        {
            EquipItem worn = GetEquipItem(EquipDefs.SORT_WEAPON, pos);
            cells.Add(worn ?? new EquipItem { order_by = pos, lock_tips = EquipmentUtils.GetLockTips(EquipDefs.SORT_WEAPON, pos) });
        }

        return cells;
    }

    /// <summary>The first weapon slot that the server has opened and that holds nothing; 0 when none.</summary>
    public int FindEmptyPos()
    {
        for (int pos = 1; pos <= EquipmentRules.WeaponSlots; pos++)
        {
            if (GetEquipItem(EquipDefs.SORT_WEAPON, pos) is { ch_equip_id: 0 })
                return pos;
        }

        return 0;
    }

    public bool IsEquiped(int ch_id) => IsEquiped(EquipDefs.SORT_ARMOR, ch_id) || IsEquiped(EquipDefs.SORT_WEAPON, ch_id);

    public bool IsEquiped(int sort, int ch_id) => GetEquipBar(sort)?.Values.Any(worn => worn.ch_equip_id == ch_id) ?? false;

    public bool IsEquip(int equip_id) => EquipmentUtils.IsEquip(equip_id);

    /// <summary>The details of an instance, when they have arrived.</summary>
    public ChEquip GetChEquip(int ch_id) => Bag.chEquipt.GetValueOrDefault(ch_id);

    public int GetNumBySortId(int sort_id) =>
        Bag.bagEquip.Values.Where(cell => cell.ch_equip_id > 0 && EquipmentRules.RowOf(cell)?.sort_id == sort_id).Sum(cell => cell.stack_num);

    /// <summary>The bag's items that wait to be identified, in bag order.</summary>
    public List<EquipItem> GetUnidentifyEquips()
    {
        List<EquipItem> waiting = [.. Bag.bagEquip.Values.Where(EquipmentUtils.NeedIdentify).OrderBy(cell => cell.order_by)];
        foreach (EquipItem cell in waiting)
            cell.owned = ItemPlace.Bag;
        return waiting;
    }
}
