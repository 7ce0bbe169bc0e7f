/*
 * Drives Microphone with a fake device whose samples carry the number of the read that gave them,
 * so the finished sound shows which read filled which place.
 */
namespace Vorl.Tests.Audio;

public sealed class MicrophoneTests : EngineTest
{
    [Fact]
    public void A_recording_fills_its_sound_and_then_closes_the_device()
    {
        // Without a device there is nothing to record from, and Start gives null.
        Assert.Null(Microphone.Start(seconds: 1, sampleRate: 5));
        var voice = new Voice();
        Microphone.Device = voice;

        Sound sound = Microphone.Start(seconds: 1, sampleRate: 5);
        // Start itself makes the first read, so two samples are there before any frame has passed.
        Assert.Equal(2, Microphone.Position);
        Assert.True(Microphone.IsRecording && voice.IsOpen);
        Frames(3);

        // Five samples need three reads of 2, 2 and 1.
        Assert.Equal([1, 1, 2, 2, 3], sound.Samples);
        Assert.False(Microphone.IsRecording || voice.IsOpen);
    }

    public override void Dispose()
    {
        // The device is static and would otherwise stay for later tests.
        Microphone.Device = null;
        base.Dispose();
    }

    /// <summary>Gives two samples a read, each holding the number of that read.</summary>
    private sealed class Voice : IMicrophoneDevice
    {
        private int reads;

        public bool IsPresent => true;

        public bool IsOpen { get; private set; }

        public bool Open(int sampleRate) => IsOpen = true;

        public int Read(Span<float> samples)
        {
            int count = Math.Min(samples.Length, 2);
            samples[..count].Fill(++reads);
            return count;
        }

        public void Close() => IsOpen = false;
    }
}
