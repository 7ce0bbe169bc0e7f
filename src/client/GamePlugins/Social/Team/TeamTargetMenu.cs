using entity;
using fast_ui;

/// <summary>
/// The menu of team targets with the scenes of the chosen one, shared by the team finder and the captain's settings.
/// </summary>
public static class TeamTargetMenu
{
    private const int TeamDungeonSort = SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE;

    private static TeamModel Teams => PluginMM.team.model;

    /// <summary>The offered targets in menu order; the model's list is sorted in place, as every menu shows it.</summary>
    public static List<int> SortedTargets()
    {
        List<int> ids = Teams.target_ids;
        List<int> ordered = [.. ids.OrderBy(id => DB.TeamTargetBase.HasKey(id) ? DB.TeamTargetBase[id].order_by : 0)];
        ids.Clear();
        ids.AddRange(ordered);
        return [.. ids];
    }

    public static int FirstScene(int target_id) =>
        target_id >= 1 && DB.TeamTargetBase[target_id]?.scene_ids is [int first, ..] ? first : 0;

    public static void SetTargetTitle(UINode item, int id)
    {
        UINodeHelper.SetText(item, "title/Text", id < 1 ? Lang.GetString("team_all") : DB.TeamTargetBase[id]?.title);
        UINodeHelper.SetActive(item, "infro_list", false);
    }

    /// <summary>A target's row of the menu; the chosen target's row also lists its scenes, with the chosen scene picked.</summary>
    public static void SetTarget(UINode item, int id, int chosen_target, int chosen_scene)
    {
        SetTargetTitle(item, id);
        if (id < 1 || id != chosen_target)
            return;

        UINodeHelper.SetActive(item, "infro_list", true);
        UINode scenes = item.FindChild("infro_list");
        scenes.list.UpdateItems(DB.TeamTargetBase[id]?.scene_ids ?? [], SetSingleMenu);
        scenes.ToggleGroup?.SelectItemByData(chosen_scene);
    }

    public static void SetSingleMenu(UINode item, int scene_id)
    {
        UINodeHelper.SetActive(item, "select", true);
        SceneBase scene = DB.SceneBase[scene_id];
        if (scene != null)
        {
            UINodeHelper.SetText(item, "Text", scene.scene_sort_id == TeamDungeonSort
                ? scene.title + "\n" + Lang.GetString("anying_nandu") + scene.difficulty
                : scene.title + "\nLv." + scene.level);
        }
        item.data = scene_id;
        UINodeHelper.SetActive(item, "lock", !Teams.IsSceneUnLock(scene_id));
    }

    /// <summary>A locked scene can't be chosen: the player is told why and the change is cancelled.</summary>
    public static bool RefuseLocked(UINode scene_item)
    {
        if (scene_item?.data is not int scene_id || Teams.IsSceneUnLock(scene_id))
            return false;
        PluginMM.team.ShowTargetNoEnghouTip(Teams.GetTeamTargetBySceneId(scene_id)?.wanfa_id ?? 0);
        return true;
    }
}
