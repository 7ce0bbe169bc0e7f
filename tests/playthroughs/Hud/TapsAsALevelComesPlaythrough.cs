using mygui;
using Vorl.Tests.Quests;

namespace Vorl.Tests.Hud;

/// <summary>
/// A new level brings its herald, then the news of what it opens, then the guide that the news held back, each over whatever the
/// player was doing. A tap made just as one of them comes was aimed at a button that stood there before it, and does what that
/// button does.
/// </summary>
public sealed class TapsAsALevelComesPlaythrough : QuestSteps
{
    /// <summary>The tenth level opens the trials, whose news comes after the herald and whose guide after the news.</summary>
    private const int Level = 10;

    private const int RestFrames = 15;

    public enum Moment
    {
        /// <summary>"Level Up!" stands on the screen.</summary>
        Herald,

        /// <summary>The news of the trials has just come up.</summary>
        News,

        /// <summary>The news has been read and tapped away, and the trials' guide has just begun to point.</summary>
        Guide,
    }

    public TapsAsALevelComesPlaythrough() => SeesAnnouncements = true;

    public static TheoryData<Moment, string> Taps => new()
    {
        { Moment.Herald, "patrol's close" },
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
