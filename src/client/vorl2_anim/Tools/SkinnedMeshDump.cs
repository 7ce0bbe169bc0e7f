/*
 * Repeats the skinning on the processor in each LateTick and draws the result as instanced balls,
 * to compare with what the renderer shows. The positions are cleared first, so they are empty
 * while there is no renderer or mesh.
 */
namespace vorl_anim;

/// <summary>A developer's check of skinning: draws a ball where each vertex of the node's skinned mesh ought to be.</summary>
public sealed class SkinnedMeshDump : Component
{
    public Color color = Color.Green;
    public float radius = 0.003f;

    private readonly List<Vector3> _positions = [];
    private SkinnedRenderer _renderer;
    private Material _material;

    /// <summary>In the world, as of the last frame.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    protected override void Started()
    {
        _renderer = GetComponent<SkinnedRenderer>();
        _material = new Material(Shader.Find(BuiltIn.UnlitShader));
    }

    protected override void LateTick()
    {
        _positions.Clear();
        if (_renderer == null || _renderer.Mesh == null)
            return;

        Mesh mesh = _renderer.Mesh;
        // Stops at the shorter of the two counts, so a mesh without bone weights yields no
        // positions.
        for (int i = 0; i < Math.Min(mesh.VertexCount, mesh.BoneWeights.Count); i++)
            _positions.Add(Skin(mesh.Positions.Span[i], mesh.BoneWeights.Span[i], mesh.BindPoses));

        _material.SetColor("_Color", color);
        Mesh ball = BuiltIn.Load<Mesh>("meshes/sphere");
        // The scale is a diameter: a radius of 0.003 gives 0.006. It comes first in the product
        // below, so that the translation isn't scaled.
        var size = Matrix4x4.CreateScale(2 * radius);
        foreach (Matrix4x4[] batch in _positions.Select(point => size * Matrix4x4.CreateTranslation(point)).Chunk(Graphics.MaxInstances))
            Graphics.DrawInstanced(ball, 0, _material, batch, layer: SceneObject.Layer);
    }

    protected override void Destroyed() => Destroy(_material);

    private Vector3 Skin(Vector3 vertex, BoneWeight influence, Matrix4x4[] bindPoses)
    {
        ReadOnlySpan<int> bones = [influence.Bone0, influence.Bone1, influence.Bone2, influence.Bone3];
        Vector3 sum = Vector3.Zero;
        // The bind pose takes the vertex into the bone's space, then the bone's matrix takes it to
        // the world; the order matters.
        for (int i = 0; i < bones.Length; i++)
            sum += influence.Weights[i] * Vector3.Transform(vertex, bindPoses[bones[i]] * _renderer.Bones[bones[i]].LocalToWorld);
        // Makes up for weights that don't add up to one, such as 0.5 and 0.3, whose sum must be
        // divided by 0.8.
        return sum / Vector4.Sum(influence.Weights);
    }
}
