using protobuf;

namespace Vorl.Tests;

/// <summary>Message bodies as byte arrays.</summary>
public static class Wire
{
    /// <summary>Hexadecimal digits, spaced in any way.</summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static byte[] Encode(PB_Proto proto, object message, PB_Presence presence = PB_Presence.Client)
    {
        var body = new MemoryStream();
        new PB_Encoder(proto, presence).Encode(new BinaryWriter(body), message);
        return body.ToArray();
    }

    /// <summary>Decodes a body, which must be used up.</summary>
    public static object? Decode(PB_Proto proto, byte[] bytes)
    {
        var body = new MemoryStream(bytes);
        object? message = new PB_Decoder(proto).Decode(new BinaryReader(body));
        return body.Position == body.Length ? message : throw new InvalidDataException("The body has bytes left over.");
    }

    /// <summary>Decodes a body as often as it takes for its messages to be read by the readers compiled for their classes.</summary>
    public static object? DecodeOften(PB_Proto proto, byte[] bytes)
    {
        for (int i = 0; i < PB_Message.DecodesBeforeCompiling; i++)
        {
            Decode(proto, bytes);
        }

        return Decode(proto, bytes);
    }
}
