/*
 * Holds one recipe: its needs, the item it refers to in EquipBase and an optional condition, 0
 * meaning none.
 */
using System.Collections;

namespace entity;

/// <summary>A recipe.</summary>
public sealed class CookBookBase
{
    public int id;
    public string title;
    public string icon;
    public ArrayList cooking_needs;
    public int drop_id;
    [RefersTo(typeof(ConditionBase))] public int condition_id;
    [RefersTo(typeof(EquipBase))] public int equip_id;
    public int sort_id;
}
