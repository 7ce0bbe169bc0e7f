using System.Diagnostics;
using System.Text.Json;
using entity;
using protobuf;
using Vorl.Sandbox;
using Vorl.Tests.Desktop;

namespace Vorl.Tests.Faults;

/// <summary>
/// The real program, in its window, takes what a hostile player or server may say in chat: a message whose markers and parameter
/// would fill in to hundreds of millions of letters, once and then six times over; the game master's tags that no label obeys; a
/// private message of line breaks, and a sender's name as long as a frame holds. It stays within its memory and answers at once.
/// </summary>
public sealed class HostileTextPlaythrough : WindowsInOneWorld
{
    private const long MostResidentBytes = 600L * 1024 * 1024;
    private const string Account = "ada";

    // The markers and the parameter of the amplified message: 62 KB on the wire, 160 million characters filled in.
    private const int Markers = 5_000, ParameterLength = 32_000;
    private const int LineBreaks = 29_000, LongName = 60_000;

    // Someone the sandbox does not know, as a server may pass on anyone's message.
    private const long Speaker = (1L << 36) + 4242;

    // The window answers a screenshot's key on its next frame. The quickest answer of a few still varies by a frame or two from one
    // round to the next on a machine without a GPU that other programs keep busy, so it may take up to twice as long as before the
    // attacks; the messages filled in whole made it three seconds.
    private const int SlowerAtMost = 2;
    private const int Samples = 9;

    private long mostResident;
    private int sent;

    [Fact]
    public void Chat_that_would_fill_in_to_a_gigabyte_tags_line_breaks_and_a_long_name_leave_the_window_answering_within_its_memory()
    {
        Seat ada = Sit(Account);
        LogIn(ada, "Ada", 64, 50);
        long me = UniqueKey(ada);
        var encoder = new PB_Encoder(new PublishedFiles(Sandbox.Options.Content).LoadSchema(), PB_Presence.Server);
        using var watching = new CancellationTokenSource();
        Thread watch = new(() => WatchMemory(ada.Game, watching.Token)) { IsBackground = true };
        watch.Start();

        TimeSpan before = Answer(ada);
        string amplified = string.Concat(Enumerable.Repeat("[var1]", Markers));
        Say(ada, encoder, Private(me, amplified, Amplifying()));
        AwaitLogLines(ada, me, 1);
        TimeSpan afterOne = Answer(ada);
        for (int i = 1; i < 6; i++)
            Say(ada, encoder, Private(me, amplified, Amplifying()));
        AwaitLogLines(ada, me, 6);
        TimeSpan afterSix = Answer(ada);
        Keep(Settled(ada), "hostile_text_amplified");
        Thread.Sleep(TimeSpan.FromSeconds(8));
        TimeSpan crossed = Answer(ada);

        Say(ada, encoder, Said(ChatDefs.CHAT_TYPE_WORLD, ChatDefs.GM_UNIQUE_KEY, 0, "",
            "<size=200%>Market day</size> <u>in the square</u>, <s>no</s> <color=gold1>prizes</color> for all!"));
        Keep(Settled(ada), "hostile_text_official");

        string columns = string.Join('\n', Enumerable.Range(0, LineBreaks + 1).Select(i => (char)('a' + (i % 26))));
        Say(ada, encoder, Private(me, columns));
        AwaitLogLines(ada, me, 7);
        Keep(Settled(ada), "hostile_text_line_breaks");

        Say(ada, encoder, Said(ChatDefs.CHAT_TYPE_WORLD, Speaker, 0, new string('N', LongName), "This message shows after the name."));
        Keep(Settled(ada), "hostile_text_long_name");

        watching.Cancel();
        watch.Join();
        File.WriteAllText(Path.Combine(Repo.Artifacts, "hostile-text-chat-figures.txt"),
            $"most resident: {mostResident / (1024 * 1024)} MB\nscreenshot before: {before.TotalMilliseconds:0} ms, after one: "
            + $"{afterOne.TotalMilliseconds:0} ms, after six: {afterSix.TotalMilliseconds:0} ms, once they crossed: {crossed.TotalMilliseconds:0} ms\n");
        Assert.InRange(mostResident, 1, MostResidentBytes);
        Assert.All([afterOne, afterSix, crossed], answer => Assert.InRange(answer, TimeSpan.Zero, SlowerAtMost * before));
        CloseEveryWindow();
        Finished = true;
    }

    private static LangTips Amplifying() => new()
    {
        tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = new string('x', ParameterLength) }],
    };

    private RSPMessage Private(long me, string text, LangTips tips = null) => Said(ChatDefs.CHAT_TYPE_SECRET, Speaker, me, "Loud", text, tips);

    private RSPMessage Said(int channel, long sender, long receiver, string nick, string text, LangTips tips = null) => new()
    {
        channel = channel,
        word_content = text,
        lang_tips = tips,
        msg_time = $"2026-06-10 10:{sent / 60:00}:{sent++ % 60:00}",
        sender_nick = nick,
        sender_unique_key = sender,
        sender_gcid = sender,
        recv_unique_key = receiver,
        social_picture = 1,
    };

    /// <summary>The server hands the message on as it came, in one frame.</summary>
    private void Say(Seat seat, PB_Encoder encoder, RSPMessage m)
    {
        var body = new MemoryStream();
        using (var writer = new BinaryWriter(body))
            encoder.Encode(writer, new B2C_CHAT_RSP { msg = m });
        Assert.Equal("", Sandbox.Command($"frame {(int)OpCodes_S2C.B2C_CHAT_RSP} {Convert.ToHexString(body.ToArray())}", seat.Id));
    }

    /// <summary>Private messages are written to the player's log as they arrive: its lines count those the game has taken in.</summary>
    private void AwaitLogLines(Seat seat, long me, int count)
    {
        string log = Path.Combine(Data[Account], "logs", $"chatlog3_secret_{me}-{Speaker}.log");
        seat.Game.WaitUntil($"the log held {count} private messages",
            () => File.Exists(log) && GameProcess.TextOf(log).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length == count, Patience);
        Assert.All(File.ReadAllLines(log), line => Assert.InRange(line.Length, 1, 2 * ChatText.MaxShown));
    }

    /// <summary>
    /// The quickest of a few screenshots' round trips: the game answers the key on its next frame, and the quickest is the one that
    /// the other programs on the machine held up least.
    /// </summary>
    private static TimeSpan Answer(Seat seat)
    {
        TimeSpan quickest = TimeSpan.MaxValue;
        for (int i = 0; i < Samples; i++)
        {
            var clock = Stopwatch.StartNew();
            seat.Game.Screenshot();
            quickest = clock.Elapsed < quickest ? clock.Elapsed : quickest;
        }
        return quickest;
    }

    private long UniqueKey(Seat seat)
    {
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data["sandbox"], "characters", $"{seat.Id}.json")));
        return saved.RootElement.GetProperty("Role").GetProperty("unique_key").GetInt64();
    }

    private void WatchMemory(GameProcess game, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            foreach ((int id, string command) in game.Family.Where(member => member.Command.Contains("Vorl.Desktop")))
            {
                using Process member = Process.GetProcessById(id);
                mostResident = Math.Max(mostResident, member.WorkingSet64);
            }
            Thread.Sleep(50);
        }
    }
}
