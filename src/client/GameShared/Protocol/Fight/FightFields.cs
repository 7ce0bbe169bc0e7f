/*
 * Gives derived records the fight attributes as ordinary fields, without the Masked calls that
 * ObjFightData makes on each get and set of its numbers. The class is abstract, so it exists only
 * as part of such a record.
 */
using protobuf;

namespace entity;

/// <summary>
/// The members of <see cref="ObjFightData"/> as plain fields, in its order, for the records that carry a fight record's attributes
/// flat among their own.
/// </summary>
[FlatBase]
public abstract class FightFields
{
    /// <summary>
    /// Names, types and order match ObjFightData member for member, and the compiler does not check
    /// this. Add, move or retype a member in both classes together.
    /// </summary>
    public int aoi_type;
    public int level;
    public string nick;
    public int max_hp;
    public int restore_hp;
    public int attack;
    public int defence;
    public int hit_rate;
    public int dodge_rate;
    public int critical_hit;
    public int critical_hit_resist;
    public int thump;
    public int thump_resist;
    public int protect;
    public int protect_resist;
    public int harm_tadd_perc;
    public int harm_sdec_perc;
    public int fengxue_lev;
    public int fengxue_lev_resist;
    public int yunxuan_lev;
    public int yunxuan_lev_resist;
    public int dingshen_lev;
    public int dingshen_lev_resist;
    public int chenmo_lev;
    public int chenmo_lev_resist;
    public int fight_attrib_type;
    public int kz_attrib_type;
    /// <summary>
    /// The element shares are floats, unlike the int harm_tadd_perc and harm_sdec_perc above, so
    /// copying code must not round them.
    /// </summary>
    public float huo_harm_tadd_perc;
    public float shui_harm_tadd_perc;
    public float feng_harm_tadd_perc;
    public float kz_harm_tadd_perc;
    public float kz_harm_sdec_perc;
    public float huo_thomb_rate;
    public float tu_protect_resist_rate;
    public int feng_add_target_buffer;
    public int shui_add_target_buffer;
    public int feng_add_target_buffer2;
    public int huo_harm_tadd;
    public int shui_harm_tadd;
    public int feng_harm_tadd;
    public int kz_harm_tadd;
    public int kz_harm_sdec;
    public float huo_thomb_perc;
    public float tu_protect_resist_perc;
}
