/*
 * Names the numbers that buff rows carry in sort_id, sub_sort_id and group_id. The groups are
 * numbered from the sorts, so the two lists have to be changed together. As these are constants,
 * their values are compiled into the code that uses them, and other assemblies must be rebuilt
 * after a change.
 */
namespace entity;

/// <summary>Buff effects and groups: "xuanyun" stun, "dingshen" root, "chengmo" silence, "hudun" shield.</summary>
public static class BufferDefs
{
    public const int SORT_ID_EFFECT_BASE_ATTRIB = 1;
    public const int SORT_ID_EFFECT_SPEED = 4;
    public const int SORT_ID_EFFECT_TIMER_HP = 5;
    public const int SORT_ID_EFFECT_XUANYUN = 6;
    public const int SORT_ID_EFFECT_DINGSHEN = 7;
    public const int SORT_ID_EFFECT_CHENGMO = 8;
    public const int SORT_ID_EFFECT_CANNT_ADD_HP = 9;
    public const int SORT_ID_EFFECT_PLACE_MULTI = 10;
    public const int SORT_ID_EFFECT_TIMER_DOHARM = 11;
    public const int SORT_ID_EFFECT_HUDUN = 12;

    public const int SUB_SORT_ID_COOKIE = 101;

    /// <summary>
    /// Base attributes take a whole range, 101 to 199, where the other effects have a single group
    /// each.
    /// </summary>
    public const int GROUP_ID_BASE_ATTRIB_START = 101;
    public const int GROUP_ID_BASE_ATTRIB_END = 199;
    /// <summary>
    /// Sort × 100 + 1: speed is sort 4, hence 401.
    /// </summary>
    public const int GROUP_ID_EFFECT_SPEED = 401;
    public const int GROUP_ID_EFFECT_TIMER_HP = 501;
    public const int GROUP_ID_EFFECT_XUANYUN = 601;
    public const int GROUP_ID_EFFECT_DINGSHEN = 701;
    public const int GROUP_ID_EFFECT_CHENGMO = 801;
    public const int GROUP_ID_EFFECT_CANNT_ADD_HP = 901;
    public const int GROUP_ID_EFFECT_PLACE_MULTI = 1001;
    /// <summary>
    /// Ends in 02, so the × 100 + 1 pattern would give a wrong id here: sort 11 has 1102, not 1101.
    /// </summary>
    public const int GROUP_ID_EFFECT_TIMER_DOHARM_TF = 1102;
    public const int GROUP_ID_EFFECT_HUDUN = 1201;

    public const int BUFFER_MAX_OWN_NUM = 5;
}
