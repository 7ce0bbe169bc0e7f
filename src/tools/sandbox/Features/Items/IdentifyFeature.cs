/*
 * Rolls extra attributes for an item once and keeps them in the player's state by instance id.
 * Identify checks the cell, has Roll draw the effects, stores them, marks the cell and sends the
 * new detail before its own answer. ExtrasOf and Describe read the stored rolls back, and an item
 * without one has no extras.
 */
using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>
/// Identifying rolls an item's extra attributes from the libraries of its sort. A roll above four fifths of its range is fine,
/// and an item with a fine roll is marked with the second grade of identification.
/// </summary>
public sealed class IdentifyFeature : Feature
{
    private const int Identified = 1;
    private const int FinelyIdentified = 2;

    public IReadOnlyList<EquipEffect> ExtrasOf(Player player, int instanceId) =>
        player.State<Extras>().ByInstance.TryGetValue(instanceId, out Rolled? rolled) ? rolled.Effects : [];

    /// <summary>Fills a detail record with what identification revealed.</summary>
    public void Describe(Player player, ChEquip detail)
    {
        // An item never identified leaves the record as it came.
        if (!player.State<Extras>().ByInstance.TryGetValue(detail.id, out Rolled? rolled))
            return;

        detail.extra_effects = [.. rolled.Effects];
        detail.extra_lib_ids = [.. rolled.LibIds];
        // This adds to the capacity already in the record, so describing the same record twice
        // would count the extras twice.
        detail.fight_capacity += rolled.LibIds.Sum(id => DB.EquipExtraEffectLibBase[id].fight_capacity);
    }

    [Handler]
    private void Identify(Player player, C2M_EQUIPS_IDENTIFY request)
    {
        ChPackageItem cell = BagFeature.CellAt(player, request.pos);
        EquipBase row = BagFeature.RowOf(cell.equip_id);
        // Position and instance id must agree, so a request made before the bag was rearranged
        // cannot identify another item.
        if (cell.ch_equip_id != request.ch_equip_id)
            throw new Refusal(ItemErrors.NoSuchItem);
        // Either grade counts as done, so an item is not rolled again.
        if (cell.is_identify >= Identified || row.extra_effect_num < 1)
            throw new Refusal(ItemErrors.NothingToIdentify);

        Rolled rolled = Roll(row);
        // The roll is stored before DetailOf is called, so the extras can already be found when
        // the detail is built.
        player.State<Extras>().ByInstance[cell.ch_equip_id] = rolled;
        cell.is_identify = rolled.IsFine ? FinelyIdentified : Identified;
        Get<BagFeature>().Resend(player, cell);
        player.Send(new M2C_EQUIPS_GET_DETAIL { ch_equip = Get<BagFeature>().DetailOf(player, cell.ch_equip_id) });
        player.Send(new M2C_EQUIPS_IDENTIFY());
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_IDENTIFY, cell.equip_id);
    }

    private static Rolled Roll(EquipBase row)
    {
        EquipExtraEffectLibBase[] library = [.. DB.EquipExtraEffectLibBase.Values.Where(lib => lib.sort_id == row.extra_effect_lib_sort_id)];
        var rolled = new Rolled();
        // An empty library gives a roll without effects instead of a draw from nothing.
        for (int i = 0; i < row.extra_effect_num && library.Length > 0; i++)
        {
            // Each draw is made from the whole library, so the same entry can come up more than
            // once.
            EquipExtraEffectLibBase lib = library[Dice.Range(0, library.Length)];
            float low = EquipmentRules.ValueOf(lib.effect_values[1]);
            float high = EquipmentRules.ValueOf(lib.effect_values[2]);
            // Values are whole numbers, with halves going to the even one: a range of 10 to 15 at
            // a dice value of 0.5 gives 12.5, which becomes 12. Fineness is judged on the rounded
            // value.
            float value = MathF.Round(low + (high - low) * Dice.Value);
            rolled.Effects.Add(new EquipEffect { effect = Convert.ToString(lib.effect_values[0]) ?? "", val = value });
            rolled.LibIds.Add(lib.id);
            // One fine effect is enough to mark the whole roll, and later ordinary ones do not
            // undo it.
            rolled.IsFine |= EquipmentRules.IsJingpin(lib.id, value);
        }

        return rolled;
    }

    private sealed class Rolled
    {
        public List<EquipEffect> Effects { get; set; } = [];
        public List<int> LibIds { get; set; } = [];
        public bool IsFine { get; set; }
    }

    private sealed class Extras
    {
        public Dictionary<int, Rolled> ByInstance { get; set; } = [];
    }
}
