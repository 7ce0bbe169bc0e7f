/*
 * Cuts a graphic's finished quads down to the band between _left and _right, given as shares of
 * the graphic's whole width. SetValues stores the shares and marks the graphic dirty, and
 * ModifyVertices then edits the vertices in place, from graphicVertexId to the end. ClipQuad moves
 * the corners and the texture coordinates together, so the picture is cut and not squeezed.
 */
namespace fast_ui;

/// <summary>A progress bar: shows only a horizontal band of its node's graphic, without stretching the picture.</summary>
public class ClipSlider : UIComp, IVertexModify
{
    // The corners of a quad, in the order that graphics write them.
    private const int LowerLeft = 0;
    private const int UpperLeft = 1;
    private const int UpperRight = 2;
    private const int LowerRight = 3;
    private const int QuadSize = 4;

    public float _left = 0.2f;
    public float _right = 0.7f;

    public float Value
    {
        get => _right;
        set => SetValues(0, value);
    }

    public void SetValues(float left, float right)
    {
        if (left != _left || right != _right)
        {
            _left = left;
            _right = right;
            SetGraphicDirty();
        }
    }

    public void ModifyVertices(VertexHelper vh)
    {
        int first = vh.graphicVertexId;
        int end = vh.currentVertexCount;
        if (first == end || (_left <= 0 && _right >= 1))
        {
            return;
        }

        // Written so that a share of 0 / 0 draws nothing too.
        float right = Math.Max(_right, _left);
        if (!(_left < 1 && right > 0))
        {
            vh.ClearCurrent();
            return;
        }

        List<Vector3> positions = vh.GetPosList();
        // The full width runs from the first quad's left edge to the last quad's right edge, and
        // is read before any corner moves.
        float x0 = positions[first].X;
        float x1 = positions[end - QuadSize + UpperRight].X;
        for (int quad = first; quad < end; quad += QuadSize)
        {
            ClipQuad(positions, vh.GetUVList(), quad, Maths.Lerp(x0, x1, _left), Maths.Lerp(x0, x1, right));
        }
    }

    private static void ClipQuad(List<Vector3> positions, List<Vector2> uvs, int quad, float bandLeft, float bandRight)
    {
        float left = positions[quad + LowerLeft].X;
        float right = positions[quad + UpperRight].X;
        if (bandRight <= left || bandLeft >= right)
        {
            // A quad outside the band collapses to a point, which draws nothing and keeps the
            // vertex count.
            positions[quad + UpperLeft] = positions[quad + UpperRight] = positions[quad + LowerRight] = positions[quad + LowerLeft];
            return;
        }

        float uLeft = uvs[quad + LowerLeft].X;
        float uRight = uvs[quad + UpperRight].X;
        for (int i = quad; i < quad + QuadSize; i++)
        {
            float x = Math.Min(Math.Max(positions[i].X, bandLeft), bandRight);
            if (x != positions[i].X)
            {
                positions[i] = positions[i] with { X = x };
                // For a quad from 0 to 100 with u from 0.2 to 0.6, a band ending at 25 gives u 0.3
                // there.
                uvs[i] = uvs[i] with { X = Maths.Lerp(uLeft, uRight, (x - left) / (right - left)) };
            }
        }
    }
}
