/// <summary>A toy or instrument that an object is playing with.</summary>
public class ObjToyData : IBinaryReader
{
    public int ins_id;
    public int toy_aoi_id;
    public int sort_id;
    public int base_id;
    public int join_type;
    public long time_start;
    public string title;
    public string midi_id;
    public byte[] midi_progs;
    public int mem_pos_id;
    public int mem_equip_id;
    public long master_gcid;
    public int food_id;
    /// <summary>
    /// Starts at 1 and grows by one with each PostProcess, so a new instance that has been read
    /// once holds 2; comparing the number shows whether the contents were read again.
    /// </summary>
    public int change_count = 1;

    /// <summary>
    /// Follows the order of the message, not that of the fields: base_id comes after time_start. A
    /// read that is moved or left out shifts the ones behind it.
    /// </summary>
    public void ReadBinary(BinaryReader reader)
    {
        ins_id = reader.ReadVarint();
        toy_aoi_id = reader.ReadVarint();
        sort_id = reader.ReadVarint();
        join_type = reader.ReadVarint();
        time_start = reader.ReadPair();
        base_id = reader.ReadVarint();
        title = reader.ReadString();
        midi_id = reader.ReadString();
        // A count of 0 has no entries behind it and leaves midi_progs as it was, which is null on
        // a new instance.
        if (reader.ReadVarint() is > 0 and int count)
            midi_progs = reader.ReadArray(count, body => (byte)body.ReadVarint());
        mem_pos_id = reader.ReadVarint();
        mem_equip_id = reader.ReadVarint();
        PostProcess();
    }

    public void PostProcess() => change_count++;

    /// <summary>
    /// The passed time is worked out at the moment of the call, so two prints of the same record
    /// differ.
    /// </summary>
    public override string ToString() =>
        $"ins_id:{ins_id}, toy_aoi_id:{toy_aoi_id}, sort_id:{sort_id}, base_id:{base_id}, join_type:{join_type}"
        + $", time_start:{time_start}, time_pass:{TimeUtils.GetGameTimeMs() - time_start}"
        + (title != null ? $", title:{title}" : "")
        + (midi_id != null ? $", midi_id:{midi_id}" : "")
        + (mem_pos_id > 0 ? $", mem_pos_id:{mem_pos_id}" : "")
        + (mem_equip_id > 0 ? $", mem_equip_id:{mem_equip_id}" : "");
}
