using System.Diagnostics;
using Vorl.Publisher;
using Vorl.Sandbox;
using Vorl.Tests.Desktop;

namespace Vorl.Tests.Faults;

/// <summary>
/// The real program, on the real clock, against a content server that sends the shared file list a byte a second: the player waits
/// less than a minute for the box that says so, and its Try again goes on once the server sends as it should.
/// </summary>
public sealed class TricklingListPlaythrough : IDisposable
{
    private static readonly TimeSpan PlayersPatience = TimeSpan.FromMinutes(1);

    // Pixels of the window: the button of a box with one, and the right one of the download question.
    private static readonly (int X, int Y) TryAgain = (640, 488), AcceptDownload = (733, 475);

    private readonly TempFolder root = new();

    public TricklingListPlaythrough() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is an X server.");

    [Fact]
    public void A_file_list_that_trickles_ends_in_the_box_within_a_minute_and_its_try_again_goes_on()
    {
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        using SandboxProcess sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, root["sandbox"]));
        sandbox.Command("web_fault filelist trickle");
        using var screen = new XScreen();

        var waited = Stopwatch.StartNew();
        using var game = new GameProcess(screen, Directory.CreateDirectory(root["data"]).FullName, "--server", sandbox.Url);
        game.AwaitWindow();
        game.WaitUntil("it gave the trickling list up", () => HasReported(sandbox, "DownShareResErr", "too slow"), PlayersPatience);
        TimeSpan toTheBox = waited.Elapsed;
        File.Move(game.Screenshot(), Repo.Screen("trickling_list_box"), overwrite: true);
        File.WriteAllText(
            Path.Combine(Repo.Artifacts, "trickling-figures.txt"), $"from the start to the box: {toTheBox.TotalSeconds:f1} s\n");
        Assert.InRange(toTheBox, TimeSpan.Zero, PlayersPatience);
        Assert.Equal(WWWLoader.MaxRetry, SharedListTries(sandbox));

        sandbox.Command("web_mend");
        game.Click(TryAgain.X, TryAgain.Y);
        ClickUntil(game, "it reached the login", () => HasReported(sandbox, "Show_Login"), AcceptDownload);
        File.Move(game.Screenshot(), Repo.Screen("trickling_list_mended"), overwrite: true);
        game.Terminate();
        Assert.Equal(0, game.AwaitExit());
    }

    public void Dispose() => root.Dispose();

    private static bool HasReported(SandboxProcess sandbox, string phase, params string[] allOf) =>
        GameProcess.TextOf(sandbox.Options.ReportFile).Split('\n').Any(line => line.Contains(phase) && allOf.All(line.Contains));

    /// <summary>How often the game has asked for the shared list: each try is given up as a stalled one is, and the next made.</summary>
    private static int SharedListTries(SandboxProcess sandbox) =>
        GameProcess.TextOf(sandbox.Options.LogFile).Split('\n')
            .Count(line => line.Contains("HTTP GET /res/share_assets/") && line.Contains("/filelist"));

    /// <summary>Clicks until the condition holds, at the pace of the game's screenshots.</summary>
    private static void ClickUntil(GameProcess game, string what, Func<bool> condition, params (int X, int Y)[] places) =>
        game.WaitUntil(what, () =>
        {
            if (condition())
                return true;

            foreach ((int x, int y) in places)
                game.Click(x, y);
            game.Screenshot();
            return false;
        });
}
