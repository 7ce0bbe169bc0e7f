using System.Diagnostics;
using System.Globalization;
using entity;
using protobuf;
using Vorl.Engine;
using Vorl.Sandbox;

namespace Vorl.Tests.Faults;

/// <summary>
/// The frames in which the client takes in and lays out a chat message whose markers and parameter would fill in to hundreds of
/// millions of letters, once and then six in one go, each take less than a frame of the game's own work.
/// </summary>
public sealed class HostileTextFramesPlaythrough : Playthrough
{
    // The game's frame at 30 frames a second.
    private const double FrameMs = 1000.0 / Clock.DefaultFrameRate;

    // The markers and the parameter of the amplified message: 62 KB on the wire, 160 million characters filled in.
    private const int Markers = 5_000, ParameterLength = 32_000;
    private const int Burst = 6;

    // The frames watched once the messages are in: the strip and the crossing lay them out over the next few.
    private const int LayoutFrames = 2 * Clock.DefaultFrameRate;
    private const int LongestWaitFrames = 30 * Clock.DefaultFrameRate;

    // Someone the sandbox does not know, as a server may pass on anyone's message.
    private const long Speaker = (1L << 36) + 4242;

    private static readonly string Amplified = string.Concat(Enumerable.Repeat("[var1]", Markers));

    private int sent;

    [Fact]
    public void Each_frame_that_takes_in_chat_that_would_fill_in_to_a_gigabyte_takes_less_than_a_frame() => Play(() =>
    {
        LogIn();
        long me = PluginMM.role.model.role.unique_key;
        var encoder = new PB_Encoder(new PublishedFiles(Sandbox.Options.Content).LoadSchema(), PB_Presence.Server);
        TakesPictures = false;

        // An ordinary message of the same shape first, so that what is measured is the work of the long ones, not the first call
        // of the code that takes any message in.
        Say(encoder, me, "Meet me at [var1].", "the well");
        WaitUntil(() => Received() == 1);
        Wait(2);

        (double Cpu, double OnClock)[] once = Measure(encoder, me, 1, 2);
        (double Cpu, double OnClock)[] burst = Measure(encoder, me, Burst, 2 + Burst);

        TakePicture("hostile_text_frames");
        File.WriteAllText(Path.Combine(Repo.Artifacts, "hostile-text-frame-figures.txt"),
            $"load: {File.ReadAllText("/proc/loadavg").Trim()}\n" + Describe("one message", once) + Describe($"{Burst} at once", burst));
        Assert.All(once.Concat(burst), frame => Assert.InRange(frame.Cpu, 0, FrameMs));
    });

    private static string Describe(string what, (double Cpu, double OnClock)[] frames)
    {
        static string Of(IEnumerable<double> ms)
        {
            double[] sorted = [.. ms.Order()];
            return string.Create(CultureInfo.InvariantCulture, $"most {sorted[^1]:0.0} ms, median {sorted[sorted.Length / 2]:0.0} ms");
        }

        return $"{what}, {frames.Length} frames: main thread's processor time {Of(frames.Select(frame => frame.Cpu))}; "
            + $"on the clock {Of(frames.Select(frame => frame.OnClock))}\n";
    }

    /// <summary>
    /// Sends the amplified message this many times in one go, and gives the main thread's processor time and the time on the clock
    /// of each frame until they are all in and a little after. A frame here holds the harness's few steps too, so each is a little
    /// more than the game's own; the processor time hardly grows with what else the machine runs, the time on the clock does.
    /// </summary>
    private (double Cpu, double OnClock)[] Measure(PB_Encoder encoder, long me, int count, int received)
    {
        for (int i = 0; i < count; i++)
            Say(encoder, me, Amplified, new string('x', ParameterLength));

        List<(double Cpu, double OnClock)> frames = [];
        for (int after = 0; after < LayoutFrames; after += Received() == received ? 1 : 0)
        {
            Assert.True(frames.Count < LongestWaitFrames, "The messages never came in.");
            double cpu = ThreadTimes.OwnMs();
            long start = Stopwatch.GetTimestamp();
            Frame();
            frames.Add((ThreadTimes.OwnMs() - cpu, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        }

        return [.. frames];
    }

    private static int Received() => ChatLog.gs_chatlog.list_chat_msg_secret.Count(m => m.sender_unique_key == Speaker);

    /// <summary>A private message with one string parameter, handed on by the server as it came, in one frame.</summary>
    private void Say(PB_Encoder encoder, long me, string text, string parameter)
    {
        var message = new RSPMessage
        {
            channel = ChatDefs.CHAT_TYPE_SECRET,
            word_content = text,
            lang_tips = new LangTips
            {
                tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = parameter }],
            },
            msg_time = $"2026-06-10 10:00:{sent++:00}",
            sender_nick = "Loud",
            sender_unique_key = Speaker,
            sender_gcid = Speaker,
            recv_unique_key = me,
            social_picture = 1,
        };
        var body = new MemoryStream();
        using (var writer = new BinaryWriter(body))
            encoder.Encode(writer, new B2C_CHAT_RSP { msg = message });
        Assert.Equal("", Sandbox.Command($"frame {(int)OpCodes_S2C.B2C_CHAT_RSP} {Convert.ToHexString(body.ToArray())}"));
    }
}
