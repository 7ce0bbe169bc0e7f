/*
 * Numbers gathering kinds in three independent groups, so a value means nothing without its group:
 * 1 is PLANT_SORT_ID_STATIC, DEAD_TYPE_1 and PLANT_SHOW_TYPE_YAOCAO alike.
 */
namespace entity;

/// <summary>Kinds of things to gather.</summary>
public static class PlantDefs
{
    public const int PLANT_SORT_ID_STATIC = 1;
    public const int PLANT_SORT_ID_NORMAL = 2;

    public const int DEAD_TYPE_0 = 0;
    public const int DEAD_TYPE_1 = 1;
    public const int DEAD_TYPE_2 = 2;
    public const int DEAD_TYPE_3 = 3;

    /// <summary>
    /// Values 1 to 4 are in PLANT_SHOW_TYPE_LIST below and 5 to 10 are not; a new kind stays out of
    /// it until it is added there by hand.
    /// </summary>
    public const int PLANT_SHOW_TYPE_YAOCAO = 1;
    public const int PLANT_SHOW_TYPE_KUANGSHI = 2;
    public const int PLANT_SHOW_TYPE_YANGMAO = 3;
    public const int PLANT_SHOW_TYPE_YU = 4;
    public const int PLANT_SHOW_TYPE_NIUNAI = 5;
    public const int PLANT_SHOW_TYPE_DAN = 6;
    public const int PLANT_SHOW_TYPE_MOGU = 7;
    public const int PLANT_SHOW_TYPE_NONGZUOWU = 8;
    public const int PLANT_SHOW_TYPE_MUCAI = 9;
    public const int PLANT_SHOW_TYPE_TAOJIN = 10;

    /// <summary>What the map's gathering list offers: herbs, ore, wool and fish.</summary>
    public static readonly List<int> PLANT_SHOW_TYPE_LIST =
        [PLANT_SHOW_TYPE_YAOCAO, PLANT_SHOW_TYPE_KUANGSHI, PLANT_SHOW_TYPE_YANGMAO, PLANT_SHOW_TYPE_YU];
}
