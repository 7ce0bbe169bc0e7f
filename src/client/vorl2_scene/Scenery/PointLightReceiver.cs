/*
 * Gathers the meshes under a node that lie on chosen layers, adding them to the caller's list
 * without emptying it first.
 */
namespace vorl_scene;

/// <summary>A mesh that point lights fall on, with its box in the world.</summary>
public class PointLightReceiver
{
    public Bounds b;
    public Mesh mesh;
    public Transform t;

    public static void Collect(SceneObject root, int layer_mask, List<PointLightReceiver> out_list, List<MeshRenderer> tmp_list = null)
    {
        tmp_list ??= [];
        root.GetComponentsInChildren(tmp_list);
        foreach (MeshRenderer renderer in tmp_list)
        {
            // The mask holds one bit per layer: layer 3 passes if bit 8 is set.
            if ((layer_mask & (1 << renderer.SceneObject.Layer)) != 0 && renderer.Mesh != null)
                out_list.Add(new PointLightReceiver { b = renderer.Bounds, mesh = renderer.Mesh, t = renderer.Transform });
        }
    }
}
