using System.Collections;
using entity;

public partial class EquipModel
{
    /// <summary>How many the player has of an item or currency. Silver doesn't fit: ask <see cref="GetEquipNumByTableId2"/>.</summary>
    public int GetEquipNumByTableId(int id) => id switch
    {
        0 => 0,
        EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD => Role.deal_gold,
        EquipDefs.VIRTUAL_EQUIP_ID_GOLD => Role.game_gold,
        EquipDefs.VIRTUAL_EQUIP_ID_CONTRIBUTION => Role.ch_guild_info?.contribution ?? 0,
        EquipDefs.EQUIP_ID_SP => PluginMM.role.model.GetCounts(CounterTypeDefs.COUNT_TYPE_SP)?.left_cnt ?? 0,
        _ => CountInBag(id),
    };

    public long GetEquipNumByTableId2(int id) => id == EquipDefs.VIRTUAL_EQUIP_ID_SILVER ? Role.silver : GetEquipNumByTableId(id);

    /// <summary>Whether a cost, as amounts by item id, can be paid.</summary>
    public bool IsGoodsEnough(Hashtable cosume) => cosume != null && cosume.Cast<DictionaryEntry>()
        .All(cost => GetEquipNumByTableId2(int.Parse(cost.Key.ToString())) >= long.Parse(cost.Value.ToString()));

    /// <summary>The gold that so many more cells cost.</summary>
    public int GetPriceByGrids(int grid_num) => Role == null || grid_num <= 0
        ? 0
        : PackagePrices.Of(PluginMM.price.model.price.prices, Role.buy_package_item_num, grid_num);

    /// <summary>The number of filled cells, and of all cells.</summary>
    public List<int> GetOpenGrids() => [bagEquip.Values.Count(cell => cell.equip_id > 0), bagEquip.Count];

    /// <summary>The items of a bag tab (0 for all), less what <paramref name="filter_itms"/> has already taken of them.</summary>
    public List<EquipItem> GetBagEquipItemsByPackType(int pack_type, bool is_trade = false, List<EquipItem> filter_itms = null)
    {
        List<EquipItem> items = [];
        foreach (EquipItem cell in bagEquip.Values)
        {
            if (EquipmentRules.RowOf(cell) is not { } row || (pack_type != 0 && row.package_type != pack_type))
                continue;
            if (is_trade && (cell.bind_type == EquipDefs.BIND_TYPE_BOUND || row.trade_sort_id == 0))
                continue;

            cell.owned = is_trade ? ItemPlace.Bag : ItemPlace.Package;
            EquipItem taken = filter_itms?.Find(item => item.order_by == cell.order_by && item.equip_id == cell.equip_id);
            items.Add(taken == null ? cell : CopyOf(cell, cell.stack_num - taken.stack_num));
        }

        return items;
    }

    /// <summary>Copies of the items of one sort. Given <paramref name="sel_itms"/>, that list is brought up to date instead.</summary>
    public List<EquipItem> GetEquipsBySortId(int sort_id, List<EquipItem> sel_itms = null)
    {
        List<EquipItem> items = [];
        foreach (EquipItem cell in bagEquip.Values)
        {
            cell.owned = ItemPlace.Bag;
            bool is_wanted = EquipmentRules.RowOf(cell)?.sort_id == sort_id;
            EquipItem listed = sel_itms?.Find(item => item.order_by == cell.order_by);
            if (listed != null && (is_wanted || cell.equip_id == 0))
                ConvertUtils.UpdateEntity(listed, cell);
            else if (is_wanted)
                (sel_itms ?? items).Add(CopyOf(cell));
        }

        return items;
    }

    public List<EquipItem> GetPackageBoxEquips() => [.. bagEquip.Values.Where(cell => EquipmentRules.RowOf(cell) is { } row && IsEquipBox(row))];

    /// <summary>Whether it is a box that opens into items without a choice.</summary>
    public bool IsEquipBox(EquipBase eb) => eb is
    {
        base_sort_id: EquipDefs.BASE_SORT_ID_BAOXIANG,
        sort_id: EquipDefs.BAOXIANG_SORT_ID_GEN_EQUIPS or EquipDefs.BAOXIANG_SORT_ID_YUNYING,
    };

    public EquipItem GetBagEquiptByCertainId(int ch_equip_id)
    {
        // A plain loop: the better-item prompt's guide asks in every frame, and that must not allocate.
        foreach (EquipItem cell in bagEquip.Values)
        {
            if (cell.ch_equip_id == ch_equip_id)
                return cell;
        }

        return null;
    }

    public EquipItem GetRoleEquiptByGrid(int pos, bool is_weapon) => (is_weapon ? weaponEquip : fjEquip).GetValueOrDefault(pos);

    public bool IsRoleEquiped(int ch_equip_id) => weaponEquip.Values.Concat(fjEquip.Values).Any(worn => worn.ch_equip_id == ch_equip_id);

    public bool IsCareerEquiped(int career) => weaponEquip != null && weaponEquip.Values.Any(worn => EquipmentRules.RowOf(worn)?.career == career);

    public static EquipItem CopyOf(EquipItem item, int stack_num)
    {
        EquipItem copy = CopyOf(item);
        copy.stack_num = stack_num;
        return copy;
    }

    // Red dots ask this in every frame, so it allocates nothing.
    private int CountInBag(int id)
    {
        int count = 0;
        foreach (EquipItem cell in bagEquip.Values)
        {
            if (cell.equip_id == id)
                count += cell.stack_num;
        }

        return count;
    }
}
