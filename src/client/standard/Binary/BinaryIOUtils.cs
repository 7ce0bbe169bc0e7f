using System.Text;

/// <summary>Vectors, colours, rectangles, matrices and counted arrays on little-endian binary streams.</summary>
public static class BinaryIOUtils
{
    public static void Write(BinaryWriter bw, Vector2 value) => WriteFloats(bw, value.X, value.Y);

    public static void Write(BinaryWriter bw, Vector3 value) => WriteFloats(bw, value.X, value.Y, value.Z);

    public static void Write(BinaryWriter bw, Vector4 value) => WriteFloats(bw, value.X, value.Y, value.Z, value.W);

    public static void Write(BinaryWriter bw, Quaternion value) => Write(bw, value.AsVector4());

    public static void Write(BinaryWriter bw, Color value) => Write(bw, (Vector4)value);

    public static void Write(BinaryWriter bw, Rect value) => WriteFloats(bw, value.XMin, value.XMax, value.YMin, value.YMax);

    public static void Write(BinaryWriter bw, Margins value)
    {
        bw.Write(value.Left);
        bw.Write(value.Top);
        bw.Write(value.Right);
        bw.Write(value.Bottom);
    }

    /// <summary>An affine matrix as its three axes and its translation.</summary>
    public static void Write(BinaryWriter bw, ref Matrix4x4 value)
    {
        for (int i = 0; i < 4; i++)
            Write(bw, value[i].AsVector3());
    }

    public static Vector2 Read_Vector2(BinaryReader br) => new(br.ReadSingle(), br.ReadSingle());

    public static Vector3 Read_Vector3(BinaryReader br) => new(Read_Vector2(br), br.ReadSingle());

    public static Vector4 Read_Vector4(BinaryReader br) => new(Read_Vector3(br), br.ReadSingle());

    public static Quaternion Read_Quaternion(BinaryReader br) => Read_Vector4(br).AsQuaternion();

    public static Vector4 Read_Color(BinaryReader br) => Read_Vector4(br);

    public static Rect Read_Rect(BinaryReader br) =>
        Rect.FromEdges(xMin: br.ReadSingle(), xMax: br.ReadSingle(), yMin: br.ReadSingle(), yMax: br.ReadSingle());

    public static Margins Read_RectOffset(BinaryReader br) =>
        new(Left: br.ReadInt32(), Top: br.ReadInt32(), Right: br.ReadInt32(), Bottom: br.ReadInt32());

    public static void Read(BinaryReader br, ref Matrix4x4 value)
    {
        for (int i = 0; i < 4; i++)
            value[i] = new Vector4(Read_Vector3(br), 0);
        value.M44 = 1;
    }

    public static void WriteArray(BinaryWriter bw, string[] arr) => WriteCounted(bw, arr, bw.Write);

    public static void WriteArray(BinaryWriter bw, ushort[] arr) => WriteCounted(bw, arr, bw.Write);

    public static void WriteArray(BinaryWriter bw, uint[] arr) => WriteCounted(bw, arr, bw.Write);

    public static void WriteArray(BinaryWriter bw, int[] arr) => WriteCounted(bw, arr, bw.Write);

    /// <summary>Keeps the low 16 bits of the count and of each value.</summary>
    public static void WriteArray_U16(BinaryWriter bw, int[] arr)
    {
        bw.Write((ushort)arr.Length);
        foreach (int value in arr)
            bw.Write((ushort)value);
    }

    public static void ReadArray(BinaryReader br, ref string[] arr) => arr = ReadCounted(br, br.ReadInt32(), 1, () => ReadString(br));

    public static void ReadArray(BinaryReader br, ref ushort[] arr) => arr = ReadCounted(br, br.ReadInt32(), sizeof(ushort), br.ReadUInt16);

    public static void ReadArray(BinaryReader br, ref uint[] arr) => arr = ReadCounted(br, br.ReadInt32(), sizeof(uint), br.ReadUInt32);

    public static void ReadArray(BinaryReader br, ref int[] arr) => arr = ReadCounted(br, br.ReadInt32(), sizeof(int), br.ReadInt32);

    public static void ReadArray_U16(BinaryReader br, ref int[] arr) =>
        arr = ReadCounted(br, br.ReadUInt16(), sizeof(ushort), () => (int)br.ReadUInt16());

    /// <summary>A string after its UTF-8 byte count as a varint.</summary>
    public static string ReadString(BinaryReader br) => ReadUtf8(br, ByteUtils.Read7BitEncodedInt(br));

    /// <summary>Reads the expected bytes and stops at the first that differs.</summary>
    public static bool CheckSign(BinaryReader br, byte[] sign) => sign.All(expected => br.ReadByte() == expected);

    /// <summary>Fails unless the rest of the stream can hold that many items, so that a damaged count allocates nothing.</summary>
    public static void RequireRemaining(BinaryReader br, int count, int item_size)
    {
        if (count < 0 || (long)count * item_size > br.BaseStream.Length - br.BaseStream.Position)
            throw new EndOfStreamException($"The data cannot hold {count} more items.");
    }

    internal static string ReadUtf8(BinaryReader br, int byteCount)
    {
        RequireRemaining(br, byteCount, 1);
        return Encoding.UTF8.GetString(br.ReadBytes(byteCount));
    }

    private static void WriteFloats(BinaryWriter bw, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            bw.Write(value);
    }

    private static void WriteCounted<T>(BinaryWriter bw, T[] items, Action<T> write)
    {
        bw.Write(items.Length);
        Array.ForEach(items, write);
    }

    private static T[] ReadCounted<T>(BinaryReader br, int count, int leastItemSize, Func<T> read)
    {
        RequireRemaining(br, count, leastItemSize);
        var items = new T[count];
        for (int i = 0; i < count; i++)
            items[i] = read();
        return items;
    }
}
