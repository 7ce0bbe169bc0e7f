/// <summary>Helpers for meshes.</summary>
public static class MeshUtils
{
    /// <summary>Drops the channels that the shaders of animated bodies don't read.</summary>
    public static void ClearUnusedDatasForAnimat(Mesh mesh)
    {
        mesh.Uvs2.Clear();
        mesh.Colors.Clear();
        mesh.Tangents.Clear();
    }
}
