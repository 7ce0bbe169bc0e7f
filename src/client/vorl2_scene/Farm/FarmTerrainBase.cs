/*
 * Gives the terrain's parts their node, their index and a shared way to draw a flat piece of
 * ground. Create makes the node, runs Init and appends the part to the terrain's list, whose order
 * is the order of building. Build may then run any number of times.
 */
namespace vorl_scene.farm;

/// <summary>One of the thirteen parts of a <see cref="FarmTerrain"/>.</summary>
public abstract class FarmTerrainBase : PlaneMeshBehaviour
{
    protected FarmTerrain _terrin;
    protected int _index;

    public static void Create<T>(string name, FarmTerrain terrain, int index, List<FarmTerrainBase> list) where T : FarmTerrainBase
    {
        SceneObject node = terrain.SceneObject.CreateChild(index >= 0 ? $"{name} {index}" : name);
        node.Layer = ObjLayer.Terrain;
        T part = node.AddComponent<T>();
        part.Init(name, terrain, index);
        list.Add(part);
    }

    public void Init(string name, FarmTerrain terrain, int index)
    {
        (_terrin, _index) = (terrain, index);
        // Cliff sides are assembled from template copies, so they get no mesh and must not call
        // Cover.
        if (name != FarmTerrainEdge.PartName)
            CreateMesh(is_child: false);
    }

    public abstract void Build(FarmTerrainParams param);

    protected void CheckPlane(int num_plane)
    {
        // A rebuild with the same number of planes keeps the buffers and only overwrites their
        // contents.
        if (_pfm.NumPlane == num_plane)
            return;

        _pfm.CreatePlanes(num_plane, need_bounds: true);
        _pfm.CreateUVs();
    }

    /// <summary>One level plane over some tiles, whose texture repeats once a tile.</summary>
    protected void Cover(Rect tiles, Material material)
    {
        const int Tile = FarmDefs2.TILE_SIZE;
        CheckPlane(1);
        // Tiles -2 to 3 become -16 to 24 in local units, while the texture coordinates run from 0
        // to 5.
        _pfm.SetPosition_Y(0, tiles.XMin * Tile, tiles.XMax * Tile, 0, tiles.YMin * Tile, tiles.YMax * Tile);
        _pfm.SetUV_Y(0, new Rect(Vector2.Zero, tiles.Size));
        _pfm.CreateNormals(Vector3.Up);
        SetMaterial(material, create_copy: false);
        _mr.Mesh = _pfm.GetMesh();
    }
}
