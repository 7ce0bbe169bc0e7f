using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>A picture that shaders can read. Row 0 is the bottom one. Changes reach the device by themselves.</summary>
public class Texture : GraphicsResource
{
    public const int MaxSize = 8192;

    private byte[] data = [];
    private PixelRect unsent;

    /// <summary>A texture of transparent black pixels.</summary>
    public Texture(int width, int height, PixelFormat format = PixelFormat.Rgba8, bool mipmaps = false)
    {
        if (this is not RenderTexture && format is not (PixelFormat.Rgba8 or PixelFormat.Alpha8))
            throw new ArgumentException($"Only a render texture can have the format {format}.", nameof(format));

        Format = format;
        HasMipmaps = mipmaps;
        Resize(width, height);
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
    public ReadOnlySpan<byte> Data => data;

    /// <summary>Changes the size and makes every pixel transparent black.</summary>
    public void Resize(int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width} x {height}.");

        Width = width;
        Height = height;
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

        for (int row = 0; row < area.Height; row++)
            rows.Slice(row * rowBytes, rowBytes).CopyTo(data.AsSpan(((area.Y + row) * Width + area.X) * BytesPerPixel));
        unsent = unsent.Union(area);
    }

    /// <summary>Makes every pixel transparent black.</summary>
    public void Clear()
    {
        Array.Clear(data);
        unsent = Area;
    }

    /// <summary>Fills this texture from the lower left of a render texture (null: the screen). Without a device nothing changes.</summary>
    public void ReadFrom(RenderTexture? source)
    {
        if (Graphics.Device is not { } device)
            return;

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
        base.Release();
        data = [];
    }

    private int Wrapped(int position, int size) =>
        Wrap == TextureWrap.Clamp ? Math.Clamp(position, 0, size - 1) : (position % size + size) % size;

    private void RequireStoredPixels()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (this is RenderTexture)
            throw new InvalidOperationException("A render texture's pixels are on the device: use ReadFrom on a plain texture.");
    }
}
