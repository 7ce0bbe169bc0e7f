namespace vorl_effect;

/// <summary>Marks an effect whose timing comes from a skill's timeline.</summary>
public interface ISkillTimeProvider;
