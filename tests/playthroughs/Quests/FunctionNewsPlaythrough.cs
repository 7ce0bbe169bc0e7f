using entity;
using fast_ui;
using mygui;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The news of a function that has just opened waits its turn: it never covers a chapter's title or a talk.</summary>
public sealed class FunctionNewsPlaythrough : QuestSteps
{
    private const int StrikerQuest = 1000013;

    /// <summary>Taking on A Ranger's Fee opens the daily quests.</summary>
    private const int DailyQuestsCondition = 1905;

    public FunctionNewsPlaythrough() => SeesAnnouncements = true;

    /// <summary>
    /// A new level's effect and the news of what it opens come before the quest. A tap on the tracker meanwhile does not set the
    /// walk going at once, and says why; one that lands on the news as it comes leaves it to be read; once the news has been seen,
    /// the quest tapped before it walks.
    /// </summary>
    [Fact]
    public void A_quest_tapped_before_a_new_levels_news_says_that_it_goes_on_after_it() => Play(() =>
    {
        LogIn();
        Gm("level 4");
        GoTo(Town);
        Gm($"quest {FlowerQuest} {STATUS_CAN_DELIVER}");
        WaitUntil(() => StatusOf(FlowerQuest) == STATUS_CAN_DELIVER);
        CloseAnnouncements();

        // The fifth level opens the spirit companion.
        Gm("level 5");
        Assert.True(PluginMM.role.IsNoContinueTk());
        Tap(TrackedRow(FlowerQuest));
        WaitForText(Lang.GetString("task_after_news"));
        Wait(0.5f);
        TakePicture("tracker_after_news");
        Assert.False(Auto.IsDoingTask(FlowerQuest));

        // The news comes as the screen grows calm, just as the player goes for the tracker again: that tap was meant for the quest.
        Vector2 row = Finger.PointOf(TrackedRow(FlowerQuest));
        WaitUntil(() => IsOpen<FunctionOpenPanel>());
        Finger.Tap(row);
        Wait(0.5f);
        Assert.True(IsOpen<FunctionOpenPanel>(), "a tap made as the news came sent it away unread");
        Assert.False(Auto.IsDoingTask(FlowerQuest));

        // Once the news and its bubble have been seen, the quest tapped before them goes on by itself.
        WaitForText("Spirit Companion");
        CloseAnnouncements();
        for (; IsOpen<GirlTipPanel>(); Wait(0.5f))
            Tap("guide_prompt");
        WaitUntil(() => Auto.IsDoingTask(FlowerQuest));
    });

    /// <summary>
    /// The wardrobe's guide, which follows the news of the third level, keeps the screen to the hints until it has been followed: a
    /// quest tapped before the news does not go on under it, as a tap made under it would not, and the player is told to tap the
    /// quest again once the guide is done.
    /// </summary>
    [Fact]
    public void A_quest_tapped_before_the_news_of_a_guide_that_keeps_the_screen_waits_for_the_guide() => Play(() =>
    {
        SeesGuides = true;
        LogIn();
        Gm("level 2");
        GoTo(Town);
        Gm($"quest {SlimeQuest} {STATUS_CAN_ACCEPT}");
        WaitUntil(() => StatusOf(SlimeQuest) == STATUS_CAN_ACCEPT);
        CloseAnnouncements();

        Gm("level 3");
        Tap(TrackedRow(SlimeQuest));
        WaitForText(Lang.GetString("task_after_news"));
        WaitForText("Wardrobe");
        TapTheNewsAway();
        WaitForText(Lang.GetString("taskguide_30"));
        WaitForText(Lang.GetString("guide_quest_waits"));
        Wait(0.6f);
        TakePicture("guide_holds_a_quest_tap");
        Wait(1);
        Assert.False(Auto.IsDoingTask(SlimeQuest), "the quest went on under the guide that keeps the screen to the hints");
    });

    /// <summary>
    /// The bag's Identify stays locked, with the level it opens at, until the news of identifying tells of it, and is open once it
    /// has. Of the two functions that the level opens, identifying's news is told, since its guide follows it.
    /// </summary>
    [Fact]
    public void The_bags_identify_opens_with_the_news_of_identifying() => Play(() =>
    {
        LogIn();
        Gm("level 10");
        GoTo(Town);
        CloseAnnouncements();
        Tap("btn_bag");
        UINode identify = WaitFor<PackageMainPanel>().FindChild("btn_jianding");
        WaitUntil(() => identify.FindChild("lock").GetActive());
        Assert.Equal("Lv. 11", TextOf("btn_jianding/lock/text"));
        Tap<PackageMainPanel>("btn_return");
        WaitUntilGone<PackageMainPanel>();

        Gm("level 11");
        WaitFor<FunctionOpenPanel>();
        WaitUntil(() => TextOf("function_name") == "Identify");
        for (Wait(3); IsOpen<FunctionOpenPanel>(); Wait(3))
        {
            Assert.Equal("Identify", TextOf("function_name"));
            Tap("function_open_prompt");
        }
        Tap("btn_bag");
        identify = WaitFor<PackageMainPanel>().FindChild("btn_jianding");
        WaitUntil(() => !identify.FindChild("lock").GetActive());
        Tap<PackageMainPanel>("btn_jianding");
        WaitForText(Lang.GetString("equipment_dqmy"));
    });

