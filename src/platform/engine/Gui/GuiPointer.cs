namespace Vorl.Engine;

/// <summary>The one finger that works the immediate-mode GUI. A control is known by its rectangle, as the player last saw it.</summary>
internal static class GuiPointer
{
    private const float DragThreshold = 8;

    private static int? finger;
    private static Rect? clicked;

    public static Vector2 Position { get; private set; }

    public static Vector2 PressPosition { get; private set; }

    /// <summary>The control that the finger is holding down.</summary>
    public static Rect? Pressed { get; private set; }

    public static bool JustPressed { get; private set; }

    /// <summary>How far the finger moved in this frame, until a scroll view takes it.</summary>
    private static Vector2 Drag { get; set; }

    /// <summary>The wheel's notches of this frame, until a scroll view under the pointer takes them.</summary>
    private static float wheel;

    private static Vector2 wheelPointer;

    public static bool HasNews => clicked is not null || Drag != Vector2.Zero || wheel != 0;

    public static void Update(ReadOnlySpan<GuiControl> shown)
    {
        (wheel, wheelPointer) = (Wheel.Notches, Gui.Flip(Wheel.Pointer));
        foreach (var touch in Touches.All)
        {
            if (finger is null && touch.Phase == TouchPhase.Began)
            {
                (finger, JustPressed) = (touch.FingerId, true);
                PressPosition = Gui.Flip(touch.Position);
                Pressed = FindAt(shown, PressPosition);
            }

            if (touch.FingerId == finger)
            {
                Follow(touch);
                return;
            }
        }

        Reset();
    }

    public static bool TakeClick(Rect control)
    {
        bool hit = clicked == control;
        clicked = hit ? null : clicked;
        return hit;
    }

    /// <summary>The movement of a finger that came down in the view and has left its place, which then is no longer a press.</summary>
    public static Vector2 TakeDrag(Rect view)
    {
        if (!view.Contains(PressPosition) || (Pressed is not null && Vector2.Distance(Position, PressPosition) < DragThreshold))
        {
            return Vector2.Zero;
        }

        var drag = Drag;
        (Drag, Pressed) = (Vector2.Zero, null);
        return drag;
    }

    /// <summary>The notches that the wheel turned over the view in this frame, forward positive.</summary>
    public static float TakeWheel(Rect view)
    {
        if (wheel == 0 || !view.Contains(wheelPointer))
        {
            return 0;
        }

        float notches = wheel;
        wheel = 0;
        return notches;
    }

    public static void EndPass() => (clicked, Drag, JustPressed, wheel) = (null, Vector2.Zero, false, 0);

    public static void Reset() => (finger, Pressed) = (null, null);

    private static void Follow(Touch touch)
    {
        Position = Gui.Flip(touch.Position);
        Drag = touch.Delta with { Y = -touch.Delta.Y };
        if (touch.IsLifted)
        {
            clicked = touch.Phase == TouchPhase.Ended && Pressed?.Contains(Position) == true ? Pressed : null;
            Reset();
        }
    }

    private static Rect? FindAt(ReadOnlySpan<GuiControl> shown, Vector2 point)
    {
        for (int i = shown.Length - 1; i >= 0; i--)
        {
            if (shown[i].TakesTouches && shown[i].Rect.Contains(point) && shown[i].Clip.Contains(point))
            {
                return shown[i].Rect;
            }
        }

        return null;
    }
}
