/*
 * Keeps stored light, fog, sky and lightmap settings and writes them all into the static Lighting
 * when Activated runs, so a property changed afterwards reaches Lighting only at the next
 * activation.
 */
namespace Vorl.Engine;

/// <summary>A scene's own <see cref="Lighting"/>, put into force when its object becomes active.</summary>
public sealed class SceneLighting : Component
{
    [Stored]
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.52f, 1);

    [Stored]
    public bool Fog { get; set; }

    [Stored]
    public FogMode FogMode { get; set; } = FogMode.Linear;

    [Stored]
    public Color FogColor { get; set; }

    [Stored]
    public float FogDensity { get; set; }

    [Stored]
    public float FogStart { get; set; }

    [Stored]
    public float FogEnd { get; set; }

    [Stored]
    public Material? Sky { get; set; }

    [Stored]
    public Texture?[] Lightmaps { get; set; } = [];

    protected override void Activated()
    {
        Lighting.Ambient = Ambient;
        (Lighting.Fog, Lighting.FogMode, Lighting.FogColor) = (Fog, FogMode, FogColor);
        (Lighting.FogDensity, Lighting.FogStart, Lighting.FogEnd) = (FogDensity, FogStart, FogEnd);
        Lighting.Sky = Sky;
        // Hands over the array itself, so entries changed later in either place show in both until
        // one gets another array.
        Lighting.Lightmaps = Lightmaps;
    }
}
