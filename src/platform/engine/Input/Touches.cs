namespace Vorl.Engine;

/// <summary>
/// The fingers on the screen. The host reports what they do at any time; the game sees one phase per finger and frame,
/// so a tap that is quicker than a frame still shows as a beginning and then an end.
/// </summary>
public static class Touches
{
    private static readonly List<Touch> current = [];
    private static readonly Queue<Touch> reported = [];
    private static int? hiddenFinger;

    public static int Count => current.Count - (HiddenIndex < current.Count ? 1 : 0);

    /// <summary>Every finger, also one that is hidden from the game.</summary>
    internal static ReadOnlySpan<Touch> All => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(current);

    private static int HiddenIndex => hiddenFinger is { } id ? IndexOf(id) : current.Count;

    /// <summary>Fingers are in the order in which they came down.</summary>
    public static Touch Get(int index) => current[index < HiddenIndex ? index : index + 1];

    public static void Press(int fingerId, Vector2 position) => Report(fingerId, TouchPhase.Began, position);

    public static void Move(int fingerId, Vector2 position) => Report(fingerId, TouchPhase.Moved, position);

    public static void Release(int fingerId, Vector2 position) => Report(fingerId, TouchPhase.Ended, position);

    public static void Cancel(int fingerId, Vector2 position) => Report(fingerId, TouchPhase.Canceled, position);

    /// <summary>Keeps a finger that is down from the game until it is lifted, because the on-screen keyboard has it.</summary>
    internal static void Hide(int fingerId) => hiddenFinger = fingerId;

    internal static void BeginFrame()
    {
        current.RemoveAll(static touch => touch.IsLifted);
        if (HiddenIndex < 0)
            hiddenFinger = null;
        for (int i = 0; i < current.Count; i++)
            current[i] = current[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };

        while (reported.TryPeek(out Touch report) && TryApply(report))
            reported.Dequeue();
    }

    internal static void Reset()
    {
        hiddenFinger = null;
        current.Clear();
        reported.Clear();
    }

    private static void Report(int fingerId, TouchPhase phase, Vector2 position) =>
        reported.Enqueue(new Touch(fingerId, phase, position, Vector2.Zero));

    /// <summary>False when the report has to wait a frame, because it would hide a phase that the game has not seen.</summary>
    private static bool TryApply(Touch report)
    {
        int index = IndexOf(report.FingerId);
        if (index < 0)
        {
            if (report.Phase == TouchPhase.Began)
                current.Add(report);
            return true;
        }

        Touch touch = current[index];
        if (touch.Phase == TouchPhase.Began || touch.IsLifted || (report.IsLifted && touch.Phase == TouchPhase.Moved))
            return false;

        Vector2 delta = touch.Delta + report.Position - touch.Position;
        TouchPhase phase = report.IsLifted ? report.Phase : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        current[index] = report with { Phase = phase, Delta = delta };
        return true;
    }

    private static int IndexOf(int fingerId)
    {
        for (int i = 0; i < current.Count; i++)
        {
            if (current[i].FingerId == fingerId)
                return i;
        }
        return -1;
    }
}
