using vorl_scene;

public static partial class WeatherUtils
{
    /// <summary>Cuts the object's mesh down to a square, given both by its centre and half side and by its corners in order.</summary>
    public static void GenNewMeshCutByRect(SceneObject go_mesh, Vector3 center_pos, Vector3[] rect, float max_dist)
    {
        Mesh mesh = go_mesh.GetComponent<MeshRenderer>().Mesh;
        Vector3[] vertices = [.. mesh.Positions.Span];
        var cut = new SquareCut(center_pos, rect, max_dist);
        foreach (int[] corners in mesh.Indices.ToArray().Chunk(3))
        {
            if (GetTrigAnticlockwiseVList(vertices[corners[0]], vertices[corners[1]], vertices[corners[2]]) is [var a, var b, var c])
                cut.AddTriangle(a, b, c);
        }
        Fill(mesh, cut.Vertices, cut.Triangles);
    }

    /// <summary>An object with the triangles that reach within a distance of a point (0: all); null when there are none.</summary>
    public static SceneObject CreateSubMeshGo(Vector3[] vertices, int[] triangles, Quaternion rotation, Vector3 target_local_pos,
        float max_dist, bool is_manual_release) => CutOut(vertices, Triples(triangles), target_local_pos, max_dist, is_manual_release);

    /// <inheritdoc cref="CreateSubMeshGo(Vector3[], int[], Quaternion, Vector3, float, bool)"/>
    public static SceneObject CreateSubMeshGo(Vector3[] vertices, List<ushort[]> triangles, Quaternion rotation, Vector3 target_local_pos,
        float max_dist, bool is_manual_release)
    {
        IEnumerable<(int, int, int)> all = triangles.SelectMany(indices => Triples(indices.Select(index => (int)index))).Distinct();
        return CutOut(vertices, all, target_local_pos, max_dist, is_manual_release);
    }

