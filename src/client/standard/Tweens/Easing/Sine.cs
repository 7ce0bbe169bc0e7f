/*
 * Uses a quarter wave for easeIn and easeOut, and half a cosine wave, falling from 1 to -1, for
 * easeInOut.
 */
namespace easing;

/// <summary>Easing along a sine wave.</summary>
public static class Sine
{
    public const float _HALF_PI = 1.5707964f;

    public static float easeIn(float t, float b, float c, float d) => -c * MathF.Cos(t / d * _HALF_PI) + c + b;

    public static float easeOut(float t, float b, float c, float d) => c * MathF.Sin(t / d * _HALF_PI) + b;

    public static float easeInOut(float t, float b, float c, float d) => -c / 2 * (MathF.Cos(MathF.PI * t / d) - 1) + b;
}
