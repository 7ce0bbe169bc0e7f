/*
 * Holds one kind of pet as a table row: its looks, texts, skills and rewards. What a single owned
 * pet has gained, such as its level, has no field here. Three texts are read as Hashtables through
 * the _val properties.
 */
using System.Collections;

namespace entity;

/// <summary>A kind of pet.</summary>
public sealed class PetBase
{
    public int id;
    public string nick;
    public int attr_sort_id;
    public int quality;
    public int quality_sort;
    public int pic_id;
    public string pic_id2;
    public int res_id;
    public float model_times;
    public string draw_bg;
    public string draw_res1;
    public string draw_res2;
    public string handbook_pic;
    public float body_size;
    [RefersTo(typeof(SkillBase))] public int[] skill_ids;
    public string effects;
    public string grow_effects;
    public string intro;
    public string new_pet_intro;
    public string daily_talk;
    public string speciality;
    [RefersTo(typeof(PetBookRewardBase))] public int[] book_reward_ids;
    public string[] star_talk;
    /// <summary>
    /// Text despite its RefersTo mark: the item ids are inside it, so read them through
    /// split_equips_val.
    /// </summary>
    [RefersTo(typeof(EquipBase))] public string split_equips;
    public int prob;
    public int prob2;
    public float fly_high;
    public int order_by;
    public string skill_icon;

    public Hashtable effects_val => Helper.Convert(effects, ref field);
    public Hashtable grow_effects_val => Helper.Convert(grow_effects, ref field);
    public Hashtable split_equips_val => Helper.Convert(split_equips, ref field);
}
