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
        using SKCodec? codec = file.IsEmpty ? null : SKCodec.Create(data);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
        {
            error = "not a PNG or JPEG picture";
            return false;
        }

        (int width, int height) = (codec.Info.Width, codec.Info.Height);
        if (width < 1 || width > Math.Min(maxWidth, Texture.MaxSize) || height < 1 || height > Math.Min(maxHeight, Texture.MaxSize))
        {
            error = $"a picture of {width} x {height} is too large";
            return false;
        }

        SKCodecResult result = codec.GetPixels(Layout(width, height), out byte[] rgba);
        if (result != SKCodecResult.Success)
        {
            error = $"the picture is damaged ({result})";
            return false;
        }

        FlipRows(rgba, height);
        pixels = new Pixels(width, height, rgba);
        error = null;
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
