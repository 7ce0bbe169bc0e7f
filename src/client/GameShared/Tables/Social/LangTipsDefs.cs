/*
 * Lists the type codes that say how to read a tip's parameter, since the same number could be an
 * item, a skill or a scene.
 */
namespace entity;

/// <summary>How a parameter of a <see cref="LangTips"/> is turned into text.</summary>
public static class LangTipsDefs
{
    public const int PARAM_TYPE_STRING = 1;
    /// <summary>
    /// Distinct from CLIENT_LANG_ID, 7: both are language ids, but the code decides which way the
    /// id is looked up.
    /// </summary>
    public const int PARAM_TYPE_LANG_ID = 2;
    public const int PARAM_TYPE_EQUIP = 3;
    public const int PARAM_TYPE_PET = 4;
    public const int PARAM_TYPE_SKILL = 5;
    public const int PARAM_TYPE_MONSTER = 6;
    public const int PARAM_TYPE_CLIENT_LANG_ID = 7;
    public const int PARAM_TYPE_ARR = 8;
    public const int PARAM_TYPE_HORSE = 9;
    public const int PARAM_TYPE_TEAM_TARGET = 10;
    public const int PARAM_TYPE_TEAM_TARGET_AND_SCENE_ID = 11;
    public const int PARAM_TYPE_TASK = 12;
    public const int PARAM_TYPE_SHARE = 13;
    public const int PARAM_TYPE_SCENE = 14;
    /// <summary>
    /// The numbering jumps from 14 to 101 here.
    /// </summary>
    public const int PARAM_TYPE_TEAM = 101;
    public const int PARAM_TYPE_SHOW_EQUIP = 102;
}
