// The three variable-length integer forms of the wire format.
public static partial class ByteUtils
{
    // The forms themselves, for every reader of them.
    public const int GroupBits = 7;
    public const int GroupMask = 0x7F;
    public const int TopBit = 0x80;
    public const int MaxInt32Shift = 4 * GroupBits;

    public const int LastGroupMask = 0x3F;
    public const int SignBit = 0x40;
    public const int EighthByteShift = 7 * GroupBits;
    private const int Int64MagnitudeBits = 55;

    private const int LowPartBits = 28;
    private const int TwoPartMagnitudeBits = 59;

    /// <summary>Seven bits a byte, lowest first; bit 7 says that more follow. A negative value takes five bytes.</summary>
    public static void Write7BitEncodedInt(BinaryWriter writer, int value) => writer.Write7BitEncodedInt(value);

    // Not the class library's reader, which refuses a fifth byte with spare bits set.
    public static int Read7BitEncodedInt(BinaryReader reader)
    {
        int value = 0;
        int shift = 0;
        while (AddGroup(reader.ReadByte(), ref value, ref shift))
            continue;
        return value;
    }

    public static int Read7BitEncodedInt(byte[] buff, ref int start)
    {
        int value = 0;
        int shift = 0;
        while (AddGroup(buff[start++], ref value, ref shift))
            continue;
        return value;
    }

    /// <summary>
    /// The signed form, for -2^55 to 2^55 - 1. Here bit 7 marks the last byte, whose bit 6 is the sign; an eighth byte is always
    /// the last and has the sign in bit 7.
    /// </summary>
    public static void Write7BitEncodedInt64(BinaryWriter writer, long num)
    {
        RequireMagnitude(num, Int64MagnitudeBits);
        bool negative = num < 0;
        long rest = negative ? ~num : num;
        int shift = 0;
        for (; rest > LastGroupMask; rest >>= GroupBits, shift += GroupBits)
            writer.Write((byte)(rest & GroupMask));

        int flags = shift == EighthByteShift ? (negative ? TopBit : 0) : TopBit | (negative ? SignBit : 0);
        writer.Write((byte)(flags | (int)rest));
    }

    public static long Read7BitEncodedInt64(BinaryReader reader)
    {
        var bytes = new ReaderBytes(reader);
        return Read7BitEncodedInt64(ref bytes);
    }

    /// <summary>The signed form read from any source of bytes; a struct source is compiled into the reading, with no call a byte.</summary>
    public static long Read7BitEncodedInt64<TBytes>(ref TBytes bytes)
        where TBytes : struct, IByteSource
    {
        long magnitude = 0;
        int shift = 0;
        int current = bytes.ReadByte();
        for (; current < TopBit && shift < EighthByteShift; shift += GroupBits)
        {
            magnitude |= (long)current << shift;
            current = bytes.ReadByte();
        }

        bool eighth = shift == EighthByteShift;
        magnitude |= (long)(current & (eighth ? GroupMask : LastGroupMask)) << shift;
        return (current & (eighth ? TopBit : SignBit)) != 0 ? ~magnitude : magnitude;
    }

    /// <summary>Two 32-bit varints, for -2^59 to 2^59 - 1: the bits above the low 28, then those.</summary>
    public static void writeLongAs2int(BinaryWriter writer, long num)
    {
        RequireMagnitude(num, TwoPartMagnitudeBits);
        Write7BitEncodedInt(writer, (int)(num >> LowPartBits));
        Write7BitEncodedInt(writer, (int)(num & ((1 << LowPartBits) - 1)));
    }

    public static long readLongBy2int(BinaryReader reader)
    {
        long high = Read7BitEncodedInt(reader);
        long low = Read7BitEncodedInt(reader);
        return low | (high << LowPartBits);
    }

    /// <summary>Takes one byte of a 32-bit varint and tells whether another follows.</summary>
    private static bool AddGroup(byte group, ref int value, ref int shift)
    {
        value |= (group & GroupMask) << shift;
        if (group < TopBit)
            return false;
        if (shift == MaxInt32Shift)
            throw new FormatException("Format_Bad7BitInt32");
        shift += GroupBits;
        return true;
    }

    // A value that the form cannot hold would reach the peer as another number.
    private static void RequireMagnitude(long num, int bits)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(num, -(1L << bits));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(num, 1L << bits);
    }
}
