namespace Vorl.Engine;

/// <summary>A PNG picture. Its options are any of the words "mipmaps", "nearest" and "clamp", then a colon and its name.</summary>
internal sealed class TextureFormat() : AssetFormat(AssetKinds.Texture, typeof(Texture))
{
    private const string Mipmaps = "mipmaps";
    private const string Nearest = "nearest";
    private const string Clamp = "clamp";

    public override EngineObject Read(AssetSource source)
    {
        if (!ImageFile.TryDecode(source.Bytes, out ImageFile.Pixels? pixels, out string? error))
            throw new InvalidDataException(error);

        string[] options = source.Options.Split(':', 2);
        Texture texture = pixels.ToTexture(options[0].Contains(Mipmaps));
        texture.Name = options is [_, { Length: > 0 } name] ? name : source.Name;
        texture.Filter = options[0].Contains(Nearest) ? TextureFilter.Nearest : TextureFilter.Smooth;
        texture.Wrap = options[0].Contains(Clamp) ? TextureWrap.Clamp : TextureWrap.Repeat;
        return texture;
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
