/*
 * Passes server answers to the chat model and checks the changed messages, the store's lists, the
 * saved files and the events raised. The constructor creates the controls, takes the model from
 * the chat control and attaches listeners that append a short text to the shared events list.
 * Tests compare that list as a whole, so a missing event, an extra one or a different order fails
 * them. Chat messages mostly enter through Receive, which wraps one in the server's packet, while
 * private messages kept during an absence, voice clips, bubbles and menu answers have entry points
 * of their own.
 */
using entity;

namespace Vorl.Tests.Social;

public sealed class ChatModelTests : ChatFixture
{
    private readonly ChatModel model;
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so this list
    /// starts empty every time.
    /// </summary>
    private readonly List<string> events = [];

    public ChatModelTests()
    {
        PluginMM.announce = (AnnounceControl)ModuleBase.InitControl(typeof(AnnounceControl));
        PluginMM.voice_chat = (VoiceChatControl)ModuleBase.InitControl(typeof(VoiceChatControl));
        PluginMM.chat = (ChatControl)ModuleBase.InitControl(typeof(ChatControl));
        // The model belongs to the control, so the control has to exist first, and its own
        // listeners run beside those added below.
        model = PluginMM.chat.model;
        // The name "Herald" that the game master test expects comes from here.
        Lang.LoadString("npc_gm_nick2=Herald\nchat_channel_4=Guild");
        model.OnUpdateChatLog.AddLisenter(OnUpdate);
        model.ChatSelfInfoChangeEvent.AddLisenter(OnSelf);
        model.ChatTmChangeEvent.AddLisenter(OnScroll);
        model.ChatTeamInfoChangeEvent.AddLisenter(OnTeam);
        model.ChatVoiceChangeEvent.AddLisenter(OnVoice);
        model.ChatBubblesChangeEvent.AddLisenter(OnBubbles);
        model.ChatNewBubblesChangeEvent.AddLisenter(OnNewBubbles);
    }

    /// <summary>
    /// The model changes the message object it is given, so tests read the results from the same
    /// instance they passed in.
    /// </summary>
    private void Receive(RSPMessage m) => model.RecvAllChannel(new B2C_CHAT_RSP { msg = m });

    /// <summary>
    /// Messages built here share one time, so tests with several of them also cover equal times.
    /// Any sender other than Me gets the nick "Maren", the game master included.
    /// </summary>
    private static RSPMessage On(int channel, string text, long sender = Maren) => new()
    {
        channel = channel,
        word_content = text,
        sender_unique_key = sender,
        sender_nick = sender == Me ? "Me" : "Maren",
        msg_time = $"{Today} 10:00:00",
        social_picture = 1,
    };

    [Fact]
    public void The_players_own_world_message_comes_back_read_and_tells_only_of_itself()
    {
        // The player's own message raises "self" with its channel number and no "update", and it
        // is stored as already read.
        RSPMessage m = On(ChatDefs.CHAT_TYPE_WORLD, "Hello", Me);
        Receive(m);

        Assert.False(m.bNotRead);
        Assert.Equal([m], Store.list_chat_msg_world);
        Assert.Equal(["self 2"], events);
    }

    [Theory]
    [InlineData(ChatDefs.CHAT_TYPE_GUILD, "plain", Maren, "scroll 4 plain;update")]
    [InlineData(ChatDefs.CHAT_TYPE_GUILD, "<link id=x>item</link>", Maren, "update")]
    [InlineData(ChatDefs.CHAT_TYPE_TEAM, "go", Me, "scroll 6 go;self 6")]
    [InlineData(ChatDefs.CHAT_TYPE_TEAM, "go", Maren, "scroll 6 go;team;update")]
    [InlineData(ChatDefs.CHAT_TYPE_SECRET, "<b>hi</b>", Maren, "scroll 1 <\u2060b>hi<\u2060/b>;update")]
    [InlineData(ChatDefs.CHAT_TYPE_WORLD, "plain", Maren, "update")]
    [InlineData(ChatDefs.CHAT_TYPE_SECRET, "a\nb\r\nc\u2028d", Maren, "scroll 1 a b c d;update")]
    public void Guild_team_and_private_texts_scroll_by_and_the_rest_do_not(int channel, string text, long sender, string told)
    {
        // The expected text is the events in the order raised. A guild text with a link is not
        // scrolled, a team text from another player adds "team", and the player's own ends in
        // "self" where others end in "update". In the private rows a word joiner (U+2060) after
        // "<" stops the tag from working, and "\n", "\r\n" and U+2028 each turn into one space.
        Receive(On(channel, text, sender));
        Assert.Equal(told, string.Join(';', events));
    }

