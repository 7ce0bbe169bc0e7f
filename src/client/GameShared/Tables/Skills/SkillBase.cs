/*
 * Holds one row of the skill table: what stays the same at each level of a skill, while
 * SkillDetail rows point back here through skill_id with the figures of one level. Several columns
 * link a skill to other rows of this same table, and SkillDefs names the values of the kind and
 * targeting columns.
 */
namespace entity;

/// <summary>What a skill is: its kind, career, targeting, range, movement and animation.</summary>
public sealed class SkillBase
{
    public int id;
    public int sort_id;
    public int sub_sort_id;
    public string title;
    public int picture;
    public int small_pic;
    public int res_id;
    public int career;
    public int owner_type;
    /// <summary>
    /// This and the other SkillBase references hold bare skill ids, not SkillDetail ids, which have
    /// the level in their last two digits.
    /// </summary>
    [RefersTo(typeof(SkillBase))] public int parent_skill_id;
    [RefersTo(typeof(ConditionBase))] public int condition_id;
    [RefersTo(typeof(ConditionBase))] public int awake_condition_id;
    [RefersTo(typeof(SkillBase))] public int awake_skill_id;
    [RefersTo(typeof(SkillBase))] public int awake_src_skill_id;
    [RefersTo(typeof(SkillBase))] public int deepen_active_skill_id;
    [RefersTo(typeof(SkillBase))] public int deepen_awake_skill_id;
    [RefersTo(typeof(SkillBase))] public int addi_skill_id;
    /// <summary>
    /// The is_ columns are ints, so a condition must compare them with a number.
    /// </summary>
    public int is_default_own;
    public int is_auto_dress;
    public int dress_pos;
    public int section;
    public float hate_rate;
    public float distance;
    public float radius;
    public int yinchang_time;
    public int prep_type;
    public int area_type;
    public int camp_type;
    public int target_type;
    public int attack_type;
    public int is_no_harm;
    public int lianxu_fight_cnt;
    public int can_move;
    public float move_dist;
    public int hit_test;
    public float jitui_dist;
    public int beat_move_type;
    public int is_ms_client_play;
    public int doharm_cnt;
    public int if_notarget;
    public int cool_msec_group;
    public string intro;
    public string open_intro;
    /// <summary>
    /// Each element must be a PlantBase key; the array is null when nothing fills the column.
    /// </summary>
    [RefersTo(typeof(PlantBase))] public int[] plant_ids;
    public int pos;
    public string tab_icon;
    public string skill_tab_str;
    public string play_anim;
}
