using entity;

/// <summary>
/// Where a look shows on the figure: the item and colour fields of the appearance record that a look sort (the 4000s) fills. A worn
/// weapon or armour piece shows in the slot of the look sort with the same position: 1001, the weapon, as 4000; 2001, the helmet, as 4001.
/// </summary>
public static class LookSlots
{
    private const int ArmourPositions = 1000;

    /// <summary>The look sort whose slot an item of this sort shows in: a look sort is its own, a worn piece's is found by its position.</summary>
    public static int LookSortOf(int sort) => sort switch
    {
        EquipDefs.WEAPON_SORT_ID_WEAPON => EquipDefs.AVATAR_SORT_ID_WEAPON,
        >= EquipDefs.ARMOR_SORT_ID_TOU and <= EquipDefs.ARMOR_SORT_ID_YAN => EquipDefs.AVATAR_SORT_ID_WEAPON + sort % ArmourPositions,
        _ => sort,
    };

    /// <summary>The five slots that both looks and worn pieces dress: the weapon, the helmet, the body, the gloves and the shoes.</summary>
    public static bool IsFigureSlot(int look_sort) => look_sort is EquipDefs.AVATAR_SORT_ID_WEAPON or EquipDefs.AVATAR_SORT_ID_TOU
        or EquipDefs.AVATAR_SORT_ID_SHANGSHEN or EquipDefs.AVATAR_SORT_ID_SHOUTAO or EquipDefs.AVATAR_SORT_ID_XIASHEN;

    /// <summary>What a look sort's slot shows; a sort without a slot shows nothing.</summary>
    public static (int Id, string Color) Get(RoleItemAppearData appear, int look_sort) => look_sort switch
    {
        EquipDefs.AVATAR_SORT_ID_WEAPON => (appear.weapon_equip_id, appear.weapon_equip_color),
        EquipDefs.AVATAR_SORT_ID_TOU => (appear.helmet_equip_id, appear.helmet_equip_color),
        EquipDefs.AVATAR_SORT_ID_SHANGSHEN => (appear.avatar_equip_id, appear.avatar_equip_color),
        EquipDefs.AVATAR_SORT_ID_SHOUTAO => (appear.glove_equip_id, appear.glove_equip_color),
        EquipDefs.AVATAR_SORT_ID_XIASHEN => (appear.shoes_equip_id, appear.shoes_equip_color),
        EquipDefs.AVATAR_SORT_ID_FAXING => (appear.hair_equip_id, appear.hair_equip_color),
        EquipDefs.AVATAR_SORT_ID_LIAN => (appear.face_equip_id, appear.face_equip_color),
        _ => (0, ""),
    };

    /// <summary>Puts an item and its colours in a look sort's slot; a sort without a slot changes nothing.</summary>
    public static void Set(RoleItemAppearData appear, int look_sort, int equip_id, string color)
    {
        switch (look_sort)
        {
            case EquipDefs.AVATAR_SORT_ID_WEAPON: (appear.weapon_equip_id, appear.weapon_equip_color) = (equip_id, color); break;
            case EquipDefs.AVATAR_SORT_ID_TOU: (appear.helmet_equip_id, appear.helmet_equip_color) = (equip_id, color); break;
            case EquipDefs.AVATAR_SORT_ID_SHANGSHEN: (appear.avatar_equip_id, appear.avatar_equip_color) = (equip_id, color); break;
            case EquipDefs.AVATAR_SORT_ID_SHOUTAO: (appear.glove_equip_id, appear.glove_equip_color) = (equip_id, color); break;
            case EquipDefs.AVATAR_SORT_ID_XIASHEN: (appear.shoes_equip_id, appear.shoes_equip_color) = (equip_id, color); break;
            case EquipDefs.AVATAR_SORT_ID_FAXING: (appear.hair_equip_id, appear.hair_equip_color) = (equip_id, color); break;
            case EquipDefs.AVATAR_SORT_ID_LIAN: (appear.face_equip_id, appear.face_equip_color) = (equip_id, color); break;
        }
    }
}
