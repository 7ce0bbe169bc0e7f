/*
 * Answers questions about the usable screen area and can shrink the rendering resolution. Safe
 * area and cutouts come from a replaceable delegate when one is set, otherwise from Display, and
 * the text report goes through the same two getters, so it shows the overridden values. Resizing
 * works on Display directly.
 */
using System.Text;

/// <summary>The screen's safe area, cutouts and resolution.</summary>
public static class ScreenUtils0
{
    public const int MAX_SIZE = 1920;

    /// <summary>Lets the device layer answer in place of the engine.</summary>
    public static Func<Rect> GetSafeAreaFunc;

    /// <inheritdoc cref="GetSafeAreaFunc"/>
    public static Func<Rect[]> GetCutoutsFunc;

    public static Rect GetSafeArea() => GetSafeAreaFunc != null ? GetSafeAreaFunc() : Display.SafeArea;

    public static Rect[] GetCutouts() => GetCutoutsFunc != null ? GetCutoutsFunc() : Display.Cutouts;

    public static void GetScreenInfo(StringBuilder sb)
    {
        Rect[] cutouts = GetCutouts();
        sb.AppendFormat("size: {0}x{1}\n", Display.Width, Display.Height);
        sb.AppendFormat("dpi: {0}\n", Display.Dpi);
        sb.AppendFormat("brightness: {0}\n", Display.Brightness);
        sb.AppendFormat("sleepTimeout: {0}\n", Display.KeepAwake ? "never" : "system");
        // A null array prints an empty count, and the loop below then runs over an empty array.
        sb.AppendFormat("cutouts: {0}\n", cutouts?.Length);
        foreach (Rect cutout in cutouts ?? [])
            sb.AppendFormat("  {0}\n", cutout);
        sb.AppendFormat("safeArea: {0}\n", GetSafeArea());
    }

    /// <summary>Lowers the resolution until the longer side is within a limit; 0 means <see cref="MAX_SIZE"/>.</summary>
    public static void OptimizeResolution(int max_size = 0)
    {
        int limit = max_size == 0 ? MAX_SIZE : max_size;
        int longer = Math.Max(Display.Width, Display.Height);
        if (longer < limit)
            return;

        // Both sides shrink by the same ratio, keeping the aspect: 2560x1440 with limit 1920
        // becomes 1920x1080. The float cast avoids integer division, leaving the rounding to
        // RoundToInt.
        int width = Maths.RoundToInt((float)Display.Width * limit / longer);
        int height = Maths.RoundToInt((float)Display.Height * limit / longer);
        EngineLog.Info($"SetResolution, {Display.Width}x{Display.Height} => {width}x{height}");
        Display.Resize(width, height);
    }
}
