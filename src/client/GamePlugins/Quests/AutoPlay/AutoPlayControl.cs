using System.Collections;

/// <summary>
/// Plays the character by itself. The game-play task runs one action at a time (a quest step, a walk, a journey, a talk);
/// the scene-play task runs auto-battle. A routine that stops its own task has to end straight after.
/// </summary>
public sealed partial class AutoPlayControl : Control
{
    public const float AUTO_TO_DIST_ERR = 2;
    public const float TASK_PATH_GUIDE_ERR = 2.5f;

    public static bool has_walk_goal;

    /// <summary>Raised when an action starts and when it ends.</summary>
    public readonly MyEvent AutoPlayChangeEvent = new();

    private PlayState _play_state;
    private Task _game_play_task;
    private Task _scene_play_task;

    /// <summary>What the game-play task is doing.</summary>
    public enum PlayState
    {
        None,
        MoveScene,
        Talk,
        PlayStory,
        MoveAutoWalk,
        TaskTransmit,
        TaskGuide,
    }

    public PlayState Play_State => _play_state;

    internal bool IsGamePlayRunning => _game_play_task.IsRunning;

    private static SceneModel Scene => PluginMM.scene.model;

    public override void OnAppInit()
    {
        _game_play_task = new Task(true);
        _scene_play_task = new Task(true);
        PluginMM.scene.EnterSceneEvent.AddLisenter(OnEnterScene);
        PluginMM.task.model.TasksChangeEvent.AddLisenter(TellGoalMet);
    }

    public override void OnRestart() => HoldForReconnect();

    /// <summary>
    /// Nothing goes on by itself while the connection is down, and what was on comes back with the next scene entry after
    /// the reconnect, as the kept preference says.
    /// </summary>
    public void HoldForReconnect()
    {
        _is_restart_play = true;
        ClearState();
        _is_restart_play = false;
    }

    public void ClearState()
    {
        StopScenePlay(false);
        StopGamePlay();
        ClearData();
        StopPathGuide();
    }

    public void ClearData()
    {
        has_walk_goal = false;
        _talk_progress.Clear();
    }

    public void StopGamePlay() => _game_play_task.Stop();

    public void ResetAutoTalk() => ClearPlayState();

    public ObjBehaviour GetSelf() => PluginMM.mainRole.GetMainRole();

    /// <summary>Hears of every movement input, and never swallows it.</summary>
    public bool EatUserInput()
    {
        if (_game_play_task.IsRunning && _play_state == PlayState.None)
            StopGamePlay();
        return false;
    }

    /// <summary>Runs an action in place of the current one, unless a talk is being held.</summary>
    public void StartAutoPlay(IEnumerator e)
    {
        if (_play_state is PlayState.Talk or PlayState.PlayStory)
            return;

        _scene_play_task.Stop();
        SetCameraFollow(true);
        _game_play_task.Start(_AutoPlay(e));
    }

    private static void SetCameraFollow(bool is_on)
    {
        if (CameraManager.instance != null)
            CameraManager.instance.AutoFollow = is_on;
    }

    private IEnumerator _AutoPlay(IEnumerator e)
    {
        ClearPlayState();
        AutoPlayChangeEvent.Invoke();
        Task.SetLeave(() =>
        {
            SetCameraFollow(false);
            GetSelf()?.StopNow();
            ClearPlayState();
            AutoPlayChangeEvent.Invoke();
        });
        yield return Task.Call(e);
    }

    private void ClearPlayState() => _play_state = PlayState.None;
}
