/*
 * Holds one unlock condition, to which offers, shop items, tollgates, features and chapters refer
 * by id. Reading rewards_val passes the reward text to Helper.Convert.
 */
using System.Collections;

namespace entity;

/// <summary>An unlock condition.</summary>
public sealed class ConditionBase
{
    public int id;
    public int sort_id;
    public string intro;
    public string simple_intro;
    public int num;
    public int param1;
    public int param2;
    public int class_id;
    [RefersTo(typeof(EquipBase))] public string rewards;
    public int action_type;
    public int action_param;
    public int limit_min;
    public int limit_max;

    public Hashtable rewards_val => Helper.Convert(rewards, ref field);
}
