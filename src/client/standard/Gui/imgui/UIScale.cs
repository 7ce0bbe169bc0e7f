namespace imgui;

/// <summary>The uniform scale from the reference units of the boot screens to pixels.</summary>
public static class UIScale
{
    public static int RefWidth = 1280;
    public static int RefHeight = 720;

    /// <summary>Grows with every change of scale. Never 0, which a stage uses for "not laid out".</summary>
    public static int ChangeCount = 1;
    public static float GlobalScale = 1;
    public static float HorzScale = 1;
    public static float VertScale = 1;

    private static int s_scr_width;
    private static int s_scr_height;

    public static void SetReferenceResolution(int width, int height)
    {
        RefWidth = width;
        RefHeight = height;
        UpdateScale(force: true);
    }

    public static void UpdateScale(bool force)
    {
        if (!force && Display.Width == s_scr_width && Display.Height == s_scr_height)
        {
            return;
        }

        ChangeCount++;
        s_scr_width = Display.Width;
        s_scr_height = Display.Height;
        HorzScale = (float)s_scr_width / RefWidth;
        VertScale = (float)s_scr_height / RefHeight;
        GlobalScale = MathF.Min(HorzScale, VertScale);
    }

    public static void Scale(ref Rect rect) => rect = new Rect(rect.Position * GlobalScale, rect.Size * GlobalScale);

    /// <summary>The whole screen in reference units.</summary>
    public static Vector2 GetUnscaledFullScreenSize() => Display.Size / GlobalScale;
}