    [Fact]
    public void A_message_of_line_breaks_crosses_the_screen_on_one_line_of_what_can_be_read_as_it_crosses()
    {
        // 29,001 letters joined by 29,000 line breaks. What scrolls by is 50 letters with a space
        // after each, 100 characters, and then the dots.
        Receive(On(ChatDefs.CHAT_TYPE_SECRET, string.Join('\n', Enumerable.Range(0, 29_001).Select(i => (char)('a' + (i % 26))))));
        string crossing = string.Concat(Enumerable.Range(0, 50).Select(i => $"{(char)('a' + (i % 26))} ")) + "...";
        Assert.Equal($"scroll 1 {crossing};update", string.Join(';', events));
    }

    [Fact]
    public void The_game_master_is_named_by_the_client_and_a_title_keeps_the_senders_nick()
    {
        // The message carries the nick "Maren", so "Herald" can come only from recognising the
        // sender's key.
        RSPMessage gm = On(ChatDefs.CHAT_TYPE_WORLD, "Welcome", ChatDefs.GM_UNIQUE_KEY);
        Receive(gm);
        Assert.Equal("Herald", model.GetNick(gm, false));

        RSPMessage titled = On(ChatDefs.CHAT_TYPE_WORLD, "Hi");
        titled.title_id = 7;
        Assert.Equal("Maren", model.GetNick(titled, false));
    }

