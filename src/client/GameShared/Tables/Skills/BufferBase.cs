/*
 * Holds one row of the buff table in plain public fields. The effect text stays raw in
 * base_effect_values, and readers get it as a map through base_effect_values_val.
 */
using System.Collections;

namespace entity;

/// <summary>A buff: a timed effect on an object.</summary>
public sealed class BufferBase
{
    public int id;
    public string name;
    public int sort_id;
    public int sub_sort_id;
    public int group_id;
    public int level;
    public int is_auto_upgrade;
    public int is_append_expire;
    public int is_no_replace;
    public int is_debuffer;
    public int is_add_to_pet;
    public int is_bc;
    public int is_save_db;
    public string base_effect_values;
    public float value1;
    public bool value2;
    public int duration_ms;
    public int do_cd_ms;
    /// <summary>
    /// A SkillDetail key, so it is skill id × 100 + level and not a bare skill id.
    /// </summary>
    [RefersTo(typeof(SkillDetail))] public int skill_detail_id;
    public int effect_use_cnt;
    public int again_cd_ms;
    public int res_id;
    public string head_text;
    public int pic_id;
    public string pic2_id;
    public string info;

    /// <summary>
    /// Hands the converter this property's own backing field by ref, which gives each row one slot
    /// where a converted map can stay between reads.
    /// </summary>
    public Hashtable base_effect_values_val => Helper.Convert(base_effect_values, ref field);
}
