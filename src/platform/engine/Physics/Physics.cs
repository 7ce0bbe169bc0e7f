namespace Vorl.Engine;

/// <summary>Ray casts against the active colliders. A ray that starts inside a box or a ball does not hit it.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    internal static readonly List<Collider> Colliders = [];

    static Physics() => Stage.Join(FramePhase.Contacts, TriggerContacts.Step);

    /// <summary>The nearest hit on the layers of a mask.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        bool found = false;
        foreach (Collider collider in Colliders)
        {
            if (IsIn(collider, layerMask) && collider.Raycast(ray, out RayHit nearer, maxDistance))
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
        foreach (Collider collider in Colliders)
        {
            if (!IsIn(collider, layerMask) || !collider.Raycast(ray, out RayHit hit, maxDistance))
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

    private static bool IsIn(Collider collider, int layerMask) => (layerMask & (1 << collider.SceneObject.Layer)) != 0;
}
