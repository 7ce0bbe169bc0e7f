namespace Vorl.Engine;

/// <summary>The forms that particles are emitted from.</summary>
public enum ShapeKind
{
    /// <summary>Upwards from a level disc, fanning out by the angle. With no radius and no angle, straight up from a point.</summary>
    Cone,

    /// <summary>Outwards from a ball.</summary>
    Sphere,

    /// <summary>Outwards from the upper half of a ball.</summary>
    Dome,

    /// <summary>Upwards from anywhere in a box.</summary>
    Box,
}

/// <summary>Where particles start, around their node's origin, and which way they go.</summary>
public struct ParticleShape
{
    public ShapeKind Kind;
    public float Radius;

    /// <summary>Degrees from the vertical at a cone's rim; 90 sends particles out level.</summary>
    public float Angle;

    public Vector3 BoxSize;

    /// <summary>Only from the rim of the disc or the skin of the ball.</summary>
    public bool EdgeOnly;

    public static ParticleShape Cone(float angle, float radius = 0) => new() { Angle = angle, Radius = radius };

    public static ParticleShape Ring(float radius, float angle = 90) => new() { Angle = angle, Radius = radius, EdgeOnly = true };

    public static ParticleShape Sphere(float radius) => new() { Kind = ShapeKind.Sphere, Radius = radius };

    public static ParticleShape Dome(float radius) => new() { Kind = ShapeKind.Dome, Radius = radius };

    public static ParticleShape Box(Vector3 size) => new() { Kind = ShapeKind.Box, BoxSize = size };

    internal readonly (Vector3 Position, Vector3 Direction) Pick(Random random)
    {
        var roll = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
        (float sin, float cos) = MathF.SinCos(roll.X * MathF.Tau);
        var outwards = new Vector3(sin, 0, cos);
        switch (Kind)
        {
            case ShapeKind.Box:
                return ((roll - new Vector3(0.5f)) * BoxSize, Vector3.Up);
            case ShapeKind.Cone:
                float reach = EdgeOnly ? 1 : MathF.Sqrt(roll.Y);
                (float level, float rise) = MathF.SinCos(Angle * reach * Maths.DegToRad);
                return (outwards * (Radius * reach), outwards * level + Vector3.Up * rise);
            default:
                float height = Kind == ShapeKind.Dome ? roll.Y : roll.Y * 2 - 1;
                Vector3 direction = outwards * MathF.Sqrt(1 - height * height) + Vector3.Up * height;
                return (direction * (Radius * (EdgeOnly ? 1 : MathF.Cbrt(roll.Z))), direction);
        }
    }
}
