using System.Runtime.InteropServices;

namespace Vorl.Engine;

// Rigid renderers of one mesh and material that come one after another in the drawing order are sent as copies of one draw: on a
// device that shades vertices on the calling thread, the change of state between draws costs more than their vertices. The copies
// are drawn in the list's order, so the picture is the same as that of the separate draws.
internal sealed partial class CameraPass
{
    private readonly List<Matrix4x4> copies = [];

    /// <summary>How many items after the one at <paramref name="first"/>, before <paramref name="end"/>, draw as its copies.</summary>
    private int CopiesAfter(int first, int end, Shader shader)
    {
        RenderItem lead = List[first];
        if (!CanBeCopied(lead, shader))
            return 0;

        // A run of copies, such as the shadows under a crowd, reaches far past the items that drawing them one by one has fetched.
        int count = 0;
        for (int i = first + 1; i < end && count + 1 < Graphics.MaxInstances; i++, count++)
        {
            FetchItemsAhead(i, end);
            RenderItem next = List[i];
            if (next.Material != lead.Material || next.SubMesh != lead.SubMesh || !CanBeCopied(next, shader)
                || next.Renderer!.DrawnMesh != lead.Renderer!.DrawnMesh || next.Renderer.SceneObject.Layer != lead.Renderer.SceneObject.Layer
                || !PropertyBlock.Alike(next.Renderer.Block, lead.Renderer.Block))
                break;
        }
        return count;
    }

    // A rigid mesh that its pass culls early is left to that, which drops its far side before the device sees it.
    private static bool CanBeCopied(in RenderItem item, Shader shader)
    {
        if (item.Renderer is not { } renderer || renderer.GetType() != typeof(MeshRenderer) || item.Batch != null || item.Instances != null
            || renderer.DrawnMesh == null || renderer.LightmapIndex >= 0 || IsMirrored(renderer.Transform.LocalToWorld))
            return false;

        for (int i = 0; i < shader.Passes.Count; i++)
        {
            if (shader.Passes[i].EarlyCullSlack != null)
                return false;
        }
        return true;
    }

    private static bool IsMirrored(in Matrix4x4 toWorld) =>
        Vector3.Dot(Vector3.Cross(toWorld.X.AsVector3(), toWorld.Y.AsVector3()), toWorld.Z.AsVector3()) < 0;

    private void DrawCopies(int first, int count, Shader shader, PassGroup group)
    {
        copies.Clear();
        for (int i = first; i < first + count; i++)
            copies.Add(List[i].Renderer!.Transform.LocalToWorld);

        RenderItem lead = List[first];
        Renderer renderer = lead.Renderer!;
        SubmitCopies(renderer.DrawnMesh!, lead.SubMesh, lead.Material!, shader, renderer.Block, renderer.SceneObject.Layer,
            CollectionsMarshal.AsSpan(copies), group);
    }
}
