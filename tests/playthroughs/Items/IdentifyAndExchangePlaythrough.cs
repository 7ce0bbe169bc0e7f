/*
 * Plays identifying, exchanging and the overflow bag through their windows, checking counts in the
 * client's model after each. The first fact runs the three in one session, ending with the
 * overflow because that step fills and then clears the bag. The second republishes an edited
 * exchange table before logging in, so that one exchange gives two items, and checks the limits,
 * the timed reveal and the closing of the result. Both open an exchange from the tips of an item
 * in the bag.
 */
using entity;
using fast_ui;
using mygui;
using Vorl.Publisher;

namespace Vorl.Tests.Items;

public sealed class IdentifyAndExchangePlaythrough : Playthrough
{
    private const int AmberBelt = 12050001;
    private const int Beaconbrand = 11030101;
    private const int Whetstone = 21010101;
    private const int FineWhetstone = 21010102;
    private const int Gloves = 12040001;
    private const int IronIngot = 60000002;
    private const int WakingStone = 21010113;

    private static EquipModel Bag => PluginMM.equip.model;

    [Fact]
    public void Items_are_identified_one_a_second_fetched_from_overflow_and_exchanged() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        // The bag's Identify opens at the eleventh level.
        Gm("level 11");
        Gm($"item {AmberBelt} 3");
        Gm($"item {Beaconbrand} 1");
        Gm($"item {Whetstone} 7");
        // Three belts and one Beaconbrand make the 4 to identify; the whetstones are not among
        // them.
        WaitUntil(() => PluginMM.equipment.model.GetUnidentifyEquips().Count == 4);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();

