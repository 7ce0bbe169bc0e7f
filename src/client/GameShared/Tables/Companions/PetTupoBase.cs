using System.Collections;

namespace entity;

/// <summary>The cost and gain of a pet's nth breakthrough ("tupo").</summary>
public sealed class PetTupoBase
{
    public int id;
    public float ratio;
    public int max_level;
    [RefersTo(typeof(EquipBase))] public string need_equips;
    public int need_silver;
    public int need_exp;

    public Hashtable need_equips_val => Helper.Convert(need_equips, ref field);
}
