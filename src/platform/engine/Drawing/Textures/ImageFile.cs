using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Textures to and from PNG and JPEG bytes.</summary>
public static class ImageFile
{
    /// <summary>Several times as fast as trying every filter and packing hard, for slightly larger files.</summary>
    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Paeth, zLibLevel: 3);

    /// <summary>The pixels of a picture file, bottom row first. Decoding may run on any thread.</summary>
    public sealed record Pixels(int Width, int Height, byte[] Rgba)
    {
        public Texture ToTexture(bool mipmaps = false)
        {
            var texture = new Texture(Width, Height, PixelFormat.Rgba8, mipmaps);
            texture.SetData(texture.Area, Rgba);
            return texture;
        }
    }

    /// <summary>Damaged, truncated or oversized data gives false and the reason.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, [NotNullWhen(true)] out Pixels? pixels, [NotNullWhen(false)] out string? error) =>
        TryDecode(file, Texture.MaxSize, Texture.MaxSize, out pixels, out error);

    /// <summary>As above, refusing a picture whose header declares more than the given size before any pixel is allocated.</summary>
    public static bool TryDecode(
        ReadOnlySpan<byte> file, int maxWidth, int maxHeight, [NotNullWhen(true)] out Pixels? pixels, [NotNullWhen(false)] out string? error)
    {
        pixels = null;
        using SKData data = SKData.CreateCopy(file);
        if (!TryOpen(data, maxWidth, maxHeight, out SKCodec? opened, out error))
            return false;

        using SKCodec codec = opened;
        var rgba = new byte[codec.Info.Width * codec.Info.Height * 4];
        if (!TryDecode(codec, rgba, out error))
            return false;

        pixels = new Pixels(codec.Info.Width, codec.Info.Height, rgba);
        return true;
    }

    /// <summary>As above, into rows of the picture's size wherever they are.</summary>
    public static bool TryDecodeInto(ReadOnlySpan<byte> file, Span<byte> rgba, [NotNullWhen(false)] out string? error)
    {
        using SKData data = SKData.CreateCopy(file);
        if (!TryOpen(data, Texture.MaxSize, Texture.MaxSize, out SKCodec? opened, out error))
            return false;

        using SKCodec codec = opened;
        if (rgba.Length == codec.Info.Width * codec.Info.Height * 4)
            return TryDecode(codec, rgba, out error);

        error = $"a picture of {codec.Info.Width} x {codec.Info.Height} does not fit {rgba.Length} bytes";
        return false;
    }

    /// <summary>The size that the picture's header declares, read without decoding a pixel: damage past the header is not found.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> file, out (int Width, int Height) size, [NotNullWhen(false)] out string? error)
    {
        using SKData data = SKData.CreateCopy(file);
        size = default;
        if (!TryOpen(data, Texture.MaxSize, Texture.MaxSize, out SKCodec? opened, out error))
            return false;

        using SKCodec codec = opened;
        size = (codec.Info.Width, codec.Info.Height);
        return true;
    }

    /// <summary>
    /// For a picture shown in a frame: refuses one that declares more than <paramref name="largest"/> times the frame on a side,
    /// and scales a larger one down to the frame, so that what is kept is never more than the frame can show.
    /// </summary>
    public static bool TryDecodeToFit(
        ReadOnlySpan<byte> file, int frameWidth, int frameHeight, int largest, [NotNullWhen(true)] out Pixels? pixels,
        [NotNullWhen(false)] out string? error)
    {
        if (!TryDecode(file, frameWidth * largest, frameHeight * largest, out pixels, out error))
            return false;
        if (pixels.Width <= frameWidth && pixels.Height <= frameHeight)
            return true;

        // Each side is bounded by its own; the frame stretches the picture over itself whatever its proportions.
        (int width, int height) = (Math.Min(pixels.Width, frameWidth), Math.Min(pixels.Height, frameHeight));
        var scaled = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* source = pixels.Rgba, target = scaled)
            {
                using var from = new SKPixmap(Layout(pixels.Width, pixels.Height), (IntPtr)source);
                using var to = new SKPixmap(Layout(width, height), (IntPtr)target);
                from.ScalePixels(to, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }
        pixels = new Pixels(width, height, scaled);
        return true;
    }

    public static byte[] EncodePng(Texture texture) => Encode(texture, pixels => pixels.Encode(QuickPng));

    public static byte[] EncodeJpeg(Texture texture, int quality) =>
        Encode(texture, pixels => pixels.Encode(SKEncodedImageFormat.Jpeg, quality));

    private static byte[] Encode(Texture texture, Func<SKPixmap, SKData?> encode)
    {
        byte[] rgba = MemoryMarshal.AsBytes<Color32>(texture.GetPixels()).ToArray();
        FlipRows(rgba, texture.Height);
        using SKImage image = SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), rgba);
        using SKPixmap pixmap = image.PeekPixels();
        using SKData encoded = encode(pixmap)!;
        return encoded.ToArray();
    }

    private static bool TryOpen(
        SKData data, int maxWidth, int maxHeight, [NotNullWhen(true)] out SKCodec? codec, [NotNullWhen(false)] out string? error)
    {
        codec = data.Size == 0 ? null : SKCodec.Create(data);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
        {
            error = "not a PNG or JPEG picture";
        }
        else if (codec.Info.Width < 1 || codec.Info.Width > Math.Min(maxWidth, Texture.MaxSize) || codec.Info.Height < 1
                 || codec.Info.Height > Math.Min(maxHeight, Texture.MaxSize))
        {
            error = $"a picture of {codec.Info.Width} x {codec.Info.Height} is too large";
        }
        else
        {
            error = null;
            return true;
        }

        codec?.Dispose();
        codec = null;
        return false;
    }

    private static unsafe bool TryDecode(SKCodec codec, Span<byte> rgba, [NotNullWhen(false)] out string? error)
    {
        SKCodecResult result;
        fixed (byte* pixels = rgba)
            result = codec.GetPixels(Layout(codec.Info.Width, codec.Info.Height), (IntPtr)pixels);
        if (result != SKCodecResult.Success)
        {
            error = $"the picture is damaged ({result})";
            return false;
        }

        FlipRows(rgba, codec.Info.Height);
        error = null;
        return true;
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void FlipRows(Span<byte> pixels, int height)
    {
        int stride = pixels.Length / height;
        Span<byte> spare = new byte[stride];
        for (int row = 0; row < height / 2; row++)
        {
            Span<byte> upper = pixels.Slice(row * stride, stride);
            Span<byte> lower = pixels.Slice((height - 1 - row) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }
}
