namespace easing;

/// <summary>A curve that yields <c>begin</c> at time 0 and <c>begin + change</c> at <c>duration</c>.</summary>
public delegate float EaseFunc(float time, float begin, float change, float duration);
