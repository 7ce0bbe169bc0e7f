/*
 * Provokes error tips and alert boxes on purpose and checks which of them ProblemWatch lists as
 * unexpected. The two-button box and the tip raised inside the Allowing scope must be absent.
 */
using mygui;

namespace Vorl.Tests;

/// <summary>A refusal that the player is shown fails a playthrough as an error line does, unless the playthrough expects it.</summary>
public sealed class ProblemWatchPlaythrough : Playthrough
{
    [Fact]
    public void Shown_errors_and_message_boxes_fail_unless_allowed() => Play(() =>
    {
        LogIn();
        Gm("error 999999");
        Gm("error 8002 12");
        SimpleAlert.ShowOkCancel("Leave the vault?", null);
        SimpleAlert.Show("Nobody expected this box.");
        using (Allowing("Error tip 8003"))
            Gm("error 8003");
        Frames(3);

        string[] expected =
        [
            "No text for error 999999",
            "Unexpected: Error tip 999999: {999999}",
            "Unexpected: Error tip 8002: You must reach level 12 to go there.",
            "Unexpected: Alert box: Nobody expected this box.",
        ];
        // A problem's first line is its text; the callers from its stack follow, and are cut off
        // here.
        string[] problems = [.. UnexpectedSoFar.Select(problem => problem.Split('\n')[0])];
        Assert.Equal(expected.Length, problems.Length);
        Assert.All(expected.Zip(problems), pair => Assert.EndsWith(pair.First, pair.Second));

        Gm("error 8003");
        Assert.Contains("Unexpected: Error tip 8003: There is no one to bring back.", UnexpectedSoFar);
        // Allowed texts are matched when the problems are read, not when they are queued, so
        // allowing them last still clears those already reported.
        AllowError("error 999999", "Error tip", "Alert box: Nobody");
    });
}
