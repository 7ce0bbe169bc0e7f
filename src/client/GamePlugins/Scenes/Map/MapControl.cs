using System.Collections;
using entity;
using mygui;

/// <summary>Opens the big map, and announces the chapters of the open world as they open.</summary>
public sealed class MapControl : Control
{
    public const int FirstChapterId = 101;

    private const int AnnouncementMs = 2000;

    public MapModel model;

    /// <summary>The picture whose opaque pixels are the scene's fishing water.</summary>
    private resource.DownloadItem2 _fish_map;

    private Task _announcing;

    /// <summary>The newest chapter announced here, of which the server may not have heard yet.</summary>
    private int _announced;

    public bool IsRandomMap => PluginMM.scene.model.scene_base?.scene_sort_id == SceneDefs.SCENE_SORT_ID_TOLLGATE;

    /// <summary>A scene's extent along world x and z. Its row gives them the other way round.</summary>
    public static Vector2 GetExtent(SceneBase scene) => new(Convert.ToSingle(scene.map_size[1]), Convert.ToSingle(scene.map_size[0]));

    public override void OnAppInit()
    {
        PluginMM.scene.EnterSceneEvent.AddLisenter(UpdateTexture);
        PluginMM.scene.EnterSceneEvent.AddLisenter(ShowOrCloseMap);
        model.OutDoorInfoChangeEvent.AddLisenter(ShowNewChapters);
    }

    public override void OnRestart()
    {
        _announcing?.Stop();
        _announced = 0;
    }

    /// <summary>With a scene it opens on that scene's area map, whatever the tab.</summary>
    public void ShowMapMainPanel(SceneBase sb, int select_tab, int select_index, int plant_id, int monster_id, ChTask tk)
    {
        var panel = UIManager.ShowPanel<MapMainPanel>();
        panel.SetMapAreaLogic(select_index, plant_id, monster_id);
        panel.SetInfo(sb, plant_id);
        panel.SetSelectTab(sb != null ? MapMainPanel.AreaTab : select_tab);
        panel.SetTask(tk);
    }

    public void ShowAsMap() => UIManager.ShowPanel<MapMainPanel>().SetAsOnlyMap();

    public void ShowServersPanel(int wanfa_id) => UIManager.ShowPanel<MapPkSelsPanel>().SetInfo(wanfa_id);

    public void ShowOrCloseMap()
    {
        if (!PluginMM.scene.model.is_change_line)
            UIManager.HidePanel<MapMainPanel>();
    }

    /// <summary>Whether the news of a region that has opened is waiting for its turn or on the screen.</summary>
    public bool IsAnnouncing => _announcing is { IsRunning: true };

    public void ShowNewChapters()
    {
        if (model.outdoor_info != null && _announcing is not { IsRunning: true })
            _announcing = SceneTask.Run(Play_Chaters());
    }

    public bool IsInFishArea(Vector3 pos) =>
        _fish_map is { IsDone: true } && IsInCertainTexture(_fish_map.assetbundle?.LoadAll<Texture>().FirstOrDefault(), pos);

    /// <summary>Whether a picture that covers the current scene shows anything at a position.</summary>
    public bool IsInCertainTexture(Texture certain_tex, Vector3 world_pos)
    {
        if (certain_tex == null)
            return false;

        Vector2 uv = world_pos.XZ / GetExtent(PluginMM.scene.model.scene_base);
        return certain_tex.GetPixel((int)(uv.X * certain_tex.Width), (int)(uv.Y * certain_tex.Height)).A > 0;
    }

    public void UpdateTexture() => _fish_map = null;

    /// <summary>No scene has a fishing mask, so there is nothing to load.</summary>
    public IEnumerator LoadTexture(string res_name)
    {
        yield break;
    }

    private IEnumerator Play_Chaters()
    {
        while (model.outdoor_info is { } info)
        {
            int chapter = Math.Max(FirstChapterId, Math.Max(info.prompted_chapter_id, _announced) + 1);
            if (chapter > info.opened_chapter_id)
                break;

            // The news of a region waits for its turn after what a quest or a new level shows.
            while (PluginMM.role.IsPlayingPopUps() || PluginMM.main_ui.IsPlayingScreenEffect() || PluginMM.task_guide.HasFunctionNews())
                yield return 0;

            UIManager.ShowPanel<MapUnlockTipPanel>().SetInfo(chapter);
            yield return AnnouncementMs;
            UIManager.HidePanel<MapUnlockTipPanel>();
            model.SetPromtCompleted(_announced = chapter);
        }
    }
}
