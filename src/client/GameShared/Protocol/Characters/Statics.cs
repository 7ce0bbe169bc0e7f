/*
 * Groups integer codes that share one class but not one numbering: 1 is moving, light red name or
 * peace mode, depending on the group. Compare a value only with constants of its own group. Being
 * const, they are copied into the assemblies that use them, which must be rebuilt after a change.
 */
namespace entity;

/// <summary>Codes of motion, protection, red names, play states, camps ("zhenying") and PK modes.</summary>
public static class Statics
{
    public const int AOI_OBJECT_STATUS_ID_IDLE = 0;
    public const int AOI_OBJECT_STATUS_ID_MOVING = 1;
    public const int AOI_OBJECT_STATUS_ID_JUMP = 2;

    public const int GAME_OBJECT_PROTECT_ENTER_SCENE = 1;
    public const int GAME_OBJECT_PROTECT_RELIVE = 2;

    public const int RED_NAME_STATUS_NORMAL = 0;
    public const int RED_NAME_STATUS_LIGHT = 1;
    public const int RED_NAME_STATUS_MIDLE = 2;
    public const int RED_NAME_STATUS_DEEP = 3;
    /// <summary>
    /// Protected lies above deep, so a test such as status &gt;= 3 would catch it as well.
    /// </summary>
    public const int RED_NAME_STATUS_PROTECTED = 4;

    public const int WANFA_STATUS_NO_START = 0;
    public const int WANFA_STATUS_PREP = 1;
    public const int WANFA_STATUS_GOING = 2;
    public const int WANFA_STATUS_FINISHED = 3;
    public const int WANFA_STATUS_CLOSED = 4;

    /// <summary>
    /// Camps of one side are not adjacent: players are 1 and 4, monsters 2 and 3, so a range test
    /// cannot separate them.
    /// </summary>
    public const int DEFAULT_ZHENYING_NEUTRAL = 0;
    public const int DEFAULT_ZHENYING_PLAYER = 1;
    public const int DEFAULT_ZHENYING_MONSTER = 2;
    public const int DEFAULT_ZHENYING_MONSTER_2 = 3;
    public const int DEFAULT_ZHENYING_PLAYER2 = 4;

    public const int WANFA_DIY_ZHENYING_START = 100;
    public const int CHARACTER_AUTO_RESTORE_MP_MAX = 200;

    public const int PK_MODE_PEACE = 1;
    public const int PK_MODE_KILL = 2;
}
