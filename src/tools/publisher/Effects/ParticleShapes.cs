using Vorl.Engine;

namespace Vorl.Publisher.Effects;

/// <summary>The pictures that particles are made of, each a function of a point in the square from -1 to 1.</summary>
internal static class ParticleShapes
{
    private const int Size = 192;

    private static readonly Dictionary<string, Func<Vector2, Texel>> s_shapes = new()
    {
        ["glow"] = p => new(Bell(p.Length(), 0.45f), Bell(p.Length(), 0.22f)),
        ["dot"] = p => new(Bell(p.Length(), 0.5f) * 1.6f, Bell(p.Length(), 0.3f)),
        ["spark"] = p => new(Bell(p.X, 0.45f) * Ramp(MathF.Abs(p.Y), 1, 0) * 1.6f, Bell(p.X, 0.25f) * Bell(p.Y, 0.6f)),
        ["twinkle"] = Twinkle,
        ["star"] = p => Solid(p.Length() - 0.5f - 0.38f * MathF.Pow(Zigzag(Turn(p) * 5), 1.5f), 0.45f),
        ["plus"] = p => Solid(MathF.Min(Box(p, 0.16f, 0.62f), Box(p, 0.62f, 0.16f)) - 0.08f, 0.25f),
        ["shard"] = p => Solid((MathF.Abs(p.X) * 2.4f + MathF.Abs(p.Y) - 0.9f) / 2.4f, 1) with { Heat = p.X < 0 ? 0.75f : 0.15f },
        ["chevron"] = p => Solid(MathF.Max(MathF.Abs(p.Y - 0.35f + MathF.Abs(p.X) * 0.9f) * 0.75f - 0.2f, MathF.Abs(p.X) - 0.72f), 0.3f),
        ["ring"] = p => Line(p.Length() - 0.82f, 0.035f),
        ["wave"] = p => new(Ramp(p.Length(), 0.45f, 0.92f) * Ramp(p.Length(), 0.97f, 0.9f), Bell(p.Length() - 0.9f, 0.05f)),
        ["comet"] = p => Line(p.Length() - 0.82f, 0.04f).Faded(Ramp(Turn(p), -0.45f, 0.05f) * Ramp(Turn(p), 0.07f, 0.05f)),
        ["frame"] = p => Line(Box(p, 0.6f, 0.6f) - 0.14f, 0.03f),

        // Made to be sliced: a line just outside the middle, and nothing within it, so that it goes round what the middle covers.
        ["edge"] = p => ThinLine(Box(p, 0.5f, 0.5f) - 0.045f, 0.035f).Faded(Ramp(Box(p, 0.5f, 0.5f), 0, 0.04f)),
        ["beam"] = p => new(Bell(p.X, 0.5f) * Ramp(p.Y, 1, -0.6f) * Ramp(p.Y, -1, -0.9f), Bell(p.X, 0.2f)),
        ["rays"] = Rays,
        ["runes"] = Runes,
        ["target"] = Target,
        ["slash"] = Slash,
        ["smoke"] = p => new(Ramp(p.Length() + 0.5f * Lumps(p * 2.2f), 1.1f, 0.5f), 0.35f * Ramp(p.Y - Lumps(p * 3), -0.9f, 0.4f)),
        ["flame"] = Flame,
        ["bolt"] = Bolt,
        ["cracks"] = Cracks,
    };

    public static IEnumerable<string> Names => s_shapes.Keys;

