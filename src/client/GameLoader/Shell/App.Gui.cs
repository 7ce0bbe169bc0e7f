// The immediate-mode GUI pass: what shows before there are any panels.
public static partial class App
{
    public const string BackgroundPath = "ui_res/image/bg_login";

    private const float BackgroundAspect = 2.23f;
    private const int BackgroundDepth = 2;
    private const int VersionMargin = 30;

    /// <summary>Cleared when the first scene is ready.</summary>
    public static bool NeedDrawVersion = true;

    /// <summary>Cleared when a loading panel takes over the screen.</summary>
    public static bool NeedDrawBg = true;

    private static Texture _cache_bg;
    private static int _ver_fs = -1;
    private static Vector2 _ver_size;

    public static event Action OnGUIEvent;

    public static void OnGUI()
    {
        SkinUtils.SetupSkin();
        if (config.show_custom_draw)
            fps.DrawFps(FpsEx.Right | FpsEx.Bottom);
        EventUtils.SafeInvoke(OnGUIEvent);

        // The picture is only let go of, not destroyed: the loading and login panels show the same one.
        if (NeedDrawBg)
            DrawBackground();
        else
            _cache_bg = null;
        if (NeedDrawVersion)
            DrawVersion();
    }

    public static void DrawVersion()
    {
        string text = BuilderConfig.GetVersionAndLianYunShort();
        var style = Gui.Skin.Label;
        if (style.FontSize != _ver_fs)
        {
            _ver_size = style.Measure(text);
            _ver_fs = style.FontSize;
        }

        // Placed anew each time, because a window can get taller without the font changing.
        float top = Display.Height - _ver_size.Y - GUIScale.Scale(VersionMargin);
        Gui.Label(new Rect(0, top, _ver_size.X, _ver_size.Y), text);
    }

    /// <summary>Shows the middle of the picture at the full height of the screen.</summary>
    private static void DrawBackground()
    {
        if (_cache_bg == null)
            _cache_bg = BuiltIn.Load<Texture>(BackgroundPath);
        if (_cache_bg == null)
            return;

        float width = Display.Height * BackgroundAspect;
        float shift = (width - Display.Width) * 0.5f / width;
        Gui.Depth = BackgroundDepth;
        Gui.Picture(new Rect(0, 0, width, Display.Height), _cache_bg, new Rect(shift, 0, 1, 1));
    }
}
