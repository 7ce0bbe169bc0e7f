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

    // A member's answer to the entry of a team dungeon, as TeamMember.is_prepare carries it.
    public const int PREPARE_NONE = 0;
    public const int PREPARE_AGREED = 1;
    public const int PREPARE_DECLINED = 2;

    // The answer to an entry (C2B_TEAMS_ENTER_REPLY.is_agree).
    public const int ENTER_REFUSE = 0;
    public const int ENTER_AGREE = 1;

    // The answer to an application or an invitation (is_agree of their replies).
    public const int REPLY_ACCEPT = 1;
    public const int REPLY_REFUSE = 2;

    // Matching started or stopped (oper of the matching messages).
    public const int MATCH_START = 1;
    public const int MATCH_STOP = 2;

    public const int TEAM_TARGET_ID_YW = 1003;
    public const int TEAM_TARGET_SORT_ID_TEAM_SUBLINES = 1;
    public const int TEAM_TARGET_SORT_ID_OUTDOOR = 2;
    public const int TEAM_TARGET_ID_OUTDOOR = 1003;

    public const int OUT_PK_TARGET_ID = 1003;
}
