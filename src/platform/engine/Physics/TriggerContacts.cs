using System.Runtime.InteropServices;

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

    // Measured once a step, and filed by where they stand: in a crowd there are about as many hit boxes as bodies. Each shape is
    // worked out once, not again for every hit box whose box meets its own.
    private static readonly List<(Vector3 Center, Vector3 Extents)> s_boxes = [];
    private static readonly List<(Collider Collider, Volume Volume, Body? Body, bool IsTrigger, int Serial, int Shape)> s_candidates = [];
    private static readonly BoxSquares s_squares = new();
    private static readonly List<int> s_meeting = [];

    // Whether two shapes overlap, as found in the last step for each collider that listens, by the other's serial and shape, in the
    // list's order: most bodies of a crowd stand while they strike, and nothing moves between two steps of one frame, so most pairs
    // are the same two shapes as in the step before and are not worked out again.
    private static List<(int Serial, int Shape, bool Overlaps)> s_kept = [];
    private static List<(int Serial, int Shape, bool Overlaps)> s_keeping = [];
    private static int s_step;

    public static void Step()
    {
        s_found.Clear();
        s_step++;
        foreach (Collider own in Physics.Colliders)
        {
            if (own is not MeshCollider && own.NodeListens)
                FindOverlaps(own);
        }
        s_boxes.Clear();
        s_candidates.Clear();
        (s_kept, s_keeping) = (s_keeping, s_kept);
        s_keeping.Clear();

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
                if (collider is MeshCollider)
                    continue;

                Volume shape = collider.GetShape(out Bounds bounds);
                s_boxes.Add((bounds.Center, bounds.Extents));
                s_candidates.Add((collider, shape, collider.OwnBody, collider.IsTrigger, collider.Serial, collider.ShapeVersion));
            }

            s_squares.File(CollectionsMarshal.AsSpan(s_boxes));
        }

        Volume volume = own.GetShape(out Bounds reach);
        (Vector3 center, Vector3 extents) = (reach.Center, reach.Extents);
        Body? body = own.OwnBody;
        s_squares.Meeting(center, extents, CollectionsMarshal.AsSpan(s_boxes), s_meeting);
        (int at, int end) = KeptFor(own);
        int start = s_keeping.Count;
        foreach (int i in s_meeting)
        {
            // The colliders of one body don't touch each other, and neither do two without any: in a crowd most hit boxes that meet
            // are of that kind, so that is asked before their shapes.
            (Collider other, Volume shape, Body? its, bool isTrigger, int serial, int otherShape) = s_candidates[i];
            if (!(own.IsTrigger || isTrigger) || its == body)
                continue;

            while (at < end && s_kept[at].Serial < serial)
                at++;
            bool overlaps = at < end && s_kept[at].Serial == serial && s_kept[at].Shape == otherShape
                ? s_kept[at].Overlaps
                : volume.Overlaps(shape);
            s_keeping.Add((serial, otherShape, overlaps));
            if (overlaps)
                s_found.Add((own, other));
        }

        own.OverlapsKept = (s_step, start, s_keeping.Count - start, own.ShapeVersion);
    }

    /// <summary>The stretch of the last step's findings that holds for the collider's shape as it is now; empty if none does.</summary>
    private static (int At, int End) KeptFor(Collider own)
    {
        (int step, int at, int count, int shape) = own.OverlapsKept;
        return step == s_step - 1 && shape == own.ShapeVersion ? (at, at + count) : (0, 0);
    }

    private static void Report(Collider own, Collider other, bool began)
    {
        if (own == null || other == null)
            return;

        foreach (Component component in own.ListeningStretch)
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
