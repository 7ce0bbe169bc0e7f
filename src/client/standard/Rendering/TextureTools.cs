/// <summary>Builds textures out of others.</summary>
public static class TextureTools
{
    /// <summary>The textures side by side on the bottom edge of a new one, transparent above the shorter ones.</summary>
    public static Texture PackTexturesOneLine(IList<Texture> list)
    {
        var packed = new Texture(list.Sum(texture => texture.Width), list.Max(texture => texture.Height));
        int x = 0;
        foreach (Texture texture in list)
        {
            packed.SetPixels(new PixelRect(x, 0, texture.Width, texture.Height), texture.GetPixels());
            x += texture.Width;
        }
        return packed;
    }
}
