/*
 * Works one way only: Read parses UTF-8 text into a shader and raises a parse failure as
 * InvalidDataException with the parser's message, while Write always throws.
 */
namespace Vorl.Engine;

/// <summary>A shader's text.</summary>
internal sealed class ShaderFormat() : AssetFormat(AssetKinds.Shader, typeof(Shader))
{
    public override EngineObject Read(AssetSource source) =>
        ShaderFile.TryParse(System.Text.Encoding.UTF8.GetString(source.Bytes), out Shader? shader, out string? error)
            ? shader
            : throw new InvalidDataException(error);

    public override byte[] Write(EngineObject asset, AssetTarget target) =>
        throw new NotSupportedException("A shader does not remember its text: add the file to the archive.");
}
