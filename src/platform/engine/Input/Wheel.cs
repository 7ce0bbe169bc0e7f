namespace Vorl.Engine;

/// <summary>
/// The mouse wheel, for the views that scroll under it. The host reports turns at any time; the game sees them in the
/// next frame, added up, for that frame.
/// </summary>
public static class Wheel
{
    private static float waitingNotches;
    private static Vector2 waitingPointer;

    /// <summary>The notches turned for this frame; forward, away from the player, is positive.</summary>
    public static float Notches { get; private set; }

    /// <summary>Where the pointer stood at the last turn, in the engine's pixels.</summary>
    public static Vector2 Pointer { get; private set; }

    public static void Turn(float notches, Vector2 pointer)
    {
        waitingNotches += notches;
        waitingPointer = pointer;
    }

    internal static void BeginFrame()
    {
        (Notches, Pointer) = (waitingNotches, waitingPointer);
        waitingNotches = 0;
    }

    internal static void Reset() => (Notches, waitingNotches) = (0, 0);
}
