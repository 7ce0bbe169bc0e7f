namespace Vorl.Engine;

/// <summary>A PNG picture. Its options are any of the words "mipmaps", "nearest" and "clamp", then a colon and its name.</summary>
internal sealed class TextureFormat() : AssetFormat(AssetKinds.Texture, typeof(Texture))
{
    private const string Mipmaps = "mipmaps";
    private const string Nearest = "nearest";
    private const string Clamp = "clamp";

    // The file is a fraction of the pixels' size, so the pixels are decoded only when they are wanted, mostly by the device as it first
    // draws the picture, and let go of once it has them. Many pictures that an atlas or a panel brings along are never shown, and few are
    // read again once the device has them.
    public override EngineObject Read(AssetSource source)
    {
        byte[] file = source.Bytes;
        string[] options = source.Options.Split(':', 2);
        if (!ImageFile.TryReadSize(file, out (int Width, int Height) size, out string? error))
            throw new InvalidDataException(error);

        string name = options is [_, { Length: > 0 } given] ? given : source.Name;
        var texture = new Texture(size.Width, size.Height, rows => Decode(file, rows, name), options[0].Contains(Mipmaps))
        {
            Name = name,
            Filter = options[0].Contains(Nearest) ? TextureFilter.Nearest : TextureFilter.Smooth,
            Wrap = options[0].Contains(Clamp) ? TextureWrap.Clamp : TextureWrap.Repeat,
        };
        return texture;
    }

    // Damage that the header does not show is found only here, while the picture is drawn: it is logged, and the picture stays clear.
    private static void Decode(byte[] file, Span<byte> rows, string name)
    {
        if (ImageFile.TryDecodeInto(file, rows, out string? error))
            return;

        EngineLog.Error($"The picture \"{name}\" can't be decoded: {error}");
        rows.Clear();
    }

    public override byte[] Write(EngineObject asset, AssetTarget target)
    {
        var texture = (Texture)asset;
        string?[] words =
        [
            texture.HasMipmaps ? Mipmaps : null,
            texture.Filter == TextureFilter.Nearest ? Nearest : null,
            texture.Wrap == TextureWrap.Clamp ? Clamp : null,
        ];
        target.Options = $"{string.Join(' ', words.OfType<string>())}:{texture.Name}";
        return ImageFile.EncodePng(texture);
    }
}
