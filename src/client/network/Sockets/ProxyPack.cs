namespace network;

/// <summary>One received frame: length, opcode, encoding, pack id, body.</summary>
public class ProxyPack
{
    public const int HEAD_SIZE_BIG = 11;
    public const int HEAD_SIZE_SMALL = 9;

    public int size;
    public ushort op;
    public ushort enc;
    public int pack_id;
    public byte[] buff;
    public int head_size;
    public int body_size;

    private readonly MyMemoryStream _stream = new();
    private readonly BinaryReader _reader;

    public ProxyPack() => _reader = new BinaryReader(_stream);

    public static int HeadSize(bool is_big_size) => is_big_size ? HEAD_SIZE_BIG : HEAD_SIZE_SMALL;

    /// <summary>Takes the frame's array over and reads its header.</summary>
    public void Init(byte[] buff, int size, bool is_big_size)
    {
        this.buff = buff;
        this.size = size;
        head_size = HeadSize(is_big_size);
        body_size = size - head_size;

        _stream.Reset(buff, 0, head_size);
        _stream.Position = is_big_size ? sizeof(uint) : sizeof(ushort);
        op = _reader.ReadUInt16();
        enc = _reader.ReadByte();
        pack_id = _reader.ReadInt32();
    }

    /// <summary>A reader of exactly the body, from its start.</summary>
    public BinaryReader GetBodyReader()
    {
        _stream.Reset(buff, head_size, body_size);
        return _reader;
    }

    public virtual void Clear()
    {
        MemoryPool.Free(ref buff);
        _stream.Clear();
    }
}
