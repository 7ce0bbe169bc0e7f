namespace Vorl.Engine;

/// <summary>One living particle, in its emitter's space. Size and colour are those it started with.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>Degrees, clockwise; for a flat particle, a heading.</summary>
    public float Rotation;

    public float Spin;
    public Color Color;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Progress => Lifetime > 0 ? Maths.Clamp01(Age / Lifetime) : 1;
}

/// <summary>Particles emitted all at once, at a time within the emitter's duration.</summary>
public record struct ParticleBurst(float Time, int Count)
{
    public float Time = Time;
    public int Count = Count;
}

/// <summary>A number drawn anew for each particle, evenly between two limits.</summary>
public record struct Spread(float Min, float Max)
{
    public float Min = Min, Max = Max;

    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) limits) => new(limits.Min, limits.Max);

    internal readonly float Pick(Random random) => Min + (Max - Min) * random.NextSingle();
}
