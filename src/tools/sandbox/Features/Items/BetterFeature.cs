namespace Vorl.Sandbox;

/// <summary>Tells the client of a new item in the bag that beats what is worn in its slot, or of a chest worth opening at once.</summary>
public sealed class BetterFeature : Feature
{
    public override void Start() => Get<BagFeature>().Stowed += Judge;

    private void Judge(Player player, ChPackageItem cell)
    {
        EquipBase row = BagFeature.RowOf(cell.equip_id);
        if (row.id == EquipDefs.YICHU_GUIDE_ID)
        {
            player.Send(new M2C_PACKAGES_GET_BAOXIANG { pos = cell.order_by });
            return;
        }

        if (!EquipmentRules.IsEquip(row.id) || (row.career != 0 && row.career != player.Role.career))
            return;

        bool is_weapon = row.base_sort_id == EquipDefs.BASE_SORT_ID_WEAPON;
        int slot = is_weapon ? player.Role.weapon_idx : row.pos;
        EquipItem? worn = Array.Find(is_weapon ? player.Role.weapon_items : player.Role.armor_items, item => item.order_by == slot && item.ch_equip_id > 0);
        int worn_power = worn == null ? 0 : BagFeature.RowOf(worn.equip_id).base_fight_capacity;
        if (row.base_fight_capacity > worn_power)
            player.Send(new M2C_PACKAGES_BETTER_EQUIP { pos = cell.order_by, item_pos = slot });
    }
}
