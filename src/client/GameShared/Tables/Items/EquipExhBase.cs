using System.Collections;

namespace entity;

/// <summary>An exchange of items for items.</summary>
public sealed class EquipExhBase
{
    public int id;
    public int wanfa_id;
    public ArrayList need_equips;
    [RefersTo(typeof(EquipBase))] public string get_equips;
    public ArrayList rand_get_equips;
    public string intro;
    public string title;

    public Hashtable get_equips_val => Helper.Convert(get_equips, ref field);
}
