// On a very wide screen a strip at each side is kept clear, whether or not the device has a notch there.
public partial class SdkControl
{
    /// <summary>The width of a strip, in the GUI's reference pixels.</summary>
    public const int CUT_SIZE = 80;

    private const float WideAspect = 2;

    public bool IsNotchScreen() => false;

    public bool IsNotchScreen2() => Call<bool>("IsNotchScreen");

    public int GetCutoutsSize()
    {
        if ((float)Display.Width / Display.Height < WideAspect)
            return 0;

        Vector2 scale = new Vector2(Display.Width - 2 * CUT_SIZE, Display.Height) / GUIScale.OriScreenSize;
        return (int)MathF.Round(MathF.Min(scale.X, scale.Y) * CUT_SIZE);
    }

    public Rect GetSafeArea()
    {
        int cut = GetCutoutsSize();
        return new Rect(cut, 0, Display.Width - 2 * cut, Display.Height);
    }

    public Rect[] GetCutouts()
    {
        int cut = GetCutoutsSize();
        return [new Rect(0, 0, cut, Display.Height), new Rect(Display.Width - cut, 0, cut, Display.Height)];
    }
}
