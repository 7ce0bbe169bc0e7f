/*
 * Draws a guide line as fixed particles whose colours move along it. Init must come first, to find
 * the emitter and take the curve; ShowGuide then places one particle for each point, and Tick
 * feeds the curve's alpha in at the first particle and shifts the colours on. HideGuide either
 * destroys the object or lets the colours run out.
 */
namespace scenario;

/// <summary>The guide line's particles. They stand still, and pulses of colour are passed along them towards the target.</summary>
public sealed class PathGuideRenderer : Component
{
    private const int Layer = 9;
    private const float Forever = 999999;

    public float anim_freq = 0.05f;
    public Color main_color = new(177 / 255f, 1, 0, 0);

    private ParticleEmitter _ps;
    private CurveBehaviour _curve;
    private float _time_anim;
    private float _time_hide;
    private bool _alpha_has_zero;

    public void Init(CurveBehaviour curve)
    {
        _ps = GetComponentInChildren<ParticleEmitter>();
        (_ps.Emits, _ps.Space, _ps.Size, _ps.MaxParticles) = (false, ParticleSpace.World, 1, PathGuideBehaviour.MAX_PARTICLE);
        _ps.SceneObject.Layer = Layer;
        _curve = curve;
    }

    public void ShowGuide(PosInfo[] pos_arr, int pos_count)
    {
        _ps.Clear();
        foreach (PosInfo point in pos_arr.AsSpan(0, pos_count))
            _ps.Emit(new Particle { Position = point.pos, Rotation = point.angle, Size = 1, Lifetime = Forever });
        (_alpha_has_zero, _time_anim, _time_hide) = (false, 0, 0);
    }

    /// <summary>Without <paramref name="hide_now"/> the pulse under way runs to the end, and no other starts.</summary>
    public void HideGuide(bool hide_now)
    {
        if (hide_now)
            Destroy(SceneObject);
        else
            _time_hide = Clock.Time;
    }

    protected override void Tick()
    {
        if (_ps == null || _ps.Count == 0 || Clock.Time < _time_anim)
            return;
        _time_anim = Clock.Time + anim_freq;
        float alpha = _curve.GetValue(Clock.Time, true);
        // Once hiding has been asked for, the first alpha of zero latches this flag. Only zeros
        // enter from then on, while pulses already on the line travel to its end.
        _alpha_has_zero |= _time_hide > 0 && alpha <= 0;

        Span<Particle> particles = _ps.Particles;
        // Runs from the far end so that each particle takes its neighbour's colour before that is
        // overwritten; the other way, the first colour would fill the line in one step. At 0.05 s
        // a step, a pulse needs about 10 s to pass 200 particles.
        for (int i = particles.Length - 1; i > 0; i--)
            particles[i].Color = particles[i - 1].Color;
        particles[0].Color = main_color with { A = _alpha_has_zero ? 0 : alpha };
    }
}
