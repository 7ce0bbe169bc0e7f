using System.Runtime.InteropServices;

namespace fast_ui;

// A Vector4 that stands for a rectangle holds its left, bottom, right and top edge.
public sealed partial class VertexHelper
{
    internal const int QuadVertices = 4;

    private const int QuadIndices = 6;
    private const float FadeoutCurve = 0.45f;

    public void AddTriangleQuad(int vid) => AddQuadIndices(_cur_tris, vid);

    public void AddQuad(Vector4 rc, Vector4 uv, Color32 color) =>
        AddQuad(
            [new(rc.X, rc.Y), new(rc.X, rc.W), new(rc.Z, rc.W), new(rc.Z, rc.Y)],
            [new(uv.X, uv.Y), new(uv.X, uv.W), new(uv.Z, uv.W), new(uv.Z, uv.Y)],
            color);

    public void AddQuad(Vector4 rc, Vector4 uv, in Matrix4x4 mat, Color32 color)
    {
        AddQuad(rc, uv, color);
        foreach (ref var position in CollectionsMarshal.AsSpan(_poss)[^QuadVertices..])
        {
            position = Vector3.Transform(position - _offset, mat) + _offset;
        }
    }

    public void AddQuad(Rect rc, Vector4 uv, Color32 color) => AddQuad(Edges(rc), uv, color);

    public void AddQuad(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color32 color)
    {
        AddTriangleQuad(_poss.Count);
        for (int i = 0; i < QuadVertices; i++)
        {
            AddVert(new Vector3(corners[i], 0), color, uvs[i]);
        }
    }

    public void AddQuad(ReadOnlySpan<CanvasVertex> verts, int idx)
    {
        AddTriangleQuad(_poss.Count);
        foreach (ref readonly var vertex in verts.Slice(idx, QuadVertices))
        {
            AddVert(vertex);
        }
    }

    /// <summary>Adds the quads whose first vertex is not fully transparent.</summary>
    public void AddQuadList(ReadOnlySpan<CanvasVertex> verts, int vert_size)
    {
        for (int idx = 0; idx < vert_size; idx += QuadVertices)
        {
            if (verts[idx].Color.A != 0)
            {
                AddQuad(verts, idx);
            }
        }
    }

    public void AddQuadList(ReadOnlySpan<Rect> rects, int rc_num, Vector4 uv, Color32 color)
    {
        foreach (var rect in rects[..rc_num])
        {
            AddQuad(rect, uv, color);
        }
    }

    /// <summary>Gives each of the current graphic's quads one colour for its first two vertices and one for the others.</summary>
    public void SetGradient(Color32 c1, Color32 c2)
    {
        for (int i = _graphic_vertex_id; i + QuadVertices <= _colors.Count; i += QuadVertices)
        {
            _colors[i] = _colors[i + 1] = c1;
            _colors[i + 2] = _colors[i + 3] = c2;
        }
    }

    /// <summary>Fades the last glyph quads out from left to right.</summary>
    public void Fadeout(int num_quads)
    {
        int first = _poss.Count - QuadVertices * num_quads;
        float left = _poss[first].X;
        float width = _poss[^3].X - left;
        if (width <= 0)
        {
            return;
        }

        var colors = CollectionsMarshal.AsSpan(_colors);
        for (int i = first; i < colors.Length; i++)
        {
            float faded = MathF.Pow(Math.Clamp((_poss[i].X - left) / width, 0, 1), FadeoutCurve);
            colors[i].A = (byte)(colors[i].A * (1 - faded));
        }
    }

    /// <summary>Appends a shifted and recoloured copy of a range of vertices.</summary>
    public void DulicateVerties(int start, int end, Color32 color, Vector3 off)
    {
        for (int i = start; i < end; i++)
        {
            _poss.Add(_poss[i] + off);
            _colors.Add(color);
            _uv0s.Add(_uv0s[i]);
        }
    }

    /// <summary>Adds the triangles for copies made by <see cref="DulicateVerties"/>, to be drawn beneath the current graphic.</summary>
    public void DuplicateTriangles(int start, int end, int times)
    {
        int quads = (end - start) / QuadVertices;
        var copies = s_index_pool.Get();
        for (int k = 0; k < quads * times; k++)
        {
            AddQuadIndices(copies, end + QuadVertices * k);
        }

        _cur_tris.InsertRange(_cur_tris.Count - quads * QuadIndices, copies);
        s_index_pool.Release(ref copies);
    }

    internal static Vector4 Edges(Rect rect) => new(rect.XMin, rect.YMin, rect.XMax, rect.YMax);

    private static void AddQuadIndices(List<int> indices, int first) =>
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
}
