namespace vorl_effect;

/// <summary>The language of effects that show writing.</summary>
public static class EffectLang
{
    public static string lang_id;
}
