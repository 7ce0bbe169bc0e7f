using static fast_ui.Placing;

namespace fast_ui;

/// <summary>
/// What a box of words beside a target is placed round: the target, the box's size and the room it may stand in, and what it keeps
/// clear of besides the target. Each list may be left empty.
/// </summary>
/// <param name="Target">What the words stand by and speak of.</param>
/// <param name="Size">The box's size.</param>
/// <param name="Room">Where the box may stand, as <see cref="Placing.RoomOn"/> gives it for a screen.</param>
public sealed record CalloutRequest(Rect Target, Vector2 Size, Rect Room)
{
    /// <summary>The texts that go with the target, as its label, its price or the header of its row: far weightier than the others.</summary>
    public IReadOnlyList<Rect> Own { get; init; } = [];

    /// <summary>The other texts and pictures that the player reads round the target.</summary>
    public IReadOnlyList<Rect> Others { get; init; } = [];

    /// <summary>The cards and boxes behind, whose edges the box keeps off where it can.</summary>
    public IReadOnlyList<Rect> Boxes { get; init; } = [];

    /// <summary>The controls round the target, which the box keeps clear of and stands farther from than from the target.</summary>
    public IReadOnlyList<Rect> Controls { get; init; } = [];

    /// <summary>
    /// Other sizes that the box may take, as its words set on fewer or more lines, or smaller, in the order of preference: each is
    /// tried where the box at the sizes before it finds no free place by its target.
    /// </summary>
    public IReadOnlyList<Vector2> Sizes { get; init; } = [];

    /// <summary>Whether the other asks for the same: its sizes and rectangles are all the same, list by list.</summary>
    public bool Equals(CalloutRequest other) => other is not null && Target == other.Target && Size == other.Size && Room == other.Room
        && Sizes.SequenceEqual(other.Sizes) && SameRects(Own, other.Own) && SameRects(Others, other.Others) && SameRects(Boxes, other.Boxes)
        && SameRects(Controls, other.Controls);

    public override int GetHashCode() => HashCode.Combine(Target, Size, Room, Sizes.Count, Own.Count, Others.Count, Boxes.Count, Controls.Count);
}

/// <summary>Places a box of words beside its target, on the screen, over as little of what the player reads as it can.</summary>
public static class CalloutPlacer
{
    private const float SpotGap = 16;
    private const float SpotStep = 50;
    private const int SpotSteps = 6;

    // A box flush with a control reads as lying on its edge.
    private const float ControlMargin = 12;

    // A box that would hide its target is a last resort, behind any amount of covered text.
    private const float TargetCost = 1e12f;

    // Where no spot beside its target is free, the box may stand this far from it, across or up; and where no place that near is
    // free either, as far along the target's row, level with it, as the free middle of a list's row from its button.
    private const float SpotReach = 150;
    private const float FarReach = 400;

    // A card or row is no larger than this many boxes of words: a whole window is neither.
    private const float CardBoxes = 3;

    /// <summary>How well a place stands, best first: as <see cref="PlaceAt"/> tries them.</summary>
    private enum Standing
    {
        Free,
        Lapping,
        FarAlong,
        Crowded,
        Astray,
        Anyhow,
    }

    /// <summary>
    /// The place for the box, at its own size or one of its other <see cref="CalloutRequest.Sizes"/>, which the place's size tells:
    /// at the first size that finds a free place by its target, as <see cref="PlaceAt"/> looks for one, that one. Where none does,
    /// the size whose place stands best, in <see cref="PlaceAt"/>'s order of preference, and of those on a crowded screen the one
    /// that covers least; of sizes whose places stand as well, the first. A box too wide for the gap beside its target, as the one
    /// by a cook book's Make between the list and the screen's edge, stood far along the screen's foot; set on two lines it fits.
    /// </summary>
    public static Rect Place(CalloutRequest request)
    {
        (Rect place, Standing standing, float cost) best = PlaceAt(request, request.Size);
        foreach (Vector2 size in request.Sizes)
        {
            if (best.standing == Standing.Free)
                break;

            (Rect place, Standing standing, float cost) found = PlaceAt(request, size);
            if (found.standing < best.standing || (found.standing == best.standing && found.cost < best.cost))
                best = found;
        }

        return best.place;
    }

