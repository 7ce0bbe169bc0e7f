/*
 * Writes private chat messages to the log on disk, loads them back and checks which lines survive,
 * in what order, and what counts as unread. Most tests call Write, then LoadAgain, and compare
 * both the store's lists in memory and the lines left in the file, because a load can also rewrite
 * or delete that file. The static ChatLog.gs_chatlog has to be cleared between writing and
 * loading, which LoadAgain does. Other tests damage the file by hand, place voice clips beside it,
 * or trim the lists without a load.
 */
using System.Globalization;
using System.Text;
using entity;

namespace Vorl.Tests.Social;

public sealed class ChatLogLoadTests : ChatFixture
{
    /// <summary>
    /// Minutes count from ten o'clock: At(75) gives hour 10 + 1 and minute 15, so "11:15:00". The
    /// zero padding keeps the width fixed, and a different minute for each line leaves no doubt
    /// about which is newest.
    /// </summary>
    private static string At(int minute) => (10 + minute / 60).ToString("00", CultureInfo.InvariantCulture) + ":"
        + (minute % 60).ToString("00", CultureInfo.InvariantCulture) + ":00";

    /// <summary>
    /// The messages are written one at a time in argument order, so that is also their order in the
    /// file.
    /// </summary>
    private void Write(params RSPMessage[] messages)
    {
        foreach (RSPMessage m in messages)
            Store.WriteChatLog(m);
    }

    /// <summary>Starts again as at the next log-in: a new store reads the files.</summary>
    private bool LoadAgain()
    {
        ChatLog.gs_chatlog = null;
        return Store.LoadChatLog(false, true);
    }

    [Fact]
    public void The_newest_twenty_lines_come_back_and_the_file_is_rewritten_without_the_rest()
    {
        Write([.. Enumerable.Range(0, 25).Select(i => Private("line " + i, At(i)))]);

        Assert.True(LoadAgain());

        Assert.Equal(Enumerable.Range(5, 20).Select(i => "line " + i), Store.list_chat_msg_secret.Select(m => m.word_content));
        Assert.Equal(20, LogLines.Length);
        Assert.Contains("content:&line 5&", LogLines[0], StringComparison.Ordinal);
        // The first load cut the file from 25 lines to 20 and returned true. This one finds
        // nothing left to cut and returns false.
        Assert.False(LoadAgain());
    }

    [Fact]
    public void Messages_of_one_second_keep_the_order_of_the_file()
    {
        // No time is passed, so the 22 messages share one and sorting by time cannot order them.
        // Position in the file has to decide: 0 and 1 are dropped and 2 to 21 stay in sequence.
        Write([.. Enumerable.Range(0, 22).Select(i => Private("same " + i))]);

        LoadAgain();
        string[] expected = [.. Enumerable.Range(2, 20).Select(i => "same " + i)];
        Assert.Equal(expected, Store.list_chat_msg_secret.Select(m => m.word_content));
        // The 9 is the length of "content:&", so the slice starts at the first character of the
        // text. A line without "&strFromSvr" would make the range throw, which also fails the
        // test.
        Assert.Equal(expected, LogLines.Select(line => line[(line.IndexOf("content:&", StringComparison.Ordinal) + 9)..line.IndexOf("&strFromSvr", StringComparison.Ordinal)]));
    }

    [Fact]
    public void Only_what_came_after_the_newest_marker_counts_as_unread_also_after_a_rewrite()
    {
        // Nineteen old lines, the marker and two new ones make 22 entries, enough to go past
        // twenty and force the rewrite.
        Write([.. Enumerable.Range(0, 19).Select(i => Private("old " + i, At(i)))]);
        Write(new RSPMessage { channel = 1, sender_unique_key = Maren, recv_unique_key = Me, msg_time = $"{Today} {At(19)}", notread_line = 1, bNotRead = false });
        Write(Private("new 1", At(20)), Private("new 2", At(21)));

        Assert.True(LoadAgain());
        // The unread count comes from the position of the marker: two messages lie after it. The
        // flags on the loaded messages cannot supply it, as they are all false.
        Assert.Equal(2, Store.list_chat_players.Single().notRead_num);
        Assert.Equal("new 2", Store.list_chat_players[0].word_content);
        Assert.All(Store.list_chat_msg_secret, m => Assert.False(m.bNotRead));

        // The marker went with the rewrite; the lines before it were written as read.
        Assert.DoesNotContain(LogLines, line => line.Contains("notread_line:[1]", StringComparison.Ordinal));
        // With the marker gone from the file, this load has to reach the same count of 2 from what
        // the rewrite stored in the lines.
        LoadAgain();
        Assert.Equal(2, Store.list_chat_players.Single().notRead_num);
    }

    [Fact]
    public void A_conversation_whose_lines_have_all_expired_is_deleted_and_has_no_summary()
    {
        RSPMessage old = Private("yesterday");
        // The file itself has just been written, so it is the time inside the message that makes
        // the line expire.
        old.msg_time = "2026-06-09 09:00:00";
        Write(old);

        Assert.True(LoadAgain());
        Assert.Empty(Store.list_chat_players);
        Assert.Empty(Store.list_chat_msg_secret);
        Assert.False(File.Exists(LogFile));
    }

