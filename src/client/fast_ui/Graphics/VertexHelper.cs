/*
 * Gathers the geometry of one or more graphics and copies it into a mesh. A caller opens a
 * sub-mesh with BeginSubMesh, marks the start of a graphic with BeginGraphic, then adds vertices
 * and the triangles that index them; FillMesh writes out the result and Clear empties the store
 * for its next use. The sub-meshes' index lists come from a static pool and go back to it through
 * Truncate.
 */
using System.Runtime.InteropServices;

namespace fast_ui;

/// <summary>The vertices of one mesh in the making, in three parallel lists, and the triangle indices of each sub-mesh.</summary>
public sealed partial class VertexHelper : IClear
{
    /// <summary>The shared pool drops lists of 100 or more, and a sliced frame alone needs 54 indices: every rebuild would grow new ones.</summary>
    private const int MaxPooledIndices = 8192;

    private static readonly ListPool<int> s_index_pool = new("VertexHelper.s_index_pool", MaxPooledIndices);

    /// <summary>
    /// Entry i of these three lists describes vertex i, so whatever adds or removes entries in one
    /// must do the same in the others.
    /// </summary>
    private readonly List<Vector3> _poss = [];
    private readonly List<Color32> _colors = [];
    private readonly List<Vector2> _uv0s = [];
    private readonly List<List<int>> _sub_list = [];
    private List<int> _cur_tris;
    private int _graphic_vertex_id;
    private int _graphic_sub_count;
    private int _graphic_tri_count;
    private Vector3 _offset;

    public int currentVertexCount => _poss.Count;

    /// <summary>The first vertex of the current graphic.</summary>
    public int graphicVertexId => _graphic_vertex_id;

    public List<Vector3> GetPosList() => _poss;

    public List<Vector2> GetUVList() => _uv0s;

    public List<Color32> GetColorList() => _colors;

    public void Clear()
    {
        Truncate(0, 0);
        _graphic_vertex_id = _graphic_sub_count = _graphic_tri_count = 0;
        _offset = Vector3.Zero;
    }

    public void BeginSubMesh(DrawFlags flags)
    {
        _cur_tris = s_index_pool.Get();
        _sub_list.Add(_cur_tris);
    }

    public void BeginGraphic()
    {
        _graphic_vertex_id = _poss.Count;
        _graphic_sub_count = _sub_list.Count;
        _graphic_tri_count = _cur_tris?.Count ?? 0;
    }

    /// <summary>Drops what the current graphic added, for a modifier that makes its geometry anew.</summary>
    public void ClearCurrent()
    {
        // A graphic that begins at 8 vertices and 12 indices and adds one quad reaches 12 and 18;
        // this takes the store back to 8 and 12. Sub-meshes opened since BeginGraphic are
        // released, while the one open at that time is kept and only shortened.
        Truncate(_graphic_vertex_id, _graphic_sub_count);
        if (_cur_tris != null)
        {
            CollectionsMarshal.SetCount(_cur_tris, _graphic_tri_count);
        }
    }

    /// <summary>Sets what is added to the position of every new vertex.</summary>
    public void SetOffset(Vector3 offset) => _offset = offset;

    public void AddOffset(Vector3 add) => SetOffset(_offset + add);

    public void AddVert(Vector3 position, Color32 color, Vector2 uv)
    {
        // The offset is baked in here, so changing it later leaves earlier vertices where they
        // are.
        _poss.Add(position + _offset);
        _colors.Add(color);
        _uv0s.Add(uv);
    }

    public void AddVert(in CanvasVertex vertex) => AddVert(vertex.Position, vertex.Color, vertex.Uv);

    /// <summary>
    /// The indices count from the start of the whole store, not of the sub-mesh.
    /// </summary>
    public void AddTriangle(int a, int b, int c) => _cur_tris.AddRange(a, b, c);

    public void ExpandVertexCapacity(int add)
    {
        int count = _poss.Count + add;
        _poss.EnsureCapacity(count);
        _colors.EnsureCapacity(count);
        _uv0s.EnsureCapacity(count);
    }

    /// <summary>Appends another store's vertices and takes its sub-meshes over.</summary>
    public void AddOther(VertexHelper other)
    {
        foreach (var indices in other._sub_list)
        {
            foreach (ref int index in CollectionsMarshal.AsSpan(indices))
            {
                // With 8 vertices already here, the other store's index 2 becomes 10. This has to
                // come before the positions are appended below, which changes the count.
                index += _poss.Count;
            }
        }

        _sub_list.AddRange(other._sub_list);
        // The index lists now belong to this store; if the other one kept them, its Clear would
        // release them to the pool while they are in use here.
        other._sub_list.Clear();
        _poss.AddRange(other._poss);
        _colors.AddRange(other._colors);
        _uv0s.AddRange(other._uv0s);
    }

    public void FillMesh(Mesh mesh)
    {
        mesh.Clear();
        // Without a sub-mesh the mesh stays empty, even if vertices were added.
        if (_sub_list.Count == 0)
        {
            return;
        }

        mesh.Positions.Set(CollectionsMarshal.AsSpan(_poss));
        mesh.Colors.Set(CollectionsMarshal.AsSpan(_colors));
        mesh.Uvs.Set(CollectionsMarshal.AsSpan(_uv0s));
        for (int i = 0; i < _sub_list.Count; i++)
        {
            mesh.AddSubMesh(_sub_list[i]);
        }
    }

    public void Dump(EditorLog log)
    {
        for (int i = 0; i < _poss.Count; i++)
        {
            log.Append($"vertex {i}: {_poss[i]} {_colors[i]} {_uv0s[i]}\n");
        }

        for (int i = 0; i < _sub_list.Count; i++)
        {
            log.Append($"sub-mesh {i}: {string.Join(' ', _sub_list[i])}\n");
        }
    }

    private void Truncate(int vertices, int subMeshes)
    {
        CollectionsMarshal.SetCount(_poss, vertices);
        CollectionsMarshal.SetCount(_colors, vertices);
        CollectionsMarshal.SetCount(_uv0s, vertices);
        while (_sub_list.Count > subMeshes)
        {
            var indices = _sub_list[^1];
            s_index_pool.Release(ref indices);
            _sub_list.RemoveAt(_sub_list.Count - 1);
        }

        // Later triangles go into the last sub-mesh that remains; when none does, BeginSubMesh
        // must run before any are added.
        _cur_tris = subMeshes > 0 ? _sub_list[^1] : null;
    }
}
