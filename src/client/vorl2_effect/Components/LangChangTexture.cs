namespace vorl_effect;

/// <summary>The language that effects with lettering are shown in.</summary>
public static class EffectLang
{
    public static string lang_id;
}

/// <summary>Swaps its renderer's texture for the one whose name ends with the app's language code.</summary>
public sealed class LangChangTexture : Component
{
    public Texture _default;
    public Texture[] _texs;

    private Renderer _r;
    private PropertyBlock _mpb;

    protected override void Activated()
    {
        _r = GetComponent<Renderer>();
        Texture wanted = FindTexture();
        if (_r == null || (_r.Material != null && _r.Material.MainTexture == wanted))
        {
            return;
        }

        _mpb ??= new PropertyBlock();
        _mpb.SetTexture("_MainTex", wanted);
        _r.SetPropertyBlock(_mpb);
    }

    private Texture FindTexture()
    {
        string code = EffectLang.lang_id;
        if (_texs == null || string.IsNullOrEmpty(code))
        {
            return _default;
        }

        return Array.Find(_texs, texture => texture != null && texture.Name.EndsWith(code, StringComparison.Ordinal)) ?? _default;
    }
}
