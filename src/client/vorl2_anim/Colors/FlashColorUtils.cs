/*
 * Converts between flash texts and FlashInfo, and keeps one UI material per equipment or colour
 * text. A lookup that misses its cache parses the text, builds the material and stores it; a later
 * one returns the same object, so callers share it. Materials of both kinds live in one dictionary
 * until Clear destroys them.
 */
using System.Text;

namespace vorl_anim;

/// <summary>Reads and writes flash texts, "c1|c2|change|hold:extra" with times in milliseconds, and makes their UI materials.</summary>
public static class FlashColorUtils
{
    private const float MsPerSecond = 1000;

    private static readonly Dictionary<int, FlashInfo> s_flash_infos = [];
    private static readonly Dictionary<string, MaterialInfo> s_mats_ui = [];
    private static Shader s_shader_ui;

    public static FlashInfo GetFlashInfo(int equip_id)
    {
        // A text that fails to parse throws before anything is stored, so the next call tries
        // again.
        if (!s_flash_infos.TryGetValue(equip_id, out var info))
            s_flash_infos[equip_id] = info = CreateFlashInfo(AnimBuilder.res_pool.GetEquipColor(equip_id));
        return info;
    }

    public static FlashInfo CreateFlashInfo(string res_color)
    {
        var (text, extra) = AnimUtils.SplitAt(res_color, ':');
        // At least one colour must stand before the two times; anything shorter, null included,
        // throws.
        if (text?.Split('|') is not [.. { Length: > 0 } entries, var change, var hold])
            throw new FormatException($"CreateFlashInfo, bad text:{res_color}");

        Color[] colors = [.. entries.Select(entry => (Color)AnimUtils.DecodeColor(entry))];
        // "c1|c2|500|1000" gives the colours c1, c2, c2 with color_num 2, change_time 0.5 and
        // stop_time 1. FixTimes then makes color_time 1 and total_time 2, and needs those fields
        // set first.
        var info = new FlashInfo
        {
            colors = [.. colors, colors[^1]],
            color_num = colors.Length,
            change_time = int.Parse(change) / MsPerSecond,
            stop_time = int.Parse(hold) / MsPerSecond,
            extra_str = extra,
        };
        info.FixTimes();
        return info;
    }

    public static string EncodeFlashInfo(FlashInfo info)
    {
        var sb = new StringBuilder();
        EncodeFlashInfo(info, sb);
        return sb.ToString();
    }

    public static void EncodeFlashInfo(FlashInfo info, StringBuilder sb)
    {
        // Take leaves out the doubled last colour, which parsing would otherwise double again.
        sb.AppendJoin('|', info.colors.Take(info.color_num).Select(color => AnimUtils.EncodeColor(color)));
        // Rounding rather than cutting off keeps a time such as 499.99997 from losing a
        // millisecond on its way back to text.
        sb.AppendFormat("|{0}", Maths.RoundToInt(info.change_time * MsPerSecond));
        sb.AppendFormat("|{0}", Maths.RoundToInt(info.stop_time * MsPerSecond));
        if (!string.IsNullOrEmpty(info.extra_str))
            sb.AppendFormat(":{0}", info.extra_str);
    }

    public static Material GetMaterialUI(int equip_id)
    {
        // The prefix keeps an equipment id apart from the colour texts that GetMaterialUIx3 uses
        // as keys in the same dictionary.
        string key = "equip_" + equip_id;
        if (!s_mats_ui.TryGetValue(key, out var entry))
            s_mats_ui[key] = entry = new MaterialInfo(null, CreateMaterial(equip_id.ToString(), "FLASH_COLOR", GetFlashInfo(equip_id)));
        return entry.mat;
    }

    /// <summary>The material of a three-channel colour text with at least one flashing entry.</summary>
    public static Material GetMaterialUIx3(string input, out string colors)
    {
        if (!s_mats_ui.TryGetValue(input, out var entry))
        {
            AnimUtils.TranslateColor(null, input, out string plain, out var flash_infos);
            // Must come before CreateMaterial, which reads the fields of each entry and would fail
            // on a null one.
            AnimUtils.SetDefaultFlashInfo(flash_infos, plain);
            s_mats_ui[input] = entry = new MaterialInfo(plain, CreateMaterial(input, "FLASH_COLOR_X3", flash_infos));
        }

        colors = entry.colors;
        return entry.mat;
    }

    public static void SetMaterialProps(Material mat, int index, FlashInfo info)
    {
        mat.SetColors("_flash_colors" + index, info.colors);
        // Channels count from 1, so the first sets _flash_colors1 and _flash_param1. Two colours
        // of 0.5 s with a hold of 1 s give the vector (2, 1, 2, 0).
        mat.SetVector("_flash_param" + index, new Vector4(info.color_num, info.color_time, info.total_time, 0));
    }

    public static void Clear()
    {
        s_flash_infos.Clear();
        // Materials handed out earlier are destroyed too, so their users must ask for new ones.
        // The shader is kept.
        foreach (var entry in s_mats_ui.Values)
            objcleaner.Destroy(entry.mat);
        s_mats_ui.Clear();
    }

    private static Material CreateMaterial(string name, string keyword, params FlashInfo[] channels)
    {
        if (s_shader_ui == null)
            s_shader_ui = ShaderManager.Find("FastUI/Default");

        var mat = new Material(s_shader_ui) { Name = "flash_color " + name };
        mat.Keywords[keyword] = true;
        for (int i = 0; i < channels.Length; i++)
            SetMaterialProps(mat, i + 1, channels[i]);
        return mat;
    }

    private sealed record MaterialInfo(string colors, Material mat);
}
