/*
 * Holds one row for each level of a skill, with its costs, cooldown and harm figures. Text columns
 * are plain fields, while the numeric ones are properties that pass through Masked: the setter
 * stores the hidden form and the getter reveals it on each read. Three text columns also have a
 * _val property that turns the text into a map through Helper.Convert. Code that walks the columns
 * by reflection has to look at both fields and properties.
 */
using System.Collections;

namespace entity;

/// <summary>What one level of a skill does and costs. Descriptions name these members in angle brackets.</summary>
public sealed class SkillDetail
{
    /// <summary>
    /// Read as a map through need_equips_val; by the rule of RefersTo, the map's keys are what must
    /// exist in EquipBase.
    /// </summary>
    [RefersTo(typeof(EquipBase))] public string need_equips;
    public string base_effects;
    public string base_perc_effects;
    public string special_effects;
    public string intro;
    public string tips;

    /// <summary>The skill id × 100 + the level.</summary>
    public int id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    /// <summary>
    /// The row's id is built from this and the level: skill 51007 at level 3 has id 5100703. Two
    /// digits are left for the level, so level 100 would run into the ids of the next skill.
    /// </summary>
    [RefersTo(typeof(SkillBase))] public int skill_id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int skill_level { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int parent_skill_level { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int career_skilllev_total { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int ch_level { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int need_exp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int pet_level { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int special_effect_fc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// Being a property, it cannot be passed by ref or out; copy it to a local, and assign it back
    /// so that the setter hides the new value.
    /// </summary>
    [RefersTo(typeof(TaskBase))] public int add_task_id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int cool_msec { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int play_one_cd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    [RefersTo(typeof(MonsterBase))] public int call_monster_id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float harm_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    /// <summary>The most targets that one hit reaches.</summary>
    public int ch_num { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public int addi_harm { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    /// <summary>Damage added on a critical hit ("baoji").</summary>
    public int baoji_addi_harm { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public float baoji_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int tianfu_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// Points to another row of this table, so it holds a skill and level together and not a skill
    /// id.
    /// </summary>
    [RefersTo(typeof(SkillDetail))] public int effect_sdetail_id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    /// <summary>Life steal.</summary>
    public float xixue_percent { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public string rank_level;

    /// <summary>
    /// The three maps are read-only views of the text columns, each with a backing field of its
    /// own, so one conversion cannot overwrite another's result.
    /// </summary>
    public Hashtable need_equips_val => Helper.Convert(need_equips, ref field);
    public Hashtable base_effects_val => Helper.Convert(base_effects, ref field);
    public Hashtable base_perc_effects_val => Helper.Convert(base_perc_effects, ref field);
}
