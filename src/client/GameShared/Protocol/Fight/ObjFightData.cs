/*
 * Stores the numeric fight attributes in masked form: each setter passes the value through
 * Masked.Hide into the property's own backing field, and each getter passes that field through
 * Masked.Reveal. Callers therefore work with ordinary numbers and never see the stored form.
 * FightFields lists the same members as plain fields, and the two have to be changed together.
 */
namespace entity;

/// <summary>
/// The fight attributes of a character or monster. In the names: huo fire, shui water, feng wind, tu earth, kz restraint between
/// elements, thump or thomb a heavy blow, tadd added to damage dealt, sdec taken off damage received, fengxue seal, yunxuan stun,
/// dingshen root, chenmo silence.
/// </summary>
public class ObjFightData
{
    /// <summary>
    /// With the field keyword, the accessors are the only code that reaches the stored value by
    /// name. A property that was never set hands Reveal the default 0, so Reveal must accept a zero
    /// that Hide did not produce. Being a property, it cannot be passed by ref or out, and a
    /// compound step such as level += 1 runs Reveal, adds, then runs Hide.
    /// </summary>
    public int aoi_type { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int level { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// The one member kept as a plain field, without masking; it is null until set.
    /// </summary>
    public string nick;
    public int max_hp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// The order here is not that of FightAttr.names: restore_hp is second among the numbers that
    /// follow nick but has id 4 there, after attack (2) and defence (3). Look attributes up by
    /// name, not by position.
    /// </summary>
    public int restore_hp { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int attack { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int defence { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int hit_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int dodge_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int critical_hit { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int critical_hit_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int thump { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int thump_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// Here protect comes before protect_resist, while FightAttr lists protect_resist (9) before
    /// protect (10).
    /// </summary>
    public int protect { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int protect_resist { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int harm_sdec_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// Each of the four control effects has a pair, the level and the resistance to it, and the two
    /// are set independently.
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
    /// <summary>
    /// Masked is called with floats from here on as well as with ints, so a member of a third type
    /// needs Masked to support that type too.
    /// </summary>
    public float huo_harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float shui_harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float feng_harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float kz_harm_tadd_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float kz_harm_sdec_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float huo_thomb_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float tu_protect_resist_rate { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int feng_add_target_buffer { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int shui_add_target_buffer { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// The second feng value stands after the shui one, so members are not grouped strictly by
    /// element; FightFields has the same order.
    /// </summary>
    public int feng_add_target_buffer2 { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    /// <summary>
    /// The int members without _perc are stored apart from their float _perc namesakes, and setting
    /// one leaves the other unchanged.
    /// </summary>
    public int huo_harm_tadd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int shui_harm_tadd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int feng_harm_tadd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int kz_harm_tadd { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public int kz_harm_sdec { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float huo_thomb_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
    public float tu_protect_resist_perc { get => Masked.Reveal(field); set => field = Masked.Hide(value); }
}
