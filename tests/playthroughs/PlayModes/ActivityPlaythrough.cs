using entity;
using fast_ui;

namespace Vorl.Tests.PlayModes;

public sealed class ActivityPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int HealingDraught = 80030001;
    private const int HarvestMoon = 1;

    [Fact]
    public void Collect_a_reward_go_to_a_feature_and_tick_a_pop_up_away_for_the_day() => Play(() =>
    {
        SeesPopUps = true;
        LogIn();
        GoTo(Town);
        Gm("level 9");
        ALockedPlaySaysWhenItOpens();
        Gm("level 12");

        Tap("btn_33");
        WaitFor<ActivityMainPanel>();
        WaitForText("Reach level 3 (3/3)");
        WaitForText("Reach level 20 (12/20)");
        Wait(1);
        TakePicture("activities");
        // The event's dot stands inside its card, where the list's edge would cut whatever lay beyond.
        UINode dot = Node("menu_list/red_dot");
        (Rect shown, Rect card) = (Screen.RectOf(dot), Screen.RectOf(dot.parent));
        Assert.True(shown.XMax <= card.XMax && shown.YMax <= card.YMax, $"The dot {shown} reaches out of its card {card}");

        // Two tasks of the festival are done: collecting both clears its dot.
        long draughts = PluginMM.equip.model.GetEquipNumByTableId(HealingDraught);
        Tap<ActivityMainPanel>("btn_get");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(HealingDraught) == draughts + 3);
        WaitUntil(() => ItemOf(101).state == ActivityDefs.ITEM_STATE_FINISH);
        Assert.Equal(ActivityDefs.ACT_STATE_RED_DOT, PluginMM.activity.model.activity_infos.Find(act => act.id == HarvestMoon).state);
        Tap<ActivityMainPanel>("btn_get");
        WaitUntil(() => PluginMM.activity.model.activity_infos.Find(act => act.id == HarvestMoon).state == ActivityDefs.ACT_STATE_DEFAULT);
        WaitUntil(() => !Nodes("menu_list/red_dot").Any());
        // Collected tasks sink below the one still open in the stored list; their rows wait for the next opening to follow.
        List<ChActivityItem> items = PluginMM.activity.model.GetActivityItemsByActId(HarvestMoon);
        Assert.Equal([103, 101, 102], items.Select(item => item.item_id));
        TakePicture("activities_collected");

        // The events hold back what comes while they are open, as what a collecting brings; the trials that Go opens in front of them
        // cover them and don't close them, so it waits on until the player is back in the world.
        TapText("Plays");
        WaitForText("Trial Week");
        WaitForText("Clear three trial stages (0/3)");
        Gm($"item {HealingDraught} 1");
        Tap<ActivityMainPanel>("btn_go");
        WaitFor<SublineMainPanel>();
        for (float end = Clock.Time + 3; Clock.Time < end; Frames(2))
            Assert.DoesNotContain(Screen.FloatingTips(), tip => tip.Contains(" + "));
        Tap<SublineMainPanel>("btn_close");
        WaitUntilGone<SublineMainPanel>();
        Tap<ActivityMainPanel>("btn_close");
        WaitUntilGone<ActivityMainPanel>();
        WaitUntil(() => Screen.FloatingTips().Any(tip => tip.StartsWith("Healing Draught + ")));

        Gm("popups");
        WaitFor<PopActNoticePanel>(4);
        WaitUntil(() => PopActNoticePanel.load_pics.Count == 2 && PopActNoticePanel.load_pics.TrueForAll(pic => pic != null));
        Wait(0.5f);
        TakePicture("activity_pop_up");
        Tap<PopActNoticePanel>("toggle_tips");
        Tap<PopActNoticePanel>("btn_close2");
        WaitUntil(() => PopActNoticePanel.index == 1 && IsOpen<PopActNoticePanel>());
        // The toggle stays as it was last left, so the trials' page is shown ticked.
        Tap<PopActNoticePanel>("toggle_tips");
        Tap<PopActNoticePanel>("btn_close2");
        WaitUntilGone<PopActNoticePanel>();

        // The festival's poster was ticked away; the trials' still shows, and first.
        Gm("popups");
        WaitFor<PopActNoticePanel>(4);
        Assert.Equal(1, PopActNoticePanel.index);
        Tap<PopActNoticePanel>("btn_go");
        WaitFor<SublineMainPanel>();
        Tap<SublineMainPanel>("btn_close");
        WaitUntilGone<SublineMainPanel>();
        Tap<PopActNoticePanel>("btn_close2");
        WaitUntilGone<PopActNoticePanel>();
        BuyAHarvestPack();
    });

    /// <summary>
    /// The festival's two finished tasks collected one after the other with the finger going down the Collect buttons: each turns to
    /// done in its own row and no row moves, so the second Collect is the second task's. Opened again, the collected tasks stand
    /// below the one still open.
    /// </summary>
    [Fact]
    public void Collected_tasks_keep_their_rows_while_the_events_stay_open() => Play(() =>
    {
        LogIn();
        GoTo(Town);
        Gm("level 12");
        Tap("btn_33");
        WaitFor<ActivityMainPanel>();
        WaitUntil(() => RowOrder().SequenceEqual([101, 102, 103]), what: "the festival's tasks, the two finished ones first");

        for (int row = 0; row < 2; row++)
        {
            int task = RowOrder()[row];
            Tap(Rows()[row].FindChild("btn_get"));
            WaitUntil(() => ItemOf(task).state == ActivityDefs.ITEM_STATE_FINISH && Rows()[row].FindChild("icon_finish").GetActive(),
                what: $"task {task} done in row {row + 1}");
            Assert.Equal([101, 102, 103], RowOrder());
            TakePicture($"activities_collected_row{row + 1}");
        }

        Tap<ActivityMainPanel>("btn_close");
        WaitUntilGone<ActivityMainPanel>();
        Tap("btn_33");
        WaitFor<ActivityMainPanel>();
        WaitUntil(() => RowOrder().SequenceEqual([103, 101, 102]), what: "the collected tasks below the one still open");
        TakePicture("activities_reopened");
    });

    /// <summary>Go on the trials' event before they are open says when they open, beside the event's reward, not over it.</summary>
    private void ALockedPlaySaysWhenItOpens()
    {
        Tap("btn_33");
        WaitFor<ActivityMainPanel>();
        TapText("Plays");
        WaitForText("Clear three trial stages (0/3)");
        Tap<ActivityMainPanel>("btn_go");
        ExpectTheTipToLeaveReadable<ActivityMainPanel>("Reach level 10 to unlock Trials.", "activity_locked_play", node => node.parent?.name == "item_list");
        Tap<ActivityMainPanel>("btn_close");
        WaitUntilGone<ActivityMainPanel>();
    }

    // The festival's packs sell on the top-up screen's event tab, once each.
    private void BuyAHarvestPack()
    {
        Tap("btn_shop");
        WaitFor<RechargeMainPanel>();
        WaitForText("Harvest Basket");
        WaitForText("Purchases left: 1/1");
        TapText("2.99");
        WaitUntil(() => Screen.GuiTexts().Any(text => text.StartsWith("Buy Harvest Basket for $2.99? ")));
        TapText("Confirm");
        WaitFor<RechargeResultPanel>(30);
        Tap("btn_ok");
        WaitUntilGone<RechargeResultPanel>();
        WaitForText("Purchases left: 0/1");
    }

    private List<UINode> Rows() => [.. Node("scroll_rect_list/content").list.ItemList.Where(row => row.GetActive())];

    private int[] RowOrder() => [.. Rows().Select(row => row.FindChild("btn_get").FindData<ChActivityItem>()?.item_id ?? 0)];

    private static ChActivityItem ItemOf(int id) => PluginMM.activity.model.GetActivityItemsByActId(HarvestMoon).Find(item => item.item_id == id);
}
