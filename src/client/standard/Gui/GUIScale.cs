/// <summary>Scales sizes meant for the reference screen to the real one, without stretching.</summary>
public static class GUIScale
{
    public static int OriScreenWidth = 1920;
    public static int OriScreenHeight = 1080;
    public static Vector2 OriScreenSize = new(OriScreenWidth, OriScreenHeight);
    public static float GlobalScale = 1;

    private static int _last_cc;

    public static void SetOriSize(int ori_width, int ori_height)
    {
        OriScreenWidth = ori_width;
        OriScreenHeight = ori_height;
        OriScreenSize = new Vector2(ori_width, ori_height);

        // The scale depends on this size too, whether or not the screen has changed.
        _last_cc = -1;
        CheckChanged();
    }

    /// <summary>Works the scale out again if the screen has changed, and says whether it did.</summary>
    public static bool CheckChanged()
    {
        if (_last_cc == ScreenChangeChecker.ChangeCount)
        {
            return false;
        }

        _last_cc = ScreenChangeChecker.ChangeCount;
        GlobalScale = MathF.Min(Display.Width / OriScreenSize.X, Display.Height / OriScreenSize.Y);
        return true;
    }

    public static int Scale(int v) => Maths.RoundToInt(GlobalScale * v);

    public static float Scale(float v) => GlobalScale * v;

    public static Vector2 Scale(int w, int h) => new(Scale(w), Scale(h));

    public static Vector2 Scale(Vector2 s) => Vector2.Round(s * GlobalScale);

    public static Margins Scale(Margins margins) => new(Down(margins.Left), Up(margins.Right), Down(margins.Top), Up(margins.Bottom));

    public static Rect Scale(Rect rect) => new(Down(rect.X), Down(rect.Y), Up(rect.Width), Up(rect.Height));

    /// <summary>Scales a list of integers separated by commas.</summary>
    public static string Scale(string values) => string.Join(',', values.Split(',').Select(value => Scale(int.Parse(value))));

    public static Vector2 Scale(Texture texture) => Scale(texture.Width, texture.Height);

    private static int Down(float v) => Maths.FloorToInt(Scale(v));

    private static int Up(float v) => Maths.CeilToInt(Scale(v));
}
