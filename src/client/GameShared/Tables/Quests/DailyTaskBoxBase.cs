/*
 * Holds one daily reward box for a range of levels; rewards_val passes its reward text to
 * Helper.Convert.
 */
using System.Collections;

namespace entity;

/// <summary>A reward box of the daily quests.</summary>
public sealed class DailyTaskBoxBase
{
    public int id;
    public int box_id;
    public int level_min;
    public int level_max;
    public int need_star;
    [RefersTo(typeof(EquipBase))] public string rewards;

    public Hashtable rewards_val => Helper.Convert(rewards, ref field);
}
