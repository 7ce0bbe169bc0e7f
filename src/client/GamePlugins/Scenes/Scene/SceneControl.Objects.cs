/*
 * Turns rows of the scene object table into live objects. InitObjects places the rows visible at
 * entry, LocalAI_AddPhaseObject those of one phase, and LocalAI_AddCustomObj a row built on the
 * spot; all of them go through AddSceneAoiObj. That method hands monsters to the object model and
 * registers the rest with an appearance built from their base table. The ids picked by random
 * filtering are remembered in a list that later picks read.
 */
using System.Collections;
using entity;
using static entity.AoiObjectType;

// The objects that the client places itself, from the scene object table.
public partial class SceneControl
{
    /// <summary>
    /// These three are the values of is_task that IsAoiVisible tells apart; any other value keeps
    /// the row out at entry.
    /// </summary>
    private const int AlwaysThere = 0;
    private const int ThereUnlessRemoved = 1;
    private const int ThereWhileAdded = 2;

    private const int FilterAll = 0;
    private const int FilterAbsent = 1;
    private const int FilterRandom = 2;

    internal const int NoCamp = -1;

    /// <summary>
    /// Ids that ChooseUpTo has already handed out, so that repeated calls neither pick a row twice
    /// nor exceed the total.
    /// </summary>
    private readonly List<int> _added_scene_aoi_ids = [];

    /// <summary>
    /// There is no yield before the end, so the first step of the enumerator places every row in
    /// one go.
    /// </summary>
    public IEnumerator InitObjects()
    {
        BaseMM.big_loading.SetTitle(Lang.GetString("loading_init_objs"));
        foreach (SceneAoi row in DB.SceneAoiBySceneId[model.scene_id] ?? [])
        {
            // The try sits inside the loop so that one bad row is logged and the remaining rows
            // are still placed.
            try
            {
                if (IsAoiVisible(row))
                    AddSceneAoiObj(row, false, NoCamp);
            }
            catch (Exception error)
            {
                EngineLog.Error(string.Format("InitObjects, err:{0}", error));
            }
        }

        yield break;
    }

    /// <summary>Whether a row is placed at scene entry. Quests add and remove some; those of a phase wait for their script.</summary>
    public bool IsAoiVisible(SceneAoi aoi) => aoi.is_task switch
    {
        AlwaysThere => aoi.phase_id == 0,
        ThereUnlessRemoved => !PluginMM.task.model.delete_npcs.Contains(aoi.id),
        ThereWhileAdded => PluginMM.task.model.add_npcs.Contains(aoi.id) && !PluginMM.task.model.delete_npcs.Contains(aoi.id),
        _ => false,
    };

    /// <summary>With <paramref name="ftp"/> the object faces the player. Null for a row that is not the client's to place.</summary>
    public ObjBehaviour AddSceneAoiObj(SceneAoi sceneaoi, bool ftp, int camp_id)
    {
        // The cast drops the fraction of the heading, so 89.7 becomes 89.
        int direction = (int)(ftp ? HeadingToMainRole(sceneaoi) : sceneaoi.direction);
        // Monsters are created here only when the scene runs local AI; otherwise the caller gets
        // null. They also skip the ObjId and small map steps below.
        if (sceneaoi.type == AOI_OBJECT_TYPE_ID_MONSTER)
            return model.is_local_ai ? AddMonster(sceneaoi, direction, camp_id) : null;
        if (AppearanceOf(sceneaoi) is not { } appear)
            return null;

        var data = new ObjData
        {
            // A made-up row has no id; the registry gives an object without one its next local id.
            aoi_id = sceneaoi.id == 0 ? 0 : ObjUtils.GetAoiId(sceneaoi),
            aoi_type = (byte)sceneaoi.type,
            pos = new Vector3(sceneaoi.x, 0, sceneaoi.y),
            sceneaoi_id = sceneaoi.id,
            base_id = sceneaoi.class_id,
            direction = (short)direction,
            phase_id = sceneaoi.phase_id,
            appear = appear,
        };
        (appear.aoi_id, appear.aoi_type) = (data.aoi_id, data.aoi_type);
        // Runs after the id and type are copied in, so PostLoad can already see them.
        appear.PostLoad();
        if (PluginMM.obj.AddObject(data, null) is not { } added)
            return null;

        // Copied a second time because AddObject may have replaced an id of 0 with a local one.
        appear.aoi_id = data.aoi_id;
        added.ObjId = "sceneaoi_" + sceneaoi.id;
        // Only NPCs and transfer points are passed to the small map, and only once they have been
        // added.
        if (sceneaoi.type is AOI_OBJECT_TYPE_ID_NPC or AOI_OBJECT_TYPE_ID_TRANSMIT)
            PluginMM.small_map.model.UpdateClientItem(data);
        return added;
    }

