namespace Vorl.Engine;

/// <summary>A point of a <see cref="Curve"/> with the slopes at which the curve arrives and leaves. An infinite slope makes a step.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f)
{
    public float Time = Time, Value = Value, InSlope = InSlope, OutSlope = OutSlope;
}

/// <summary>A value over time, smooth between its keys and level beyond the first and the last.</summary>
[Stored]
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>In order of time.</summary>
    public CurveKey[] Keys = keys;

    public Curve() : this([])
    {
    }

    public float EndTime => Keys.Length == 0 ? 0f : Keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = new CurveKey(points[i].Time, points[i].Value);
            if (i > 0)
                keys[i].InSlope = keys[i - 1].OutSlope = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
        }
        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0f;
        if (time <= Keys[0].Time)
            return Keys[0].Value;

        for (int i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].Time)
                return Between(Keys[i - 1], Keys[i], time);
        }
        return Keys[^1].Value;
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutSlope) || !float.IsFinite(to.InSlope))
            return from.Value;

        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * rest * (rest * from.OutSlope - t * to.InSlope);
    }
}
