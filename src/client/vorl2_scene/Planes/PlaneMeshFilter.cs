/// <summary>
/// One mesh of many independent quads ("planes"). Edits touch only arrays; a channel is uploaded once it is needed and has changed.
/// </summary>
public partial class PlaneMeshFilter(string id)
{
    /// <summary>
    /// With 4 corners each, this makes 64000 vertices, which 16-bit indexes can still address.
    /// </summary>
    public const int MAX_PLANE = 16000;

    private const int Corners = 4;

    /// <summary>A new quad is collapsed and clear until it is given a place and a colour.</summary>
    public static Vector3 v0, v1, v2, v3;
    public static Color32 c0 = new(0, 0, 0, 0);
    public static Vector3 n0 = new(0, 0, -1);

    /// <summary>
    /// The same corner order as SetUVFlipY gives for the unit square, not that of SetUV.
    /// </summary>
    private static readonly Vector2[] DefaultUvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
    /// <summary>
    /// Two triangles that share the diagonal from corner 0 to 2; quad 3 becomes 12, 13, 14 and 12,
    /// 14, 15.
    /// </summary>
    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    private readonly string _id = id;
    private Mesh _mesh;
    private int _num_plane;
    private bool _need_bounds = true;
    /// <summary>
    /// A channel stays null until its Create method runs, and Extend reads that as "not in use".
    /// </summary>
    private Vector3[] _verts, _normals;
    private Vector2[] _uvs, _uvs1;
    private Color32[] _colors32;
    private Color[] _colors;
    private bool _verts_dirty, _uvs_dirty, _uvs1_dirty, _colors32_dirty, _colors_dirty, _normals_dirty;

    public int NumPlane => _num_plane;

    public bool Dirty => _verts_dirty || _uvs_dirty || _uvs1_dirty || _colors32_dirty || _colors_dirty || _normals_dirty;

    /// <summary>
    /// Rebuilds positions and triangles only. Other channels keep arrays of the old size until
    /// their Create methods run again, so call those afterwards, as Extend does.
    /// </summary>
    public void CreatePlanes(int num_plane, bool need_bounds)
    {
        if (num_plane > MAX_PLANE)
            throw new InvalidOperationException($"A plane mesh holds at most {MAX_PLANE} planes, not {num_plane}.");

        if (_mesh == null)
            _mesh = new Mesh { Name = $"pmf({_id})", IsDynamic = true };
        _mesh.Clear();
        (_num_plane, _need_bounds) = (num_plane, need_bounds);
        // ForEachPlane sizes its array by _num_plane, which therefore has to be set before this.
        _verts = ForEachPlane(v0, v1, v2, v3);
        UploadVertices(need_bounds);
        // Edits leave the triangles alone; a hidden quad keeps its indexes and is merely collapsed
        // or clear.
        _mesh.SetTriangles(
            [.. Enumerable.Range(0, num_plane).SelectMany(plane => QuadTriangles.Select(corner => plane * Corners + corner))]);
    }

    /// <summary>Gives a mesh whose quads have no place yet the box by which it is culled.</summary>
    public void CreateBounds(float x0, float x1, float y0, float y1, float z0, float z1)
    {
        // Borrows two corners of quad 0 as opposite corners of the box, so at least one quad must
        // exist and quad 0 must be placed afterwards. The box outlasts later uploads only if
        // CreatePlanes got need_bounds false.
        _verts[0] = new Vector3(x0, y0, z0);
        _verts[1] = new Vector3(x1, y1, z1);
        UploadVertices(updateBounds: true);
    }

    public void CreateBounds(float size) => CreateBounds(-size, size, -size, size, -size, size);

    public void CreateUVs() => _mesh.Uvs.Set(_uvs = ForEachPlane<Vector2>(DefaultUvs));

    public void CreateUVs1() => _mesh.Uvs2.Set(_uvs1 = ForEachPlane<Vector2>(DefaultUvs));

    public void CreateColors32() => _mesh.Colors.Set(_colors32 = ForEachPlane(c0));

    public void CreateColors()
    {
        _colors = ForEachPlane<Color>(c0);
        UploadColors();
    }

