using entity;
using fast_ui;
using mygui;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Social;

public sealed class FriendsPlaythrough : Playthrough
{
    private const int Draught = 80030001;
    private const string Maren = "Maren Brook";

    private static long WrenKey => TownsfolkFeature.GcidOf(Townsfolk.All[2]);

    private static Character Role => PluginMM.role.model.role;

    private static FriendModel Friends => PluginMM.friend.model;

    private static bool HasHint(int id) => PluginMM.notice.model.notices.ContainsKey(id);

    [Fact]
    public void A_townspersons_friend_request_is_accepted_and_their_gift_collected() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("townsfolk_befriend 2");
        WaitUntil(() => HasHint(FriendControl.ApplyNotice));

        OpenFromMenu("btn_15");
        WaitFor<FriendMainPanel>();
        WaitForText("Wren Lark");
        TakePicture("friend_requests");
        Tap("btn_sele");
        WaitUntil(() => Friends.IsFriend(WrenKey) && !HasHint(FriendControl.ApplyNotice));
        Tap("panle/tap_group/main");
        WaitForText("Wren Lark");
        TakePicture("friend_list");
        Tap<FriendMainPanel>("btn_close");
        WaitUntilGone<FriendMainPanel>();

        WaitUntil(() => HasHint(MailControl.NewMailNotice));
        OpenFromMenu("btn_5");
        WaitFor<MailMainPanel>();
        TapText("A gift from Wren Lark");
        Node("btn_Collect");
        TakePicture("mail_letter");
        Tap("btn_Collect");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Draught) == 3);
        WaitUntil(() => !HasHint(MailControl.NewMailNotice));
        Tap("btn_delete");
        WaitForText("Your mailbox is empty.");
        TakePicture("mail_empty");

        // A letter from the game itself names its sender, as a character's names them.
        Tap<MailMainPanel>("btn_return");
        WaitUntilGone<MailMainPanel>();
        Gm($"mail {Draught} 1");
        WaitUntil(() => HasHint(MailControl.NewMailNotice));
        OpenFromMenu("btn_5");
        WaitFor<MailMainPanel>();
        TapText("A gift");
        WaitForText("From: The Vale's post");
        TakePicture("mail_from_the_system");
    });

    [Fact]
    public void One_tap_on_add_befriends_a_townsperson_and_says_so_when_they_accept() => Play(() =>
    {
        LogIn();
        Gm("level 30");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        OpenFromMenu("btn_15");
        WaitFor<FriendMainPanel>();
        Tap("panle/tap_group/add");
        WaitForText("Wren Lark");
        Tap(Nodes("btn_add").First(node => (node.data as Friend_cs)?.nick == "Wren Lark"));
        WaitForText("Your friend request went to Wren Lark.");

        // The row keeps its button until the recommendations are asked for again, so the answer has to be told.
        WaitForText("Wren Lark accepted your friend request.");
        Assert.True(Friends.IsFriend(WrenKey));
        TakePicture("friend_accepted");
    });

    [Fact]
    public void Friends_are_searched_recommended_blocked_and_removed() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        (Bot oswin, Character oswinRole) = Someone("Ottilie");
        (Bot tomas, Character tomasRole) = Someone("Bartram");
        (long oswinKey, long tomasKey) = (oswinRole.unique_key, tomasRole.unique_key);

        OpenFromMenu("btn_15");
        WaitFor<FriendMainPanel>();
        Tap("panle/tap_group/add");
        WaitForText("Bartram");
        TakePicture("friend_recommended");
        Befriend("Ottil", "Ottilie", oswin, oswinKey);
        Befriend("Bartr", "Bartram", tomas, tomasKey);

        // Both go through the player menu that a friend's row opens, and each asks first.
        Tap("panle/tap_group/main");
        TapText("Bartram");
        WaitFor<ChatMenuPanel>();
        Tap<ChatMenuPanel>("btn_blacklist");
        WaitFor<SimpleAlert>();
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => Friends.IsBlack(tomasKey) && !Friends.IsFriend(tomasKey));
        WaitUntilGone<ChatMenuPanel>();
        Tap("panle/tap_group/blacklist");
        WaitForText("Bartram");
        TakePicture("friend_blocked");
        Tap("btn_del");
        WaitUntil(() => !Friends.IsBlack(tomasKey));

        Tap("panle/tap_group/main");
        TapText("Ottilie");
        WaitFor<ChatMenuPanel>();
        Tap<ChatMenuPanel>("btn_make_friend");
        WaitFor<SimpleAlert>();
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => !Friends.IsFriend(oswinKey) && Heard<B2C_FRIEND_DELETE>(oswin));
        WaitUntilGone<ChatMenuPanel>();

        Tap("panle/tap_group/setup");
        Type("image/input", "Out hunting boars.");
        Tap("button");
        WaitUntil(() => Role.signature == "Out hunting boars.");
    });

    /// <summary>
    /// The game master heads every friend list; a message to it goes through, and it answers. The answer also runs across the
    /// screen, above the chat window. The Private tab keeps its dot while another conversation is unread, as the list
    /// of conversations shows, until that one is read too.
    /// </summary>
    [Fact]
    public void The_game_master_among_the_friends_takes_a_private_message_and_answers() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("townsfolk_whisper 0");
        WaitUntil(() => ChatLog.gs_chatlog.list_chat_players.Any(summary => summary.notRead_num == 1));
        OpenFromMenu("btn_15");
        WaitFor<FriendMainPanel>();
        TapText("Herald");
        WaitFor<ChatMenuPanel>();
        Tap<ChatMenuPanel>("btn_private_chat");
        WaitFor<ChatMainPanel>();
        WaitForText("Talking with Herald");
        Type("chat_text_input/Text", "My quest log is empty.");
        Tap("btn_send");
        WaitUntil(() => Conversation.Contains("My quest log is empty."));
        WaitUntil(() => Conversation.Contains("Thank you for writing. The keepers of the Vale read every letter."));
        WatchTheAnswerCrossAboveTheWindow();
        TakePicture("chat_private_game_master");

        Assert.True(Nodes("tab_1/red_dot").Any());
        Tap("state1");
        WaitForText(Maren);
        Assert.Equal(["Herald", Maren], Nodes("del_content_scroll/list/title").Select(Screen.TextOf));

        // Each row shows its partner's picture, though the last line to the game master was the player's own.
        Assert.Equal(["head_gm", "head_2"], Nodes("del_content_scroll/list/role_box/icon_role").Select(node => node.raw_image._tex_id));
        Assert.Equal("1", TextOf("del_content_scroll/list/tips_text/Text"));
        TakePicture("chat_private_unread_elsewhere");
        TapText(Maren);
        WaitForText("Welcome to Hearthmere! Need a hand finding your way?");
        WaitUntil(() => !Nodes("tab_1/red_dot").Any());

        // The strip on the HUD names the game master as the conversation does.
        Tap("btn_close");
        WaitUntilGone<ChatMainPanel>();
        PressBack();
        WaitUntilGone<FriendMainPanel>();
        WaitUntil(() => Shows("[Private]To Herald"));
        Assert.False(Shows("To GM"));
        TakePicture("chat_strip_game_master");
    });

    /// <summary>
    /// Over the chat window the line passes above it, over none of its messages and not over the conversation's heading, in the
    /// crossing time that its template sets; and below the screen's top edge, whose window cut its letters.
    /// </summary>
    private void WatchTheAnswerCrossAboveTheWindow()
    {
        const float CrossingSeconds = 6, EdgeRoom = 4;
        var texts = WaitFor<ChatBubblePanel>();
        WaitUntil(() => texts.RunningTexts == 1);
        Rect window = Screen.RectOf(UIManager.FindPanel<ChatMainPanel>().FindChild("window_frame"));
        float lowest = Screen.RectOf(texts.FindChild("y_min")).Y - Screen.RectOf(texts.FindChild("Text")).Height / 2;
        Assert.True(lowest >= window.YMax, $"A line may run as low as {lowest}, over the window that reaches up to {window.YMax}.");
        float start = AppTime.realtimeSinceStartup;
        for (bool pictured = false; texts.RunningTexts == 1; Frame())
        {
            // The lines stand under the template's own node.
            foreach (UINode line in Screen.NodesOf(texts).Where(line => line.GetActive() && !string.IsNullOrEmpty(Screen.TextOf(line))))
            {
                Assert.False(window.Overlaps(Screen.RectOf(line)), $"The line at {Screen.RectOf(line)} runs over the window at {window}.");
                Rect letters = Quests.GuideRings.LinesOf(line);
                Assert.True(letters.YMax <= Display.Height - EdgeRoom, $"The line's letters at {letters} reach within {EdgeRoom} pixels of the screen's top edge.");
            }
            if (!pictured && AppTime.realtimeSinceStartup - start > CrossingSeconds / 3)
                (pictured, _) = (true, TakePicture("chat_private_line_crossing"));
        }

        Assert.InRange(AppTime.realtimeSinceStartup - start, CrossingSeconds - 0.2f, CrossingSeconds + 0.2f);
    }

    private static IEnumerable<string> Conversation => Nodes("chat_content_scroll2/list/role_text/Text").Select(Screen.TextOf);

    /// <summary>Finds the player by a part of the name and asks; the other player says yes.</summary>
    private void Befriend(string search, string nick, Bot them, long key)
    {
        Type("add_panel/image/input", search);
        Tap("btn_check");
        WaitUntil(() => Nodes("add_panel/state2").Any() && Nodes("btn_add").Select(node => (node.data as Friend_cs)?.nick).SequenceEqual([nick]));
        Tap("btn_add");
        WaitForText($"Your friend request went to {nick}.");
        WaitUntil(() => Heard<B2C_FRIEND_APPLY_ADD>(them));
        them.Send(new C2B_FRIEND_APPLY_REPLAY { unique_key = Role.unique_key, is_agree = 1 });
        WaitUntil(() => Friends.IsFriend(key));
    }

    private static bool Heard<T>(Bot bot)
    {
        bot.Sync();
        return bot.Received.OfType<T>().Any();
    }

    /// <summary>Another player, logged in with a name and a level.</summary>
    private (Bot, Character) Someone(string nick)
    {
        Bot bot = AddBot();
        Character role = bot.LogIn();
        bot.Gm($"role nick {nick}");
        bot.Gm("level 6");
        return (bot, role);
    }
}
