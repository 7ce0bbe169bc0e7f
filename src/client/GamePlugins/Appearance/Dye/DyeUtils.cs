/*
 * Turns a dye channel into a material type, the type into a shared palette texture, and a number
 * into one pixel of that palette. The TranslateColor overloads differ only in how they reach the
 * type; they all end in the one that reads the pixel. Failed lookups are logged and answered with
 * a default type or a clear colour, so callers get no exception from them.
 */
using vorl_anim;

namespace obj;

/// <summary>Looks dye colours up in the palette of what a channel is made of.</summary>
public static class DyeUtils
{
    public static MaterialType s_dft_type = MaterialType.Cloth;

    public static Texture GetColorTex(MaterialType type, bool raise_error)
    {
        // Hair shares the cloth palette, so both end up asking for "dye_cloth".
        if (type == MaterialType.Hair)
            type = MaterialType.Cloth;

        var tex = AnimBuilder.res_pool.GetShareTexture("dye_" + type.ToString().ToLowerInvariant());
        if (tex == null && raise_error)
            Log.LogError("GetColorTex, no type:{0}", type);
        return tex;
    }

    public static Texture GetDispTex() => AnimBuilder.res_pool.GetShareTexture("dye_displace_2");

    public static MaterialType GetMaterialType(AnimAppear appear, PartSlot slot, int color_idx)
    {
        if (appear == null || appear.Config == null)
            return FallBack("GetMaterialType, 缺少外观! appear:{0}", appear);

        string res_id = appear.Config[slot];
        if (string.IsNullOrEmpty(res_id))
            return FallBack("GetMaterialType, 该部位没有资源! slot:{0}", SlotDefs.GetEnumName(slot));
        if (AnimBuilder.res_pool.GetPartConfig(res_id) is not { } part)
            return FallBack("GetMaterialType, 部位没有配置信息! res_id:{0}. 需要美术打包该资源", res_id);

        // The part stores a plain number, so it is checked after the cast: None and COUNT are
        // themselves not valid types.
        var type = (MaterialType)part.GetMaterialType(color_idx);
        return type is > MaterialType.None and < MaterialType.COUNT
            ? type
            : FallBack("GetMaterialType, 错误的材质类型! res_id:{0}. 需要美术配置, 并重新打包", res_id);
    }

    /// <summary>Pixel number <paramref name="rand"/> of the palette, row by row and round again.</summary>
    public static Color TranslateColor(MaterialType type, int rand)
    {
        var tex = GetColorTex(type, raise_error: true);
        if (tex == null)
            return Color.Clear;

        // With a palette 256 wide, 300 gives x = 44, y = 1, and so does -300. Abs comes after the
        // remainder, so even int.MinValue can't overflow it.
        return tex.GetPixel(Math.Abs(rand % tex.Width), Math.Abs(rand / tex.Width % tex.Height));
    }

    /// <summary>
    /// Uses the part's number as it stands, without the fallback to s_dft_type that the overload
    /// below gets from GetMaterialType.
    /// </summary>
    public static Color TranslateColor(PartInfo part, int color_idx, int rand) =>
        TranslateColor((MaterialType)part.GetMaterialType(color_idx), rand);

    public static Color TranslateColor(AnimAppear appear, PartSlot slot, int color_idx, int rand) =>
        TranslateColor(GetMaterialType(appear, slot, color_idx), rand);

    private static MaterialType FallBack(string message, object argument)
    {
        Log.LogError(message, [argument]);
        return s_dft_type;
    }
}
