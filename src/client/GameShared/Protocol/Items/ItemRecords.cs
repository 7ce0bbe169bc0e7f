using protobuf;

namespace entity;

/// <summary>The details of one owned item; <c>qianghua</c> is strengthening.</summary>
public sealed class ChEquip
{
    public int id;
    public int equip_id;
    [ClientOnly] public EquipBase equip_base;
    public int qianghua_level;
    public int qianghua_exp;
    public int quality;
    public int awaken_level;
    public int expire;
    public int is_new;
    public int is_identify;
    public EquipEffect[] extra_effects;
    public int[] extra_lib_ids;
    public int fight_capacity;
    public int bind_type;
    public int stack_num;
}

/// <summary>A bag cell.</summary>
public sealed class ChPackageItem : EquipItem;

/// <summary>A reward waiting to be collected.</summary>
public sealed class ChReward
{
    public int reward_type;
    public int err_id;
    public string[] err_params;
    public RewardEquips[] equips;
    public int timestamp;
}

/// <summary>A crystal slot and the crystals set in its holes.</summary>
public sealed class CryStalItem
{
    public int id;
    public int is_unlock;
    public int[] hole_equip_ids;
}

/// <summary>One extra attribute rolled on an item.</summary>
public sealed class EquipEffect
{
    public string effect;
    public float val;
}

/// <summary>An item in a bag cell or an equipment slot; <c>order_by</c> is its position there.</summary>
public class EquipItem
{
    public int order_by;
    public int ch_equip_id;
    public int equip_id;
    public int stack_num;
    public int is_new;
    public int bind_type;
    public int is_identify;
    public int qianghua_level;
    public int quality;
    public int awaken_level;
    public int expire;
    [ClientOnly] public string owned = "";
    [ClientOnly] public string lock_tips = "";
}

/// <summary>One source of fight capacity: what the character has and what is recommended ("tuijian").</summary>
public sealed class IntensifyRemindItem
{
    public int intensify_base_id;
    public int now_fc;
    public int tuijian_fc;
}

/// <summary>One item of a reward.</summary>
public sealed class RewardEquips
{
    public ChEquip ch_equip;
    public int num;
}

/// <summary>An item waiting in the temporary bag.</summary>
public sealed class TmpPackageItem
{
    public int id;
    public int equip_id;
    public int num;
    public int expire;
}

/// <summary>An event ("yunying") item defined by the server; the bag adds it to the item table.</summary>
public sealed class YunyingEquipBase
{
    public int id;
    public string title;
    public string intro;
    public int pic_id;
    public int base_sort_id;
    public int sort_id;
    public int quality;
}
