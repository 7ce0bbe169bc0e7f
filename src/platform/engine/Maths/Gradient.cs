namespace Vorl.Engine;

public enum GradientMode
{
    Blend,

    /// <summary>Each key's colour holds, unblended, up to that key's position.</summary>
    Fixed,
}

/// <summary>A colour at a position from 0 to 1.</summary>
public record struct ColorKey(Color Color, float Position)
{
    public Color Color = Color;
    public float Position = Position;
}

/// <summary>Colours along a line; white when it has no keys.</summary>
[Stored]
public sealed class Gradient(IEnumerable<ColorKey> keys, GradientMode mode = GradientMode.Blend)
{
    [Stored] private ColorKey[] keys = [.. keys.OrderBy(key => key.Position)];
    [Stored] private GradientMode mode = mode;

    public Gradient() : this([])
    {
    }

    /// <summary>White that fades in up to one position and out from another.</summary>
    public static Gradient Fade(float shownFrom, float shownUntil)
    {
        Color clear = Color.White.WithAlpha(0);
        Color first = shownFrom > 0 ? clear : Color.White;
        return new Gradient([new(first, 0), new(Color.White, shownFrom), new(Color.White, shownUntil), new(clear, 1)]);
    }

    public Color Evaluate(float position)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (position <= keys[i].Position)
            {
                var from = mode == GradientMode.Blend ? keys[Math.Max(0, i - 1)] : keys[i];
                return Maths.Lerp(from.Color, keys[i].Color, Maths.InverseLerp(from.Position, keys[i].Position, position));
            }
        }

        return keys.Length > 0 ? keys[^1].Color : Color.White;
    }
}
