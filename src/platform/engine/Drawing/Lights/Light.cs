namespace Vorl.Engine;

/// <summary>The kinds of light.</summary>
public enum LightKind
{
    /// <summary>Shines along its transform's forward direction, from infinitely far away.</summary>
    Directional,
    Point,
}

/// <summary>
/// Lights things per vertex. Each is lit by the brightest directional light and the four point lights nearest to the camera.
/// </summary>
public sealed class Light : Component
{
    internal static List<Light> Active { get; } = [];

    [Stored]
    public LightKind Kind { get; set; }

    [Stored]
    public Color Color { get; set; } = new(1, 1, 1, 1);

    [Stored]
    public float Intensity { get; set; } = 1;

    /// <summary>How far a point light reaches.</summary>
    [Stored]
    public float Range { get; set; } = 10;

    /// <summary>Bit n is set when the light falls on layer n.</summary>
    [Stored]
    public int CullingMask { get; set; } = ~0;

    /// <summary>For whoever draws shadows: the engine has no shadow maps.</summary>
    [Stored]
    public bool CastsShadows { get; set; }

    internal Vector3 Radiance => new Vector3(Color.R, Color.G, Color.B) * Intensity;

    protected override void Activated() => Active.Add(this);

    protected override void Deactivated() => Active.Remove(this);
}
