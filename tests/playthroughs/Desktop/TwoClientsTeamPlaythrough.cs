using System.Diagnostics;
using System.Text.Json;
using entity;
using Vorl.Desktop;
using Vorl.Publisher;
using Vorl.Sandbox;

namespace Vorl.Tests.Desktop;

/// <summary>
/// Real programs, each in a window and on a virtual screen of its own, play in one sandbox's world with the real mouse: one player
/// invites the other into a team, the other accepts, and the tracker of each shows them both; one player clicks through features.
/// </summary>
public sealed class TwoClientsTeamPlaythrough : IDisposable
{
    // Pixels of the window, which is 1280 x 720. A click that comes too early or once too often meets nothing else at the first three.
    private static readonly Point AcceptDownload = new(733, 475), CloseNotices = new(1070, 113), Enter = new(640, 601);
    private static readonly Point TeamTab = new(1053, 230), CreateTeam = new(1068, 324), Matching = new(1115, 388), InviteSlot = new(672, 385);
    private static readonly Point InviteFriend = new(887, 266), CloseFriends = new(922, 134), CloseTeam = new(1145, 80);
    private static readonly Point InvitationTitle = new(640, 205), Join = new(729, 497);

    // Where the tracker writes the names of its first two members, between the career icon and the level, and how much white they take.
    private static readonly Box[] NameBoxes = [new(1034, 255, 136, 22), new(1034, 300, 136, 22)];
    private const int InkLevel = 170, LeastWriting = 40;
    private const double MostStrayInk = 0.15;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60), UnheardClick = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    private readonly TempFolder data = new();
    private readonly SandboxProcess sandbox;
    private readonly List<Seat> seats = [];
    private bool finished;

    public TwoClientsTeamPlaythrough()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is an X server.");
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, data["sandbox"]));
        sandbox.Command("prologue 0");
    }

    private string Log => GameProcess.TextOf(sandbox.Options.LogFile);

    [Fact]
    public void One_player_invites_the_other_who_accepts_and_both_trackers_show_the_team()
    {
        Seat ada = Sit("ada"), bryn = Sit("bryn");
        LogIn(ada, "Ada", 64, 50);
        LogIn(bryn, "Bryn", 66, 52);
        Assert.Equal("", sandbox.Command($"befriend {bryn.Gcid}", ada.Id));

        // The tracker's team tab makes a team that looks for members at once, and opens the team panel, which asks for the team
        // targets as it shows. The captain stops the looking before robots come, to keep the places for a friend.
        Tap(ada, TeamTab, "tap2");
        Tap(ada, CreateTeam, "create_team");
        WaitForTeam(ada, $"team 1, matching 1: {ada}");
        ada.Game.WaitUntil("the team panel opened", () => Log.Contains($"main:{ada} > C2B_TEAMS_GET_TARGET_IDS"), Patience);
        Tap(ada, Matching, "btn_pipei");
        WaitForTeam(ada, $"team 1, matching 0: {ada}");
        Tap(ada, InviteSlot, "btn_invite");
        Tap(ada, InviteFriend, "btn_invite");

        bryn.Game.WaitUntil("the invitation reached Bryn", () => Log.Contains($"main:{bryn} < B2C_TEAMS_REC_INVITE"), Patience);
        Touch(bryn, InvitationTitle, nameof(SimpleAlert2));
        Keep(Settled(bryn), "team_two_clients_invitation");
        Tap(bryn, Join, "btn_yes");
        WaitForTeam(ada, $"team 1, matching 0: {ada}, {bryn}");
        Assert.Equal(Team(ada), Team(bryn));

        // The new member's team panel closes by itself when following begins; the captain closes both of hers.
        Tap(ada, CloseFriends, "btn_close");
        Tap(ada, CloseTeam, "btn_close");
        bool[][] captainSees = TrackerNames(ada, "team_two_clients_captain"), memberSees = TrackerNames(bryn, "team_two_clients_member");
        Assert.True(Alike(captainSees[0], memberSees[0]) && Alike(captainSees[1], memberSees[1]), "Both trackers name the same two members.");
        Assert.False(Alike(captainSees[0], captainSees[1]), "The tracker names two members, not one twice.");

        foreach (Seat seat in seats)
        {
            seat.Game.CloseWindow();
            Assert.Equal(0, seat.Game.AwaitExit());

            // The game logs where it asks for the server list as an error, on purpose; anything else that it printed is a fault.
            Assert.All(seat.Game.Errors, line => Assert.StartsWith("Error: server info url:", line));
        }
        sandbox.Dispose();
        Assert.Empty(sandbox.Errors);
        Assert.Equal([[ada.Gcid, bryn.Gcid]], SavedTeams());
        finished = true;
    }

    [Fact]
    public void One_player_clicks_through_the_bag_the_summoning_stone_the_map_chat_and_the_menu_to_the_mounts()
    {
        Seat ada = Sit("ada");
        LogIn(ada, "Ada", 64, 50, "level 16", "open");

        DismissAnnouncements(ada);

        // Each button is clicked, a click on what it opened is reported with that panel's name, and its close button closes it.
        Tap(ada, new(955, 55), "btn_bag");
        Touch(ada, new(625, 108), nameof(PackageMainPanel));
        Keep(Settled(ada), "desktop_bag");
        Tap(ada, new(1228, 33), "btn_close");

        Tap(ada, new(45, 290), "btn_pet_lotter");
        Touch(ada, new(132, 245), nameof(PetLotteryPanel));
        Keep(Settled(ada), "desktop_summon");
        Tap(ada, new(1228, 33), "btn_close");

        Tap(ada, new(1178, 80), "map_box");
        Touch(ada, new(147, 247), nameof(MapMainPanel));
        Keep(Settled(ada), "desktop_world_map");
        Tap(ada, new(1145, 57), "btn_close");

        // The chat strip reports no touch of its own; its panel's tabs do.
        ada.Game.Click(600, 650);
        Touch(ada, new(161, 176), nameof(ChatMainPanel));
        Keep(Settled(ada), "desktop_chat");
        Tap(ada, new(1172, 67), "btn_close");

        // The menu's guide points at the mounts, which the player follows. The panel's close button lies over the minimap, which a
        // click that came before the panel would open, so the panel is first found by its first mount, which lies below the joystick.
        Tap(ada, new(1030, 55), "btn_meum");
        Thread.Sleep(SettleTime);
        Tap(ada, new(1107, 145), "btn_9");
        Touch(ada, new(183, 625), nameof(HorseMainPanel));
        Keep(Settled(ada), "desktop_mounts");
        Tap(ada, new(1228, 33), "btn_close");

        ada.Game.CloseWindow();
        Assert.Equal(0, ada.Game.AwaitExit());
        Assert.All(ada.Game.Errors, line => Assert.StartsWith("Error: server info url:", line));
        sandbox.Dispose();
        Assert.Empty(sandbox.Errors);
        finished = true;
    }

    /// <summary>Clicks the news of each newly opened function away, until a click meets no more news.</summary>
    private void DismissAnnouncements(Seat seat)
    {
        static bool IsNews(string line) => line.Contains($" reports 2: {nameof(FunctionOpenPanel)}/");
        for (int news = -1, quiet = 0; quiet < 2; quiet = news == Touches(seat, IsNews) ? quiet + 1 : 0)
        {
            news = Touches(seat, IsNews);
            seat.Game.Click(640, 360);
            Thread.Sleep(UnheardClick);
        }
    }

    /// <summary>What the windows last showed, and the sandbox's log, are kept when the test did not get to its end.</summary>
    public void Dispose()
    {
        string failures = Path.Combine(Repo.Artifacts, "failures");
        foreach (Seat seat in seats.Where(seat => !finished && !seat.Game.HasEnded))
            File.Copy(seat.Game.Screenshot(), Path.Combine(Directory.CreateDirectory(failures).FullName, $"{nameof(TwoClientsTeamPlaythrough)}_{seat.Nick}.png"), overwrite: true);
        if (!finished && sandbox != null)
            File.Copy(sandbox.Options.LogFile, Path.Combine(Directory.CreateDirectory(failures).FullName, $"{nameof(TwoClientsTeamPlaythrough)}.log"), overwrite: true);
        foreach (Seat seat in seats)
            seat.Dispose();
        sandbox?.Dispose();
        data.Dispose();
    }

    private Seat Sit(string account)
    {
        var seat = new Seat(account, data[account], sandbox.Url);
        seats.Add(seat);
        return seat;
    }

    /// <summary>Logs the seat's new character in, names it and puts it in the town square. Seats log in one after the other.</summary>
    private void LogIn(Seat seat, string nick, int x, int z, params string[] setUp)
    {
        seat.Game.AwaitWindow();
        int before = seats.IndexOf(seat);
        ClickUntil(seat, "Login_Game_Server", before, CloseNotices, Enter, AcceptDownload);
        ClickUntil(seat, "First_Enter_Scene", before);
        seat.Id = before + 1;
        seat.Nick = nick;
        using (JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data["sandbox"], "characters", $"{seat.Id}.json"))))
            seat.Gcid = saved.RootElement.GetProperty("Role").GetProperty("gcid").GetInt64();
        foreach (string command in (string[])[$"nick {nick}", "watch", $"scene {SceneDefs.MCITY_SCENE_ID} {x} {z}"])
            Assert.Equal("", sandbox.Command(command, seat.Id));
        seat.Game.WaitUntil($"{nick} stood in the town", () => Log.Contains($"{seat} reports 7: {SceneDefs.MCITY_SCENE_ID}"));
        foreach (string command in setUp)
            Assert.Equal("", sandbox.Command(command, seat.Id));
    }

    private List<Dictionary<string, string>> Reports(string phase) =>
    [
        .. GameProcess.TextOf(sandbox.Options.ReportFile).Split('\n', StringSplitOptions.RemoveEmptyEntries)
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

    /// <summary>Clicks until the game reports a touch of something on that panel.</summary>
    private void Touch(Seat seat, Point place, string panel) =>
        Tap(seat, place, panel, line => line.Contains($" reports 2: {panel}/") || line.Contains($" reports 2: {panel} "));

    private void Tap(Seat seat, Point place, string node) => Tap(seat, place, node, line => line.Contains($"/{node} "));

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

    private int Touches(Seat seat, Func<string, bool> isTouch) =>
        Log.Split('\n').Count(line => line.Contains($" {seat} reports 2: ") && isTouch(line));

    private string Team(Seat seat) => sandbox.Command("team", seat.Id);

    private void WaitForTeam(Seat seat, string expected)
    {
        var waited = Stopwatch.StartNew();
        while (Team(seat) != expected)
        {
            if (waited.Elapsed > Patience)
                Assert.Fail($"{seat.Nick}'s team is \"{Team(seat)}\", not \"{expected}\".");
            Thread.Sleep(100);
        }
    }

    /// <summary>The members of each team that the sandbox saved, by gcid, with its robots left out.</summary>
    private long[][] SavedTeams()
    {
        using JsonDocument world = JsonDocument.Parse(File.ReadAllText(Path.Combine(data["sandbox"], "world.json")));
        return
        [
            .. world.RootElement.GetProperty(typeof(TeamFeature.TeamBook).FullName).GetProperty("Teams").EnumerateArray()
                .Select(team => team.GetProperty("Members").EnumerateArray()
                    .Where(member => !member.GetProperty("IsRobot").GetBoolean())
                    .Select(member => member.GetProperty("Gcid").GetInt64()).ToArray()),
        ];
    }

    /// <summary>Gives a picture taken once what the window shows has stood still for a moment: panels fade in and out.</summary>
    private static string Settled(Seat seat)
    {
        Thread.Sleep(SettleTime);
        return seat.Game.Screenshot();
    }

    /// <summary>
    /// Waits until the tracker shows two members and keeps that picture. Gives where the tracker writes each name, as the pixels that
    /// the white of the writing covers, the same in two pictures in a row: the tracker fades in when the team panel closes.
    /// </summary>
    private static bool[][] TrackerNames(Seat seat, string picture)
    {
        bool[][] last = [], now = [];
        string shot = "";
        seat.Game.WaitUntil($"{seat.Nick}'s tracker showed two members", () =>
        {
            (last, shot) = (now, seat.Game.Screenshot());
            now = [.. NameBoxes.Select(box => Writing(shot, box))];
            return now.All(name => name.Count(ink => ink) >= LeastWriting) && last.Length == now.Length
                && last.Zip(now).All(pair => pair.First.SequenceEqual(pair.Second));
        }, Patience);
        Keep(shot, picture);
        return now;
    }

    /// <summary>The box counts from the window's top left; the picture's rows run from the bottom up.</summary>
    private static bool[] Writing(string picture, Box box)
    {
        Assert.True(ImageFile.TryDecode(File.ReadAllBytes(picture), out ImageFile.Pixels pixels, out string error), error);
        var ink = new bool[box.Width * box.Height];
        for (int y = 0; y < box.Height; y++)
        {
            for (int x = 0; x < box.Width; x++)
            {
                int at = (((pixels.Height - 1 - box.Y - y) * pixels.Width) + box.X + x) * 4;
                ink[(y * box.Width) + x] = pixels.Rgba[at] > InkLevel && pixels.Rgba[at + 1] > InkLevel && pixels.Rgba[at + 2] > InkLevel;
            }
        }
        return ink;
    }

    /// <summary>The same name, written over different backgrounds: the rows let a little of the world show through.</summary>
    private static bool Alike(bool[] one, bool[] other) =>
        one.Zip(other).Count(pair => pair.First != pair.Second) <= MostStrayInk * Math.Max(one.Count(ink => ink), other.Count(ink => ink));

    private static void Keep(string picture, string name) => File.Copy(picture, Repo.Screen(name), overwrite: true);

    private readonly record struct Point(int X, int Y);

    private readonly record struct Box(int X, int Y, int Width, int Height);

    /// <summary>A game of its own account and data folder, on a screen of its own.</summary>
    private sealed class Seat : IDisposable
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
