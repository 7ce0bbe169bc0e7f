/*
 * Drives the spirit companion's model with server messages and reads back its records, events and
 * red-dot hints. The constructor builds the controls, a five-row level table, a bag with one food
 * and the notice rows, on top of what the base fixture has already set up. The tests then pass a
 * short or a full record to the model; receiving the short one also refreshes the hints, so bag
 * and quests must be in place before it arrives. The listeners write into one list, which shows
 * the order of the events.
 */
using entity;

namespace Vorl.Tests.Companions;

/// <summary>
/// The spirit companion: how the server's records merge, and the hints of its levels. Levels run from 1 to 5; level 3 asks for a
/// breakthrough behind one quest, and level 5 is the last. The bag holds one piece of companion food.
/// </summary>
public sealed class SpiritCompanionTests : PetFixture
{
    private const int Companion = 1;
    private const int FirstRow = MowuRules.DefaultDetailId;
    private const int BreakLevel = 3;
    private const int TopLevel = 5;
    private const int Quest = 501;
    private const int Food = 3101;
    private const int Boots = 3201;
    private const int FeedingFunction = 44;

    private readonly List<string> heard = [];

    public SpiritCompanionTests()
    {
        PluginMM.task = (TaskControl)ModuleBase.InitControl(typeof(TaskControl));
        PluginMM.task.model.tasks = [];
        PluginMM.equipment = (EquipmentControl)ModuleBase.InitControl(typeof(EquipmentControl));
        PluginMM.mowu = (MowuControl)ModuleBase.InitControl(typeof(MowuControl));
        // Function n is read at index n - 1, so an array of 44 entries just reaches the feeding
        // function, and 1 marks it open.
        PluginMM.role.model.role.open_funcs = new int[FeedingFunction];
        PluginMM.role.model.role.open_funcs[FeedingFunction - 1] = 1;

        DB.MowuDetailBase = new();
        // Rows run from FirstRow for level 1 to FirstRow + 4 for level 5, with looks 75001 to
        // 75005; a look's number therefore tells which row was chosen. Only the row of level 3
        // asks for a breakthrough and names the quest.
        for (int level = 1; level <= TopLevel; level++)
        {
            DB.MowuDetailBase.Add(FirstRow + level - 1, new MowuDetailBase
            {
                id = FirstRow + level - 1, mowu_id = Companion, mowu_level = level, res_id = 75000 + level,
                is_need_break = level == BreakLevel ? 1 : 0, break_task_ids = level == BreakLevel ? [Quest] : [],
            });
        }

        DB.EquipBase = new();
        DB.EquipBase.Add(Food, new EquipBase { id = Food, base_sort_id = 3, sort_id = 3008, add_mowu_exp = 10 });
        DB.EquipBase.Add(Boots, new EquipBase { id = Boots, base_sort_id = EquipDefs.BASE_SORT_ID_ARMOR, sort_id = 2006 });
        // This single food is what raises 1013 in the tests below; without it their expected hints
        // would change.
        Bag(Food, 1);

        DB.NoticeBase = new();
        foreach (int hint in (int[])[1013, 1014, 1015, 1045])
            DB.NoticeBase.Add(hint, new NoticeBase { id = hint });

        Spirit.MowuGetEvent.AddLisenter(HearGet);
        Spirit.MowuChangeEvent.AddLisenter(HearChange);
        Spirit.MowuUpPreEvent.AddLisenter(HearFeedPreview);
        Spirit.MowuTupoPreEvent.AddLisenter(HearBreakPreview);
        Spirit.MowuUpgradeEvent.AddLisenter(HearFed);
    }

    private static MowuModel Spirit => PluginMM.mowu.model;

    /// <summary>
    /// Sorting the keys makes the text independent of the order in which the hints were raised; no
    /// hints give an empty string.
    /// </summary>
    private static string Hints => string.Join(' ', PluginMM.notice.model.notices.Keys.Order());

