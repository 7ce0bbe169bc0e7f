/*
 * Checks music fades, layers, track lists, volume settings and clip cooldowns by the sound that
 * comes out of the mixer. The constructor offers the music archives, switches the device on and
 * only then initialises SoundManager. Tests ask for music, wait with IsSounding until its source
 * plays, then call Listen, which advances game and mixer together and returns the level reached.
 * The device flag and the manager are static, so Dispose resets them.
 */
using vorl_anim.playable;
using vorl_effect.sound;

namespace Vorl.Tests.Effects;

/// <summary>Listens to the mixed samples. Each track is a constant level, so what is heard tells which plays, and how loud.</summary>
public sealed class SoundTests : EffectTest
{
    private const float Calm = 0.5f;
    private const float Storm = -0.25f;
    private const double Tolerance = 0.02;

    private readonly float[] _block = new float[Mixer.SampleRate / Clock.DefaultFrameRate * 2];

    public SoundTests()
    {
        Offer(Track("calm", Calm, 20), Track("storm", Storm, 20), Track("up", 0.5f, 1), Track("down", -0.5f, 1));
        Mixer.HasDevice = true;
        SoundManager.Init();
    }

    private static SoundManager Sounds => SoundManager.instance;

    public override void Dispose()
    {
        Mixer.HasDevice = false;
        SoundPlayerBase.mgr = null;
        base.Dispose();
    }

    /// <summary>
    /// Calm plays at 0.5, so halfway through either fade the level is 0.25. Asking again for the
    /// track that is already playing must not restart its fade. The stop is heard at 1 second and
    /// again at 2.2, when the silence must be exact.
    /// </summary>
    [Fact]
    public void Music_fades_in_over_three_seconds_and_out_over_two()
    {
        StartCalm();
        Assert.Equal(Calm / 2, Listen(1.5f), Tolerance);
        Assert.Equal(Calm, Listen(1.5f), Tolerance);

        Sounds.PlayBgm("calm", loop: true);
        Assert.Equal(Calm, Listen(1), Tolerance);

        Sounds.StopBgm(stop_now: false);
        Assert.Equal(Calm / 2, Listen(1), Tolerance);
        Assert.Equal(0, Listen(1.2f));
        Assert.False(Sounds.IsBgmPlaying);
    }

    /// <summary>
    /// A layer with an empty track silences the music and has no source to wait for. Listening for
    /// 3.1 seconds outlasts the three-second fade.
    /// </summary>
    [Theory]
    [InlineData("storm", Storm)]
    [InlineData("", 0)]
    public void A_pushed_layer_covers_the_music_until_it_is_popped(string track, float level)
    {
        StartCalm();
        Listen(3);
        Sounds.PushBgm("scenario_bgm", track, loop: true);
        if (track != "")
        {
            RunUntil(() => IsSounding(track));
        }

        Assert.Equal(level, Listen(3.1f), Tolerance);
        Sounds.PopBgm("scenario_bgm");
        Assert.Equal(Calm, Listen(3.1f), Tolerance);
    }

    /// <summary>
    /// "up" is positive and "down" negative, each one second long, so the sign half a second in
    /// tells which one plays. Neighbouring turns must differ; which track comes first is left open.
    /// </summary>
    [Fact]
    public void A_list_of_two_tracks_alternates()
    {
        Sounds.PlayBgm("up|down", loop: true);
        List<bool> signs = [];
        for (int i = 0; i < 6; i++)
        {
            RunUntil(() => IsSounding("up|down"));
            signs.Add(Listen(0.5f) > 0);
            while (IsSounding("up|down"))
            {
                Listen(0.03f);
            }
        }

        Assert.All(signs.Zip(signs.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void A_setting_reaches_only_its_own_type_and_a_hidden_scene_silences_the_fight()
    {
        StartCalm();
        Listen(3);
        Sounds.SetVolume(SoundType.BGM, 0.2f);
        Sounds.SetOpen(SoundType.UI, false);
        Assert.Equal(Calm * 0.2, Listen(0.1f), Tolerance);

        Sounds.StopBgm(stop_now: true);
        Clang(important: false);
        // The clang is heard at its full 0.5: neither the music's volume of 0.2 nor the closed UI
        // type touches it.
        Assert.Equal(Calm, Listen(0.1f), Tolerance);
        Sounds.SetOpen(SoundOpt.UIHideFight, false);
        Assert.Equal(0, Listen(0.1f));
    }

    [Fact]
    public void A_clip_that_is_cooling_down_plays_only_for_an_important_cast()
    {
        // The array is filled before the first IsPlaying is read, so the three casts follow each
        // other with no frame between them. The second falls into the cooldown of the first, and
        // the third ignores it.
        Assert.Equal([true, false, true], new[] { Clang(false), Clang(false), Clang(true) }.Select(source => source.IsPlaying));
        Listen(0.2f);
        Assert.True(Clang(important: false).IsPlaying);
    }

    private static Sound Level(string name, float level, int seconds) =>
        Sound.FromSamples(name, [.. Enumerable.Repeat(level, 8000 * seconds)], 1, 8000);

    private static (string, ArchiveWriter) Track(string name, float level, int seconds) =>
        ($"bgm_{name}.ab", new ArchiveWriter().Add(name + AssetKinds.Sound, Level(name, level, seconds)));

    /// <summary>
    /// A list has a single source, named after the whole string, such as "bgm_up|down".
    /// </summary>
    private static bool IsSounding(string track) => Sounds.Transform.Find("bgm_" + track).GetComponent<SoundSource>().IsPlaying;

    private static SoundSource Clang(bool important)
    {
        var skill = new SceneObject("skill", active: false);
        skill.AddComponent<SkillPlayer>().play_skill = new RecordedCast { IsSoundImportant = important };
        SoundSource source = skill.CreateChild("sound").AddComponent<FightSoundPlayer>().GetSource();
        source.Sound = Level("clang", Calm, 2);
        // Activated last, when the cast and the clip are in place, because activation is what
        // starts the sound.
        skill.SetActive(true);
        return source;
    }

    private void StartCalm()
    {
        Sounds.PlayBgm("calm", loop: true);
        RunUntil(() => IsSounding("calm"));
    }

    /// <summary>Runs the game and the mixer side by side, and returns the last sample.</summary>
    private float Listen(float seconds)
    {
        for (int frame = 0; frame < Maths.RoundToInt(seconds * Clock.DefaultFrameRate); frame++)
        {
            Frame();
            // Mixed after the frame, so the block carries the volumes that this frame has set.
            Mixer.Mix(_block);
        }

        return _block[^1];
    }
}
