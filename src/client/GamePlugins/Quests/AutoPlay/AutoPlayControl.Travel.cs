using System.Collections;
using entity;
using vorl_anim;

// Journeys to other scenes. Each is a transmission: a short bar that moving cancels, then the request to enter.
public sealed partial class AutoPlayControl
{
    private const string TransmitEffect = "eft_510016";
    private const int AnyLine = 0;

    /// <summary>Never raised: quests are played, not shown as a path.</summary>
    public readonly MyEvent UpdateTaskPathGuideState = new();

    private readonly int _wait_time = 2500;

    /// <summary>Kinds of transfer point that a journey might stop at.</summary>
    public enum StopFlag
    {
        None,
        SublineTransfer,
        TollgateTransfer,
        SublineAndToggleTransfer,
    }

    public void StartAutoMoveToPos(int scene_id, Vector3 pos, float distance, bool is_transmit_direct, int line_id, Action call_back) =>
        StartAutoPlay(_AutoMoveToPos(scene_id, pos, distance, is_transmit_direct, line_id, call_back));

    public void StartDirectMoveToScene(int scene_id, Action call_back) => StartAutoPlay(_MoveToSceneDirectTrans(scene_id, call_back));

    public void StartMoveToSceneAoi(int scene_id, int sceneaoi, bool is_transmit_direct) =>
        StartAutoPlay(_MoveToSceneAoi(scene_id, sceneaoi, is_transmit_direct));

    public void DirectTransForTaskGuide(ChTask ctask, int dst_scene_id)
    {
        if (dst_scene_id <= 0 || IsInScene(dst_scene_id))
        {
            Log.LogError("[DirectTransForTaskGuide] dst_scene_id:{0}, scene_id:{1}", dst_scene_id, Scene.scene_id);
            return;
        }

        StopPathGuide();
        StartDirectMoveToScene(dst_scene_id, null);
    }

    /// <summary>No quest is ever shown as a path, so there is nothing to stop.</summary>
    public bool is_in_task_path_guide => false;

    public int last_path_guide_task_id => 0;

    public void StopPathGuide() { }

    /// <summary>Where the area map marks the guided quest's goal: zero, for no marker.</summary>
    public Vector3 GetMapTaskPGuideDstPos(int scene_id) => Vector3.Zero;

    public IEnumerator _MoveToScene(int dst_scene_id, StopFlag flags)
    {
        if (dst_scene_id == 0)
            Log.LogError("_MoveToScene, dst_scene_id=0! taskid:{0}, flags:{1}", _cur_task?.task_id ?? 0, flags);
        else if (Scene.is_ready && !IsInScene(dst_scene_id))
            yield return Task.Call(Transmit(dst_scene_id, AnyLine));
    }

    public IEnumerator _MoveToSceneDirectTrans(int scene_id, Action call_back)
    {
        if (IsInScene(scene_id))
            yield break;

        yield return Task.Call(Transmit(scene_id));
        if (IsInScene(scene_id))
            call_back?.Invoke();
    }

    public IEnumerator _AutoMoveToPos(int scene_id, Vector3 pos, float distance, bool is_transmit_direct, int line_id, Action call_back)
    {
        if (!IsInScene(scene_id) || (line_id >= 1 && line_id != Scene.line_id))
        {
            _play_state = PlayState.MoveAutoWalk;
            yield return Task.Call(is_transmit_direct ? Transmit(scene_id, line_id) : _MoveToScene(scene_id, StopFlag.None));
            if (!IsInScene(scene_id))
                yield break;
        }

        yield return Task.Call(_AutoMoveToPos(pos, distance, null));
        call_back?.Invoke();
    }

    public IEnumerator _MoveToSceneAoi(int scene_id, int sceneaoi_id, bool is_transmit_direct)
    {
        if (!IsInScene(scene_id))
            yield return Task.Call(is_transmit_direct ? Transmit(scene_id) : _MoveToScene(scene_id, StopFlag.None));
        if (IsInScene(scene_id))
            yield return Task.Call(_MoveToSceneAoi(sceneaoi_id, true, false));
    }

    /// <summary>Waits out the transmit bar. Moving meanwhile cancels the whole action.</summary>
    public IEnumerator WaitShowPro()
    {
        SimpleEffect effect = SceneEffect.StartPlay(TransmitEffect, GetSelf());
        Task.SetLeave(() =>
        {
            if (effect != null)
                effect.StopPlay();
        });

        long start = TimeUtils.GetServerTimeMs();
        while (!IsSelfMoving && TimeUtils.GetServerTimeMs() - start < _wait_time)
            yield return null;

        if (IsSelfMoving)
        {
            LeaveTrip();
            StopGamePlay();
        }
    }

    private bool IsSelfMoving => GetSelf() is { IsMoving: true };

    private static bool IsInScene(int scene_id) => Scene.scene_data?.scene_id == scene_id;

    /// <summary>The entry may be refused or time out, so the caller has to look where the character is afterwards.</summary>
    private IEnumerator Transmit(int scene_id, int? line_id = null)
    {
        _play_state = PlayState.TaskTransmit;
        PluginMM.main_ui.ShowProBar(_wait_time, Lang.GetString("role_transmit_tip", DB.SceneBase[scene_id].title), scene_id);
        yield return Task.Call(WaitShowPro());

        // Something else may have brought the character there while the bar ran.
        if (line_id == null && IsInScene(scene_id))
            yield break;

        _play_state = PlayState.MoveScene;
        if (line_id is { } line ? PluginMM.scene.EnterSceneByLineId(scene_id, line) : PluginMM.scene.EnterScene(scene_id))
            yield return Task.Call(PluginMM.scene.WaitEnterSceneComplete());
    }
}
