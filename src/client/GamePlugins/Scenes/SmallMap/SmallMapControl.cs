using mygui;

/// <summary>The minimap: where its guide arrow goes, and the enemy positions that other features may publish.</summary>
public sealed class SmallMapControl : Control
{
    public SmallMapModel model;

    public event Action EnemyChangeEvent;

    public List<SmallMapEnemyInfo> EnemyPosList { get; set; }

    public override void OnAppInit() => PluginMM.scene.LeaveSceneEvent.AddLisenter(OnLeaveBehaviour);

    public void SetEnemyPosList(List<SmallMapEnemyInfo> list)
    {
        EnemyPosList = list;
        EnemyChangeEvent?.Invoke();
    }

    /// <summary>Points the minimap's guide at a destination; the zero vector ends it.</summary>
    public void UpdateTaskGuide(Vector3 dst_pos)
    {
        var panel = UIManager.FindPanel<SmallMapPanel>();
        if (panel != null)
            panel.ShowSmallDirectionIcon(dst_pos != Vector3.Zero, dst_pos);
    }

    /// <summary>
    /// Where the way to a destination leaves the square round the player, and its heading there.
    /// False, with the destination itself, when that lies inside the square.
    /// </summary>
    public bool GetTaskGuidePosAngle(Vector3 dst_pos, float small_map_radius, float guide_icon_length, out Vector3 guide_pos, out float angle)
    {
        Vector3 role = PluginMM.mainRole.GetMainRolePos();
        Vector3 exit = WeatherUtils.GetOneCrossPointForRect(Corner(1, 1), Corner(1, -1), Corner(-1, -1), Corner(-1, 1), role, dst_pos);
        if (exit == Vector3.Zero)
        {
            (guide_pos, angle) = (dst_pos, 0f);
            return false;
        }

        guide_pos = MathUtils2.GetDirectionPos(exit with { Y = role.Y }, role, guide_icon_length);
        angle = MathUtils2.XZ2Degree(guide_pos, dst_pos);
        return true;

        Vector3 Corner(int x, int z) => Vector2.Max(role.XZ + new Vector2(x, z) * small_map_radius, Vector2.Zero).OnGround(role.Y);
    }

    private void OnLeaveBehaviour() => SetEnemyPosList(null);
}
