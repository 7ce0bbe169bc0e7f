/*
 * Holds the rules for which part fits which slot, what a helmet leaves visible and which nodes a
 * preview shows, along with lookups of race and tool types. CheckPartSlot and FilterNode decide
 * from a part's name, and FilterNode also from the pieces that GetNameInfo read out of the node's
 * name. The lookups fetch a type string from the pool's configs and pass it to the TryParse_
 * helpers, which put None in place of a null result.
 */
namespace vorl_anim;

public static partial class AnimUtils
{
    /// <summary>
    /// FilterNode indexes this with a PartSizeType cast to int, so the order must follow that
    /// enum's values.
    /// </summary>
    public static readonly string[] size_type_names = ["s", "m", "l"];

    public static bool IsPartSlot(int slot) => slot is >= (int)PartSlot.Body and <= (int)PartSlot.ToolLast;

    public static bool IsTool(PartInfo part) => part.part_name is "tool" or "glove";

    public static bool CheckPartSlot(int slot_id, PartInfo part)
    {
        var slot = (PartSlot)slot_id;
        // No part means an emptied slot, which is allowed anywhere.
        if (part == null)
            return true;
        // Must come before the tool test, which would otherwise judge a tool in this slot by the
        // tool range alone.
        if (slot == PartSlot.Acc)
            return part.part_name is "acc" or "tool" or "wing";
        // A glove fits the tool slots as well as its own, but a tool does not fit the glove slot.
        if (IsTool(part))
            return slot is >= PartSlot.ToolFirst and <= PartSlot.ToolLast || (slot == PartSlot.Glove && part.part_name == "glove");
        // Other parts have exactly one slot, found by their part_idx.
        return slot_id == PartDefs.part_slots[part.part_idx];
    }

    public static PartSlot GetHeadPartSlot(string part_name) => part_name switch
    {
        "head" => PartSlot.Face,
        "head+1" => PartSlot.Hair,
        "head+2" => PartSlot.Helmet,
        "head+6" => PartSlot.Eye,
        "head+7" => PartSlot.Mouth,
        "head+10" => PartSlot.Beard,
        _ => PartSlot.None,
    };

    /// <summary>The hair and face variants that a helmet leaves visible; null for none.</summary>
    public static void GetHairAndFaceSize(int helmet_size, bool helmet_open, out string hair_size, out string face_size) =>
        (hair_size, face_size) = helmet_size switch
        {
            1 => ("h1", "f1"),
            2 or 52 => ("h2", "f1"),
            3 or 53 => ("h3", "f2"),
            5 => (null, "f4"),
            6 => ("h6", "f1"),
            7 => (null, "f2"),
            8 => (null, "f1"),
            54 or 55 or 56 when helmet_open => ("h3", "f2"),
            54 => ("h4", "f3"),
            55 => (null, "f4"),
            56 => ("h4", "f2"),
            _ => (null, null),
        };

    /// <summary>Whether a preview of the part alone shows this node.</summary>
    public static bool FilterNode(PartInfo part, ItemInfo item, NodeInfo node, PartShowType show_type, PartSizeType size_type) =>
        part.part_name switch
        {
            "glove" or "shoes" => node.name2.info2 == size_type_names[(int)size_type] && show_type switch
            {
                PartShowType.Right => !node.name2.bone_name.EndsWith('l'),
                PartShowType.Left => !node.name2.bone_name.EndsWith('r'),
                _ => true,
            },
            "wear" or "mantle" => node.name2.info1 != "skin",
            "helmet" => item.name is "x1" or "y1",
            "wing" or "acc" => true,
            "face" => node.name2.info2 == "f1",
            "hair" => node.name2.info2 == "h1",
            "tool" => (item.name == "lr" && show_type != PartShowType.Right) || (item.name == "r" && show_type != PartShowType.Left),
            _ => false,
        };

    /// <summary>
    /// Needs at least one character after the underscore: "elf_a" matches, "elf_" does not. A null
    /// name gives the empty postfix.
    /// </summary>
    public static string GetEyePostfix(string face_fname) => face_fname is ['e', 'l', 'f', '_', _, ..] ? "_elf" : "";

    public static string GetEyePostfix(AnimConfig cfg) => GetEyePostfix(cfg[PartSlot.Face]);

    /// <summary>
    /// An empty name skips the pool, and a missing config also yields a null string, so both reach
    /// the parser as null.
    /// </summary>
    public static RaceTypeDetail GetRaceType(IAnimResPool pool, string fw_name) =>
        TryParse_RaceTypeDetail(string.IsNullOrEmpty(fw_name) ? null : pool.GetFrameworkConfig(fw_name)?.race_type_str);

    public static ToolType GetToolType(IAnimResPool pool, string part_fname) =>
        TryParse_ToolType(string.IsNullOrEmpty(part_fname) ? null : pool.GetPartConfig(part_fname)?.tool_type_str);

    public static bool IsAnimPrefix(int prefix) => prefix is not (AnimDefs.RES_ID_PREFIX_EFFECT or AnimDefs.RES_ID_PREFIX_STATIC);
}
