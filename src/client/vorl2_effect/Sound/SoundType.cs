namespace vorl_effect.sound;

/// <summary>The kinds of sound, each with its own volume setting.</summary>
public enum SoundType
{
    BGM,
    SceneEnv,
    Fight,
    UI,
    Speak,
    COUNT,
    Unknown,
}

/// <summary>The sample rates that clips are stored at.</summary>
public enum SampleRate : uint
{
    _8000 = 8000,
    _11025 = 11025,
    _22050 = 22050,
    _44100 = 44100,
}
