/*
 * Turns one hit of a fight result into a floating text. ShowBeAttack drops the hits that need no
 * text, and ShowBeAttack2 sorts the rest into healing, misses and damage. For damage, DescribeHit
 * fills the shared builder and returns the template's name, and PlayText has to follow before
 * anything else refills that builder.
 */
using entity;

// The text of one hit.
public partial class FightTextPanel
{
    /// <summary>How much higher each text of a run of hits starts than the one before.</summary>
    private const int RunStep = 30;

    /// <summary>The titles come in four colours; this is the one for hits taken.</summary>
    private const int TakenColumn = 4;

    /// <summary>
    /// Place in the current run of hits, or -1 outside one. It is kept from hit to hit, so a run of
    /// three counts 0, 1, 2 and starts its texts at offsets 0, 30 and 60.
    /// </summary>
    private int harm_cnt = -1;

    /// <summary>Shows a confirmed hit, if the player's own side gave or took it.</summary>
    public static void ShowBeAttack(FightResults result, FightTargetInfo info)
    {
        if (info.obj == null || info.result_type == FightDefs.ResultTypeNone)
            return;
        // A hit without an attacker object passes this test, whoever took it.
        if (info.att != null && !info.att.IsMainRoleOrOther && !info.obj.IsMainRoleOrOther)
            return;

        if (Shown is { } panel)
            panel.ShowBeAttack2(result, info);
    }

    /// <summary>Describes a damage number to the builder, and names the template that shows it.</summary>
    internal static string DescribeHit(FightTargetInfo info, bool is_taken, bool is_given, bool is_by_pet)
    {
        int type = info.result_type;
        int restraint = info.kz_result_type;
        string style = (is_taken, is_given, restraint) switch
        {
            (true, _, _) => Red,
            (_, true, FightDefs.KZ_RESULT_TYPE_TARGET) => Yellow,
            (_, true, FightDefs.KZ_RESULT_TYPE_SELF) => Purple,
            _ => White,
        };
        // This resets the builder, so the title and the tail have to be set after it.
        SetNumber(style, info.harm, has_plus: false);

        if (is_by_pet)
            builder.title2 = "pic_pet";
        else if (type != FightDefs.ResultTypeHit)
            builder.title2 = $"type_{type}_{(is_taken ? TakenColumn : GetColumn(restraint))}";

        bool is_resisted = type is FightDefs.ResultTypeThombResi or FightDefs.ResultTypeCritResi or FightDefs.ResultTypeProtect;
        bool has_colour = is_taken || !is_given || restraint is >= FightDefs.KZ_RESULT_TYPE_NONE and <= FightDefs.KZ_RESULT_TYPE_TARGET;
        if (is_resisted && has_colour)
            builder.tail = style + "down";

        return is_by_pet ? "pet_text" : type switch
        {
            FightDefs.ResultTypeThomb or FightDefs.ResultTypeCrit or FightDefs.ResultTypeProtect => "baoji",
            FightDefs.ResultTypeHit => UpText,
            _ => AttributeText,
        };
    }

    private static int GetColumn(int restraint) => restraint switch
    {
        FightDefs.KZ_RESULT_TYPE_SELF => 3,
        FightDefs.KZ_RESULT_TYPE_TARGET => 2,
        _ => restraint + 1,
    };

    private void ShowBeAttack2(FightResults result, FightTargetInfo info)
    {
        if (!IsWanted)
            return;

        // Negative harm is healing: -50 appears as a green 50 with a plus, and leaves the run as
        // it was.
        if (info.harm < 0)
        {
            ShowProbText(info.obj, info.harm, "hp", 0);
            return;
        }

        // Dropping the last two digits of the detail id gives the SkillBase key, so 8100102 looks
        // up 81001. A null row compares as false and ends the run, while a detail id of 0 leaves
        // the count alone. Misses count too, as they are handled below.
        if (result.sdetail_id > 0)
            harm_cnt = DB.SkillBase[result.sdetail_id / 100]?.doharm_cnt >= 1 ? harm_cnt + 1 : -1;

        if (info.result_type == FightDefs.ResultTypeMiss)
        {
            ShowText(info.obj, UpText, "pic_miss");
            return;
        }

        bool has_attacker = info.att != null;
        string anim_type = DescribeHit(
            info, info.obj.IsMainRoleOrOther, has_attacker && info.att.IsMainRoleOrOther, has_attacker && info.att.IsPet);
        PlayText(info.obj, anim_type, 0, builder.num_type, harm_cnt * RunStep);
    }
}