    [Fact]
    public void The_full_record_is_merged_by_updates_and_the_short_one_is_replaced_whole()
    {
        Spirit.RecvSimpleInfo(new M2C_MOWU_SIMPLE_INFO
        {
            ch_mowu = new ChMowuSimple { mowu_id = Companion, level = 2, exp = 7, breaked_lev = 1, sel_detail_id = FirstRow + 1 },
        });
        Spirit.RecvInfoGet(new M2C_MOWU_INFO_GET
        {
            ch_mowus = new() { [Companion] = new ChMowuCli { mowu_id = Companion, level = 2, exp = 9, total_fc = 300, breaked_lev = 1, sel_detail_id = 0 } },
        });

        // The full record brings all its fields into the short one; a record without a chosen look wears the first.
        Assert.Equal((9, 0, FirstRow), (Spirit._mowu_simple.exp, Spirit._mowu_simple.sel_detail_id, Spirit.GetMowuDetailId()));
        Assert.Equal(FirstRow, Spirit.GetChMowu().sel_detail_id);

        // The -1 fields mean "unchanged": total_fc stays 300 and breaked_lev stays 1, while exp
        // moves from 9 to 15. The last_level ends as 2, the level already held, and not as the
        // message's -1.
        Spirit.RecvInfoUpdate(new M2C_MOWU_INFO_UPDATE
        {
            ch_mowu = new ChMowuCli { mowu_id = Companion, level = 2, exp = 15, total_fc = -1, breaked_lev = -1, sel_detail_id = FirstRow + 1, last_level = -1 },
        });
        ChMowuCli held = Spirit.GetChMowu();
        Assert.Equal((2, 15, 300, 1, 2), (held.level, held.exp, held.total_fc, held.breaked_lev, held.last_level));
        Assert.Equal((15, 1, 75002), (Spirit._mowu_simple.exp, Spirit._mowu_simple.breaked_lev, Spirit.GetCurMowuResId()));

        // The fields left out here arrive as 0 and overwrite the short record, so breaked_lev
        // drops from 1 to 0 and the look falls back to the first, 75001. The full record remains
        // the same object.
        Spirit.RecvSimpleInfo(new M2C_MOWU_SIMPLE_INFO { ch_mowu = new ChMowuSimple { mowu_id = Companion, level = 2, exp = 1 } });
        Assert.Equal((0, 75001), (Spirit._mowu_simple.breaked_lev, Spirit.GetCurMowuResId()));
        Assert.Same(held, Spirit.GetChMowu());

        // Previews and the upgrade's answer only raise events: the held record stays at level 2
        // with 15 experience, although the preview speaks of level 3. The exact list also shows
        // that the seven messages of this test raise five events in all.
        Spirit.RecvUpgradePreview(new M2C_MOWU_UPGRADE_PREVIEW { mowu_id = Companion, level = 3, exp = 0, total_fc = 420 });
        Spirit.RecvBreakPreview(new M2C_MOWU_BREAK_PREVIEW { mowu_id = Companion, total_fc = 500 });
        Spirit.RecvMowuUpgrade(new M2C_MOWU_UPGRADE { mowu_id = Companion });
        Assert.Equal(["got", "changed", "feeding to 3 gives 420", "breaking gives 500", "fed"], heard);
        Assert.Equal((2, 15), (held.level, held.exp));
    }

    /// <summary>
    /// The breakthrough counts as done once breaked reaches the level that demands it: at level 3,
    /// breaked 2 still waits (1014, or 1015 with the quest delivered), while breaked 3 returns to
    /// the feeding hint. Level 4 with breaked 3 feeds on, since its row demands none.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, "1013")]
    [InlineData(BreakLevel, 2, false, "1014")]           // the breakthrough waits for its quest
    [InlineData(BreakLevel, 2, true, "1015")]
    [InlineData(BreakLevel, BreakLevel, false, "1013")]  // broken through: feeding goes on
    [InlineData(TopLevel - 1, BreakLevel, false, "1013")]
    [InlineData(TopLevel, BreakLevel, false, "")]        // the last level takes no more food
    public void The_hints_follow_the_level_and_its_breakthrough(int level, int breaked, bool questDone, string hints)
    {
        // The quest has to be stored first, because the record's arrival below works out the hints
        // and nothing refreshes them afterwards.
        if (questDone)
            PluginMM.task.model.tasks[Quest] = new ChTask { task_id = Quest, status = TaskDefs.STATUS_HAD_DELIVERED };

        Spirit.RecvSimpleInfo(new M2C_MOWU_SIMPLE_INFO { ch_mowu = new ChMowuSimple { mowu_id = Companion, level = level, breaked_lev = breaked } });

        Assert.Equal(hints, Hints);
        Assert.Equal(level == TopLevel, Spirit.IsMaxLevel());
    }

