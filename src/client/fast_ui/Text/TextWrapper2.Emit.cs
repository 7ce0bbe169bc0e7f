/*
 * Copies the laid-out glyphs of a label into its vertex store, turning the generator's pixels into
 * canvas units. FillVBO has Build bring the layout to its anchor state, maps each character to its
 * first vertex, then emits line by line. The map is static and shared between labels, so it must
 * be rebuilt before a label's lines are emitted.
 */
namespace fast_ui;

public sealed partial class TextWrapper2
{
    private const int FadedQuads = 3;
    private const int NoVertex = -1;

    /// <summary>The first vertex of each character of the label that is being emitted.</summary>
    private static int[] s_char2vertex = [];

    /// <summary>Adds the glyph quads to the store, in units.</summary>
    public void FillVBO(VertexHelper vh)
    {
        Build(nameof(FillVBO), BuildState.Anchor);
        ForgetRichTextPoss();
        if (_state != BuildState.Anchor)
        {
            return;
        }

        BuildCharToVertexMap();
        if (_rt_info != null)
        {
            SaveRichTextPoss();
        }

        var offset = _target.GetPixelAdjustedOffset() * unit2pixel;
        foreach (var line in _line_list_wrap)
        {
            int quads = EmitLine(vh, line, offset);
            if (line.next_is_over)
            {
                // Lines after the last fitting one are not drawn; if it has only two quads, both
                // fade.
                if (quads > 0)
                {
                    vh.Fadeout(Math.Min(FadedQuads, quads));
                }

                return;
            }
        }
    }

    private void BuildCharToVertexMap()
    {
        if (s_char2vertex.Length < _used_text.Length)
        {
            s_char2vertex = new int[_used_text.Length * 2];
        }

        // Characters without a quad take up no vertices: for quad, none, quad the map reads 0, -1,
        // 4.
        int vertices = 0;
        for (int i = 0; i < _used_text.Length; i++)
        {
            bool hasQuad = TextGenerator.HasQuad(_used_text[i], _tg.Chars[i].Width);
            s_char2vertex[i] = hasQuad ? vertices : NoVertex;
            vertices += hasQuad ? VertexHelper.QuadVertices : 0;
        }

        if (vertices != _tg.Vertices.Length)
        {
            Log.LogError("BuildCharToVertexMap, erro!");
        }
    }

    /// <summary>
    /// A count that disagrees with the generator's is only logged, so an index past its vertices
    /// becomes NoVertex here and EmitLine skips the glyph.
    /// </summary>
    private int GetVertexIndex(int index) => s_char2vertex[index] < _tg.Vertices.Length ? s_char2vertex[index] : NoVertex;

    /// <summary>Returns the number of quads added.</summary>
    private int EmitLine(VertexHelper vh, MyLineInfo line, Vector2 offset)
    {
        Span<CanvasVertex> quad = stackalloc CanvasVertex[VertexHelper.QuadVertices];
        int quads = 0;
        for (int i = line.char_start; i < line.char_end; i++)
        {
            int first = GetVertexIndex(i);
            if (_tg.Chars[i].Width <= NoWidth || first == NoVertex || _tg.Vertices[first].Color.A == 0)
            {
                continue;
            }

            var shift = new Vector3(offset.X + line.char_offx + FaceShift(line, i), offset.Y + line.char_offy, 0);
            // Shifting a copy leaves the generator's vertices as they were, so a later fill of the
            // same layout starts from the same positions.
            _tg.Vertices.Slice(first, quad.Length).CopyTo(quad);
            foreach (ref var vertex in quad)
            {
                vertex.Position = (vertex.Position + shift) / unit2pixel;
            }

            vh.AddQuad(quad, 0);
            quads++;
        }

        return quads;
    }
}
