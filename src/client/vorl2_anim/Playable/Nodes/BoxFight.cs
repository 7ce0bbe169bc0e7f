namespace vorl_anim.playable;

/// <summary>A hit box: while its trigger colliders overlap something, it tells the cast's context ten times a second.</summary>
public sealed class BoxFight : ProgramNode, ITriggerListener
{
    private const float ReportInterval = 0.1f;

    /// <summary>What was inside in the latest physics step.</summary>
    public readonly List<Collider> list = [];

    /// <summary>The boxes of one group hit a target at most once in <see cref="CoolTime"/> seconds between them.</summary>
    public int Group;

    public float CoolTime = 10;

    internal bool _has_alert_time;

    private float _time_next;

    void ITriggerListener.OnTriggerTouching(Collider other) => list.Add(other);

    protected override void Created() => SceneObject.Layer = ObjLayer.Box;

    protected override void Activated() => list.Clear();

    protected override void Deactivated() => list.Clear();

    protected override void FixedTick() => list.Clear();

    protected override void LateTick()
    {
        if (Clock.Time < _time_next)
        {
            return;
        }

        _time_next = Clock.Time + ReportInterval;
        if (list.Count > 0)
        {
            play_skill?.OnBoxFight(this);
        }
    }
}
