using mygui;
using Vorl.Tests.Quests;
using static entity.TaskDefs;

namespace Vorl.Tests.Hud;

/// <summary>
/// A new level brings its herald, then the news of what it opens, then the guide that the news held back; over an open panel the
/// herald waits until the player is back in the world. A tap made just as one of them comes was aimed at a button that stood there
/// before it, and does what that button does.
/// </summary>
public sealed class TapsAsALevelComesPlaythrough : QuestSteps
{
    /// <summary>The tenth level opens the trials, whose news comes after the herald and whose guide after the news.</summary>
    private const int Level = 10;

    private const int RestFrames = 15;

    private const int StrikerQuest = 1000013;
    private const int Slime = 2001;

    /// <summary>The thirteenth level opens the world map.</summary>
    private const int MapLevel = 13;

    /// <summary>A finger rests this long between its press and its release, as a player's does.</summary>
    private const int PressFrames = 3;

    /// <summary>How soon a tap's answer must be on the screen: a tip that enters waits for the one entering before it.</summary>
    private const float AnswerSeconds = 0.6f;

    public enum Moment
    {
        /// <summary>"Level Up!" stands on the screen.</summary>
        Herald,

        /// <summary>The news of the trials has just come up.</summary>
        News,

        /// <summary>The news has been read and tapped away, and the trials' guide has just begun to point.</summary>
        Guide,
    }

    /// <summary>When a quest is tapped in a fight that brings a new level.</summary>
    public enum HeraldMoment
    {
        /// <summary>The herald's first frame.</summary>
        First,

        /// <summary>A second into the herald, as the power bar comes.</summary>
        Middle,

        /// <summary>The herald has gone, and the news of the level waits to be shown.</summary>
        Gone,
    }

    public TapsAsALevelComesPlaythrough() => SeesAnnouncements = true;

    // Over an open panel the herald waits for the world, and the news comes first.
    public static TheoryData<Moment, string> Taps => new()
    {
        { Moment.News, "patrol's close" },
        { Moment.Herald, "chat" },
        { Moment.News, "market" },
        { Moment.Guide, "menu" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_made_as_a_level_comes_does_what_its_button_does(Moment moment, string button) => Play(() =>
    {
        LogIn();
        Gm($"level {Level - 1}");
        GoTo(Town);
        CloseAnnouncements();
        (string path, Func<bool> done) = Open(button);
        Vector2 point = StillPointOf(path);

        // The guides of the functions that the levels before opened are retired by the new one.
        SeesGuides = true;
        Gm($"level {Level}");
        AwaitThe(moment);
        Finger.Tap(point);
        WaitUntil(done, 3, $"the tap on {button} made as the {moment} came to do what {button} does");
        TakePicture($"tap_as_level_comes_{moment}_{button.Replace("'s ", "_")}".ToLowerInvariant());
    });

    /// <summary>
    /// Auto-battle fights on while a quest waits to be handed in, and a kill brings a level; the fight's gains keep the tips queued
    /// for seconds. A quest tapped meanwhile says at once that it goes on after the news, and goes on once the news is seen.
    /// </summary>
    [Theory]
    [InlineData(HeraldMoment.First)]
    [InlineData(HeraldMoment.Middle)]
    [InlineData(HeraldMoment.Gone)]
    public void A_quest_tapped_as_a_fight_brings_a_level_says_at_once_that_it_waits_for_the_news(HeraldMoment moment) => Play(() =>
    {
        LogIn();
        Gm($"level {MapLevel - 1}");
        GoTo(Meadows);
        Gm("career 1");
        Gm($"quest {StrikerQuest} {STATUS_CAN_DELIVER}");
        WaitUntil(() => StatusOf(StrikerQuest) == STATUS_CAN_DELIVER);
        CloseAnnouncements();
        Gm($"spawn {Slime} 8");
        Tap("btn_aut");
        WaitUntil(() => Hero.IsCombat);
        WaitUntil(() => TrackedRow(StrikerQuest) != null);
        Wait(1);
        Vector2 row = Finger.PointOf(TrackedRow(StrikerQuest));

        Gm($"level {MapLevel}");
        WaitUntil(PluginMM.main_ui.IsPlayingScreenEffect, 5, "the herald of the new level");
        if (moment == HeraldMoment.Middle)
            Wait(1);
        else if (moment == HeraldMoment.Gone)
            WaitUntil(() => !PluginMM.main_ui.IsPlayingScreenEffect(), 10, "the herald to end");
        Assert.True(PluginMM.role.IsNoContinueTk() && !IsOpen<FunctionOpenPanel>(), "the level's news is not waiting");

        Finger.Press(row).Rest(PressFrames).Release();
        WaitForText(Lang.GetString("task_after_news"), AnswerSeconds);
        Wait(0.5f);
        TakePicture($"quest_tapped_as_a_fight_brings_a_level_{moment}".ToLowerInvariant());
        WaitForText("World Map");
        TapTheNewsAway();
        WaitUntil(() => Auto.IsDoingTask(StrikerQuest), 10, "the quest tapped as the level came to go on after the news");
    });

    /// <summary>Sets the screen up for the button, and says where it is and what its tap leads to.</summary>
    private (string Path, Func<bool> Done) Open(string button)
    {
        switch (button)
        {
            case "patrol's close":
                OpenFromMenu("funcs/meum_info/btn_12");
                WaitFor<PlacePanel>();
                return ("btn_close", () => UIManager.FindPanel<PlacePanel>() == null);
            case "market":
                Tap("btn_meum");
                WaitFor<MenuPanel>();
                return ("grip_group/btn_25", IsOpen<TradeMainPanel>);
            case "chat":
                return ("chat_region/chat_icon", IsOpen<ChatMainPanel>);
            default:
                // The menu that the guide asked for opens, and the guide goes on to the trials in it.
                return ("icon_group/btn_meum", () => IsOpen<MenuPanel>() && Shows(Lang.GetString("taskguide_90")));
        }
    }

    /// <summary>Where the button stands once its panel has come to rest: its opening animation may stand still for a frame or two.</summary>
    private Vector2 StillPointOf(string path)
    {
        Vector2 before = Finger.PointOf(Node(path));
        int still = 0;
        WaitUntil(() =>
        {
            Vector2 now = Finger.PointOf(Node(path));
            still = Vector2.Distance(now, before) < 1 ? still + 1 : 0;
            before = now;
            return still >= RestFrames;
        }, 5, $"\"{path}\" to stand still");
        return before;
    }

    private void AwaitThe(Moment moment)
    {
        if (!UIManager.HasFeaturePanel())
            WaitUntil(PluginMM.main_ui.IsPlayingScreenEffect, 5, "the herald of the new level");
        if (moment == Moment.Herald)
            return;

        WaitUntil(IsOpen<FunctionOpenPanel>, 10, "the news of the trials");
        if (moment == Moment.News)
            return;

        WaitForText("Trials");
        TapTheNewsAway();
        WaitUntil(() => UIManager.FindPanel<ArrowTipPanel>() is { IsPointing: true } && Shows(Lang.GetString("taskguide_89")), 10,
            "the trials' guide to point at the menu");
    }
}