    /// <summary>Type 0 keeps all rows, 1 those not in the scene now, 2 a random choice that brings the list's total to a number.</summary>
    public List<SceneAoi> FilterAoiList(List<SceneAoi> list, int type, int num) => type switch
    {
        FilterAll => list,
        FilterAbsent => list.FindAll(row => PluginMM.obj.FindBySceneAoiId(row.id) == null),
        FilterRandom => ChooseUpTo(list, num),
        _ => [],
    };

    /// <summary>
    /// Rows that AddSceneAoiObj declines are skipped silently, but with the random filter they
    /// already count as chosen.
    /// </summary>
    public void LocalAI_AddPhaseObject(int phase_id, int type, int num, bool ftp, int camp_id)
    {
        foreach (SceneAoi row in FilterAoiList(DBUtils.GetSceneAoiListBySceneId(model.scene_id, phase_id, 0), type, num))
            AddSceneAoiObj(row, ftp, camp_id);
    }

    /// <summary>Adds an object that no row of the table places.</summary>
    public ObjBehaviour LocalAI_AddCustomObj(
        string obj_id, int aoi_type, int item_type, int base_id, float x, float y, int dir, int phase_id, bool ftp, int camp_id)
    {
        // The id stays 0, so AddSceneAoiObj names the object "sceneaoi_0" until obj_id, if given,
        // replaces it below.
        var row = new SceneAoi { type = aoi_type, class_id = base_id, x = x, y = y, direction = dir, phase_id = phase_id };
        ObjBehaviour added = AddSceneAoiObj(row, ftp, camp_id);
        if (added == null)
            Log.LogError("LocalAI_AddCustomObj, failed! obj_id:{0}, aoi_type:{1}", obj_id, aoi_type);
        else if (obj_id != null)
            added.ObjId = obj_id;
        return added;
    }

    /// <summary>
    /// The table's y is the world's z, hence its place in the vector; the angle runs from the row's
    /// position to the player's.
    /// </summary>
    private static float HeadingToMainRole(SceneAoi row) =>
        MathUtils2.XZ2Degree(new Vector3(row.x, 0, row.y), PluginMM.mainRole.GetMainRolePos());

    private static ObjBehaviour AddMonster(SceneAoi row, int direction, int camp_id) => PluginMM.obj.model.AddLocalMonster(
        row.x, row.y, row.id, DB.MonsterBase[row.class_id], null, direction, row.phase_id, camp_id, false, false, 0);

    /// <summary>
    /// Null means the row is not placed: an unhandled type, or a plant that is not static outside
    /// the black room scene.
    /// </summary>
    private ObjAppearData AppearanceOf(SceneAoi row)
    {
        switch (row.type)
        {
            case AOI_OBJECT_TYPE_ID_PLANT:
                PlantBase plant = DB.PlantBase[row.class_id];
                return model.scene_id == SceneDefs.BLACK_ROOM_SCENE_ID || plant.sort_id == PlantDefs.PLANT_SORT_ID_STATIC
                    ? new PlantAppearData { nick = plant.nick, res_id = plant.res_id, base_id = plant.id }
                    : null;
            case AOI_OBJECT_TYPE_ID_NPC:
                return NpcAppearData.FromBase(DB.NpcBase[row.class_id]);
            case AOI_OBJECT_TYPE_ID_TRANSMIT:
                TransferDotBase transfer = DB.TransferDotBase[row.class_id];
                return new ItemAppearData { nick = transfer.nick, res_id = transfer.res_id, base_id = row.class_id };
            default:
                return null;
        }
    }

    /// <summary>
    /// Rows of this list handed out earlier count towards the total. With 10 rows, 3 of them handed
    /// out, and a total of 5, 7 remain and 2 are wanted, so 5 are dropped at random. If the total
    /// is already met, wanted is 0 and nothing is returned.
    /// </summary>
    private List<SceneAoi> ChooseUpTo(List<SceneAoi> list, int total)
    {
        List<SceneAoi> chosen = list.FindAll(row => !_added_scene_aoi_ids.Contains(row.id));
        int wanted = Math.Max(total - (list.Count - chosen.Count), 0);
        while (chosen.Count > wanted)
            chosen.RemoveAt(Dice.Range(0, chosen.Count));

        _added_scene_aoi_ids.AddRange(chosen.Select(row => row.id));
        return chosen;
    }
}
