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

    /// <summary>
    /// The figures that previews draw, as the character in the bag, each where the figure stands in its picture: the player looks at
    /// a figure whole, so the box keeps off it before the texts round it, and the room round it is free.
    /// </summary>
    public IReadOnlyList<Rect> Figures { get; init; } = [];

    /// <summary>
    /// What the box keeps clear of as it keeps the target's own texts, but may take where no place by the target leaves it clear and
    /// lies on no other control: the hand that points at the target, which can come another way.
    /// </summary>
    public IReadOnlyList<Rect> Yielding { get; init; } = [];

    /// <summary>
    /// What moves about or goes by itself in a moment, as the character in the world and the gains of a kill floating up: the box
    /// keeps off it where a place by the target lets it, but it covers some of it, as little as it can, before it stands far from
    /// its target or covers a text that stays.
    /// </summary>
    public IReadOnlyList<Rect> Fleeting { get; init; } = [];

    /// <summary>
    /// Where the box stands now, or null: it stays there while that place covers nothing by its target, or, where the box can but
    /// cover what is fleeting, while it leaves all else clear, rather than moving round the character and the gains of each kill.
    /// </summary>
    public Rect? Kept { get; init; }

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
        && Sizes.SequenceEqual(other.Sizes) && SameRects(Own, other.Own) && SameRects(Others, other.Others) && SameRects(Figures, other.Figures)
        && SameRects(Yielding, other.Yielding) && SameRects(Boxes, other.Boxes)
        && SameRects(Controls, other.Controls) && SameRects(Fleeting, other.Fleeting) && Kept == other.Kept;

    public override int GetHashCode() => HashCode.Combine(
        Target, Size, Room, Sizes.Count, Own.Count, Others.Count, HashCode.Combine(Figures.Count, Yielding.Count, Boxes.Count, Fleeting.Count), Controls.Count);
}

/// <summary>Places a box of words beside its target, on the screen, over as little of what the player reads as it can.</summary>
public static partial class CalloutPlacer
{
    private const float SpotGap = 16;
    private const float SpotStep = 50;
    private const int SpotSteps = 6;

    // Above and below, three spots level with the target and one farther along for each step; beside it, three on each side.
    private const int SpotCount = SpotSteps * ((2 * (3 + SpotSteps - 1)) + (2 * 3));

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

    // Controls whose sizes differ by no more than this share of the target's are of its kind, as the entries of a grid.
    private const float AlikeShare = 0.15f;

    /// <summary>How well a place stands, best first: as <see cref="PlaceAt"/> tries them.</summary>
    private enum Standing
    {
        Free,
        Lapping,
        FarAlong,
        NearFleeting,
        NearFree,
        NearOverFleeting,
        FarPast,
        OverTexts,
        NearAnother,
        Crowded,
        Beside,
        Yielded,
        OverControl,
        Astray,
        Anyhow,
    }

