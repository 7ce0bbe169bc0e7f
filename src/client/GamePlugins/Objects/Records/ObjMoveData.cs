/// <summary>A move that the server announces. One instance serves every message: keep its points, not it or its speed record.</summary>
public class ObjMoveData : IBinaryReader
{
    public int scene_ins_id;
    public int aoi_id;

    /// <summary>The serial number that this client gave a move of its own.</summary>
    public int ssid;

    public int move_type;

    /// <summary>Pairs of x and z.</summary>
    public float[] pos_arr;

    public ObjSpeedData speed;
    public float recv_time;

    /// <summary>The first and the last byte mean nothing.</summary>
    public void ReadBinary(BinaryReader reader)
    {
        reader.ReadByte();
        scene_ins_id = reader.ReadVarint();
        aoi_id = reader.ReadVarint();
        ssid = reader.ReadVarint();
        move_type = reader.ReadVarint();
        pos_arr = reader.ReadCoordinates();
        speed ??= new ObjSpeedData();
        speed.ReadBinary(reader);
        reader.ReadByte();
    }

    public override string ToString() => $"move_type:{move_type}, pos_arr:{string.Join(',', pos_arr ?? [])}, speed:{speed}";
}
