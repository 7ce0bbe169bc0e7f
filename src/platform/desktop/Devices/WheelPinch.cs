namespace Vorl.Desktop;

/// <summary>Plays the mouse wheel as two fingers on either side of the pointer, which spread as it turns forward.</summary>
internal sealed class WheelPinch
{
    // Half the gap between the fingers, in pixels. At the start one notch must move them further than games ignore as a tremor.
    private const float StartReach = 60;
    private const float LeastReach = 10;
    private const float MostReach = 360;
    private const float SpreadPerNotch = 1.5f;

    /// <summary>The fingers stay down this many frames after the last turn, so that one spin is one gesture.</summary>
    private const int HoldFrames = 6;

    /// <summary>The share of the waiting turn that one frame plays, which smooths the notches.</summary>
    private const float Easing = 0.5f;

    private Vector2 center;
    private float? reach;
    private float waitingNotches;
    private int framesLeft;

    public void Turn(float notches, Vector2 pointer)
    {
        if (reach == null)
            center = pointer;
        waitingNotches += notches;
        framesLeft = HoldFrames;
    }

    /// <summary>Once a frame.</summary>
    public void Step()
    {
        if (framesLeft == 0)
        {
            End();
            return;
        }

        framesLeft--;
        if (reach is not { } current)
        {
            reach = StartReach;
            Report(Touches.Press);
            return;
        }

        reach = Math.Clamp(current * MathF.Pow(SpreadPerNotch, waitingNotches * Easing), LeastReach, MostReach);
        waitingNotches *= 1 - Easing;
        Report(Touches.Move);
    }

    public void End()
    {
        Report(Touches.Cancel);
        (reach, waitingNotches, framesLeft) = (null, 0, 0);
    }

    private void Report(Action<int, Vector2> phase)
    {
        if (reach is not { } half)
            return;

        phase(Touch.WheelFinger, center - new Vector2(half, 0));
        phase(Touch.WheelFinger + 1, center + new Vector2(half, 0));
    }
}
