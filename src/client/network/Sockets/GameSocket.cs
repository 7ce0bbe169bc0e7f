/*
 * Turns outgoing messages into frame bodies, and received bodies into text or objects. ReadPack in
 * the base class takes a packet off the queue and calls OnReadPack, which hands it to DecodePack;
 * that fills str_data or pb_data as the packet's encoding says and leaves a Binary body for the
 * caller to read. Packets come from NetPack's pool and return to it through AllocPack and
 * ReleasePack. Damaged packets are counted while they follow one another, and a long enough run
 * closes the connection.
 */
using System.Text;
using protobuf;

namespace network;

/// <summary>A proxy connection that speaks game messages. Bodies are decoded on the main thread, as their packets are taken.</summary>
public sealed class GameSocket : ProxySocket
{
    private const byte CompressedMark = 1;
    private const int MaxExpansion = 20;
    /// <summary>
    /// Up to this opcode only Ping expects an answer; above it all do unless listed in
    /// s_unanswered, so 9 gives false, 59 false and 60 true.
    /// </summary>
    private const int LastLowOpcode = 9;

    /// <summary>So many packets in a row that don't decode mean that the peer speaks no game at all.</summary>
    private const int MaxDamagedInARow = 16;

    // Character log-in, server time, action reports, level-up, appearance, moving, and the two fight requests.
    private static readonly ushort[] s_unanswered = [59, 102, 104, 20014, 20059, 20082, 21052, 21064];

    private readonly PB_Proto _proto;
    private readonly PB_Encoder _encoder;
    private readonly PB_Decoder _decoder;
    private int _damaged_in_a_row;

    public GameSocket(SocketParam param, RegisterInfo reg, PB_Proto proto) : base(param, reg)
    {
        _proto = proto;
        // Without a schema both codecs stay null: ProtoBuffer bodies are then left undecoded, and
        // writing one throws.
        if (proto == null)
            return;

        _encoder = new PB_Encoder(proto);
        _decoder = new PB_Decoder(proto);
    }

    public PB_Proto Proto => _proto;

    /// <summary>Whether a server must send something, anything, soon after this request.</summary>
    public static bool ExpectsAnswer(ushort opcode) =>
        opcode <= LastLowOpcode ? opcode == ProxyOpcodes.Ping : !s_unanswered.Contains(opcode);

    public void SendProto(int opcode, object data, int max_size_kb) =>
        SendCustom(opcode, Encode.ProtoBuffer, writer => EncodeBody(writer, data), max_size_kb);

    public void DecodePack(NetPack pack)
    {
        if (pack.enc > (int)Encode.Binary)
        {
            CountDamaged();
            return;
        }

        if (pack.enc == (int)Encode.String)
            pack.str_data = ReadString(pack);
        if (pack.enc != (int)Encode.ProtoBuffer || _decoder == null)
        {
            _damaged_in_a_row = 0;
            return;
        }

        try
        {
            pack.pb_data = _decoder.Decode(pack.GetBodyReader());
            _damaged_in_a_row = 0;
        }
        catch (Exception e)
        {
            // Counted before the rethrow, so the packet that completes the run has already closed
            // the socket when the caller sees the exception.
            EngineLog.Error($"decode failed! op:{Opname(pack.op)}, err:{e.Message}");
            CountDamaged();
            throw;
        }
    }

    /// <summary>The text of a String packet; null when it is empty or damaged.</summary>
    public static string ReadString(ProxyPack pack)
    {
        try
        {
            BinaryReader reader = pack.GetBodyReader();
            int length = ByteUtils.Read7BitEncodedInt(reader);
            // Position counts from the body's start, so head_size is added below: with a 9-byte
            // head and a one-byte length, the text begins at index 10 of buff.
            int start = (int)reader.BaseStream.Position;
            if (length < 0 || length > pack.body_size - start)
                throw new InvalidDataException($"ReadString, bad length:{length}");
            if (length == 0)
                return null;

            ReadOnlySpan<byte> text = pack.buff.AsSpan(pack.head_size + start, length);
            // The mark is dropped before unpacking; without it the first byte is already text and
            // is kept.
            return text[0] == CompressedMark ? Decompress(text[1..]) : Encoding.UTF8.GetString(text);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or EndOfStreamException)
        {
            MyExpception.HandleException(e);
            return null;
        }
    }

    protected override ProxyPack AllocPack() => NetPack.Get();

    protected override void ReleasePack(ProxyPack pack) => NetPack.Release((NetPack)pack);

    protected override void OnReadPack(ProxyPack pack) => DecodePack((NetPack)pack);

    protected override bool HasResponse(ushort opcode) => ExpectsAnswer(opcode);

    private void CountDamaged()
    {
        if (++_damaged_in_a_row >= MaxDamagedInARow)
            SetError("too many damaged packets:{0}", _damaged_in_a_row);
    }

    private static string Decompress(ReadOnlySpan<byte> packed)
    {
        // Bounds what a small packet can unfold to: 100 packed bytes get room for 2000, and
        // anything longer makes Lzf return 0, hence null.
        int room = packed.Length * MaxExpansion;
        byte[] output = MemoryPool.AllocBytes(room, "ReadString");
        int size = Lzf.Decompress(packed, output.AsSpan(0, room));
        string text = size < 1 ? null : Encoding.UTF8.GetString(output, 0, size);
        // The string holds its own copy of the characters, so the buffer can go back now.
        MemoryPool.Free(ref output);
        if (text == null)
            EngineLog.Error("ReadString, lzf decompress error");
        return text;
    }

    private void EncodeBody(BinaryWriter writer, object data)
    {
        if (_encoder == null)
            throw new InvalidOperationException($"The connection {Name} has no schema.");
        _encoder.Encode(writer, data);
    }
}
