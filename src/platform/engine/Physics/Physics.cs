using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>Ray casts against the active colliders. A ray that starts inside a box or a ball does not hit it.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    internal static readonly List<Collider> Colliders = [];

    // The layer of each collider, as its bit of a mask, in the order of the list. Every ray cast asked each collider in the scene for
    // its node's layer, and in a crowd each step's look for the ground under it went past some hundreds of hit boxes: a cost that
    // grew with the square of the crowd. A collider's is read as it joins, so that hit boxes coming and going leave the others'
    // objects unread; all are read again after the layer of an object with a listed collider has changed.
    private static readonly List<int> s_layerBits = [];

    // The places of the colliders on each layer, in the list's order, one layer after another: a look for the ground goes past its
    // few dozen pieces, not past every hit box in the crowd as well.
    private static int[] s_byLayer = [];
    private static readonly int[] s_layerStarts = new int[SceneObject.LayerCount + 1];
    private static int s_collidersChanged;
    private static int s_lastSerial;
    private static (int Colliders, int Layers) s_bitsReadAt = (-1, -1);

    static Physics() => Stage.Join(FramePhase.Contacts, TriggerContacts.Step);

    /// <summary>The serial given to the latest collider to join the list.</summary>
    internal static int LastSerial => s_lastSerial;

    /// <summary>The nearest hit on the layers of a mask.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        bool found = false;
        foreach (int i in OnLayers(layerMask))
        {
            if (Colliders[i].Raycast(ray, out RayHit nearer, maxDistance))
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
        foreach (int i in OnLayers(layerMask))
        {
            if (!Colliders[i].Raycast(ray, out RayHit hit, maxDistance))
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
        collider.Serial = ++s_lastSerial;
        collider.IsListed = true;
        Colliders.Add(collider);
        s_layerBits.Add(1 << collider.SceneObject.Layer);
        s_collidersChanged++;
    }

    internal static void Remove(Collider collider)
    {
        // Looked for by reference: asking each collider whether it equals this one read every collider of a crowd, not the list.
        int at = PlaceOf(collider);
        collider.IsListed = false;
        if (at >= 0)
        {
            Colliders.RemoveAt(at);
            s_layerBits.RemoveAt(at);
        }

        s_collidersChanged++;
    }

    private static int PlaceOf(Collider collider)
    {
        ReadOnlySpan<Collider> all = CollectionsMarshal.AsSpan(Colliders);
        for (int i = 0; i < all.Length; i++)
        {
            if (ReferenceEquals(all[i], collider))
                return i;
        }

        return -1;
    }

    /// <summary>The places in the list of the colliders on the mask's layers, in the list's order.</summary>
    private static LayerPlaces OnLayers(int layerMask)
    {
        ReadLayers();
        if (!BitOperations.IsPow2((uint)layerMask))
            return new LayerPlaces(CollectionsMarshal.AsSpan(s_layerBits), layerMask);

        int layer = BitOperations.Log2((uint)layerMask);
        return new LayerPlaces(s_byLayer.AsSpan(s_layerStarts[layer], s_layerStarts[layer + 1] - s_layerStarts[layer]));
    }

    /// <summary>Files the colliders by layer again after any has come or gone, reading every one's layer after one has changed.</summary>
    private static void ReadLayers()
    {
        if (s_bitsReadAt == (s_collidersChanged, SceneObject.LayerChanges))
            return;

        int layerChanges = SceneObject.LayerChanges;
        int count = Colliders.Count;
        if (s_byLayer.Length < count)
            s_byLayer = new int[Math.Max(count, s_byLayer.Length * 2)];

        Span<int> bits = CollectionsMarshal.AsSpan(s_layerBits);
        if (s_bitsReadAt.Layers != layerChanges)
        {
            for (int i = 0; i < count; i++)
                bits[i] = 1 << Colliders[i].SceneObject.Layer;
        }

        Array.Clear(s_layerStarts);
        for (int i = 0; i < count; i++)
            s_layerStarts[BitOperations.Log2((uint)bits[i]) + 1]++;

        for (int layer = 0; layer < SceneObject.LayerCount; layer++)
            s_layerStarts[layer + 1] += s_layerStarts[layer];

        Span<int> filling = stackalloc int[SceneObject.LayerCount];
        s_layerStarts.AsSpan(0, SceneObject.LayerCount).CopyTo(filling);
        for (int i = 0; i < count; i++)
            s_byLayer[filling[BitOperations.Log2((uint)bits[i])]++] = i;

        s_bitsReadAt = (s_collidersChanged, layerChanges);
    }
}
