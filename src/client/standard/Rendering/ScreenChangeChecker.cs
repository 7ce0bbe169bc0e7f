/// <summary>Counts changes of the screen's size or orientation. Layout code compares the count with the one it last saw.</summary>
public sealed class ScreenChangeChecker : Component
{
    /// <summary>The first frame counts as a change.</summary>
    public static int ChangeCount;

    /// <summary>Makes the next frame count as a change.</summary>
    public static bool ForceChange;

    private int _width;
    private int _height;
    private DisplayOrientation _orient;

    public static event Action ChangeEvent;

    protected override void Tick()
    {
        if (!ForceChange && (_width, _height, _orient) == (Display.Width, Display.Height, Display.Orientation))
            return;

        (_width, _height, _orient) = (Display.Width, Display.Height, Display.Orientation);
        ForceChange = false;
        ChangeCount++;
        EventUtils.SafeInvoke(ChangeEvent);
    }
}
