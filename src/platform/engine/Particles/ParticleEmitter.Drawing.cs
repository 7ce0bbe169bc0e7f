namespace Vorl.Engine;

public sealed partial class ParticleEmitter
{
    private const int Corners = 4;

    /// <summary>A sliced particle is drawn as three rows of three quads.</summary>
    private const int SlicedQuads = 9;

    /// <summary>Of a sliced picture, the share on each side that is border.</summary>
    private const float SlicedBorder = 0.25f;

    /// <summary>A sliced particle that is round is drawn as a hoop of this many quads.</summary>
    private const int HoopQuads = 40;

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
                reach = MathF.Max(reach, SizeOf(particle) * MathF.Max(1, Aspect) + MathF.Max(Fit.X, Fit.Y) + FitShift.Length() + particle.Velocity.Length() * Stretch);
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

    private int QuadsEach => Slice <= 0 ? 1 : Round ? HoopQuads : SlicedQuads;

    protected internal override void PrepareFor(Camera camera)
    {
        if (Count == 0)
            return;

        _mesh ??= new Mesh { Name = "Particles", IsDynamic = true };
        int corners = Count * QuadsEach * Corners;
        Span<Vector3> positions = _mesh.Positions.Edit(corners);
        Span<Vector2> uvs = _mesh.Uvs.Edit(corners);
        Span<Color32> colors = _mesh.Colors.Edit(corners);
        Quaternion plane = PlaneFor(camera);
        Matrix4x4 toWorld = SpaceToWorld;
        float scale = SizeScale;
        for (int i = 0; i < Count; i++)
        {
            ref Particle particle = ref _particles[i];
            Vector3 center = toWorld.TransformPoint(particle.Position) + plane * (FitShift * scale).WithZ(0);
            (Vector3 across, Vector3 along) = Sides(particle, plane, toWorld, SizeOf(particle) * scale, Fit * scale);
            Rect frame = FrameAt(particle.Progress);
            int first = i * QuadsEach * Corners;
            colors.Slice(first, QuadsEach * Corners).Fill(particle.Color * (ColorOverLife?.Evaluate(particle.Progress) ?? Color.White));
            var quad = new Quad(center - (across + along) / 2, across, along);
            if (Slice > 0 && Round)
                quad.AddHoop(positions[first..], uvs[first..], frame, Slice * scale);
            else if (Slice > 0)
                quad.AddSliced(positions[first..], uvs[first..], frame, Slice * scale);
            else
                quad.Add(positions[first..], uvs[first..], new Rect(0, 0, 1, 1), frame);
        }
        _mesh.SetTriangles(QuadIndices(Count * QuadsEach));
    }

    protected internal override Matrix4x4 Place(ref DrawCall call, int render) => Matrix4x4.Identity;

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

    private (Vector3 Across, Vector3 Along) Sides(in Particle particle, Quaternion plane, in Matrix4x4 toWorld, float size, Vector2 fit)
    {
        (float sin, float cos) = MathF.SinCos(particle.Rotation * Maths.DegToRad);
        float length = size * Aspect + fit.Y;
        if (Facing == ParticleFacing.Stretched)
        {
            Vector2 seen = (Quaternion.Conjugate(plane) * toWorld.TransformVector(particle.Velocity)).XY;
            (sin, cos) = seen == Vector2.Zero ? (sin, cos) : (seen.Normalized.X, seen.Normalized.Y);
            length += seen.Length() * Stretch;
        }
        return (plane * new Vector3(cos, -sin, 0) * (size + fit.X), plane * new Vector3(sin, cos, 0) * length);
    }

    private Rect FrameAt(float progress)
    {
        (int columns, int rows) = (Math.Max(1, SheetColumns), Math.Max(1, SheetRows));
        (int row, int column) = Math.DivRem(Math.Min((int)(progress * columns * rows), columns * rows - 1), columns);
        return new Rect((float)column / columns, 1 - (row + 1f) / rows, 1f / columns, 1f / rows);
    }

    /// <summary>A particle's square in the world, from its lower left corner along its two sides.</summary>
    private readonly record struct Quad(Vector3 Origin, Vector3 Across, Vector3 Along)
    {
        /// <summary>Draws the <paramref name="uv"/> share of <paramref name="frame"/> over the <paramref name="share"/> of the square.</summary>
        public void Add(Span<Vector3> positions, Span<Vector2> uvs, Rect share, Rect uv)
        {
            for (int corner = 0; corner < Corners; corner++)
            {
                Vector2 at = share.Position + s_cornerUvs[corner] * share.Size;
                positions[corner] = Origin + Across * at.X + Along * at.Y;
                uvs[corner] = uv.Position + s_cornerUvs[corner] * uv.Size;
            }
        }

        /// <summary>Nine quads: the picture's border quarters drawn <paramref name="border"/> large, or half the side when it is smaller.</summary>
        public void AddSliced(Span<Vector3> positions, Span<Vector2> uvs, Rect frame, float border)
        {
            var edge = new Vector2(MathF.Min(0.5f, border / Across.Length()), MathF.Min(0.5f, border / Along.Length()));
            for (int cell = 0; cell < SlicedQuads; cell++)
            {
                (int row, int column) = Math.DivRem(cell, 3);
                var share = Rect.FromEdges(Cut(column, edge.X), Cut(row, edge.Y), Cut(column + 1, edge.X), Cut(row + 1, edge.Y));
                var uv = Rect.FromEdges(Cut(column, SlicedBorder), Cut(row, SlicedBorder), Cut(column + 1, SlicedBorder), Cut(row + 1, SlicedBorder));
                Add(positions[(cell * Corners)..], uvs[(cell * Corners)..], share, new Rect(frame.Position + uv.Position * frame.Size, uv.Size * frame.Size));
            }
        }

        /// <summary>
        /// The border of the picture's middle row turned round the circle that the square holds: a line that runs just outside its
        /// middle runs just outside a circle as wide as the middle, at the same distance whatever the size.
        /// </summary>
        public void AddHoop(Span<Vector3> positions, Span<Vector2> uvs, Rect frame, float border)
        {
            float radius = MathF.Min(Across.Length(), Along.Length()) / 2;
            (Vector3 right, Vector3 up, Vector3 centre) = (Across.Normalized, Along.Normalized, Origin + (Across + Along) / 2);
            float inner = MathF.Max(0, radius - border);
            (Vector2 inside, Vector2 outside) = (frame.Position + new Vector2(1 - SlicedBorder, 0.5f) * frame.Size, frame.Position + new Vector2(1, 0.5f) * frame.Size);
            for (int quad = 0; quad < HoopQuads; quad++)
            {
                (float sin0, float cos0) = MathF.SinCos(MathF.Tau * quad / HoopQuads);
                (float sin1, float cos1) = MathF.SinCos(MathF.Tau * (quad + 1) / HoopQuads);
                Vector3 from = right * cos0 + up * sin0, to = right * cos1 + up * sin1;
                Span<Vector3> at = positions.Slice(quad * Corners, Corners);
                (at[0], at[1], at[2], at[3]) = (centre + from * inner, centre + from * radius, centre + to * radius, centre + to * inner);
                Span<Vector2> uv = uvs.Slice(quad * Corners, Corners);
                (uv[0], uv[1], uv[2], uv[3]) = (inside, outside, outside, inside);
            }
        }

        /// <summary>The cuts across a side, from 0 to 3: its start, the end of the first border, the start of the second, its end.</summary>
        private static float Cut(int index, float border) => index switch { 0 => 0, 1 => border, 2 => 1 - border, _ => 1 };
    }
}
