using vorl_scene;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

public sealed partial class OutdoorScene
{
    private const int CellsPerChunk = 12;

    /// <summary>The water hides ground that lies deeper than this, so there is none.</summary>
    private const float OpaqueDepth = 2.2f;

    /// <summary>Returns a chunk from the evenly spaced middle, whose lightmap coordinates hold for all of the scene's own square.</summary>
    private MeshRenderer AddGround()
    {
        Material material = builder.MaterialOf("vorl_scene/Ground");
        material.SetTexture("_Grain", SceneryTextures.Grain());
        SceneObject parent = builder.Root.CreateChild("Ground");
        List<MeshRenderer> chunks = [];
        IEnumerable<Facet> facets = GroundFacets.Thinned(land.Terrain, CellsPerChunk, LeewayAt);
        foreach ((int x, int z, Mesh mesh) in Chunks(facets, corner => corner, corner => corner.Y > Terrain.WaterLevel - OpaqueDepth))
        {
            MeshRenderer chunk = SceneBuilder.Show(parent, $"ground {x} {z}", ObjLayer.Terrain, mesh, material);
            chunk.LightmapIndex = 0;
            chunk.LightmapScaleOffset = new Vector4(CellsPerChunk, CellsPerChunk, x, z) / GroundGrid.Cells;
            if (land.Plan.Valley.DistanceTo(mesh.Bounds.Center.XZ) < mesh.Bounds.Extents.Length() + CameraReach)
                chunk.SceneObject.AddComponent<MeshCollider>().Mesh = mesh;
            chunks.Add(chunk);
        }
        return chunks.MinBy(chunk => Vector2.Distance(chunk.Mesh!.Bounds.Center.XZ, GroundGrid.Center))!;
    }

    /// <summary>The water lies on the ground's own grid, so that its depth at each corner tells just where the shore is.</summary>
    private void AddWater()
    {
        const float Level = Terrain.WaterLevel;
        if (land.Plan.Waters.Count == 0)
            return;

        Material material = builder.Water();
        SceneObject parent = builder.Root.CreateChild(SceneDefs2.WATER);
        foreach ((int x, int z, Mesh mesh) in Chunks(GroundFacets.Whole(), corner => corner with { Y = Level }, corner => corner.Y < Level))
        {
            mesh.Uvs.Set([.. mesh.Positions.ToArray().Select(corner => new Vector2(Level - land.Terrain.HeightAt(corner.XZ), 0))]);
            SceneBuilder.Show(parent, $"water {x} {z}", ObjLayer.Water, mesh, material);
        }
    }

    /// <summary>Little where one walks and along the water's edge, and more the farther off the land is seen from.</summary>
    private float LeewayAt(Vector3 point)
    {
        const float Least = 0.03f;
        const float PerMetreOutside = 0.012f;
        const float ShoreHeight = 0.6f;
        bool isShore = MathF.Abs(point.Y - Terrain.WaterLevel) < ShoreHeight;
        return Least + (isShore ? 0 : MathF.Max(land.Plan.Valley.DistanceTo(point.XZ), 0) * PerMetreOutside);
    }

    /// <summary>A mesh for each square of the grid, of the triangles that have a wanted corner.</summary>
    private IEnumerable<(int X, int Z, Mesh Mesh)> Chunks(
        IEnumerable<Facet> facets, Func<Vector3, Vector3> place, Func<Vector3, bool> isWanted) =>
        from facet in facets
        where facet.Corners.Any(corner => isWanted(land.Terrain[corner.X, corner.Y]))
        group facet by (Z: facet.Min.Y / CellsPerChunk * CellsPerChunk, X: facet.Min.X / CellsPerChunk * CellsPerChunk) into chunk
        orderby chunk.Key
        select (chunk.Key.X, chunk.Key.Z, ChunkMesh(new Vector2Int(chunk.Key.X, chunk.Key.Z), chunk, place));

    private Mesh ChunkMesh(Vector2Int origin, IEnumerable<Facet> facets, Func<Vector3, Vector3> place)
    {
        OrderedDictionary<Vector2Int, Vector3> corners = [];
        List<int> indices = [];
        foreach (Vector2Int corner in facets.SelectMany(facet => facet.Corners))
        {
            corners.TryAdd(corner, place(land.Terrain[corner.X, corner.Y]), out int index);
            indices.Add(index);
        }

        var mesh = new Mesh();
        mesh.Positions.Set([.. corners.Values]);
        mesh.Uvs2.Set([.. corners.Keys.Select(corner => (Vector2)(corner - origin) / CellsPerChunk)]);
        mesh.SetTriangles(indices);
        return mesh;
    }
}
