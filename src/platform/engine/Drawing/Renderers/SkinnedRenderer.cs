namespace Vorl.Engine;

/// <summary>Draws a mesh whose vertices follow bones. The device does the bending. A kind of it may build its mesh from other renderers'.</summary>
public class SkinnedRenderer : Renderer
{
    /// <summary>What fits into the shader constants that every device has.</summary>
    public const int MaxBones = 64;

    /// <summary>A skin matrix is sent as its three columns.</summary>
    public const int VectorsPerBone = 3;

    private static readonly ShaderProperty BoneVectors = "u_Bones";

    private bool reportedTooManyBones;

    // Where the frame's skins hold the skin of the latest render that drew the renderer: a later pass of the same render, such as a
    // deferred outline, or another of its materials is drawn with it again rather than with a skin worked out afresh from every bone.
    private int skinStart;
    private int skinLength;
    private int skinnedIn;

    [Stored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            TellHost();
        }
    }

    /// <summary>One per bind pose of the mesh. The vertices of a missing one stay at rest on the root.</summary>
    [Stored]
    public Transform?[] Bones
    {
        get;
        set
        {
            field = value;
            TellHost();
        }
    } = [];

    /// <summary>What <see cref="LocalBounds"/> is relative to; null for the renderer's own transform.</summary>
    [Stored]
    public Transform? RootBone
    {
        get;
        set
        {
            field = value;
            TellHost();
        }
    }

    /// <summary>A box that holds every pose. While it has no size, the mesh's box at rest is used.</summary>
    [Stored]
    public Bounds LocalBounds { get; set; }

    public override Bounds Bounds => BoxOnRoot.Transformed(Root.LocalToWorld);

    /// <summary>The box that <see cref="Bounds"/> places in the world by the root's matrix.</summary>
    public Bounds BoxOnRoot => LocalBounds.Size == Vector3.Zero && Mesh != null ? Mesh.Bounds : LocalBounds;

    /// <summary>What places <see cref="BoxOnRoot"/> in the world: the root bone, or the renderer's own transform without one.</summary>
    public Transform Root => RootBone != null ? RootBone : Transform;

    protected internal override Mesh? DrawnMesh => Mesh;

    /// <summary>
    /// The box in the world round the vertices where the bones hold them now, as the device bends them: <see cref="Bounds"/> holds every
    /// pose, and reaches well past the figure in any one of them. Worked out vertex by vertex, so for a question asked now and then.
    /// </summary>
    public Bounds PosedBounds()
    {
        if (Mesh == null || Mesh.VertexCount == 0)
            return Bounds;
        if (Mesh.BindPoses.Length == 0 || Mesh.BoneWeights.Count < Mesh.VertexCount)
            return Mesh.Bounds.Transformed(Transform.LocalToWorld);

        Matrix4x4[] bindPoses = Mesh.BindPoses;
        Span<Matrix4x4> skins = stackalloc Matrix4x4[Math.Min(bindPoses.Length, MaxBones)];
        for (int i = 0; i < skins.Length; i++)
        {
            Transform? bone = i < Bones.Length ? Bones[i] : null;
            skins[i] = bone != null ? bindPoses[i] * bone.LocalToWorld : Root.LocalToWorld;
        }

        // As the device does, a bone past the last that it is sent counts as the last.
        int last = skins.Length - 1;
        ReadOnlySpan<Vector3> positions = Mesh.Positions.Span;
        ReadOnlySpan<BoneWeight> weights = Mesh.BoneWeights.Span;
        (Vector3 min, Vector3 max) = (new(float.MaxValue), new(float.MinValue));
        for (int i = 0; i < positions.Length; i++)
        {
            BoneWeight weight = weights[i];
            Matrix4x4 skin = (skins[Math.Clamp(weight.Bone0, 0, last)] * weight.Weights.X) + (skins[Math.Clamp(weight.Bone1, 0, last)] * weight.Weights.Y)
                + (skins[Math.Clamp(weight.Bone2, 0, last)] * weight.Weights.Z) + (skins[Math.Clamp(weight.Bone3, 0, last)] * weight.Weights.W);
            Vector3 world = Vector3.Transform(positions[i], skin);
            (min, max) = (Vector3.Min(min, world), Vector3.Max(max, world));
        }
        return Bounds.FromCorners(min, max);
    }

    /// <summary>Writes each bone's matrix from the mesh at rest into the world, and returns the part that was filled.</summary>
    public Span<Vector4> ComputeSkin(Span<Vector4> columns)
    {
        Matrix4x4[] bindPoses = Mesh != null ? Mesh.BindPoses : [];
        int count = Math.Min(bindPoses.Length, columns.Length / VectorsPerBone);
        Span<Vector4> filled = columns[..(count * VectorsPerBone)];
        PrefetchBones(count);
        for (int i = 0; i < count; i++)
        {
            Transform? bone = i < Bones.Length ? Bones[i] : null;
            Span<Vector4> three = filled.Slice(i * VectorsPerBone, VectorsPerBone);
            if (bone == null)
            {
                Matrix4x4 skin = Matrix4x4.Transpose(Root.LocalToWorld);
                (three[0], three[1], three[2]) = (skin.X, skin.Y, skin.Z);
                continue;
            }

            // Only the three columns sent are summed, from the bind pose's columns and each lane in the order that a matrix product sums
            // it: the product's to the bit, without its fourth column and the turning of its rows into columns.
            Matrix4x4 bind = Matrix4x4.Transpose(bindPoses[i]);
            ref readonly Matrix4x4 world = ref bone.LocalToWorld;
            three[0] = SumColumns(bind, world.M11, world.M21, world.M31, world.M41);
            three[1] = SumColumns(bind, world.M12, world.M22, world.M32, world.M42);
            three[2] = SumColumns(bind, world.M13, world.M23, world.M33, world.M43);
        }
        return filled;
    }

    internal override void FetchForDraw(bool firstStep)
    {
        base.FetchForDraw(firstStep);
        int count = Math.Min(Mesh != null ? Mesh.BindPoses.Length : 0, MaxBones);
        if (!firstStep)
        {
            PrefetchBones(count);
            return;
        }

        MemoryHints.Prefetch(Bones, MemoryHints.ArrayBytes(Math.Min(count, Bones.Length)));
        if (RootBone is { } root)
            MemoryHints.Prefetch(root, MemoryHints.TransformBytes);
    }

    // Each bone is an object of its own, which in a crowd has long left the caches when its body is drawn: read one after the other, each
    // waited for its own lines, where asked for together they arrive together.
    private void PrefetchBones(int count)
    {
        Transform?[] bones = Bones;
        for (int i = 0; i < count && i < bones.Length; i++)
        {
            if (bones[i] is { } bone)
                MemoryHints.Prefetch(bone, MemoryHints.TransformBytes);
        }
    }

    /// <summary>The rows of <paramref name="columns"/> weighted by the four numbers, added in the order that a matrix product adds them.</summary>
    private static Vector4 SumColumns(in Matrix4x4 columns, float x, float y, float z, float w)
    {
        Vector4 sum = columns.X * x;
        sum = Vector4.MultiplyAddEstimate(columns.Y, new Vector4(y), sum);
        sum = Vector4.MultiplyAddEstimate(columns.Z, new Vector4(z), sum);
        return Vector4.MultiplyAddEstimate(columns.W, new Vector4(w), sum);
    }

    protected internal override Matrix4x4 Place(ref DrawCall call, int render)
    {
        if (call.Mesh.BindPoses.Length == 0 || call.Mesh.BoneWeights.Count < call.Mesh.VertexCount)
            return Transform.LocalToWorld;

        if (call.Mesh.BindPoses.Length > MaxBones && !reportedTooManyBones)
        {
            reportedTooManyBones = true;
            EngineLog.Error($"The mesh \"{call.Mesh.Name}\" has {call.Mesh.BindPoses.Length} bones; only {MaxBones} can move it.");
        }

        if (render != skinnedIn)
        {
            int length = Math.Min(call.Mesh.BindPoses.Length, MaxBones) * VectorsPerBone;
            skinStart = FrameSkins.Take(length);
            skinLength = ComputeSkin(FrameSkins.At(skinStart, length)).Length;
            skinnedIn = render;
        }
        Shader.Globals.SetVectors(BoneVectors, FrameSkins.At(skinStart, skinLength));
        call.Features |= DrawFeatures.Skinned;
        return Root.LocalToWorld;
    }
}
