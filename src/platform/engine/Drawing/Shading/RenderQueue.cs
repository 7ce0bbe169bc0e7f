namespace Vorl.Engine;

/// <summary>Landmarks of the drawing order. Up to <see cref="LastOpaque"/> near things draw first, after it far things do.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    public const int Cutout = 2450;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
    public const int Last = 5000;
}
