using System.Diagnostics;
using System.Text.Json;
using entity;
using Vorl.Sandbox;

namespace Vorl.Tests.Desktop;

/// <summary>
/// Two real programs play in one world with the real mouse: one player invites the other into a team, the other accepts, and the
/// tracker of each shows them both; one player clicks through features.
/// </summary>
public sealed class TwoClientsTeamPlaythrough : WindowsInOneWorld
{
    // Pixels of the window, which is 1280 x 720.
    private static readonly Point TeamTab = new(1053, 230), CreateTeam = new(1068, 324), Matching = new(1115, 388), InviteSlot = new(672, 385);
    private static readonly Point InviteFriend = new(887, 266), CloseFriends = new(922, 134), CloseTeam = new(1145, 80);
    private static readonly Point InvitationTitle = new(640, 205), Join = new(729, 497);

    // Where the tracker writes the names of its first two members, between the career icon and the level, and how much white they take.
    private static readonly Box[] NameBoxes = [new(1034, 255, 136, 22), new(1034, 300, 136, 22)];
    private const int InkLevel = 170, LeastWriting = 40;
    private const double MostStrayInk = 0.15;

    [Fact]
    public void One_player_invites_the_other_who_accepts_and_both_trackers_show_the_team()
    {
        Seat ada = Sit("ada"), bryn = Sit("bryn");
        LogIn(ada, "Ada", 64, 50);
        LogIn(bryn, "Bryn", 66, 52);
        Assert.Equal("", Sandbox.Command($"befriend {bryn.Gcid}", ada.Id));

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

        CloseEveryWindow();
        Assert.Equal([[ada.Gcid, bryn.Gcid]], SavedTeams());
        Finished = true;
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
        Tap(ada, new(1228, 33), "btn_return");

        Tap(ada, new(45, 290), "btn_pet_lotter");
        Touch(ada, new(132, 245), nameof(PetLotteryPanel));
        Keep(Settled(ada), "desktop_summon");
        Tap(ada, new(1228, 33), "btn_return");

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
        Settle(ada);
        Tap(ada, new(1107, 145), "btn_9");
        Touch(ada, new(183, 625), nameof(HorseMainPanel));
        Keep(Settled(ada), "desktop_mounts");
        Tap(ada, new(1228, 33), "btn_return");

        CloseEveryWindow();
        Finished = true;
    }

    private string Team(Seat seat) => Sandbox.Command("team", seat.Id);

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
        using JsonDocument world = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data["sandbox"], "world.json")));
        return
        [
            .. world.RootElement.GetProperty(typeof(TeamFeature.TeamBook).FullName).GetProperty("Teams").EnumerateArray()
                .Select(team => team.GetProperty("Members").EnumerateArray()
                    .Where(member => !member.GetProperty("IsRobot").GetBoolean())
                    .Select(member => member.GetProperty("Gcid").GetInt64()).ToArray()),
        ];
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

    private readonly record struct Box(int X, int Y, int Width, int Height);
}
