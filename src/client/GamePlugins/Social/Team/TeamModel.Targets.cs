/*
 * Answers questions about team targets from the configuration tables: which target a scene belongs
 * to, what title to show, and whether the player has unlocked a scene. GetTeamTargetBySceneId is
 * the link from a scene back to its target; the unlock test uses it, and so does the member limit
 * checked before a target update. Nothing is cached, so each call reads the tables again.
 */
using entity;

public partial class TeamModel
{
    private const int WanfaByFightCapacity = 3;
    private const int WanfaByOutdoorChapter = 4;

    public TeamTargetBase GetTeamTargetBySceneId(int scene_id)
    {
        if (scene_id == 0)
            return null;

        _ = DB.SceneBase[scene_id];
        // A scene listed by several targets resolves to the first one in table order; null means
        // that no target lists it.
        return DB.TeamTargetBase.Values.FirstOrDefault(target => target.scene_ids != null && target.scene_ids.Contains(scene_id));
    }

    /// <summary>
    /// Returns a new list in table order, so a caller may change it freely but must sort it if the
    /// order matters.
    /// </summary>
    public List<TeamTargetBase> GetTargetsBySortId(int sort_id) => [.. DB.TeamTargetBase.Values.Where(target => target.sort_id == sort_id)];

    /// <summary>"Target-Scene", and for a team dungeon "-Difficulty N" after it.</summary>
    public string GetTeamTargetTitle(int target_id, int scene_id, bool has_pk)
    {
        string title = DB.TeamTargetBase[target_id]?.title;
        // An unknown target gives null rather than an empty string, and a scene below 1 leaves the
        // bare target title.
        if (title == null || scene_id < 1)
            return title;

        SceneBase scene = DB.SceneBase[scene_id];
        if (scene == null)
            return title;

        title += "-" + scene.title;
        if (scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE)
            title += "-" + Lang.GetString("subline_dif") + scene.difficulty;
        return title;
    }

    public string GetTeamTargetTitle(int target_id, bool is_change_line) => DB.TeamTargetBase[target_id]?.title;

    public bool IsSceneUnLock(int scene_id)
    {
        switch (GetTeamTargetBySceneId(scene_id)?.wanfa_id)
        {
            case WanfaByFightCapacity:
                SceneBase scene = DB.SceneBase[scene_id];
                // Reaching the scene's power exactly is enough: 5000 against a tj_power of 5000
                // unlocks it.
                return scene != null && PluginMM.role.model.role.fight_capacity >= scene.tj_power;
            case WanfaByOutdoorChapter:
                OutdoorChapterBase chapter = DB.OutdoorChapterBase.Values.FirstOrDefault(row => row.scene_ids != null && row.scene_ids.Contains(scene_id));
                // A scene that belongs to no outdoor chapter has no chapter lock to hold it, so it
                // counts as unlocked.
                return chapter == null || !PluginMM.map.model.HasChapterLock(chapter);
            default:
                return false;
        }
    }

    /// <summary>
    /// Gives 0 both for ids below 1, which stand for no particular target, and for ids without a
    /// row.
    /// </summary>
    private static int WanfaOf(int target_id) => target_id >= 1 ? DB.TeamTargetBase[target_id]?.wanfa_id ?? 0 : 0;
}
