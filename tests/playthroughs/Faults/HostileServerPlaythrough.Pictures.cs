using Vorl.Publisher;
using Vorl.Sandbox;
using Vorl.Tests.Desktop;
using static Vorl.Tests.Faults.HostileFront;

namespace Vorl.Tests.Faults;

// Many large files at once: ten endless downloads side by side, and pictures that are small as files and huge decoded.
public sealed partial class HostileServerPlaythrough
{
    private const int PosterCount = 300;

    // What the activity pop-up keeps of its files at most: eight of the largest a picture may have.
    private const long RoomForPosters = 8 * PictureAlbum.MaxFileBytes;

    private const string Posters = PicturesFolder + "pop_";

    private static readonly (int X, int Y) ClosePopUp = (1054, 92);

    private readonly List<string> figures = [];

    [Fact]
    public void Huge_pictures_and_ten_endless_downloads_leave_the_program_within_its_memory_and_its_data_folder()
    {
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        using SandboxProcess sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, root["sandbox"]));
        using var front = new HostileFront(sandbox.Url, sandbox.Port("proxy"));
        using var screen = new XScreen();

        DownloadTenEndlessFiles(screen, front, sandbox);
        ShowHugePictures(screen, front, sandbox);

        WriteFigures();
        Assert.InRange(mostResident, 1, MostResidentBytes);
        Assert.DoesNotContain(Directory.GetFileSystemEntries(root.Path, "*", SearchOption.AllDirectories),
            path => !path.StartsWith(root["data"]) && !path.StartsWith(root["sandbox"]));
    }

    /// <summary>
    /// Ten files listed at 250 MB each, which come without end, are downloaded side by side and cut off at their size, and once more
    /// after the box's button; meanwhile the notice's picture is the system's endless file of zeros, which is never read.
    /// </summary>
    private void DownloadTenEndlessFiles(XScreen screen, HostileFront front, SandboxProcess sandbox)
    {
        front.Now = Mood.EndlessTen;
        Measured("ten endless downloads, twice", () => Start(screen, front, game => ClickUntil(game, "it fetched the ten files twice",
            () => front.AskedFor(EndlessTen) >= 2 * EndlessCount && Reports(sandbox, "DownShareResErr", EndlessTen) >= 2 && !HasDrafts(),
            AcceptDownload, Reconnect, ReconnectOfTwo)));

        Assert.False(HasDrafts());
        Assert.DoesNotContain(front.Asked, path => path.Contains("dev/zero"));
    }

    // The failure is reported as the first of the side-by-side downloads is cut off; the others delete their drafts a moment later.
    private bool HasDrafts() => Directory.GetFiles(DataFolder, "*.part", SearchOption.AllDirectories).Length > 0;

    /// <summary>Twenty notice banners of 8192 x 8192, then the activity pop-up with 300 posters of twice its frame.</summary>
    private void ShowHugePictures(XScreen screen, HostileFront front, SandboxProcess sandbox)
    {
        front.Now = Mood.Pictures;
        Measured($"{BannerCount} banners of 8192 x 8192 and {PosterCount} posters of 2800 x 1608", () => Start(screen, front, game =>
        {
            ClickUntil(sandbox, game, "Show_Login", AcceptDownload);
            ClickUntil(game, "it fetched every banner", () => front.AskedFor(PicturesFolder + "banner") >= BannerCount);
            ClickUntil(sandbox, game, "First_Enter_Scene", CloseNotices, Enter);
            sandbox.Command($"popups {PosterCount / 2}");

            // The pop-up keeps the files of the pages ahead within its room: it fetches until that is full, and the rest as the player
            // turns pages. No pictures are taken meanwhile, which would slow the game down.
            int fetched = AwaitSteady(() => front.AskedFor(Posters));
            figures.Add($"posters fetched while no page was turned: {fetched} of {PosterCount}, {front.PosterBytes / 1024} KB each");
            Assert.InRange(fetched * front.PosterBytes, 1, RoomForPosters);
            File.Move(game.Screenshot(), Repo.Screen("hostile_posters"), overwrite: true);

            // A minute in the world, tapping the pop-up's close button at the pace of the screenshots: whatever covers the pop-up,
            // the program stays within its memory.
            var stay = System.Diagnostics.Stopwatch.StartNew();
            ClickUntil(game, "it stayed a minute in the world", () => stay.Elapsed > TimeSpan.FromMinutes(1), ClosePopUp);
        }));
    }

    private void WriteFigures() =>
        File.WriteAllText(Path.Combine(Repo.Artifacts, "hostile-pictures-figures.txt"), string.Concat(figures.Select(line => line + "\n")));

    /// <summary>The count once it has stopped changing for a few seconds.</summary>
    private static int AwaitSteady(Func<int> count)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        var still = System.Diagnostics.Stopwatch.StartNew();
        int last = count();
        while (still.Elapsed < TimeSpan.FromSeconds(5) && patience.Elapsed < TimeSpan.FromMinutes(4))
        {
            Thread.Sleep(100);
            if (count() != last)
                (last, still) = (count(), System.Diagnostics.Stopwatch.StartNew());
        }
        return last;
    }

    /// <summary>Lines of the sandbox's reports of the phase that hold the text.</summary>
    private static int Reports(SandboxProcess sandbox, string phase, string text) =>
        GameProcess.TextOf(sandbox.Options.ReportFile).Split('\n').Count(line => line.Contains(phase) && line.Contains(text));

    /// <summary>Notes the most resident size of the starts in the action, which also count towards the whole run's.</summary>
    private void Measured(string what, Action action)
    {
        long before = mostResident;
        mostResident = 0;
        try
        {
            action();
        }
        finally
        {
            figures.Add($"{what}: most resident {mostResident / (1024 * 1024)} MB");
            WriteFigures();
            mostResident = Math.Max(before, mostResident);
        }
    }
}
