/*
 * Checks the file that ChatLog keeps for a private conversation: the form of its lines, reading
 * them back, their expiry, unread markers and removal. Most tests send a message through
 * OnRcvChatMsg or WriteChatLog, take the line from LogLines and parse it with Line2ChatMsg. Others
 * write a line of an older version by hand to show that it still reads. Names and texts are typed
 * by players, so several cases try to pass off typed text as tags of the format.
 */
using System.Text;
using entity;
using fast_ui;

namespace Vorl.Tests.Social;

public sealed class ChatLogFileTests : ChatFixture
{
    [Fact]
    public void A_private_message_is_one_line_of_tags_with_every_line_break_taken_out()
    {
        // The file holds one message per line, so a break inside a text or a name would cut the
        // record in two. Here the text must become "Hithere" and the name "Me".
        RSPMessage m = Private("Hi\r\nthere");
        m.recv_nick = "M\ne";
        Store.OnRcvChatMsg(m);

        byte[] bytes = File.ReadAllBytes(LogFile);
        // These three bytes are the UTF-8 byte order mark. GetString would keep it as a character,
        // so the comparison below starts at byte 3.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        Assert.Equal(
            "version:[4] iChatType:[1]DT:[2026-06-10 10:00:00]sender_nick:[Maren]sender_unique_key:[200]recv_unique_key:[100]"
            + "sender_vip:[0]sender_gcid:[200]sender_is_gm:[0]recv_nick:[Me]recv_vip:[0]recv_gcid:[100]recv_is_gm:[0]"
            + "content:&Hithere&strFromSvr:[]bGuildCmd:[0]voice_id:[]sender_prof:[2]notread_line:[0]picture:[2]bubble_id:[1001]"
            + "title_id:[0]sender_gender:[0]recv_prof:[0]recv_gender:[0]bNotRead:[1]oldtype:[0]m_ignore:[0]\n",
            Encoding.UTF8.GetString(bytes[3..]));
        Assert.Equal([m], Store.list_chat_msg_secret);
        Assert.Equal([m], Store.list_chat_msg_all);
    }

    [Theory]
    [InlineData("salt & pepper")]
    [InlineData("a&strFromSvr:[fake]b")]
    [InlineData("play voice_id:[../../settings] now")]
    [InlineData("content:&x& picture:[0]")]
    public void A_text_comes_back_whole_and_no_tag_inside_it_counts(string text)
    {
        Store.OnRcvChatMsg(Private(text));
        // The flags are passed by ref and start at the good outcome, so a line that reads well
        // leaves them as they are.
        bool ok = true, expired = false;
        RSPMessage back = ChatLog.Line2ChatMsg(LogLines[0], ref ok, ref expired);

        Assert.Equal(text, back.word_content);
        // Private sets no clip and picture 2. A voice id of "../../settings" or a picture of 0
        // could only have been taken from the typed text.
        Assert.Equal("", back.voice_id_client);
        Assert.Equal(2, back.social_picture);
        Assert.True(ok);
    }

    [Theory]
    // Each forgery stays within the 32 letters that a name keeps.
    [InlineData("Mal] sender_unique_key:[1", "Mal%5D sender_unique_key:%5B1")]
    [InlineData("Mal] recv_unique_key:[1", "Mal%5D recv_unique_key:%5B1")]
    [InlineData("50% & [gold]", "50%25 %26 %5Bgold%5D")]
    [InlineData("%5D%25", "%255D%2525")]
    public void A_name_is_written_with_the_marks_of_the_format_escaped_and_comes_back_whole_and_unforged(string nick, string written)
    {
        // The name also stands in the text, since both are escaped. The percent sign is escaped as
        // well: a typed %5D is written as %255D and reads back as %5D, where otherwise it would
        // turn into a bracket.
        RSPMessage m = Private(nick + " says " + nick);
        m.sender_nick = nick;
        Store.OnRcvChatMsg(m);
        bool ok = true, expired = false;
        RSPMessage back = ChatLog.Line2ChatMsg(LogLines[0], ref ok, ref expired);

        // The forged names carry a key of 1, so the keys 200 and 100 show that the real tags were
        // read.
        Assert.Equal((nick, Maren, Me), (back.sender_nick, back.sender_unique_key, back.recv_unique_key));
        Assert.Equal(nick + " says " + nick, back.word_content);
        Assert.Contains($"sender_nick:[{written}]sender_unique_key:[200]", LogLines[0], StringComparison.Ordinal);
        Assert.Contains($"content:&{written} says {written}&", LogLines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_of_the_older_unescaped_form_reads_as_it_was_written()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogFile)!);
        // Nothing was escaped in version 2, so %5D and %25 must stay as they are; in a version 4
        // line they would read as a bracket and a percent sign. Many tags are absent here, and the
        // line still counts as good.
        File.WriteAllText(LogFile,
            "version:[2] iChatType:[1]DT:[2026-06-10 10:00:00]sender_nick:[100%5D]sender_unique_key:[200]recv_unique_key:[100]"
            + "recv_nick:[Me]content:&50%25 off&strFromSvr:[]picture:[2]bNotRead:[1]\n", Encoding.UTF8);
        bool ok = true, expired = false;
        RSPMessage back = ChatLog.Line2ChatMsg(LogLines[0], ref ok, ref expired);

        Assert.Equal(("100%5D", "50%25 off", Maren), (back.sender_nick, back.word_content, back.sender_unique_key));
        Assert.True(ok);
    }

    private const string Tagged = "<color=red>RED</color> <size=80>BIG</size> #001";

    /// <summary>
    /// A build before version 4 kept what was typed as it came: read back, its tags show as letters and its faces still show,
    /// while a newer line, made safe when it arrived, is not made so again, and the game master's line keeps its colours.
    /// </summary>
    [Theory]
    [InlineData(3, Maren, Tagged, true)]
    [InlineData(2, Maren, Tagged, true)]
    [InlineData(3, ChatDefs.GM_UNIQUE_KEY, Tagged, false)]
    [InlineData(4, Maren, "<\u2060color=red>RED<\u2060/color> #001", false)]
    public void A_line_of_an_older_build_shows_its_tags_as_typed_when_read_back(int version, long sender, string content, bool escaped)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogFile)!);
        File.WriteAllText(LogFile,
            $"version:[{version}] iChatType:[1]DT:[{Today} 10:00:00]sender_nick:[Maren]sender_unique_key:[{sender}]recv_unique_key:[100]"
            + $"recv_nick:[Me]content:&{content}&strFromSvr:[]picture:[2]bNotRead:[0]\n", Encoding.UTF8);
        // The message serves only to name the conversation by its two keys; the text comes from
        // the file.
        Store.ReadCertainSecrete(new RSPMessage { sender_unique_key = Maren, recv_unique_key = Me });

        string back = Assert.Single(Store.list_chat_msg_secret).word_content;
        // The version 4 text already has U+2060 behind each opening bracket. It must come back
        // letter for letter, without a second round of marks.
        Assert.Equal(escaped ? PlayerText.Chat(content) : content, back);
        if (escaped)
        {
            Assert.DoesNotContain("<color", back, StringComparison.Ordinal);
            Assert.Contains("#001", back, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_line_made_safe_twice_reads_as_typed_with_its_faces()
    {
        string twice = PlayerText.Chat(PlayerText.Chat(Tagged));

        // Taking out the breakers must give back the typed text, so a second pass may add breakers
        // but change no letter. The face code at the end has to stay unbroken, or it would show as
        // text.
        Assert.Equal(Tagged, twice.Replace(PlayerText.Breaker.ToString(), "", StringComparison.Ordinal));
        Assert.DoesNotContain("<c", twice, StringComparison.Ordinal);
        Assert.EndsWith(" #001", twice, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_a_day_old_expires_even_when_its_text_claims_otherwise()
    {
        RSPMessage old = Private("m_ignore:[1]");
        // The fixture's clock stands at noon of the following day, so the message is 25 hours old.
        old.msg_time = "2026-06-09 11:00:00";
        Store.OnRcvChatMsg(old);

        bool ok = true, expired = false;
        // An expired line is still parsed and returned. The two flags alone tell the caller that
        // it is out of date.
        Assert.NotNull(ChatLog.Line2ChatMsg(LogLines[0], ref ok, ref expired));
        Assert.False(ok);
        Assert.True(expired);
    }

    [Theory]
    [InlineData("7_0_55_3", true)]
    [InlineData("voiceRecord", true)]
    [InlineData("-1_9_3_2", true)]
    [InlineData("../logs/x", false)]
    [InlineData("7_0_55_3/../../x", false)]
    [InlineData("", false)]
    public void Only_the_working_clip_and_ids_of_digits_dashes_and_underscores_name_a_file(string id, bool named)
    {
        // The id becomes part of a path, so one with dots or slashes gives null instead of a path
        // that leads out of voicedata. The whole id must fit: "7_0_55_3/../../x" begins well and
        // is still refused. The word voiceRecord is the one name with letters here that passes.
        string path = RecordButtonBehaviourBase.getVoiceDataFilePath(id);
        Assert.Equal(named, path != null);
        // GetFullPath brings the result into the absolute form that DataFolder gives, so the two
        // can be compared as text.
        if (named)
            Assert.Equal(DataFolder[$"voicedata/{id}.aac"], Path.GetFullPath(path));
    }

    [Fact]
    public void Removing_a_conversation_deletes_its_file_and_exactly_its_clips()
    {
        Store.OnRcvChatMsg(Private("Hello"));
        // A clip's name begins with the keys of its two players, in either order, so the first two
        // belong to this conversation. "1200_100" and "200_1001" contain the pair only as loose
        // text, and "200_0" shares just one key; these three must survive.
        string[] clips = ["200_100_5_2", "100_200_6_1", "1200_100_7_1", "200_1001_8_1", "200_0_9_1"];
        foreach (string clip in clips)
            File.WriteAllBytes(DataFolder[$"voicedata/{clip}.aac"], [1]);

        Store.RemoveCertainPlayer(Store.list_chat_msg_secret[0], true);

        Assert.False(File.Exists(LogFile));
        Assert.Empty(Store.list_chat_msg_secret);
        // GetFiles promises no order, so the names are sorted before they are compared.
        Assert.Equal(["1200_100_7_1", "200_0_9_1", "200_1001_8_1"], Directory.GetFiles(DataFolder["voicedata"]).Select(Path.GetFileNameWithoutExtension).Order());
    }

    [Fact]
    public void Opening_a_conversation_with_unread_messages_writes_one_marker_and_then_none()
    {
        foreach (string text in (string[])["one", "two", "three"])
        {
            RSPMessage m = Private(text);
            Store.OnRcvChatMsg(m);
            Store.UpdateNewSecreteMsg(m);
        }

        Assert.Equal(3, Store.list_chat_players.Single().notRead_num);
        // The first call writes the marker as a fourth line and sets the count to 0. The second
        // finds nothing unread and writes nothing, so a conversation opened twice does not collect
        // markers.
        Store.AppendNotReadLine(Store.list_chat_players[0]);
        Store.AppendNotReadLine(Store.list_chat_players[0]);

        Assert.Equal(0, Store.list_chat_players[0].notRead_num);
        Assert.Equal(4, LogLines.Length);
        Assert.Contains("notread_line:[1]", LogLines[3], StringComparison.Ordinal);
    }

    [Fact]
    public void A_message_the_player_sent_is_written_as_read()
    {
        // The sender's key is the player's own here, which makes the flag 0. A message from Maren
        // is written with bNotRead 1.
        Store.OnRcvChatMsg(Private("mine", mine: true));
        Assert.Contains("bNotRead:[0]", LogLines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Every_field_the_line_keeps_comes_back_as_it_was_written_with_its_clip()
    {
        // The gcids 201 and 101 differ from the keys 200 and 100, and the careers 5 and 8 from
        // each other, so values swapped between fields would show. Both names and the text hold
        // marks that have to be escaped.
        var m = new RSPMessage
        {
            channel = 1, msg_time = $"{Today} 10:00:00", sender_nick = "Ma[r]en", sender_unique_key = Maren, recv_unique_key = Me,
            sender_vip = 3, sender_gcid = 201, sender_is_gm = 1, recv_nick = "M&e", recv_vip = 4, recv_gcid = 101, recv_is_gm = 1,
            word_content = "50%", strFromSvr = "svr", bGuildCmd = true, voice_id_client = "7_0_55_3", sender_career = 5,
            social_picture = 6, bubble_id = 1002, title_id = 7, sender_gender = 1, recv_career = 8, recv_gender = 2, bNotRead = true,
            oldtype = 9, voice_content = new ChatVoiceMsg { voice_id = 55, voice_second = 12 },
        };
        // Writing directly, without OnRcvChatMsg, puts the message into the file just as it was
        // built.
        Store.WriteChatLog(m);
        bool ok = true, expired = false;
        RSPMessage back = ChatLog.Line2ChatMsg(LogLines[0], ref ok, ref expired);

        Assert.Equal(
            (1, $"{Today} 10:00:00", "Ma[r]en", Maren, Me, 3, 201L, 1, "M&e", 4, 101L, 1),
            (back.channel, back.msg_time, back.sender_nick, back.sender_unique_key, back.recv_unique_key, back.sender_vip, back.sender_gcid,
                back.sender_is_gm, back.recv_nick, back.recv_vip, back.recv_gcid, back.recv_is_gm));
        Assert.Equal(
            ("50%", "svr", true, "7_0_55_3", 5, 6, 1002, 7, 1, 8, 2, true, 9),
            (back.word_content, back.strFromSvr, back.bGuildCmd, back.voice_id_client, back.sender_career, back.social_picture,
                back.bubble_id, back.title_id, back.sender_gender, back.recv_career, back.recv_gender, back.bNotRead, back.oldtype));
        Assert.Equal((55L, 12), (back.voice_content.voice_id, back.voice_content.voice_second));
        Assert.Contains("title_id:[7]voice_second:[12]voice_server_id:[55]sender_gender:[1]", LogLines[0], StringComparison.Ordinal);

        // The two voice tags are written only for a message with a clip. Without them
        // voice_content must read back as null, not as an empty clip.
        Store.WriteChatLog(Private("no clip"));
        Assert.Null(ChatLog.Line2ChatMsg(LogLines[1], ref ok, ref expired).voice_content);
    }

    [Theory]
    [InlineData("")]
    [InlineData("10:00")]
    [InlineData("2026-06-10T10:00:00")]
    public void A_message_whose_time_would_not_read_back_writes_no_line_and_is_logged_once(string time)
    {
        // A good line goes first, so the file exists and a single line at the end proves that the
        // bad message added nothing.
        Store.WriteChatLog(Private("Hello"));
        RSPMessage bad = Private("lost");
        bad.msg_time = time;
        Store.WriteChatLog(bad);

        Assert.Single(LogLines);
        // The error has to quote the time as it came, so that an empty one shows as a pair of
        // quotation marks.
        Assert.Single(TakeErrors(), error => error.Contains($"\"{time}\"", StringComparison.Ordinal));
    }
}
