using entity;
using static entity.AoiObjectType;

// One record of the object appear message.
public partial class ObjData
{
    private const int DirectionOffset = 360;
    private const int StateTimeOffset = 1_500_000_000;

    /// <summary>The optional fields that a record holds. 0x10 stands for none.</summary>
    [Flags]
    private enum Holds
    {
        Parent = 0x1,
        HitPoints = 0x2,
        Ways = 0x4,
        Buffs = 0x8,
        Trap = 0x20,
        Origin = 0x40,
        Driver = 0x80,
        SceneAoi = 0x100,
        Phase = 0x200,
        Expiry = 0x400,
    }

    public static ObjState[] ReadObjState(BinaryReader reader, int aoi_id, int len) => len < 1 ? null : reader.ReadArray(len, ReadOneState);

    public void ReadBinary(BinaryReader reader)
    {
        var flags = (Holds)Read7BitEInt(reader, "flags");
        ReadPlace(reader);
        ReadRelations(reader, flags);
        ReadCondition(reader, flags);
        ReadOrigin(reader, flags);
        appear = null;
    }

    private static ObjState ReadOneState(BinaryReader reader)
    {
        var state = new ObjState { state_id = reader.ReadVarint(), state_param = reader.ReadString(), group = reader.ReadVarint() };
        int start = reader.ReadVarint();
        state.stime = start < 1 ? start : start + StateTimeOffset;
        return state;
    }

    private void ReadPlace(BinaryReader reader)
    {
        aoi_type = (byte)Read7BitEInt(reader, nameof(aoi_type));
        if (aoi_type == AOI_OBJECT_TYPE_ID_ITEM)
            item_type = Read7BitEInt(reader, nameof(item_type));
        aoi_id = Read7BitEInt(reader, nameof(aoi_id));
        mtime = Read7BitEInt(reader, nameof(mtime));
        pos = new Vector3(reader.ReadHundredths(), 0, reader.ReadHundredths());
        direction = (short)(Read7BitEInt(reader, nameof(direction)) - DirectionOffset);
    }

    private void ReadRelations(BinaryReader reader, Holds flags)
    {
        stare_aoi_id = reader.ReadVarint();
        master_aoi_id = reader.ReadVarint();
        master_aoi_type = reader.ReadVarint();
        _zhenying = reader.ReadVarint();
        zhenying_ins_id = reader.ReadVarint();
        belong_aoi_id = reader.ReadVarint();
        if (aoi_type is AOI_OBJECT_TYPE_ID_PET or AOI_OBJECT_TYPE_ID_ROBOT)
            controlor_aoi_id = reader.ReadVarint();
        if (flags.HasFlag(Holds.Parent))
            parent_aoi_id = reader.ReadVarint();
        if (aoi_type is AOI_OBJECT_TYPE_ID_PET or AOI_OBJECT_TYPE_ID_PLANT or AOI_OBJECT_TYPE_ID_MONSTER or AOI_OBJECT_TYPE_ID_ITEM)
            base_id = reader.ReadVarint();
    }

    private void ReadCondition(BinaryReader reader, Holds flags)
    {
        if (flags.HasFlag(Holds.HitPoints))
        {
            hp = reader.ReadPair();
            hudun_now_hp = reader.ReadVarint();
            hudun_type = reader.ReadVarint();
        }

        if (flags.HasFlag(Holds.Ways))
        {
            ways = new ObjWaysData();
            ways.ReadBinary(reader);
        }

        for (int left = flags.HasFlag(Holds.Buffs) ? reader.ReadVarint() : 0; left > 0; left--)
            buffer_data.AddBuff(new BufferInstance(reader));
        objstates = ReadObjState(reader, aoi_id, reader.ReadVarint());
    }

    private void ReadOrigin(BinaryReader reader, Holds flags)
    {
        if (flags.HasFlag(Holds.Trap))
        {
            create_time_ms = reader.ReadPair();
            trap_model_times = reader.ReadHundredths();
        }

        if (flags.HasFlag(Holds.Origin))
            from_aoi_id = reader.ReadVarint();
        if (flags.HasFlag(Holds.Driver))
            driver_aoi_id = reader.ReadVarint();
        if (flags.HasFlag(Holds.SceneAoi))
        {
            sceneaoi_id = reader.ReadVarint();
            if (is_trace)
                Log.LogError("sceneaoi_id={0}", sceneaoi_id);
        }

        if (flags.HasFlag(Holds.Phase))
            phase_id = reader.ReadVarint();
        if (flags.HasFlag(Holds.Expiry))
            dis_expire_sec = (int)reader.ReadPair();
    }
}
