namespace Vorl.Engine;

/// <summary>A texture that cameras and copies draw into. It starts out transparent black.</summary>
public sealed class RenderTexture : Texture
{
    private const int MaxSpares = 8;

    private static readonly List<RenderTexture> Spares = [];

    public RenderTexture(int width, int height, int depthBits = 24, PixelFormat format = PixelFormat.Rgba8)
        : base(width, height, format)
    {
        DepthBits = depthBits;
        Wrap = TextureWrap.Clamp;
    }

    /// <summary>0 for no depth buffer.</summary>
    public int DepthBits { get; }

    /// <summary>Samples per pixel; 0 and 1 mean no anti-aliasing. Set it before the first draw.</summary>
    public int AntiAliasing { get; set; }

    /// <summary>Whether its camera left it out of the last frame (<see cref="Graphics.SkipsUnseenTargets"/>) and has not drawn it since.</summary>
    public bool IsLeftOut { get; internal set; }

    /// <summary>A texture for short use, with any content. Hand it back with <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(int width, int height, int depthBits = 0, PixelFormat format = PixelFormat.Rgba8)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        for (int i = Spares.Count - 1; i >= 0; i--)
        {
            RenderTexture spare = Spares[i];
            if (spare == null || (spare.Width, spare.Height, spare.DepthBits, spare.Format) != (width, height, depthBits, format))
                continue;

            Spares.RemoveAt(i);
            spare.Filter = TextureFilter.Smooth;
            spare.Wrap = TextureWrap.Clamp;
            return spare;
        }
        return new RenderTexture(width, height, depthBits, format) { Name = "Borrowed" };
    }

    public static void Return(RenderTexture? texture)
    {
        if (texture == null || Spares.Contains(texture))
            return;

        Spares.Add(texture);
        if (Spares.Count <= MaxSpares)
            return;

        DestroyNow(Spares[0]);
        Spares.RemoveAt(0);
    }
}
