/// <summary>
/// A move of an object that a client controls, as the client tells the server of it, with its layout: every field a 7-bit varint,
/// the speed and the coordinates in hundredths cut towards zero, and the number of coordinates as a 16-bit value.
/// </summary>
public sealed class ClientMoveData
{
    private const float WireScale = 100;

    public int scene_ins_id;
    public int aoi_id;

    /// <summary>The client's serial number of the move, which the server's move echoes.</summary>
    public int ssid;

    public int move_type;
    public float speed;

    /// <summary>Pairs of x and z.</summary>
    public float[] pos_arr = [];

    /// <summary>Refuses a count of coordinates that the body cannot hold before anything is allocated.</summary>
    public static ClientMoveData Read(BinaryReader reader) => new()
    {
        scene_ins_id = reader.ReadVarint(),
        aoi_id = reader.ReadVarint(),
        ssid = reader.ReadVarint(),
        move_type = reader.ReadVarint(),
        speed = reader.ReadHundredths(),
        pos_arr = reader.ReadCoordinates(),
    };

    public void WriteBinary(BinaryWriter writer)
    {
        foreach (int field in (ReadOnlySpan<int>)[scene_ins_id, aoi_id, ssid, move_type, (int)(speed * WireScale), (short)pos_arr.Length])
            writer.WriteVarint(field);
        foreach (float coordinate in pos_arr)
            writer.WriteVarint((int)(coordinate * WireScale));
    }
}
