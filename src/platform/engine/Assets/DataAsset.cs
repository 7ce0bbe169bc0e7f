using System.Text;

namespace Vorl.Engine;

/// <summary>A file of an archive that the engine leaves to the game to understand.</summary>
public sealed class DataAsset(byte[] bytes) : EngineObject
{
    public DataAsset(string text) : this(Encoding.UTF8.GetBytes(text))
    {
    }

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
