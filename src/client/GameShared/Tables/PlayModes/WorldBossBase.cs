/*
 * Holds one world boss, with its shadow counterpart's ids and levels, as plain fields. The reward
 * texts stay as they are until one of the _val properties is read.
 */
using System.Collections;

namespace entity;

/// <summary>A world boss and its shadow ("anying").</summary>
public sealed class WorldBossBase
{
    public int id;
    [RefersTo(typeof(SceneBase))] public int scene_id;
    [RefersTo(typeof(MonsterBase))] public int monster_id;
    public int anying_tran_id;
    public int anying_boss_id;
    public string anying_level;
    [RefersTo(typeof(EquipBase))] public string owener_rewards;
    /// <summary>
    /// A long, because an int stops at 2147483647; code that adds up or compares hit points has to
    /// stay in long too.
    /// </summary>
    public long max_hp;
    public ArrayList pos;
    [RefersTo(typeof(EquipBase))] public string rewards;
    [RefersTo(typeof(EquipBase))] public string kill_rewards;
    public string level;
    public ArrayList fit_level;
    [RefersTo(typeof(EquipBase))] public string harm_rewards;

    /// <summary>
    /// Each of these four properties has a backing field of its own, so their tables never mix.
    /// </summary>
    public Hashtable owener_rewards_val => Helper.Convert(owener_rewards, ref field);
    public Hashtable rewards_val => Helper.Convert(rewards, ref field);
    public Hashtable kill_rewards_val => Helper.Convert(kill_rewards, ref field);
    public Hashtable harm_rewards_val => Helper.Convert(harm_rewards, ref field);
}