    /// <summary>
    /// The spot for a box of <paramref name="size"/> round its target, inside its room, and how well it stands: above or below it,
    /// reaching towards the middle of the room or away from it, or beside it. The first spot that covers nothing wins, of those one
    /// that stands wholly inside or outside each of the <see cref="CalloutRequest.Boxes"/> first, as a box that laps another's edge
    /// reads as stacked on it askew; otherwise the nearest place within <see cref="SpotReach"/> of the target that covers nothing
    /// either, or where none is, one level with the target within <see cref="FarReach"/>, as the free middle of a list's row beside
    /// its button. The box keeps clear of the other
    /// controls by <see cref="ControlMargin"/>, as of a text, and a spot or place that stands astray of its target comes after every
    /// one that stands by it: words that say "this one" read as the control that they stand nearest. Of the places by the target
    /// where each covers something, the one that covers least, where the texts that go with the target weigh far more than the
    /// others, and where one leaves the target and its own texts clear; only where none does, a free one astray. The box never
    /// covers the target where any spot leaves it free.
    /// </summary>
    private static (Rect Place, Standing Standing, float Cost) PlaceAt(CalloutRequest request, Vector2 size)
    {
        (Rect target, Rect room) = (request.Target, request.Room);
        (IReadOnlyList<Rect> own, IReadOnlyList<Rect> others, IReadOnlyList<Rect> boxes) = (request.Own, request.Others, request.Boxes);

        // A control that holds the target, as the row whose button it is, is the target's own.
        Rect[] rivals = [.. request.Controls.Where(control => !control.Contains(target.Center))];
        Rect[] frames = [.. rivals.Select(control => Grown(control, ControlMargin))];
        // Over a control itself, not only its margin, the box hides the control as it hides the target's own label.
        float Cost(Rect spot) => (spot.Overlaps(target) ? TargetCost : 0) + OwnWeight * (Covered(spot, own) + Covered(spot, rivals))
            + ControlWeight * Covered(spot, frames) + Covered(spot, others);

        // Which card is the target's does not change with the box's size.
        Rect? card = CardOf(target, request.Size, boxes);
        bool Astray(Rect place) => IsAstray(place, target, rivals, card);

        Rect? lapping = null, astray = null;
        foreach (Rect spot in Spots(target, size, room))
        {
            if (Cost(spot) > 0)
                continue;
            if (Astray(spot))
            {
                astray ??= spot;
                continue;
            }
            if (!LapsAny(spot, boxes))
                return (spot, Standing.Free, 0);
            lapping ??= spot;
        }

        bool Free(Rect place) => Cost(place) == 0 && !Astray(place);
        Rect[] near = [.. PlacesNear(target, size, room, SpotReach).Where(Free)];
        bool far = near.Length == 0 && lapping == null;
        if (far)
            near = [.. PlacesNear(target, size, room, FarReach).Where(place => IsLevel(place, target) && Free(place))];
        if (near.FirstOrDefault(place => !LapsAny(place, boxes)) is { Width: > 0 } square)
            return (square, far ? Standing.FarAlong : Standing.Free, 0);
        if ((lapping ?? (near.Length > 0 ? near[0] : (Rect?)null)) is { } free)
            return (free, far ? Standing.FarAlong : Standing.Lapping, 0);

        // A crowded screen: by the target the box covers something wherever it goes, and there the least; but never the target or
        // what goes with it, its label, its price or a pointer, which a place astray leaves to be read.
        (Rect? by, float least) = (null, float.PositiveInfinity);
        foreach (Rect place in Spots(target, size, room).Concat(PlacesNear(target, size, room, SpotReach)))
        {
            if (!place.Overlaps(target) && !OverlapsAny(place, own) && Cost(place) is var cost && cost < least && !Astray(place))
                (by, least) = (place, cost);
        }

        if (by is { } crowded)
            return (crowded, Standing.Crowded, least);
        if (astray is { } apart)
            return (apart, Standing.Astray, 0);
        Rect any = Spots(target, size, room).MinBy(Cost);
        return (any, Standing.Anyhow, Cost(any));
    }

