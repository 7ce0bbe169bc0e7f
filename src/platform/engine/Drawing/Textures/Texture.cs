using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>A picture that shaders can read. Row 0 is the bottom one. Changes reach the device by themselves.</summary>
public class Texture : GraphicsResource
{
    public const int MaxSize = 8192;

    private byte[] data = [];
    private PixelRect unsent;

    // Where the pixels can be had again, and whether the texture has let go of its own copy because the device has them.
    private Func<byte[]>? pixelSource;
    private bool pixelsElsewhere;

    /// <summary>A texture of transparent black pixels.</summary>
    public Texture(int width, int height, PixelFormat format = PixelFormat.Rgba8, bool mipmaps = false)
    {
        if (this is not RenderTexture && format is not (PixelFormat.Rgba8 or PixelFormat.Alpha8))
            throw new ArgumentException($"Only a render texture can have the format {format}.", nameof(format));

        Format = format;
        HasMipmaps = mipmaps;
        Resize(width, height);
    }

    /// <summary>A texture that takes the given rows of colours as its own, without a copy.</summary>
    internal Texture(int width, int height, byte[] rgba, bool mipmaps)
    {
        RequireSize(width, height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not {width} x {height} colours.", nameof(rgba));

        (Width, Height, Format, HasMipmaps) = (width, height, PixelFormat.Rgba8, mipmaps);
        data = rgba;
        unsent = Area;
    }

    public static Texture White => BuiltIn.WhiteTexture;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public PixelRect Area => new(0, 0, Width, Height);

    public PixelFormat Format { get; }

    public bool HasMipmaps { get; }

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    public int BytesPerPixel => Format == PixelFormat.Alpha8 ? 1 : 4;

    /// <summary>The stored bytes, row by row. Empty for a render texture, whose pixels live on the device.</summary>
    public ReadOnlySpan<byte> Data
    {
        get
        {
            TakePixelsBack();
            return data;
        }
    }

    /// <summary>Whether the texture holds its pixels itself, rather than having let go of them while the device has them.</summary>
    public bool HoldsPixels => !pixelsElsewhere;

    /// <summary>
    /// Lets the texture give up its own copy of the pixels while the device has them all, and have them again from the source when
    /// they are wanted: a decoded picture is otherwise held twice, here and by the device. Changing a pixel ends the arrangement.
    /// </summary>
    public void KeepPixelsIn(Func<byte[]> source)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        pixelSource = source;
    }

    /// <summary>For the device: it has every pixel now, so the texture need not keep them if it can have them again.</summary>
    public void DeviceHasAllPixels()
    {
        if (pixelSource == null || pixelsElsewhere || !unsent.IsEmpty)
            return;

        data = [];
        pixelsElsewhere = true;
    }

    /// <summary>Changes the size and makes every pixel transparent black.</summary>
    public void Resize(int width, int height)
    {
        RequireSize(width, height);
        Width = width;
        Height = height;
        (pixelSource, pixelsElsewhere) = (null, false);
        data = this is RenderTexture ? [] : new byte[width * height * BytesPerPixel];
        ReleaseDeviceCopy();
    }

    /// <summary>One pixel; a position outside the texture follows <see cref="Wrap"/>.</summary>
    public Color32 GetPixel(int x, int y)
    {
        RequireStoredPixels();
        int index = Wrapped(y, Height) * Width + Wrapped(x, Width);
        return Format == PixelFormat.Alpha8
            ? new Color32(255, 255, 255, data[index])
            : MemoryMarshal.Cast<byte, Color32>(Data)[index];
    }

    /// <summary>A copy of all pixels, row by row.</summary>
    public Color32[] GetPixels()
    {
        RequireStoredPixels();
        return Format == PixelFormat.Alpha8
            ? Array.ConvertAll(data, alpha => new Color32(255, 255, 255, alpha))
            : MemoryMarshal.Cast<byte, Color32>(Data).ToArray();
    }

    public void SetPixel(int x, int y, Color32 color) => SetPixels(new PixelRect(x, y, 1, 1), [color]);

    public void SetPixels(ReadOnlySpan<Color32> pixels) => SetPixels(Area, pixels);

    public void SetPixels(PixelRect area, ReadOnlySpan<Color32> pixels)
    {
        if (Format != PixelFormat.Rgba8)
            throw new InvalidOperationException($"The texture \"{Name}\" holds no colours: use SetData.");

        SetData(area, MemoryMarshal.AsBytes(pixels));
    }

    /// <summary>Replaces a part with tightly packed rows in the texture's own format. Only that part is sent to the device.</summary>
    public void SetData(PixelRect area, ReadOnlySpan<byte> rows)
    {
        RequireStoredPixels();
        int rowBytes = area.Width * BytesPerPixel;
        if (!Area.Contains(area) || rows.Length < rowBytes * area.Height)
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} does not fit the texture or the pixels given.");

        pixelSource = null;
        for (int row = 0; row < area.Height; row++)
            rows.Slice(row * rowBytes, rowBytes).CopyTo(data.AsSpan(((area.Y + row) * Width + area.X) * BytesPerPixel));
        unsent = unsent.Union(area);
    }

    /// <summary>Makes every pixel transparent black.</summary>
    public void Clear()
    {
        if (pixelsElsewhere)
            data = new byte[Width * Height * BytesPerPixel];
        (pixelSource, pixelsElsewhere) = (null, false);
        Array.Clear(data);
        unsent = Area;
    }

    /// <summary>Fills this texture from the lower left of a render texture (null: the screen). Without a device nothing changes.</summary>
    public void ReadFrom(RenderTexture? source)
    {
        if (Graphics.Device is not { } device)
            return;

        Graphics.RefuseLeftOut(source);
        PixelRect whole = Graphics.AreaOf(source);
        var area = new PixelRect(0, 0, Math.Min(Width, whole.Width), Math.Min(Height, whole.Height));
        var pixels = new Color32[area.Width * area.Height];
        device.ReadPixels(source, area, pixels);
        SetPixels(area, pixels);
    }

    /// <summary>For the device: the area that changed since it last asked.</summary>
    public PixelRect TakeChangedArea()
    {
        PixelRect changed = unsent;
        unsent = default;
        return changed;
    }

    // Caches may refer to a destroyed texture for a long while yet, and its pixels are megabytes.
    private protected override void Release()
    {
        (pixelSource, pixelsElsewhere) = (null, false);
        base.Release();
        data = [];
    }

    private static void RequireSize(int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width} x {height}.");
    }

    private void TakePixelsBack()
    {
        if (!pixelsElsewhere)
            return;

        byte[] pixels = pixelSource!();
        if (pixels.Length != Width * Height * BytesPerPixel)
            throw new InvalidDataException($"The pixels of \"{Name}\" came back as {pixels.Length} bytes, not {Width} x {Height}.");
        (data, pixelsElsewhere) = (pixels, false);
    }

    private int Wrapped(int position, int size) =>
        Wrap == TextureWrap.Clamp ? Math.Clamp(position, 0, size - 1) : (position % size + size) % size;

    private void RequireStoredPixels()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (this is RenderTexture)
            throw new InvalidOperationException("A render texture's pixels are on the device: use ReadFrom on a plain texture.");
        TakePixelsBack();
    }
}
