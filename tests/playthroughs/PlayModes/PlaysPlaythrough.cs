/*
 * Plays one session in which commands set the times of several plays, the HUD's button opens their
 * list, and list and button must both go once the last play has ended. The arena's countdown is
 * then shown directly, without waiting for an arena.
 */
using entity;

namespace Vorl.Tests.PlayModes;

public sealed class PlaysPlaythrough : Playthrough
{
    private const int Town = 10994;

    [Fact]
    public void The_running_plays_count_down_and_the_list_closes_when_the_last_one_ends() => Play(() =>
    {
        LogIn();
        GoTo(Town);
        Gm("open");
        Gm("play_time 2 0 4");
        Gm("play_time 9 0 0");
        Gm("play_time 10 0 5");
        Gm("play_time 8 2 6");
        WaitUntil(() => IsShown("left_entrance/btn_deadline"));

        Tap("btn_deadline");
        WaitFor<PlaysStatePanel>();
        WaitForText("Daily Quests");
        Assert.True(Shows("Trials") && Shows("Arena"));
        // The prefix leaves the last digit open, so a start less than ten seconds away passes.
        Assert.StartsWith("Starts in 00:00:0", TimeTextOf("Arena"));
        TakePicture("plays_state");

        // The latest end counts, since the list stays while a single play still runs.
        long lastEnd = PluginMM.play.model.states.Max(play => play.end_time);
        WaitUntil(() => TimeUtils.GetServerTimeSec() >= lastEnd, 8);
        WaitUntilGone<PlaysStatePanel>(1.1f);
        WaitUntil(() => !IsShown("left_entrance/btn_deadline"), 1.1f);

        // The arena's countdown shows 3, 2 and 1 and then goes.
        EndTimePanel.Show(3);
        WaitFor<EndTimePanel>();
        WaitUntil(() => TextOf("img_number") == "3");
        TakePicture("countdown");
        WaitUntil(() => TextOf("img_number") == "1", 2.5f);
        WaitUntilGone<EndTimePanel>(1.5f);
    });

    private static bool IsShown(string path) => Nodes(path).Any();

    /// <summary>
    /// Finds a row's time through the parent it shares with the name; an unknown name makes First
    /// throw.
    /// </summary>
    private static string TimeTextOf(string playName) =>
        Screen.TextOf(Nodes("time_text").First(node => Screen.TextOf(node.parent.FindChild("name_text")) == playName));
}
