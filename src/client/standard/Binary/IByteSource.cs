/// <summary>Where a reader of the variable-length forms takes its bytes from, one at a time.</summary>
public interface IByteSource
{
    byte ReadByte();
}

/// <summary>The bytes of a stream's reader.</summary>
public readonly struct ReaderBytes(BinaryReader reader) : IByteSource
{
    public byte ReadByte() => reader.ReadByte();
}
