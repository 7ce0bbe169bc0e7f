using System.Collections;

namespace entity;

/// <summary>Item kinds, the ids of items that the code knows by name, and the materials of equipment growth.</summary>
public static class EquipDefs
{
    public const int BASE_SORT_ID_WEAPON = 1;
    public const int BASE_SORT_ID_ARMOR = 2;
    public const int BASE_SORT_ID_FUNCTION_EQUIP = 3;
    public const int BASE_SORT_ID_AVATAR = 4;
    public const int BASE_SORT_ID_VIRTUAL = 5;
    public const int BASE_SORT_ID_MATERIAL = 6;
    public const int BASE_SORT_ID_BAOXIANG = 7;
    public const int BASE_SORT_ID_FOOD = 8;
    public const int BASE_SORT_ID_DYE = 9;
    public const int BASE_SORT_ID_CRYSTAL = 10;
    public const int BASE_SORT_ID_SUIPIAN = 11;
    public const int BASE_SORT_ID_ORNAMENT = 12;

    public const int WEAPON_SORT_ID_WEAPON = 1001;

    public const int ARMOR_SORT_ID_TOU = 2001;
    public const int ARMOR_SORT_ID_SHANGSHEN = 2002;
    public const int ARMOR_SORT_ID_HUWAN = 2003;
    public const int ARMOR_SORT_ID_SHOUTAO = 2004;
    public const int ARMOR_SORT_ID_YAODAI = 2005;
    public const int ARMOR_SORT_ID_XIASHEN = 2006;
    public const int ARMOR_SORT_ID_FAXING = 2007;
    public const int ARMOR_SORT_ID_LIAN = 2008;
    public const int ARMOR_SORT_ID_ZUI = 2009;
    public const int ARMOR_SORT_ID_YAN = 2010;

    public const int FUNCTION_EQUIP_SORT_ID_EQUIP_QIANGHUA = 3001;
    public const int FUNCTION_EQUIP_SORT_ID_EQUIP_SPECAIL_QIANGHUA = 3002;
    public const int FUNCTION_EQUIP_SORT_ID_EQUIP_AWAKEN_LUCK = 3003;
    public const int FUNCTION_EQUIP_SORT_ID_EQUIP_AWAKEN = 3004;
    public const int FUNCTION_EQUIP_SORT_ID_EQUIP_QUALITY = 3005;
    public const int FUNCTION_EQUIP_SORT_ID_SKILL_BOOK = 3006;
    public const int FUNCTION_EQUIP_SORT_ID_TOLLGATE_TICKET = 3007;
    public const int FUNCTION_EQUIP_SORT_ID_MOWU_EXP = 3008;
    public const int FUNCTION_EQUIP_SORT_ID_HORSE_UPGRADE = 3009;
    public const int FUNCTION_EQUIP_SORT_ID_TASK_DROP = 3010;

    public const int AVATAR_SORT_ID_WEAPON = 4000;
    public const int AVATAR_SORT_ID_TOU = 4001;
    public const int AVATAR_SORT_ID_SHANGSHEN = 4002;
    public const int AVATAR_SORT_ID_HUWAN = 4003;
    public const int AVATAR_SORT_ID_SHOUTAO = 4004;
    public const int AVATAR_SORT_ID_YAODAI = 4005;
    public const int AVATAR_SORT_ID_XIASHEN = 4006;
    public const int AVATAR_SORT_ID_FAXING = 4007;
    public const int AVATAR_SORT_ID_LIAN = 4008;
    public const int AVATAR_SORT_ID_ZUI = 4009;
    public const int AVATAR_SORT_ID_YAN = 4010;

    public const int MATERIAL_SORT_ID_COOKING = 6001;

    public const int BAOXIANG_SORT_ID_GEN_EQUIPS = 7001;
    public const int BAOXIANG_SORT_ID_GUILD_CONTRIBUTION = 7002;
    public const int BAOXIANG_SORT_ID_GEN_EQUIPS3 = 7003;
    public const int BAOXIANG_SORT_ID_HORSE = 7004;
    public const int BAOXIANG_SORT_ID_PLACE_ADDTIME = 7005;
    public const int BAOXIANG_SORT_ID_BUFFER = 7006;
    public const int BAOXIANG_SORT_ID_COUNTER = 7007;
    public const int BAOXIANG_SORT_ID_YUNYING = 7008;

    public const int FOOD_SORT_ID_PET_EXP = 8001;
    public const int FOOD_SORT_ID_BUF = 8002;
    public const int FOOD_SORT_ID_EFFECT = 8003;

    public const int DYE_SORT_ID_AVATAR = 9001;
    public const int DYE_SORT_ID_HORSE = 9002;
    public const int DYE_SORT_ID_WING = 9003;

    public const int SUIPIAN_SORT_ID_PET = 11001;

