using entity;
using fast_ui;
using mygui;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The daily quests' board as a player goes down its Collect buttons.</summary>
public sealed class DailyBoardPlaythrough : QuestSteps
{
    private const int GoodMorning = 4000001;
    private const int MindTheBarley = 4000003;
    private const int AHelpingHand = 9000001, AHeavyPurse = 9000002, HammerAndTongs = 9000006, ANewFriend = 9000008;

    /// <summary>The story quest that level 10 brings.</summary>
    private const int TriedAndTrue = 9000013;

    /// <summary>The experience of one story quest.</summary>
    private const int StoryExp = 200;
    private const string QuestComplete = "520056";

    /// <summary>The daily quests open when the main line's errand in the pines is taken on.</summary>
    private const int DailyCondition = 1905;

    /// <summary>
    /// Two finished quests at the head of the board, collected one after the other: each turns to done in its own row, and the rows
    /// keep their places, so that the second Collect is where the finger goes next; "Quest Complete", which would stand across the
    /// rows, waits until the board has closed. Opened again, the board shows the collected quests at its foot.
    /// </summary>
    [Fact]
    public void Collected_quests_keep_their_rows_and_their_herald_waits_for_the_world() => Play(() =>
    {
        LogIn();
        Gm("level 9");
        Gm($"condition {DailyCondition}");
        Gm($"quest {GoodMorning} {STATUS_CAN_DELIVER}");
        Gm($"quest {MindTheBarley} {STATUS_CAN_DELIVER}");
        GoTo(Town);
        OpenBoard();
        WaitUntil(() => RowOrder().Take(2).SequenceEqual([GoodMorning, MindTheBarley]), what: "the two finished quests at the head of the board");
        int[] order = RowOrder();

        bool heraldOverBoard = false;
        foreach (int quest in new[] { GoodMorning, MindTheBarley })
        {
            Tap(RowOf(quest).FindChild("btn_get"));
            WaitUntil(() =>
            {
                heraldOverBoard |= IsHeraldPlaying();
                return PluginMM.task.model.IsTaskComplete(quest) && !PluginMM.role.IsPlayingPopUps();
            }, what: $"quest {quest} collected");
            Assert.Equal(order, RowOrder());
            WaitUntil(() => RowOf(quest).FindChild("icon_finsih").GetActive(), what: $"quest {quest} done in its row");
            TakePicture($"daily_collected_{quest}");
        }
        Assert.False(heraldOverBoard, "\"Quest Complete\" played over the board's rows");

        Tap<TaskDailyPanel>("btn_close");
        WaitUntilGone<TaskDailyPanel>();
        WaitUntil(IsHeraldPlaying, what: "\"Quest Complete\" once back in the world");
        TakePicture("daily_herald_in_the_world");
        WaitUntil(() => !IsHeraldPlaying(), what: "\"Quest Complete\" played out");

        OpenBoard();
        WaitUntil(() => RowOrder().Length == order.Length, what: "the board's rows");
        Assert.Equal([GoodMorning, MindTheBarley], RowOrder()[^2..]);
        TakePicture("daily_reopened");
    });

    /// <summary>A delivered story quest leaves the story tab's list, but not while the tab is shown: its row stays, done.</summary>
    [Fact]
    public void A_collected_story_quest_keeps_its_row_while_the_tab_is_shown() => Play(() =>
    {
        LogIn();
        Gm("level 9");
        Gm($"condition {DailyCondition}");
        Gm($"quest {AHelpingHand} {STATUS_CAN_DELIVER}");
        Gm($"quest {AHeavyPurse} {STATUS_CAN_DELIVER}");
        GoTo(Town);
        OpenBoard();
        Tap("tap_menu/plot");
        WaitUntil(() => RowOrder().Take(2).ToHashSet().SetEquals([AHelpingHand, AHeavyPurse]), what: "the two finished story quests at the head of the tab");
        int[] order = RowOrder();

        Tap(RowOf(order[0]).FindChild("btn_get"));
        WaitUntil(() => PluginMM.task.model.IsTaskComplete(order[0]) && !PluginMM.role.IsPlayingPopUps(), what: $"quest {order[0]} collected");
        Wait(1);
        Assert.Equal(order, RowOrder());
        Assert.True(RowOf(order[0]).FindChild("icon_finsih").GetActive(), $"quest {order[0]} is not done in its row");
        TakePicture("daily_story_collected");
    });

    /// <summary>
    /// Three finished story quests collected down the rows, the last bringing level 10 and with it a new story quest: each Collect
    /// takes the quest of the row tapped, no row moves, and the new quest comes below them.
    /// </summary>
    [Fact]
    public void Story_quests_collected_down_the_rows_are_those_tapped() => Play(() =>
    {
        int[] finished = [AHeavyPurse, HammerAndTongs, ANewFriend];
        LogIn();
        Gm("level 9");
        Gm($"condition {DailyCondition}");
        foreach (int quest in finished)
            Gm($"quest {quest} {STATUS_CAN_DELIVER}");
        WaitUntil(() => PluginMM.role.model.role.level == 9, what: "level 9");
        Gm($"level 9 {PluginMM.role.model.role.upgrade_exp - (finished.Length * StoryExp) + (StoryExp / 2)}");
        GoTo(Town);
        OpenBoard();
        Tap("tap_menu/plot");
        WaitUntil(() => RowOrder().Take(finished.Length).SequenceEqual(finished), what: "the three finished story quests at the head of the tab");
        int[] order = RowOrder();

        for (int row = 0; row < finished.Length; row++)
        {
            int quest = order[row];
            Tap(Rows()[row].FindChild("btn_get"));
            WaitUntil(() => PluginMM.task.model.IsTaskComplete(quest) && !PluginMM.role.IsPlayingPopUps(), what: $"quest {quest} of row {row + 1} collected");
            Assert.Equal(order, RowOrder().Take(order.Length));
            Assert.True(RowOf(quest).FindChild("icon_finsih").GetActive(), $"quest {quest} is not done in its row");
        }

        WaitUntil(() => PluginMM.role.model.role.level == 10, what: "level 10 from the third quest");
        WaitUntil(() => RowOrder().Contains(TriedAndTrue), what: "Tried and True, which level 10 brings, on the board");
        Assert.Equal([.. order, TriedAndTrue], RowOrder());
        TakePicture("daily_story_collected_down_the_rows");
    });

    private void OpenBoard()
    {
        PluginMM.task.ShowDailyTaskPanel(0);
        WaitFor<TaskDailyPanel>();
    }

    private List<UINode> Rows() => Node("scroll_rect_info/content").list.ItemList;

    private int[] RowOrder() => [.. Rows().Select(row => row.FindData<ChTask>()?.task_id ?? 0)];

    private UINode RowOf(int quest) => Rows().Find(row => row.FindData<ChTask>()?.task_id == quest);

    private static bool IsHeraldPlaying() => UIManager.FindPanel<FullScreenEfPanel>() is { } screen
        && UIEffectManager.PlayingUnder(screen.node).Any(effect => effect.res_id == QuestComplete);
}
