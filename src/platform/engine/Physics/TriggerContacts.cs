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
    // The overlaps found in this step, each with whether it began in it, and those of the last step.
    private static List<(Collider Own, Collider Other, bool Began)> s_found = [];
    private static List<(Collider Own, Collider Other, bool Began)> s_foundBefore = [];

    // The last serial given before the look of the last step, and of this one: a collider with a later one was not in the last
    // step's findings under that serial, though it may have been under an earlier one and have left and come back since.
    private static int s_lastJoinedBefore;
    private static int s_joinedBefore;

    // Measured once a step, and filed by where they stand: in a crowd there are about as many hit boxes as bodies. Each shape is
    // worked out once, not again for every hit box whose box meets its own.
    private static readonly List<(Vector3 Center, Vector3 Extents)> s_boxes = [];
    private static readonly List<(Collider Collider, Volume Volume, Body? Body, bool IsTrigger, int Serial, int Shape)> s_candidates = [];
    private static readonly BoxSquares s_squares = new();
    private static readonly List<int> s_meeting = [];

    // Whether two shapes overlap, as found in the last step for each collider that listens, by the other's serial and shape, in the
    // list's order: most bodies of a crowd stand while they strike, and nothing moves between two steps of one frame, so most pairs
    // are the same two shapes as in the step before and are not worked out again. They also tell whether an overlap found went on
    // from the last step, without hashing both colliders of each of the some 275 pairs that a crowd of 400 finds every step.
    private static List<(int Serial, int Shape, bool Overlaps)> s_kept = [];
    private static List<(int Serial, int Shape, bool Overlaps)> s_keeping = [];
    private static int s_step;

    public static void Step()
    {
        (s_found, s_foundBefore) = (s_foundBefore, s_found);
        s_found.Clear();
        s_step++;
        (s_lastJoinedBefore, s_joinedBefore) = (s_joinedBefore, Physics.LastSerial);
        foreach (Collider own in Physics.Colliders)
        {
            if (own is not MeshCollider && own.NodeListens)
                FindOverlaps(own);
        }
        s_boxes.Clear();
        s_candidates.Clear();
        (s_kept, s_keeping) = (s_keeping, s_kept);
        s_keeping.Clear();

        foreach ((Collider own, Collider other, bool began) in s_found)
            Report(own, other, began);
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
        (int at, int end, bool sameShape) = KeptFor(own);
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
            bool seen = at < end && s_kept[at].Serial == serial;
            bool overlaps = seen && sameShape && s_kept[at].Shape == otherShape
                ? s_kept[at].Overlaps
                : volume.Overlaps(shape);
            s_keeping.Add((serial, otherShape, overlaps));
            if (overlaps)
                s_found.Add((own, other, !(seen ? s_kept[at].Overlaps : serial > s_lastJoinedBefore && FoundBefore(own, other))));
        }

        own.OverlapsKept = (s_step, start, s_keeping.Count - start, own.ShapeVersion);
    }

    /// <summary>The stretch of the last step's findings for the collider, and whether they hold for its shape as it is now.</summary>
    private static (int At, int End, bool SameShape) KeptFor(Collider own)
    {
        (int step, int at, int count, int shape) = own.OverlapsKept;
        return step == s_step - 1 ? (at, at + count, shape == own.ShapeVersion) : (0, 0, false);
    }

    /// <summary>Whether the last step found the two to overlap: asked only of a collider that has come since its look began.</summary>
    private static bool FoundBefore(Collider own, Collider other)
    {
        if (own.OverlapsKept.Step != s_step - 1)
            return false;

        foreach ((Collider was, Collider with, _) in s_foundBefore)
        {
            if (ReferenceEquals(was, own) && ReferenceEquals(with, other))
                return true;
        }

        return false;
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
