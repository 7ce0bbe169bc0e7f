using System.Collections;

namespace entity;

/// <summary>A reward of the pet book.</summary>
public sealed class PetBookRewardBase
{
    public int id;
    public string intro;
    public int need_quality;
    public string effects;

    public Hashtable effects_val => Helper.Convert(effects, ref field);
}
