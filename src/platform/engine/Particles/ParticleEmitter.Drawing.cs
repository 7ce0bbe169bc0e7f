namespace Vorl.Engine;

public sealed partial class ParticleEmitter
{
    private const int Corners = 4;

    /// <summary>Clockwise from the lower left.</summary>
    private static readonly Vector2[] s_cornerUvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly List<int> s_indices = [];

    private Mesh? _mesh;

    public override Bounds Bounds
    {
        get
        {
            Matrix4x4 toWorld = SpaceToWorld;
            var box = new Bounds(Count > 0 ? toWorld.TransformPoint(_particles[0].Position) : Transform.Position, Vector3.Zero);
            float reach = 0;
            foreach (ref Particle particle in Particles)
            {
                box.Enclose(toWorld.TransformPoint(particle.Position));
                reach = MathF.Max(reach, SizeOf(particle) * MathF.Max(1, Aspect) + particle.Velocity.Length() * Stretch);
            }
            return box with { Size = box.Size + new Vector3(2 * reach * SizeScale) };
        }
    }

    protected internal override Mesh? DrawnMesh => Count > 0 ? _mesh : null;

    private Matrix4x4 SpaceToWorld => Space == ParticleSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>Particles stay square however unevenly their node is scaled, so they take the middle one of its three scales.</summary>
    private float SizeScale
    {
        get
        {
            Vector3 s = Vector3.Abs(Transform.WorldScale);
            return MathF.Max(MathF.Min(s.X, s.Y), MathF.Min(MathF.Max(s.X, s.Y), s.Z));
        }
    }

    protected internal override void PrepareFor(Camera camera)
    {
        if (Count == 0)
            return;

        _mesh ??= new Mesh { Name = "Particles", IsDynamic = true };
        Span<Vector3> positions = _mesh.Positions.Edit(Count * Corners);
        Span<Vector2> uvs = _mesh.Uvs.Edit(Count * Corners);
        Span<Color32> colors = _mesh.Colors.Edit(Count * Corners);
        Quaternion plane = PlaneFor(camera);
        Matrix4x4 toWorld = SpaceToWorld;
        float scale = SizeScale;
        for (int i = 0; i < Count; i++)
        {
            ref Particle particle = ref _particles[i];
            Vector3 center = toWorld.TransformPoint(particle.Position);
            (Vector3 across, Vector3 along) = Sides(particle, plane, toWorld, SizeOf(particle) * scale);
            Rect frame = FrameAt(particle.Progress);
            colors.Slice(i * Corners, Corners).Fill(particle.Color * (ColorOverLife?.Evaluate(particle.Progress) ?? Color.White));
            for (int corner = 0; corner < Corners; corner++)
            {
                Vector2 uv = s_cornerUvs[corner];
                positions[i * Corners + corner] = center + across * (uv.X - 0.5f) + along * (uv.Y - 0.5f);
                uvs[i * Corners + corner] = frame.Position + uv * frame.Size;
            }
        }
        _mesh.SetTriangles(QuadIndices(Count));
    }

    protected internal override Matrix4x4 Place(ref DrawCall call) => Matrix4x4.Identity;

    protected override void Destroyed()
    {
        base.Destroyed();
        Destroy(_mesh);
    }

    private static ReadOnlySpan<int> QuadIndices(int quads)
    {
        const int IndicesAQuad = 6;
        for (int first = s_indices.Count / IndicesAQuad * Corners; first < quads * Corners; first += Corners)
            s_indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s_indices)[..(quads * IndicesAQuad)];
    }

    private float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Progress) ?? 1);

    /// <summary>The rotation whose x and y axes the unturned squares lie in.</summary>
    private Quaternion PlaneFor(Camera camera) => Facing switch
    {
        ParticleFacing.Flat => (Space == ParticleSpace.Local ? Transform.Rotation : Quaternion.Identity) * Quaternion.FromEuler(90, 0, 0),
        ParticleFacing.Upright => Quaternion.FromEuler(0, camera.Transform.EulerAngles.Y, 0),
        _ => camera.Transform.Rotation,
    };

    private (Vector3 Across, Vector3 Along) Sides(in Particle particle, Quaternion plane, in Matrix4x4 toWorld, float size)
    {
        (float sin, float cos) = MathF.SinCos(particle.Rotation * Maths.DegToRad);
        float length = size * Aspect;
        if (Facing == ParticleFacing.Stretched)
        {
            Vector2 seen = (Quaternion.Conjugate(plane) * toWorld.TransformVector(particle.Velocity)).XY;
            (sin, cos) = seen == Vector2.Zero ? (sin, cos) : (seen.Normalized.X, seen.Normalized.Y);
            length += seen.Length() * Stretch;
        }
        return (plane * new Vector3(cos, -sin, 0) * size, plane * new Vector3(sin, cos, 0) * length);
    }

    private Rect FrameAt(float progress)
    {
        (int columns, int rows) = (Math.Max(1, SheetColumns), Math.Max(1, SheetRows));
        (int row, int column) = Math.DivRem(Math.Min((int)(progress * columns * rows), columns * rows - 1), columns);
        return new Rect((float)column / columns, 1 - (row + 1f) / rows, 1f / columns, 1f / rows);
    }
}
