/*
 * Holds one level of a spirit companion, found by mowu_id and mowu_level, with the experience,
 * break tasks and effects that belong to it. The three effect texts are read as tables through the
 * properties at the end.
 */
using System.Collections;

namespace entity;

/// <summary>One level of the spirit companion.</summary>
public sealed class MowuDetailBase
{
    public int id;
    [RefersTo(typeof(MowuBase))] public int mowu_id;
    public int mowu_level;
    public string title;
    public string picture;
    public int res_id;
    public int is_need_break;
    [RefersTo(typeof(TaskBase))] public int[] break_task_ids;
    public int need_exp;
    public string effects;
    public string perc_effects;
    public string break_effects;
    public int privilege_sort_id;
    public float privilege_value;
    public string open_func_tips;
    public string intro;
    public int lock_pic_level;
    public string open_func_icon;

    /// <summary>
    /// Each of these properties has its own backing field, so the three tables never overwrite one
    /// another.
    /// </summary>
    public Hashtable effects_val => Helper.Convert(effects, ref field);
    public Hashtable perc_effects_val => Helper.Convert(perc_effects, ref field);
    public Hashtable break_effects_val => Helper.Convert(break_effects, ref field);
}
