namespace vorl_anim;

/// <summary>The motion file's action replacements.</summary>
public static class ActionStatistics
{
    // Carried for the art tools.
    public static int[] ActNumArr;
    public static int[] ActIdxArr;

    // By adjustment kind: flat pairs of an action and its replacement.
    private static ActionTypeDetail[][] s_adjust_infos;

    public static void Load(BinaryReader reader)
    {
        ActNumArr = MotionManager.ReadArray(reader, reader.ReadUInt16(), value => (int)value);
        ActIdxArr = MotionManager.ReadArray(reader, reader.ReadUInt16(), value => (int)value);
        s_adjust_infos = new ActionTypeDetail[reader.ReadUInt16()][];
        for (int i = 0; i < s_adjust_infos.Length; i++)
            s_adjust_infos[i] = MotionManager.ReadArray(reader, reader.ReadUInt16(), value => ActionTypeDetail.Parse(value));
    }

    /// <summary>What the adjustment plays in place of an action; <see cref="ActionTypeDetail.None"/> when it leaves it alone.</summary>
    public static ActionTypeDetail AdjustAction(ActionAdjustType adjust, ActionTypeDetail act2)
    {
        var pairs = s_adjust_infos[adjust.value];
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (pairs[i] == act2)
                return pairs[i + 1];
        }
        return ActionTypeDetail.None;
    }
}

/// <summary>How body kinds group into races.</summary>
public static class RaceStatistics
{
    public const int value_scale = 100;

    public static RaceType GetRaceType(RaceTypeDetail r2) => r2.value / value_scale;

    /// <summary>The file has no section for races.</summary>
    public static void Load(BinaryReader reader)
    {
    }
}

/// <summary>Describes an action for the art tools.</summary>
public sealed class ActionAttribute(string desc) : DescAttribute(desc);
