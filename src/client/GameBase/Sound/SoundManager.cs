using vorl_effect.sound;

/// <summary>Plays the music and keeps the volumes.</summary>
[Unbuilt]
public class SoundManager : Component
{
    public static SoundManager instance;

    public static void Init() => instance = SceneNodeUtils.CreateManager<SoundManager>();

    public void PlayBgm(string res_id, bool loop) { }

    public void SetOpen(SoundType type, bool open) { }

    public void SetVolume(SoundType type, float volume) { }
}
