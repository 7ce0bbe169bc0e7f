using fast_ui;
using vorl_anim;

// Pictures of appearance parts, as the wardrobe shows them.
public static partial class EquipUtils
{
    /// <summary>
    /// The picture of a part, its resource id and "_icon", tinted with the three colours of <paramref name="colors"/>. With an
    /// <paramref name="aspect"/> above 0 the node is made that many times as high as it is wide.
    /// </summary>
    public static void SetPartPicture(UINode node, string res_id, string colors, float aspect)
    {
        if (node == null || string.IsNullOrEmpty(res_id))
            return;
        AnimUtils.SplitPartValue(res_id, out string part, out _);
        UINodeHelper.GetCurrentLogic(node)?.LoadTexture(node, part + "_icon");
        AnimUtils.DecodeColor(colors ?? "", out Color32 c1, out Color32 c2, out Color32 c3);
        node.raw_image?.SetDyeColor(c1, c2, c3);
        if (aspect > 0)
            node.rt.SizeDelta = node.rt.SizeDelta with { Y = node.rt.Rect.Width * aspect };
    }
}
