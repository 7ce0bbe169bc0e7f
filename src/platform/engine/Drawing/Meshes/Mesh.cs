using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// Triangles, clockwise seen from the front, in one or more sub-meshes. Each channel is set on its own; one that is shorter than
/// <see cref="Positions"/> counts as absent (white, facing up, zero).
/// </summary>
public sealed class Mesh : GraphicsResource
{
    private readonly ChangeCount changes = new();
    private readonly VertexChannel<int> indexChannel;
    private readonly List<IndexRange> subMeshes = [];
    private Bounds bounds;
    private int boundsVersion;
    private (int Indices, int Positions, bool Sound) soundness = (0, 0, true);

    public Mesh()
    {
        indexChannel = new(changes);
        (Positions, Normals, Tangents, Colors) = (new(changes), new(changes), new(changes), new(changes));
        (Uvs, Uvs2, BoneWeights) = (new(changes), new(changes), new(changes));
    }

    /// <summary>A hint that the mesh is refilled often.</summary>
    public bool IsDynamic { get; set; }

    public VertexChannel<Vector3> Positions { get; }

    public VertexChannel<Vector3> Normals { get; }

    public VertexChannel<Vector4> Tangents { get; }

    public VertexChannel<Color32> Colors { get; }

    public VertexChannel<Vector2> Uvs { get; }

    /// <summary>The second texture coordinates, which lightmaps use.</summary>
    public VertexChannel<Vector2> Uvs2 { get; }

    public VertexChannel<BoneWeight> BoneWeights { get; }

    /// <summary>For each bone, the matrix from the mesh's space into that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses
    {
        get;
        set
        {
            field = value;
            changes.Add();
        }
    } = [];

    /// <summary>
    /// Grows with every change to a channel, the triangles or the bind poses, so that what keeps something worked out from the mesh
    /// can tell in one look whether it still holds. A change to the contents of the bind poses' array does not count.
    /// </summary>
    public int Version => changes.Value;

    /// <summary>
    /// Grows with every change to a mesh that something <see cref="Watch"/>es: what keeps something worked out from many meshes that
    /// seldom change, such as a figure's parts, tells in one look that none of them changed. Meshes refilled every frame, as a canvas's
    /// or particles' are, are not watched, so they leave it as it is.
    /// </summary>
    public static int WatchedChanges => ChangeCount.WatchedChanges;

    /// <summary>Has every later change to the mesh counted in <see cref="WatchedChanges"/>, for as long as the mesh lasts.</summary>
    public void Watch() => changes.Watched = true;

    public int VertexCount => Positions.Count;

    public int SubMeshCount => subMeshes.Count;

    /// <summary>The indices of all sub-meshes, one after another.</summary>
    public ReadOnlySpan<int> Indices => indexChannel.Span;

    public int IndexVersion => indexChannel.Version;

    /// <summary>The box round the positions. A value that is set holds until the positions change.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsVersion != Positions.Version)
                Bounds = BoxAround(Positions.Span);
            return bounds;
        }
        set
        {
            bounds = value;
            boundsVersion = Positions.Version;
        }
    }

    /// <summary>Whether every index names a vertex. The device must never be sent a mesh for which this is false.</summary>
    public bool IsSound
    {
        get
        {
            if (soundness.Indices != IndexVersion || soundness.Positions != VertexCount)
            {
                bool sound = Indices.IsEmpty || (VertexCount > 0 && !Indices.ContainsAnyExceptInRange(0, VertexCount - 1));
                soundness = (IndexVersion, VertexCount, sound);
            }
            return soundness.Sound;
        }
    }

    internal FacePicker Faces => field ??= new FacePicker(this);

    public IndexRange GetRange(int subMesh) => subMeshes[subMesh];

    public ReadOnlySpan<int> GetTriangles(int subMesh) => Indices.Slice(subMeshes[subMesh].Start, subMeshes[subMesh].Count);

    /// <summary>Makes these triangles the only sub-mesh.</summary>
    [OverloadResolutionPriority(1)]
    public void SetTriangles(ReadOnlySpan<int> indices)
    {
        ClearTriangles();
        AddSubMesh(indices);
    }

    public void SetTriangles(List<int> indices) => SetTriangles(CollectionsMarshal.AsSpan(indices));

    [OverloadResolutionPriority(1)]
    public void AddSubMesh(ReadOnlySpan<int> indices)
    {
        subMeshes.Add(new IndexRange(indexChannel.Count, indices.Length));
        indexChannel.Append(indices);
    }

    public void AddSubMesh(List<int> indices) => AddSubMesh(CollectionsMarshal.AsSpan(indices));

    /// <summary>Makes room for so many indices, so that setting that many later allocates nothing.</summary>
    public void ReserveIndices(int capacity) => indexChannel.Reserve(capacity);

    public void ClearTriangles()
    {
        subMeshes.Clear();
        indexChannel.Clear();
    }

    /// <summary>Empties every channel and drops the sub-meshes.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Tangents.Clear();
        Colors.Clear();
        Uvs.Clear();
        Uvs2.Clear();
        BoneWeights.Clear();
        ClearTriangles();
    }

    public void CopyFrom(Mesh other)
    {
        Positions.Set(other.Positions.Span);
        Normals.Set(other.Normals.Span);
        Tangents.Set(other.Tangents.Span);
        Colors.Set(other.Colors.Span);
        Uvs.Set(other.Uvs.Span);
        Uvs2.Set(other.Uvs2.Span);
        BoneWeights.Set(other.BoneWeights.Span);
        BindPoses = other.BindPoses;
        ClearTriangles();
        for (int i = 0; i < other.SubMeshCount; i++)
            AddSubMesh(other.GetTriangles(i));
    }

    /// <summary>Gives each vertex the mean facing of the triangles that share it.</summary>
    public void ComputeNormals()
    {
        Span<Vector3> normals = Normals.Edit(VertexCount);
        normals.Clear();
        ReadOnlySpan<int> indices = Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 corner = Positions[indices[i]];
            Vector3 facing = Vector3.Cross(Positions[indices[i + 1]] - corner, Positions[indices[i + 2]] - corner);
            foreach (int vertex in indices.Slice(i, 3))
                normals[vertex] += facing;
        }
        foreach (ref Vector3 normal in normals)
            normal = normal.Normalized;
    }

    private static Bounds BoxAround(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0];
        Vector3 max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.MinNative(min, point);
            max = Vector3.MaxNative(max, point);
        }
        return Bounds.FromCorners(min, max);
    }
}
