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
        foreach ((int x, int z, Mesh mesh) in Chunks(corner => corner, corner => corner.Y > Terrain.WaterLevel - OpaqueDepth))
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
        foreach ((int x, int z, Mesh mesh) in Chunks(corner => corner with { Y = Level }, corner => corner.Y < Level))
        {
            mesh.Uvs.Set([.. mesh.Positions.ToArray().Select(corner => new Vector2(Level - land.Terrain.HeightAt(corner.XZ), 0))]);
            SceneBuilder.Show(parent, $"water {x} {z}", ObjLayer.Water, mesh, material);
        }
    }

    private IEnumerable<(int X, int Z, Mesh Mesh)> Chunks(Func<Vector3, Vector3> place, Func<Vector3, bool> isWanted)
    {
        int[] starts = [.. Enumerable.Range(0, GroundGrid.Cells / CellsPerChunk).Select(chunk => chunk * CellsPerChunk)];
        return from z in starts
               from x in starts
               let mesh = GridMesh(x, z, CellsPerChunk, place, isWanted)
               where !mesh.Indices.IsEmpty
               select (x, z, mesh);
    }

    /// <summary>The cells of a square of the grid that have a wanted corner.</summary>
    private Mesh GridMesh(int left, int near, int cells, Func<Vector3, Vector3> place, Func<Vector3, bool> isWanted)
    {
        ReadOnlySpan<Vector2Int> triangles = [new(0, 0), new(0, 1), new(1, 1), new(0, 0), new(1, 1), new(1, 0)];
        OrderedDictionary<Vector2Int, Vector3> corners = [];
        List<int> indices = [];
        for (int i = 0; i < cells * cells; i++)
        {
            Vector2Int[] cell = [.. triangles.ToArray().Select(corner => corner + new Vector2Int(i % cells, i / cells))];
            if (!cell.Any(corner => isWanted(land.Terrain[left + corner.X, near + corner.Y])))
                continue;

            foreach (Vector2Int corner in cell)
            {
                corners.TryAdd(corner, place(land.Terrain[left + corner.X, near + corner.Y]), out int index);
                indices.Add(index);
            }
        }

        var mesh = new Mesh();
        mesh.Positions.Set([.. corners.Values]);
        mesh.Uvs2.Set([.. corners.Keys.Select(corner => (Vector2)corner / cells)]);
        mesh.SetTriangles(indices);
        return mesh;
    }
}
