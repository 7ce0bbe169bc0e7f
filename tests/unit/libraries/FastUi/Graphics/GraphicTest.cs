using fast_ui;

namespace Vorl.Tests.Libraries;

/// <summary>Puts graphics on a board and reads back the quads they made.</summary>
public abstract class GraphicTest : ClientTest
{
    protected GraphicTest()
    {
        Board = new DrawingBoard();
    }

    protected DrawingBoard Board { get; }

    public override void Dispose()
    {
        Board.Dispose();
        base.Dispose();
    }

    /// <summary>The corners of each quad of a sub-mesh, in drawing order.</summary>
    protected static List<CanvasVertex[]> Quads(UINode node, int subMesh = 0) => subMesh >= node.cr.SubMeshCount
        ? []
        : [.. node.cr.GetTriangles(subMesh).ToArray().Chunk(6).Select(quad => node.cr.Vertices.Slice(quad[0], 4).ToArray())];

    protected static Rect AreaOf(CanvasVertex[] quad) => Around(quad.Select(corner => corner.Position.XY));

    protected static Rect UvOf(CanvasVertex[] quad) => Around(quad.Select(corner => corner.Uv));

    /// <summary>Draws a node whose own space has its lower left corner at the origin.</summary>
    protected UINode Draw(float width, float height, params UIComp[] comps)
    {
        var node = Board.Add(new Rect(0, 0, width, height), comps);
        (node.rt.Pivot, node.rt.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
        Frame();
        return node;
    }

    private static Rect Around(IEnumerable<Vector2> points)
    {
        var rounded = points.Select(point => Vector2.Round(point * 1024) / 1024).ToList();
        return new Rect(rounded.Aggregate(Vector2.Min), rounded.Aggregate(Vector2.Max) - rounded.Aggregate(Vector2.Min));
    }
}
