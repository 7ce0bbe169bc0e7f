namespace Vorl.Sandbox;

/// <summary>Wearing and taking off weapons and armour. What is worn shows on the figure and adds to the character's attributes.</summary>
public sealed partial class EquipFeature : Feature
{
    /// <summary>The five pieces of the first grade that a career starts with.</summary>
    private static readonly int[] StarterSlots = [1, 2, 4, 5, 6];

    public override void AddAttributes(Player player, ObjFightData total)
    {
        foreach (EquipItem worn in WornOf(player.Role))
        {
            AddAttributes(total, BagFeature.RowOf(worn.equip_id));
            foreach (EquipEffect extra in Get<IdentifyFeature>().ExtrasOf(player, worn.ch_equip_id))
                AddAttribute(total, extra.effect, extra.val);
        }
    }

    /// <summary>The career's first armour, worn in place of anything else; the weapon comes with the career itself.</summary>
    public void DressStarterSet(Player player)
    {
        foreach (int slot in StarterSlots)
        {
            EquipBase row = BagFeature.RowOf(CareerArmour(slot, player.Role.career, grade: 1));
            var piece = new EquipItem { order_by = slot, stack_num = 1 };
            Get<BagFeature>().BeginStack(piece, row);
            Put(player, EquipDefs.SORT_ARMOR, piece);
        }

        Dressed(player);

        // A new career starts fresh: the health that its armour adds is there at once.
        if (player.Object is { IsDead: false } own)
        {
            own.Hp = own.MaxHp;
            own.SendHp();
        }
    }

    /// <summary>The armour of a slot, career and grade: 12, the slot, the career and the grade, two digits each.</summary>
    public static int CareerArmour(int slot, int career, int grade) => 12_00_00_00 + slot * 1_00_00 + career * 1_00 + grade;

    /// <summary>The item of the same kind and grade made for another career; other items stay as they are.</summary>
    public static int ForCareer(int itemId, int career)
    {
        if (EquipmentRules.RowOf(itemId) is not { career: > 0 } row || row.career == career)
            return itemId;

        // Weapons and armour alike keep the career in the second pair of digits from the right.
        int variant = itemId - row.career * 100 + career * 100;
        return EquipmentRules.RowOf(variant) is { career: var fits } && fits == career ? variant : itemId;
    }

    public static IEnumerable<EquipItem> WornOf(Character role) =>
        role.weapon_items.Concat(role.armor_items).Where(worn => worn.ch_equip_id > 0 && worn.equip_id > 0);

    [Handler]
    private void Dress(Player player, C2M_EQUIPS_DRESS request)
    {
        ChPackageItem cell = BagFeature.CellAt(player, request.pack_pos);
        EquipBase row = BagFeature.RowOf(cell.equip_id);
        if (cell.ch_equip_id != request.ch_equip_id || !EquipmentRules.IsEquip(row.id))
            throw new Refusal(ItemErrors.NoSuchItem);
        if (row.career != 0 && row.career != player.Role.career)
            throw new Refusal(ItemErrors.OtherCareer);

        bool is_weapon = row.base_sort_id == EquipDefs.BASE_SORT_ID_WEAPON;
        int slot = is_weapon ? request.item_pos : row.pos;
        if (slot < 1 || slot > (is_weapon ? EquipmentRules.WeaponSlots : EquipmentRules.ArmorSlots) || (is_weapon && !IsWeaponSlotOpen(player, slot)))
            throw new Refusal(ItemErrors.CannotWear);

        var piece = Records.Copy<EquipItem>(cell);
        piece.order_by = slot;
        EquipItem? before = WornAt(player.Role, row.base_sort_id, slot);
        Get<BagFeature>().TakeFrom(player, cell, cell.stack_num);
        if (before != null)
            Get<BagFeature>().PutBack(player, before, request.pack_pos);
        Put(player, row.base_sort_id, piece);
        Dressed(player);
        player.Send(new M2C_EQUIPS_DRESS { ch_equip_id = piece.ch_equip_id, item_pos = slot });
    }

