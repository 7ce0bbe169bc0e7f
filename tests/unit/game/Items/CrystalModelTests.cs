/*
 * Runs CrystalModel and its control against a small item table, with the bag, role and notice
 * modules set up in the static PluginMM. Tests fill the bag through Bag and the slots through
 * Slots, then read the result from the model, from the notice keys in Hints or from the recorded
 * network messages. Bag raises the package event and Slots goes through the receive method, and
 * the hints follow both without a further call. Silver is the exception: after changing it a test
 * has to call CheckRedFlag.
 */
using entity;

namespace Vorl.Tests.Items;

/// <summary>Crystals in the bag and in the slots: which three compose, the hints, and what the slot messages do.</summary>
public sealed class CrystalModelTests : ClientTest
{
    /// <summary>
    /// The hundreds of a crystal's id are its level, and the constructor and the list test both
    /// compute id / 100. A new constant has to keep to that.
    /// </summary>
    private const int Ember1 = 101;
    private const int Tide1 = 102;
    private const int Granite1 = 103;
    private const int Ember2 = 201;
    private const int Ember3 = 301;
    private const int Ember4 = 401;
    private const int Ember5 = 501;
    private const int Ember6 = 601;
    private const int Rivet = 900;

    private readonly RecordingNetwork network = new();
    private readonly List<int> capacities = [];
    private int changes;

