/*
 * Runs the Android recorder against a scripted voice service and a fake encoder, so that no phone
 * is needed. NewRecorder hooks the recorder's events to listeners that write them into one list,
 * and the tests compare that list with what should be told after a refused start, a good clip or a
 * failed encoding. The voice object and the encoder are static on the recorder class: the
 * constructor or the test puts the fakes in, and Dispose has to put the real ones back.
 */
using Vorl.Engine;

namespace Vorl.Tests.Social;

public sealed class PhoneRecorderTests : ChatFixture
{
    private readonly ScriptedVoice voice = new();
    private readonly List<string> events = [];
    /// <summary>
    /// Field initialisers run before the constructor body and before any test, so this keeps the
    /// real encoder for Dispose to restore.
    /// </summary>
    private readonly RecordButtonBehaviourAndroid.IAacEncoder realEncoder = RecordButtonBehaviourAndroid.Encoder;

    public PhoneRecorderTests()
    {
        Lang.LoadString("chat_throw_exception=Voice trouble: {0}");
        RecordButtonBehaviourAndroid.VoiceObject = () => voice;
        AppTime.time = 10;
    }

    private RecordButtonBehaviourAndroid NewRecorder()
    {
        var recorder = new RecordButtonBehaviourAndroid();
        recorder.onRecordStart.AddLisenter(OnStart);
        recorder.onRecordCancel.AddLisenter(OnCancel);
        recorder.onRecognizeFinished.AddLisenter(OnClip);
        return recorder;
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(null)]
    public void A_start_that_the_voice_service_refuses_or_throws_at_cancels_without_starting(int? answer)
    {
        // A scripted null makes the fake service throw, while -1 is returned as an ordinary
        // refusal; both must end in a single cancel with no start before it.
        voice.Answers["RecorderStart"] = answer;
        NewRecorder().RecorderStart();

        Assert.Equal(["cancel"], events);
        Assert.Contains("RecorderCancel", voice.Calls);
        Assert.Contains(TakeErrors(), line => line.Contains(answer == null ? "error RecorderStart" : "iRet:-1", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, "clip 2")]
    [InlineData(3, "")]
    public void A_clip_is_sent_only_when_the_native_encoder_succeeds(int encoded, string told)
    {
        var encoder = new FakeEncoder(encoded);
        RecordButtonBehaviourAndroid.Encoder = encoder;
        voice.Answers["getAudioPostFix"] = "aacX";
        voice.Answers["RecorderStart"] = 0;
        RecordButtonBehaviourAndroid recorder = NewRecorder();
        recorder.InitRecorder(0, 30, false);
        recorder.RecorderStart();
        // The fake service records nothing, so the test writes the recorded sound itself before
        // stopping.
        File.WriteAllBytes(DataFolder["voicedata/voiceRecord.pcm"], new byte[64_000]);
        // After 2.2 seconds on the clock the clip is told as 2 whole seconds.
        AppTime.time += 2.2f;
        recorder.RecorderStop();
        recorder.HandleUpdate();

        // Only the clip events are compared. In the failing row the joined text is empty, which
        // means that no clip was told at all.
        Assert.Equal(told, string.Join(';', events.Where(e => e.StartsWith("clip", StringComparison.Ordinal))));
        // The encoder must be released after a failed encoding as well as after a good one.
        Assert.True(encoder.Uninitialised);
        // Errors logged by the failed encoding are taken here with their text unchecked; the good
        // row takes none.
        if (encoded != 0)
            TakeErrors();
    }

    public override void Dispose()
    {
        RecordButtonBehaviourAndroid.Encoder = realEncoder;
        RecordButtonBehaviourAndroid.VoiceObject = () => MM.sdk.GetVoiceObj();
        base.Dispose();
    }

    private void OnStart() => events.Add("start");

    private void OnCancel() => events.Add("cancel");

    private void OnClip(string text, uint seconds) => events.Add("clip " + seconds);

    /// <summary>The phone's voice service, answering by method name; a missing answer throws.</summary>
    private sealed class ScriptedVoice : INativeObject
    {
        public Dictionary<string, object> Answers { get; } = new() { ["RecorderUpdate"] = true, ["getRecordVolume"] = 2, ["getIatResultAll"] = "" };

        public List<string> Calls { get; } = [];

        /// <summary>
        /// The methods listed here answer null without a script. Any other method needs an entry
        /// that is not null, or the call throws with the method's name.
        /// </summary>
        public object Call(string method, params object[] args)
        {
            // The call is noted before it can throw, so Calls also holds the ones that failed.
            Calls.Add(method);
            if (method is "initXunFei" or "EnableXunFei" or "RecorderStop" or "RecorderCancel" or "resetAudio")
                return null;
            return Answers.TryGetValue(method, out object answer) && answer != null ? answer : throw new InvalidOperationException(method);
        }
    }

    private sealed class FakeEncoder(int encoded) : RecordButtonBehaviourAndroid.IAacEncoder
    {
        public bool Uninitialised { get; private set; }

        /// <summary>
        /// Leaves a file of one byte where the encoder's output belongs, so the recorder finds a
        /// result to read.
        /// </summary>
        public int Init(int bitrate, int channels, int sampleRate, int bitsPerSample, string output_file)
        {
            File.WriteAllBytes(output_file, [7]);
            return 0;
        }

        /// <summary>
        /// The result given in the data row decides the outcome: 0 is success, 3 a failure.
        /// </summary>
        public int Encode(byte[] pcm) => encoded;

        public int Uninit()
        {
            Uninitialised = true;
            return 0;
        }
    }
}
