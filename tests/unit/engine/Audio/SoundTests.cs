/*
 * Tests sound data and its playback without real audio hardware. The constructor sets up one
 * listener and one source, and tests of the mixer turn on Mixer.HasDevice and pull blocks of
 * interleaved left and right samples themselves. That flag is static, so Dispose turns it off
 * again; while it is off, playback advances with the frames instead.
 */
namespace Vorl.Tests.Engine;

public sealed class SoundTests : EngineTest
{
    // One channel at 8000 Hz and 16 bits, holding 0.5 and -1.
    private static readonly byte[] Wav = Convert.FromHexString(
        "52494646" + "28000000" + "57415645" + "666D7420" + "10000000" + "01000100401F0000803E000002001000"
        + "64617461" + "04000000" + "00400080");

    private readonly SoundListener listener;
    private readonly SoundSource source;

    public SoundTests()
    {
        listener = new SceneObject("ears").AddComponent<SoundListener>();
        source = new SceneObject("source").AddComponent<SoundSource>();
    }

    public override void Dispose()
    {
        Mixer.HasDevice = false;
        base.Dispose();
    }

    [Fact]
    public void A_wav_file_is_read_and_written_and_every_cut_of_it_is_refused()
    {
        Sound sound = Sound.FromWav("beep", Wav);

        Assert.Equal([0.5f, -1], sound.Samples);
        Assert.Equal((1, 8000), (sound.Channels, sound.SampleRate));
        Assert.Equal(Wav, sound.ToWav());
        // Covers each shorter length from the empty file to one byte missing, so no header or
        // chunk may be read beyond the end.
        for (int length = 0; length < Wav.Length; length++)
            Assert.Throws<InvalidDataException>(() => Sound.FromWav("beep", Wav.AsSpan(0, length)));
    }

    [Theory]
    [InlineData(false, new[] { 0, 0.25f, 0.5f, 0.5f, 0, 0 })]
    [InlineData(true, new[] { 0, 0.25f, 0.5f, 0.25f, 0, 0.25f })]
    public void The_mixer_resamples_and_ends_or_loops(bool loop, float[] left)
    {
        Mixer.HasDevice = true;
        (source.Sound, source.Volume, source.Loop) = (Sound.FromSamples("ramp", [0, 1], 1, Mixer.SampleRate / 2), 0.5f, loop);
        source.Play();

        float[] block = new float[12];
        Mixer.Mix(block);

        // Even places are the left channel.
        Assert.Equal(left, block.Where((_, i) => i % 2 == 0));
        Assert.Equal(loop, source.IsPlaying);
    }

    [Theory]
    [InlineData(0, 10.5f, true, 0.5f, 0.5f)]
    [InlineData(10.5f, 0, true, 0.15f, 0.5f)]
    [InlineData(0, 21, true, 0, 0)]
    [InlineData(0, 0, false, 0, 0)]
    public void A_placed_sound_fades_with_distance_and_leans_to_its_side(float x, float z, bool listening, float left, float right)
    {
        Mixer.HasDevice = true;
        (source.SpatialBlend, source.Rolloff, source.MaxDistance, source.Loop) = (1, Rolloff.Linear, 20, true);
        // One looping sample of 1 is a constant signal, so the block shows the gains directly. At
        // 10.5 the linear fall leaves half, and beyond 20 nothing.
        source.Sound = Sound.FromSamples("hum", [1], 1, Mixer.SampleRate);
        source.Play();
        source.Transform.Position = new Vector3(x, 0, z);
        listener.Enabled = listening;
        // A frame has to pass for the new position and the listener's state to reach the mixer.
        Frame();

        float[] block = new float[2];
        Mixer.Mix(block);

        Assert.Equal(left, block[0], 1e-4);
        Assert.Equal(right, block[1], 1e-4);
    }

    [Fact]
    public void Without_a_device_a_sound_still_takes_its_time()
    {
        source.Sound = Sound.FromSamples("second", new float[8000], 1, 8000);
        source.Play();

        // The sound lasts 8000 / 8000 = 1 second, so it plays at 0.9 and has ended at 1.1.
        RunFor(0.9);
        Assert.True(source.IsPlaying);
        RunFor(0.2);
        Assert.False(source.IsPlaying);
    }
}
