/// <summary>A curve over time that ends, or starts again, at its duration.</summary>
public sealed class CurveBehaviour : Component
{
    public float duration = 1;
    public Curve curve;

    public float GetValue(float time, bool loop) =>
        curve?.Evaluate(loop && time > duration ? time % duration : Math.Min(time, duration)) ?? 0;
}
