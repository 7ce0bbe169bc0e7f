/*
 * Checks how long chat texts are shortened and how many messages the lists hold. ChatText.Bound
 * cuts a finished text, and ChatText.Fill puts parameters into markers and must end with the same
 * result as filling everything and then cutting. The rows of Texts serve two tests, one for the
 * cut itself and one for cutting twice. The last tests go through the store and look at a long
 * message in memory and on disk, and at a flood of messages.
 */
using entity;

namespace Vorl.Tests.Social;

public sealed class ChatTextTests : ChatFixture
{
    private static string A(int count) => new('a', count);

    private static string Times(string part, int count) => string.Concat(Enumerable.Repeat(part, count));

    /// <summary>
    /// Two limits show in these rows. Shown characters stop at 1000, with tags not counted: 980 + 6
    /// for "[Join]" + 14. The whole text, tags included, stops at 4000: 500 times the 8 characters
    /// of "&lt;b&gt;a&lt;/b&gt;". A link that would be left open is dropped from its start, and an
    /// emoji of two chars is not split at 999.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { A(1000), A(1000) },
        { A(1001), A(1000) + "..." },
        { "<color=red>" + A(1001) + "</color>", "<color=red>" + A(1000) + "..." },
        { A(990) + "<link id=team_id=1_2_0_0>[Join the team]</link>", A(990) + "..." },
        { A(980) + "<link id=team_id=1_2_0_0>[Join]</link>" + A(30), A(980) + "<link id=team_id=1_2_0_0>[Join]</link>" + A(14) + "..." },
        { A(999) + "\U0001F600\U0001F600", A(999) + "..." },
        { new string('<', 60_000), new string('<', 1000) + "..." },
        { "<link id=" + A(60_000) + ">x</link>", "<link id=" + A(991) + "..." },
        { Times("<b>a</b>", 2000), Times("<b>a</b>", 500) + "..." },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_is_cut_after_what_the_panel_shows_between_tags_and_before_a_link_left_open(string text, string kept) =>
        Assert.Equal(kept, ChatText.Bound(text));

    /// <summary>
    /// A cut text is 1000 letters and three dots, 1003 characters, so Bound has to recognise its
    /// own ending and not cut again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_cut_once_is_not_cut_again(string text, string kept) => Assert.Equal(kept, ChatText.Bound(ChatText.Bound(text)));

    // Each is bounded as the whole text filled in would be, which some of them would take a gigabyte to build.
    public static TheoryData<string, string, string> Fillings => new()
    {
        { "[var1] and [var2]", "a", "a and [var2]" },
        { Times("[var1]", 5_000), A(32_000), A(1000) + "..." },
        { A(995) + "[var1]", "<link id=team_id=1_2_0_0>[Join the team]</link>", A(995) + "..." },
        { Times("[var1]", 4_000), "<b>", Times("<b>", 1333) + "<..." },
        { A(999) + "[var1]" + A(60_000), "\U0001F600", A(999) + "..." },
    };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void Markers_are_filled_in_only_as_far_as_the_text_is_kept(string fmt, string parameter, string kept)
    {
        // Matches "[var1]" alone, so "[var2]" stays as typed. With "<b>" as parameter the 4000
        // limit decides: 1333 × 3 characters plus one "<".
        var marker = new System.Text.RegularExpressions.Regex(@"\[var1\]");
        Assert.Equal(kept, ChatText.Fill(fmt, marker, _ => parameter));
    }

    [Fact]
    public void A_long_message_is_kept_and_written_cut()
    {
        RSPMessage m = Private(A(60_000));
        m.sender_nick = new string('n', 60_000);
        Store.OnRcvChatMsg(m);

        RSPMessage kept = Store.list_chat_msg_secret.Single();
        Assert.Equal((A(1000) + "...", new string('n', 32) + "..."), (kept.word_content, kept.sender_nick));
        // The "&" right after the dots shows that the file has the cut text and nothing behind it.
        Assert.Contains("content:&" + A(1000) + "...&", LogLines.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_flood_of_messages_leaves_ten_caps_of_the_newest_in_each_list()
    {
        // World messages stop at the newest 200, from 9800 to 9999, and system messages at 400,
        // from 600 to 999. A message dropped from its channel's list leaves the common list too,
        // which therefore holds 600.
        for (int i = 0; i < 10_000; i++)
            Store.AddChatMsg(new RSPMessage { channel = ChatDefs.CHAT_TYPE_WORLD, word_content = $"{i}" });
        for (int i = 0; i < 1_000; i++)
            Store.AddChatMsg(new RSPMessage { channel = ChatDefs.CHAT_TYPE_SYSTEM, word_content = $"{i}" });

        Assert.Equal(["9800", "9999"], [Store.list_chat_msg_world[0].word_content, Store.list_chat_msg_world[^1].word_content]);
        Assert.Equal((200, 400), (Store.list_chat_msg_world.Count, Store.list_chat_msg_sys.Count));
        Assert.Equal("600", Store.list_chat_msg_sys[0].word_content);
        Assert.Equal(600, Store.list_chat_msg_all.Count);
        Assert.Equal(Store.list_chat_msg_world.Concat(Store.list_chat_msg_sys), Store.list_chat_msg_all);
    }
}
