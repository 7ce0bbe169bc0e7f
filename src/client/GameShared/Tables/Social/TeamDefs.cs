namespace entity;

/// <summary>Limits, states and targets of teams.</summary>
public static class TeamDefs
{
    public const int TEAM_MEMBER_NUM_LIMIT = 4;
    public const int TEAM_INVITE_REPLY_TIME = 30;

    public const int REPLAY_ENTER_SCENE_TIME = 20;

    public const int SUBLINE_STATE_IDLE = 0;
    public const int SUBLINE_STATE_ENTERNING_SCENE = 1;
    public const int SUBLINE_STATE_ENTERED_SCENE = 2;

    public const int TEAM_TARGET_ID_YW = 1003;
    public const int TEAM_TARGET_SORT_ID_TEAM_SUBLINES = 1;
    public const int TEAM_TARGET_SORT_ID_OUTDOOR = 2;
    public const int TEAM_TARGET_ID_OUTDOOR = 1003;

    public const int OUT_PK_TARGET_ID = 1003;
}
