using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>The colours that each material can be dyed, and the noise that stirs them for the dyer's palette.</summary>
public sealed class DyePalettes : IAnimSharedAssets
{
    private const int Side = 64;

    // Hue runs across; saturation rises and brightness falls from the bottom row to the top.
    private static readonly (string Name, Vector2 Hue, Vector2 Saturation, Vector2 Brightness)[] Palettes =
    [
        ("cloth", new(0, 1), new(0.25f, 0.85f), new(1, 0.5f)),
        ("skin", new(0.04f, 0.09f), new(0.18f, 0.6f), new(1, 0.42f)),
        ("leather", new(0, 0.13f), new(0.4f, 0.75f), new(0.8f, 0.25f)),
        ("metal", new(0.05f, 0.7f), new(0.05f, 0.45f), new(0.98f, 0.5f)),
        ("decals", new(0, 1), new(0.4f, 1), new(1, 0.85f)),
    ];

    public void AddTo(ArchiveWriter archive, StepContext context)
    {
        static float Along(Vector2 range, float rate) => Maths.Lerp(range.X, range.Y, rate);
        foreach (var (name, hue, saturation, brightness) in Palettes)
            archive.Add($"dyes/dye_{name}.png", Paint((x, y) => Color.FromHsv(Along(hue, x), Along(saturation, y), Along(brightness, y))));

        // Whole waves, so that it tiles.
        static float Swirl(float a, float b) => 0.5f + 0.5f * MathF.Sin(MathF.Tau * 2 * a + 1.5f * MathF.Sin(MathF.Tau * b));
        archive.Add("dyes/dye_displace_2.png", Paint((x, y) => new Color(Swirl(y, x), Swirl(x, y), 0.5f)));
    }

    private static Texture Paint(Func<float, float, Color> colorAt)
    {
        var texture = new Texture(Side, Side);
        float[] steps = [.. Enumerable.Range(0, Side).Select(step => step / (float)Side)];
        texture.SetPixels([.. steps.SelectMany(y => steps.Select(x => (Color32)colorAt(x, y)))]);
        return texture;
    }
}
