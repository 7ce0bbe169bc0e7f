using static fast_ui.Placing;

namespace fast_ui;

/// <summary>What a pointer that taps a target, as a hand, is placed round. Each list may be left empty.</summary>
/// <param name="Target">What the pointer's tip rests on.</param>
/// <param name="Room">Where the pointer must stay, as the screen.</param>
/// <param name="Reach">Where the pointer reaches from its tip, as it is drawn pointing up, its tip at the origin.</param>
public sealed record PointerRequest(Rect Target, Rect Room, Rect Reach)
{
    /// <summary>The target's own texts, as the lines of its label: far weightier than the others.</summary>
    public IReadOnlyList<Rect> Own { get; init; } = [];

    /// <summary>The other texts and pictures that the player reads round the target.</summary>
    public IReadOnlyList<Rect> Readable { get; init; } = [];

    /// <summary>Whether the other asks for the same: its rectangles are all the same, list by list.</summary>
    public bool Equals(PointerRequest other) =>
        other is not null && Target == other.Target && Room == other.Room && Reach == other.Reach && SameRects(Own, other.Own) && SameRects(Readable, other.Readable);

    public override int GetHashCode() => HashCode.Combine(Target, Room, Reach, Own.Count, Readable.Count);
}

/// <summary>Places a pointer's tip on its target, and turns it to come from the side where it covers least.</summary>
public static class PointerPlacer
{
    // The tip rests this far inside its target at least, on points this far apart.
    private const float TipInset = 12;
    private const float TipStep = 10;

    // A pointer cut by the room's edge reads as pointing off it: it comes from inside wherever any point and way lets it, before it
    // leaves the target's own words clear.
    private const float OffRoomWeight = 1e6f;

    /// <summary>The ways the pointer may come, as turns counter-clockwise: from below as it is drawn, above, left, right.</summary>
    private static readonly float[] Turns = [0, 180, -90, 90];

    /// <summary>
    /// Where on the target the tip rests and the way the pointer comes to it: its middle, or the nearest point of it from which one
    /// of <see cref="Turns"/> covers nothing of the target's own texts nor of the others, and stays inside the room. Where none does,
    /// the point and way that stay inside and cover least, the target's own texts weighing far more than the others.
    /// </summary>
    public static (Vector2 Tip, float Turn) Place(PointerRequest request)
    {
        (Vector2 tip, float turn, float least) best = (request.Target.Center, 0, float.PositiveInfinity);
        foreach (Vector2 tip in Tips(request.Target))
        {
            (float turn, float cost) = BestTurn(tip, request.Room, request.Reach, request.Own, request.Readable);
            if (cost < best.least)
                best = (tip, turn, cost);
            if (cost == 0)
                break;
        }

        return (best.tip, best.turn);
    }

    /// <summary>
    /// The way the pointer reaching as <paramref name="reach"/> comes to a tip at <paramref name="tip"/>: the first of
    /// <see cref="Turns"/> where it covers nothing of <paramref name="readable"/> and stays inside <paramref name="room"/>;
    /// otherwise the one that covers least, what lies off the room counting far more than anything covered.
    /// </summary>
    public static float TurnAt(Vector2 tip, Rect room, Rect reach, IReadOnlyList<Rect> readable) => BestTurn(tip, room, reach, [], readable).Turn;

    private static (float Turn, float Cost) BestTurn(Vector2 tip, Rect room, Rect reach, IReadOnlyList<Rect> own, IReadOnlyList<Rect> readable)
    {
        (float best, float least) = (0, float.PositiveInfinity);
        foreach (float turn in Turns)
        {
            Rect hand = ReachAt(tip, turn, reach);
            float cost = OffRoomWeight * (Area(hand) - Area(hand.Intersect(room))) + OwnWeight * Covered(hand, own) + Covered(hand, readable);
            if (cost < least)
                (best, least) = (turn, cost);
            if (cost == 0)
                break;
        }

        return (best, least);
    }

    /// <summary>The points that the tip may rest on, <see cref="TipStep"/> apart and <see cref="TipInset"/> inside the target, nearest its middle first.</summary>
    private static IEnumerable<Vector2> Tips(Rect target)
    {
        Vector2 reach = Vector2.Max(target.Size / 2 - new Vector2(TipInset), Vector2.Zero);
        (int across, int up) = ((int)(reach.X / TipStep), (int)(reach.Y / TipStep));
        var shifts = new List<Vector2>();
        for (int x = -across; x <= across; x++)
        {
            for (int y = -up; y <= up; y++)
                shifts.Add(new Vector2(x, y) * TipStep);
        }

        shifts.Sort(NearerFirst);
        return shifts.Select(shift => target.Center + shift);
    }

    /// <summary>Where a pointer that reaches as <paramref name="reach"/> lies with its tip at <paramref name="tip"/>, turned as <see cref="Turns"/> are.</summary>
    public static Rect ReachAt(Vector2 tip, float turn, Rect reach)
    {
        Vector2 a = Turned(reach.Min, turn), b = Turned(reach.Max, turn);
        return new Rect(Vector2.Min(a, b) + tip, Vector2.Abs(a - b));
    }

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="turn"/>, one of <see cref="Turns"/>.</summary>
    public static Vector2 Turned(Vector2 v, float turn) => turn switch
    {
        180 => -v,
        90 => new Vector2(-v.Y, v.X),
        -90 => new Vector2(v.Y, -v.X),
        _ => v,
    };
}
