/*
 * Holds one production row as plain data, tied by ids to a skill and a shown equip; its two
 * ArrayLists are untyped, so readers must convert the entries.
 */
using System.Collections;

namespace entity;

/// <summary>Something that a life skill produces.</summary>
public sealed class ProductionItemBase
{
    public int id;
    [RefersTo(typeof(SkillBase))] public int skill_id;
    public int res_id;
    public ArrayList equip_ids;
    public ArrayList consume_equips;
    public int drop_id;
    public string intro;
    public string sound_id;
    public int act_id;
    public int cost_sp;
    [RefersTo(typeof(EquipBase))] public int show_equip_id;
    public string sort_str;
}
