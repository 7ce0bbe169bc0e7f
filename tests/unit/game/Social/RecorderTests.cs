/*
 * Checks the engine's own recorder with a fake microphone, and the record button with a spy in
 * place of a recorder. Speak stands for the passing of time: it queues samples, moves the clock by
 * the same span and runs one update, so that samples and time agree. The recorder's events go into
 * one list, whose order is part of what is tested. The microphone device is static, so the
 * constructor installs the fake and Dispose removes it.
 */
using entity;
using fast_ui;
using Vorl.Engine;

namespace Vorl.Tests.Social;

public sealed class RecorderTests : ChatFixture
{
    private readonly FakeMicrophone microphone = new();
    private readonly RecordButtonBehaviourEngine recorder;
    private readonly List<string> events = [];

    public RecorderTests()
    {
        Microphone.Device = microphone;
        recorder = new RecordButtonBehaviourEngine();
        recorder.audio = new SceneObject("voice_recorder_player").AddComponent<SoundSource>();
        recorder.onRecordStart.AddLisenter(OnStart);
        recorder.onRecordCancel.AddLisenter(OnCancel);
        recorder.onRecognizeFinished.AddLisenter(OnClip);
        recorder.onClipTooLong.AddLisenter(OnTooLong);
        AppTime.time = 10;
    }

    /// <summary>Speaks for a while: the microphone hears a steady tone of samples at 0.5.</summary>
    private void Speak(float seconds)
    {
        // The samples are queued before the update runs, because the update is when the recorder
        // can fetch them from the device.
        microphone.Pending += (int)(seconds * RecordButtonBehaviourBase.RECORD_FREQ);
        AppTime.time += seconds;
        recorder.HandleUpdate();
    }

    [Fact]
    public void A_clip_holds_only_what_was_recorded_as_samples_high_byte_first()
    {
        recorder.InitRecorder(0, 30, false);
        recorder.RecorderStart();
        Speak(1.25f);
        recorder.RecorderStop();

        byte[] clip = recorder.getRecordingVoiceData();
        // At 16,000 samples a second, 1.25 seconds give 20,000 samples of two bytes each, with no
        // unused buffer space behind them.
        Assert.Equal(20_000 * 2, clip.Length);
        // The tone of 0.5 times 32767 is 16383.5, cut to 16383 or 0x3FFF, so the high byte 0x3F
        // comes first.
        Assert.Equal([0x3F, 0xFF], clip[..2]);
        Assert.Equal(["start", "clip 1"], events);
        Assert.False(microphone.IsOpen);
    }

    [Fact]
    public void A_clip_too_long_for_one_message_is_refused_and_one_under_a_second_is_cancelled()
    {
        recorder.InitRecorder(0, 30, false);
        recorder.RecorderStart();
        // 2.5 seconds give 40,000 samples or 80,000 bytes, which is refused, while the 40,000
        // bytes of the test above pass.
        Speak(2.5f);
        recorder.RecorderStop();
        Assert.Null(recorder.getRecordingVoiceData());

        // The same recorder must be able to start again after a refusal.
        recorder.RecorderStart();
        Speak(0.5f);
        recorder.RecorderStop();
        // The refused clip tells its size in bytes and neither a clip nor a cancel; the half
        // second tells only a cancel.
        Assert.Equal(["start", "too long 80000", "start", "cancel"], events);
    }

    [Fact]
    public void Cancelling_a_recording_ends_the_microphone_and_the_source_but_leaves_playback_alone()
    {
        recorder.RecorderStart();
        Speak(0.2f);
        recorder.RecorderCancel();
        Assert.False(microphone.IsOpen);
        Assert.False(Microphone.IsRecording);

        // Despite its ending, the file holds three raw samples, not encoded sound, and playback
        // has to read them as such.
        File.WriteAllBytes(DataFolder["voicedata/7_0_55_1.aac"], RecordButtonBehaviourEngine.ShortArrToBytes([1000, -1000, 32767]));
        Assert.Equal(0, recorder.PlayLocalVoiceDataFile("7_0_55_1"));
        // No recording is running now, so this cancel must not stop the sound that is being
        // played.
        recorder.RecorderCancel();
        Assert.True(recorder.audio.IsPlaying);
        Assert.Equal(3, recorder.audio.Sound.Frames);
        // The second sample comes back as -1000 / 32767, about -0.03052, compared to five
        // decimals.
        Assert.Equal(-1000f / 32767, recorder.audio.Sound.Samples[1], 5);
    }

    /// <summary>
    /// The limit itself already cancels, in either direction: 270 units up or down cancel, and 269
    /// still stop.
    /// </summary>
    [Theory]
    [InlineData(270, "cancel")]
    [InlineData(-270, "cancel")]
    [InlineData(269, "stop")]
    public void Letting_go_a_quarter_of_the_screen_away_cancels_and_nearer_stops(float slide, string ending)
    {
        var button = new SceneObject("voice_chat").AddComponent<RecordButtonBehaviourUI>();
        var spy = new SpyRecorder();
        button.SetRecordButtonBehaviour(spy);

        // The slide is given in interface units but touches arrive in pixels, so it is converted
        // to keep the limit the same at any scale.
        float pixels = slide * RecordButtonBehaviourUI.PixelsPerUnit;
        button.OnDown(new TouchInfo { position = new Vector2(400, 300) });
        // The finger also drifts 20 pixels sideways, which must not tip the 269 units over into a
        // cancel.
        button.OnUp(new TouchInfo { position = new Vector2(420, 300 + pixels) });
        Assert.Equal(ending, spy.Ending);
    }

    private void OnStart() => events.Add("start");

    private void OnCancel() => events.Add("cancel");

    private void OnClip(string text, uint seconds) => events.Add("clip " + seconds);

    private void OnTooLong(int bytes) => events.Add("too long " + bytes);

    public override void Dispose()
    {
        // Recording is ended while the fake is still installed; only then is the device taken
        // away.
        Microphone.Stop();
        Microphone.Device = null;
        base.Dispose();
    }

    private sealed class FakeMicrophone : IMicrophoneDevice
    {
        public int Pending { get; set; }

        public bool IsOpen { get; private set; }

        public bool IsPresent => true;

        public bool Open(int sampleRate) => IsOpen = true;

        /// <summary>
        /// Hands out no more than what is queued and takes it off the queue, so a reader that loops
        /// gets 0 once the spoken time is used up.
        /// </summary>
        public int Read(Span<float> samples)
        {
            int count = Math.Min(Pending, samples.Length);
            samples[..count].Fill(0.5f);
            Pending -= count;
            return count;
        }

        public void Close() => IsOpen = false;
    }

    private sealed class SpyRecorder : RecordButtonBehaviourBase
    {
        /// <summary>
        /// Stays empty when the button calls neither ending, so a missing call fails the test too.
        /// </summary>
        public string Ending { get; private set; } = "";

        public override void RecorderStop() => Ending = "stop";

        public override void RecorderCancel() => Ending = "cancel";
    }
}
