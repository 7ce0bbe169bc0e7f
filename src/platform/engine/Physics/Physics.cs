namespace Vorl.Engine;

/// <summary>Ray casts against the active colliders. A ray that starts inside a box or a ball does not hit it.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    internal static readonly List<Collider> Colliders = [];

    // The layer of each collider, as its bit of a mask, in the order of the list. Every ray cast asked each collider in the scene for
    // its node's layer, and in a crowd each step's look for the ground under it went past some hundreds of hit boxes: a cost that
    // grew with the square of the crowd.
    private static int[] s_layerBits = [];
    private static int s_collidersChanged;
    private static (int Colliders, int Layers) s_bitsReadAt = (-1, -1);

    static Physics() => Stage.Join(FramePhase.Contacts, TriggerContacts.Step);

    /// <summary>The nearest hit on the layers of a mask.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        bool found = false;
        ReadOnlySpan<int> layers = LayerBits();
        for (int i = 0; i < layers.Length; i++)
        {
            if ((layerMask & layers[i]) != 0 && Colliders[i].Raycast(ray, out RayHit nearer, maxDistance))
                (hit, maxDistance, found) = (nearer, nearer.Distance, true);
        }

        return found;
    }

    /// <summary>One hit for every collider on the way, nearest first.</summary>
    public static RayHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new RayHit[Colliders.Count];
        return hits[..RaycastAll(ray, hits, maxDistance, layerMask)];
    }

    /// <summary>Fills a buffer with as many of the nearest hits as fit, nearest first, and says how many. Allocates nothing.</summary>
    public static int RaycastAll(Ray ray, Span<RayHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        int count = 0;
        ReadOnlySpan<int> layers = LayerBits();
        for (int i = 0; i < layers.Length; i++)
        {
            if ((layerMask & layers[i]) == 0 || !Colliders[i].Raycast(ray, out RayHit hit, maxDistance))
                continue;

            int place = count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance)
                place--;

            if (place < hits.Length)
            {
                count = Math.Min(count + 1, hits.Length);
                hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
                hits[place] = hit;
            }
        }

        return count;
    }

    internal static void Add(Collider collider)
    {
        Colliders.Add(collider);
        s_collidersChanged++;
    }

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        s_collidersChanged++;
    }

    /// <summary>The bit of each collider's layer, read again after any collider or any object's layer has changed.</summary>
    private static ReadOnlySpan<int> LayerBits()
    {
        if (s_bitsReadAt != (s_collidersChanged, SceneObject.LayerChanges))
        {
            if (s_layerBits.Length < Colliders.Count)
                s_layerBits = new int[Math.Max(Colliders.Count, s_layerBits.Length * 2)];
            for (int i = 0; i < Colliders.Count; i++)
                s_layerBits[i] = 1 << Colliders[i].SceneObject.Layer;
            s_bitsReadAt = (s_collidersChanged, SceneObject.LayerChanges);
        }

        return s_layerBits.AsSpan(0, Colliders.Count);
    }
}
