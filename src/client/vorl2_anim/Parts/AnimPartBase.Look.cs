namespace vorl_anim;

public abstract partial class AnimPartBase
{
    public readonly PropertyBlock mpb = new();

    private readonly Vector4[] _dye_colors = [Vector4.One, Vector4.One, Vector4.One, Vector4.One];
    private bool _mpb_changed;
    private Texture _default_tex;
    private Texture _curr_tex;
    private FlashInfo[] _flash_infos;

    private Material[] _raw_mats;
    private bool _mat_changed;
    private bool _is_alpha;
    private bool _has_outline;
    private string _change_tex2;
    private float[] _covers;

    // The count of the looks of all of the body's parts.
    private PartLooks _body_looks;

    // The set made for blending or a second texture, kept for the next time.
    private Material[] _tmp_mats;
    private string _tmp_mats_key;

    public void SetCover(bool has_cover, float[] covers)
    {
        _covers = has_cover ? [.. covers] : null;
        _mat_changed = true;
        NoteLateWork();
    }

    public void SetIsAlpha(bool is_alpha)
    {
        if (ChangeMaterials(ref _is_alpha, is_alpha))
            render.CastsShadows = !is_alpha;
    }

    public void SetOutline(bool outline) => ChangeMaterials(ref _has_outline, outline);

    public void SetTex2(string name) => ChangeMaterials(ref _change_tex2, name);

    public void SetColor(ShaderProperty name, Color color) => EditBlock().SetColor(name, color);

    public void SetFloat(ShaderProperty name, float value) => EditBlock().SetFloat(name, value);

    public void SetDyeColors(string text)
    {
        AnimUtils.DecodeColor(text, out var colors);
        colors.CopyTo(_dye_colors, 0);
        EditBlock().SetVectors(ShaderDefs.DyeColors, _dye_colors);
    }

    public void SetFlashColor(FlashInfo[] flash_infos)
    {
        _flash_infos = flash_infos;
        _mpb_changed = true;
        NoteLateWork();
    }

    /// <summary>An empty id gives the part's own texture back.</summary>
    public void SetMouthEyeTexture(PartSlot slot, string res_id)
    {
        if (_default_tex == null && _raw_mats is [{ } first, ..])
            _default_tex = first.MainTexture;

        if (string.IsNullOrEmpty(res_id))
            RestoreMouthEyeTexture();
        else if (AnimBuilder.res_pool.GetShareTexture(res_id) is { } tex)
            SetTexture(tex);
        else
            EngineLog.Error(string.Format("找不到 {0} 资源:{1}", slot, res_id));
    }

    public void RestoreMouthEyeTexture() => SetTexture(_default_tex);

    public void SetTexture(Texture tex)
    {
        if (tex != _curr_tex)
            EditBlock().SetTexture(ShaderProperty.MainTexture, _curr_tex = tex);
    }

    private PropertyBlock EditBlock()
    {
        _mpb_changed = true;
        NoteLateWork();
        return mpb;
    }

    private bool ChangeMaterials<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        NoteLateWork();
        return _mat_changed = true;
    }

    // Channels that do not flash keep their dye.
    private void UpdateFlashColors()
    {
        if (_flash_infos == null)
            return;

        AnimUtils.ApplyFlashColors(_flash_infos, _dye_colors.AsSpan(1));
        EditBlock().SetVectors(ShaderDefs.DyeColors, _dye_colors);
    }

    /// <summary>
    /// Grows each time the part gives its renderer other materials, values or a layer. The part is the only one to change them, so what
    /// keeps a choice made from them can tell when to make it again without looking at the renderer.
    /// </summary>
    public int LookVersion { get; private set; }

    /// <summary>Has the part's look changes, and its end, count in its body's count as well as in its own.</summary>
    public void CountLooksIn(PartLooks body_looks) => _body_looks = body_looks;

    private void NoteLateWork()
    {
        if (_body_looks != null)
            _body_looks.LateWork = true;
    }

    private void NoteLookChange()
    {
        LookVersion++;
        _body_looks?.Add();
    }

    private void ApplyRenderParams()
    {
        if (_mat_changed)
            ApplyMaterials();
        if (_mpb_changed)
            render.SetPropertyBlock(mpb);
        if (_mat_changed || _mpb_changed)
            NoteLookChange();
        _mat_changed = false;
        _mpb_changed = false;
    }

    private void ApplyMaterials()
    {
        var mats = _is_alpha || _change_tex2 != null ? GetTempMaterials() : _raw_mats;
        foreach (var mat in mats.OfType<Material>())
        {
            mat.SetPassEnabled(ShaderDefs.OutlinePass, _has_outline && !_is_alpha);
            mat.Keywords[ShaderDefs.COVER] = _covers != null;
            if (_covers != null)
                mat.SetFloats(ShaderDefs.Covers, _covers);
        }
        render.Materials = mats;
    }

    private Material[] GetTempMaterials()
    {
        string key = string.Format("mat, is_alpha:{0}, tex2:{1}", _is_alpha, _change_tex2);
        if (key != _tmp_mats_key)
        {
            objcleaner.Destroy(ref _tmp_mats);
            _tmp_mats = AnimBuilder.CreateMaterials(_raw_mats, _is_alpha, _change_tex2);
            _tmp_mats_key = key;
        }
        return _tmp_mats;
    }
}
