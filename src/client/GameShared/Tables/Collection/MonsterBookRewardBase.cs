using System.Collections;

namespace entity;

/// <summary>A reward of the monster book.</summary>
public sealed class MonsterBookRewardBase
{
    public int id;
    public string effects;
    public int func_val;

    public Hashtable effects_val => Helper.Convert(effects, ref field);
}