    public const int VIRTUAL_EQUIP_ID_REGION_GOLD = 90000001;
    public const int VIRTUAL_EQUIP_ID_EXP = 90000002;
    public const int VIRTUAL_EQUIP_ID_SILVER = 90000003;
    public const int VIRTUAL_EQUIP_ID_GOLD = 90000004;
    public const int VIRTUAL_EQUIP_ID_PET_EXP = 90000005;
    public const int VIRTUAL_EQUIP_ID_CONTRIBUTION = 90000006;
    public const int VIRTUAL_EQUIP_ID_CONTRIBUTION2 = 90000007;

    public const int EQUIP_ID_PVP = 99000101;
    public const int EQUIP_ID_FENCHEN = 99000102;
    public const int EQUIP_ID_SP = 99000103;
    public const int EQUIP_ID_PET_LOTTERY = 99000104;
    public const int EQUIP_ID_PET_SPLIT = 99000105;
    public const int EQUIP_ID_COOK_COIN = 99000106;
    public const int EQUIP_ID_PET_LOTTERY2 = 99000108;
    public const int EQUIP_ID_CONTRIBUTION = 70020001;
    public const int EQUIP_ID_CONTRIBUTION2 = 70020002;
    public const int EQUIP_ID_TIANTI_PK = 99000112;
    public const int EQUIP_ID_TEAM_SUBLINE = 99000110;
    public const int EQUIP_ID_HORSE_TRY = 99000113;
    public const int EQUIP_ID_ORNAMENT = 99000115;
    public const int EQUIP_ID_SUNNING_DRINK = 30000001;
    public const int EQUIP_ID_XINCHUNGE = 30000003;
    public const int EQUIP_ID_RELIVE_OTHER = 30000002;
    public const int EQUIP_ID_SP_BOX = 30000004;
    public const int EQUIP_ID_RENAME = 30000004;

    public const int AUTO_FISHING_SOURCE_ID = 30000005;
    public const int EQUIP_MAX_QIANHUA_LEVEL = 50;
    public const int SPECAIL_QIANGHUA_NEED_LEVEL = 30;
    public const int AWAKEN_NEED_LEVEL = 50;

    public const int EQUIP_MAX_AWAKEN_LEVEL = 10;

    // The growth whose fight capacity C2M_EQUIPS_GET_EQUIP_NEXT_FC asks for (upgrade_type).
    public const int UPGRADE_TYPE_QIANGHUA = 1;
    public const int UPGRADE_TYPE_AWAKEN = 2;
    public const int UPGRADE_TYPE_QUALITY = 3;

    /// <summary>The bind_type of an item, its stack or its row that may not be traded.</summary>
    public const int BIND_TYPE_BOUND = 1;
    public const int EQUIP_ID_ZHANSHI_INIT_WUQI = 11010101;

    public const float EXTRA_EFFECT_HIGH_QUALITY_RATIO = 0.8f;

    public const int SORT_WEAPON = 1;
    public const int SORT_ARMOR = 2;

    public const int FROM_BAG = 1;
    public const int FROM_EQUIPBAR = 2;
    public const int FROM_OTHER = 4;
    public const int FROM_TRADE = 3;
    public const int FROM_CRYSTAL = 5;
    public const int FROM_TMP = 6;

    public const int QUALITY_IDENTIFY = 4;
    public const int YICHU_GUIDE_ID = 13020001;

    /// <summary>The awakening stone of weapons, then of armour.</summary>
    public static readonly List<int> EQUIP_ID_AWAKEN_STONES = [21010113, 21010114];

    public static readonly List<int> EQUIP_ID_AWAKEN_LUCKY_STONES = [21010115, 21010116];

    /// <summary>What strengthening and awakening of a weapon build on.</summary>
    public static readonly Hashtable WEAPON_BASE_EFFECT = new() { ["attack"] = 115 };

    /// <summary>The same for armour, by slot - 1: head, upper body, wrists, gloves, belt, lower body.</summary>
    public static readonly List<Hashtable> ARMOR_BASE_EFFECTS =
    [
        new() { ["max_hp"] = 5520 },
        new() { ["defence"] = 115 },
        new() { ["max_hp"] = 5520 },
        new() { ["restore_hp"] = 460 },
        new() { ["restore_hp"] = 460 },
        new() { ["max_hp"] = 5520 },
    ];

    /// <summary>The appearance slots in the order in which a packed object appearance lists them.</summary>
    public static readonly List<string> ITEM_APPEAR_KEYS =
        ["avatar", "weapon", "wing", "shoes", "glove", "helmet", "hair", "face", "mouth", "eye"];

    /// <summary>The strengthening stones: a row for weapons, a row for armour.</summary>
    public static readonly int[,] QIANGHUASHI_IDS =
    {
        { 21010101, 21010102, 21010103, 21010104 },
        { 21010105, 21010106, 21010107, 21010108 },
    };

    public static readonly int[,] SPECIAL_QIANGHUASHI_IDS = { { 21010109, 21010110 }, { 21010111, 21010112 } };
}
