namespace Vorl.Sandbox;

// The object's records in the hand-packed messages. The object record and the server move are packed in the layout that the
// clients read them with.
public abstract partial class WorldObject
{
    private const int FullCircle = 360;

    /// <summary>Its record in the object appear message.</summary>
    public void WriteRecord(BinaryWriter writer) => Record().WriteBinary(writer);

    /// <summary>Its record in the appearance message. Each kind adds its own part.</summary>
    /// <remarks>It has no time to disappear at, and no owner by name or by monster row.</remarks>
    public virtual void WriteAppearance(BinaryWriter writer)
    {
        writer.Varints(Kind);
        new AppearHeadRecord { aoi_id = AoiId, zhenying = Camp, ctime = Version }.Write(writer);
    }

    /// <summary>Its hit points, and what it has on it that those who come into view are told of.</summary>
    protected virtual void FillCondition(ObjRecord record) { }

    // It stares at nobody and belongs to nobody, and its camp has no instance.
    private ObjRecord Record()
    {
        var record = new ObjRecord
        {
            flags = (IsMoving ? ObjRecord.Holds.Ways : 0) | (Placement != null ? ObjRecord.Holds.SceneAoi | ObjRecord.Holds.Phase : 0),
            aoi_type = Kind,
            aoi_id = AoiId,
            mtime = Version,
            pos = Position,
            direction = (int)Heading % FullCircle,
            master_aoi_id = Master?.AoiId ?? 0,
            master_aoi_type = Master?.Kind ?? 0,
            zhenying = Camp,
            controlor_aoi_id = Controller?.AoiId ?? 0,
            base_id = BaseId,
            ways = IsMoving ? Ways() : null,
            objstates = [.. States.Values],
            sceneaoi_id = Placement?.id ?? 0,
            phase_id = Placement?.phase_id ?? 0,
        };
        FillCondition(record);
        return record;
    }

    private void WriteMove(BinaryWriter writer, int serial) => new ObjMoveData
    {
        scene_ins_id = Instance.Id,
        aoi_id = AoiId,
        ssid = serial,
        move_type = moveType,
        pos_arr = Coordinates(),
        speed = new ObjSpeedData { speed = walkSpeed },
    }.WriteBinary(writer);

    private ObjWaysData Ways() => new()
    {
        pos_idx = nextPoint,
        pos_arr = Coordinates(),
        type_arr = [.. path.Select(_ => moveType)],
        speed = new ObjSpeedData { speed = walkSpeed },
    };

    private float[] Coordinates() => [.. path.SelectMany(point => (float[])[point.X, point.Y])];
}
