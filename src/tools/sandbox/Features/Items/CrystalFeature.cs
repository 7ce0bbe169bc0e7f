/*
 * Keeps each player's crystal slots and composes crystals. Handlers reach the slots through
 * SlotsOf, which creates the missing ones in the player's state, and those that change holes go
 * through OpenSlot, which refuses locked slots. After a change of holes, Changed sends the slot
 * and has GrowthFeature refresh the attributes, to which AddAttributes adds the crystals. Unlock
 * runs whenever GateFeature raises Refreshed. In a slot's holes 0 means empty, and positions in
 * requests count from 1.
 */
namespace Vorl.Sandbox;

/// <summary>
/// Crystal slots: a slot opens once its row's condition is met, takes a crystal from the bag into each of its holes, and gives
/// it back when emptied. Three crystals of one level compose into a random crystal of the next level for a silver fee.
/// </summary>
public sealed class CrystalFeature : Feature
{
    /// <summary>
    /// The fixed seed gives the same sequence of draws on each run, shared by all players.
    /// </summary>
    private readonly Random dice = new(19);

    public override void Start() => Get<GateFeature>().Refreshed += Unlock;

    public override void AddAttributes(Player player, ObjFightData total)
    {
        // A crystal set in two holes counts twice.
        foreach (int crystal in SlotsOf(player).SelectMany(slot => slot.Holes).Where(id => id > 0))
            EquipFeature.AddAttributes(total, BagFeature.RowOf(crystal));
    }

    [Handler]
    private void GetItems(Player player, C2M_CRYSTAL_GET_ITEMS _) =>
        player.Send(new M2C_CRYSTAL_GET_ITEMS { crystal_items = [.. SlotsOf(player).Select(ToRecord)] });

    [Handler]
    private void Dress(Player player, C2M_CRYSTAL_DRESS request)
    {
        Slot slot = OpenSlot(player, request.id);
        if (request.hole_pos is < 1 or > CrystalDefs.HOLE_NUM)
            throw new Refusal(ItemErrors.NoSuchItem);
        // Called only for its refusal: an id that is not a crystal stops here, before the bag or
        // the hole changes.
        Crystal(request.equip_id);
        Get<BagFeature>().Take(player, request.equip_id);
        int taken = slot.Holes[request.hole_pos - 1];
        slot.Holes[request.hole_pos - 1] = request.equip_id;
        // The crystal that was in the hole goes back to the bag; an empty hole held 0, so the
        // count is 0 as well.
        Get<BagFeature>().Give(player, taken, taken > 0 ? 1 : 0, tips: false);
        Changed(player, slot);
    }

    [Handler]
    private void DressAll(Player player, C2M_CRYSTAL_DRESS2 request)
    {
        Slot slot = OpenSlot(player, request.id);
        // Ids beyond the number of empty holes are dropped: with two holes empty and five ids
        // sent, the first two are used.
        int[] crystals = [.. (request.equip_ids ?? []).Take(slot.Holes.Count(id => id == 0))];
        // The whole batch is checked before anything is taken, and by kind, since two equal ids
        // need two crystals in the bag.
        foreach (IGrouping<int, int> same in crystals.GroupBy(id => id))
        {
            Crystal(same.Key);
            if (BagFeature.Count(player, same.Key) < same.Count())
                throw BagFeature.Lack(same.Key);
        }

        foreach (int crystal in crystals)
        {
            Get<BagFeature>().Take(player, crystal);
            // The search finds a hole each time, because the batch is no longer than the count of
            // empty holes.
            slot.Holes[Array.IndexOf(slot.Holes, 0)] = crystal;
        }

        Changed(player, slot);
    }

    [Handler]
    private void Unload(Player player, C2M_CRYSTAL_UNLOAD request)
    {
        Slot slot = OpenSlot(player, request.id);
        // A position out of range reads as an empty hole, so both cases meet the same refusal.
        int crystal = request.hole_pos is >= 1 and <= CrystalDefs.HOLE_NUM ? slot.Holes[request.hole_pos - 1] : 0;
        if (crystal <= 0)
            throw new Refusal(ItemErrors.NoSuchItem);
        Get<BagFeature>().Give(player, crystal, tips: false);
        slot.Holes[request.hole_pos - 1] = 0;
        Changed(player, slot);
    }