    [Handler]
    private void Unload(Player player, C2M_EQUIPS_UNLOAD request)
    {
        if (WornAt(player.Role, request.sort_id, request.pos) is not { } worn || worn.ch_equip_id != request.ch_equip_id)
            throw new Refusal(ItemErrors.NoSuchItem);

        Get<BagFeature>().PutBack(player, worn, 0);
        Put(player, request.sort_id, new EquipItem { order_by = request.pos });
        Dressed(player);
        player.Send(new M2C_EQUIPS_UNLOAD { sort_id = request.sort_id, ch_equip_id = request.ch_equip_id, pos = request.pos });
    }

    private bool IsWeaponSlotOpen(Player player, int slot) => slot switch
    {
        2 => Get<GateFeature>().Meets(player, ConditionDefs.CONDITON_ID_UNLOCK_WEAPON_ITEM2),
        3 => Get<GateFeature>().Meets(player, ConditionDefs.CONDITON_ID_UNLOCK_WEAPON_ITEM3),
        _ => true,
    };

    private static EquipItem? WornAt(Character role, int sort, int slot) =>
        Array.Find(sort == EquipDefs.SORT_WEAPON ? role.weapon_items : role.armor_items, worn => worn.order_by == slot && worn.ch_equip_id > 0);

    private static void Put(Player player, int sort, EquipItem piece)
    {
        Character role = player.Role;
        if (sort == EquipDefs.SORT_WEAPON)
            role.weapon_items = [piece, .. role.weapon_items.Where(worn => worn.order_by != piece.order_by)];
        else
            role.armor_items = [piece, .. role.armor_items.Where(worn => worn.order_by != piece.order_by)];
        player.Send(new M2C_EQUIPS_ITEM_UPDATE { sort_id = sort, equip_item = piece });
    }

    // The figure shows the worn weapon of the slot in use and the armour that has a look of its own, under any look worn over them.
    private void Dressed(Player player)
    {
        Character role = player.Role;
        int weapon = Array.Find(role.weapon_items, worn => worn.order_by == role.weapon_idx)?.equip_id ?? 0;
        player.Update(changed =>
        {
            BookFeature looks = Get<BookFeature>();
            looks.ShowEquipment(player, EquipDefs.AVATAR_SORT_ID_WEAPON, weapon, looks.EquipmentShown(player, EquipDefs.AVATAR_SORT_ID_WEAPON).Color);
            foreach (int sort in (int[])[EquipDefs.ARMOR_SORT_ID_TOU, EquipDefs.ARMOR_SORT_ID_SHANGSHEN, EquipDefs.ARMOR_SORT_ID_SHOUTAO, EquipDefs.ARMOR_SORT_ID_XIASHEN])
            {
                int lookSort = LookSlots.LookSortOf(sort);
                (int shown, string color) = looks.EquipmentShown(player, lookSort);
                (int id, string shownColor) = Shown(LookAt(changed, sort % 10, shown), shown, color);
                looks.ShowEquipment(player, lookSort, id, shownColor);
            }
        });
        player.Object?.RefreshLook();
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    /// <summary>
    /// A piece that comes to show wears the colours of its row, since the figure takes a slot's colours from the look alone; one that
    /// stays keeps its own, dyed ones included, once it has any.
    /// </summary>
    private static (int Id, string Color) Shown(int id, int shown, string color) =>
        id == shown && !string.IsNullOrEmpty(color) ? (id, color) : (id, id == 0 ? "" : BagFeature.RowOf(id)?.res_color ?? "");

    /// <summary>The worn piece of a slot when it has a look; otherwise what showed before stays.</summary>
    private static int LookAt(Character role, int slot, int shown) =>
        WornAt(role, EquipDefs.SORT_ARMOR, slot) is { } worn && !string.IsNullOrEmpty(BagFeature.RowOf(worn.equip_id).res_id) ? worn.equip_id : shown;

    /// <summary>Adds the base attributes of an item's row.</summary>
    public static void AddAttributes(ObjFightData total, EquipBase row)
    {
        foreach (System.Collections.DictionaryEntry attribute in row.base_effect_values_val ?? [])
            AddAttribute(total, attribute.Key.ToString()!, Convert.ToSingle(attribute.Value));
    }

    public static void AddAttribute(ObjFightData total, string name, float value)
    {
        if (TypeUtils.GetFieldEx(typeof(ObjFightData), name) is not { } member)
            return;

        object current = member.GetValue(total) ?? 0;
        member.SetValue(total, Convert.ChangeType(Convert.ToDouble(current) + value, member.FieldType));
    }
}
