using System.Numerics;

namespace Vorl.Engine;

/// <summary>
/// The lists that a canvas renderer's geometry and materials live in. A renderer that is cleared lends them to the next one that fills, so that a
/// list cell scrolling into view takes over those of a cell that left it instead of growing lists of its own.
/// </summary>
internal sealed class CanvasGeometry
{
    // Lent lists are kept by the power of two below their vertex capacity; larger ones are left to the collector.
    private const int Sizes = 11;
    private const int KeptOfEachSize = 32;

    // A mesh takes lists of at most four times the capacity it needs, so that a small one does not hold on to a large one.
    private const int LargerSizesTried = 2;

    private static readonly Stack<CanvasGeometry>[] lent = KeptUntilSceneChange();

    public readonly List<CanvasVertex> Vertices;
    public readonly List<int> Indices;
    public readonly List<IndexRange> SubMeshes = [];
    public readonly List<Material?> Materials = [];

    private CanvasGeometry(int vertices, int indices)
    {
        Vertices = new List<CanvasVertex>(vertices);
        Indices = new List<int>(indices);
    }

    private CanvasGeometry(CanvasGeometry like)
        : this(like.Vertices.Capacity, like.Indices.Capacity)
    {
        SubMeshes.Capacity = like.SubMeshes.Capacity;
        Materials.Capacity = like.Materials.Capacity;
    }

    /// <summary>Lists that hold at least this many vertices and indices without growing: lent ones if there are any.</summary>
    public static CanvasGeometry Take(int vertices, int indices)
    {
        int size = SizeOf(vertices, roundUp: true);
        for (int i = size; i < Math.Min(size + LargerSizesTried + 1, Sizes); i++)
        {
            if (lent[i].TryPop(out CanvasGeometry? geometry))
            {
                geometry.Reserve(vertices, indices);
                return geometry;
            }
        }

        return new CanvasGeometry(RoundUp(vertices), RoundUp(indices));
    }

    /// <summary>Makes sure that lists as large as these wait for at least so many renderers, making the ones that are missing.</summary>
    public static void KeepSpares(CanvasGeometry like, int count)
    {
        int size = SizeOf(like.Vertices.Capacity, roundUp: false);
        if (size >= Sizes)
            return;

        for (int i = lent[size].Count; i < Math.Min(count, KeptOfEachSize); i++)
            lent[size].Push(new CanvasGeometry(like));
    }

    /// <summary>Room for this many vertices and indices, in powers of two, so that lists of one size are kept together.</summary>
    public void Reserve(int vertices, int indices)
    {
        if (Vertices.Capacity < vertices)
            Vertices.Capacity = RoundUp(vertices);
        if (Indices.Capacity < indices)
            Indices.Capacity = RoundUp(indices);
    }

    /// <summary>Empties the lists and keeps them for the next <see cref="Take"/>.</summary>
    public void Lend()
    {
        Vertices.Clear();
        Indices.Clear();
        SubMeshes.Clear();
        Materials.Clear();
        int size = SizeOf(Vertices.Capacity, roundUp: false);
        if (size < Sizes && lent[size].Count < KeptOfEachSize)
            lent[size].Push(this);
    }

    // The lists wait for the renderers of the scene's panels. Kept across scenes, each size would fill a little more at every
    // change with those of panels long closed, towards some 2 MB in all, and keep them for as long as the game runs.
    private static Stack<CanvasGeometry>[] KeptUntilSceneChange()
    {
        Stack<CanvasGeometry>[] kept = [.. Enumerable.Range(0, Sizes).Select(_ => new Stack<CanvasGeometry>())];
        Scenes.Unloaded += () => Array.ForEach(kept, size => size.Clear());
        return kept;
    }

    private static int RoundUp(int count) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 1));

    private static int SizeOf(int vertices, bool roundUp)
    {
        uint count = (uint)Math.Max(vertices, 1);
        return BitOperations.Log2(roundUp ? BitOperations.RoundUpToPowerOf2(count) : count);
    }
}
