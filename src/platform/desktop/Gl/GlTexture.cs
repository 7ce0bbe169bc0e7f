/*
 * Keeps a GL texture in step with an engine texture. The constructor reserves storage and uploads
 * the whole picture, while Refresh sends only the changed area and sets filter and wrap when they
 * differ from the last ones set. Uploads and parameter changes go through BindForChange, which
 * uses only the spare unit. CopyFromReadBuffer fills the texture from a framebuffer instead.
 */
using Silk.NET.OpenGL;
using PixelFormat = Vorl.Engine.PixelFormat;
using Texture = Vorl.Engine.Texture;

namespace Vorl.Desktop;

/// <summary>A texture on the device.</summary>
internal unsafe class GlTexture : GlObject
{
    /// <summary>
    /// Null until the first Refresh, which therefore sets the parameters whatever they are; until
    /// then GL's defaults hold, whose minifying filter expects mipmaps.
    /// </summary>
    private (TextureFilter Filter, TextureWrap Wrap)? sampling;

    public GlTexture(GlDevice device, Texture texture)
        : base(device)
    {
        Handle = Gl.GenTexture();
        BindForChange();
        (GLEnum stored, GLEnum layout, GLEnum type) = Describe(texture.Format);
        Gl.TexImage2D(GLEnum.Texture2D, 0, (int)stored, (uint)texture.Width, (uint)texture.Height, 0, layout, type, null);
        if (texture.Format == PixelFormat.Alpha8)
        {
            // The single channel is stored as red. Shaders read white with that channel as alpha:
            // a byte of 255 gives (1, 1, 1, 1), and 0 gives (1, 1, 1, 0).
            Set(GLEnum.TextureSwizzleR, GLEnum.One);
            Set(GLEnum.TextureSwizzleG, GLEnum.One);
            Set(GLEnum.TextureSwizzleB, GLEnum.One);
            Set(GLEnum.TextureSwizzleA, GLEnum.Red);
        }

        // Taken and dropped, since the whole area goes up next.
        texture.TakeChangedArea();
        Upload(texture, texture.Area);
        texture.DeviceHasAllPixels();
    }

    public uint Handle { get; }

    /// <summary>Brings the device's copy up to date before a shader reads it.</summary>
    public virtual void Refresh(Texture texture)
    {
        Upload(texture, texture.TakeChangedArea());
        texture.DeviceHasAllPixels();
        if (sampling is { } known && known.Filter == texture.Filter && known.Wrap == texture.Wrap)
            return;

        sampling = (texture.Filter, texture.Wrap);
        bool smooth = texture.Filter == TextureFilter.Smooth;
        GLEnum filter = smooth ? GLEnum.Linear : GLEnum.Nearest;

        // Blending two mipmap levels doubles the cost of every pixel for a software rasteriser.
        GLEnum mipmapFilter = Device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        GLEnum wrap = texture.Wrap == TextureWrap.Clamp ? GLEnum.ClampToEdge : GLEnum.Repeat;
        BindForChange();
        Set(GLEnum.TextureMagFilter, filter);
        Set(GLEnum.TextureMinFilter, smooth && texture.HasMipmaps ? mipmapFilter : filter);
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
    }

    public override void Delete() => Gl.DeleteTexture(Handle);

    /// <summary>
    /// Copies what the bound read framebuffer holds of this texture's kind into it. Unlike a blit, this converts between depth formats,
    /// which a window's own depth buffer need not share with a texture.
    /// </summary>
    public void CopyFromReadBuffer(PixelRect area)
    {
        BindForChange();
        // Source and destination share the same corner, so the area must lie within the texture as
        // well as the framebuffer.
        Gl.CopyTexSubImage2D(GLEnum.Texture2D, 0, area.X, area.Y, area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    protected static (GLEnum Stored, GLEnum Layout, GLEnum Type) Describe(PixelFormat format) => format switch
    {
        PixelFormat.Alpha8 => (GLEnum.R8, GLEnum.Red, GLEnum.UnsignedByte),
        PixelFormat.RgbaHalf => (GLEnum.Rgba16f, GLEnum.Rgba, GLEnum.HalfFloat),
        PixelFormat.RgbaFloat => (GLEnum.Rgba32f, GLEnum.Rgba, GLEnum.Float),
        PixelFormat.Depth => (GLEnum.DepthComponent24, GLEnum.DepthComponent, GLEnum.UnsignedInt),
        _ => (GLEnum.Rgba8, GLEnum.Rgba, GLEnum.UnsignedByte),
    };

    private void Upload(Texture texture, PixelRect area)
    {
        if (area.IsEmpty || texture.Data.IsEmpty)
            return;

        BindForChange();
        (_, GLEnum layout, GLEnum type) = Describe(texture.Format);
        // Rows in memory are a full texture width apart, even for a narrow area. With 4 bytes a
        // pixel and a width of 256, an area at (10, 2) starts at byte (2 * 256 + 10) * 4 = 2088.
        Gl.PixelStore(GLEnum.UnpackRowLength, texture.Width);
        fixed (byte* first = &texture.Data[(area.Y * texture.Width + area.X) * texture.BytesPerPixel])
            Gl.TexSubImage2D(GLEnum.Texture2D, 0, area.X, area.Y, (uint)area.Width, (uint)area.Height, layout, type, first);
        if (texture.HasMipmaps)
            Gl.GenerateMipmap(GLEnum.Texture2D);
    }

    private void BindForChange()
    {
        // GlState remembers only the units below the spare one, so this binding leaves its record
        // true; it selects its own unit before it binds.
        Gl.ActiveTexture(GLEnum.Texture0 + GlState.SpareUnit);
        Gl.BindTexture(GLEnum.Texture2D, Handle);
    }

    private void Set(GLEnum parameter, GLEnum value) => Gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
}
