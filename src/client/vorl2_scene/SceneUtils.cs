namespace vorl_scene;

/// <summary>Finds the ground under things and stands them on it.</summary>
public static class SceneUtils
{
    private const float RayStart = 500;
    private const float RayLength = 1000;
    private const float NoGround = -100;
    private const float VertexLift = 0.3f;
    private const float MaxTiltDegrees = 30;

    /// <summary>The ground's normal at the latest height query; straight up after a miss.</summary>
    public static Vector3 LastNormal;

    /// <summary>-100 where there is no ground.</summary>
    public static float GetHeight(float x, float z, int mask = ObjLayerMask.Terrain)
    {
        bool found = Physics.Raycast(new Ray(new Vector3(x, RayStart, z), Vector3.Down), out RayHit hit, RayLength, mask);
        LastNormal = found ? hit.Normal : Vector3.Up;
        return found ? hit.Point.Y : NoGround;
    }

    public static float GetHeight(Vector3 pos) => GetHeight(pos.X, pos.Z);

    public static float GetHeightForCoverSkill(float x, float z) => GetHeight(x, z, ObjLayerMask.Terrain | ObjLayerMask.Tree);

    /// <summary>Puts each point a little above the ground.</summary>
    public static void UpdateHeight(Vector3[] verts)
    {
        foreach (ref Vector3 vertex in verts.AsSpan())
            vertex = GetPos(vertex, VertexLift);
    }

    public static void UpdateHeight(Transform t) => t.Position = GetPos(t.Position);

    public static Vector3 GetPos(float x, float z, float add_height = 0) => new(x, GetHeight(x, z) + add_height, z);

    public static Vector3 GetPos(Vector3 pos, float add_height = 0) => GetPos(pos.X, pos.Z, add_height);

    /// <summary>Stands a node on the ground, and tilts it with the slope while it keeps its heading.</summary>
    public static void AlignTerrain(Transform t, bool align_pos, bool align_rot)
    {
        Vector3 ground = GetPos(t.Position);
        if (align_pos)
            t.Position = ground;
        if (!align_rot)
            return;

        Vector3 up = LimitAlignTerrainNormal(LastNormal);
        t.Rotation = Quaternion.LookAlong(Vector3.Cross(Vector3.Cross(up, t.Forward), up), up);
    }

    public static void AlignTerrain(Transform[] arr, bool align_pos, bool align_rot)
    {
        foreach (Transform t in arr ?? [])
            AlignTerrain(t, align_pos, align_rot);
    }

    public static Vector3 LimitAlignTerrainNormal(Vector3 normal) =>
        Maths.RotateTowards(Quaternion.Identity, Quaternion.Between(Vector3.Up, normal), MaxTiltDegrees) * Vector3.Up;

    /// <summary>The sizes have no effect.</summary>
    public static void World2Local(RectTransform rt, Vector3 world_pos, Vector3 world_size, out Vector3 rt_pos, Vector2 rt_size) =>
        rt_pos = TransformUtils.World2Local(rt.Transform, world_pos) with { Z = 0 };

    /// <summary>Binds a scenery material to the copy of its shader that the game has loaded.</summary>
    public static void FixShader(Material mat)
    {
        string name = mat.Shader.Name;
        if (!name.StartsWith("vorl_scene/", StringComparison.Ordinal))
            return;

        if (Shader.Find(name) is { } loaded)
            mat.Shader = loaded;
        else
            EngineLog.Error($"FixShader, 找不到 sdr:{name}");
    }

    public static IEnumerable<T> GetComponentsInScene<T>(bool includeInactive) where T : class
    {
        List<T> found = ListPool<T>.GetStatic();
        foreach (SceneObject root in SceneNodeRoot.RootObjects)
        {
            found.Clear();
            root.GetComponentsInChildren(found, includeInactive);
            foreach (T component in found)
                yield return component;
        }
        found.ReleaseStatic();
    }
}
