namespace Vorl.Tests.Desktop;

/// <summary>
/// A real program played with single presses, made as a hand makes them, right after a panel closes. Each is pressed once and never
/// again: a press that met nothing, or met something else than the player could see, fails the test.
/// </summary>
public sealed class FirstPressPlaythrough : WindowsInOneWorld
{
    private const int PressRounds = 3;
    private static readonly TimeSpan PressPatience = TimeSpan.FromSeconds(10);

    private static readonly Point Bag = new(955, 55), Menu = new(1030, 55), ChatStrip = new(600, 650), ChatTeamTab = new(161, 176);
    private static readonly Point CloseChat = new(1172, 67), CloseFullScreen = new(1228, 33), BagTabs = new(625, 108);
    private static readonly Point FriendsEntry = new(1021, 225), FirstFriend = new(730, 230), MessageFriend = new(528, 462);
    private static readonly Point SettingsEntry = new(1170, 315), SettingsSoundTab = new(254, 203), CloseSettings = new(1078, 93);
    private static readonly Point MountsEntry = new(1107, 145), MountsList = new(183, 625);

    [Fact]
    public void A_single_press_after_closing_a_panel_reaches_the_HUD_or_the_panel_that_the_closed_one_was_opened_from()
    {
        // Guides hold the screen for the control that they point at, so none is left to come.
        Seat ada = Sit("ada");
        LogIn(ada, "Ada", 64, 50, "level 16", "open", "guide");
        DismissAnnouncements(ada);

        // With nothing left open, the HUD takes the press at once, also while its buttons come back after the menu.
        for (int round = 0; round < PressRounds; round++)
        {
            ada.Game.Press(ChatStrip.X, ChatStrip.Y);
            Touch(ada, ChatTeamTab, nameof(ChatMainPanel));
            Close(ada, CloseChat);
            Assert.EndsWith("/btn_bag", PressOnce(ada, Bag));
            Touch(ada, BagTabs, nameof(PackageMainPanel));
            Close(ada, CloseFullScreen, "btn_return");
            Assert.EndsWith("/btn_meum", PressOnce(ada, Menu));
            Assert.EndsWith("/btn_meum", PressOnce(ada, Menu));
            Assert.EndsWith("/btn_bag", PressOnce(ada, Bag));
            Touch(ada, BagTabs, nameof(PackageMainPanel));
            Close(ada, CloseFullScreen, "btn_return");
        }

        // A chat opened from a friend's card closes back to the friends panel, which hides the HUD: a press where the bag was
        // lands beside the friends' window and closes it, and only the next one opens the bag.
        OpenMenu(ada);
        int friendLists = Answers(ada, "B2C_FRIEND_GET_FRIENDS");
        Tap(ada, FriendsEntry, "btn_15");

        // A touch on the friends' panel before its content is there would meet its bare root, and close it as a touch beside it:
        // the list is there a moment after its answer came, however slowly the frames go.
        ada.Game.WaitUntil("the friends list came", () => Answers(ada, "B2C_FRIEND_GET_FRIENDS") > friendLists);
        Settle(ada);
        Touch(ada, FirstFriend, nameof(FriendMainPanel));
        Settle(ada);
        Tap(ada, MessageFriend, "btn_private_chat");
        Touch(ada, ChatTeamTab, nameof(ChatMainPanel));
        Close(ada, CloseChat);
        Keep(ada.Game.Screenshot(), "desktop_friends_after_chat");
        Assert.Equal(nameof(FriendMainPanel), PressOnce(ada, Bag));

        // It shrinks away as a closed window does.
        Settle(ada);
        Assert.EndsWith("/btn_bag", PressOnce(ada, Bag));
        Touch(ada, BagTabs, nameof(PackageMainPanel));
        Tap(ada, CloseFullScreen, "btn_return");

        // Settings leave the menu open below them, and the menu button, which the open menu turns into its close button, closes
        // it: the second press opens it again.
        OpenMenu(ada);
        Tap(ada, SettingsEntry, "btn_29");
        Touch(ada, SettingsSoundTab, nameof(RoleSettingPanel));
        Close(ada, CloseSettings);
        Assert.EndsWith("/btn_meum", PressOnce(ada, Menu));
        Assert.EndsWith("/btn_meum", PressOnce(ada, Menu));
        Settle(ada);
        Assert.EndsWith("/btn_9", PressOnce(ada, MountsEntry));
        Touch(ada, MountsList, nameof(HorseMainPanel));
        Tap(ada, CloseFullScreen, "btn_return");

        CloseEveryWindow();
        Finished = true;
    }

    /// <summary>A window shrinks away for a moment after its close button, and takes what comes meanwhile, as it would on a phone.</summary>
    private void Close(Seat seat, Point closeButton, string node = "btn_close")
    {
        Tap(seat, closeButton, node);
        Settle(seat);
    }

    /// <summary>A click on the menu's place before the menu is there would meet the tracker below it, and close the menu.</summary>
    private void OpenMenu(Seat seat)
    {
        Tap(seat, Menu, "btn_meum");
        Settle(seat);
    }

    /// <summary>Presses once and gives the path of the node that the press came down on, as the game reports it.</summary>
    private string PressOnce(Seat seat, Point place)
    {
        int before = ReportedTouches(seat).Length;
        seat.Game.Press(place.X, place.Y);

        // The game has taken the press in once it has drawn the next picture, however slowly; its report follows over the network.
        seat.Game.Screenshot();
        string[] after = [];
        seat.Game.WaitUntil($"{seat.Nick}'s press at {place} came down on a panel", () => (after = ReportedTouches(seat)).Length > before, PressPatience);
        return after[before];
    }

    /// <summary>How many answers of this kind the sandbox has sent to the seat.</summary>
    private int Answers(Seat seat, string message) => Log.Split('\n').Count(line => line.Contains($":{seat} < {message}"));

    /// <summary>The path of each node that the player's touches came down on, in order.</summary>
    private string[] ReportedTouches(Seat seat)
    {
        string marker = $" {seat} reports 2: ";
        return [.. Log.Split('\n').Where(line => line.Contains(marker)).Select(line => line[(line.IndexOf(marker) + marker.Length)..].Split(' ')[0])];
    }
}