    /// <summary>The bag's update goes first, so that an automatic composition sees the spent crystals gone.</summary>
    [Handler]
    private void Compose(Player player, C2M_CRYSTAL_COMPOSE request)
    {
        int[] ids = request.equip_ids ?? [];
        // A wrong number of ids gives level 0, which the next check refuses. The crystals may
        // differ in kind but must share one level.
        int level = ids.Length == CrystalDefs.COMPOSE_NEED_NUM ? Crystal(ids[0]).level : 0;
        if (level < 1 || level > CrystalDefs.COMPOSE_NEED_SILVERS.Length || ids.Any(id => Crystal(id).level != level))
            throw new Refusal(ItemErrors.CannotCompose);
        if (!ids.GroupBy(id => id).All(same => BagFeature.Count(player, same.Key) >= same.Count()))
            throw BagFeature.Lack(ids[0]);

        // The fee table starts at level 1, so level 1 reads entry 0; the range check above keeps
        // the index inside it.
        int fee = CrystalDefs.COMPOSE_NEED_SILVERS[level - 1];
        Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_SILVER, fee);
        foreach (int id in ids)
            Get<BagFeature>().Take(player, id);
        EquipBase[] next = [.. CrystalsOf(level + 1)];
        // When no crystal of the next level exists, the first one spent is given back and
        // is_upgrade is 0.
        int made = next.Length > 0 ? next[dice.Next(next.Length)].id : ids[0];
        Get<BagFeature>().Give(player, made, tips: false);
        player.Send(new M2C_CRYSTAL_COMPOSE { compose_equip_id = made, level = level + 1, is_upgrade = next.Length > 0 ? 1 : 0 });
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_CRYSTAL_UPGRADE, made);
    }

    [Handler]
    private void GetFightCapacity(Player player, C2M_CRYSTAL_GET_FIGHT_CAPACITY _)
    {
        // Starting from an empty total leaves out everything but the crystals.
        var total = new ObjFightData();
        AddAttributes(player, total);
        player.Send(new M2C_CRYSTAL_GET_FIGHT_CAPACITY { fight_capacity = GrowthFeature.CapacityOf(total) });
    }

    private static EquipBase Crystal(int id) =>
        EquipmentRules.RowOf(id) is { base_sort_id: EquipDefs.BASE_SORT_ID_CRYSTAL } row ? row : throw new Refusal(ItemErrors.NoSuchItem);

    private static IEnumerable<EquipBase> CrystalsOf(int level) =>
        DB.EquipBase.Values.Where(row => row.base_sort_id == EquipDefs.BASE_SORT_ID_CRYSTAL && row.level == level);

    private static CryStalItem ToRecord(Slot slot) =>
        new() { id = slot.Id, is_unlock = slot.IsOpen ? 1 : 0, hole_equip_ids = [.. slot.Holes] };

    private List<Slot> SlotsOf(Player player)
    {
        List<Slot> slots = player.State<Slots>().All;
        // Adding to the list inside the loop works because OrderBy reads the filtered rows to the
        // end before it yields the first. The condition is tested as a slot is created; later
        // openings are left to Unlock.
        foreach (CrystalBase row in DB.CrystalBase.Values.Where(row => slots.TrueForAll(slot => slot.Id != row.id)).OrderBy(row => row.id))
            slots.Add(new Slot { Id = row.id, IsOpen = Get<GateFeature>().Meets(player, row.condition_id) });
        slots.Sort((a, b) => a.Id - b.Id);
        return slots;
    }

    /// <summary>
    /// An unknown id and a slot still closed give the same refusal.
    /// </summary>
    private Slot OpenSlot(Player player, int id) =>
        SlotsOf(player).Find(slot => slot.Id == id && slot.IsOpen) ?? throw new Refusal(ItemErrors.SlotLocked);

    private void Changed(Player player, Slot slot)
    {
        player.Send(new M2C_CRYSTAL_ITEM_UPDATE { crystal_item = ToRecord(slot) });
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    /// <summary>Opens the slots whose conditions have come to be met, and tells a client that holds the list.</summary>
    private void Unlock(Player player)
    {
        // No attribute refresh is needed here: only open slots can be filled, so one that opens
        // now has empty holes.
        foreach (Slot slot in SlotsOf(player).Where(slot => !slot.IsOpen))
        {
            if (!Get<GateFeature>().Meets(player, DB.CrystalBase[slot.Id].condition_id))
                continue;
            slot.IsOpen = true;
            player.Send(new M2C_CRYSTAL_ITEM_UPDATE { crystal_item = ToRecord(slot) });
        }
    }

    private sealed class Slots
    {
        public List<Slot> All { get; set; } = [];
    }

    private sealed class Slot
    {
        public int Id { get; set; }
        public bool IsOpen { get; set; }
        public int[] Holes { get; set; } = new int[CrystalDefs.HOLE_NUM];
    }
}
