using network;

namespace Vorl.Tests;

/// <summary>Keeps what the client sends, in place of a connection.</summary>
public sealed class RecordingNetwork : Network
{
    public List<object> Messages { get; } = [];

    /// <summary>The hand-packed requests.</summary>
    public List<(int Opcode, byte[] Body)> Packets { get; } = [];

    public override void SendProto(object data, int max_size_kb = DefaultBodyKb) => Messages.Add(data);

    public override void SendCustom(int code, PackWriter func)
    {
        var body = new MemoryStream();
        func(new BinaryWriter(body));
        Packets.Add((code, body.ToArray()));
    }
}
