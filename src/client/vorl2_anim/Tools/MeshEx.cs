/*
 * Holds a mesh as plain arrays and converts it from and to an engine Mesh. CreateFromMesh fills
 * the arrays and CreateMesh writes them into a new Mesh. Bone weights have two forms: the packed
 * boneWeights2, and the engine's form, which the boneWeights getter makes from it on first use.
 */
namespace vorl_anim;

/// <summary>The four bones of a vertex, with their weights both as bytes and as floats.</summary>
public struct BoneWeightEx
{
    public byte boneIndex0, boneIndex1, boneIndex2, boneIndex3;
    public byte weight0, weight1, weight2, weight3;
    public float fweight0, fweight1, fweight2, fweight3;
}

/// <summary>A mesh as plain stored arrays.</summary>
[Stored]
public sealed class MeshEx
{
    public int vertexCount;
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Vector2[] uv = [];
    public Color32[] colors = [];
    public BoneWeightEx[] boneWeights2 = [];
    public int[] triangles = [];
    public bool use_float_weight;

    [Stored] private BoneWeight[] _bone_weights;

    public BoneWeight[] boneWeights
    {
        // The first read converts and caches, and each read drops the packed array, so
        // boneWeights2 is null from then on and must not be read after this.
        get
        {
            _bone_weights ??= ConvertBones(boneWeights2, use_float_weight);
            boneWeights2 = null;
            return _bone_weights;
        }
    }

    public static BoneWeight[] ConvertBones(BoneWeightEx[] arr, bool use_float_weight) => Array.ConvertAll(arr, w =>
    {
        // Byte weights are scaled so that 255 becomes 1 and 51 becomes 0.2. Neither form is
        // normalised to a sum of one.
        var weights = use_float_weight
            ? new Vector4(w.fweight0, w.fweight1, w.fweight2, w.fweight3)
            : new Vector4(w.weight0, w.weight1, w.weight2, w.weight3) / byte.MaxValue;
        return new BoneWeight(w.boneIndex0, w.boneIndex1, w.boneIndex2, w.boneIndex3, weights);
    });

    /// <summary>
    /// Sets the engine's form of the weights directly, so the getter has nothing to convert.
    /// </summary>
    public static MeshEx CreateFromMesh(Mesh mesh) => new()
    {
        vertexCount = mesh.VertexCount,
        vertices = mesh.Positions.ToArray(),
        normals = mesh.Normals.ToArray(),
        uv = mesh.Uvs.ToArray(),
        colors = mesh.Colors.ToArray(),
        _bone_weights = mesh.BoneWeights.ToArray(),
        triangles = mesh.Indices.ToArray(),
    };

    public static Mesh CreateMesh(string name, MeshEx ex)
    {
        var mesh = new Mesh { Name = name };
        mesh.Positions.Set(ex.vertices);
        mesh.Normals.Set(ex.normals);
        mesh.Uvs.Set(ex.uv);
        mesh.Colors.Set(ex.colors);
        mesh.BoneWeights.Set(ex.boneWeights);
        mesh.SetTriangles(ex.triangles);
        return mesh;
    }
}
