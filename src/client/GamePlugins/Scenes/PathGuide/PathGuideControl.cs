using System.Collections;
using scenario;

/// <summary>
/// Shows the way to a point of the scene with an arrow ahead of the character. A plain guide ends on arrival; a quest's guide stays to
/// mark the place, and is shown on the minimap too.
/// </summary>
public sealed partial class PathGuideControl : Control
{
    /// <summary>The layer of the walk grid in which a scenario's blocks are passable.</summary>
    public const uint EXTRA_MASK = 256;

    private const float DefaultError = 1.5f;
    private const float PathError = 1;
    private const int RetryMs = 1000;

    private Task _task;
    private bool _is_task_guide;
    private Vector3 _guide_dst_pos;
    private bool _is_tmp_hide_guide;
    private PathGuideBehaviour _path_guide;

    /// <summary>Pairs of x and z, from where the character stood to the destination. Null while no way is known.</summary>
    private float[] _path;

    public Vector3 GuideDstPos => _guide_dst_pos;

    /// <summary>Keeps the running guide out of sight.</summary>
    public bool IsTmpHideGuide
    {
        get => _is_tmp_hide_guide;
        set => _is_tmp_hide_guide = value;
    }

    private static Vector3 RolePos => PluginMM.mainRole.GetMainRolePos();

    /// <summary>Out of sight like the usual parking spot, but apart from it: a mark that is here has been reached.</summary>
    public static Vector3 GetEft2ReachDstPos() => SceneNodeRoot.hide_pos + Vector3.One;

    public override void OnAppInit() => PluginMM.scene.LeaveSceneEvent.AddLisenter(OnLeaveScene);

    public void ShowGuide(Transform start, Transform end) => ShowGuide(end.Position, DefaultError);

    public void ShowGuide(Vector3 dst_pos, float error)
    {
        if (IsInTaskPathGuide() && PluginMM.autoPlay.is_in_task_path_guide)
            PluginMM.autoPlay.StopGamePlay();
        StartGuide(dst_pos, error, is_task_guide: false);
    }

    public void ShowTaskPathGuide(Vector3 dst_pos, float error) => StartGuide(dst_pos, error, is_task_guide: true);

    public void HideGuide()
    {
        if (_task is { IsRunning: true })
            _task.Stop();
    }

    public bool IsInTaskPathGuide() => _is_task_guide && _task is { IsRunning: true };

    public bool IsPlayReachDstEft() => IsInTaskPathGuide();

    /// <summary>The other kind of guide, a trail of lights on the ground.</summary>
    public PathGuideBehaviour GetPathGuide(bool create = false)
    {
        if (_path_guide == null && create)
        {
            var holder = new SceneObject("path guide");
            holder.KeepAcrossScenes();
            holder.AddComponent<MakeAlwaysVisible>();
            _path_guide = holder.AddComponent<PathGuideBehaviour>();
            _path_guide.Init(EXTRA_MASK);
        }

        return _path_guide;
    }

    public void OnLeaveScene()
    {
        HideGuide();
        _task = null;
    }

    /// <summary>Lets the trail lead through the blocks that a scenario has put up.</summary>
    public void OnPostLoadScene()
    {
        var blocks = PluginMM.scene.FindGo("scenario", raise_error: false)?.GetComponentsInChildren<BlockBehaviour>();
        if (blocks == null || !blocks.Any())
            return;

        foreach (BlockBehaviour block in blocks)
            PluginMM.scene.AddExtraPassable("extra " + block.Name, block.GetBlockRect(), EXTRA_MASK);
        PluginMM.scene.ApplyTempBlock();
    }

    private void StartGuide(Vector3 dst_pos, float error, bool is_task_guide)
    {
        HideGuide();
        _is_task_guide = is_task_guide;
        _task = SceneTask.Run(IE_ShowNewPathGuide(dst_pos, error));
    }

    /// <summary>Searches from where the character stands now, again every second until there is a way or the time is up.</summary>
    private IEnumerator _FindPath(float x_dst, float y_dst, float ratry_time)
    {
        Vector3 role_pos = RolePos;
        float fp_time = AppTime.time;
        while (true)
        {
            _path = PluginMM.scene.FindPath(role_pos.X, role_pos.Z, x_dst, y_dst, PathError, is_forward_or_jump: true);
            if (_path != null || AppTime.time - fp_time >= ratry_time)
                break;
            yield return RetryMs;
        }
    }
}
