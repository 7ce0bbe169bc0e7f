namespace Vorl.Sandbox;

/// <summary>The items that are numbers in the character's record, and take no cell.</summary>
internal static class Purse
{
    /// <summary>Null for an item that lies in the bag.</summary>
    public static long? Amount(Character role, int itemId) => itemId switch
    {
        EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD => role.deal_gold,
        EquipDefs.VIRTUAL_EQUIP_ID_EXP => role.exp,
        EquipDefs.VIRTUAL_EQUIP_ID_SILVER => role.silver,

        // What costs bound gold may be paid with any gold.
        EquipDefs.VIRTUAL_EQUIP_ID_GOLD => role.gold,
        EquipDefs.VIRTUAL_EQUIP_ID_CONTRIBUTION => role.ch_guild_info.contribution,
        _ => null,
    };

    /// <summary>Adds an amount, or takes a negative one that the character is known to have.</summary>
    public static void Add(Character role, int itemId, long amount)
    {
        switch (itemId)
        {
            case EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD:
                long dealt = role.region_gold + amount;
                role.region_gold = (int)Math.Max(dealt, 0);
                role.deal_region_gold += (int)Math.Min(dealt, 0);
                break;
            case EquipDefs.VIRTUAL_EQUIP_ID_EXP:
                role.exp += amount;
                break;
            case EquipDefs.VIRTUAL_EQUIP_ID_SILVER:
                role.silver += amount;
                break;
            case EquipDefs.VIRTUAL_EQUIP_ID_GOLD:
                long bound = role.game_gold + amount;
                role.game_gold = (int)Math.Max(bound, 0);
                Add(role, EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, Math.Min(bound, 0));
                break;
            case EquipDefs.VIRTUAL_EQUIP_ID_CONTRIBUTION:
                role.ch_guild_info.contribution += (int)amount;
                break;
        }
    }
}
