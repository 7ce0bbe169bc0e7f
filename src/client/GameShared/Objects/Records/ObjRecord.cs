using entity;
using static entity.AoiObjectType;

/// <summary>
/// One record of the object appear message as it goes on the wire, with its layout: the server writes it and the client reads it
/// (into an <c>ObjData</c>) through this one class, so that the two ends cannot disagree on a flag or an offset.
/// </summary>
public sealed class ObjRecord : IBinaryReader
{
    /// <summary>Directions go raised by this, so that a heading to the left is no negative number.</summary>
    public const int DirectionOffset = 360;

    /// <summary>State start times count in seconds from this; one below 1 stands for itself.</summary>
    public const int StateTimeOffset = 1_500_000_000;

    /// <summary>The optional fields that a record holds. 0x10 stands for none and is ignored.</summary>
    [Flags]
    public enum Holds
    {
        None = 0,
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

    public Holds flags;
    public int aoi_type;

    /// <summary>Only a dropped item has one.</summary>
    public int item_type;

    public int aoi_id;
    public int mtime;

    /// <summary>On the ground: x and z.</summary>
    public Vector2 pos;

    /// <summary>In degrees.</summary>
    public int direction;

    public int stare_aoi_id;
    public int master_aoi_id;
    public int master_aoi_type;
    public int zhenying;
    public int zhenying_ins_id;
    public int belong_aoi_id;

    /// <summary>Only a pet or a robot has one.</summary>
    public int controlor_aoi_id;

    public int parent_aoi_id;

    /// <summary>Only the kinds with a row of their own that the record names have one.</summary>
    public int base_id;

    public long hp;
    public int hudun_now_hp;
    public int hudun_type;
    public ObjWaysData ways;

    /// <summary>Their expiries are in server time.</summary>
    public BufferInsClient[] buffs = [];

    /// <summary>Null for none.</summary>
    public ObjState[] objstates;

    public long create_time_ms;
    public float trap_model_times;
    public int from_aoi_id;
    public int driver_aoi_id;
    public int sceneaoi_id;
    public int phase_id;
    public long dis_expire_sec;

    /// <summary>Whether the flags say that the record holds <paramref name="field"/>.</summary>
    public bool Has(Holds field) => (flags & field) != 0;

    public static bool HasItemType(int kind) => kind == AOI_OBJECT_TYPE_ID_ITEM;

    public static bool HasController(int kind) => kind is AOI_OBJECT_TYPE_ID_PET or AOI_OBJECT_TYPE_ID_ROBOT;

    public static bool HasBaseId(int kind) =>
        kind is AOI_OBJECT_TYPE_ID_PET or AOI_OBJECT_TYPE_ID_PLANT or AOI_OBJECT_TYPE_ID_MONSTER or AOI_OBJECT_TYPE_ID_ITEM;

    /// <summary>Null when <paramref name="count"/> is below 1.</summary>
    public static ObjState[] ReadStates(BinaryReader reader, int count) => count < 1 ? null : reader.ReadArray(count, ReadState);

    public static ObjState ReadState(BinaryReader reader)
    {
        var state = new ObjState { state_id = reader.ReadVarint(), state_param = reader.ReadString(), group = reader.ReadVarint() };
        int start = reader.ReadVarint();
        state.stime = start < 1 ? start : start + StateTimeOffset;
        return state;
    }

    public static void WriteState(BinaryWriter writer, ObjState state)
    {
        writer.WriteVarint(state.state_id);
        writer.Write(state.state_param ?? "");
        writer.WriteVarint(state.group);
        writer.WriteVarint(state.stime < 1 ? state.stime : state.stime - StateTimeOffset);
    }

    /// <summary>A buff with its expiry in server time.</summary>
    public static BufferInsClient ReadBuff(BinaryReader reader) =>
        new() { buffer_id = reader.ReadVarint(), expire_ms = reader.ReadPair(), dy_value = reader.ReadVarint() };

    public static void WriteBuff(BinaryWriter writer, BufferInsClient buff)
    {
        writer.WriteVarint(buff.buffer_id);
        writer.WritePair(buff.expire_ms);
        writer.WriteVarint(buff.dy_value);
    }

    public void ReadBinary(BinaryReader reader) => ReadBinary(reader, static (from, _) => from.ReadVarint());

    /// <summary>Reads the record; <paramref name="readNamed"/> reads the varints of its head, given their names, to trace them.</summary>
    public void ReadBinary(BinaryReader reader, Func<BinaryReader, string, int> readNamed)
    {
        flags = (Holds)readNamed(reader, nameof(flags));
        ReadPlace(reader, readNamed);
        ReadRelations(reader);
        ReadCondition(reader);
        ReadOrigin(reader);
    }

    public void WriteBinary(BinaryWriter writer)
    {
        WritePlace(writer);
        WriteRelations(writer);
        WriteCondition(writer);
        WriteOrigin(writer);
    }