    [Fact]
    public void A_new_function_is_told_after_the_chapter_title_and_after_a_talk() => Play(() =>
    {
        StartAt(Town, StrikerQuest, STATUS_HAD_DELIVERED);
        Gm($"quest {RangerQuest}");
        CloseAnnouncements();

        // Taking on Into the Pines begins the second chapter and lets the spirit be fed: the chapter's title is seen first.
        TapTracked(RangerQuest);
        ReadOn();
        WaitFor<TaskTitlePanel>();
        for (; UIManager.FindPanel<TaskTitlePanel>() != null; Frames(2))
            Assert.Null(UIManager.FindPanel<FunctionOpenPanel>());
        WaitFor<FunctionOpenPanel>();
        WaitForText("Spirit Feeding");
        TakePicture("function_news_after_chapter");
        TapTheNewsAway();

        // A function that opens in the middle of a talk is told once the talk is over.
        TapTracked(FoxQuest);
        WaitFor<NpcDailogPanel>(LongWalk);
        Gm($"condition {DailyQuestsCondition}");
        WaitUntil(() => PluginMM.task_guide.HasFunctionNews());
        Wait(2);
        Assert.Null(UIManager.FindPanel<FunctionOpenPanel>());
        ReadOn();
        WaitFor<FunctionOpenPanel>();
        WaitForText("Daily Quests");
        TapTheNewsAway();
    });

    /// <summary>
    /// A level that opens a function brings its news a moment after the level's effect, over whatever panel is open. A press made as
    /// the news came was aimed at what the screen showed before it: it closes the bag, as its button says, and leaves the news to be
    /// read. Once the news has been seen, any tap sends it away: the press for the close button then closes the news alone, and the
    /// next press the bag.
    /// </summary>
    [Fact]
    public void A_press_made_as_the_news_of_a_function_comes_is_left_to_the_button_it_was_aimed_at() => Play(() =>
    {
        LogIn();
        Gm("level 7");
        GoTo(Town);
        CloseAnnouncements();
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        Vector2 close = Finger.PointOf(Node("btn_return"));

        Gm("level 8");
        WaitUntil(() => IsOpen<FunctionOpenPanel>());
        Finger.Tap(close);
        Wait(0.5f);
        Assert.False(IsOpen<PackageMainPanel>(), "the press made as the news came did not close the bag");
        Assert.True(IsOpen<FunctionOpenPanel>(), "the press made as the news came sent the news away unread");
        WaitForText("Tap to go on");
        TakePicture("function_news_after_press_beneath");
        TapTheNewsAway();

        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        Gm("level 9");
        WaitUntil(() => IsOpen<FunctionOpenPanel>());
        Wait(1);
        TakePicture("function_news_over_bag");
        Finger.Tap(close);
        WaitUntilGone<FunctionOpenPanel>();
        Wait(1);
        Assert.True(IsOpen<PackageMainPanel>(), "the press on the news, once seen, closed the bag as well");

        Finger.Tap(close);
        WaitUntilGone<PackageMainPanel>();
    });

    /// <summary>
    /// A better sword is offered in the fight that brings a level: Replace, tapped just as the news of the function that the level
    /// opens came up, puts the sword on, and the news stays to be read.
    /// </summary>
    [Fact]
    public void Replace_tapped_as_the_news_of_a_level_comes_puts_the_better_item_on() => Play(() =>
    {
        LogIn();
        Gm("level 6");
        GoTo(Town);
        Vector2 replace = OfferTheWatchmansSword();

        // The seventh level opens the pet workshop.
        Gm("level 7");
        WaitUntil(() => IsOpen<FunctionOpenPanel>());
        Finger.Tap(replace);
        WaitUntil(() => PluginMM.equip.model.weaponEquip[1].equip_id == WatchmansSword, 3, "the sword put on by Replace");
        Assert.True(IsOpen<FunctionOpenPanel>(), "Replace sent the news away unread");
        TapTheNewsAway();
        WaitUntilGone<EquipBetterPanel>();
    });
}
