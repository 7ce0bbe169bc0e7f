using System.Diagnostics;
using entity;

namespace Vorl.Tests.Desktop;

/// <summary>
/// A real program played as a hand plays it: the next quest is tapped a few seconds after a hand-in, while the news of what the
/// new level opens is still to come. That tap is the player's answer to the hand-in, and the quest goes on once the news has been
/// tapped away, with no second tap.
/// </summary>
public sealed class HeldQuestTapPlaythrough : WindowsInOneWorld
{
    private const int WashedAshore = 1000010;

    // Pixels of the window, which is 1280 x 720: the tracker's second row, under the header of its tale, and the talk's box.
    private static readonly Point NextQuest = new(1135, 330), TalkBox = new(640, 600);

    // A strip at the foot of the talk's box, left of the chat, dark once the box stands there and bright ground before.
    private static readonly Area TalkFoot = new(60, 630, 340, 50);

    private static readonly TimeSpan TapAfterHandIn = TimeSpan.FromSeconds(2.5), TalkPace = TimeSpan.FromMilliseconds(1500);

    // The news lets touches through to what lies under it for its first 0.8 s: a player reads it for longer than that.
    private static readonly TimeSpan LookPace = TimeSpan.FromMilliseconds(500), ReadingTime = TimeSpan.FromSeconds(1.5);

    [Fact]
    public void A_quest_tapped_before_the_news_of_a_new_level_goes_on_once_the_news_has_been_tapped_away()
    {
        Seat cara = Sit("cara");
        LogIn(cara, "Cara", 64, 50, $"quest {WashedAshore} {TaskDefs.STATUS_CAN_DELIVER}");

        // Elder Maren's hand-in brings the second level, which opens the character's panel, and its news comes some seconds later.
        // The talk is pressed on only once its box is drawn, as a player reads before pressing on. The walk, the talk and the news
        // take the game's time, which slow frames stretch, so these waits have the game's whole patience.
        Tap(cara, NextQuest, "New Item 0");
        var sinceLine = Stopwatch.StartNew();
        cara.Game.WaitUntil("the hand-in to Elder Maren", () =>
        {
            if (Sent(cara, "C2M_TASKS_DELIVER_TASK") > 0)
                return true;
            if (sinceLine.Elapsed < TalkPace)
                return false;
            sinceLine.Restart();
            if (IsDark(cara.Game.Screenshot(), TalkFoot))
                cara.Game.Press(TalkBox.X, TalkBox.Y);
            return false;
        });

        // The next quest is tapped a few seconds after the talk's box has gone from over the tracker, however slowly it goes.
        cara.Game.WaitUntil("the talk's box went", () => !IsDark(cara.Game.Screenshot(), TalkFoot));
        Thread.Sleep(TapAfterHandIn);
        int walks = Sent(cara, "C2M_SCENE_START_MOVE_TO_DEST");
        int touches = Touches(cara, IsOnTracker);
        cara.Game.Press(NextQuest.X, NextQuest.Y);
        cara.Game.WaitUntil("the tap on A Calling came down on the tracker", () => Touches(cara, IsOnTracker) > touches, Patience);
        Keep(Settled(cara), "desktop_quest_tapped_before_news");

        // The player reads what shades the screen, taps it away, and touches nothing else: the tap made before it takes Cara to
        // Brannoc. A tap in the news' first moment goes through to what lies under it, here Elder Maren, whose greeting would
        // outrank the held tap. So the news is pressed only once a picture that the game drew after that moment still shows it,
        // however slowly the frames come, and pressed again only once the game has reported where the last press came down.
        var shade = new Stopwatch();
        cara.Game.WaitUntil("the tapped quest went on after the news", () =>
        {
            if (Sent(cara, "C2M_SCENE_START_MOVE_TO_DEST") > walks)
                return true;
            Thread.Sleep(LookPace);
            if (!IsDark(cara.Game.Screenshot(), Map))
                shade.Reset();
            else if (!shade.IsRunning)
                shade.Start();
            else if (shade.Elapsed > ReadingTime)
                PressTheShade(cara, shade);
            return false;
        });
        Assert.True(Touches(cara, IsOnNews) > 0, "the news of the second level never came");

        CloseEveryWindow();
        Finished = true;
    }

    /// <summary>Presses the middle of what shades the screen, and gives the game a moment to report where the press came down.</summary>
    private void PressTheShade(Seat seat, Stopwatch shade)
    {
        int touches = Touches(seat, AnyTouch);
        var sincePress = Stopwatch.StartNew();
        seat.Game.Press(Middle.X, Middle.Y);
        seat.Game.WaitUntil("the press was reported or went unheard",
            () => Touches(seat, AnyTouch) > touches || sincePress.Elapsed > UnheardClick);
        shade.Reset();
    }

    private static bool AnyTouch(string touch) => true;

    private static bool IsOnTracker(string touch) => touch.Contains("/navigation_info/scroll_rect_info/content/New Item 0 ");

    private int Sent(Seat seat, string message) => Log.Split('\n').Count(line => line.Contains($":{seat} > {message}"));
}
