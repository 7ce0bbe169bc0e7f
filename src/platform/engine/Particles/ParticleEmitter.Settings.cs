namespace Vorl.Engine;

/// <summary>Whether particles travel with their emitter's node or are left behind in the world.</summary>
public enum ParticleSpace
{
    Local,
    World,
}

/// <summary>How a particle's square is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Facing the camera, and drawn out along its velocity: sparks, rain.</summary>
    Stretched,

    /// <summary>Lying on the ground plane of its space, the picture's top towards its rotation's heading: rings, arrows.</summary>
    Flat,

    /// <summary>Standing, and turning to the camera only about the vertical: beams, flames.</summary>
    Upright,
}

public sealed partial class ParticleEmitter
{
    // When it emits.
    public bool PlayOnActivate = true;
    public bool IgnoresTimeScale;
    public float Delay;
    public float Duration = 1;
    public bool Loop = true;

    /// <summary>Off, it keeps playing but adds no particles of its own.</summary>
    public bool Emits = true;

    /// <summary>Particles a second.</summary>
    public float Rate = 10;

    /// <summary>Particles for each metre that the node moves: with world space, a trail.</summary>
    public float RatePerMetre;

    public List<ParticleBurst> Bursts = [];
    public int MaxParticles = 256;

    // How a particle starts.
    public ParticleSpace Space;
    public ParticleShape Shape;
    public Spread Lifetime = 1;
    public Spread Speed = 1;
    public Spread Size = 1;

    /// <summary>Degrees, clockwise.</summary>
    public Spread Rotation;

    /// <summary>Degrees a second.</summary>
    public Spread Spin;

    public Color Color = Color.White;

    /// <summary>Gives each particle a colour between <see cref="Color"/> and <see cref="OtherColor"/>.</summary>
    public bool VariesColor;

    public Color OtherColor = Color.White;

    // How it moves. A negative gravity makes smoke rise.
    public float GravityScale;

    /// <summary>In the particles' <see cref="Space"/>.</summary>
    public Vector3 Acceleration;

    /// <summary>How quickly speed is lost: at 1, a second leaves about a third.</summary>
    public float Drag;

    /// <summary>Degrees a second round the emitter's vertical axis.</summary>
    public float Swirl;

    // How it looks over its life, which runs from 0 to 1. Both multiply what it started with.
    public Curve? SizeOverLife;
    public Gradient? ColorOverLife;

    public ParticleFacing Facing;

    /// <summary>Height over width.</summary>
    public float Aspect = 1;

    /// <summary>For stretched particles: the seconds of travel that are added to their length.</summary>
    public float Stretch = 0.05f;

    /// <summary>Added to every particle's width and height: an effect over a panel's control sets it to that control's size.</summary>
    public Vector2 Fit;

    /// <summary>Where the middle of what the particles fit lies from their own centre, in the node's units.</summary>
    public Vector2 FitShift;

    /// <summary>A sliced particle goes round the circle that it holds, its border running round at the same width.</summary>
    public bool Round;

    /// <summary>
    /// Above 0, the outer quarter of the picture on each side is a border drawn this large, however large the particle, and only
    /// the middle is stretched: a frame keeps its corners and the width of its line round something of any shape.
    /// </summary>
    public float Slice;

    /// <summary>The texture as a sheet of frames, played once over a life, row by row from the top left.</summary>
    public int SheetColumns = 1;

    public int SheetRows = 1;
}
