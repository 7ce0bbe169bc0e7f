/*
 * Seed stores a number for one dye item, and Dye later settles on a colour, writes it into one
 * part of a colour string joined by '+', and hands the result to BookFeature or DyeMount. DyeAt
 * checks the item for both requests. The dye is taken only after the colour has been applied, so a
 * Refusal thrown before that point leaves it in the bag.
 */
using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>
/// Dyeing a colour part of a worn look or of the mount with a dye from the bag. A dye of one colour gives that colour; one of
/// random colours first hands out a seed, from which the client draws five, and then picks one of them.
/// </summary>
public sealed class DyeFeature : Feature
{
    /// <summary>
    /// Both the least number of colours a request must bring and the range of the pick.
    /// </summary>
    private const int Candidates = 5;

    [Handler]
    private static void Seed(Player player, C2M_DYEING_GET_COLOR_SEED request)
    {
        ChPackageItem dye = DyeAt(player, request.pos, request.ch_equip_id);
        int seed = Dice.Range(1, int.MaxValue);
        // Keyed by the item's instance id, not its cell; asking again replaces the earlier seed.
        player.Live<Seeds>().ByItem[dye.ch_equip_id] = seed;
        player.Send(new M2C_DYEING_GET_COLOR_SEED { seed = seed, is_refresh = request.is_refresh });
    }

    [Handler]
    private void Dye(Player player, C2M_DYEING_DYEING request)
    {
        ChPackageItem dye = DyeAt(player, request.pos, request.ch_equip_id);
        string fixedColor = BagFeature.RowOf(dye.equip_id).res_color ?? "";
        string[] drawn = (request.colors ?? "").Split('+', StringSplitOptions.RemoveEmptyEntries);
        int idx = 0;
        string color = fixedColor;
        if (fixedColor == "")
        {
            // A random dye needs a seed handed out for this very item, and at least five colours
            // in the request.
            if (drawn.Length < Candidates || !player.Live<Seeds>().ByItem.ContainsKey(dye.ch_equip_id))
                throw new Refusal(CollectionErrors.NoColours);
            idx = Dice.Range(1, Candidates + 1);
            // The pick counts from 1, so an idx of 3 takes drawn[2]. A dye of one colour skips
            // this and reports idx 0.
            color = drawn[idx - 1];
        }
        if (!IsHex(color))
            throw new Refusal(CollectionErrors.NoColours);

        // Any sort other than the mount's is treated as a look, here and in the write below.
        string before = request.sort_id == DyeingDefs.SORT_ID_HORSE ? MountColors(player, request.class_id) : Get<BookFeature>().ColorsOf(player, request.class_id);
        string after = WithPart(before, request.part_idx, color);
        if (request.sort_id == DyeingDefs.SORT_ID_HORSE)
            DyeMount(player, request.class_id, after);
        else
            Get<BookFeature>().Dye(player, request.class_id, after);
        Get<BagFeature>().TakeFrom(player, dye, 1);
        // Uses up the seed, so another random dyeing with the same item needs a new request first.
        player.Live<Seeds>().ByItem.Remove(dye.ch_equip_id);
        player.Send(new M2C_DYEING_DYEING { idx = idx });
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_DYE, request.class_id);
    }

    /// <summary>Sets part <paramref name="part"/> (from 1) of a colour string; a string without that part stays as it is.</summary>
    public static string WithPart(string colors, int part, string color)
    {
        // For "aabbcc+112233", part 2 and "ff0000" the result is "aabbcc+ff0000"; part 3 would
        // return the string unchanged. An empty string splits into one empty part, hence the test
        // of parts[0].
        string[] parts = (colors ?? "").Split('+');
        if (part < 1 || part > parts.Length || parts[0] == "")
            return colors ?? "";
        parts[part - 1] = color;
        return string.Join('+', parts);
    }

    private static bool IsHex(string color) => color.Length == 6 && color.All(Uri.IsHexDigit);

    private static ChPackageItem DyeAt(Player player, int pos, int instanceId)
    {
        ChPackageItem cell = BagFeature.CellAt(player, pos);
        // The cell must still hold the item the client named, so a request with an outdated
        // position is refused instead of using up another item.
        if (cell.ch_equip_id != instanceId || BagFeature.RowOf(cell.equip_id).sort_id is not (EquipDefs.DYE_SORT_ID_AVATAR or EquipDefs.DYE_SORT_ID_HORSE or EquipDefs.DYE_SORT_ID_WING))
            throw new Refusal(ItemErrors.NoSuchItem);
        return cell;
    }

    /// <summary>
    /// The player's own colours come first, then those of the mount's row.
    /// </summary>
    private static string MountColors(Player player, int horseId) =>
        player.Role.horse_info?.ch_horses?.GetValueOrDefault(horseId)?.res_color ?? DB.HorseBase[horseId]?.res_color ?? "";

    private static void DyeMount(Player player, int horseId, string colors)
    {
        // MountColors also answers for a mount the player lacks, from its row, so ownership is
        // settled here.
        if (player.Role.horse_info?.ch_horses?.GetValueOrDefault(horseId) is not { } horse)
            throw new Refusal(CompanionErrors.NotOwned);
        horse.res_color = colors;
        player.Send(new M2C_HORSE_UPDATE_CH_HORSE { ch_horse = horse });
        // Only the mount in the current appearance changes the figure; the new colour is set
        // before the look is refreshed.
        if (player.Role.horse_appear_data is { } riding && riding.horse_id == horseId)
        {
            player.Update(role => role.horse_appear_data.color = colors);
            player.Object?.RefreshLook();
        }
    }

    private sealed class Seeds
    {
        /// <summary>
        /// An entry lasts from Seed until a dyeing with that item succeeds.
        /// </summary>
        public Dictionary<int, int> ByItem { get; } = [];
    }
}
