namespace Vorl.Engine;

/// <summary>How fog thickens with distance. Any other value means no fog.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>The light and air of the whole scene. A camera reads them when it draws, after its pre-render hooks.</summary>
public static class Lighting
{
    static Lighting()
    {
        Reset();
        Scenes.Unloaded += Reset;
    }

    public static Color Ambient { get; set; }

    public static bool Fog { get; set; }

    public static FogMode FogMode { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>For the exponential modes.</summary>
    public static float FogDensity { get; set; }

    /// <summary>For the linear mode.</summary>
    public static float FogStart { get; set; }

    public static float FogEnd { get; set; }

    /// <summary>
    /// What fills the background of cameras that clear to the sky, such as a material of <see cref="BuiltIn.SkyShader"/>.
    /// </summary>
    public static Material? Sky { get; set; }

    /// <summary>
    /// Baked light, by <see cref="Renderer.LightmapIndex"/>. It replaces ambient and sun; mid grey leaves a colour as it is.
    /// </summary>
    public static Texture?[] Lightmaps { get; set; } = [];

    /// <summary>Scene settings that are kept for their readers; the engine draws neither flares nor halos.</summary>
    public static float FlareStrength { get; set; }

    public static float FlareFadeSpeed { get; set; }

    public static float HaloStrength { get; set; }

    /// <summary>Goes back to the settings of an empty scene.</summary>
    public static void Reset()
    {
        Ambient = new Color(0.45f, 0.47f, 0.52f, 1);
        (Fog, FogMode, FogColor) = (false, FogMode.Linear, new Color(0.5f, 0.5f, 0.5f, 1));
        (FogDensity, FogStart, FogEnd) = (0.01f, 0, 300);
        (FlareStrength, FlareFadeSpeed, HaloStrength) = (1, 3, 0.5f);
        Sky = null;
        Lightmaps = [];
    }
}
