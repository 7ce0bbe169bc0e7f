using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>
/// Thins the ground's grid out where larger triangles give the same land: one corner after another is merged into a neighbour, as long
/// as every point of the grid stays within its leeway. Level ground and far hills end up with a fraction of their triangles.
/// </summary>
public sealed class GroundFacets
{
    /// <summary>In cells. Fog is worked out at the corners, so they must not be too far apart.</summary>
    private const int WidestFacet = 6;

    private readonly Terrain terrain;
    private readonly int chunkCells;
    private readonly float[,] leeways = new float[GroundGrid.Cells + 1, GroundGrid.Cells + 1];
    private readonly Dictionary<Vector2Int, List<Facet>> around = [];

    private GroundFacets(Terrain terrain, int chunkCells, Func<Vector3, float> leewayAt)
    {
        (this.terrain, this.chunkCells) = (terrain, chunkCells);
        foreach (Facet facet in Whole())
            Add(facet);
        foreach (Vector2Int corner in around.Keys)
            leeways[corner.X, corner.Y] = leewayAt(At(corner));
    }

    /// <summary>Two triangles for every cell.</summary>
    public static IEnumerable<Facet> Whole()
    {
        for (int z = 0; z < GroundGrid.Cells; z++)
        {
            for (int x = 0; x < GroundGrid.Cells; x++)
            {
                yield return new Facet(new(x, z), new(x, z + 1), new(x + 1, z + 1));
                yield return new Facet(new(x, z), new(x + 1, z + 1), new(x + 1, z));
            }
        }
    }

    /// <param name="terrain">The land to follow.</param>
    /// <param name="chunkCells">No triangle crosses a line whose number is a multiple of this.</param>
    /// <param name="leewayAt">How many metres a point of the land may be out of place.</param>
    public static IEnumerable<Facet> Thinned(Terrain terrain, int chunkCells, Func<Vector3, float> leewayAt)
    {
        var facets = new GroundFacets(terrain, chunkCells, leewayAt);

        // Small steps first, so that the leeway is not used up by a few long slivers.
        foreach (int widest in (int[])[2, 3, 4, WidestFacet, WidestFacet])
        {
            foreach (Vector2Int corner in facets.around.Keys.ToArray())
                facets.TryRemove(corner, widest);
        }
        return facets.around.SelectMany(star => star.Value.Where(facet => facet.A == star.Key));
    }

    private Vector3 At(Vector2Int corner) => terrain[corner.X, corner.Y];

    private void Add(Facet facet)
    {
        foreach (Vector2Int corner in facet.Corners)
        {
            around.TryAdd(corner, []);
            around[corner].Add(facet);
        }
    }

    private void TryRemove(Vector2Int corner, int widest)
    {
        (Vector2Int? best, float leastStrain) = (null, 1);
        List<Facet> star = around[corner];
        foreach (Vector2Int neighbour in star.SelectMany(facet => facet.Corners).Distinct().Where(other => CanSlide(corner, other)))
        {
            float strain = 0;
            for (int i = 0; i < star.Count && strain < leastStrain; i++)
                strain = star[i].Has(neighbour) ? strain : MathF.Max(strain, Strain(star[i].Moved(corner, neighbour), widest));
            if (strain < leastStrain)
                (best, leastStrain) = (neighbour, strain);
        }
        if (best is { } target)
            Merge(corner, target);
    }

    private bool CanSlide(Vector2Int from, Vector2Int to) =>
        from != to && (from.X % chunkCells != 0 || from.X == to.X) && (from.Y % chunkCells != 0 || from.Y == to.Y);

    private void Merge(Vector2Int corner, Vector2Int target)
    {
        foreach (Facet facet in around[corner].ToArray())
        {
            foreach (Vector2Int end in facet.Corners)
                around[end].Remove(facet);
            if (!facet.Has(target))
                Add(facet.Moved(corner, target));
        }
        around.Remove(corner);
    }

    /// <summary>The largest share of its leeway that a point under the triangle would use, looking every half cell.</summary>
    private float Strain(Facet facet, int widest)
    {
        (Vector2Int min, Vector2Int max) = (facet.Min, facet.Max);
        if (facet.Area <= 0 || Math.Max(max.X - min.X, max.Y - min.Y) > widest)
            return float.MaxValue;

        float worst = 0;
        for (int z = min.Y * 2; z <= max.Y * 2 && worst < 1; z++)
        {
            for (int x = min.X * 2; x <= max.X * 2; x++)
            {
                Vector3 place = (terrain[x / 2, z / 2] + terrain[(x + 1) / 2, (z + 1) / 2]) / 2;
                worst = MathF.Max(worst, Shift(facet, new Vector2(x, z) / 2, place) / leeways[x / 2, z / 2]);
            }
        }
        return worst;
    }

    /// <summary>How far from its true place the triangle would draw a point of the grid; 0 for a point outside it.</summary>
    private float Shift(Facet facet, Vector2 cell, Vector3 place)
    {
        float Share(Vector2Int from, Vector2Int to) => (cell.X - from.X) * (to.Y - from.Y) - (to.X - from.X) * (cell.Y - from.Y);

        (float a, float b, float c) = (Share(facet.B, facet.C), Share(facet.C, facet.A), Share(facet.A, facet.B));
        return a < 0 || b < 0 || c < 0 ? 0 : Vector3.Distance((At(facet.A) * a + At(facet.B) * b + At(facet.C) * c) / facet.Area, place);
    }
}