    /// <summary>
    /// Whether <paramref name="place"/> stands astray of <paramref name="target"/>: farther from it than <see cref="SpotReach"/>
    /// across or up, or than <see cref="FarReach"/> level with it; or nearer one of the <paramref name="rivals"/> than the target, by
    /// more than a spot's gap, by its edges or by its middle, or on one. Between two, as near the one as the other, the words still
    /// read as the target's; but standing over one control while reaching to the next, they read as the one under their middle.
    /// Words whose middle lies in the target's own <paramref name="card"/>, as the row whose button it is, read as its whatever lies
    /// outside the card; and words in the card or level with the target read as its past the controls of its row between them, as
    /// beside a row of looks or of the menu's entries whose third is the target. A control farther from the words than
    /// <see cref="SpotReach"/> is not one they read as, as a button across the screen from words along the target's row; and words
    /// level with the target read as a control of its row, never one of another row, as the words on the row of a cook book's Make
    /// under the last of its list's rows, or by a "Something better" box's Use beside the stick that walks the character.
    /// </summary>
    private static bool IsAstray(Rect place, Rect target, IReadOnlyList<Rect> rivals, Rect? card)
    {
        if (Reach(place, target) > (IsLevel(place, target) ? FarReach : SpotReach))
            return true;

        bool in_card = card is { } own && own.Contains(place.Center), level = IsLevel(place, target);
        float edges = Distance(place, target), middle = Distance(place.Center, target);
        for (int i = 0; i < rivals.Count; i++)
        {
            Rect rival = rivals[i];
            if ((in_card && !card.Value.Contains(rival.Center)) || ((in_card || level) && IsBetween(rival, place, target))
                || (level && !IsLevel(rival, target)) || Distance(place, rival) > SpotReach)
                continue;
            if (Distance(place, rival) + SpotGap < edges || Distance(place.Center, rival) + SpotGap < middle)
                return true;
        }

        return false;
    }

    /// <summary>The smallest of <paramref name="boxes"/> that holds <paramref name="target"/> and is small enough to be its card or row, or null.</summary>
    private static Rect? CardOf(Rect target, Vector2 size, IReadOnlyList<Rect> boxes)
    {
        Rect? card = null;
        foreach (Rect box in boxes)
        {
            bool holds = box.XMin <= target.XMin && box.YMin <= target.YMin && box.XMax >= target.XMax && box.YMax >= target.YMax;
            if (holds && Area(box) <= CardBoxes * size.X * size.Y && (card is not { } smaller || Area(box) < Area(smaller)))
                card = box;
        }

        return card;
    }

    /// <summary>Whether <paramref name="rival"/> lies level with <paramref name="target"/>, between it and <paramref name="place"/> along its row.</summary>
    private static bool IsBetween(Rect rival, Rect place, Rect target) => IsLevel(rival, target)
        && rival.XMin >= MathF.Min(place.XMax, target.XMax) - SpotGap && rival.XMax <= MathF.Max(place.XMin, target.XMin) + SpotGap;

    /// <summary>Whether <paramref name="place"/> lies level with <paramref name="target"/>, beside it along its row.</summary>
    private static bool IsLevel(Rect place, Rect target) => place.YMin < target.YMax && place.YMax > target.YMin;

    /// <summary>How far <paramref name="place"/> lies from <paramref name="target"/>, across or up, whichever is farther.</summary>
    private static float Reach(Rect place, Rect target) =>
        MathF.Max(Gap(place.XMin, place.XMax, target.XMin, target.XMax), Gap(place.YMin, place.YMax, target.YMin, target.YMax));

    private static float Distance(Vector2 point, Rect rect) =>
        new Vector2(Gap(point.X, point.X, rect.XMin, rect.XMax), Gap(point.Y, point.Y, rect.YMin, rect.YMax)).Length();

