using entity;

/// <summary>
/// The rules of items and equipment growth that the item panels show and the server applies: which rows are equipment, which worn
/// items may grow, what each step of growth costs and how an item's attributes add up.
/// </summary>
public static partial class EquipmentRules
{
    /// <summary>Overall positions 1-3 are the weapon slots and 4-9 the armour slots.</summary>
    public const int WeaponSlots = 3;

    public const int ArmorSlots = 6;

    /// <summary>Null for an empty cell, and for an event item whose definition hasn't arrived yet.</summary>
    public static EquipBase RowOf(int equip_id) => DB.EquipBase.HasKey(equip_id) ? DB.EquipBase[equip_id] : null;

    public static EquipBase RowOf(EquipItem item) => RowOf(item.equip_id);

    public static bool IsEquip(int equip_id) => RowOf(equip_id) is { } row && IsEquip(row);

    public static bool IsEquip(EquipBase row) => row.base_sort_id is EquipDefs.BASE_SORT_ID_WEAPON or EquipDefs.BASE_SORT_ID_ARMOR;
}
