namespace Vorl.Sandbox;

/// <summary>The weapon slot in use, and the weapon in the first, which a career brings.</summary>
public sealed class WeaponFeature : Feature
{
    private const int FirstSlot = 1;

    /// <summary>A character made with a career holds its first weapon; one without holds nothing until it chooses.</summary>
    public override void OnCreate(Player player)
    {
        if (player.Role.career > 0)
            Wield(player, FirstWeaponOf(player));
    }

    /// <summary>Dresses the character as its career, which has just been chosen: its first weapon, and its first armour.</summary>
    public void WieldFirstWeapon(Player player)
    {
        Wield(player, FirstWeaponOf(player));
        Get<EquipFeature>().DressStarterSet(player);
    }

    private static int FirstWeaponOf(Player player) => TaskDefs.INIT_WEPON_EQUIP_IDS[player.Role.career - 1];

    [GmCommand("wield", "replaces the weapon in the first slot")]
    public void Wield(Player player, int itemId)
    {
        var weapon = new EquipItem { order_by = FirstSlot, stack_num = 1 };
        Get<BagFeature>().BeginStack(weapon, BagFeature.RowOf(itemId));
        player.Role.weapon_items = [weapon, .. player.Role.weapon_items.Where(worn => worn.order_by != FirstSlot)];
        player.Send(new M2C_EQUIPS_ITEM_UPDATE { sort_id = EquipDefs.SORT_WEAPON, equip_item = weapon });
        Show(player, FirstSlot, itemId);
    }

    /// <summary>With an empty slot in use, the character fights on bare-handed in its career.</summary>
    [Handler]
    private void Select(Player player, C2M_EQUIPS_SELECT_WEAPON request)
    {
        if (request.item_pos is < FirstSlot or > EquipmentRules.WeaponSlots)
            throw new Refusal(ItemErrors.NoSuchItem);

        int weapon = Array.Find(player.Role.weapon_items, worn => worn.order_by == request.item_pos)?.equip_id ?? 0;
        Show(player, request.item_pos, weapon);
        player.Send(new M2C_EQUIPS_SELECT_WEAPON { item_pos = request.item_pos });
    }

    /// <summary>Takes up the weapon of a slot; a weapon look worn over it stays in view.</summary>
    private void Show(Player player, int slot, int weapon)
    {
        BookFeature looks = Get<BookFeature>();
        player.Update(role =>
        {
            role.weapon_idx = slot;
            looks.ShowEquipment(player, EquipDefs.AVATAR_SORT_ID_WEAPON, weapon, looks.EquipmentShown(player, EquipDefs.AVATAR_SORT_ID_WEAPON).Color);
        });
        player.Object?.RefreshLook();
    }
}
