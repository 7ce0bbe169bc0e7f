using System.Diagnostics;
using System.Text.Json;
using entity;
using Vorl.Desktop;
using Vorl.Publisher;
using Vorl.Sandbox;

namespace Vorl.Tests.Desktop;

/// <summary>
/// Real programs, each in a window and on a virtual screen of its own, in one sandbox's world, played with the real mouse. Each
/// touch that a program's player makes is known by the report that the program sends of it.
/// </summary>
public abstract class WindowsInOneWorld : IDisposable
{
    // Pixels of the window, which is 1280 x 720. A click that comes too early or once too often meets nothing else at these places.
    private static readonly Point AcceptDownload = new(733, 475), CloseNotices = new(1070, 113), Enter = new(640, 601);

    // The middle of the window, where the news of a new function stands; and the minimap, bright in the world and dark under the
    // shade of a news or a bubble, counted from the window's top left.
    private protected static readonly Point Middle = new(640, 360);
    private protected static readonly Area Map = new(1110, 30, 140, 140);
    private const int DarkLevel = 70;

    private protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60), UnheardClick = TimeSpan.FromSeconds(3);
    private protected static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    private readonly List<Seat> seats = [];

    private protected WindowsInOneWorld()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is an X server.");
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        Sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, Data["sandbox"]));
        Sandbox.Command("prologue 0");
        Sandbox.Command("new_career 1");
    }

    private protected TempFolder Data { get; } = new();

    private protected SandboxProcess Sandbox { get; }

    /// <summary>Set at the test's end: what the windows last showed, and the sandbox's log, are kept only when it is not.</summary>
    private protected bool Finished { get; set; }

    private protected string Log => GameProcess.TextOf(Sandbox.Options.LogFile);

    public void Dispose()
    {
        string failures = Path.Combine(Repo.Artifacts, "failures");
        string name = GetType().Name;
        foreach (Seat seat in seats.Where(seat => !Finished && !seat.Game.HasEnded))
            File.Copy(seat.Game.Screenshot(), Path.Combine(Directory.CreateDirectory(failures).FullName, $"{name}_{seat.Nick}.png"), overwrite: true);
        if (!Finished && Sandbox != null)
            File.Copy(Sandbox.Options.LogFile, Path.Combine(Directory.CreateDirectory(failures).FullName, $"{name}.log"), overwrite: true);
        foreach (Seat seat in seats)
            seat.Dispose();
        Sandbox?.Dispose();
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected Seat Sit(string account)
    {
        var seat = new Seat(account, Data[account], Sandbox.Url);
        seats.Add(seat);
        return seat;
    }

    /// <summary>Logs the seat's new character in, names it and puts it in the town square. Seats log in one after the other.</summary>
    private protected void LogIn(Seat seat, string nick, int x, int z, params string[] setUp)
    {
        seat.Game.AwaitWindow();
        int before = seats.IndexOf(seat);
        ClickUntil(seat, "Login_Game_Server", before, CloseNotices, Enter, AcceptDownload);
        ClickUntil(seat, "First_Enter_Scene", before);
        seat.Id = before + 1;
        seat.Nick = nick;
        using (JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data["sandbox"], "characters", $"{seat.Id}.json"))))
            seat.Gcid = saved.RootElement.GetProperty("Role").GetProperty("gcid").GetInt64();
        foreach (string command in (string[])[$"nick {nick}", "watch", $"scene {SceneDefs.MCITY_SCENE_ID} {x} {z}"])
            Assert.Equal("", Sandbox.Command(command, seat.Id));
        seat.Game.WaitUntil($"{nick} stood in the town", () => Log.Contains($"{seat} reports 7: {SceneDefs.MCITY_SCENE_ID}"));
        foreach (string command in setUp)
            Assert.Equal("", Sandbox.Command(command, seat.Id));
    }

    /// <summary>
    /// Clicks the news of the newly opened functions away, until a few rounds in a row meet no more. The news waits for the new
    /// level's effect and the floating tips to go, so the first may come seconds after the functions opened: rounds before it prove
    /// nothing. A click in a news' first moment goes through to what lies under it, and one on a screen that no news shades meets
    /// the world, so a round clicks only once the last round's picture, too, showed the shade. The screenshots wait until the game
    /// has drawn a frame after the click, however long its frames take meanwhile.
    /// </summary>
    private protected void DismissAnnouncements(Seat seat)
    {
        const int QuietRounds = 3;
        (int quiet, bool wasShaded) = (0, false);
        seat.Game.WaitUntil("the news of the new functions were all clicked away", () =>
        {
            int before = Touches(seat, IsOnNews);
            bool isShaded = IsDark(seat.Game.Screenshot(), Map), isRead = isShaded && wasShaded;
            if (isRead)
            {
                seat.Game.Click(Middle.X, Middle.Y);
                seat.Game.Screenshot();
            }
            Thread.Sleep(UnheardClick);
            int after = Touches(seat, IsOnNews);

            // The next news comes as the last goes, and is read anew.
            wasShaded = isShaded && after == before;
            quiet = after > before || (isShaded && !isRead) ? 0 : quiet + 1;
            return after > 0 && quiet >= QuietRounds;
        });
    }

    /// <summary>Closes each window, and checks that the programs and the sandbox ended cleanly.</summary>
    private protected void CloseEveryWindow()
    {
        foreach (Seat seat in seats)
        {
            seat.Game.CloseWindow();
            Assert.Equal(0, seat.Game.AwaitExit());

            // Anything that the game printed as a problem is a fault.
            Assert.Empty(seat.Game.Errors);
        }
        Sandbox.Dispose();
        Assert.Empty(Sandbox.Errors);
    }

    /// <summary>Clicks until the game reports a touch of something on that panel.</summary>
    private protected void Touch(Seat seat, Point place, string panel) =>
        Tap(seat, place, panel, line => line.Contains($" reports 2: {panel}/") || line.Contains($" reports 2: {panel} "));

    private protected void Tap(Seat seat, Point place, string node) => Tap(seat, place, node, line => line.Contains($"/{node} "));

    /// <summary>A touch on the news of a new function, also one that meets its bare root while its content is being laid out.</summary>
    private protected static bool IsOnNews(string touch) =>
        touch.Contains($" reports 2: {nameof(FunctionOpenPanel)}/") || touch.Contains($" reports 2: {nameof(FunctionOpenPanel)} ");

    private protected int Touches(Seat seat, Func<string, bool> isTouch) =>
        Log.Split('\n').Count(line => line.Contains($" {seat} reports 2: ") && isTouch(line));

    /// <summary>
    /// Gives a picture taken once what the window shows has stood still for a moment: panels fade in and out, by the clock. The
    /// moment is counted from a first picture, by which the game has taken in all input before it, and the second is of a frame
    /// that began after the moment, however long the frames take: a press that follows it meets what stands there now.
    /// </summary>
    private protected static string Settled(Seat seat)
    {
        seat.Game.Screenshot();
        Thread.Sleep(SettleTime);
        return seat.Game.Screenshot();
    }

    /// <inheritdoc cref="Settled"/>
    private protected static void Settle(Seat seat) => Settled(seat);

    private protected static void Keep(string picture, string name) => File.Copy(picture, Repo.Screen(name), overwrite: true);

    private List<Dictionary<string, string>> Reports(string phase) =>
    [
        .. GameProcess.TextOf(Sandbox.Options.ReportFile).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonSerializer.Deserialize<Dictionary<string, string>>(line))
            .Where(report => report.GetValueOrDefault("phase") == phase),
    ];

    /// <summary>Clicks until the game has reported a phase once more than the seats before it did. A screenshot paces the clicks.</summary>
    private void ClickUntil(Seat seat, string phase, int before, params Point[] places)
    {
        seat.Game.WaitUntil($"it reported {phase}", () =>
        {
            if (Reports(phase).Count > before)
                return true;
            foreach (Point place in places)
                seat.Game.Click(place.X, place.Y);
            seat.Game.Screenshot();
            return false;
        });
    }

    /// <summary>
    /// Clicks until the game reports a touch of that node. A touch is reported as it begins, so a click that was not reported
    /// after a few seconds met nothing, as one does while a scene loads or a panel opens.
    /// </summary>
    private void Tap(Seat seat, Point place, string node, Func<string, bool> isTouch)
    {
        int touches = Touches(seat, isTouch);
        var sinceClick = Stopwatch.StartNew();
        seat.Game.Click(place.X, place.Y);
        seat.Game.WaitUntil($"{seat.Nick} touched {node}", Touched, Patience);

        bool Touched()
        {
            if (Touches(seat, isTouch) > touches)
                return true;
            if (sinceClick.Elapsed > UnheardClick)
            {
                seat.Game.Click(place.X, place.Y);
                sinceClick.Restart();
            }
            return false;
        }
    }

    /// <summary>Whether the area of the picture is dark on the whole. The picture's rows run from the bottom up.</summary>
    private protected static bool IsDark(string picture, Area area)
    {
        Assert.True(ImageFile.TryDecode(File.ReadAllBytes(picture), out ImageFile.Pixels pixels, out string error), error);
        long sum = 0;
        for (int y = area.Top; y < area.Top + area.Height; y++)
        {
            for (int x = area.Left; x < area.Left + area.Width; x++)
            {
                int at = (((pixels.Height - 1 - y) * pixels.Width) + x) * 4;
                sum += pixels.Rgba[at] + pixels.Rgba[at + 1] + pixels.Rgba[at + 2];
            }
        }
        return sum / (3L * area.Width * area.Height) < DarkLevel;
    }

    private protected readonly record struct Point(int X, int Y);

    /// <summary>Counted from the window's top left.</summary>
    private protected readonly record struct Area(int Left, int Top, int Width, int Height);

    /// <summary>A game of its own account and data folder, on a screen of its own.</summary>
    private protected sealed class Seat : IDisposable
    {
        public Seat(string account, string folder, string server)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "preferences.json"), JsonSerializer.Serialize(new Dictionary<string, string> { [SdkStandIn.AccountKey] = account }));
            ContentFiles.FillCache(Checkout.Published, Path.Combine(folder, "assets"));
            Screen = new XScreen();
            Game = new GameProcess(Screen, folder, "--server", server);
        }

        public XScreen Screen { get; }

        public GameProcess Game { get; }

        public int Id { get; set; }

        public long Gcid { get; set; }

        public string Nick { get; set; } = "";

        /// <summary>As the sandbox names the character.</summary>
        public override string ToString() => $"{Nick}#{Id}";

        public void Dispose()
        {
            Game.Dispose();
            Screen.Dispose();
        }
    }
}
