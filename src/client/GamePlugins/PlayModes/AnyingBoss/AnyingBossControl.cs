using System.Collections;
using entity;
using mygui;

/// <summary>
/// The shadow form of a world boss, fought in a cross-server scene: its transfer dot asks a player in a team to leave it first,
/// connects the link to the boss's PK server and asks to be let in; inside, the HUD and at the end the result.
/// </summary>
public class AnyingBossControl : SceneBehavior
{
    private const float DotReach = 2;

    public AnyingBossModel model;

    // Both are bound to the scene they were started in: a team left much later must not start an entry from elsewhere.
    private Task _move_to_transfer;
    private Task _check_team;

    public override void OnAppInit()
    {
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_ANYING_BOSS, this);
        model.AnyingBossFinishEvent.AddLisenter(ShowResultPanel);
        PluginMM.scene.LeaveSceneEvent.AddLisenter(StopSceneRoutines);
    }

    public override void EnterScene() => UIManager.ShowPanel<AnyingBossMainUIPanel>();

    public override MainUIMode GetMainUIMode() => MainUIMode.AnYingBoss;

    public override void OnClickLeave() => PluginMM.scene.model.SendMoveToLast();

    public void ShowResultPanel(M2C_ANYING_BOSS_FINISH result)
    {
        AnyingBossResultPanel._result = result;
        UIManager.ShowPanel<AnyingBossResultPanel>();
    }

    public void RequestEnterByTransfer(ObjBehaviour obj)
    {
        StopTask(ref _move_to_transfer);
        _move_to_transfer = SceneTask.Run(MoveToTransfer(obj));
    }

    public void RequestEnterAnyingTransDot(int base_id)
    {
        if (PluginMM.team.model.team is not { members.Length: > 0 })
        {
            RequestConnectGlobal(base_id);
            return;
        }

        SimpleAlert.Show(Lang.GetString("anying_boss_tip"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () =>
        {
            PluginMM.team.model.RequestTeamLeave();
            StopTask(ref _check_team);
            _check_team = SceneTask.Run(CheckTeamState(base_id));
        }, PanelDepth.SysAlert);
    }

    public void RequestConnectGlobal(int base_id)
    {
        int scene_id = PluginMM.scene.model.scene_id;
        if (DB.TransferDotBase[base_id] is not { Destinations: [var destination, ..] })
            return;
        PluginMM.global_pk.model.RequestEnterPk(destination, () => model.SendAnyingBossEnterScene(scene_id, base_id), 0, 0);
    }

    /// <summary>Has no effect: the boss scene's objects need no special handling.</summary>
    public void DelOrAdd(ObjBehaviour obj, bool is_add) { }

    private IEnumerator MoveToTransfer(ObjBehaviour target)
    {
        yield return Task.Call(PluginMM.autoPlay._MoveToTarget(target, DotReach, false));
        if (target != null)
            RequestEnterAnyingTransDot(target.Data.base_id);
    }

    private IEnumerator CheckTeamState(int base_id)
    {
        while (PluginMM.team.model.team != null)
            yield return 0;
        RequestConnectGlobal(base_id);
    }

    private void StopSceneRoutines()
    {
        StopTask(ref _move_to_transfer);
        StopTask(ref _check_team);
    }

    private static void StopTask(ref Task task)
    {
        task?.Stop();
        task = null;
    }
}