    private static float Distance(Rect a, Rect b) =>
        new Vector2(Gap(a.XMin, a.XMax, b.XMin, b.XMax), Gap(a.YMin, a.YMax, b.YMin, b.YMax)).Length();

    /// <summary>Whether <paramref name="place"/> reaches over the edge of one of <paramref name="boxes"/>: partly in it, partly out.</summary>
    private static bool LapsAny(Rect place, IReadOnlyList<Rect> boxes)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            Rect box = boxes[i];
            bool inside = place.XMin >= box.XMin && place.YMin >= box.YMin && place.XMax <= box.XMax && place.YMax <= box.YMax;
            if (place.Overlaps(box) && !inside)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The places for a box of <paramref name="size"/> inside the room on a grid of <see cref="Placing.ShiftStep"/> that come within
    /// <paramref name="reach"/> of the target across and up, nearest first.
    /// </summary>
    private static IEnumerable<Rect> PlacesNear(Rect target, Vector2 size, Rect room, float reach)
    {
        var places = new List<(float Gap, Rect Place)>();
        float right = MathF.Min(room.XMax, target.XMax + reach + size.X), top = MathF.Min(room.YMax, target.YMax + reach + size.Y);
        for (float x = MathF.Max(room.XMin, target.XMin - reach - size.X); x + size.X <= right; x += ShiftStep)
        {
            for (float y = MathF.Max(room.YMin, target.YMin - reach - size.Y); y + size.Y <= top; y += ShiftStep)
            {
                var place = new Rect(x, y, size.X, size.Y);
                places.Add((Reach(place, target), place));
            }
        }

        return places.OrderBy(place => place.Gap).Select(place => place.Place);
    }

    /// <summary>
    /// The spots to try, in the order of preference, each moved inside the room: next to the target first, above, below or beside
    /// it; then those a step or more away, farther up or down or farther along, past the labels that often sit right over, under
    /// or beside a control. Of spots as far away, those above or below come before those beside.
    /// </summary>
    private static IEnumerable<Rect> Spots(Rect target, Vector2 size, Rect room)
    {
        bool lowHalf = target.Center.Y < room.Center.Y, leftHalf = target.Center.X < room.Center.X;
        float towards = leftHalf ? target.Center.X - SpotGap : target.Center.X - size.X + SpotGap;
        float away = leftHalf ? target.Center.X - size.X + SpotGap : target.Center.X - SpotGap;
        float sideways = size.X / 3, inwards = leftHalf ? sideways : -sideways;
        var spots = new List<(int Steps, Rect Spot)>();
        for (int up = 0; up < SpotSteps; up++)
        {
            float above = target.YMax + SpotGap + up * SpotStep, below = target.YMin - SpotGap - size.Y - up * SpotStep;
            for (int along = 0; along < SpotSteps; along++)
            {
                float[] xs = along == 0 ? [towards, target.Center.X - size.X / 2, away] : [towards + along * inwards];
                foreach (float y in lowHalf ? [above, below] : new[] { below, above })
                    spots.AddRange(xs.Select(x => (up + along, new Rect(x, y, size.X, size.Y))));
            }
        }

        for (int along = 0; along < SpotSteps; along++)
        {
            float right = target.XMax + SpotGap + along * sideways, left = target.XMin - SpotGap - size.X - along * sideways;
            foreach (float x in leftHalf ? [right, left] : new[] { left, right })
            {
                foreach (float y in new[] { target.Center.Y - size.Y / 2, target.YMax - size.Y, target.YMin })
                    spots.Add((along, new Rect(x, y, size.X, size.Y)));
            }
        }

        return spots.OrderBy(spot => spot.Steps).Select(spot => Inside(spot.Spot, room));
    }

    private static Rect Inside(Rect spot, Rect room)
    {
        Vector2 position = Vector2.Clamp(spot.Position, room.Min, Vector2.Max(room.Min, room.Max - spot.Size));
        return new Rect(position, spot.Size);
    }
}