    /// <summary>Null for an unknown name.</summary>
    public static Texture? Paint(string name)
    {
        if (!s_shapes.TryGetValue(name, out Func<Vector2, Texel>? shape))
        {
            return null;
        }

        var pixels = new Color32[Size * Size];
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector2 point = new Vector2(i % Size + 0.5f, i / Size + 0.5f) * (2f / Size) - Vector2.One;
            (float alpha, float heat) = shape(point);
            float margin = Ramp(MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)), 1, 0.94f);
            heat = Maths.Clamp01(heat);
            pixels[i] = new Color(heat, heat, heat, Maths.Clamp01(alpha) * margin);
        }

        return Ui.Drawing.MakeTexture(name, Size, Size, pixels);
    }

    private static Texel Twinkle(Vector2 p)
    {
        float arms = MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y));
        return new(Ramp(arms, 1.08f, 0.8f) + 0.5f * Bell(p.Length(), 0.4f), Ramp(arms, 0.95f, 0.45f));
    }

    private static Texel Rays(Vector2 p)
    {
        float ray = Ramp(Zigzag(Turn(p) * 12), 0.35f, 0.85f);
        float reach = 0.75f + 0.25f * Zigzag(Turn(p) * 6);
        return new(ray * Ramp(p.Length(), reach, 0.1f) + Bell(p.Length(), 0.3f), Bell(p.Length(), 0.28f));
    }

    /// <summary>Two circles with beads between them, round two crossed squares.</summary>
    private static Texel Runes(Vector2 p)
    {
        float radius = p.Length();
        float bead = new Vector2((Zigzag(Turn(p) * 16) - 1) * 0.16f, radius - 0.81f).Length();
        var turned = new Vector2(p.X + p.Y, p.X - p.Y) / MathF.Sqrt(2);
        float squares = MathF.Min(MathF.Abs(Box(p, 0.49f, 0.49f)), MathF.Abs(Box(turned, 0.49f, 0.49f)));
        float circles = MathF.Min(MathF.Abs(radius - 0.9f), MathF.Abs(radius - 0.71f));
        return Line(MathF.Min(MathF.Min(circles, squares), MathF.Max(0, bead - 0.025f)), 0.016f);
    }

    /// <summary>A thin circle inside four heavy arcs.</summary>
    private static Texel Target(Vector2 p)
    {
        float arcs = MathF.Max(MathF.Abs(p.Length() - 0.85f) - 0.05f, (0.3f - Zigzag(Turn(p) * 4)) * 0.6f);
        float shape = MathF.Min(arcs, MathF.Abs(p.Length() - 0.7f) - 0.012f);
        return new(Ramp(shape, 0.02f, -0.01f) + 0.25f * Ramp(p.Length(), 0.3f, 0.7f) * Ramp(p.Length(), 0.72f, 0.7f), 0.15f);
    }

    /// <summary>A crescent across the top, thickest towards the right, which leads when it spins clockwise.</summary>
    private static Texel Slash(Vector2 p)
    {
        float along = Maths.InverseLerp(-0.3f, 0.2f, Turn(p));
        float width = 0.46f * MathF.Sin(MathF.PI * along * along) + 0.001f;
        float depth = 0.93f - p.Length();
        float body = Ramp(depth, -0.025f, 0.01f) * Ramp(depth, width, width * 0.25f) * Ramp(along, 0, 0.5f) * Ramp(along, 1, 0.97f);
        return new(body, Ramp(depth, width * 0.4f, 0));
    }

    private static Texel Flame(Vector2 p)
    {
        float taper = Maths.Lerp(0.62f, 0.08f, Maths.InverseLerp(-0.35f, 0.95f, p.Y));
        float reach = new Vector2((p.X + 0.1f * MathF.Sin(p.Y * 4)) / taper, (p.Y + 0.35f) / (p.Y > -0.35f ? 1.3f : 0.58f)).Length();
        return new(Ramp(reach, 1.05f, 0.55f), 0.75f * Ramp(reach, 0.6f, 0));
    }

    private static Texel Bolt(Vector2 p)
    {
        float path = (Zigzag(p.Y * 1.3f + 0.2f) - 0.5f) * 0.55f + (Zigzag(p.Y * 3.7f) - 0.5f) * 0.3f;
        return Line(p.X - path * Ramp(p.Y, -1, -0.7f), 0.07f);
    }

    private static Texel Cracks(Vector2 p)
    {
        float radius = p.Length();
        float across = Zigzag(Turn(p) * 7 + (Lumps(p * 4) - 0.5f) * 0.9f) * radius * 0.45f;
        float width = 0.07f * Ramp(radius, 0.95f, 0.1f) + 0.001f;
        return new(Ramp(across, width, width * 0.4f) * Ramp(radius, 0.95f, 0.8f), Ramp(across, width * 0.5f, 0) * 0.7f);
    }

    /// <summary>A filled shape from the distance to its edge, negative inside, hotter the deeper.</summary>
    private static Texel Solid(float distance, float depth) =>
        new(Ramp(distance, 0.03f, -0.01f) + 0.3f * Bell(distance, 0.1f), 0.85f * Ramp(distance, -0.02f, -depth));

    /// <summary>A bright line with a halo, from the distance to it.</summary>
    private static Texel Line(float distance, float width) =>
        new(Bell(distance, width * 1.3f) + 0.4f * Bell(distance, width * 3.5f), 0.8f * Bell(distance, width));

    /// <summary>A bright line with a faint halo, so that what lies just beyond it stays readable.</summary>
    private static Texel ThinLine(float distance, float width) =>
        new(Bell(distance, width * 1.3f) + 0.25f * Bell(distance, width * 3.5f), 0.8f * Bell(distance, width));

    private static float Box(Vector2 p, float halfWidth, float halfHeight)
    {
        Vector2 outside = Vector2.Abs(p) - new Vector2(halfWidth, halfHeight);
        return Vector2.Max(outside, Vector2.Zero).Length() + MathF.Min(MathF.Max(outside.X, outside.Y), 0);
    }

    /// <summary>The share of a clockwise turn from straight up, from -0.5 to 0.5.</summary>
    private static float Turn(Vector2 p) => MathF.Atan2(p.X, p.Y) / MathF.Tau;

    /// <summary>1 at whole numbers and 0 half way between.</summary>
    private static float Zigzag(float x) => MathF.Abs(Maths.Repeat(x, 1) * 2 - 1);

    private static float Lumps(Vector2 p) => Noise.Perlin(p.X + 10.3f, p.Y + 20.7f);

    private static float Bell(float x, float width) => MathF.Exp(-x * x / (width * width));

    /// <summary>Eases from 0 at one value to 1 at the other.</summary>
    private static float Ramp(float x, float zeroAt, float oneAt) => Maths.SmoothStep(0, 1, Maths.InverseLerp(zeroAt, oneAt, x));

    private readonly record struct Texel(float Alpha, float Heat)
    {
        public Texel Faded(float share) => new(Alpha * share, Heat * share);
    }
}
