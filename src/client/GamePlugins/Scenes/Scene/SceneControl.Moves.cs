/*
 * Checks whether a move is allowed and then sends the request through the model; nothing here
 * changes the current scene. A move by scene id passes CheckMoveScene with that id, while a move
 * through a transfer point is looked up in the table first and sends the chosen destination.
 * TouchTransfer maps the kind of point to one of these moves or to another plugin's panel or
 * request.
 */
using entity;

// The client only ever asks to move; the server's answer is a scene entry.
public partial class SceneControl
{
    /// <summary>Whether the player may ask for a move now; if not, a tip may say why.</summary>
    public bool CheckMoveScene(int dst_scene_id)
    {
        if (IsEntering)
            return false;
        // An id below 1 names no destination, so the lock and death checks are skipped; the
        // transfer overload passes 0 and is stopped only by IsEntering.
        if (dst_scene_id < 1)
            return true;

        MapModel map = PluginMM.map.model;
        if (map.GetChapterBySceneId(dst_scene_id) is { } chapter && map.HasChapterLock(chapter))
            return Refuse("scene_lock");
        // Death blocks the move only while the current scene is not of the normal sort.
        if (model.scene_base.sort_id != SceneDefs.BASE_SORT_ID_NORMAL && PluginMM.mainRole.GetMainRole() is { IsDead: true })
            return Refuse("dead_change_scene");
        return true;

        static bool Refuse(string tip)
        {
            BaseMM.notice.ShowTip(Lang.GetString(tip));
            return false;
        }
    }

    public bool EnterScene(int dst_scene_id) => EnterSceneByLineId(dst_scene_id, 0);

    public bool EnterSceneByLineId(int dst_scene_id, int line_id)
    {
        if (!CheckMoveScene(dst_scene_id))
            return false;

        model.SendMoveScene(dst_scene_id, line_id, 0, 0);
        return true;
    }

    /// <summary>Goes through a transfer point to one of its destinations.</summary>
    public bool EnterScene(int transfer_sceneaoi_id, int dst_index)
    {
        if (!CheckMoveScene(0))
            return false;

        if (DBUtils.GetTransferBaseBySceneAoiId(transfer_sceneaoi_id) is not { } transfer)
        {
            Log.LogError("没有该传送点, transfer_sceneaoi_id:" + transfer_sceneaoi_id);
            return false;
        }

        // Valid indexes run from 0 to Length - 1, so an empty destination list refuses them all.
        if (dst_index < 0 || dst_index >= transfer.Destinations.Length)
        {
            Log.LogError("目标场景不存在, dst_index:" + dst_index);
            return false;
        }

        model.SendMoveTransferScene(transfer_sceneaoi_id, 0, transfer.Destinations[dst_index]);
        return true;
    }

    public void TouchTransfer(int sceneaoi_id, TransferDotBase tbase, bool is_click_obj)
    {
        switch (tbase.sort_id)
        {
            case TransferDotDefs.SORT_ID_NORMAL:
                EnterScene(sceneaoi_id, 0);
                break;
            case TransferDotDefs.SORT_ID_OUTDOOR:
                // This one-argument overload takes a scene id, so the chapter lock and death
                // checks apply, unlike the normal case above.
                EnterScene(tbase.Destinations[0]);
                break;
            case TransferDotDefs.SORT_ID_TOLLGATE:
                PluginMM.subline.ShowMainPanel();
                break;
            case TransferDotDefs.SORT_ID_SUBLINE:
                PluginMM.team_subline.ShowMainPanel();
                break;
            case TransferDotDefs.SORT_ID_ANYING_BOSS:
                PluginMM.anying_boss.RequestEnterAnyingTransDot(tbase.id);
                break;
            case TransferDotDefs.SORT_ID_MAP:
                PluginMM.map.ShowMapMainPanel(null, MapMainPanel.WorldTab, -1, 0, 0, null);
                break;
            default:
                Log.LogError("OnClickTransfer, error sort_id:" + tbase.sort_id);
                break;
        }
    }
}
