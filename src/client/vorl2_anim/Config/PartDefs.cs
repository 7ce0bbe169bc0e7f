namespace vorl_anim;

/// <summary>The kinds of part, as parallel tables by <see cref="PartInfo.part_idx"/>.</summary>
public static class PartDefs
{
    public static readonly string[] all_part_names =
        ["wear", "mantle", "shoes", "glove", "helmet", "hair", "face", "tool", "wing", "acc", "monster", "pet"];

    /// <summary>-1 for a kind without a fixed slot.</summary>
    public static readonly int[] part_slots = [1, 1, 2, 3, 5, 6, 4, -1, 7, -1, 1, 1];

    public static readonly bool[] IsHumanPart = [.. all_part_names.Select(name => name is not ("monster" or "pet"))];
    public static readonly bool[] PartHasHeight = [.. all_part_names.Select(name => name is "wear" or "mantle" or "shoes" or "monster")];

    public static int GetPartIdx(string part_name) => Array.IndexOf(all_part_names, part_name);

    public static string GetSlotName(string part_name) => part_name is "wear" or "mantle" or "monster" or "pet" ? "body" : part_name;
}
