/*
 * Sends the open world's requests and keeps the latest reply to each. A request returns at once;
 * its answer comes later to a Recv method, which stores it and then raises an event, so listeners
 * find the new data in the fields. OnAppInit registers the object with OpcodeMap for these
 * messages. Whether a chapter is locked is not taken from a reply but worked out here, from the
 * chapter table and the condition model.
 */
using entity;

/// <summary>The open world as the servers tell it: its chapters, the lines of the current scene, and its PK servers.</summary>
public sealed class MapModel : Model
{
    public readonly MyEvent OutDoorInfoChangeEvent = new();
    public readonly MyEvent OutDoorPksChangeEvent = new();
    public readonly MyEvent OutDoorSpacesChangeEvent = new();
    public readonly MyEvent MainCityLineChangeEvent = new();

    /// <summary>The newest chapter that is open, and the newest that the player was told of. Null until the map is first opened.</summary>
    public M2C_OUTDOOR_INFO_GET outdoor_info;

    public B2C_OUTDOOR_GET_WANFA_PKS pks;
    public B2C_OUTDOOR_SEL_PK_INFO sel_info;

    /// <summary>The lines ("spaces") of an outdoor scene.</summary>
    public B2C_OUTDOOR_SPACES_INFO spaces_info;

    /// <summary>The lines of the town or of the newcomers' scene.</summary>
    public B2C_SCENE_GET_LINE_INFO main_info;

    private static SceneModel Scene => PluginMM.scene.model;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    /// <summary>
    /// With outdoor_info null, updates are ignored and MapControl announces nothing until a full
    /// reply has come again.
    /// </summary>
    public override void OnRestart()
    {
        pks = null;
        outdoor_info = null;
    }

    /// <summary>
    /// One unmet condition locks the chapter. A chapter with no condition list is open, and so is
    /// one with an empty list, because All is true of no elements.
    /// </summary>
    public bool HasChapterLock(OutdoorChapterBase chapter) =>
        chapter.condition_ids != null && !chapter.condition_ids.All(PluginMM.condition.model.IsConditionComplete);

    public List<OutdoorChapterBase> GetOpenChapters() => [.. DB.OutdoorChapterBase.Values.Where(chapter => !HasChapterLock(chapter))];

    public OutdoorChapterBase GetOwnChapter() => GetChapterBySceneId(Scene.scene_base.id);

    /// <summary>
    /// Null when no chapter lists the scene, which callers have to allow for.
    /// </summary>
    public OutdoorChapterBase GetChapterBySceneId(int scene_id) =>
        DB.OutdoorChapterBase.Values.FirstOrDefault(chapter => chapter.scene_ids.Contains(scene_id));

    /// <summary>
    /// The order of the list decides which chapter is found: the newest open one if the newest
    /// comes first, and null if all are locked.
    /// </summary>
    public OutdoorChapterBase GetUnLockOutDoor(IEnumerable<OutdoorChapterBase> list) =>
        list.FirstOrDefault(chapter => !HasChapterLock(chapter));

    /// <summary>
    /// Walks the table from its end without reordering it. If the last two of five chapters are
    /// locked, the third is returned.
    /// </summary>
    public OutdoorChapterBase GetHightestUnlockOutDoor() => GetUnLockOutDoor(Enumerable.Reverse(DB.OutdoorChapterBase.Values));

    public void RequestOutDoorInfo() => PluginApp.network.SendProto(new C2M_OUTDOOR_INFO_GET());

    /// <summary>
    /// Leaves prompted_chapter_id in outdoor_info as it is, which is why MapControl remembers for
    /// itself what it has announced.
    /// </summary>
    public void SetPromtCompleted(int chapter_id) => PluginApp.network.SendProto(new C2M_OUTDOOR_PROMPTED { chapter_id = chapter_id });

    public void RequestWanfaPks(int wanfa_id) => PluginApp.network.SendProto(new C2B_OUTDOOR_GET_WANFA_PKS { wanfa_id = wanfa_id });

    /// <summary>Only the open world's server can be chosen, whichever play is named.</summary>
    public void ChangePkServer(int pk_aid, int wanfa_id = PlayDefs.WANFA_ID_OUTDOOR)
    {
        // Choosing the server in use sends nothing. While there is no server info the left side is
        // null, which differs from every id, so the request is sent.
        if (PluginMM.global_pk.ServerInfo?.pk_aid != pk_aid)
            PluginApp.network.SendProto(new C2B_OUTDOOR_SEL_PK { sel_pk_aid = pk_aid, wanfa_id = PlayDefs.WANFA_ID_OUTDOOR });
    }

    /// <summary>Asks for the lines of the current outdoor ("yewai") scene.</summary>
    public void RequestGetYwInfo() => PluginApp.network.SendProto(new C2PKB_OUTDOOR_SPACES_INFO());

    public void RequestSwitch(int scene_id, int sel_space_id) =>
        PluginApp.network.SendProto(new C2B_OUTDOOR_SWITCH_LINE { scene_id = scene_id, sel_space_id = sel_space_id });

    public void RequestMainLineInfo() =>
        PluginApp.network.SendProto(new C2B_SCENE_GET_LINE_INFO { scene_id = Scene.scene_id, line_id = Scene.line_id });

    public void RequestChangeMainLine(int scene_id, int line_id, int space_id) =>
        PluginApp.network.SendProto(new C2B_SCENE_SWITCH_LINE { scene_id = scene_id, line_id = line_id, space_id = space_id });

    public void RequestEnterOutDoor(int dst_scene_id) => PluginMM.scene.EnterScene(dst_scene_id);

    public void RecvOutDoorInfo(M2C_OUTDOOR_INFO_GET data)
    {
        outdoor_info = data;
        OutDoorInfoChangeEvent.Invoke();
    }

    public void RecvOutDoorInfoUp(M2C_OUTDOOR_INFO_UPDATE data)
    {
        // An update is applied to the stored reply, so before the first full reply there is
        // nothing to apply it to.
        if (outdoor_info == null)
            return;

        ConvertUtils.SetProperty(outdoor_info, data);
        OutDoorInfoChangeEvent.Invoke();
    }

    public void RecvWanfaPks(B2C_OUTDOOR_GET_WANFA_PKS data)
    {
        pks = data;
        OutDoorPksChangeEvent.Invoke();
    }

    public void RecvUpdatePkInfo(B2C_OUTDOOR_SEL_PK_INFO data)
    {
        BaseMM.notice.ShowTip(Lang.GetString("server_change_tip"));
        sel_info = data;
        // Has to precede the event, because MapPkSelsPanel reads the server in use from this model
        // when it redraws.
        PluginMM.global_pk.model.UpdatePkInfo();
        OutDoorPksChangeEvent.Invoke();
    }

    public void RecvYwLineInfo(B2C_OUTDOOR_SPACES_INFO data)
    {
        spaces_info = data;
        OutDoorSpacesChangeEvent.Invoke();
    }

    public void RecvMainLine(B2C_SCENE_GET_LINE_INFO data)
    {
        main_info = data;
        MainCityLineChangeEvent.Invoke();
    }
}