    [Fact]
    public void Feeding_waits_for_the_feature_and_without_a_short_record_only_the_food_counts()
    {
        // No message arrives in this test, so the check is called by hand; the food in the bag is
        // enough for the hint.
        PluginMM.mowu.CheckRedFlag();
        Assert.Equal("1013", Hints);

        // Closing the function must take back the hint already shown, not merely keep a new one
        // from appearing.
        PluginMM.role.model.role.open_funcs[FeedingFunction - 1] = 0;
        PluginMM.mowu.CheckRedFlag();
        Assert.Equal("", Hints);
    }

    /// <summary>
    /// The search for a breakthrough row starts above the current level: from 1 or 2 it stops at 3,
    /// from 3 it passes on to 5, and at 5 the cap is the level itself.
    /// </summary>
    [Theory]
    [InlineData(1, BreakLevel)]
    [InlineData(2, BreakLevel)]
    [InlineData(BreakLevel, TopLevel)]   // the breakthrough row is the start, not the stop
    [InlineData(TopLevel, TopLevel)]
    public void The_level_cap_is_the_next_breakthrough_or_the_last_level(int level, int cap)
    {
        Spirit.RecvInfoGet(new M2C_MOWU_INFO_GET { ch_mowus = new() { [Companion] = new ChMowuCli { mowu_id = Companion, level = level } } });

        Assert.Equal(cap, Spirit.GetMaxLevel(Companion));
        // Companion 2 has no rows in the table, and its cap is 0.
        Assert.Equal(0, Spirit.GetMaxLevel(2));
    }

    /// <summary>
    /// Three spare pieces are too few and the fourth brings 1045. The last two rows also put four
    /// pieces in the bag, but one of them does not count, so the hint stays away. The 1013
    /// throughout comes from the food.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, "1013")]
    [InlineData(4, 0, 0, "1013 1045")]
    [InlineData(3, 1, 0, "1013")]      // a piece above quality 3 is no spare
    [InlineData(3, 0, 1, "1013")]      // nor one without an instance
    public void More_than_three_spare_pieces_of_low_equipment_hint_at_feeding_them(int spare, int fine, int unnumbered, string hints)
    {
        for (int i = 0; i < spare; i++)
            Piece(quality: 3, numbered: true);
        for (int i = 0; i < fine; i++)
            Piece(quality: 4, numbered: true);
        for (int i = 0; i < unnumbered; i++)
            Piece(quality: 1, numbered: false);

        Spirit.RecvSimpleInfo(new M2C_MOWU_SIMPLE_INFO { ch_mowu = new ChMowuSimple { mowu_id = Companion, level = 2 } });

        Assert.Equal(hints, Hints);
    }

    private static void Piece(int quality, bool numbered)
    {
        EquipModel bag = PluginMM.equip.model;
        // The next position is free only while positions run from 1 without gaps. It also makes
        // the instance id unique, as 100 + position; an id of 0 stands for a piece without an
        // instance.
        int position = bag.bagEquip.Count + 1;
        bag.bagEquip[position] = new EquipItem { order_by = position, equip_id = Boots, stack_num = 1, quality = quality, ch_equip_id = numbered ? 100 + position : 0 };
    }

    private void HearGet() => heard.Add("got");

    private void HearChange() => heard.Add("changed");

    /// <summary>
    /// The text carries the message's level and total, so the list checks what the event delivered
    /// as well as its order.
    /// </summary>
    private void HearFeedPreview(M2C_MOWU_UPGRADE_PREVIEW preview) => heard.Add($"feeding to {preview.level} gives {preview.total_fc}");

    private void HearBreakPreview(M2C_MOWU_BREAK_PREVIEW preview) => heard.Add($"breaking gives {preview.total_fc}");

    private void HearFed() => heard.Add("fed");
}
