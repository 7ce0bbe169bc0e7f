namespace vorl_anim;

public sealed partial class AnimBuilder
{
    private readonly ColorInfo[] _color_cache = new ColorInfo[(int)PartSlot.COUNT];

    /// <summary>The plain dye colours of a slot. False when its part cannot be dyed.</summary>
    public bool GetSlotColor(int slot, out string colors, out FlashInfo[] flash_infos)
    {
        colors = null;
        flash_infos = null;
        if (slot is < 0 or >= (int)PartSlot.DOWNLOAD_COUNT)
        {
            EngineLog.Error(string.Format("GetSlotColor, invalid slot:{0}", slot));
            return false;
        }

        string text = _config.slot_colors[slot];
        if (_color_cache[slot] is { } known && known.slot_color == text)
        {
            (_, colors, flash_infos) = known;
            return true;
        }

        var part = _bundle.GetPart((PartSlot)slot);
        if (part == null || part.num_colors == 0)
            return false;

        TranslateOrReport(part, text, ref colors, ref flash_infos);
        _color_cache[slot] = new ColorInfo(text, colors, flash_infos);
        return true;
    }

    /// <summary>The shared material of each sub-mesh.</summary>
    public Material[] GetMaterials(ItemInfo item)
    {
        var mats = new Material[item.mesh != null ? item.mesh.SubMeshCount : 0];
        foreach (var (index, node) in item.node_list.Where(node => node.tri_num != 0).Take(mats.Length).Index())
            mats[index] = res_pool.GetMaterial(_bundle, node.mat_name);
        return mats;
    }

    public static Material[] CreateCopy(Material[] mats) => Array.ConvertAll(mats, mat => mat != null ? new Material(mat) : null);

    /// <summary>Copies that blend, or show a second texture, or both.</summary>
    public static Material[] CreateMaterials(Material[] mats, bool is_alpha, string change_tex2)
    {
        var tex2 = string.IsNullOrEmpty(change_tex2) ? null : res_pool.GetShareTexture(change_tex2);
        var copies = CreateCopy(mats);
        foreach (var mat in copies.OfType<Material>())
        {
            // A decal blends already, and has to stay after the face that now joins its queue.
            if (is_alpha && AnimUtils.GetBlendMode(mat) == (int)BlendMode.Alpha)
                mat.Queue++;
            else if (is_alpha)
                AnimUtils.SetBlendMode(mat, BlendMode.Alpha);

            if (tex2 != null && mat.HasProperty(ShaderDefs.Tex2))
            {
                mat.Keywords[ShaderDefs.TEX2_UNLIT] = true;
                mat.SetTexture(ShaderDefs.Tex2, tex2);
            }
        }
        return copies;
    }

    /// <summary>Binds a material to the registered shader of its shader's name.</summary>
    public static void FixShader(Material mat)
    {
        var mode = (BlendMode)AnimUtils.GetBlendMode(mat);
        mat.Shader = ShaderManager.Find(mat.Shader.Name);
        if (AnimUtils.HasBlendMode(mat))
            AnimUtils.SetBlendMode(mat, mode);
    }

    public static void FixShader(Material[] mats)
    {
    }

    // Colour texts come from other players: a bad one costs the dye, not the rest of the dressing.
    private static void TranslateOrReport(PartInfo part, string text, ref string colors, ref FlashInfo[] flash_infos)
    {
        try
        {
            AnimUtils.TranslateColor(part, text, out colors, out flash_infos);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            EngineLog.Error($"GetSlotColor, bad colors:{text}, err:{error.Message}");
        }
    }

    private sealed record ColorInfo(string slot_color, string new_colors, FlashInfo[] flash_infos);
}
