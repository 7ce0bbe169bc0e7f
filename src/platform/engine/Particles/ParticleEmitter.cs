namespace Vorl.Engine;

/// <summary>
/// Emits, moves and draws particles with its material: sparks, glows, smoke. This file runs them; the settings and the drawing have
/// files of their own. Particles last only while the emitter is active.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float Gravity = 9.81f;

    private static readonly SteppedList<ParticleEmitter> s_active = new(FramePhase.AfterLateTick, static emitter => emitter.Step());

    // Looks don't draw on the game's dice, so that what is on screen never changes what happens.
    private static readonly Random s_random = new(0);

    private Particle[] _particles = [];
    private float _time;
    private float _owed;
    private Vector3? _lastPosition;

    /// <summary>Whether it is within its delay or its duration, which never ends if it loops.</summary>
    public bool IsPlaying { get; private set; }

    public int Count { get; private set; }

    /// <summary>The living particles, oldest first, to be read or changed in place.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Starts its delay and duration from the beginning. Living particles stay.</summary>
    public void Play()
    {
        IsPlaying = true;
        _time = -Delay;
        _owed = 0;
        _lastPosition = null;
    }

    /// <summary>Emits no more; the living particles run their course.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => Count = 0;

    /// <summary>Emits particles as the settings say, whether or not it plays.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && Count < MaxParticles; i++)
            Emit(NewParticle());
    }

    /// <summary>Adds a particle as given, in the emitter's <see cref="Space"/>.</summary>
    public void Emit(in Particle particle)
    {
        if (Count >= MaxParticles)
            return;
        if (Count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(8, Count * 2)));
        _particles[Count++] = particle;
    }

    /// <summary>Moves on by some time. The frame loop does this for every active emitter.</summary>
    public void Advance(float seconds)
    {
        MoveParticles(seconds);
        if (IsPlaying)
            RunEmission(seconds);
    }

    protected override void Activated()
    {
        base.Activated();
        s_active.Add(this);
        if (PlayOnActivate)
            Play();
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        s_active.Remove(this);
        Stop();
        Clear();
    }

    private void Step() => Advance(IgnoresTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime);

    private void MoveParticles(float seconds)
    {
        Vector3 push = Vector3.Down * (GravityScale * Gravity * seconds);
        push = Space == ParticleSpace.Local && GravityScale != 0 ? Transform.InverseTransformDirection(push) : push;
        push += Acceleration * seconds;
        float kept = MathF.Exp(-Drag * seconds);
        var swirl = Quaternion.AboutAxis(Vector3.Up, Swirl * seconds);
        Vector3 axis = Space == ParticleSpace.World ? Transform.Position : Vector3.Zero;

        int living = 0;
        foreach (ref Particle particle in Particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = (particle.Velocity + push) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (Swirl != 0)
                particle.Position = axis + swirl * (particle.Position - axis);
            _particles[living++] = particle;
        }
        Count = living;
    }

    private void RunEmission(float seconds)
    {
        float from = _time;
        _time += seconds;
        bool loops = Loop && Duration > 0;
        if (Emits && _time > 0)
        {
            float emitting = (loops ? _time : MathF.Min(_time, Duration)) - MathF.Max(from, 0);
            EmitSteadily(emitting * Rate);
            foreach (ParticleBurst burst in Bursts)
            {
                float next = loops && burst.Time < from ? burst.Time + Duration : burst.Time;
                if (from <= next && next < _time)
                    Emit(burst.Count);
            }
        }

        _lastPosition = Transform.Position;
        IsPlaying = loops || _time <= Duration;
        if (loops && _time >= Duration)
            _time %= Duration;
    }

    /// <summary>World particles are strewn along the way that the emitter came, so that a fast one leaves no gaps.</summary>
    private void EmitSteadily(float byTime)
    {
        Vector3 way = Transform.Position - (_lastPosition ?? Transform.Position);
        _owed += byTime + way.Length() * RatePerMetre;
        int count = (int)_owed;
        _owed -= count;
        for (int i = count - 1; i >= 0 && Count < MaxParticles; i--)
        {
            Particle particle = NewParticle();
            if (Space == ParticleSpace.World)
                particle.Position -= way * i / count;
            Emit(particle);
        }
    }

    private Particle NewParticle()
    {
        (Vector3 position, Vector3 direction) = Shape.Pick(s_random);
        Vector3 velocity = direction * Speed.Pick(s_random);
        bool inWorld = Space == ParticleSpace.World;
        return new Particle
        {
            Position = inWorld ? Transform.TransformPoint(position) : position,
            Velocity = inWorld ? Transform.TransformVector(velocity) : velocity,
            Lifetime = Lifetime.Pick(s_random),
            Size = Size.Pick(s_random),
            Rotation = Rotation.Pick(s_random),
            Spin = Spin.Pick(s_random),
            Color = VariesColor ? Maths.Lerp(Color, OtherColor, s_random.NextSingle()) : Color,
        };
    }
}
