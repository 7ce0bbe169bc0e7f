/*
 * Names the numbers that fight records carry as bare ints, such as result_type, beat_move_type and
 * result_reason, and builds the element multiplier table once, when the class is initialised.
 * FightResultCodec writes several of these numbers to the stream as they are, so client and server
 * must agree on every value.
 */
using System.Collections;

namespace entity;

/// <summary>Hit results, knock effects and the elements with their restraint of each other.</summary>
public static class FightDefs
{
    public const int ResultTypeNone = 0;
    public const int ResultTypeMiss = 1;
    public const int ResultTypeHit = 2;
    public const int ResultTypeThomb = 3;
    public const int ResultTypeThombResi = 4;
    public const int ResultTypeCrit = 5;
    public const int ResultTypeCritResi = 6;
    public const int ResultTypeProtectResi = 7;
    public const int ResultTypeProtect = 8;
    public const int ResultTypeCanntBeAatt = 9;

    public const int BEAT_MOVE_TYPE_NONE = 0;
    public const int BEAT_MOVE_TYPE_JIDAO = 1;
    public const int BEAT_MOVE_TYPE_JITING = 2;
    /// <summary>
    /// The value 3 is skipped. Closing the gap would change what the other side reads, since the
    /// codec sends the raw number.
    /// </summary>
    public const int BEAT_MOVE_TYPE_JITUI = 4;
    public const int BEAT_MOVE_TYPE_JIFEI = 5;
    public const int BEAT_MOVE_TYPE_FUKONG = 6;
    public const int BEAT_MOVE_TYPE_TUIHOU = 7;
    /// <summary>
    /// FightResultCodec.HasDestination singles this value out: a target with it, or with 0, is
    /// packed without dst_x and dst_y.
    /// </summary>
    public const int BEAT_MOVE_TYPE_JIFEI_DEAD = 99;

    /// <summary>
    /// These values double as row and column numbers of KZ_ATTR_CONFS, so a new element needs a new
    /// row and a new column at its own index.
    /// </summary>
    public const int KZ_ATTR_TYPE_NONE = 0;
    public const int KZ_ATTR_TYPE_HUO = 1;
    public const int KZ_ATTR_TYPE_SHUI = 2;
    public const int KZ_ATTR_TYPE_FENG = 3;
    public const int KZ_ATTR_TYPE_TU = 4;
    public const int KZ_ATTR_TYPE_GUANG = 5;
    public const int KZ_ATTR_TYPE_GUANG_HUO = 6;
    public const int KZ_ATTR_TYPE_GUANG_SHUI = 7;
    public const int KZ_ATTR_TYPE_GUANG_FENG = 8;
    public const int KZ_ATTR_TYPE_GUANG_TU = 9;
    public const int KZ_RESULT_TYPE_NONE = 0;
    public const int KZ_RESULT_TYPE_SELF = 1;
    public const int KZ_RESULT_TYPE_TARGET = 2;

    public const int FAIL_NOTICE_TYPE_MUST = 0;
    public const int FAIL_NOTICE_TYPE_SEL_TARGET = 1;

    /// <summary>
    /// Zero is also what an unset result_reason reads as.
    /// </summary>
    public const int RESULT_REASON_DOFIGHT = 0;
    public const int RESULT_REASON_DOFIGHT_MERGED = 1;
    public const int RESULT_REASON_BUFFER = 2;
    public const int RESULT_REASON_AUTO_RESTORE = 3;

    /// <summary>
    /// Counted from 1, so a calc_type of 0 is none of these; the codec does not carry calc_type,
    /// and a result read through it keeps 0.
    /// </summary>
    public const int CALC_TYPE_SELF_PRE_FIGHT = 1;
    public const int CALC_TYPE_SELF_FIGHT_DONE = 2;
    public const int CALC_TYPE_OTHER_FIGHT_DONE = 3;

    /// <summary>The damage multiplier under the key own element × 100 + target element.</summary>
    public static readonly Hashtable KZ_ATTR_CONFS = KeyByElements(new object[,]
    {
        { 1, 0.75, 0.75, 0.75, 0.75, 0.75, 0.75, 0.75, 0.75, 0.75 },
        { 1.5, 1, 0.75, 1, 1.5, 1, 1, 0.75, 1, 1.5 },
        { 1.5, 1.5, 1, 0.75, 1, 1, 1.5, 1, 0.75, 1 },
        { 1.5, 1, 1.5, 1, 0.75, 1, 1, 1.5, 1, 0.75 },
        { 1.5, 0.75, 1, 1.5, 1, 1, 0.75, 1, 1.5, 1 },
        { 1.2, 1.2, 1.2, 1.2, 1.2, 1, 1.2, 1.2, 1.2, 1.2 },
        { 1.6, 1, 0.75, 1, 1.6, 1, 1, 0.75, 1, 1.6 },
        { 1.6, 1.6, 1, 0.75, 1, 1, 1.6, 1, 0.75, 1 },
        { 1.6, 1, 1.6, 1, 0.75, 1, 1, 1.6, 1, 0.75 },
        { 1.6, 0.75, 1, 1.6, 1, 1, 0.75, 1, 1.6, 1 },
    });

    /// <summary>
    /// Flattens the grid, with the row as own element and the column as target. Own 1 against
    /// target 2 gives key 102 and 0.75; own 2 against target 1 gives key 201 and 1.5. Keys stay
    /// distinct as long as there are at most 100 columns.
    /// </summary>
    private static Hashtable KeyByElements(object[,] multipliers)
    {
        var table = new Hashtable();
        for (int own = 0; own < multipliers.GetLength(0); own++)
        {
            for (int target = 0; target < multipliers.GetLength(1); target++)
            {
                // Values stay boxed as written: 1 is an int and 0.75 a double. Readers must
                // convert them, because a direct cast to double throws on the ints.
                table[own * 100 + target] = multipliers[own, target];
            }
        }

        return table;
    }
}