    /// <summary>An object of the ground's layer that holds the mesh and does not draw it.</summary>
    public static SceneObject CreateSubMeshGo(List<int> sub_triangles, List<Vector3> sub_vertices, bool is_manual_release)
    {
        var mesh = new Mesh { Name = "terrain_sub_mesh" };
        Fill(mesh, sub_vertices, sub_triangles);
        var holder = new SceneObject("terrain_sub_mesh_go") { Layer = ObjLayer.Terrain };
        var renderer = holder.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Enabled) = (mesh, false);
        return holder;
    }

    /// <summary>Shows lists of triangles for debugging, with a node at each vertex. The lists are renumbered in place.</summary>
    public static void CreateMeshForTest(Transform root, Vector3[] vertices, List<List<int>> triangles_list)
    {
        foreach (List<int> triangles in triangles_list)
        {
            List<Vector3> used = Compact(vertices, triangles);
            SceneObject holder = CreateSubMeshGo(triangles, used, false);
            holder.Transform.SetParent(root, keepWorldPose: false);
            var renderer = holder.GetComponent<MeshRenderer>();
            (renderer.Material, renderer.Enabled) = (new Material(Shader.Find("vorl/Point-Light-Tex")), true);
            foreach (Vector3 vertex in used)
                holder.CreateChild("vertex").Transform.LocalPosition = vertex;
        }
    }

    private static IEnumerable<(int A, int B, int C)> Triples(IEnumerable<int> indices) => indices.Chunk(3).Select(t => (t[0], t[1], t[2]));

    private static SceneObject CutOut(Vector3[] vertices, IEnumerable<(int A, int B, int C)> triangles, Vector3 target, float max_dist,
        bool is_manual_release)
    {
        var measured = triangles.Select(t => (Corners: t, Distance: EdgeDistance(vertices[t.A], vertices[t.B], vertices[t.C]))).ToList();
        var kept = measured.FindAll(t => max_dist == 0f || t.Distance <= max_dist * max_dist);
        if (kept.Count == 0 && measured.Count > 0)
        {
            // Deep inside a large triangle no edge is near; the nearest edge then belongs to it, and perhaps to a neighbour.
            float nearest = measured.Min(t => t.Distance);
            kept.AddRange(measured
                .Where(t => t.Distance == nearest && IsInTrig(vertices[t.Corners.A], vertices[t.Corners.B], vertices[t.Corners.C], target))
                .Take(1));
        }

        List<int> indices = [.. kept.SelectMany(t => new[] { t.Corners.A, t.Corners.B, t.Corners.C })];
        return indices.Count == 0 ? null : CreateSubMeshGo(indices, Compact(vertices, indices), is_manual_release);

        float EdgeDistance(Vector3 a, Vector3 b, Vector3 c) => MathF.Min(MathUtils.PointToSegDistSqr(a, b, target),
            MathF.Min(MathUtils.PointToSegDistSqr(b, c, target), MathUtils.PointToSegDistSqr(c, a, target)));
    }

    /// <summary>The vertices that the triangles use, in their old order; the triangles are renumbered to them.</summary>
    private static List<Vector3> Compact(Vector3[] vertices, List<int> triangles)
    {
        List<int> used = [.. triangles.Distinct().Order()];
        for (int i = 0; i < triangles.Count; i++)
            triangles[i] = used.BinarySearch(triangles[i]);
        return used.ConvertAll(index => vertices[index]);
    }

    private static void Fill(Mesh mesh, List<Vector3> vertices, List<int> triangles)
    {
        mesh.Clear();
        mesh.Positions.Set(vertices);
        mesh.Uvs.Set(new Vector2[vertices.Count]);
        mesh.SetTriangles(triangles);
    }

    /// <summary>Collects the parts of anticlockwise triangles that lie in a square.</summary>
    private sealed class SquareCut(Vector3 center, Vector3[] rect, float halfSide)
    {
        // Two triangles that share an edge have to cut it at the very same points.
        private readonly Dictionary<(Vector3, Vector3), (Vector3 Point, int Side)[]> crossings = [];
        private readonly List<Vector3> outline = [];

        public List<Vector3> Vertices { get; } = [];

        public List<int> Triangles { get; } = [];

        public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
        {
            outline.Clear();
            GenNewVets(a, b, c);
            GenNewVets(b, c, a);
            GenNewVets(c, a, b);
            if (outline.Count == 0)
                outline.AddRange(rect.Where(corner => IsInTrig(a, b, c, corner)));
            GenNewTriangles();
        }

        private void GenNewVets(Vector3 v1, Vector3 v2, Vector3 other)
        {
            bool in1 = IsInRect(center, halfSide, v1);
            bool in2 = IsInRect(center, halfSide, v2);
            if (in1 && !outline.Contains(v1))
                outline.Add(v1);

            (Vector3 Point, int Side)[] found = in1 && in2 ? [] : [.. Crossings(v1, v2).OrderBy(cut => MathUtils.Distance2D_Sq(v1, cut.Point))];
            outline.AddRange(found.Select(cut => cut.Point));
            if (found.Length > 0 && !in2)
            {
                IEnumerable<Vector3> cornersAhead = Enumerable.Range(found[^1].Side, Sides).Select(index => rect[index % Sides]);
                outline.AddRange(cornersAhead.TakeWhile(corner => IsInTrig(v1, v2, other, corner)));
            }
            if (in2 && !outline.Contains(v2))
                outline.Add(v2);
        }

        private (Vector3 Point, int Side)[] Crossings(Vector3 v1, Vector3 v2)
        {
            if (crossings.TryGetValue((v2, v1), out (Vector3, int)[] known))
                return known;

            List<Vector3> points = GetCrossPointsForRect(rect[0], rect[1], rect[2], rect[3], v1, v2, out List<int> sides, out _);
            return crossings[(v1, v2)] = [.. points.Zip(sides).Take(2)];
        }

        private void GenNewTriangles()
        {
            List<int> indices = outline.ConvertAll(IndexOf);
            for (int i = indices.Count - 1; i >= 2; i--)
                Triangles.AddRange(indices[0], indices[i], indices[i - 1]);
        }

        private int IndexOf(Vector3 point)
        {
            if (!Vertices.Contains(point))
                Vertices.Add(point);
            return Vertices.IndexOf(point);
        }
    }
}