    /// <summary>
    /// The place for the box, at its own size or one of its other <see cref="CalloutRequest.Sizes"/>, which the place's size tells:
    /// at the first size that finds a free place by its target, as <see cref="PlaceAt"/> looks for one, that one. Where none does,
    /// the size whose place stands best, in <see cref="PlaceAt"/>'s order of preference, and of those on a crowded screen the one
    /// that covers least; of sizes whose places stand as well, the first, and over what is fleeting nearer another control the
    /// first such size however little a smaller one covers, as the names in town are no reason for smaller words. A box too wide for the gap beside its target, as the one
    /// by a cook book's Make between the list and the screen's edge, stood far along the screen's foot; set on two lines it fits.
    /// </summary>
    public static Rect Place(CalloutRequest request)
    {
        (Rect place, Standing standing, float cost) best = PlaceAt(request, request.Size);
        for (int i = 0; i < request.Sizes.Count && best.standing != Standing.Free; i++)
        {
            (Rect place, Standing standing, float cost) found = PlaceAt(request, request.Sizes[i]);
            if (found.standing < best.standing || (found.standing == best.standing && found.cost < best.cost && found.standing != Standing.NearOverFleeting))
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
    /// one that stands by it: words that say "this one" read as the control that they stand nearest. Where none by the target is
    /// free, one as near that covers nothing, astray only for standing nearer another control, comes first, and only then one far
    /// along the row outside the target's card, past its other controls. Of the places by the target where each covers something,
    /// the one that covers least, where the texts that go with the target weigh far more than the others, and where one leaves the
    /// target and its own texts clear and lies on no other control; where none does, the one as near that lies on no control and
    /// covers least, then such a one in the room of what yields, then the one by the target over another control, and only then a
    /// free one astray. A free place as near that stands nearer another control of the target's kind, by its edges, reads as that
    /// one's: it comes after the place far along the row and the one by the target that covers least; but one as near that covers
    /// only what is fleeting, nearer a control of another kind, comes before the place far along the row. The box never covers the
    /// target where any spot leaves it free.
    /// </summary>
    private static (Rect Place, Standing Standing, float Cost) PlaceAt(CalloutRequest request, Vector2 size)
    {
        (Rect target, Rect room, IReadOnlyList<Rect> boxes) = (request.Target, request.Room, request.Boxes);
        var weights = new Weights(request);

        // Where the box stands it stays while that place is free and by its target: in a fight the character and the gains of each
        // kill move about, and the first free spot shifted the words to and fro along the foot of a "Something better" box.
        if (request.Kept is { } kept && kept.Size == size && IsFreeBy(weights, kept, room))
            return (kept, Standing.Free, 0);

        Span<Rect> spots = stackalloc Rect[SpotCount];
        Spots(target, size, room, spots);

        // A spot far beside the target, level with it past the other controls of its row, reads as one of those, as a place far
        // along the row does: "Open the menu." stood left of Hints, Shop and Bag where the hint strip took the place under Menu.
        Rect? lapping = null, astray = null, past_spot = null;
        foreach (Rect spot in spots)
        {
            if (weights.Cost(spot) > 0)
                continue;
            if (weights.Astray(spot))
            {
                astray ??= spot;
                continue;
            }
            if (weights.StandsPast(spot) || weights.StandsFarOut(spot))
            {
                past_spot ??= spot;
                continue;
            }
            if (!LapsAny(spot, boxes))
                return (spot, Standing.Free, 0);
            lapping ??= spot;
        }

        (Rect? near, Rect? square) = NearestFree(weights, PlacesNear(target, size, room, SpotReach), level: false);
        bool far = near == null && lapping == null;
        if (far)
            (near, square) = NearestFree(weights, PlacesNear(target, size, room, FarReach), level: true);
        // Far along the row, outside the target's own card, the words read as one of the controls that they stand past, as the
        // HUD's "Open the menu." beyond Hints, Shop and Bag: a free place near the target comes first.
        Rect? past = past_spot;
        if (square is { Width: > 0 } clear)
        {
            if (!far || weights.InCard(clear))
                return (clear, far ? Standing.FarAlong : Standing.Free, 0);
            past = clear;
        }
        else if ((lapping ?? near) is { } free)
        {
            if (!far || weights.InCard(free))
                return (free, far ? Standing.FarAlong : Standing.Lapping, 0);
            past = free;
        }

        // A crowded screen: by the target the box covers something wherever it goes, and there the least; but never the target or
        // what goes with it, its label, its price or a pointer, which a place astray leaves to be read. The spots come before the
        // places near, and of places that cover as much, the nearer.
        (Rect? by, float least) = (null, float.PositiveInfinity);
        foreach (Rect spot in spots)
        {
            if (weights.CostBy(spot) is var cost && cost < least)
                (by, least) = (spot, cost);
        }

        float nearest = float.PositiveInfinity;
        foreach ((Rect place, float gap) in PlacesNear(target, size, room, SpotReach))
        {
            if (weights.CostBy(place) is var cost && (cost < least || (cost == least && gap < nearest && nearest < float.PositiveInfinity)))
                (by, least, nearest) = (place, cost, gap);
        }

        // A place as near as those by the target that covers nothing, though it stands nearer another control, comes before one by
        // the target that hides a text or a figure, and before one that lies on another control, which the words hide and read as:
        // the ring and the hand still show which control the words mean, as beside the open menu's Pets, whose row and the rows
        // under it are all entries, or above the bag's grid, where the words by the item lay on the character's head. Where the hand
        // takes the only such room, as above the menu's Crystals in its corner, the words take it, and the hand comes another way.
        // What moves about or fades in a moment is no reason to stand far off, nor nearer another control: on the road, "This is
        // better than what you wear." stood left of the character, far from the "Something better" box's Replace, where every place
        // by the box lay on the character or on the gains of a kill.
        if (request.Fleeting.Count > 0 && LeastOverFleeting(weights.Sparing(), spots, size, room, request.Kept) is { } over_fleeting)
            return (over_fleeting.Place, Standing.NearFleeting, over_fleeting.Cost);

        // A free place that stands nearer another control of the target's kind, as the next entry of the open menu's grid or
        // the next button of a column, reads as that one's, though the ring shows the target: "Tap Collection." stood beside the
        // menu's X above Crystals, and "Tap Team to choose who fights." under the list level with Workshop. Along the target's
        // row, past its others, or by the target over a little of a text or a picture, as the corner of a pet's, the words are
        // the target's; over a preview's figure they are not worth it, as over the bag's character's head.
        (Rect Place, float Cost)? beside = LeastBeside(weights, spots, size, room);
        bool reads_as_another = beside is { Cost: 0 } free_near && weights.ReadsAsAnAlike(free_near.Place);
        if (beside is { Cost: 0 } clear_near && !reads_as_another)
            return (clear_near.Place, Standing.NearFree, 0);

        // So does a place as near over no more than what moves about or fades, rather than one far along the row: under the HUD's
        // hint strip the names of the people in town, or the tip that the last tap closed the news, sent "Open the menu." past
        // Hints, Shop and Bag.
        if (request.Fleeting.Count > 0 && LeastOverFleeting(weights.SparingNearAnother(), spots, size, room, request.Kept) is { } near_fleeting)
            return (near_fleeting.Place, Standing.NearOverFleeting, near_fleeting.Cost);
        if (past is { } along)
            return (along, Standing.FarPast, 0);
        bool by_free = by is { } by_target && !weights.LiesOnRival(by_target);
        if (by_free && weights.CoversOnlyTexts(by.Value))
            return (by.Value, Standing.OverTexts, least);
        if (by_free && !reads_as_another)
            return (by.Value, Standing.Crowded, least);
        if (beside is { Cost: 0 } another)
            return (another.Place, Standing.NearAnother, 0);
        if (by_free)
            return (by.Value, Standing.Crowded, least);
        if (beside is { } covering)
            return (covering.Place, Standing.Beside, covering.Cost);
        if (request.Yielding.Count > 0 && LeastBeside(weights.Taking(), spots, size, room) is { } taken)
            return (taken.Place, Standing.Yielded, taken.Cost);
        if (by is { } over)
            return (over, Standing.OverControl, least);
        if (astray is { } apart)
            return (apart, Standing.Astray, 0);

        (Rect any, float any_cost) = (spots[0], weights.Cost(spots[0]));
        foreach (Rect spot in spots[1..])
        {
            if (weights.Cost(spot) is var cost && cost < any_cost)
                (any, any_cost) = (spot, cost);
        }
        return (any, Standing.Anyhow, any_cost);
    }

    /// <summary>
    /// Of the spots and the places within <see cref="SpotReach"/> of the target that leave it and its own texts clear and lie on no
    /// other control, the one that covers least, the spots first and then the nearer; of those that cover nothing, the one whose
    /// middle lies nearest the target, as words under the HUD's hint strip read as the menu's with their end under Menu, not under
    /// Shop; null where there is none.
    /// </summary>
    private static (Rect Place, float Cost)? LeastBeside(in Weights weights, Span<Rect> spots, Vector2 size, Rect room)
    {
        (Rect? beside, float least, float nearest) = (null, float.PositiveInfinity, float.PositiveInfinity);
        float middle = float.PositiveInfinity;
        foreach (Rect spot in spots)
        {
            if (Reach(spot, weights.Target) > SpotReach)
                continue;
            (float cost, float off) = (weights.CostBeside(spot), Distance(spot.Center, weights.Target));
            if (cost < least || (cost == 0 && least == 0 && off < middle))
                (beside, least, middle) = (spot, cost, off);
        }

        foreach ((Rect place, float gap) in PlacesNear(weights.Target, size, room, SpotReach))
        {
            (float cost, float off) = (weights.CostBeside(place), Distance(place.Center, weights.Target));
            if (cost < least || (cost == least && (cost == 0 ? off < middle : gap < nearest && nearest < float.PositiveInfinity)))
                (beside, least, nearest, middle) = (place, cost, gap, off);
        }

        return beside is { } place_found ? (place_found, least) : null;
    }

    /// <summary>
    /// Whether <paramref name="place"/> inside <paramref name="room"/> covers nothing, stands within <see cref="SpotReach"/> of the
    /// target and not astray of it, nor past another control of its row, and laps none of the boxes behind.
    /// </summary>
    private static bool IsFreeBy(in Weights weights, Rect place, Rect room) =>
        place.XMin >= room.XMin && place.YMin >= room.YMin && place.XMax <= room.XMax && place.YMax <= room.YMax
        && Reach(place, weights.Target) <= SpotReach && weights.Free(place) && !weights.StandsPast(place) && !LapsAny(place, weights.Boxes);

    /// <summary>
    /// Of the spots and places by the target that cover nothing but what is fleeting, and stand nearer it than any other control,
    /// <paramref name="kept"/> where it is one, else the one that covers least of it, as <see cref="LeastBeside"/> finds it; the kept
    /// place weighs nothing, as it stands as well as any. Null where there is none.
    /// </summary>
    private static (Rect Place, float Cost)? LeastOverFleeting(in Weights sparing, Span<Rect> spots, Vector2 size, Rect room, Rect? kept)
    {
        if (kept is { } standing && standing.Size == size && Reach(standing, sparing.Target) <= SpotReach
            && sparing.CostBeside(standing) < float.PositiveInfinity)
            return (standing, 0);
        return LeastBeside(sparing, spots, size, room);
    }

    /// <summary>
    /// Of the places free by <paramref name="weights"/>, or only those of them level with the target, the nearest, and the nearest
    /// that laps none of the request's boxes; of places as near, one level with the target, the one whose middle is most level with
    /// its middle, and else the first: the first stood level with the menu's Spirit only by its top, beside the row under it, and
    /// beside the dyeing's first dye, as near as the places level with it, under its row.
    /// </summary>
    private static (Rect? Free, Rect? Square) NearestFree(in Weights weights, GridPlaces places, bool level)
    {
        (Rect? free, Rect? square) = (null, null);
        (float free_gap, float square_gap) = (float.PositiveInfinity, float.PositiveInfinity);
        (float free_off, float square_off) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach ((Rect place, float gap) in places)
        {
            float off = level || IsLevel(place, weights.Target) ? MathF.Abs(place.Center.Y - weights.Target.Center.Y) : float.MaxValue;
            bool nearer = gap < free_gap || (gap == free_gap && off < free_off);
            bool nearer_square = gap < square_gap || (gap == square_gap && off < square_off);
            if ((!nearer && !nearer_square) || (level && !IsLevel(place, weights.Target)) || !weights.Free(place))
                continue;
            if (nearer)
                (free, free_gap, free_off) = (place, gap, off);
            if (nearer_square && !LapsAny(place, weights.Boxes))
                (square, square_gap, square_off) = (place, gap, off);
        }

        return (free, square);
    }

    /// <summary>
    /// Whether <paramref name="place"/> stands astray of <paramref name="target"/>: farther from it than <see cref="SpotReach"/>
    /// across or up, or than <see cref="FarReach"/> level with it, as <see cref="ReadsLevel"/> reads it; or nearer one of the <paramref name="rivals"/> than the target, by
    /// more than a spot's gap, by its edges or by its middle, or on one. Between two, as near the one as the other, the words still
    /// read as the target's; but standing over one control while reaching to the next, they read as the one under their middle.
    /// Words whose middle lies in the target's own <paramref name="card"/>, as the row whose button it is, read as its whatever lies
    /// outside the card; and words in the card or level with the target read as its past the controls of its row between them, as
    /// beside a row of looks or of the menu's entries whose third is the target. Where they stand level with the target, a control
    /// farther from them than <see cref="SpotReach"/> is not one they read as, as a button across the screen from words along the
    /// target's row; elsewhere such a one is, by its edges only, as Character to words above the open menu beside it; and words
    /// level with the target read as a control of its row, never one of another row, as the words on the row of a cook book's Make
    /// under the last of its list's rows, or by a "Something better" box's Use beside the stick that walks the character. Words
    /// beside the target and a rival within that reach, level with the rival's row and not the target's, read as its row: left of the
    /// open menu "Tap Wardrobe." stood beside Character, level with the top row, as near Character as Wardrobe, the first entry of
    /// the row under it.
    /// </summary>
    private static bool IsAstray(Rect place, Rect target, IReadOnlyList<Rect> rivals, Rect? card)
    {
        bool level = ReadsLevel(place, target);
        if (Reach(place, target) > (level ? FarReach : SpotReach))
            return true;

        bool in_card = card is { } own && own.Contains(place.Center);
        float edges = Distance(place, target), middle = Distance(place.Center, target);
        for (int i = 0; i < rivals.Count; i++)
        {
            Rect rival = rivals[i];
            bool far = Distance(place, rival) > SpotReach;
            if ((in_card && !card.Value.Contains(rival.Center)) || ((in_card || level) && IsBetween(rival, place, target))
                || (level && !IsLevel(rival, target)) || (far && level))
                continue;
            if (Distance(place, rival) + SpotGap < edges)
                return true;
            if (far)
                continue;
            if (Distance(place.Center, rival) + SpotGap < middle || (!level && ReadsLevel(place, rival) && StandsBeside(place, rival) && StandsBeside(place, target)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether <paramref name="place"/> stands nearer, by its edges and by more than a spot's gap, one of the <paramref name="rivals"/>
    /// of the same kind as <paramref name="target"/> than the target: as large as it, within <see cref="AlikeShare"/> of its width
    /// and its height, as another entry of the menu's grid or another button of a column. Words under the HUD's hint strip with their
    /// end under Menu stand as near Menu as Bag, and read as the menu's.
    /// </summary>
    private static bool IsNearerAnAlike(Rect place, Rect target, IReadOnlyList<Rect> rivals)
    {
        float edges = Distance(place, target);
        for (int i = 0; i < rivals.Count; i++)
        {
            Rect rival = rivals[i];
            bool alike = MathF.Abs(rival.Width - target.Width) <= AlikeShare * target.Width
                && MathF.Abs(rival.Height - target.Height) <= AlikeShare * target.Height;
            if (alike && Distance(place, rival) + SpotGap < edges)
                return true;
        }

        return false;
    }

    /// <summary>The smallest of <paramref name="boxes"/> that holds <paramref name="target"/> and is small enough to be its card or row, or null.</summary>
    private static Rect? CardOf(Rect target, Vector2 size, IReadOnlyList<Rect> boxes)
    {
        Rect? card = null;
        for (int i = 0; i < boxes.Count; i++)
        {
            Rect box = boxes[i];
            bool holds = box.XMin <= target.XMin && box.YMin <= target.YMin && box.XMax >= target.XMax && box.YMax >= target.YMax;
            if (holds && Area(box) <= CardBoxes * size.X * size.Y && (card is not { } smaller || Area(box) < Area(smaller)))
                card = box;
        }

        return card;
    }

    /// <summary>
    /// Whether <paramref name="place"/> stands level with <paramref name="target"/> farther along its row than <see cref="SpotReach"/>,
    /// with its middle outside the target's <paramref name="card"/>, past one of the <paramref name="rivals"/> between them.
    /// </summary>
    private static bool IsPast(Rect place, Rect target, IReadOnlyList<Rect> rivals, Rect? card)
    {
        if (!IsLevel(place, target) || Reach(place, target) <= SpotReach || (card is { } own && own.Contains(place.Center)))
            return false;
        for (int i = 0; i < rivals.Count; i++)
        {
            if (IsBetween(rivals[i], place, target))
                return true;
        }

        return false;
    }

    /// <summary>Whether <paramref name="rival"/> lies level with <paramref name="target"/>, between it and <paramref name="place"/> along its row.</summary>
    private static bool IsBetween(Rect rival, Rect place, Rect target) => IsLevel(rival, target)
        && rival.XMin >= MathF.Min(place.XMax, target.XMax) - SpotGap && rival.XMax <= MathF.Max(place.XMin, target.XMin) + SpotGap;

    /// <summary>
    /// Whether words at <paramref name="place"/> read as level with <paramref name="target"/>: beside it along its row by at least half
    /// the height of the lower of the two. Level by a few pixels, under the open menu's Life Skills beside Patrol, or over the dyeing's
    /// first dye beside the colour parts, they read as the row they stand on.
    /// </summary>
    private static bool ReadsLevel(Rect place, Rect target) =>
        MathF.Min(place.YMax, target.YMax) - MathF.Max(place.YMin, target.YMin) >= MathF.Min(place.Height, target.Height) / 2;

    /// <summary>Whether <paramref name="place"/> lies wholly left or right of <paramref name="target"/>.</summary>
    private static bool StandsBeside(Rect place, Rect target) => place.XMax < target.XMin || place.XMin > target.XMax;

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
    /// <paramref name="reach"/> of the target across and up, each with its reach: of places as near, the one met first comes first.
    /// </summary>
    private static GridPlaces PlacesNear(Rect target, Vector2 size, Rect room, float reach) => new(target, size, room, reach);

    /// <summary>
    /// Fills <paramref name="spots"/> with the spots to try, in the order of preference, each moved inside the room: next to the
    /// target first, above, below or beside it; then those a step or more away, farther up or down or farther along, past the labels
    /// that often sit right over, under or beside a control. Of spots as far away, those above or below come before those beside.
    /// </summary>
    private static void Spots(Rect target, Vector2 size, Rect room, Span<Rect> spots)
    {
        bool lowHalf = target.Center.Y < room.Center.Y, leftHalf = target.Center.X < room.Center.X;
        float towards = leftHalf ? target.Center.X - SpotGap : target.Center.X - size.X + SpotGap;
        float away = leftHalf ? target.Center.X - size.X + SpotGap : target.Center.X - SpotGap;
        float sideways = size.X / 3, inwards = leftHalf ? sideways : -sideways;
        Span<int> steps = stackalloc int[SpotCount];
        int count = 0;
        for (int up = 0; up < SpotSteps; up++)
        {
            float above = target.YMax + SpotGap + up * SpotStep, below = target.YMin - SpotGap - size.Y - up * SpotStep;
            for (int along = 0; along < SpotSteps; along++)
            {
                foreach (float y in lowHalf ? [above, below] : (ReadOnlySpan<float>)[below, above])
                {
                    if (along > 0)
                    {
                        Add(spots, steps, ref count, new Rect(towards + along * inwards, y, size.X, size.Y), up + along);
                        continue;
                    }
                    foreach (float x in (ReadOnlySpan<float>)[towards, target.Center.X - size.X / 2, away])
                        Add(spots, steps, ref count, new Rect(x, y, size.X, size.Y), up);
                }
            }
        }

        for (int along = 0; along < SpotSteps; along++)
        {
            float right = target.XMax + SpotGap + along * sideways, left = target.XMin - SpotGap - size.X - along * sideways;
            foreach (float x in leftHalf ? [right, left] : (ReadOnlySpan<float>)[left, right])
            {
                foreach (float y in (ReadOnlySpan<float>)[target.Center.Y - size.Y / 2, target.YMax - size.Y, target.YMin])
                    Add(spots, steps, ref count, new Rect(x, y, size.X, size.Y), along);
            }
        }

        // Nearer first, and of spots as near, the one added first: a sort that keeps the order of ties.
        for (int i = 1; i < count; i++)
        {
            (Rect spot, int step) = (spots[i], steps[i]);
            int j = i;
            for (; j > 0 && steps[j - 1] > step; j--)
                (spots[j], steps[j]) = (spots[j - 1], steps[j - 1]);
            (spots[j], steps[j]) = (spot, step);
        }

        foreach (ref Rect spot in spots)
            spot = Inside(spot, room);

        static void Add(Span<Rect> spots, Span<int> steps, ref int count, Rect spot, int step)
        {
            (spots[count], steps[count]) = (spot, step);
            count++;
        }
    }

    private static Rect Inside(Rect spot, Rect room)
    {
        Vector2 position = Vector2.Clamp(spot.Position, room.Min, Vector2.Max(room.Min, room.Max - spot.Size));
        return new Rect(position, spot.Size);
    }
}
