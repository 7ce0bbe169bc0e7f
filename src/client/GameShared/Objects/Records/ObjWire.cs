/// <summary>The number forms of the hand-packed object messages, each read beside its write.</summary>
public static class ObjWire
{
    private const float Hundred = 100;
    private const float Thousand = 1000;

    public static int ReadVarint(this BinaryReader reader) => ByteUtils.Read7BitEncodedInt(reader);

    public static void WriteVarint(this BinaryWriter writer, int value) => ByteUtils.Write7BitEncodedInt(writer, value);

    public static long ReadPair(this BinaryReader reader) => ByteUtils.readLongBy2int(reader);

    public static void WritePair(this BinaryWriter writer, long value) => ByteUtils.writeLongAs2int(writer, value);

    public static float ReadHundredths(this BinaryReader reader) => reader.ReadVarint() / Hundred;

    /// <summary>Rounded to the nearest hundredth, so that a value read back comes out as it went in.</summary>
    public static void WriteHundredths(this BinaryWriter writer, float value) => writer.WriteVarint((int)MathF.Round(value * Hundred));

    public static float ReadThousandths(this BinaryReader reader) => reader.ReadVarint() / Thousand;

    public static void WriteThousandths(this BinaryWriter writer, float value) => writer.WriteVarint((int)MathF.Round(value * Thousand));

    /// <summary>A count, then that many coordinates.</summary>
    public static float[] ReadCoordinates(this BinaryReader reader) => reader.ReadArray(reader.ReadVarint(), ReadHundredths);

    public static void WriteCoordinates(this BinaryWriter writer, ReadOnlySpan<float> coordinates)
    {
        writer.WriteVarint(coordinates.Length);
        foreach (float coordinate in coordinates)
            writer.WriteHundredths(coordinate);
    }

    /// <summary>
    /// A count, then that many coordinates, read into <paramref name="into"/>, which is replaced by one of twice the room, at least,
    /// when they don't fit.
    /// </summary>
    /// <returns>The count.</returns>
    public static int ReadCoordinates(this BinaryReader reader, ref float[] into)
    {
        int count = reader.ReadVarint();
        CheckCount(reader, count);
        if (into.Length < count)
            into = new float[Math.Max(count, 2 * into.Length)];
        for (int i = 0; i < count; i++)
            into[i] = reader.ReadHundredths();
        return count;
    }

    /// <summary>A count that the body cannot hold is refused before anything is allocated.</summary>
    public static T[] ReadArray<T>(this BinaryReader reader, int count, Func<BinaryReader, T> read_one)
    {
        CheckCount(reader, count);
        var items = new T[count];
        for (int i = 0; i < count; i++)
            items[i] = read_one(reader);
        return items;
    }

    // Every element takes a byte at least.
    private static void CheckCount(BinaryReader reader, int count)
    {
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count < 0 || count > left)
            throw new EndOfStreamException($"bad count! count:{count}, bytes left:{left}");
    }
}
