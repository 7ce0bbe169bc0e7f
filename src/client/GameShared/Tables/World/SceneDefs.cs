/*
 * Gathers the numbers that describe scenes: safety modes, coarse and fine kinds, reasons for an
 * appearance update, room states and the ids of particular scenes. The groups are independent, so
 * a value is only meaningful against constants of its own prefix.
 */
namespace entity;

/// <summary>Scene kinds and safety modes, and the scenes that the code knows by name.</summary>
public static class SceneDefs
{
    public const int SCENE_SAFE_MODE_PEACE = 1;
    public const int SCENE_SAFE_MODE_PVE = 2;
    public const int SCENE_SAFE_MODE_PVP = 3;
    public const int SCENE_SAFE_MODE_PVPE = 4;

    public const int BASE_SORT_ID_NORMAL = 1;
    public const int BASE_SORT_ID_INSTANCE = 2;

    /// <summary>
    /// The fine kinds start at 101 and 201 and have gaps, such as 202, so don't loop over them as a
    /// range.
    /// </summary>
    public const int SCENE_SORT_ID_NORMAL_MAIN_CITY = 101;
    public const int SCENE_SORT_ID_NORMAL_NEW_COMER = 102;
    public const int SCENE_SORT_ID_OUTDOOR = 103;
    public const int SCENE_SORT_ID_ANYING_BOSS = 201;
    public const int SCENE_SORT_ID_TOLLGATE = 203;
    public const int SCENE_SORT_ID_TIANTI_SCENE = 204;
    public const int SCENE_SORT_ID_TEAM_SUBLINE = 205;
    public const int SCENE_SORT_ID_BLACK_ROOM = 206;
    public const int SCENE_SORT_ID_SINGLE_STORY_FIGHT = 207;
    public const int SCENE_SORT_ID_ANYING_ZONE = 208;
    public const int SCENE_SORT_ID_CREATE_ROLE = 209;
    public const int SCENE_SORT_ID_GUILD_TOLLGATE = 210;

    public const int APPEAR_UPDATE_REASON_CHANGE_WEAPON = 1;
    public const int APPEAR_UPDATE_REASON_IDLE_ADD_HP = 2;
    public const int APPEAR_UPDATE_REASON_PALADING = 3;
    public const int APPEAR_UPDATE_REASON_BUFFER = 4;

    /// <summary>
    /// Zero is also the default of an int, so a room state that was never set reads as unexplored.
    /// </summary>
    public const int ROOM_STATE_UNEXPLORE = 0;
    public const int ROOM_STATE_EXPLORED = 1;
    public const int ROOM_STATE_FINISHED = 2;

    public const int BLACK_ROOM_SCENE_ID = 10001;
    public const int MCITY_SCENE_ID = 10994;
    public const int NEWCOMER_SCENE_ID = 10997;
    /// <summary>
    /// Equal to CREATE_ROLE_SCENE_ID, so comparing ids can't tell the two apart, and one switch
    /// can't have a case for both.
    /// </summary>
    public const int BORN_SCENE_ID = 209001;

    public const int CREATE_ROLE_SCENE_ID = 209001;
    public const int CREATE_ROLE_SCENE_ID2 = 209002;

    public const int TIANTI_SCENE_ID = 20401;
    public const int GUILD_TOLLGATE_ID = 20401;
    public const int SCENE_TEST_PK = 10998;
}
