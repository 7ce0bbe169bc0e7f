namespace Vorl.Engine;

/// <summary>A level circle round the followed node, and how the camera aims from it.</summary>
[Stored]
public sealed class Orbit
{
    public float Height;
    public float Radius;
    public CameraAim Aim = new();
}

/// <summary>The free-look camera: it moves on a smooth surface through three orbits, in place of one follow offset and aim.</summary>
public sealed class OrbitRig : OrbitCamera
{
    /// <summary>Top, middle and bottom.</summary>
    public Orbit[] Orbits = [new() { Height = 8, Radius = 4 }, new() { Height = 4, Radius = 7 }, new() { Height = 0.6f, Radius = 4 }];

    /// <summary>0 on the bottom orbit, 0.5 on the middle one, 1 on the top one.</summary>
    public float Elevation = 0.5f;

    private protected override Vector3 UnturnedOffset => Between(static orbit => new Vector3(0, orbit.Height, -orbit.Radius));

    private protected override (Vector3 Offset, float VerticalDamping) CurrentAim =>
        (Between(static orbit => orbit.Aim.Offset), Between(static orbit => new Vector3(orbit.Aim.VerticalDamping)).X);

    /// <summary>A value along the curve through its three orbits' values. It is straight at both ends, to overshoot little.</summary>
    private Vector3 Between(Func<Orbit, Vector3> read)
    {
        float fromMiddle = Math.Clamp(Elevation, 0, 1) * 2 - 1;
        Vector3 middle = read(Orbits[1]);
        Vector3 end = read(Orbits[fromMiddle > 0 ? 0 : 2]);
        Vector3 bend = read(Orbits[0]) + read(Orbits[2]) - 2 * middle;
        float x = MathF.Abs(fromMiddle);
        return middle + (end - middle) * x - bend * (x * (1 - x) * (2 - x) / 4);
    }
}
