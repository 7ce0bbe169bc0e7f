using System.Text;

public static partial class SceneNodeUtils
{
    /// <summary>Appends a subtree's names and components, and returns the builder, a new one when none is given.</summary>
    public static StringBuilder DumpTree(Transform t, StringBuilder sb = null, string prefix = "")
    {
        if (sb == null)
            (sb, prefix) = (new StringBuilder(), "");

        sb.AppendFormat("{0}name:{1}\n", prefix, t.Name);
        foreach (Component component in t.SceneObject.Components)
        {
            if (component == null)
                sb.AppendFormat("{0}null\n", prefix);
            else
                sb.AppendFormat("{0}{1}\n", prefix, component.GetType().Name);
        }

        sb.AppendFormat("{0}child:\n", prefix);
        foreach (Transform child in t.Children)
            DumpTree(child, sb, prefix + "  ");
        return sb;
    }

    /// <summary>Describes the materials and skinned meshes that a subtree uses.</summary>
    public static string DumpResource(SceneObject node, bool dump_bones)
    {
        var sb = new StringBuilder();
        sb.AppendFormat("DumpResource, name:{0}\n", node.Name);
        sb.AppendFormat("  Transform, count:{0}\n", node.GetComponentsInChildren<Transform>().Count);
        foreach (Renderer renderer in node.GetComponentsInChildren<Renderer>(true))
        {
            sb.AppendFormat("  Renderer, name:{0}\n", renderer.Name);
            foreach (Material material in renderer.Materials.Where(material => material != null))
                sb.AppendFormat("    mat:{0}, sdr:{1}, tex:{2}\n", material.Name, material.Shader.Name, material.MainTexture);
            if (renderer is SkinnedRenderer skinned && skinned.Mesh != null)
                DumpSkin(skinned.Mesh, dump_bones, sb);
        }
        return sb.ToString();
    }

    private static void DumpSkin(Mesh mesh, bool dump_bones, StringBuilder sb)
    {
        sb.AppendFormat("    vertexCount: {0}\n", mesh.VertexCount);
        sb.AppendFormat("    triangles: {0}\n", mesh.Indices.Length / 3);
        if (!dump_bones)
            return;

        sb.AppendFormat("   boneWeights, count:{0}\n", mesh.BoneWeights.Count);
        foreach (BoneWeight w in mesh.BoneWeights.Span)
        {
            sb.AppendFormat(
                "      {0}A={1}, {2}B={3}, {4}C={5}, {6}D={7}\n",
                w.Bone0, w.Weights.X, w.Bone1, w.Weights.Y, w.Bone2, w.Weights.Z, w.Bone3, w.Weights.W);
        }
    }
}
