namespace entity;

/// <summary>States of the object state machine and how the server passes them on.</summary>
public static class GameObjDefs
{
    public const int STATE_ID_IDLE = 0;
    public const int STATE_ID_DEAD = 1;
    public const int STATE_ID_FIGHT = 2;
    public const int STATE_ID_PLAY_SKILL = 3;
    public const int STATE_ID_CLEAR = 4;
    public const int STATE_ID_PLAY_SERV_SKILL = 5;
    public const int STATE_ID_FIGHT_STARE = 6;
    public const int STATE_ID_COLLECT_START = 7;
    public const int STATE_ID_FIRST_APPEAR = 8;
    public const int STATE_ID_MAI_START = 30;
    public const int STATE_ID_MAI_END = 30;
    public const int STATE_ID_CLIENT_START = 60;
    /// <summary>The state group of whatever takes the whole body: a standing cast, collecting, making, death and relive.</summary>
    public const int STATE_GROUP_MAIN = 1;

    /// <summary>The state group of the combat stance.</summary>
    public const int STATE_GROUP_FIGHT = 2;

    public const int STATE_FLAG_NO_RSP = -1;
    public const int STATE_FLAG_NO_BC = 0;
    public const int STATE_FLAG_EN_DROP = 1;
    public const int STATE_FLAG_NO_DROP = 2;
    public const int STATE_FLAG_PERSISTENT = 3;
    public const int STATE_FLAG_CROSS_SCENE = 4;
    public const int STATE_FLAG_WHOLE_FOV = 5;
}