        IdentifyAndStop();
        ExchangeStones();
        FetchFromOverflow();
    });

    [Fact]
    public void An_exchange_of_two_needs_allows_what_the_scarcer_allows_shines_each_gain_and_closes_only_beside_its_window() => Play(() =>
    {
        // Fine whetstones offer the stone-waking exchange, two of them and four ingots a time, which here gives a whetstone too.
        Republish(
            ("tables/equipment/EquipExhBase.csv", Edited("tables/equipment/EquipExhBase.csv", "\"{[21010113]=1}\"", "\"{[21010113]=1,[21010101]=1}\"")));
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm($"item {FineWhetstone} 7");
        Gm($"item {IronIngot} 5");
        WaitUntil(() => Bag.GetEquipNumByTableId(IronIngot) == 5);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();

        // Seven whetstones would do for three, five ingots for one.
        NumberInput times = OpenExchange();
        Assert.Equal((1, 1, 1), (times.MinValue, times.MaxValue, times.Value));
        WaitForText("Wake a Stone");
        Wait(1);
        TakePicture(nameof(ExChangeTipPanel) + "_waking");
        Tap("btn_start");
        ExchangeResultPanel result = WaitFor<ExchangeResultPanel>();
        // Both gains are in the list from the start, the second still hidden, so it can be fetched
        // before it is revealed.
        WaitUntil(() => result.FindChild("win/content").Transform.ChildCount == 2);
        // The second gain shows half a second after the first, with a shine as it is filled and one as it is revealed.
        UINode second = result.FindChild("win/content").GetChild(1);
        WaitUntil(() => second.GetActive(), seconds: 1);
        // The limit is short because both shines must be playing at the same moment.
        WaitUntil(() => UIEffectManager.PlayingUnder(second).Count(effect => effect.res_id == "520082") == 2, seconds: 0.2f);

        // A tap on the window, while it reveals and after, leaves it open; one beside it closes it.
        Tap(result.FindChild("win"));
        WaitForText("Whetstone*1");
        Wait(1);
        Tap(result.FindChild("win"));
        Wait(1);
        Assert.True(IsOpen<ExchangeResultPanel>());
        // One exchange takes 2 of 7 fine whetstones and 4 of 5 ingots, leaving 5 and 1, and gives
        // one of each gain. The taps on the window cost nothing more.
        Assert.Equal((5, 1, 1, 1), (Bag.GetEquipNumByTableId(FineWhetstone), Bag.GetEquipNumByTableId(IronIngot),
            Bag.GetEquipNumByTableId(WakingStone), Bag.GetEquipNumByTableId(Whetstone)));
        Tap(new Vector2(40, 40));
        WaitUntilGone<ExchangeResultPanel>();

        // One ingot is short of four: the dialog still offers one exchange, and refuses it.
        times = OpenExchange();
        Assert.Equal((1, 1), (times.MaxValue, times.Value));
        Tap("btn_start");
        WaitForText("You don't have enough for that.");
        Wait(1);
        Assert.True(IsOpen<ExChangeTipPanel>());
        // Two exchanges were started but only one request reached the sandbox, so the client
        // itself refuses the second without sending it.
        Assert.Equal(1, SandboxLog.Count(line => line.Contains(" > ") && line.EndsWith(nameof(C2M_EQUIP_EXCHANGE))));
    });

    /// <summary>
    /// Gives a content table's bytes with one piece of text replaced throughout. The text must be
    /// there, or the test fails here and not later with an unchanged table.
    /// </summary>
    private static byte[] Edited(string table, string from, string to)
    {
        string text = File.ReadAllText(Path.Combine(Checkout.Content, table));
        Assert.Contains(from, text);
        return System.Text.Encoding.UTF8.GetBytes(text.Replace(from, to));
    }

    /// <summary>
    /// Opens the exchange of the fine whetstones and returns its number field, whose limits the
    /// caller checks. The bag must be open with at least one of them in it.
    /// </summary>
    private NumberInput OpenExchange()
    {
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem { equip_id: FineWhetstone }));
        WaitFor<ItemTipsPanel>();
        TapText("Exchange");
        return WaitFor<ExChangeTipPanel>().FindChild<NumberInput>("info/input_bar");
    }

    private void IdentifyAndStop()
    {
        Tap("btn_jianding");
        WaitFor<EquipIdentifyPanel>();
        Wait(1);
        TakePicture(nameof(EquipIdentifyPanel));
        // The button has the same name in the bag and in the window it opened; this second tap
        // starts the identifying.
        Tap("btn_jianding");
        WaitFor<EquipIdentifyResultPanel>();
        // The items are done one by one, so the stop is tapped when 2 of the 4 are left.
        WaitUntil(() => PluginMM.equipment.model.GetUnidentifyEquips().Count == 2, 10);
        Tap("btn_stop");
        WaitForText("Tap anywhere to close");
        Wait(2);
        // Two seconds would have been enough for both of the others, so an unchanged count shows
        // that the stop held.
        Assert.Equal(2, PluginMM.equipment.model.GetUnidentifyEquips().Count);
        TakePicture(nameof(EquipIdentifyResultPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipIdentifyResultPanel>();
    }

    private void ExchangeStones()
    {
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem { equip_id: Whetstone }));
        WaitFor<ItemTipsPanel>();
        TapText("Exchange");
        WaitFor<ExChangeTipPanel>();
        WaitForText("You have 7");
        Wait(1);
        TakePicture(nameof(ExChangeTipPanel));
        Tap("btn_start");
        WaitFor<ExchangeResultPanel>();
        // No number is typed, so the dialog starts at the most that 7 whetstones allow: 2
        // exchanges at 3 each, with 1 left over.
        WaitUntil(() => Bag.GetEquipNumByTableId(FineWhetstone) == 2 && Bag.GetEquipNumByTableId(Whetstone) == 1);
        WaitForText("Fine Whetstone*2");
        Wait(1);
        TakePicture(nameof(ExchangeResultPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<ExchangeResultPanel>();
    }

    /// <summary>
    /// Gives more gloves than the bag can hold, so that the rest go to the overflow, and fetches
    /// them from there.
    /// </summary>
    private void FetchFromOverflow()
    {
        PressBack();
        WaitUntilGone<PackageMainPanel>();
        Gm($"item {Gloves} 90");
        // The pattern also fails on a missing array, so the wait lasts until the overflow has
        // really arrived.
        WaitUntil(() => Bag.tmp_info?.items is { Length: > 0 });
        Tap("btn_ls_bag");
        WaitFor<TmpBagPanel>();
        Wait(1);
        TakePicture(nameof(TmpBagPanel));
        // The full bag is emptied first, as the fetched gloves need free cells.
        Gm("clear_bag");
        Tap("btn_all_get");
        // Only an empty array passes, not a missing one, so everything has been fetched.
        WaitUntil(() => Bag.tmp_info.items is []);
    }
}
