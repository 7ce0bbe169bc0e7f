/*
 * Plays the chat as a user would: text, faces, item links and voice, in the world channel and in
 * private, with bots and townspeople at the other end. Most checks come in two stages, first that
 * ChatLog holds a message and then that the panel or the HUD's strip shows it, as the rows are
 * drawn later. ListShows, StripShows, ChatLine and OwnBubble find what is drawn, and RowsStayApart
 * and FaceFitsItsBubble measure it. Tests of unread counts run several sessions in a row, so that
 * what one stores the next must load.
 */
using entity;
using fast_ui;
using mygui;
using Vorl.Engine;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Social;

public sealed class ChatPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const string Maren = "Maren Brook";
    private const string Cass = "Cassia";

    /// <summary>
    /// Read from the static field at each use, so that no step holds on to a log from before a
    /// restart.
    /// </summary>
    private static ChatLog Store => ChatLog.gs_chatlog;

    /// <summary>Whether the panel's list of a channel shows the text; the strip on the HUD beneath it does not count.</summary>
    private static bool ListShows(string text) => Nodes("chat_content_scroll/list/role_text/Text").Any(line => Screen.TextOf(line) == text);

    /// <summary>
    /// Needs the strip to be there, but looks for the text without tying it to the strip. With the
    /// chat panel closed, a hit speaks for the strip.
    /// </summary>
    private static bool StripShows(string text) => Nodes("chat_region/chat_area/content").Any(_ => Shows(text));

    [Fact]
    public void A_world_message_shows_in_the_panel_and_the_strip_and_a_townsperson_answers_in_private() => Play(() =>
    {
        LogIn();
        GoTo(Town, 64, 58);
        Gm("level 20");
        Gm("nick Aldric");
        WaitUntil(() => PluginMM.role.model.role.nick == "Aldric");
        // Maren answers later on, so she must be present and drawn before the conversation starts.
        WaitUntil(() => ObjectNamed(Maren));

        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Type("chat_text_input/Text", "Hello, Hearthmere!");
        Tap("btn_send");
        WaitUntil(() => Store.list_chat_msg_world.Any(m => m.word_content == "Hello, Hearthmere!"));
        WaitForText("Hello, Hearthmere!");

        // The player's own rows carry their name too, on the right.
        Assert.Equal("Aldric", TextOf("chat_content_scroll/list/right/role_name"));
        TakePicture("chat_world");

        Gm("townsfolk_whisper 0");
        // One whisper makes one unread message in her summary, which is what brings her into the
        // list of conversations.
        WaitUntil(() => Store.list_chat_players.Any(summary => summary.sender_nick == Maren && summary.notRead_num == 1));
        Tap("tab_1");
        WaitForText(Maren);
        TakePicture("chat_conversations");
        TapText(Maren);
        WaitForText(Lang.GetString("chat_secrete_tip", Maren));
        Type("chat_text_input/Text", "Where is the market?");
        Tap("btn_send");
        // Waits for the answer in the log by its opening words, with 10 seconds allowed; the full
        // sentence is then looked for on screen.
        WaitUntil(() => Store.list_chat_msg_secret.Any(m => m.sender_nick == Maren && m.word_content.StartsWith("Happy to help", StringComparison.Ordinal)), 10);
        WaitForText("Happy to help! The market is just east of the fountain.");
        TakePicture("chat_private");
        Tap("left/role_box");
        WaitFor<ChatMenuPanel>();
        WaitForText("Ask me about the old mere.");
        Wait(0.5f);
        TakePicture(nameof(ChatMenuPanel));
        Tap<ChatMenuPanel>("close");
        WaitUntilGone<ChatMenuPanel>();

        // Back from the conversation, the world's messages show again, and one sent now joins them.
        Tap("tab_2");
        // Asks the panel's own list, because the strip beneath shows the same words and would
        // satisfy WaitForText.
        WaitUntil(() => ListShows("Hello, Hearthmere!"));
        Type("chat_text_input/Text", "Back in the square.");
        Tap("btn_send");
        WaitUntil(() => ListShows("Back in the square."));
        Wait(1);
        TakePicture("chat_world_after_private");
        Tap("btn_close");
        WaitUntilGone<ChatMainPanel>();
        Wait(1);
        TakePicture("chat_strip");
    });

    /// <summary>
    /// A line as long as the input takes wraps at the usual size in a bubble as tall as it; one far longer, which only another
    /// client sends, ends in dots within a bubble of some lines, and the rows round both stay apart and readable.
    /// </summary>
    [Fact]
    public void A_long_line_wraps_in_a_taller_bubble_and_an_endless_one_ends_in_dots_beside_readable_neighbours() => Play(() =>
    {
        LogIn();
        GoTo(Town, 64, 58);
        Bot other = AddBot();
        other.LogIn();
        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        // A short line from the other player gives the long one a neighbour, and a sample of the
        // usual letter size.
        other.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = "After the square." } });
        string lengthy = string.Concat(Enumerable.Repeat("Who comes to the vault? ", 10));
        // The sentence has 24 characters with its closing space, so ten of them make exactly the
        // 240 that are typed.
        Type("chat_text_input/Text", lengthy[..240]);
        Tap("btn_send");
        WaitUntil(() => ListShows(lengthy[..240]));
        Frames(3);
        Text wrapped = ChatLine(lengthy[..240]);
        // The size used must equal the size set on the label, both for the long line and the short
        // one: text that was shrunk to fit would fail.
        Assert.Equal((wrapped._size, wrapped._size), (wrapped._text_wrapper.UsedFontSize, ChatLine("After the square.")._text_wrapper.UsedFontSize));
        RowsStayApart();
        TakePicture("chat_long_line");

        // Thirty times 240 makes 7,200 characters, far more than the input takes, so a bot sends
        // it past the input field.
        other.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = string.Concat(Enumerable.Repeat(lengthy, 30)) } });
        other.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = "After the flood." } });
        // The short line was sent last, so once it shows the endless one has been handled too.
        WaitUntil(() => ListShows("After the flood."));
        Frames(3);
        // The endless line is second from the end. It is cut when it is stored, to MaxShown
        // characters and the mark that follows them.
        Assert.Equal(ChatText.MaxShown + ChatText.Cut.Length, Store.list_chat_msg_world[^2].word_content.Length);
        Text endless = Nodes("chat_content_scroll/list/left/role_text/Text").Select(node => node.text).First(text => text.text.Length > ChatText.MaxShown);
        // At least 104 pixels tall, so that it takes several lines, and at most half of the list,
        // so that its neighbours stay in view.
        Assert.InRange(Screen.RectOf(endless.node).Height, 4 * 26, Screen.RectOf(Node("chat_content_scroll")).Height / 2);
        // The list must have followed the new messages to its end, with the middle of the last
        // line inside the view.
        Assert.True(Screen.RectOf(Node("chat_content_scroll")).Contains(Screen.RectOf(ChatLine("After the flood.").node).Center));
        Assert.False(IsShown("unread_message"), "Two lines that came together left the list short of its end.");
        RowsStayApart();
        TakePicture("chat_endless_line");

        // The long line of the player's own is still there above it.
        Drag("chat_content_scroll", 0, -Screen.RectOf(Node("chat_content_scroll")).Height * 0.8f);
        WaitUntil(() => Screen.RectOf(Node("chat_content_scroll")).Overlaps(Screen.RectOf(ChatLine(lengthy[..240]).node)));

        // On the HUD's strip too the line keeps the usual size, takes a few lines and ends in dots, and the next stays clear of it.
        Tap("btn_close");
        WaitUntilGone<ChatMainPanel>();
        Wait(1);
        // Y grows upwards here, so a row's top may not pass the bottom of the row before it. The
        // first row has none before it, hence the largest float.
        float above = float.MaxValue;
        // Children without a "Text" node are passed over, since raise_error is off for the lookup.
        foreach (UINode row in Node("chat_region/chat_area/content").Children.Where(row => row.GetActive() && row.FindChild("Text", raise_error: false) != null))
        {
            Text line = row.FindChild("Text").text;
            Assert.Equal(line._size, line._text_wrapper.UsedFontSize);
            // The height that the text wants must fit the row to within one unit, and half a pixel
            // of overlap between rows is forgiven as rounding.
            Assert.True(line.GetBestSize(1) <= row.rt.Rect.Height + 1 && Screen.RectOf(row).YMax <= above + 0.5f, $"\"{string.Concat(Screen.TextOf(line.node).Take(30))}\" spills");
            above = Screen.RectOf(row).YMin;
        }

        TakePicture("chat_strip_endless");

        // Opened anew, the panel's rows take the heights that their messages were measured at before.
        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        WaitUntil(() => ListShows("After the flood."));
        Frames(3);
        RowsStayApart();
    });

    /// <summary>
    /// Takes the last match, the newest if the same words were sent twice, and throws if the line
    /// is not shown, so callers wait with ListShows first.
    /// </summary>
    private static Text ChatLine(string text) => Nodes("chat_content_scroll/list/role_text/Text").Last(line => Screen.TextOf(line) == text).text;

    /// <summary>Every row of the list lies below the one before it, and its text within its bubble, whole or ending in dots.</summary>
    private void RowsStayApart()
    {
        float above = float.MaxValue;
        foreach (UINode row in Node("chat_content_scroll/list").Children.Where(row => row.GetActive()))
        {
            Rect place = Screen.RectOf(row);
            Assert.True(place.YMax <= above + 0.5f, $"A row reaches {place.YMax - above} into the one above it.");
            above = place.YMin;
            // A row has a left half for others and a right half for the player; the one not in use
            // is inactive and is not measured.
            foreach (UINode half in row.Children.Where(half => half.name is "left" or "right" && half.GetActive()))
            {
                Text label = half.FindChild("role_text/Text").text;
                // Compares the height the text wants with the height its label got, in layout
                // units, with one unit of slack.
                Assert.True(label.GetBestSize(1) <= label.node.rt.Rect.Height + 1, $"\"{string.Concat(Screen.TextOf(label.node).Take(20))}\" spills out of its bubble.");
                Assert.True(place.Contains(Screen.RectOf(half.FindChild("role_text")).Center));
            }
        }
    }

    /// <summary>
    /// Finds the bubble by the message in its data, since a face is drawn as a picture and its code
    /// cannot be read off the screen.
    /// </summary>
    private static Rect OwnBubble(string text) =>
        Screen.RectOf(Nodes("right/role_text").First(node => node.data is RSPMessage msg && msg.word_content == text));

    /// <summary>
    /// Strong red and green with weak blue: (255, 200, 60) counts, while white fails on its blue.
    /// </summary>
    private static bool IsFaceYellow(Color32 pixel) => pixel.R > 235 && pixel.G > 160 && pixel.B < 150;

    // A face sent alone is drawn well above the height of a letter, and fills a good share of a bubble that fits round it.
    private const float FaceOverLetters = 1.6f;
    /// <summary>
    /// The smallest part of the bubble's width, and of its height, that the face must fill: in a
    /// bubble 100 pixels wide the face needs 35.
    /// </summary>
    private const float FaceShare = 0.35f;

    /// <summary>The player's own message of one face shows the face larger than the letters, in a bubble that fits round it.</summary>
    private static void FaceFitsItsBubble(string code)
    {
        UINode bubble = Nodes("right/role_text").First(node => node.data is RSPMessage msg && msg.word_content == code);
        Text label = bubble.FindChild("Text").text;
        // Pixels for one layout unit, found by dividing the label's height on screen by its height
        // in the layout. The face and the letters are known in layout units and are compared with
        // the bubble in pixels.
        float pixels = Screen.RectOf(label.node).Height / label.node.rt.Rect.Height;
        Rect face = label.richTextInfo.TagList.Single(tag => tag.type == TagType.Face).vert_rc;
        (float height, float letters) = (face.Height * pixels, label._size * pixels);
        // Letters of 20 pixels call for a face of at least 32.
        Assert.True(height >= FaceOverLetters * letters, $"The face alone is {height} px tall, its letters' size {letters} px");
        Rect round = Screen.RectOf(bubble);
        Assert.True(
            face.Width * pixels >= FaceShare * round.Width && height >= FaceShare * round.Height,
            $"The face of {face.Width * pixels} by {height} px lies in a bubble of {round.Width} by {round.Height}");
    }

    [Fact]
    public void A_world_message_with_a_face_and_an_item_link_opens_the_items_tips() => Play(() =>
    {
        LogIn();
        GoTo(Town, 64, 58);
        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Tap("Text_chat/Button");
        WaitUntil(() => IsShown("extend_panel"));
        TakePicture("chat_faces");
        // Child 1 of the first row gives the code #001, and child 2, tapped later, gives #002.
        Tap(Node("expression_list").Children[0].Children[1]);
        // The input holds the face's code and shows the face, as the message will.
        Assert.Equal("#001", Node("chat_text_input/Text").FindComponent<InputField>().Text);
        Assert.DoesNotContain("#001", Node("chat_text_input/Text").FindComponent<Text>().DisplayText, StringComparison.Ordinal);
        Wait(0.5f);
        TakePicture("chat_face_in_input");

        // The keyboard's bar shows the face as well, and gives back its code.
        Tap("chat_text_input/Text");
        WaitUntil(() => ScreenKeyboard.Current != null);
        // One picture stands for the four characters of the code, starting at 0.
        Assert.Equal([(0, 4)], Gui.Find("#001").Value.Pictures.Select(face => (face.Start, face.Length)));
        // The part of the bar left of the OK button, so that yellow elsewhere on the screen is not
        // counted.
        var field = new PixelRect(0, 0, (int)Gui.Find("OK").Value.Rect.X, (int)ScreenKeyboard.Area.Height);
        Assert.True(TakePicture("chat_face_in_bar").Count(IsFaceYellow, field) > 100, "The bar shows no face.");
        Keys.Press(Key.Enter);
        Frames(3);
        // Enter closes the bar and hands back the code, not the picture drawn for it.
        Assert.Equal("#001", Node("chat_text_input/Text").FindComponent<InputField>().Text);
        Tap("btn_send");
        WaitUntil(() => Store.list_chat_msg_world.Any(m => m.word_content == "#001"));

        // What the bar holds is kept when another control is tapped while it is open: the face joins it, and Send sends it once.
        Tap("chat_text_input/Text");
        WaitUntil(() => ScreenKeyboard.Current != null);
        Keys.Type("Hello from the meadow");
        // One frame lets the bar take in the typed keys before the tap elsewhere closes it.
        Frame();
        Tap("Text_chat/Button");
        WaitUntil(() => IsShown("extend_panel"));
        // The tap has closed the bar, and the field has kept what was typed in it.
        Assert.Equal((null, "Hello from the meadow"), (ScreenKeyboard.Current, Node("chat_text_input/Text").FindComponent<InputField>().Text));
        // The face is appended to the kept text, and typing goes on after it, which gives "Hello
        // from the meadow#002 hi all".
        Tap(Node("expression_list").Children[0].Children[2]);
        Tap("chat_text_input/Text");
        WaitUntil(() => ScreenKeyboard.Current != null);
        Keys.Type(" hi all");
        Frames(3);
        TakePicture("chat_typing_in_bar");
        Tap("btn_send");
        WaitUntil(() => Store.list_chat_msg_world.Any(m => m.word_content == "Hello from the meadow#002 hi all"));
        Wait(1);
        // Send is tapped while the bar is open, so the text could go out both from the bar and
        // from the field; exactly one message may start this way.
        Assert.Single(Store.list_chat_msg_world, m => m.word_content.StartsWith("Hello from the meadow", StringComparison.Ordinal));
        Assert.Equal("", Node("chat_text_input/Text").FindComponent<InputField>().Text);
        TakePicture("chat_typed_line_sent");

        // A face alone is a small bubble round it, a line's bubble as wide as the line, both against the sender's picture.
        Rect face = OwnBubble("#001"), line = OwnBubble("Hello from the meadow#002 hi all");
        Assert.True(face.Width < line.Width / 2, $"The face's bubble is {face.Width} wide, the line's {line.Width}");
        Assert.True(line.Width < Screen.RectOf(Node("chat_panel/chat_content_scroll")).Width * 0.6f, $"The line's bubble is {line.Width} wide");
        // The player's bubbles line up on the right, whatever their widths, to within a pixel.
        Assert.Equal(face.XMax, line.XMax, 1f);
        FaceFitsItsBubble("#001");

        // A face without a picture, a still icon, more faces than the bar holds and half a code stay what was typed.
        string odd = "a#027#572" + string.Concat(Enumerable.Repeat("#002", 50)) + "#00";
        Tap("chat_text_input/Text");
        WaitUntil(() => ScreenKeyboard.Current != null);
        Keys.Type(odd);
        Frames(3);
        // Fifty pictures come from the repeated code and one from the two codes before it; the
        // half code at the end gives none.
        Assert.Equal(51, Gui.Find(odd).Value.Pictures.Count);
        TakePicture("chat_faces_in_bar_slid");
        // So many faces overflow the bar, which has slid to the end of the text; Home brings its
        // start back into view.
        Keys.Press(Key.Home);
        Frames(3);
        TakePicture("chat_faces_in_bar_start");
        Keys.Press(Key.Enter);
        Frames(3);
        Tap("btn_send");
        // The message must arrive character for character as it was typed, with the odd codes left
        // in it.
        WaitUntil(() => Store.list_chat_msg_world.Any(m => m.word_content == odd));

        Tap("Text_chat/Button");
        Tap("label_group/items");
        WaitUntil(() => Node("equip_scroll_rect/content_list").ChildCount > 0);
        TakePicture("chat_items");
        Tap(Node("equip_scroll_rect/content_list").Children[0].Children[0].FindChild("cell"));
        WaitUntil(() => Node("chat_text_input/Text").FindComponent<InputField>().Text.Contains("<link", StringComparison.Ordinal));

        // The keyboard's bar shows the link by the item's name, as the field does, and gives the link back whole.
        string linked = Node("chat_text_input/Text").FindComponent<InputField>().Text;
        Tap("chat_text_input/Text");
        WaitUntil(() => ScreenKeyboard.Current != null);
        // The whole link is one picture, from 0 to the end of the text, so it cannot be split by
        // editing.
        TextPicture name = Assert.Single(Gui.Find(linked).Value.Pictures);
        Assert.Equal((0, linked.Length), (name.Start, name.Length));
        // The letters must be a name in square brackets, such as "[Iron Sword]", with no angle
        // bracket of the link's markup left in it.
        Assert.Matches(@"^\[[^<>\[\]]+\]$", name.Letters);
        TakePicture("chat_link_in_bar");
        Keys.Press(Key.Enter);
        Frames(3);
        Assert.Equal(linked, Node("chat_text_input/Text").FindComponent<InputField>().Text);
        Tap("btn_send");
        WaitUntil(() => Store.list_chat_msg_world.Any(m => m.word_content.Contains("ch_equip=", StringComparison.Ordinal)));
        Wait(1);
        Assert.True(StripShows("["));
        TakePicture("chat_item_link");

        // The newest message is the last child of the list, and the player's own text is in its
        // right half.
        Text link = Nodes("chat_content_scroll/list").SelectMany(list => list.Children).Last().FindChild("right/role_text/Text").FindComponent<Text>();
        Rect area = UIUtils.GetScreenRect(link.node);
        // Taps 60 units in from the right end of the text, where the link is. The rectangle counts
        // Y from the bottom and Tap from the top, so a centre at 300 on a display of 1080 is
        // tapped at 780.
        Tap(new Vector2(area.XMax - 60, Display.Height - area.Center.Y));
        WaitFor<EquipTipsPanel>();
        TakePicture("chat_item_tips");
    });

    [Fact]
    public void Private_messages_and_their_unread_count_come_back_after_a_restart_and_clear_when_read() => Play(
        () =>
        {
            // The driven sandbox keeps a calendar of its own; the logs expire by it here, as they would by the device's clock.
            ChatLog.LocalNow = TimeUtils.GetServerTimeAsDateTime;
            LogIn();
            GoTo(Town, 64, 58);
            // Two whispers from the same person must add up to one conversation with two unread
            // messages.
            Gm("townsfolk_whisper 1");
            Gm("townsfolk_whisper 1 2");
            WaitUntil(() => Store.list_chat_players.Any(summary => summary.notRead_num == 2));
            WaitUntil(() => StripShows("Meet me by the hall if you want to train."));
            TakePicture("chat_strip_private");
        },
        () =>
        {
            // Set again before this session's login, so that the stored logs are loaded by the
            // sandbox's calendar.
            ChatLog.LocalNow = TimeUtils.GetServerTimeAsDateTime;
            LogIn();
            WaitUntil(() => Store.list_chat_players.Any(summary => summary.sender_nick == "Tomas Flint" && summary.notRead_num == 2));
            // The message comes back into the conversation but is not announced on the strip a
            // second time.
            Assert.False(StripShows("Meet me by the hall if you want to train."));
            Tap("chat_region");
            WaitFor<ChatMainPanel>();
            Tap("tab_1");
            WaitForText("Tomas Flint");
            Assert.Equal("2", TextOf("del_content_scroll/list/tips_text/Text"));
            TapText("Tomas Flint");
            WaitForText("Meet me by the hall if you want to train.");
            WaitForText("Oi, newcomer. Keep your blade sharp out there.");
            // Opening the conversation has marked its messages as read.
            Assert.All(Store.list_chat_players, summary => Assert.Equal(0, summary.notRead_num));
            Tap("state1");
            WaitForText("Tomas Flint");
            // With nothing unread the count is hidden, not shown as 0.
            Assert.False(IsShown("del_content_scroll/list/tips_text"));
        },
        () =>
        {
            ChatLog.LocalNow = TimeUtils.GetServerTimeAsDateTime;
            LogIn();
            WaitUntil(() => Store.list_chat_players.Any(summary => summary.sender_nick == "Tomas Flint"));
            // The conversation is still listed while its count stays at 0, so having read it was
            // stored as well as the messages.
            Assert.All(Store.list_chat_players, summary => Assert.Equal(0, summary.notRead_num));
        });

    [Fact]
    public void A_voice_message_is_recorded_replayed_cancelled_by_a_slide_and_one_from_another_player_plays() => Play(() =>
    {
        // Feeds the recorder a tone at the rate it records with, so that the test needs no real
        // microphone.
        Microphone.Device = Vorl.Desktop.StandInMicrophone.FromSetting(Vorl.Desktop.StandInMicrophone.Tone, RecordButtonBehaviourBase.RECORD_FREQ);
        LogIn();
        GoTo(Town, 64, 58);
        // One level below the limit, so that the refusal is tested right at its edge.
        Gm("level 19");
        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Tap("btn_input");
        WaitUntil(() => IsShown("Text_chat/voice_chat"));
        TakePicture("chat_voice_input");

        // Below level 20 the press only says from when.
        var recorder = UIManager.FindPanel<VoiceRecorderPanel>();
        Finger.Press(Node("voice_chat")).Rest(10);
        WaitForText("Voice messages open at level 20.");
        // The recorder may have no behaviour yet, which counts as not recording.
        Assert.False(recorder.getRecordBehavior()?.m_bIsRecording ?? false);
        Assert.False(IsShown("voice_recorder"));
        Finger.Release();
        Frames(3);
        Gm("level 20");

        // Still held after these frames, so the recording can be checked while it runs; the finger
        // is let go further down.
        Finger.Press(Node("voice_chat")).Rest(10);
        Assert.True(recorder.getRecordBehavior().m_bIsRecording);
        TakePicture(nameof(VoiceRecorderPanel));
        Finger.Rest(30).Release();
        Frames(3);
        // The message counts as complete once it has a client voice id, which names the clip to
        // play and its file.
        WaitUntil(() => Store.list_chat_msg_world.Any(m => m.voice_content != null && m.voice_id_client != ""));
        RSPMessage mine = Store.list_chat_msg_world.Last();
        Assert.Equal(1, mine.voice_content.voice_second);

        // Waits for silence first, so that the clip playing afterwards was started by the tap.
        WaitUntil(() => !recorder.IsVoicePlaying(), 5);
        Tap("right/role_text");
        Assert.Equal(mine.voice_id_client, recorder.m_voice_id_playing);
        TakePicture("chat_voice_playing");

        int sent = Store.list_chat_msg_world.Count;
        // Slides up by 270 units, turned into pixels, before letting go, which must cancel the
        // recording instead of sending it.
        Finger.Press(Node("voice_chat")).Rest(5).MoveBy(0, 270 * RecordButtonBehaviourUI.PixelsPerUnit, 10).Rest(5).Release();
        Frames(30);
        Assert.Equal(sent, Store.list_chat_msg_world.Count);
        Assert.False(recorder.getRecordBehavior().m_bIsRecording);

        // The player's own clip has to end first, so that what plays next was started by the other
        // player's message.
        WaitUntil(() => !recorder.IsVoicePlaying(), 5);
        Bot other = AddBot();
        other.LogIn();
        other.Send(new C2B_CHAT_WORLD
        {
            msg = new SendMessage { voice_content = new ChatVoiceMsg { voice_second = 1, voice_data = File.ReadAllBytes(RecordButtonBehaviourBase.getVoiceDataFilePath(mine.voice_id_client)) } },
        });
        // Compares the sender's key with the player's, since the player's own voice message is
        // already in the log.
        WaitUntil(() => Store.list_chat_msg_world.Any(m => m.voice_content != null && m.sender_unique_key != PluginMM.role.model.role.unique_key));
        RSPMessage theirs = Store.list_chat_msg_world.Last();
        // No tap comes before this: a voice message from another player starts by itself.
        Assert.Equal(theirs.voice_id_client, recorder.m_voice_id_playing);
        Wait(0.5f);
        TakePicture("chat_voice_received");
    });

    [Fact]
    public void A_blacklisted_sender_loses_the_conversation_and_nothing_more_of_theirs_shows_scrolls_or_plays() => Play(() =>
    {
        ChatLog.LocalNow = TimeUtils.GetServerTimeAsDateTime;
        LogIn();
        GoTo(Town, 64, 58);
        Gm("level 20");
        long me = PluginMM.role.model.role.unique_key;
        Bot other = AddBot();
        Character them = other.LogIn();
        other.Gm("nick " + Cass);
        other.Send(new C2B_CHAT_SECRET { msg = new SendMessage { word_content = "Got a minute?", recv_unique_key = me } });
        WaitUntil(() => Store.list_chat_players.Any(summary => summary.sender_nick == Cass));
        string file = Store.getLogFile(Store.getRoleChatLogPrefex(null), them.unique_key);
        // The conversation's file must exist first, or its absence after the blacklisting would
        // prove nothing.
        WaitUntil(() => File.Exists(file));

        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Tap("tab_1");
        WaitForText(Cass);
        TapText(Cass);
        WaitForText("Got a minute?");
        Tap("left/role_box");
        WaitFor<ChatMenuPanel>();
        Tap<ChatMenuPanel>("btn_blacklist");
        WaitFor<SimpleAlert>();
        TakePicture("chat_blacklist_confirm");
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => PluginMM.friend.model.IsBlack(them.unique_key));
        // Blacklisting removes the conversation from the list, and the check after this wait
        // covers its file.
        WaitUntil(() => Store.list_chat_players.All(summary => summary.sender_nick != Cass));
        Assert.False(File.Exists(file));
        WaitUntilGone<ChatMenuPanel>();
        WaitForText(Lang.GetString("chat_no_private"));
        TakePicture("chat_blacklist_removed");
        Tap("tab_2");

        string voices = Path.GetDirectoryName(RecordButtonBehaviourBase.getVoiceDataFilePath("voiceRecord"));
        // The folder may not exist yet, which counts as no clips. The number is compared again at
        // the end, as a voice message from a blacklisted sender must leave no file.
        int clips = Directory.Exists(voices) ? Directory.GetFiles(voices).Length : 0;
        other.Send(new C2B_CHAT_SECRET { msg = new SendMessage { word_content = "Still there?", recv_unique_key = me } });
        other.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = "Pelts for sale, cheap!" } });
        other.Send(new C2B_CHAT_WORLD { msg = new SendMessage { voice_content = new ChatVoiceMsg { voice_second = 1, voice_data = new byte[4000] } } });
        // Nothing is expected to show, so there is no event to wait for; the time gives the three
        // messages a chance to arrive.
        Wait(2);
        // The earlier message must be gone as well, since no entry with this sender's key may be
        // left in either list.
        Assert.DoesNotContain(Store.list_chat_msg_world, m => m.sender_unique_key == them.unique_key);
        Assert.DoesNotContain(Store.list_chat_msg_secret, m => m.sender_unique_key == them.unique_key);
        Assert.DoesNotContain(Store.list_chat_mains, m => m.word_content == "Still there?");
        Assert.False(Shows("Still there?") || Shows("Pelts for sale"));
        Assert.Equal(clips, Directory.Exists(voices) ? Directory.GetFiles(voices).Length : 0);
        // A panel that was not found counts as not playing.
        Assert.False(UIManager.FindPanel<VoiceRecorderPanel>()?.IsVoicePlaying() == true);
        TakePicture("chat_blacklisted");
    });

    private static bool IsShown(string path) => Nodes(path).Any();

    /// <summary>
    /// Townspeople are looked for among objects of the player type. The look must also be ready, as
    /// an object can be known before it is drawn.
    /// </summary>
    private static bool ObjectNamed(string nick) =>
        PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER).Any(obj => obj.Data.appear is RoleAppearData look && look.nick == nick && obj.IsAppearReady());
}
