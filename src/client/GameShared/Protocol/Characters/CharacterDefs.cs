/*
 * Fixes numbers that character code shares, some of which index the arrays of Character. Being
 * const, each value is copied into the assemblies that use it, so a change needs them all rebuilt.
 */
namespace entity;

/// <summary>The codes of the character record: id ranges, guides, genders, careers, settings and relive kinds.</summary>
public static class CharacterDefs
{
    /// <summary>
    /// The id ranges adjoin without overlapping: 1000 to 1999, 2000 to 2999, then 3000 upwards, so
    /// moving one bound means moving its neighbour.
    /// </summary>
    public const int CLIENT_AOI_ID_MIN = 1000;
    public const int CLIENT_AOI_ID_MAX = 1999;

    public const int ART_AOI_ID_MIN = 2000;
    public const int ART_AOI_ID_MAX = 2999;

    public const int SERV_AOI_ID_MIN = 3000;
    public const int MAX_CUMULATE_LEVEL = 200;
    public const int WORLD_CHARACTER_LEVEL_NUM = 50;
    public const int FC_AVG_TOP_NUM = 200;
    public const int SAVE_DB_PER_SECOND = 120;
    public const int ENEMY_FIND_DISTANCE = 15;
    public const int AUTO_PLAY_FOV_SIZE = 20;

    public const int MAX_CREATE_CHARACTER_NUM = 3;
    public const int MAX_MODEL_TIMES = 2;

    public const int FREE_RELIVE_LEVEL = 40;
    public const int HOME_RELIVE_WAIT_SECOND = 10;

    public const int DEFAULT_RUN_SPEED = 6;
    public const int DEFAULT_WALK_SPEED = 2;

    public const int DO_TYPE_FOR_MOVE_TO_DST = 1;
    public const int DO_TYPE_FOR_MOVE_SCENE = 2;

    /// <summary>
    /// Guides count from 1 but Character.guides from 0: guide 3 is guides[2], completed when that
    /// element is 1.
    /// </summary>
    public const int GUIDE_IDX_SKILL_UPGRADE = 3;
    public const int GUIDE_IDX_DRESS_EQUIP = 4;
    public const int GUIDE_IDX_BETTER_EQUIP = 7;
    public const int GUIDE_IDX_MOWU_FEEDING = 8;
    public const int GUIDE_IDX_DYE = 11;
    public const int GUIDE_IDX_EQUIP_QUALITY_UP = 17;

    public const int GUILD_IDX_DAITY_TASK = 24;

    public const int CHARACTER_GENDER_MAN = 1;
    public const int CHARACTER_GENDER_WOMAN = 2;

    /// <summary>
    /// Careers run from 1 to 4 without a gap, matching CareerDefs.career_num; a fifth would have to
    /// raise that count.
    /// </summary>
    public const int CAREER_ZHANSHI = 1;
    public const int CAREER_GONGSHOU = 2;
    public const int CAREER_FASHI = 3;
    public const int CAREER_LIANJINSHI = 4;

    /// <summary>
    /// Setting n is element n - 1 of Character.settings, so 1 to 15 fill elements 0 to 14.
    /// </summary>
    public const int CHARACTER_SETTING_MIN = 1;
    public const int CHARACTER_SETTING_CLOTHES = 1;
    public const int CHARACTER_SETTING_TITLE = 2;
    public const int CHARACTER_SETTING_FIREND_INVITE = 3;
    public const int CHARACTER_SETTING_TEAM_INVITE = 4;
    public const int CHARACTER_SETTING_PUSH_FRIEND = 5;
    public const int CHARACTER_SETTING_PUSH_SYSTEM = 6;
    public const int CHARACTER_SETTING_HAT = 7;
    public const int CHARACTER_SETTING_PLANT_ICON = 8;
    public const int CHARACTER_SETTING_TOY = 9;
    public const int CHARACTER_SETTING_INSTRUMENT = 10;
    public const int CHARACTER_SETTING_AUTO_FIGHT = 11;
    public const int CHARACTER_SETTING_ALLOW_COMPET_INVITE = 12;
    public const int CHARACTER_SETTING_PET_KILL_OBJ = 13;
    public const int CHARACTER_SETTING_AUTO_FIND_PATH = 14;
    public const int CHARACTER_SETTING_AVATAR_ACTION = 15;
    /// <summary>
    /// Equals the last setting's number, so a setting 16 has to raise it.
    /// </summary>
    public const int CHARACTER_SETTING_MAX = 15;

    /// <summary>
    /// Unlike careers and settings, these start at 0, so an int left unset reads as PVP_MODEL_PVE.
    /// </summary>
    public const int PVP_MODEL_PVE = 0;
    public const int PVP_MODEL_PVP = 1;
    public const int PVP_MODEL_PVP2 = 2;

    public const int RELIVE_TYPE_RETURN = 0;
    public const int RELIVE_TYPE_HERE = 1;
    public const int RELIVE_TYPE_RESCUE = 2;
}
