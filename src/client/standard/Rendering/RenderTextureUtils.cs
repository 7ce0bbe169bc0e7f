/// <summary>Makes render textures in a format that the device supports, and saves textures as pictures.</summary>
public static class RenderTextureUtils
{
    private const int DepthBits = 24;
    private const int JpegQuality = 100;

    private static readonly PixelFormat[] s_fmts = [PixelFormat.Rgba4, PixelFormat.Rgba8];
    private static readonly PixelFormat[] s_fmts_hdr = [PixelFormat.RgbaHalf, PixelFormat.RgbaFloat];

    public static int GetSupportedDepth() => DepthBits;

    public static PixelFormat GetSupportedFormat(bool hdr) =>
        (hdr ? s_fmts_hdr : s_fmts).FirstOrDefault(Graphics.CanRenderTo, PixelFormat.Rgba8);

    /// <summary>Switches the camera's high dynamic range off when the device has no format for it.</summary>
    public static PixelFormat GetSupportedFormat(Camera camera)
    {
        camera.AllowHdr &= s_fmts_hdr.Any(Graphics.CanRenderTo);
        return GetSupportedFormat(camera.AllowHdr);
    }

    /// <param name="truecolor">Eight bits a channel, in place of the smallest format that the device supports.</param>
    /// <param name="scale">Shrinks the size when it lies strictly between 0 and 1.</param>
    /// <param name="pow_of_two">First brings each side down to a power of two.</param>
    public static RenderTexture Create(string name, int width, int height, bool truecolor, float scale = 1, bool pow_of_two = false)
    {
        int Fit(int side)
        {
            if (pow_of_two && !int.IsPow2(side))
                side = (int)BitOperations.RoundUpToPowerOf2((uint)(side / 2));
            return Math.Max(1, scale is > 0 and < 1 ? (int)(side * scale) : side);
        }

        PixelFormat format = truecolor ? PixelFormat.Rgba8 : GetSupportedFormat(false);
        return new RenderTexture(Fit(width), Fit(height), DepthBits, format) { Name = name };
    }

    public static bool SaveTextureToJPG(Texture inputTex, string path)
    {
        RenderTexture copy = RenderTexture.Borrow(inputTex.Width, inputTex.Height);
        try
        {
            Graphics.Copy(inputTex, copy);
            return SaveRenderTextureToJPG(copy, path);
        }
        finally
        {
            RenderTexture.Return(copy);
        }
    }

    public static bool SaveRenderTextureToJPG(RenderTexture rt, string path)
    {
        var readable = new Texture(rt.Width, rt.Height);
        GLUtils.ReadPixels(readable, rt);
        byte[] file = ImageFile.EncodeJpeg(readable, JpegQuality);
        EngineObject.Destroy(readable);
        File.WriteAllBytes(path, file);
        return true;
    }
}
