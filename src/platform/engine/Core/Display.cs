namespace Vorl.Engine;

public enum DisplayOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>The surface that the game is drawn on, in pixels with the origin lower left. The host keeps it up to date.</summary>
public static class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi { get; set; } = 96f;

    public static DisplayOrientation Orientation { get; set; } = DisplayOrientation.LandscapeLeft;

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea { get; set; } = new(0, 0, DefaultWidth, DefaultHeight);

    public static Rect[] Cutouts { get; set; } = [];

    /// <summary>Asks the host to keep the screen from sleeping.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>From 0 to 1, where the host knows it.</summary>
    public static float Brightness { get; set; } = 1f;

    /// <summary>Takes a new size, all of it safe.</summary>
    public static void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        Orientation = Width >= Height ? DisplayOrientation.LandscapeLeft : DisplayOrientation.Portrait;
        SafeArea = new Rect(Vector2.Zero, Size);
        Cutouts = [];
    }
}
