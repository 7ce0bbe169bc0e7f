namespace Vorl.Engine;

/// <summary>A PNG picture. Its options are any of the words "mipmaps", "nearest" and "clamp", then a colon and its name.</summary>
internal sealed class TextureFormat() : AssetFormat(AssetKinds.Texture, typeof(Texture))
{
    private const string Mipmaps = "mipmaps";
    private const string Nearest = "nearest";
    private const string Clamp = "clamp";

    public override EngineObject Read(AssetSource source)
    {
        byte[] file = source.Bytes;
        string[] options = source.Options.Split(':', 2);
        ImageFile.Pixels pixels = Decode(file);
        var texture = new Texture(pixels.Width, pixels.Height, pixels.Rgba, options[0].Contains(Mipmaps));

        // The file is a fraction of the pixels' size, and few pictures are ever read again once the device has them.
        texture.KeepPixelsIn(() => Decode(file).Rgba);
        texture.Name = options is [_, { Length: > 0 } name] ? name : source.Name;
        texture.Filter = options[0].Contains(Nearest) ? TextureFilter.Nearest : TextureFilter.Smooth;
        texture.Wrap = options[0].Contains(Clamp) ? TextureWrap.Clamp : TextureWrap.Repeat;
        return texture;
    }

    private static ImageFile.Pixels Decode(byte[] file) =>
        ImageFile.TryDecode(file, out ImageFile.Pixels? pixels, out string? error) ? pixels : throw new InvalidDataException(error);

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
