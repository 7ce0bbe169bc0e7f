/// <summary>The server's state of one scene object.</summary>
[Unbuilt]
public partial class ObjData
{
    public float pos_x;

    public float pos_z;

    public int aoi_id;

    public byte aoi_type;

    public int master_aoi_id;

    public Vector3 pos;

    public short direction;

    public int base_id;

    public int sceneaoi_id;

    public int phase_id;

    public int zhenying;

    public object xbase;

    public ObjAppearData appear;

    public Vector2 Pos2 => new(pos.X, pos.Z);

    public bool IsMonster => aoi_type == entity.AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER;

    public bool IsPet => false;

    public bool IsPlayerOrRobot => false;

    public long GetOriId() => 0;
}
