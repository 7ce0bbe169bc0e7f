/// <summary>The walk that an object is in the middle of when it comes into view.</summary>
public class ObjWaysData : IBinaryReader
{
    /// <summary>The point that it is heading for.</summary>
    public int pos_idx;

    /// <summary>Pairs of x and z.</summary>
    public float[] pos_arr;

    public int[] type_arr;
    public ObjSpeedData speed;

    public void ReadBinary(BinaryReader reader)
    {
        pos_idx = reader.ReadVarint();
        pos_arr = reader.ReadCoordinates();
        type_arr = reader.ReadArray(pos_arr.Length / 2, ObjWire.ReadVarint);
        speed ??= new ObjSpeedData();
        speed.ReadBinary(reader);
    }

    /// <summary>The same record as <see cref="ReadBinary"/> reads: one way type for each pair of coordinates.</summary>
    public void WriteBinary(BinaryWriter writer)
    {
        if (type_arr.Length != pos_arr.Length / 2)
            throw new ArgumentException($"{type_arr.Length} way types for {pos_arr.Length} coordinates");

        writer.WriteVarint(pos_idx);
        writer.WriteCoordinates(pos_arr);
        foreach (int type in type_arr)
            writer.WriteVarint(type);
        speed.WriteBinary(writer);
    }

    public override string ToString() =>
        $"pos_idx:{pos_idx}, pos_arr:{string.Join(',', pos_arr ?? [])}, type_arr:{string.Join(',', type_arr ?? [])}, speed:{speed}";
}
