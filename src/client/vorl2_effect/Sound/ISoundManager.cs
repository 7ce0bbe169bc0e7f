namespace vorl_effect.sound;

/// <summary>The sound manager as the players see it.</summary>
public interface ISoundManager
{
    void AddSound(SoundPlayerBase ply);

    void RemoveSound(SoundPlayerBase ply);
}

/// <summary>Rules the fight sounds below its node.</summary>
public interface ISoundConfig
{
    /// <summary>Important sounds play even while their clip is cooling down.</summary>
    bool IsImportant { get; }
}
