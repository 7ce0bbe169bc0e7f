namespace Vorl.Engine;

/// <summary>A component that hears, in each fixed step after its fixed tick, what overlaps the colliders of its node.</summary>
public interface ITriggerListener
{
    /// <summary>The overlap began in this step.</summary>
    void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>Called in every step of an overlap, the first included.</summary>
    void OnTriggerTouching(Collider other);
}

/// <summary>Finds the overlaps in which one collider is a trigger and one has a <see cref="Body"/>, for the nodes that listen.</summary>
internal static class TriggerContacts
{
    private static readonly List<(Collider Own, Collider Other)> s_found = [];
    private static readonly HashSet<(Collider Own, Collider Other)> s_previous = [];

    // Measured once a step: in a crowd every hit box is held against every body.
    private static readonly List<(Collider Collider, Bounds Bounds)> s_candidates = [];

    public static void Step()
    {
        s_found.Clear();
        foreach (Collider own in Physics.Colliders)
        {
            if (own is not MeshCollider && own.SceneObject.GetComponent<ITriggerListener>() != null)
                FindOverlaps(own);
        }
        s_candidates.Clear();

        foreach ((Collider own, Collider other) in s_found)
            Report(own, other, began: !s_previous.Contains((own, other)));

        s_previous.Clear();
        foreach ((Collider, Collider) contact in s_found)
            s_previous.Add(contact);
    }

    private static void FindOverlaps(Collider own)
    {
        if (s_candidates.Count == 0)
        {
            foreach (Collider collider in Physics.Colliders)
            {
                if (collider is not MeshCollider)
                    s_candidates.Add((collider, collider.Bounds));
            }
        }

        Volume volume = own.Volume;
        Bounds reach = own.Bounds;
        Body? body = own.SceneObject.GetComponentInParent<Body>();
        foreach ((Collider other, Bounds bounds) in s_candidates)
        {
            // The colliders of one body don't touch each other, and neither do two without any.
            if (reach.Intersects(bounds) && (own.IsTrigger || other.IsTrigger) && volume.Overlaps(other.Volume)
                && other.SceneObject.GetComponentInParent<Body>() != body)
            {
                s_found.Add((own, other));
            }
        }
    }

    private static void Report(Collider own, Collider other, bool began)
    {
        if (own == null || other == null)
            return;

        foreach (Component component in own.SceneObject.Components)
        {
            if (component is not ITriggerListener listener || !component.IsActiveAndEnabled)
                continue;

            try
            {
                if (began)
                    listener.OnTriggerEntered(other);

                listener.OnTriggerTouching(other);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
