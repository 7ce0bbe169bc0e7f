namespace fast_ui;

/// <summary>Keeps a 3D effect over a UI node for as long as that node lives and is shown.</summary>
public class UIEffect : Component
{
    private const float EndlessDuration = 0.01f;
    private const float DepthInFront = -10;

    public UINode target;

    /// <summary>Seconds until the effect stops; 0 to last until the target goes away.</summary>
    public float duration;

    /// <summary>Set by the effect manager; an effect without one is not managed and stays where it is.</summary>
    public string res_id;

    /// <summary>The application time after which the effect manager destroys the idle effect.</summary>
    public float time_destroy;

    /// <summary>The emitters whose particles take the target's size on top of their own: frames round it.</summary>
    public ParticleEmitter[] fitted = [];

    /// <summary>What the fitted emitters frame, in the target's units from the centre of its rect; by default that rect.</summary>
    public Rect? frame;

    /// <summary>The fitted emitters go round a circle as wide as what they frame: the target is round.</summary>
    public bool round;

    private float _time_start;

    public bool ShouldStop() =>
        target == null || !target.HasBind || (duration > EndlessDuration && AppTime.time >= _time_start + duration);

    public bool IsVisible() => target._first_canvas != null && target._first_canvas.Root.Enabled;

    protected override void Activated() => _time_start = AppTime.time;

    protected override void LateTick()
    {
        if (string.IsNullOrEmpty(res_id))
        {
            Enabled = false;
        }
        else if (ShouldStop())
        {
            target = null;
            SceneObject.SetActive(false);
        }
        else if (IsVisible())
        {
            Transform.Position = target.Transform.TransformPoint(new Vector3(target.rt.Rect.Center, DepthInFront));
            Transform.LocalScale = target.Transform.WorldScale;
            Rect framed = frame ?? new Rect(-target.rt.Rect.Size / 2, target.rt.Rect.Size);
            foreach (ParticleEmitter emitter in fitted)
                (emitter.Fit, emitter.FitShift, emitter.Round) = (framed.Size, framed.Center, round);
        }
        else
        {
            Transform.Position = SceneNodeRoot.hide_pos;
        }
    }
}
