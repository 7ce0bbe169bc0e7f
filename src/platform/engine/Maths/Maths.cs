namespace Vorl.Engine;

/// <summary>Scalar maths that the base library lacks. Angles are in degrees; <c>Lerp</c> clamps its rate to 0..1.</summary>
public static partial class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Lengths below this count as zero.</summary>
    public const float Tiny = 1e-5f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, never throws: with crossed limits the lower is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>-1 below zero, else 1.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Equal but for rounding errors, relative to the size of the numbers.</summary>
    public static bool Nearly(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float Lerp(float from, float to, float rate) => LerpUnclamped(from, to, Clamp01(rate));

    public static float LerpUnclamped(float from, float to, float rate) => from + (to - from) * rate;

    /// <summary>Where the value lies between the two ends, 0..1; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float rate)
    {
        rate = Clamp01(rate);
        return LerpUnclamped(from, to, rate * rate * (3f - 2f * rate));
    }

    /// <summary>Wraps the value into 0..length, negative values too.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Runs from 0 to length and back again as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn from one heading to another, above -180 and up to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    public static float LerpAngle(float from, float to, float rate) => from + DeltaAngle(from, to) * Clamp01(rate);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    public static float MoveTowardsAngle(float from, float to, float maxStep)
    {
        float turn = DeltaAngle(from, to);
        return MathF.Abs(turn) <= maxStep ? to : from + Sign(turn) * maxStep;
    }

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> and never overshoots.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        float stiffness = 2f / smoothTime;
        float decay = MathF.Exp(-stiffness * deltaTime);
        float offset = Clamp(from - to, -maxSpeed * smoothTime, maxSpeed * smoothTime);
        float push = (velocity + stiffness * offset) * deltaTime;
        float result = from - offset + (offset + push) * decay;
        velocity = (velocity - stiffness * push) * decay;
        if (to > from != result > to)
            return result;

        velocity = 0f;
        return to;
    }
}
