/*
 * Fills an ObjData from the server's binary record. ReadBinary decodes the whole record into a
 * temporary ObjRecord, and only then do the four Take methods copy it over by theme. Optional
 * fields are guarded either by the object's type or by a Holds flag, so a guard here has to match
 * what the record's own reader has filled.
 */
using entity;
using static ObjRecord;

// One record of the object appear message, read with the wire record's layout, which the server writes with. A field that the
// record does not hold is left as it was.
public partial class ObjData
{
    public static ObjState[] ReadObjState(BinaryReader reader, int aoi_id, int len) => ReadStates(reader, len);

    public void ReadBinary(BinaryReader reader)
    {
        var record = new ObjRecord();
        record.ReadBinary(reader, Read7BitEInt);
        TakePlace(record);
        TakeRelations(record);
        TakeCondition(record);
        TakeOrigin(record);
        // The zhenying getter prefers the appearance's camp and writes it back over _zhenying, so
        // an old appearance left here would undo the camp just read.
        appear = null;
    }

    private void TakePlace(ObjRecord record)
    {
        aoi_type = (byte)record.aoi_type;
        if (HasItemType(record.aoi_type))
            item_type = record.item_type;
        (aoi_id, mtime) = (record.aoi_id, record.mtime);
        // The record's position is flat: its Y becomes the world's z, and the height starts at 0.
        pos = new Vector3(record.pos.X, 0, record.pos.Y);
        direction = (short)record.direction;
    }

    private void TakeRelations(ObjRecord record)
    {
        (stare_aoi_id, master_aoi_id, master_aoi_type) = (record.stare_aoi_id, record.master_aoi_id, record.master_aoi_type);
        (_zhenying, zhenying_ins_id, belong_aoi_id) = (record.zhenying, record.zhenying_ins_id, record.belong_aoi_id);
        if (HasController(record.aoi_type))
            controlor_aoi_id = record.controlor_aoi_id;
        if (record.Has(Holds.Parent))
            parent_aoi_id = record.parent_aoi_id;
        if (HasBaseId(record.aoi_type))
            base_id = record.base_id;
    }

    private void TakeCondition(ObjRecord record)
    {
        // The hp setter raises a negative value to 0.
        if (record.Has(Holds.HitPoints))
            (hp, hudun_now_hp, hudun_type) = (record.hp, record.hudun_now_hp, record.hudun_type);
        if (record.Has(Holds.Ways))
            ways = record.ways;
        // Buffs are added to the buffer_data already there, while objstates below is replaced
        // outright, whatever the record holds.
        foreach (BufferInsClient sent in record.buffs)
            buffer_data.AddBuff(BufferInstance.FromServer(sent));
        objstates = record.objstates;
    }

    private void TakeOrigin(ObjRecord record)
    {
        if (record.Has(Holds.Trap))
            (create_time_ms, trap_model_times) = (record.create_time_ms, record.trap_model_times);
        if (record.Has(Holds.Origin))
            from_aoi_id = record.from_aoi_id;
        if (record.Has(Holds.Driver))
            driver_aoi_id = record.driver_aoi_id;
        if (record.Has(Holds.SceneAoi))
        {
            sceneaoi_id = record.sceneaoi_id;
            if (is_trace)
                Log.LogError("sceneaoi_id={0}", sceneaoi_id);
        }

        if (record.Has(Holds.Phase))
            phase_id = record.phase_id;
        if (record.Has(Holds.Expiry))
            dis_expire_sec = (int)record.dis_expire_sec;
    }
}
