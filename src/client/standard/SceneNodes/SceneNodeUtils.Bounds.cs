public static partial class SceneNodeUtils
{
    public static Body AddRigidbody(SceneObject node) => node.GetOrAddComponent<Body>();

    /// <summary>A box that stands on the node's origin.</summary>
    public static BoxCollider SetBoxCollider(SceneObject node, Vector3 size) => PutBox(node, new Vector3(0, size.Y * 0.5f, 0), size);

    public static void CopyBoxCollider(SceneObject from, SceneObject to)
    {
        if (from.GetComponent<BoxCollider>() is { } box)
            PutBox(to, box.Center, box.Size);
    }

    /// <summary>Enables the box colliders that the subtree already has.</summary>
    public static void SetBoxColliderRecursively(SceneObject node)
    {
        foreach (BoxCollider box in GetCompArray<BoxCollider>(node, true))
            box.Enabled = true;
    }

    public static void DestroyCollider(SceneObject node)
    {
        foreach (Collider collider in GetCompArray<Collider>(node, false))
            EngineObject.Destroy(collider);
    }

    public static void DestroyComponent(SceneObject node, Type type) => EngineObject.DestroyNow(node.GetComponent(type));

    public static Bounds GetColliderBounds(SceneObject node)
    {
        var bounds = new Bounds(node.Transform.Position, Vector3.Zero);
        foreach (Collider collider in GetCompArray<Collider>(node, false))
            bounds.Enclose(collider.Bounds);
        return bounds;
    }

    public static Bounds GetFirstColliderBounds(SceneObject node) => node.GetComponentInChildren<Collider>()?.Bounds ?? UnitBoxAt(node);

    /// <summary>Never smaller than a unit box round the node. With a scratch list it allocates nothing.</summary>
    public static Bounds GetRenderBounds(SceneObject node, bool includeInactive, List<Renderer> tmp_list = null)
    {
        Bounds bounds = UnitBoxAt(node);
        foreach (Renderer renderer in CollectWithOwn(node, includeInactive, tmp_list ?? []))
            bounds.Enclose(renderer.Bounds);
        return bounds;
    }

    public static bool IsBoundsIntersects(Bounds clip, SceneObject node, bool includeInactive, List<Renderer> tmp_list)
    {
        foreach (Renderer renderer in CollectWithOwn(node, includeInactive, tmp_list))
        {
            if (renderer.Bounds.Intersects(clip))
                return true;
        }
        return false;
    }

    /// <summary>The heading of a direction on the ground, from -90 to 270 degrees: 0 for +z, 90 for +x.</summary>
    public static float GetRotateY(Vector3 forward)
    {
        // Subtracting from zero, unlike negating, never gives -0, which would turn due west into -90.
        return MathF.Atan2(0 - forward.Z, forward.X) * Maths.RadToDeg + 90;
    }

    /// <summary>The id of the nearest transform on the way up that has one, followed by "|" and the name if that is an ancestor.</summary>
    public static string GetLightmapKey(Renderer renderer, Dictionary<Transform, int> t_ids)
    {
        for (Transform t = renderer.Transform; t != null; t = t.Parent)
        {
            if (t_ids.TryGetValue(t, out int id))
                return t == renderer.Transform ? id.ToString() : $"{id}|{renderer.Name}";
        }
        return null;
    }

    private static Bounds UnitBoxAt(SceneObject node) => new(node.Transform.Position, Vector3.One);

    private static BoxCollider PutBox(SceneObject node, Vector3 center, Vector3 size)
    {
        AddRigidbody(node);
        BoxCollider box = node.GetOrAddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return box;
    }
}
