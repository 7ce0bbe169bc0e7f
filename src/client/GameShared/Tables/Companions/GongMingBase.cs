/*
 * Holds one resonance step as a table row, whose condition_id points to a ConditionBase row and
 * whose effects text is read as a Hashtable through effects_val.
 */
using System.Collections;

namespace entity;

/// <summary>One step of equipment resonance ("gongming").</summary>
public sealed class GongMingBase
{
    public int id;
    public int sort_id;
    public string title;
    public string icon_color;
    public string bg_icon;
    public string bg_pk_icon;
    public string hw_icon;
    public string small_icon;
    [RefersTo(typeof(ConditionBase))] public int condition_id;
    public string effects;

    public Hashtable effects_val => Helper.Convert(effects, ref field);
}
