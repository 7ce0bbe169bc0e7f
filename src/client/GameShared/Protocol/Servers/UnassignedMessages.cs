namespace entity;

// Messages of the schema that have no opcode, and so can be neither sent nor received.

public sealed class C2M_FIGHT_DATA_GET
{
    public int aoi_id;
    public int scene_ins_id;
}

public sealed class M2C_FIGHT_DATA_GET
{
    public int aoi_id;
    public int scene_ins_id;
    public ObjFightData fight_data;
}

public sealed class C2M_SCENE_OBJ_CHANGE_DIRECTION
{
    public int scene_ins_id;
    public int aoi_id;
    public float direction;
}

public sealed class C2M_SCENE_COLLECT_PLANT_START
{
    public int scene_ins_id;
    public int aoi_id;
    public int plant_id;
}

public sealed class C2M_DYEING_GEN_COLORS
{
    public int pos;
    public int ch_equip_id;
    public string res_colors;
}

public sealed class M2C_DYEING_GEN_COLORS
{
    public string res_colors;
}