    [Fact]
    public void Damaged_lines_and_stray_files_are_passed_over_and_the_rest_is_read()
    {
        Write(Private("first", At(0)));
        // The bad lines stand between two good ones, so a reader that gave up at the first of them
        // would lose "second".
        File.AppendAllText(LogFile, "version:[2] iChatType:[x]DT:[2026-06-10 10:01:00]\n" + "garbage\n", Encoding.UTF8);
        Write(Private("second", At(2)));
        File.WriteAllText(DataFolder["logs/chatlog3_secret_100-abc.log"], "x");
        File.WriteAllText(DataFolder["logs/notes.txt"], "x");

        LoadAgain();
        Assert.Equal(["first", "second"], Store.list_chat_msg_secret.Select(m => m.word_content));
        Assert.Single(Store.list_chat_players);
    }

    /// <summary>A run killed in the middle of a line leaves the file cut there: after some bytes of it, or before its last ones.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    [InlineData(-60)]
    [InlineData(-2)]
    [InlineData(-1)]
    public void A_line_cut_short_by_a_kill_loses_no_line_before_it_nor_the_next_one(int kept_bytes)
    {
        Write(Private("first", At(0)), Private("second", At(1)));
        // The size is taken before and after the third line to learn how many bytes that line has.
        // A positive kept_bytes keeps that many of them, a negative one takes that many off the
        // end.
        long whole = new FileInfo(LogFile).Length;
        Write(Private("third", At(2)));
        long length = new FileInfo(LogFile).Length - whole;
        using (var file = new FileStream(LogFile, FileMode.Open))
            file.SetLength(whole + (kept_bytes > 0 ? kept_bytes : length + kept_bytes));

        LoadAgain();
        // Written after a load of the cut file. If it were joined to the leftover fragment, it
        // would be lost along with it.
        Write(Private("fourth", At(3)));
        LoadAgain();

        // The cut line itself comes back whole or not at all.
        string[] texts = [.. Store.list_chat_msg_secret.Select(m => m.word_content)];
        Assert.Equal(["first", "second", "fourth"], texts.Where(text => text != "third"));
        Assert.InRange(texts.Length, 3, 4);
        Assert.True(kept_bytes != -1 || texts.Contains("third"), "A line that lacks only its newline is whole.");
    }

    [Fact]
    public void Clips_of_public_channels_go_at_the_load_and_those_of_private_chat_stay()
    {
        _ = Store;
        // The first two names differ in their second number alone: with 0 the clip is deleted,
        // with 9 it stays. The third name does not have this form and is left in place.
        foreach (string clip in (string[])["7_0_55_3", "7_9_55_3", "voiceRecord"])
            File.WriteAllBytes(DataFolder[$"voicedata/{clip}.aac"], [1]);

        LoadAgain();
        // GetFiles promises no order, hence the sort.
        Assert.Equal(["7_9_55_3", "voiceRecord"], Directory.GetFiles(DataFolder["voicedata"]).Select(Path.GetFileNameWithoutExtension).Order());
    }

    [Fact]
    public void Reading_a_conversation_back_marks_it_read_and_one_without_a_file_is_left_alone()
    {
        Write([.. Enumerable.Range(0, 25).Select(i => Private("line " + i, At(i)))]);
        LoadAgain();
        Write([.. Enumerable.Range(25, 3).Select(i => Private("line " + i, At(i)))]);
        Store.ReadCertainSecrete(Store.list_chat_players[0]);
        Assert.Equal(Enumerable.Range(7, 21).Select(i => "line " + i), Store.list_chat_msg_secret.Select(m => m.word_content));
        Assert.All(Store.list_chat_msg_secret, m => Assert.False(m.bNotRead));

        // This message is added in memory under another sender and has no file, so a read that
        // emptied the conversation first would lose it.
        RSPMessage stranger = Private("kept in memory");
        (stranger.sender_unique_key, stranger.sender_gcid) = (300, 300);
        Store.AddChatMsg(stranger);
        Store.ReadCertainSecrete(stranger);
        Assert.Contains(stranger, Store.list_chat_msg_secret);
    }

    [Fact]
    public void The_trim_keeps_twenty_of_each_channel_and_empties_only_some_channels()
    {
        for (int i = 0; i < 25; i++)
        {
            Store.AddChatMsg(new RSPMessage { channel = ChatDefs.CHAT_TYPE_HIRE, word_content = "hire " + i });
            Store.AddChatMsg(new RSPMessage { channel = ChatDefs.CHAT_TYPE_WORLD, word_content = "world " + i });
        }

        // Each channel is cut by itself: 20 hire and 20 world messages remain, 40 in the common
        // list, and "hire 5" is the oldest of its kind.
        Store.UpdateChatLog(true);
        Assert.Equal(20, Store.list_chat_msg_hire.Count);
        Assert.Equal(40, Store.list_chat_msg_all.Count);
        Assert.Equal("hire 5", Store.list_chat_msg_all.First(m => m.channel == ChatDefs.CHAT_TYPE_HIRE).word_content);

        Store.AddChatMsg(new RSPMessage { channel = ChatDefs.CHAT_TYPE_NEAR });
        // The result tells whether the channel was emptied: false leaves the nearby message where
        // it is, true clears the world list.
        Assert.False(Store.ClearMsgByChannel(ChatDefs.CHAT_TYPE_NEAR));
        Assert.Single(Store.list_chat_msg_near);
        Assert.True(Store.ClearMsgByChannel(ChatDefs.CHAT_TYPE_WORLD));
        Assert.Empty(Store.list_chat_msg_world);
    }
}
