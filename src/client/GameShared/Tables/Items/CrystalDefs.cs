namespace entity;

/// <summary>Crystal slots and composition.</summary>
public static class CrystalDefs
{
    public const int MAX_ITEM_NUM = 10;
    public const int HOLE_NUM = 3;
    public const int COMPOSE_NEED_NUM = 3;

    /// <summary>The silver that a composition costs, by crystal level - 1.</summary>
    public static readonly int[] COMPOSE_NEED_SILVERS = [4000, 28000, 194000, 1490000, 22849000];

    public static readonly string[] level_colors = ["white1", "green2", "blue2", "purple2", "gold2", "colours2"];

    /// <summary>The item whose sources the crystal panel shows.</summary>
    public const int source_id = 99000111;
}
