/*
 * Holds one owned pet: its identity, its level and skills, and its fight attributes. Numeric
 * members are properties that pass through Masked on both read and write, so their backing fields
 * hold only what Masked.Hide returned once they have been set. Strings, arrays and object
 * references are plain fields. Code that reads or changes a number must go through its property,
 * because the backing field has no name outside the accessors.
 */
using protobuf;

namespace entity;

/// <summary>A pet that the character owns, with the same fight attributes as <see cref="ObjFightData"/>.</summary>
public sealed class CharacterPet
{
    /// <summary>
    /// Names this owned pet, whereas pet_id names its kind: two pets of one kind share pet_id but
    /// need different ids, since characterPetInfo is keyed by the owned-pet id. The field keyword
    /// gives the backing field the property's own type, so the masked form of an int is stored as
    /// an int, and a member of a new type needs Masked to support that type. As a property it
    /// cannot be passed by ref, and an increment reveals the old value and hides the new one.
    /// </summary>
    public int id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int pet_id { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int quality { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    /// <summary>In the order of <see cref="PetBase.skill_ids"/>.</summary>
    public int[] skill_levels;

    /// <summary>The breakthroughs made.</summary>
    public int tupo_cnt { get => Masked.Reveal(field); set => field = Masked.Hide(value); }

    public int is_fight { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int fight_capacity { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// A plain reference that is null until something assigns it, so a pet without looks must be
    /// expected by code that reads the slots.
    /// </summary>
    public RoleItemAppearData item_appear_data;
    public int aoi_type { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int level { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public string nick;
    public int max_hp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int restore_hp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int attack { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int defence { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int hit_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int dodge_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int critical_hit { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int critical_hit_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int thump { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int thump_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int protect { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int protect_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// This and harm_sdec_perc are whole numbers, although the _perc members of the elements below
    /// are float; casting a fraction such as 0.5 to int here would leave 0.
    /// </summary>
    public int harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int harm_sdec_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// Each of the next four effects has a level and a _resist partner, so a new effect of this
    /// sort needs both members.
    /// </summary>
    public int fengxue_lev { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int fengxue_lev_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int yunxuan_lev { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int yunxuan_lev_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int dingshen_lev { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int dingshen_lev_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int chenmo_lev { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int chenmo_lev_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int fight_attrib_type { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int kz_attrib_type { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float huo_harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float shui_harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float feng_harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float kz_harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float kz_harm_sdec_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// The _rate and _perc members of huo_thomb and tu_protect_resist are separate values, both
    /// float; the compiler will not notice if one is used for the other.
    /// </summary>
    public float huo_thomb_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float tu_protect_resist_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int feng_add_target_buffer { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int shui_add_target_buffer { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int feng_add_target_buffer2 { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// The int members from here to kz_harm_sdec stand beside float ones of the same name with
    /// _perc added, so check the suffix when choosing between them.
    /// </summary>
    public int huo_harm_tadd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int shui_harm_tadd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int feng_harm_tadd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int kz_harm_tadd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int kz_harm_sdec { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float huo_thomb_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float tu_protect_resist_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// The pet's table row, which client code must attach before use, since it is null until
    /// assigned. It gives skill_levels its meaning: skill_levels[2] is the level of the skill in
    /// pet_base.skill_ids[2].
    /// </summary>
    [ClientOnly] public PetBase pet_base;
}
