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
}
