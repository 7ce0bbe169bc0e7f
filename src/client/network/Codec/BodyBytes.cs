using System.Buffers.Binary;
using System.Reflection;
using System.Text;
using static ByteUtils;

namespace protobuf;

/// <summary>
/// The bytes of one message body, read from the front in the wire forms, each read checked against the body's end. The decoder reads
/// from these rather than through a stream, which costs a call or two a byte.
/// </summary>
internal sealed class BodyBytes
{
    private const int MaxInt32Bytes = MaxInt32Shift / GroupBits + 1;
    private const double Hundredth = 0.01;

    private static readonly MethodInfo[] Readers = MakeReaders();

    private byte[] _bytes = [];
    private int _position;
    private int _end;

    /// <summary>
    /// How many more elements the body could hold. Each takes at least a byte, so charging every count against this one figure
    /// keeps nested counts, each plausible alone, from adding up to a huge allocation.
    /// </summary>
    private long _element_budget;

    public int Position => _position;

    public int Remaining => _end - _position;

    /// <summary>The method that reads a value of that wire type, for the types that read a single value; null for the others.</summary>
    public static MethodInfo ReaderOf(PB_Type type) => (int)type < Readers.Length ? Readers[(int)type] : null;

    public void Reset(byte[] bytes, int length)
    {
        _bytes = bytes;
        _position = 0;
        _end = length;
        _element_budget = length;
    }

    /// <summary>Charges a count of elements or bytes to come against the body, and fails the decode when it cannot fit.</summary>
    public int CheckCount(int count)
    {
        _element_budget -= count;
        if (count < 0 || count > Remaining || _element_budget < 0)
        {
            throw new InvalidDataException($"A count of {count} does not fit in the rest of the body.");
        }

        return count;
    }

    public sbyte ReadSByte() => (sbyte)ReadByte();

    public byte ReadByte()
    {
        if (_position >= _end)
        {
            throw PastTheEnd();
        }

        return _bytes[_position++];
    }

    public bool ReadBoolean() => ReadByte() != 0;

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    /// <summary>Seven bits a byte, lowest first; bit 7 says that more follow. A fifth byte may have spare bits set.</summary>
    public int Read7BitEncodedInt()
    {
        // Most numbers take a byte or two, and a body has the bytes of the longest form left but at its very end.
        if (_end - _position < MaxInt32Bytes)
        {
            return ReadNearTheEnd();
        }

        byte[] bytes = _bytes;
        int position = _position;
        int value = 0;
        for (int shift = 0; ; shift += GroupBits)
        {
            byte group = bytes[position++];
            value |= (group & GroupMask) << shift;
            if (group < TopBit)
            {
                _position = position;
                return value;
            }

            if (shift == MaxInt32Shift)
            {
                throw TooLong();
            }
        }
    }

    /// <summary>The signed form: bit 7 marks the last byte, whose bit 6 is the sign; an eighth byte is last, its sign in bit 7.</summary>
    public long Read7BitEncodedInt64()
    {
        var bytes = new Checked(this);
        return ByteUtils.Read7BitEncodedInt64(ref bytes);
    }

    /// <summary>A varint of the value in hundredths.</summary>
    public float ReadHundredths() => (float)(Read7BitEncodedInt() * Hundredth);

    /// <summary>A varint byte count, then UTF-8.</summary>
    public string ReadString() => Encoding.UTF8.GetString(Take(CheckCount(Read7BitEncodedInt())));

    /// <summary>Passes over the presence bytes of a message, and gives where they start for <see cref="IsSet"/>.</summary>
    public int SkipMask(int count)
    {
        int at = _position;
        Take(count);
        return at;
    }

    /// <summary>Whether a bit of a byte passed over already is set.</summary>
    public bool IsSet(int at, int bit) => (_bytes[at] & bit) != 0;

    public ReadOnlySpan<byte> Take(int count)
    {
        if (count > _end - _position)
        {
            throw PastTheEnd();
        }

        var taken = new ReadOnlySpan<byte>(_bytes, _position, count);
        _position += count;
        return taken;
    }

    private int ReadNearTheEnd()
    {
        int value = 0;
        for (int shift = 0; ; shift += GroupBits)
        {
            byte group = ReadByte();
            value |= (group & GroupMask) << shift;
            if (group < TopBit)
            {
                return value;
            }

            if (shift == MaxInt32Shift)
            {
                throw TooLong();
            }
        }
    }

    /// <summary>This body's bytes, each read checked against its end.</summary>
    private readonly struct Checked(BodyBytes body) : IByteSource
    {
        public byte ReadByte() => body.ReadByte();
    }

    private static FormatException TooLong() => new("Format_Bad7BitInt32");

    private static EndOfStreamException PastTheEnd() => new("Unable to read beyond the end of the stream.");

    private static MethodInfo[] MakeReaders()
    {
        var readers = new MethodInfo[(int)PB_Type.t_string + 1];
        void Add(PB_Type type, string name) => readers[(int)type] = typeof(BodyBytes).GetMethod(name, Type.EmptyTypes);
        Add(PB_Type.t_int8, nameof(ReadSByte));
        Add(PB_Type.t_uint8, nameof(ReadByte));
        Add(PB_Type.t_bool, nameof(ReadBoolean));
        Add(PB_Type.t_int16, nameof(ReadInt16));
        Add(PB_Type.t_uint16, nameof(ReadUInt16));
        Add(PB_Type.t_int32, nameof(ReadInt32));
        Add(PB_Type.t_uint32, nameof(ReadUInt32));
        Add(PB_Type.t_int32enc, nameof(Read7BitEncodedInt));
        Add(PB_Type.t_float, nameof(ReadSingle));
        Add(PB_Type.t_float00, nameof(ReadHundredths));
        Add(PB_Type.t_int64, nameof(ReadInt64));
        Add(PB_Type.t_uint64, nameof(ReadUInt64));
        Add(PB_Type.t_int64enc, nameof(Read7BitEncodedInt64));
        Add(PB_Type.t_double, nameof(ReadDouble));
        Add(PB_Type.t_string, nameof(ReadString));
        return readers;
    }
}
