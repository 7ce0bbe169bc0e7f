namespace vorl_scene;

/// <summary>Tufts that are culled together, and the sphere round them, in world space.</summary>
public struct GrassBlock
{
    public Vector3 pos;
    public float radius;

    /// <summary>At most <see cref="GrassGroup.MAX_GRASS"/>.</summary>
    public Matrix4x4[] mtxs;
}
