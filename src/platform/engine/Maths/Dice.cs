namespace Vorl.Engine;

/// <summary>The game's one source of random numbers. A seed gives the same draws on every machine. Main thread only.</summary>
public static class Dice
{
    private const int FractionBits = 24;

    /// <summary>Everything that decides the next draws; save and restore it round a seeded run.</summary>
    public static ulong State { get; set; } = (ulong)Environment.TickCount64;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => (Next() >> 64 - FractionBits) / (float)((1 << FractionBits) - 1);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            (float sine, float cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            float radius = MathF.Sqrt(1f - height * height);
            (float sine, float cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(cosine * radius, height, sine * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => State = (ulong)seed;

    /// <summary>From min up to, not including, max; min when the two are equal.</summary>
    public static int Range(int min, int max)
    {
        long span = (long)max - min;
        return span == 0 ? min : (int)(min + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    /// <summary>From min to max, both included.</summary>
    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);

    // SplitMix64: neighbouring seeds give unrelated draws, which seeds made from grid positions need.
    private static ulong Next()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
