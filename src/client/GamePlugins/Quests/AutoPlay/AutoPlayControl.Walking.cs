using System.Collections;
using entity;
using mygui;

// Walks inside the current scene. A "map position" holds the world's x and z in its x and y.
public sealed partial class AutoPlayControl
{
    private const float PlacedObjectDistance = 0.5f;
    private const float TransferDistance = 3;

    public ObjBehaviour GetSelf_ForMove() => GetSelf();

    public void StartAutoMoveToPos(Vector3 pos, float distance, Action call_back) =>
        StartAutoPlay(_AutoMoveToPos(pos, distance, call_back));

    /// <summary>Walks up to a transfer point and uses it, after asking unless <paramref name="is_transfer_dir"/>.</summary>
    public void StartTouchTransfer(ObjBehaviour target, bool is_click_obj, bool is_transfer_dir)
    {
        if (target != null)
            StartAutoPlay(_TouchTransfer(target, is_click_obj, is_transfer_dir));
    }

    /// <summary>With <paramref name="is_stop_autoplay"/>, a walk that ends short cancels the action that asked for it.</summary>
    public IEnumerator _MoveToTarget(Vector3 pos, float distance, bool is_stop_autoplay)
    {
        Vector3 goal = PluginMM.scene.GetPos(pos.X, pos.Y);
        return Walk(
            self => self.StartMoveTo(goal.X, goal.Z, distance),
            (self, slack) => self.IsNearBy(goal, distance + slack),
            is_stop_autoplay);
    }

    public IEnumerator _MoveToTarget(ObjBehaviour target, float error, bool is_task) =>
        Walk(self => self.StartMoveTo(target, error), (self, slack) => target != null && self.IsNearBy(target, error + slack), true);

    /// <summary>Calls back however the walk ends, also when it is cancelled.</summary>
    public IEnumerator _AutoMoveToPos(Vector3 pos, float distance, Action call_back)
    {
        Task.SetLeave(() =>
        {
            ClearPlayState();
            call_back?.Invoke();
        });
        _play_state = PlayState.MoveAutoWalk;
        yield return Task.Call(_MoveToTarget(pos, distance, false));
    }

    public IEnumerator _MoveToSceneAoi(int sceneaoi_id, bool open_talk, bool is_task)
    {
        SceneAoi soi = DB.SceneAoi[sceneaoi_id];
        ObjBehaviour target = PluginMM.obj.FindBySceneAoiId(sceneaoi_id);

        // The server tells only of what is in sight: an object placed further off comes into view on the way to its place.
        if (soi != null && target == null && IsInScene(soi.scene_id))
        {
            _play_state = PlayState.MoveAutoWalk;
            yield return Task.Call(_MoveToTarget(new Vector3(soi.x, soi.y, 0), soi.r, is_task));
            target = PluginMM.obj.FindBySceneAoiId(sceneaoi_id);

            // A walk that something cut short found nothing missing.
            Vector3 place = PluginMM.scene.GetPos(soi.x, soi.y);
            if (target == null && GetSelf() is { } self && !self.IsNearBy(place, soi.r + AUTO_TO_DIST_ERR))
            {
                ClearPlayState();
                yield break;
            }
        }

        if (soi == null || target == null)
        {
            Log.LogError("Can not find sceneaoi, id:{0}", sceneaoi_id);
            yield break;
        }

        _play_state = PlayState.MoveAutoWalk;
        bool is_npc = soi.type == AoiObjectType.AOI_OBJECT_TYPE_ID_NPC;
        float distance = is_npc ? PluginMM.npc.GetDistanceByNpcPlayerTalk(target) : PlacedObjectDistance;
        yield return Task.Call(_MoveToTarget(target, distance, is_task));

        if (is_npc && open_talk)
            yield return Task.Call(_TalkWithNpc(sceneaoi_id, null, true, false, null));
        else if (soi.type == AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT)
            AskToTransfer(soi.id, DB.TransferDotBase[soi.class_id], false);
        ClearPlayState();
    }

    private static void AskToTransfer(int sceneaoi_id, TransferDotBase row, bool is_click_obj) => SimpleAlert.Show(
        Lang.GetString("map_goal", row.nick),
        Lang.GetString("btn_ok"),
        Lang.GetString("btn_cancel"),
        () => PluginMM.scene.TouchTransfer(sceneaoi_id, row, is_click_obj),
        PanelDepth.SysAlert);

    /// <summary>A move command sets off as soon as it is taken up. One that did not (no path, rooted) never will.</summary>
    private static bool IsAboutToMove(ObjBehaviour self) => self != null && !self.IsMoving && self.HasPendingCommand;

    /// <param name="is_near">Whether the goal is within reach, given that much slack.</param>
    private IEnumerator Walk(Action<ObjBehaviour> set_off, Func<ObjBehaviour, float, bool> is_near, bool stop_if_short)
    {
        ObjBehaviour self = GetSelf_ForMove();
        if (self == null || is_near(self, 0))
            yield break;

        set_off(self);
        while (IsAboutToMove(self) && !is_near(self, 0))
            yield return null;
        while (self != null && self.IsMoving)
            yield return null;

        if (stop_if_short && (self == null || !is_near(self, AUTO_TO_DIST_ERR)))
            StopGamePlay();
    }

    private IEnumerator _TouchTransfer(ObjBehaviour target, bool is_click_obj, bool is_transfer_dir)
    {
        if (target == null)
            yield break;

        yield return Task.Call(_MoveToTarget(target, TransferDistance, false));
        if (target == null || DB.TransferDotBase[target.Data.base_id] is not { } row)
            yield break;

        if (is_transfer_dir)
            PluginMM.scene.TouchTransfer(target.Data.sceneaoi_id, row, is_click_obj);
        else
            AskToTransfer(target.Data.sceneaoi_id, row, is_click_obj);
    }
}
