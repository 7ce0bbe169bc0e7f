using entity;

/// <summary>The spirit companion's levels, which its panels show and the server applies: the level rows, breakthroughs and the top level.</summary>
public static class MowuRules
{
    /// <summary>The first look, which a companion wears until the player chooses another.</summary>
    public const int DefaultDetailId = 10001;

    /// <summary>The highest quality of a piece of equipment that the companion takes as spare food.</summary>
    public const int SpareQuality = 3;

    public static MowuDetailBase GetMowuDetailBase(int level) => DB.MowuDetailBase.Find(row => row.mowu_id == MowuDefs.INIT_OWN_MOWU_ID && row.mowu_level == level);

    /// <summary>The level asks for a breakthrough that has not been made yet; until then no food takes the companion further.</summary>
    public static bool NeedTupo(int level, int breaked_lev) => GetMowuDetailBase(level) is { is_need_break: > 0 } && breaked_lev < level;

    public static bool IsMaxLevel(int level) => GetMowuDetailBase(level + 1) == null;
}
