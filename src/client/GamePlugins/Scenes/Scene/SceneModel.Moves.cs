using entity;

public partial class SceneModel
{
    private const int MovePauseMs = 3000;

    public void SendMoveScene(int dst_scene_id, int line_id, float x, float y)
    {
        // The tip only warns: scripted moves count on the request going out regardless.
        if (!TimeUtils.CheckFreq("MapMpdel.RequestEnterOutDoor", MovePauseMs) || !is_ready)
            BaseMM.notice.ShowTip(Lang.GetString("yw_no_tip"));

        SendMoveScene2(dst_scene_id, line_id, x, y);
    }

    public void SendMoveScene2(int dst_scene_id, int line_id, float x, float y) => RequestMove(
        new C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA { dst_scene_id = dst_scene_id, dst_lined_id = line_id, dst_x = (int)x, dst_y = (int)y });

    public void SendMoveTransferScene(int transfer_sceneaoi_id, int dst_index, int dst_scene_id) =>
        RequestMove(new C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA { dst_scene_id = dst_scene_id, transfer_ins_id = transfer_sceneaoi_id });

    public void SendMoveScene(int transfer_sceneaoi_id, int dst_index, int dst_scene_id) =>
        SendMoveTransferScene(transfer_sceneaoi_id, dst_index, dst_scene_id);

    /// <summary>Leaves an instance for the scene before it.</summary>
    public void SendMoveToLast() => PluginApp.network.SendProto(new C2PKB_SCENE_MOVE_SCENE_TO_LAST());

    // For a scene of the game server the PK model sends a request of its own, which carries the scene id only.
    private void RequestMove(C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA request) =>
        PluginMM.global_pk.model.RequestEnterPk(request.dst_scene_id, () => SendToPkServer(request), 0, 0);

    private void SendToPkServer(C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA request)
    {
        int play_id = PluginMM.global_pk.model.GetWanfaIdBySceneId(request.dst_scene_id);
        if (play_id == 0)
            Log.LogError("wanfa id 不能为0");
        else if (DB.PlayBase[play_id].is_kuafu == 1)
            PluginApp.network.SendProto(request);
    }
}