    // Another player's words and the names in their parameters show as typed; faces stay, and the game master's own text is kept.
    [Theory]
    [InlineData(Maren, "<size=80>BIG</size> #001", "", "<\u2060size=80>BIG<\u2060/size> #001")]
    [InlineData(Maren, "[var1] <color=red>x", "<b>#001", "<\u2060b>#\u2060001 <\u2060color=red>x")]
    [InlineData(ChatDefs.GM_UNIQUE_KEY, "<color=red>Welcome</color> [var1]", "<b>all</b>", "<color=red>Welcome</color> <b>all</b>")]
    [InlineData(ChatDefs.GM_UNIQUE_KEY, "<size=200%>Big</size> <u>lined</u> <s>struck</s> [var1], 1 < 2", "<u>all</u>", "Big</size> lined struck all, 1 < 2")]
    public void A_message_brings_no_markup_of_its_own_but_faces(long sender, string text, string name, string shown)
    {
        // For a player, tags are disarmed in both text and parameter, but "#001" keeps working in
        // the text and is broken up in the parameter, so a name cannot bring a face. For the game
        // master, colour and bold stay, underline and strike tags are taken out of text and
        // parameter, and the bare "<" in "1 < 2" is kept.
        RSPMessage m = On(ChatDefs.CHAT_TYPE_WORLD, text, sender);
        if (name != "")
            m.lang_tips = new LangTips { tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = name }] };
        Receive(m);
        Assert.Equal(shown, m.word_content);
        // The second text is filled when the message carries parameters and otherwise stays empty.
        Assert.Equal(name == "" ? "" : shown, m.world_content2);
    }

    [Fact]
    public void A_tip_missing_from_the_error_table_falls_back_to_the_messages_own_text()
    {
        RSPMessage m = On(ChatDefs.CHAT_TYPE_WORLD, "Look: [var1]");
        // No entry exists for this id, so "[var1]" in the message's own text is filled with
        // "this", and both texts get the result.
        m.lang_tips = new LangTips { tips_id = 99999, tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = "this" }] };
        Receive(m);
        Assert.Equal("Look: this", m.word_content);
        Assert.Equal("Look: this", m.world_content2);
    }

    /// <summary>
    /// Five thousand markers and one parameter of 32,000 letters: 62 KB on the wire, which filled in whole made 160 million
    /// characters for each of the message's two texts. A text is built only as far as the chat keeps it.
    /// </summary>
    [Fact]
    public void A_message_of_many_markers_and_a_long_parameter_builds_no_more_than_the_chat_keeps()
    {
        RSPMessage m = On(ChatDefs.CHAT_TYPE_WORLD, string.Concat(Enumerable.Repeat("[var1]", 5_000)));
        m.lang_tips = new LangTips { tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = new string('x', 32_000) }] };

        // This counter adds up what the current thread allocates and does not fall when garbage is
        // collected, so large strings built and dropped on the way are counted too. The message is
        // created before it is read and stays out of the sum.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Receive(m);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        string kept = new string('x', ChatText.MaxShown) + ChatText.Cut;
        Assert.Equal((kept, kept), (m.word_content, m.world_content2));
        // The limit is 4 MiB. One text filled in whole would have 5,000 × 32,000 = 160 million
        // characters, some 320 MB at two bytes each.
        Assert.InRange(allocated, 0, 4 * 1024 * 1024);
    }

    [Fact]
    public void A_clip_that_comes_with_its_message_is_saved_under_its_voice_id_and_one_fetched_later_names_its_message()
    {
        RSPMessage near = On(ChatDefs.CHAT_TYPE_NEAR, "");
        near.voice_content = new ChatVoiceMsg { voice_id = 55, voice_second = 3, voice_data = [1, 2] };
        Receive(near);
        // The name ends in the voice id 55 and the length 3, and the same name is used for the
        // file.
        Assert.Equal("200_0_55_3", near.voice_id_client);
        Assert.Equal([1, 2], File.ReadAllBytes(DataFolder["voicedata/200_0_55_3.aac"]));

        RSPMessage world = On(ChatDefs.CHAT_TYPE_WORLD, "");
        world.voice_content = new ChatVoiceMsg { voice_id = 56, voice_second = 2 };
        Receive(world);
        // No sound data came with this message, so it has no client id until the answer below
        // brings it. That answer names no sender, so the message is found by voice id 56.
        Assert.Equal("", world.voice_id_client);
        model.RecvVoiceInfo(new B2C_CHAT_GET_VOICE { voice_content = new ChatVoiceMsg { voice_id = 56, voice_second = 2, voice_data = [3] } });
        Assert.Equal("200_0_56_2", world.voice_id_client);
        // A clip that comes with its message is told of before the update. One fetched later is
        // told of after it.
        Assert.Equal(["voice 200_0_55_3", "update", "update", "voice 200_0_56_2"], events);
    }

    [Fact]
    public void Guild_and_nearby_clips_are_fetched_from_the_main_server_and_the_others_across()
    {
        foreach (int channel in (int[])[1, 2, 4, 5, 6, 7])
            model.RequestVoiceInfo(new RSPMessage { channel = channel, voice_content = new ChatVoiceMsg { voice_id = channel } });

        Assert.Equal(
            ["C2PKB_CHAT_GET_VOICE 1", "C2PKB_CHAT_GET_VOICE 2", "C2B_CHAT_GET_VOICE 4", "C2B_CHAT_GET_VOICE 5", "C2PKB_CHAT_GET_VOICE 6", "C2PKB_CHAT_GET_VOICE 7"],
            Network.Messages.Select(m => m switch
            {
                C2B_CHAT_GET_VOICE main => $"{nameof(C2B_CHAT_GET_VOICE)} {main.voice_id}",
                C2PKB_CHAT_GET_VOICE pk => $"{nameof(C2PKB_CHAT_GET_VOICE)} {pk.voice_id}",
                _ => "?",
            }));
    }

    [Fact]
    public void A_bubble_bought_is_added_and_only_a_new_list_of_new_bubbles_is_told_of()
    {
        // This answer brings one bought bubble and no list. The next one brings the owned list and
        // a list of new ones, so "new bubbles" is raised there, ahead of "bubbles".
        model.RecvUpdateQp(new M2C_BUBBLE_UPDATE { bubble_bought = 1005, current_bubble = -1 });
        Assert.Equal([1005], model.own_bubbles);
        Assert.Equal(["bubbles"], events);

        model.RecvUpdateQp(new M2C_BUBBLE_UPDATE { bubble_bought = -1, current_bubble = 1002, bubble_owned = [1002, 1005], new_bubble_list = [1002] });
        // The choice is copied to the player's role as well, and the two must agree.
        Assert.Equal((1002, 1002), (model.current_bubble, PluginMM.role.model.role.bubble));
        Assert.True(model.IsBubbleNew(1002));
        Assert.Equal(["bubbles", "new bubbles", "bubbles"], events);
    }

    [Fact]
    public void The_strip_shows_each_of_two_private_messages_of_one_second_once()
    {
        // Time and sender are the same for both messages, so a strip that told lines apart by
        // these would drop one or repeat it.
        foreach (string text in (string[])["first", "second"])
            Receive(On(ChatDefs.CHAT_TYPE_SECRET, text));
        Receive(On(ChatDefs.CHAT_TYPE_WORLD, "world"));

        List<RSPMessage> taken = [];
        ChatLogic.TakeLines(Store, taken, []);
        Assert.Equal(["first", "second", "world"], taken.Select(m => m.word_content));
    }

    [Fact]
    public void Blacklisting_a_partner_removes_the_conversation_from_memory_and_disk()
    {
        Receive(On(ChatDefs.CHAT_TYPE_SECRET, "psst"));
        // Shows that the file was there, without which its absence at the end would prove nothing.
        Assert.True(File.Exists(LogFile));

        PluginMM.chat.UpdateAddBlack(new Friend_cs { unique_key = Maren });
        Assert.Empty(Store.list_chat_msg_secret);
        Assert.Empty(Store.list_chat_players);
        Assert.False(File.Exists(LogFile));
    }

    [Fact]
    public void Private_messages_kept_while_away_are_stored_with_their_summary_and_told_of_once()
    {
        const long Stranger = 300;
        // The blacklist has to be in place before the messages arrive, as they are filtered on
        // arrival.
        PluginMM.friend.model.RecvFriendInfo(new B2C_FRIEND_SEND_INFO { black_unique_keys = [Stranger] });
        RSPMessage first = Private("Are you there?", "09:00:00");
        RSPMessage seen = Private("Never mind", "09:01:00");
        seen.not_show_prompt = 1;
        RSPMessage blocked = Private("Buy gold", "09:02:00");
        (blocked.sender_unique_key, blocked.sender_gcid) = (Stranger, Stranger);

        // Of the four entries the null is skipped and the blacklisted sender's is dropped. The two
        // others are stored, and not_show_prompt = 1 makes the second count as read. The whole
        // batch raises a single update.
        model.RecvNotReadMsgInfo(new B2C_CHAT_GET_SECRET_RECORD { msg = [first, null, seen, blocked] });

        Assert.Equal([first, seen], Store.list_chat_mains);
        Assert.Equal((true, false), (first.bNotRead, seen.bNotRead));
        Assert.Equal(["Are you there?", "Never mind"], Store.list_chat_msg_secret.Select(m => m.word_content));
        Assert.Equal(["update"], events);

        // An answer without messages leaves the stored ones alone but still raises the update.
        model.RecvNotReadMsgInfo(new B2C_CHAT_GET_SECRET_RECORD());
        Assert.Equal(2, Store.list_chat_mains.Count);
        Assert.Equal(["update", "update"], events);
    }

    [Fact]
    public void A_players_menu_answer_replaces_the_last_one_is_signalled_and_leaves_the_chat_logs()
    {
        // A model of its own: the control's listener would open the menu panel.
        ChatModel alone = new();
        alone.ChatMenuInfoChangEvent.AddLisenter(OnMenu);
        Menu first = new() { gcid = 5, nick = "Maren", level = 30, unique_key = Maren };
        Menu second = new() { gcid = 6, nick = "Oswin", level = 12, unique_key = 77 };

        alone.RecvMenuInfo(new B2C_CHARACTERS_MENU { menu = first });
        Assert.Same(first, alone.menu_info);
        alone.RecvMenuInfo(new B2C_CHARACTERS_MENU { menu = second });

        Assert.Same(second, alone.menu_info);
        // The first answer's object keeps its values: the model swaps the reference and does not
        // copy the new fields into the old object.
        Assert.Equal((5, "Maren", 30), (first.gcid, first.nick, first.level));
        Assert.Equal(["menu", "menu"], events);
        Assert.Empty(Store.list_chat_msg_world);
    }

    [Fact]
    public void A_players_card_names_them_as_the_chat_does()
    {
        // A nick of 60,000 letters is cut to MaxName and given the cut mark.
        model.RecvMenuInfo(new B2C_CHARACTERS_MENU { menu = new Menu { gcid = 5, nick = new string('N', 60_000), unique_key = Maren } });
        Assert.Equal(new string('N', ChatText.MaxName) + ChatText.Cut, model.menu_info.nick);
    }

    private void OnMenu() => events.Add("menu");

    private void OnUpdate() => events.Add("update");

    private void OnSelf(int channel) => events.Add("self " + channel);

    /// <summary>
    /// The nick is not recorded, so the scroll checks cover channel and text alone.
    /// </summary>
    private void OnScroll(int channel, string text, string nick) => events.Add($"scroll {channel} {text}");

    private void OnTeam() => events.Add("team");

    private void OnVoice(string id) => events.Add("voice " + id);

    private void OnBubbles() => events.Add("bubbles");

    private void OnNewBubbles() => events.Add("new bubbles");
}
