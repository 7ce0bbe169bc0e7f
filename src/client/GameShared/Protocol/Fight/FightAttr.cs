namespace entity;

/// <summary>The order in which every list of the game shows fight attributes; the client writes them out with <c>FormatAttrStr</c>.</summary>
public static class FightAttr
{
    /// <summary>An attribute's id is its position here, counted from 1. A name is also the attribute's string id.</summary>
    public static readonly string[] names =
    [
        "max_hp", "attack", "defence", "restore_hp",
        "critical_hit", "critical_hit_resist", "thump", "thump_resist", "protect_resist", "protect",
        "hit_rate", "dodge_rate", "harm_tadd_perc", "harm_sdec_perc",
        "fengxue_lev", "fengxue_lev_resist", "yunxuan_lev", "yunxuan_lev_resist",
        "dingshen_lev", "dingshen_lev_resist", "chenmo_lev", "chenmo_lev_resist",
        "max_hp_percent", "attack_percent", "defence_percent", "restore_hp_percent",
        "critical_hit_percent", "critical_hit_resist_percent", "thump_percent", "thump_resist_percent",
        "protect_resist_percent", "protect_percent",
        "fight_capacity",
    ];
}