    public CrystalModelTests()
    {
        PluginApp.network = network;
        DB.EquipBase = new();
        foreach (int id in new[] { Ember1, Tide1, Granite1, Ember2, Ember3, Ember4, Ember5, Ember6 })
            DB.EquipBase.Add(id, new EquipBase { id = id, base_sort_id = EquipDefs.BASE_SORT_ID_CRYSTAL, level = id / 100, title = "C" + id });
        // The rivet shares level 1 with the small crystals, so only its base_sort_id keeps it out
        // of the crystal lists.
        DB.EquipBase.Add(Rivet, new EquipBase { id = Rivet, base_sort_id = 3, level = 1 });
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { silver = 1_000_000 } } };
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        PluginMM.equip.model.bagEquip = [];
        PluginMM.notice = (NoticeControl)ModuleBase.InitControl(typeof(NoticeControl));
        PluginMM.crystal = (CrystalControl)ModuleBase.InitControl(typeof(CrystalControl));
        // Started last, when the role, bag and notice modules that the hints draw on are in place.
        PluginMM.crystal.OnAppInit();
        Lang.LoadString("crystal_my=Full\ncrystal_myk=None");
    }

    private static CrystalModel Crystals => PluginMM.crystal.model;

    /// <summary>
    /// Read anew at each use, so an assertion sees the hints as they are at that moment.
    /// </summary>
    private static IEnumerable<int> Hints => PluginMM.notice.model.notices.Keys;

    public override void Dispose()
    {
        PluginApp.network = null;
        base.Dispose();
    }

    /// <summary>
    /// Each row holds the bag, the highest level to try, the expected ids in ascending order and
    /// the fee. A limit of 0 tries no level, so five level 1 crystals give nothing, and a limit of
    /// 5 leaves the level 6 stack out.
    /// </summary>
    public static TheoryData<(int Id, int Count)[], int, int[], int> Triples => new()
    {
        // One stack gives all three.
        { [(Ember2, 5)], 5, [Ember2, Ember2, Ember2], 28000 },
        // Kinds mix within a level.
        { [(Ember1, 1), (Tide1, 1), (Granite1, 1)], 5, [Ember1, Tide1, Granite1], 4000 },
        // Two of level 1 are dropped before level 2 is tried.
        { [(Ember1, 2), (Ember2, 3)], 5, [Ember2, Ember2, Ember2], 28000 },
        { [(Ember1, 5)], 0, [], 0 },
        // Short of three, what the highest level tried gave, without a fee.
        { [(Ember3, 2)], 3, [Ember3, Ember3], 0 },
        // Items that aren't crystals, and empty cells, count for nothing.
        { [(Rivet, 9), (Ember1, 2)], 1, [Ember1, Ember1], 0 },
        // The fee grows with the level up to the last level that composes; the top crystals compose no further.
        { [(Ember4, 3)], 5, [Ember4, Ember4, Ember4], 1490000 },
        { [(Ember5, 4)], 5, [Ember5, Ember5, Ember5], 22849000 },
        { [(Ember6, 3)], 5, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Triples))]
    public void The_lowest_level_with_three_crystals_composes_for_its_fee((int Id, int Count)[] bag, int limit, int[] ids, int fee)
    {
        Bag(bag);

        List<int> found = Crystals.FindComposableIds(limit, out int cost);

        // Sorted first, because the order in which the ids are found isn't part of what is
        // checked.
        Assert.Equal(ids, found.Order());
        Assert.Equal(fee, cost);
    }

    [Fact]
    public void The_bag_lists_its_crystals_by_level_and_counts_them()
    {
        Bag((Ember3, 1), (Rivet, 4), (Ember1, 2), (Tide1, 3), (Ember6, 1));

        // Compared by level, not by id, so the order of the two level 1 stacks is left open.
        Assert.Equal([1, 1, 3, 6], Crystals.GetCrystalEquips(true).Select(item => item.equip_id / 100));
        Assert.Equal([6, 3, 1, 1], Crystals.GetCrystalEquips(false).Select(item => item.equip_id / 100));
        // Crystals are counted, not stacks: 2 of Ember1 and 3 of Tide1.
        Assert.Equal(5, Crystals.GetCrystalNum(1));
        Assert.Equal(0, Crystals.GetCrystalNum(2));
    }

    [Fact]
    public void The_hints_follow_the_slots_the_bag_and_the_silver()
    {
        Slots(Slot(1, unlock: 1, Ember3, Ember1, Ember1));
        Assert.Empty(Hints);

        // A better crystal than one set, in an open slot.
        Bag((Ember4, 1));
        // Only the hint for a better crystal: the slot has no empty hole, and one crystal can't
        // compose.
        Assert.Equal([1025], Hints);

        // The same slot locked shows nothing.
        Slots(Slot(1, unlock: 0, Ember3, Ember1, 0));
        // Neither the better crystal nor the empty third hole counts while the slot is locked.
        Assert.Empty(Hints);

        Slots(Slot(1, unlock: 1, Ember6, Ember6, 0));
        // The Ember4 is still in the bag. It is no better than the two Ember6, but it fits the
        // empty hole, so 1023 takes the place of 1025.
        Assert.Equal([1023], Hints);

        // Three to compose, and silver one short of the fee.
        Bag((Ember4, 1), (Ember1, 3));
        PluginMM.role.model.role.silver = 3999;
        // Writing the silver field raises no event, so the check is called by hand. The fee for
        // three level 1 crystals is 4000: 3999 must leave the hint off and exactly 4000 must light
        // it.
        PluginMM.crystal.CheckRedFlag();
        Assert.DoesNotContain(1024, Hints);
        PluginMM.role.model.role.silver = 4000;
        PluginMM.crystal.CheckRedFlag();
        Assert.Contains(1024, Hints);
    }

    [Fact]
    public void An_empty_hole_hints_nothing_while_the_bag_holds_no_crystal()
    {
        // Rivets keep the bag from being empty, so the hint has to be withheld because of the kind
        // of item.
        Bag((Rivet, 3));
        Slots(Slot(1, unlock: 1, 0, 0, 0));

        Assert.DoesNotContain(1023, Hints);
        Assert.False(Crystals.HasDressCrystal(Crystals.GetCrystalEquips(false), 1, 1));
    }

    [Fact]
    public void A_slot_update_merges_into_its_slot_and_one_outside_the_list_is_dropped()
    {
        Crystals.CrystalChangeEvent.AddLisenter(CountChange);

        // Before the list arrives.
        Crystals.RecvItemUpdate(new M2C_CRYSTAL_ITEM_UPDATE { crystal_item = Slot(1, unlock: 1, Ember1, 0, 0) });
        Assert.Null(Crystals.GetCrystalItems());

        Slots(Slot(1, unlock: 1, 0, 0, 0), Slot(2, unlock: 0, 0, 0, 0));
        // An is_unlock of -1 means that the update doesn't carry the field. The slot keeps its 0
        // while the holes are replaced.
        Crystals.RecvItemUpdate(new M2C_CRYSTAL_ITEM_UPDATE { crystal_item = new CryStalItem { id = 2, is_unlock = -1, hole_equip_ids = [Ember2, 0, 0] } });
        Crystals.RecvItemUpdate(new M2C_CRYSTAL_ITEM_UPDATE { crystal_item = Slot(3, unlock: 1, Ember1, 0, 0) });
        Crystals.RecvItemUpdate(new M2C_CRYSTAL_ITEM_UPDATE { crystal_item = Slot(0, unlock: 1, Ember1, 0, 0) });

        Assert.Equal(0, Crystals.GetCrystalItem(2).is_unlock);
        Assert.Equal([Ember2, 0, 0], Crystals.GetCrystalItem(2).hole_equip_ids);
        Assert.Null(Crystals.GetCrystalItem(3));
        Assert.Null(Crystals.GetCrystalItem(0));
        // One change for the list and one for slot 2. The update before the list and those for
        // slots 3 and 0 raise none.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void One_key_dressing_sends_the_best_crystals_for_the_empty_holes_only()
    {
        Bag((Ember1, 5), (Ember3, 1));
        // Slot 1 has two empty holes and slot 2 has none, so the second request below must send
        // nothing.
        Slots(Slot(1, unlock: 1, Ember2, 0, 0), Slot(2, unlock: 1, Ember1, Ember1, Ember1));

        Crystals.SendDress2(1);
        Crystals.SendDress2(2);

        var sent = Assert.Single(network.Messages.OfType<C2M_CRYSTAL_DRESS2>());
        Assert.Equal(1, sent.id);
        // One id for each empty hole, best crystal first: the single Ember3, then one of the
        // Ember1.
        Assert.Equal([Ember3, Ember1], sent.equip_ids);
    }

    [Fact]
    public void One_key_dressing_without_a_crystal_in_the_bag_sends_nothing()
    {
        Slots(Slot(1, unlock: 1, 0, 0, 0));

        Crystals.SendDress2(1);

        Assert.Empty(network.Messages);
    }

    [Fact]
    public void The_fight_capacity_of_the_slots_is_passed_on_and_changes_nothing_held()
    {
        Slots(Slot(1, unlock: 1, Ember2, 0, 0));
        Crystals.CrystalGetCapacityEvent.AddLisenter(HearCapacity);
        // Subscribed after the slots were filled, so that the list's own change isn't counted.
        Crystals.CrystalChangeEvent.AddLisenter(CountChange);

        Crystals.RecvGetFightCapacity(new M2C_CRYSTAL_GET_FIGHT_CAPACITY { fight_capacity = 1234 });

        Assert.Equal([1234], capacities);
        Assert.Equal([Ember2, 0, 0], Crystals.GetCrystalItem(1).hole_equip_ids);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Three_crystals_of_the_top_level_light_no_compose_hint()
    {
        // More than the 22849000 that level 5 costs, so a missing hint can't be put down to the
        // silver.
        PluginMM.role.model.role.silver = 30_000_000;
        Bag((Ember6, 3));
        Assert.DoesNotContain(1024, Hints);

        Bag((Ember5, 3));
        Assert.Contains(1024, Hints);
    }

    /// <summary>
    /// A 0 among the holes is an empty hole.
    /// </summary>
    private static CryStalItem Slot(int id, int unlock, params int[] holes) => new() { id = id, is_unlock = unlock, hole_equip_ids = holes };

    private static void Slots(params CryStalItem[] slots) => Crystals.RecvGetItems(new M2C_CRYSTAL_GET_ITEMS { crystal_items = slots });

    /// <summary>Replaces the bag with these stacks, in this order, and tells of the change.</summary>
    private static void Bag(params (int Id, int Count)[] stacks)
    {
        EquipModel bag = PluginMM.equip.model;
        bag.bagEquip.Clear();
        foreach ((int id, int count) in stacks)
        {
            // Positions run from 1 without gaps, because the bag was cleared just before.
            int position = bag.bagEquip.Count + 1;
            bag.bagEquip[position] = new EquipItem { order_by = position, equip_id = id, stack_num = count, ch_equip_id = position };
        }

        // Adds an empty cell behind the stacks, so each test that fills the bag also checks that
        // the model passes over cells without an item.
        bag.bagEquip[bag.bagEquip.Count + 1] = new EquipItem { order_by = bag.bagEquip.Count + 1 };
        // Changing the dictionary alone tells nobody. Without this event the hints would still
        // describe the former bag.
        bag.PackageChangeEvent.Invoke();
    }

    private void CountChange() => changes++;

    private void HearCapacity(int fight_capacity) => capacities.Add(fight_capacity);
}
