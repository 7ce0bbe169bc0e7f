namespace vorl_scene.farm;

/// <summary>What a farm's ground is built from. Lengths are in tiles.</summary>
[Stored]
public class FarmTerrainParams
{
    private const int LeastMargin = 2;

    public int width;
    public int height;
    public int max_radius;
    public int seed;
    public int x_min, x_max, z_min, z_max;
    public int map_width, map_height, start_x, start_y;
    public Bounds b_center;
    public Bounds b_edge;

    /// <summary>The cliff pieces, and the two nodes whose renderers carry the ground materials.</summary>
    public Dictionary<string, Transform> _templates = [];

    /// <summary>Mends the sizes and works out the field's edges from them.</summary>
    public void CheckParams()
    {
        (width, height) = (Math.Max(width, 0), Math.Max(height, 0));
        max_radius = Math.Max(max_radius, (Math.Max(width, height) + 1) / 2 + LeastMargin);
        (x_min, z_min) = (-(width / 2), -(height / 2));
        (x_max, z_max) = (width + x_min, height + z_min);
    }

    public SceneObject FindTemplate(string name) => _templates.GetValueOrDefault(name)?.SceneObject;

    public Material FindMaterial(string name) => FindTemplate(name)?.GetComponent<MeshRenderer>()?.Material;
}
