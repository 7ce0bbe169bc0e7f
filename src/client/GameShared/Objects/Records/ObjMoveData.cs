/// <summary>A move that the server announces. One instance serves every message: keep its points, not it or its speed record.</summary>
public class ObjMoveData : IBinaryReader
{
    public int scene_ins_id;
    public int aoi_id;

    /// <summary>The serial number that this client gave a move of its own.</summary>
    public int ssid;

    public int move_type;

    public ObjSpeedData speed = new();
    public float recv_time;

    // Room for a way of 16 points, as most are.
    private const int UsualCoordinates = 32;

    // Every message's points are read into this array, which grows to the longest way so far: townsfolk set off every few seconds.
    private float[] _points = new float[UsualCoordinates];
    private int _point_count;

    /// <summary>Pairs of x and z, until the next message is read into this record.</summary>
    public ReadOnlySpan<float> pos_arr
    {
        get => _points.AsSpan(0, _point_count);
        init => (_points, _point_count) = (value.ToArray(), value.Length);
    }

    /// <summary>The first and the last byte mean nothing.</summary>
    public void ReadBinary(BinaryReader reader)
    {
        reader.ReadByte();
        scene_ins_id = reader.ReadVarint();
        aoi_id = reader.ReadVarint();
        ssid = reader.ReadVarint();
        move_type = reader.ReadVarint();
        _point_count = 0;
        _point_count = reader.ReadCoordinates(ref _points);
        speed.ReadBinary(reader);
        reader.ReadByte();
    }

    /// <summary>The same message as <see cref="ReadBinary"/> reads, with both bytes that mean nothing 0.</summary>
    public void WriteBinary(BinaryWriter writer)
    {
        writer.Write((byte)0);
        writer.WriteVarint(scene_ins_id);
        writer.WriteVarint(aoi_id);
        writer.WriteVarint(ssid);
        writer.WriteVarint(move_type);
        writer.WriteCoordinates(pos_arr);
        speed.WriteBinary(writer);
        writer.Write((byte)0);
    }

    public override string ToString() => $"move_type:{move_type}, pos_arr:{string.Join(',', pos_arr.ToArray())}, speed:{speed}";
}
