using entity;

/// <summary>Automatic questing and fighting.</summary>
[Unbuilt]
public partial class AutoPlayControl : Control
{
    public static bool is_command_stop;

    public static int command_label;

    public static ChTask trigger_task;

    public void StopScenePlay(bool is_manul_stop) { }

    public void StopGamePlay() { }

    public void StartAutoMoveToPos(Vector3 pos, float distance, Action call_back) { }

    public bool EatUserInput() => false;

    public void StartTalkWithNpc(int npc_id, bool is_direction, bool is_scenario, ObjBehaviour obj) { }

    public void StartTouchTransfer(ObjBehaviour target, bool is_click_obj, bool is_transfer_dir) { }

    public readonly MyEvent ScenePlayChangeEvent = new();

    public bool IsScenePlay => false;

    public void StartScenePlay() { }

    public void StartDoTask(ChTask ct, bool is_restore_guide, bool is_manual_click_task) { }
}
