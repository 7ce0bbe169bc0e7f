/*
 * Numbers the kinds of reported player action, 1 to 12 without a gap. TaskDefs uses the same
 * SORT_ID_ prefix for other things: 4 is ANYING_ZONE here and DAILY there.
 */
namespace entity;

/// <summary>Kinds of reported player action.</summary>
public static class ActionLogDefs
{
    public const int SORT_ID_PLACE = 1;
    public const int SORT_ID_TOLLGATE = 2;
    public const int SORT_ID_TEAM_SUBLINE = 3;
    public const int SORT_ID_ANYING_ZONE = 4;
    public const int SORT_ID_WORLDBOSS = 5;
    public const int SORT_ID_TIANTI = 6;
    public const int SORT_ID_SHOP = 7;
    public const int SORT_ID_TASK = 8;
    public const int SORT_ID_KILL_MONSTER = 9;
    public const int SORT_ID_PLANT = 10;
    public const int SORT_ID_COOKING = 11;
    public const int SORT_ID_PRODUCTION = 12;
}
