namespace Vorl.Engine;

/// <summary>How a texture stores a pixel. Plain textures are <see cref="Rgba8"/> or <see cref="Alpha8"/>.</summary>
public enum PixelFormat
{
    Rgba8,

    /// <summary>Coverage only, as in a font atlas. A shader reads it as white with that alpha.</summary>
    Alpha8,
    Rgba4,
    RgbaHalf,
    RgbaFloat,

    /// <summary>A copy of a depth buffer.</summary>
    Depth,
}

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Smooth,
    Nearest,
}

/// <summary>How a texture is read beyond its edges.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
}
