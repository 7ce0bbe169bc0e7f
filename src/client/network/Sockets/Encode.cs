namespace network;

/// <summary>The form of a frame's body.</summary>
public enum Encode
{
    String,
    ProtoBuffer,
    Binary,
}

/// <summary>Writes the body of a frame.</summary>
public delegate void PackWriter(BinaryWriter writer);
