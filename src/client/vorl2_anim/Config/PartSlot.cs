namespace vorl_anim;

/// <summary>The slots of an appearance string, and the indexes of every per-slot array.</summary>
public enum PartSlot
{
    Framework,
    Body,
    Shoes,
    Glove,
    Face,
    Helmet,
    Hair,
    Wing,
    Acc,
    Weapon1,
    Weapon2,

    // Carried, not in hand.
    Weapon1b,
    Weapon2b,

    MantleOpen,
    HelmetOpen,
    Eye,
    Mouth,
    Beard,
    SkinColor,
    EyeColor,
    Age,
    ActionAdjust,
    Shape,
    BodyEffect,
    HairColor,
    COUNT,
    None,

    /// <summary>The slots below this name archives.</summary>
    DOWNLOAD_COUNT = MantleOpen,

    ToolFirst = Weapon1,
    ToolLast = Weapon2b,
}

/// <summary>The slots' names in appearance strings.</summary>
public static class SlotDefs
{
    /// <summary>The value that leaves a downloadable slot empty.</summary>
    public const string NoValue = "x";

    public static readonly string[] names =
    [
        "fw", "body", "shoes", "glove", "face", "helmet", "hair", "wing", "acc", "w1", "w2", "w1b", "w2b",
        "o1", "o2", "fe", "fm", "fb", "sc", "ec", "age", "aa", "sp", "eft", "hc",
    ];

    public static readonly string[] long_names =
        [null, "body", "shoes", "glove", "face", "helmet", "hair", "wing", "acc", "weapon1", "weapon2", "weapon1b", "weapon2b"];

    /// <summary>The slots whose parts may raise the body.</summary>
    public static readonly int[] has_height_ids = [(int)PartSlot.Body, (int)PartSlot.Shoes];

    /// <summary>The member's own name, where <see cref="Enum.ToString()"/> may give that of a range marker with the same value.</summary>
    public static string GetEnumName(PartSlot slot) => slot switch
    {
        PartSlot.Weapon1 => nameof(PartSlot.Weapon1),
        PartSlot.Weapon2b => nameof(PartSlot.Weapon2b),
        PartSlot.MantleOpen => nameof(PartSlot.MantleOpen),
        _ => slot.ToString(),
    };
}
