using System.Collections;

/// <summary>Ready-made routines.</summary>
public static class TaskUtils
{
    /// <summary>
    /// Waits until <paramref name="check"/> is true, but no longer than <paramref name="duration"/> seconds of game time.
    /// </summary>
    public static IEnumerator Wait(float duration, Func<bool> check)
    {
        float end = Clock.Time + duration;
        while (Clock.Time < end && !check())
            yield return null;
    }
}