    private void ReadPlace(BinaryReader reader, Func<BinaryReader, string, int> readNamed)
    {
        aoi_type = readNamed(reader, nameof(aoi_type));
        if (HasItemType(aoi_type))
            item_type = readNamed(reader, nameof(item_type));
        aoi_id = readNamed(reader, nameof(aoi_id));
        mtime = readNamed(reader, nameof(mtime));
        pos = new Vector2(reader.ReadHundredths(), reader.ReadHundredths());
        direction = readNamed(reader, nameof(direction)) - DirectionOffset;
    }

    private void WritePlace(BinaryWriter writer)
    {
        writer.WriteVarint((int)flags);
        writer.WriteVarint(aoi_type);
        if (HasItemType(aoi_type))
            writer.WriteVarint(item_type);
        writer.WriteVarint(aoi_id);
        writer.WriteVarint(mtime);
        writer.WriteHundredths(pos.X);
        writer.WriteHundredths(pos.Y);
        writer.WriteVarint(direction + DirectionOffset);
    }

    private void ReadRelations(BinaryReader reader)
    {
        (stare_aoi_id, master_aoi_id, master_aoi_type) = (reader.ReadVarint(), reader.ReadVarint(), reader.ReadVarint());
        (zhenying, zhenying_ins_id, belong_aoi_id) = (reader.ReadVarint(), reader.ReadVarint(), reader.ReadVarint());
        if (HasController(aoi_type))
            controlor_aoi_id = reader.ReadVarint();
        if (Has(Holds.Parent))
            parent_aoi_id = reader.ReadVarint();
        if (HasBaseId(aoi_type))
            base_id = reader.ReadVarint();
    }

    private void WriteRelations(BinaryWriter writer)
    {
        foreach (int id in (ReadOnlySpan<int>)[stare_aoi_id, master_aoi_id, master_aoi_type, zhenying, zhenying_ins_id, belong_aoi_id])
            writer.WriteVarint(id);
        if (HasController(aoi_type))
            writer.WriteVarint(controlor_aoi_id);
        if (Has(Holds.Parent))
            writer.WriteVarint(parent_aoi_id);
        if (HasBaseId(aoi_type))
            writer.WriteVarint(base_id);
    }

    private void ReadCondition(BinaryReader reader)
    {
        if (Has(Holds.HitPoints))
            (hp, hudun_now_hp, hudun_type) = (reader.ReadPair(), reader.ReadVarint(), reader.ReadVarint());
        if (Has(Holds.Ways))
        {
            ways = new ObjWaysData();
            ways.ReadBinary(reader);
        }

        buffs = Has(Holds.Buffs) ? reader.ReadArray(reader.ReadVarint(), ReadBuff) : [];
        objstates = ReadStates(reader, reader.ReadVarint());
    }

    private void WriteCondition(BinaryWriter writer)
    {
        if (Has(Holds.HitPoints))
        {
            writer.WritePair(hp);
            writer.WriteVarint(hudun_now_hp);
            writer.WriteVarint(hudun_type);
        }

        if (Has(Holds.Ways))
            ways.WriteBinary(writer);
        if (Has(Holds.Buffs))
        {
            writer.WriteVarint(buffs.Length);
            foreach (BufferInsClient buff in buffs)
                WriteBuff(writer, buff);
        }

        writer.WriteVarint(objstates?.Length ?? 0);
        foreach (ObjState state in objstates ?? [])
            WriteState(writer, state);
    }

    private void ReadOrigin(BinaryReader reader)
    {
        if (Has(Holds.Trap))
            (create_time_ms, trap_model_times) = (reader.ReadPair(), reader.ReadHundredths());
        if (Has(Holds.Origin))
            from_aoi_id = reader.ReadVarint();
        if (Has(Holds.Driver))
            driver_aoi_id = reader.ReadVarint();
        if (Has(Holds.SceneAoi))
            sceneaoi_id = reader.ReadVarint();
        if (Has(Holds.Phase))
            phase_id = reader.ReadVarint();
        if (Has(Holds.Expiry))
            dis_expire_sec = reader.ReadPair();
    }

    private void WriteOrigin(BinaryWriter writer)
    {
        if (Has(Holds.Trap))
        {
            writer.WritePair(create_time_ms);
            writer.WriteHundredths(trap_model_times);
        }

        foreach ((Holds field, int id) in (ReadOnlySpan<(Holds, int)>)
            [(Holds.Origin, from_aoi_id), (Holds.Driver, driver_aoi_id), (Holds.SceneAoi, sceneaoi_id), (Holds.Phase, phase_id)])
        {
            if (Has(field))
                writer.WriteVarint(id);
        }

        if (Has(Holds.Expiry))
            writer.WritePair(dis_expire_sec);
    }
}
