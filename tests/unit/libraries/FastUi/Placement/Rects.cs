namespace Vorl.Tests.FastUi;

/// <summary>The screen that the placers' cases stand on, and rectangles written as runs of x, y, width and height.</summary>
internal static class Rects
{
    public static readonly Rect Screen = new(0, 0, 1920, 1080);

    public static Rect[] Of(float[] edges) => [.. edges.Chunk(4).Select(rect => new Rect(rect[0], rect[1], rect[2], rect[3]))];
}
