namespace entity;

/// <summary>Another character's looks, fetched to show it in a panel.</summary>
public sealed class AppearData
{
    public int age;
    public int gender;
    public RoleItemAppearData item_appear_data;
}

/// <summary>The character's own place in its guild.</summary>
public sealed class ChGuildInfo
{
    public int contribution;
    public int job;
    public string title;
}

/// <summary>A standing hint from the server; <c>sort_id</c> is one of <see cref="PromptDefs"/>.</summary>
public sealed class ChPrompt
{
    public int sort_id;
    public int val1;
    public int val2;
}

/// <summary>A daily allowance; keyed by one of <see cref="CounterTypeDefs"/>.</summary>
public sealed class Ch_Counter
{
    public int total_cnt;
    public int left_cnt;
}

/// <summary>A purchase or entry allowance; <c>counter_id</c> is one of <see cref="Counter2Defs"/>.</summary>
public sealed class Ch_Counter2
{
    public int counter_id;
    public int leave_cnt;
    public int max_cnt;
    public int stime;
}

/// <summary>One character of the account, as the role list shows it.</summary>
public sealed class CharacterForList
{
    public int id;
    public int social_picture;
    public int pic_box_id;
    public int gender;
    public string nick;
    public int level;
    public int fight_capacity;
    public string now_login_time;
    public RoleItemAppearData item_appear_data;
    public string shape;
}

/// <summary>The character's progress toward one <see cref="ConditionBase"/> row.</summary>
public sealed class Condition
{
    public int id;
    public int curr_progress;
    public int total_progress;
    public int locked;
}

/// <summary>The mount that a character is seen riding.</summary>
public sealed class HorseAppearData
{
    public int horse_id;
    public string color;
}

/// <summary>What the pop-up menu of another player shows.</summary>
public sealed class Menu
{
    public long gcid;
    public string nick;
    public int level;
    public long unique_key;
    public int fight_capacity;
    public int social_picture;
    public int pic_box_id;
    public int is_online;
    public string guild_title;
    public int guild_id;
    public string signature;
    public int bubble;
    public int gender;
    public int career;
    public int mood;
    public int is_friend;
    public int is_black;
    public int team_id;
    public long captain_gcid;
    public int compet_win;
    public int compet_lose;
}

/// <summary>One player action reported to the server's log.</summary>
public sealed class ReportData
{
    public int type;
    public string var1;
    public string var2;
    public int task_id;
    public int task_status;
    public int x;
    public int y;
}

/// <summary>The item and dye in each appearance slot; <c>tujian_id</c> is the monster-book shape taken, if any.</summary>
public sealed class RoleItemAppearData
{
    public int avatar_equip_id;
    public string avatar_equip_color;
    public int weapon_equip_id;
    public string weapon_equip_color;
    public int shoes_equip_id;
    public string shoes_equip_color;
    public int glove_equip_id;
    public string glove_equip_color;
    public int helmet_equip_id;
    public string helmet_equip_color;
    public int hair_equip_id;
    public string hair_equip_color;
    public int face_equip_id;
    public string face_equip_color;
    public int mouth_equip_id;
    public string mouth_equip_color;
    public int eye_equip_id;
    public string eye_equip_color;
    public int wing_equip_id;
    public string wing_equip_color;
    public int tujian_id;
}

/// <summary>A worn item of a player being inspected.</summary>
public sealed class ViewItem
{
    public int equip_id;
    public int quality;
    public int qianghua_level;
}

/// <summary>A player being inspected.</summary>
public sealed class ViewOtherCharacter
{
    public ObjFightData fight_data;
    public RoleItemAppearData item_appear_data;
    public int fight_capacity;
    public int gender;
    public int age;
    public string shape;
    public ViewItem[] weapon_items;
    public ViewItem[] armor_items;
}
