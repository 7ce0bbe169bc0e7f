using entity;
using vorl_scene;

// Objects that the client makes itself.
public partial class ObjectModel
{
    private const int FullTurn = 360;

    /// <summary>A <paramref name="dir"/> of 0 means any. With <paramref name="is_gmt"/> the row need not be in the table.</summary>
    public ObjBehaviour AddLocalMonster(float x, float y, int sceneaoi_id, MonsterBase mbase, ObjBehaviour master, int dir, int phase_id,
        int camp_id, bool is_mei_huo, bool is_gmt, float trap_model_times)
    {
        var appear = new MonsterAppearData();
        if (is_gmt)
            appear.LoadEntity(mbase);
        else
            appear.FromEntity(mbase);
        appear.zhenying = camp_id;

        var data = new ObjData
        {
            aoi_type = AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER,
            pos = PluginMM.scene.GetPos(x, y),
            direction = (short)(dir != 0 ? dir : Dice.Range(0, FullTurn)),
            phase_id = phase_id,
            trap_model_times = trap_model_times,
            hp = mbase.max_hp,
            sceneaoi_id = sceneaoi_id,
            base_id = mbase.id,
            xbase = mbase,
            appear = appear,
        };
        if (master != null)
            (data.master_aoi_id, data.master_aoi_type) = (master.Data.aoi_id, master.Data.aoi_type);

        ObjBehaviour obj = control.AddObject(data, null);
        if (sceneaoi_id != 0)
            obj.ObjId = "sceneaoi_" + sceneaoi_id;
        return obj;
    }

    /// <summary>The server places the objects that a dungeon's art marks; this only reports a mark whose transfer row is missing.</summary>
    public void AddLocalArtSceneAoi(SceneObject root)
    {
        foreach (ArtSceneAoiConfig mark in root.GetComponentsInChildren<ArtSceneAoiConfig>(includeInactive: true))
        {
            if (mark.aoi_type == AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT)
                _ = DB.TransferDotBase[mark.base_id];
        }
    }
}
