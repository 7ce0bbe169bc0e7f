using entity;

/// <summary>Lookups that combine several tables of <see cref="DB"/>.</summary>
public static class DBUtils
{
    private const int LevelsPerSkill = 100;

    internal static readonly Dictionary<int, List<SceneAoi>> _scene_aoi_by_scene_id = [];

    public static int SkillIdToDetail(int skill_id, int level) => (skill_id * LevelsPerSkill) + level;

    public static void GetSkillsByDetail(int detail_id, out SkillBase sbase, out SkillDetail sdetail)
    {
        sbase = DB.SkillBase[detail_id / LevelsPerSkill];
        sdetail = DB.SkillDetail[detail_id];
    }

    /// <summary>Null for a level that the skill doesn't have. That is never logged, whatever <paramref name="raise_error"/> says.</summary>
    public static SkillDetail GetSkillDetail(int skill_id, int level, bool raise_error = false)
    {
        int detail_id = SkillIdToDetail(skill_id, level);
        return DB.SkillDetail != null && DB.SkillDetail.HasKey(detail_id) ? DB.SkillDetail[detail_id] : null;
    }

    public static string GetHeadResId(int id) => DB.HeadPictureBase.HasKey(id) ? DB.HeadPictureBase[id].res_id : "";

    /// <summary>The first transfer point of one scene that leads to the other, or null.</summary>
    public static SceneAoi GetTransferBySceneId(int from_scene_id, int to_scene_id) =>
        DB.SceneAoi.Find(placed => placed.scene_id == from_scene_id && LeadsTo(TransferOf(placed), to_scene_id));

    public static TransferDotBase GetTransferBaseBySceneAoiId(int sceneaoi_id) => TransferOf(DB.SceneAoi[sceneaoi_id]);

    /// <summary>The objects that a scene's row lists, null where one has no row. The list is shared: don't change it.</summary>
    public static List<SceneAoi> GetSceneAoiListBySceneId(int scene_id)
    {
        if (!_scene_aoi_by_scene_id.TryGetValue(scene_id, out List<SceneAoi> placed))
        {
            placed = [.. (DB.SceneBase[scene_id]?.scene_aoi_ids ?? []).Select(id => DB.SceneAoi[id])];
            _scene_aoi_by_scene_id.Add(scene_id, placed);
        }

        return placed;
    }

    /// <summary>A new list of a scene's objects of one phase, which are the same for every career.</summary>
    public static List<SceneAoi> GetSceneAoiListBySceneId(int scene_id, int phase_id, int my_prof) =>
        GetSceneAoiListBySceneId(scene_id).FindAll(placed => placed?.phase_id == phase_id);

    public static void GetEquipBaseList(List<EquipBase> list, int[] id_arr)
    {
        list.Clear();
        list.AddRange(id_arr.Select(id => DB.EquipBase[id]));
    }

    private static TransferDotBase TransferOf(SceneAoi placed) =>
        placed?.type == AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT ? DB.TransferDotBase[placed.class_id] : null;

    private static bool LeadsTo(TransferDotBase transfer, int scene_id) => transfer?.Destinations.Contains(scene_id) ?? false;
}