    public void CreateNormals() => CreateNormals(n0);

    public void CreateNormals(Vector3 normal) => _mesh.Normals.Set(_normals = ForEachPlane(normal));

    /// <summary>Makes room for more quads. When it has to, what the quads held is lost.</summary>
    public bool Extend(int num_plane)
    {
        // A request for 20000 is cut to 16000 rather than refused. False means that nothing was
        // rebuilt, even if the cap left less room than was asked for.
        num_plane = Math.Min(num_plane, MAX_PLANE);
        if (_num_plane >= num_plane)
            return false;

        CreatePlanes(num_plane, _need_bounds);
        if (_uvs != null)
            CreateUVs();
        if (_uvs1 != null)
            CreateUVs1();
        if (_colors32 != null)
            CreateColors32();
        if (_colors != null)
            CreateColors();
        // Normals restart from n0, whatever normal they were created with.
        if (_normals != null)
            CreateNormals();
        return true;
    }

    /// <summary>
    /// Hands out the live array, not a copy. Pass true before writing, or Submit may skip the
    /// change; fetch it again after each Submit or Extend, since the flag is then reset or the
    /// array replaced.
    /// </summary>
    public Vector3[] GetVerts(bool modify) => Open(_verts, ref _verts_dirty, modify);

    public Vector2[] GetUVs(bool modify) => Open(_uvs, ref _uvs_dirty, modify);

    public Vector2[] GetUVs1(bool modify) => Open(_uvs1, ref _uvs1_dirty, modify);

    public Color32[] GetColors32(bool modify) => Open(_colors32, ref _colors32_dirty, modify);

    public Color[] GetColors(bool modify) => Open(_colors, ref _colors_dirty, modify);

    public Vector3[] GetNormals(bool modify) => Open(_normals, ref _normals_dirty, modify);

    public void Submit()
    {
        if (_verts_dirty)
            UploadVertices(_need_bounds);
        if (_uvs_dirty)
            _mesh.Uvs.Set(_uvs);
        if (_uvs1_dirty)
            _mesh.Uvs2.Set(_uvs1);
        if (_colors32_dirty)
            _mesh.Colors.Set(_colors32);
        // Both colour channels end up in the mesh's one Colors, so when both are dirty this later
        // upload wins.
        if (_colors_dirty)
            UploadColors();
        if (_normals_dirty)
            _mesh.Normals.Set(_normals);
        _verts_dirty = _uvs_dirty = _uvs1_dirty = _colors32_dirty = _colors_dirty = _normals_dirty = false;
    }

    public Mesh GetMesh()
    {
        Submit();
        return _mesh;
    }

    /// <summary>
    /// Drops the mesh but keeps the arrays and the quad count, so CreatePlanes has to run before
    /// anything is uploaded again.
    /// </summary>
    public void Clear()
    {
        EngineObject.Destroy(_mesh);
        _mesh = null;
    }

    private static T[] Open<T>(T[] channel, ref bool dirty, bool modify)
    {
        dirty |= modify;
        return channel;
    }

    /// <summary>
    /// Repeats the pattern over all vertices: with four entries vertex 6 takes entry 2, and with
    /// one entry every corner gets the same value.
    /// </summary>
    private T[] ForEachPlane<T>(params ReadOnlySpan<T> pattern)
    {
        var values = new T[_num_plane * Corners];
        for (int i = 0; i < values.Length; i++)
            values[i] = pattern[i % pattern.Length];
        return values;
    }

    private void UploadVertices(bool updateBounds)
    {
        // Setting positions can change the mesh's bounds, so the former box is saved first and put
        // back when the caller wants to keep it.
        Bounds former = _mesh.Bounds;
        _mesh.Positions.Set(_verts);
        if (!updateBounds)
            _mesh.Bounds = former;
    }

    private void UploadColors()
    {
        // Converts each Color to Color32 on its way into the mesh, so _colors keeps its full
        // precision for further edits.
        Span<Color32> colors = _mesh.Colors.Edit(_colors.Length);
        for (int i = 0; i < colors.Length; i++)
            colors[i] = _colors[i];
    }
}
