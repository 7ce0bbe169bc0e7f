using fast_ui;
using mygui;
using room;

// Where the speech box goes: beside its target, on the screen, over as little of what the player reads as it can.
public sealed partial class ArrowTipPanel
{
    private const float SpotGap = 16;
    private const float SpotStep = 50;
    private const int SpotSteps = 6;

    // A text that the box only touches reads as covered all the same; and a box flush with a button reads as lying on its edge.
    private const float TextMargin = 6;
    private const float ControlMargin = 12;

    // A box that would hide its target is a last resort, behind any amount of covered text.
    private const float TargetCost = 1e12f;

    // A text goes with the target when it lies within the target's group, this many levels up: a card's or a row's.
    private const int OwnLevels = 3;
    private const float OwnWeight = 1000;

    // A label a level or two under a control that takes taps is that control's, which the player is about to need: it weighs more
    // than the other texts.
    private const int ControlLevels = 2;
    private const float ControlWeight = 8;

    // A control's frame that a speaker laps, with the room round it, counts as the control hidden whole: more than a text, as the
    // title over a new pet that "A new pet!" left clear by lying flush on OK's edge, and less than a label or a picture.
    private const float FrameWeight = 3;

    // A control as large as this share of the screen is a surface rather than a control: a backdrop that closes its panel on a tap.
    private const float ControlShare = 0.25f;


    // The speaker's places lie this far apart, in the reference screen's units.
    private const float ShiftStep = 10;

    // Where no spot beside its target is free, the arrow's box may stand this far from it, across or up; and where no place that
    // near is free either, as far along the target's row, level with it, as the free middle of a quest's row from its button.
    private const float SpotReach = 150;
    private const float FarReach = 400;

    // The largest icon, in the reference screen's units, and the sprites drawn whole that are surfaces rather than icons.
    private const float IconSize = 160;
    private static readonly HashSet<string> Surfaces = ["circle", "ring", "glow", "btn_round", "btn_round_on", "knob"];

    // The disc that a colour to pick is drawn as, which a toggle makes a picture.
    private const string Swatch = "circle";

    // A box that touches the screen's edge reads as cut by it.
    private const float EdgeMargin = 16;

    // A picture faded further than this is not there to be looked at.
    private const float SeenAlpha = 0.1f;

    /// <summary>
    /// The spot for a box of <paramref name="size"/> round <paramref name="target"/>, inside <paramref name="room"/>: above or below
    /// it, reaching towards the middle of the room or away from it, or beside it. The first spot that covers no text wins; otherwise
    /// the nearest place within <see cref="SpotReach"/> of the target that covers nothing either, or where none is, one level with
    /// the target within <see cref="FarReach"/>, as the free middle of a quest's row beside its rewards; otherwise the spot that covers
    /// least, where the texts that go with the target (<paramref name="own"/>: its label, its price, the header of its row) weigh
    /// far more than the others. The box never covers the target where any spot leaves it free.
    /// </summary>
    public static Rect ChooseSpot(Rect target, Vector2 size, Rect room, IReadOnlyList<Rect> own, IReadOnlyList<Rect> others) =>
        ChooseSpot(target, size, room, own, others, []);

    /// <summary>
    /// As <see cref="ChooseSpot(Rect, Vector2, Rect, IReadOnlyList{Rect}, IReadOnlyList{Rect})"/>, where of the spots and places
    /// that cover nothing one that stands wholly inside or outside each of <paramref name="boxes"/> (the cards and boxes behind)
    /// comes first: a box that laps another's edge reads as stacked on it askew.
    /// </summary>
    public static Rect ChooseSpot(
        Rect target, Vector2 size, Rect room, IReadOnlyList<Rect> own, IReadOnlyList<Rect> others, IReadOnlyList<Rect> boxes) =>
        ChooseSpot(target, size, room, own, others, boxes, []);

    /// <summary>
    /// As <see cref="ChooseSpot(Rect, Vector2, Rect, IReadOnlyList{Rect}, IReadOnlyList{Rect}, IReadOnlyList{Rect})"/>, where the
    /// box keeps clear of the other <paramref name="controls"/> by <see cref="ControlMargin"/>, as of a text, and a spot or place that
    /// stands astray of its target comes after every one that stands by it: words that say "this one" read as the control that they
    /// stand nearest, as "Tap to get this one." above Try for a day, the button over For good, or "Tap Quick Patrol" over Change
    /// beside it. Of the places by the target where each covers something, the one that covers least, where one leaves the target
    /// and its own texts clear; only where none does, a free one astray.
    /// </summary>
    public static Rect ChooseSpot(
        Rect target, Vector2 size, Rect room, IReadOnlyList<Rect> own, IReadOnlyList<Rect> others, IReadOnlyList<Rect> boxes,
        IReadOnlyList<Rect> controls)
    {
        // A control that holds the target, as the row whose button it is, is the target's own.
        Rect[] rivals = [.. controls.Where(control => !control.Contains(target.Center))];
        Rect[] frames = [.. rivals.Select(control => Grown(control, ControlMargin))];
        float Cost(Rect spot) =>
            (spot.Overlaps(target) ? TargetCost : 0) + OwnWeight * Covered(spot, own) + ControlWeight * Covered(spot, frames) + Covered(spot, others);
        Rect? card = CardOf(target, size, boxes);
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
                return spot;
            lapping ??= spot;
        }

        bool Free(Rect place) => Cost(place) == 0 && !Astray(place);
        Rect[] near = [.. PlacesNear(target, size, room, SpotReach).Where(Free)];
        if (near.Length == 0 && lapping == null)
            near = [.. PlacesNear(target, size, room, FarReach).Where(place => IsLevel(place, target) && Free(place))];
        if (near.FirstOrDefault(place => !LapsAny(place, boxes)) is { Width: > 0 } square)
            return square;
        if ((lapping ?? (near.Length > 0 ? near[0] : (Rect?)null)) is { } free)
            return free;

        // A crowded screen: by the target the box covers something wherever it goes, and there the least; but never the target or
        // what goes with it, its label, its price or the hand, which a place astray leaves to be read.
        (Rect? by, float least) = (null, float.PositiveInfinity);
        foreach (Rect place in Spots(target, size, room).Concat(PlacesNear(target, size, room, SpotReach)))
        {
            if (!place.Overlaps(target) && !OverlapsAny(place, own) && Cost(place) is var cost && cost < least && !Astray(place))
                (by, least) = (place, cost);
        }

        return by ?? astray ?? Spots(target, size, room).MinBy(Cost);
    }

    /// <summary>
    /// Whether <paramref name="place"/> stands astray of <paramref name="target"/>: farther from it than <see cref="SpotReach"/>
    /// across or up, or than <see cref="FarReach"/> level with it; or nearer one of the <paramref name="rivals"/> than the target, by
    /// more than a spot's gap, by its edges or by its middle, or on one. Between two, as near the one as the other, the words still
    /// read as the target's; but standing over one button while reaching to the next, as over Change beside Quick Patrol, they read
    /// as the one under their middle. Words whose middle lies in the target's own <paramref name="card"/>, as the row of a quest
    /// whose Collect it is, read as its whatever lies outside the card, and past the cells of the row between them and the target.
    /// </summary>
    private static bool IsAstray(Rect place, Rect target, IReadOnlyList<Rect> rivals, Rect? card)
    {
        if (Reach(place, target) > (IsLevel(place, target) ? FarReach : SpotReach))
            return true;

        bool in_card = card is { } own && own.Contains(place.Center);
        float edges = Distance(place, target), middle = Distance(place.Center, target);
        for (int i = 0; i < rivals.Count; i++)
        {
            Rect rival = rivals[i];
            if (in_card && (!card.Value.Contains(rival.Center) || IsBetween(rival, place, target)))
                continue;
            if (Distance(place, rival) + SpotGap < edges || Distance(place.Center, rival) + SpotGap < middle)
                return true;
        }

        return false;
    }

    // A card or row is no larger than this many boxes of words: a whole window is neither.
    private const float CardBoxes = 3;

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
    /// The places for a box of <paramref name="size"/> inside the room on a grid of <see cref="ShiftStep"/> that come within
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

    private static float Gap(float min, float max, float other_min, float other_max) => MathF.Max(0, MathF.Max(min - other_max, other_min - max));

    private static bool OverlapsAny(Rect place, IReadOnlyList<Rect> texts)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            if (place.Overlaps(texts[i]))
                return true;
        }

        return false;
    }

    private static float Covered(Rect spot, IReadOnlyList<Rect> texts) => texts.Sum(text => Area(spot.Intersect(text)));

    /// <summary>
    /// How far to move a speaker that has no target, drawn as <paramref name="drawn"/> (its bubble and its picture), to a place inside
    /// the room on a grid of <see cref="ShiftStep"/>, or not at all: the nearest place where it covers nothing of
    /// <paramref name="readable"/>, of places as near those up or down before those across. Where every place covers some, the place
    /// that hides least, a text that it clips counting whole, and of places that hide as much the nearest.
    /// </summary>
    public static Vector2 ChooseShift(IReadOnlyList<Rect> drawn, Rect room, IReadOnlyList<Rect> readable) => ChooseShift(drawn, room, [], readable);

    /// <summary>
    /// As <see cref="ChooseShift(IReadOnlyList{Rect}, Rect, IReadOnlyList{Rect})"/>, where what the speaker's words speak of
    /// (<paramref name="spoken_of"/>: a control that they name, the one pointed at before them) weighs far more than the rest.
    /// </summary>
    public static Vector2 ChooseShift(IReadOnlyList<Rect> drawn, Rect room, IReadOnlyList<Rect> spoken_of, IReadOnlyList<Rect> readable) =>
        ChooseShift(drawn, room, spoken_of, [], readable);

    /// <summary>
    /// As <see cref="ChooseShift(IReadOnlyList{Rect}, Rect, IReadOnlyList{Rect}, IReadOnlyList{Rect})"/>, where the labels of the
    /// controls behind (<paramref name="controls"/>) weigh more than the other texts, and far less than what the words speak of.
    /// </summary>
    public static Vector2 ChooseShift(
        IReadOnlyList<Rect> drawn, Rect room, IReadOnlyList<Rect> spoken_of, IReadOnlyList<Rect> controls, IReadOnlyList<Rect> readable) =>
        LeastShift(drawn, room, spoken_of, controls, [], readable, []).Shift;

    /// <summary>
    /// Which of the speaker's <paramref name="forms"/>, each the parts that it draws as <see cref="ChooseShift(IReadOnlyList{Rect}, Rect,
    /// IReadOnlyList{Rect}, IReadOnlyList{Rect}, IReadOnlyList{Rect})"/> takes them, to draw, and how far to move it: the first form
    /// that finds a place that hides nothing; where none does, the one whose place leaves the most of what the words speak of, the
    /// controls' labels and the pictures, and the other texts clear, in that order, and of those the one that hides least.
    /// </summary>
    public static (int Form, Vector2 Shift) ChooseForm(
        IReadOnlyList<IReadOnlyList<Rect>> forms, Rect room, IReadOnlyList<Rect> spoken_of, IReadOnlyList<Rect> controls, IReadOnlyList<Rect> readable) =>
        ChooseForm(forms, room, spoken_of, controls, [], readable);

    /// <summary>
    /// As <see cref="ChooseForm(IReadOnlyList{IReadOnlyList{Rect}}, Rect, IReadOnlyList{Rect}, IReadOnlyList{Rect}, IReadOnlyList{Rect})"/>,
    /// with <paramref name="figures"/>, as a preview's monster, kept clear as the pictures are; but a figure partly hidden still shows
    /// the rest of itself, and weighs only as much as is hidden.
    /// </summary>
    public static (int Form, Vector2 Shift) ChooseForm(
        IReadOnlyList<IReadOnlyList<Rect>> forms, Rect room, IReadOnlyList<Rect> spoken_of, IReadOnlyList<Rect> controls,
        IReadOnlyList<Rect> figures, IReadOnlyList<Rect> readable) => ChooseForm(forms, room, spoken_of, controls, figures, readable, []);

    /// <summary>
    /// As <see cref="ChooseForm(IReadOnlyList{IReadOnlyList{Rect}}, Rect, IReadOnlyList{Rect}, IReadOnlyList{Rect}, IReadOnlyList{Rect}, IReadOnlyList{Rect})"/>,
    /// where <paramref name="frames"/>, the controls whole with room round them, are kept clear after the labels and pictures and
    /// before the other texts: flush with a button's edge, as "A new pet!" with OK's, the speaker reads as lying over it.
    /// </summary>
    public static (int Form, Vector2 Shift) ChooseForm(
        IReadOnlyList<IReadOnlyList<Rect>> forms, Rect room, IReadOnlyList<Rect> spoken_of, IReadOnlyList<Rect> controls,
        IReadOnlyList<Rect> figures, IReadOnlyList<Rect> readable, IReadOnlyList<Rect> frames)
    {
        (int form, Vector2 shift, int clear, float cost) best = (0, Vector2.Zero, -1, 0);
        for (int i = 0; i < forms.Count && best.clear < Clear.All; i++)
        {
            (Vector2 shift, float cost) = LeastShift(forms[i], room, spoken_of, controls, figures, readable, frames);
            int clear = Hidden(forms[i], shift, spoken_of, 1) > 0 ? Clear.None
                : Hidden(forms[i], shift, controls, 1) > 0 || HiddenPart(forms[i], shift, figures) > 0 ? Clear.SpokenOf
                : Hidden(forms[i], shift, frames, 1) > 0 ? Clear.Controls
                : Hidden(forms[i], shift, readable, 1) > 0 ? Clear.Frames : Clear.All;
            if (clear > best.clear || (clear == best.clear && cost < best.cost))
                best = (i, shift, clear, cost);
        }

        return (best.form, best.shift);
    }

    // How much of the screen a speaker's place leaves clear: what the words speak of, the controls' labels and pictures too, the
    // controls whole with room round them too, or all, the other texts as well.
    private static class Clear
    {
        public const int None = 0, SpokenOf = 1, Controls = 2, Frames = 3, All = 4;
    }

    /// <summary>
    /// The place that hides least, and what it hides, weighed. The places lie on a grid, and also flush against the edges of what they
    /// keep clear, so that a gap narrower than the grid's step between a row of rewards and a button still takes the speaker.
    /// </summary>
    private static (Vector2 Shift, float Cost) LeastShift(
        IReadOnlyList<Rect> drawn, Rect room, IReadOnlyList<Rect> spoken_of, IReadOnlyList<Rect> controls, IReadOnlyList<Rect> figures,
        IReadOnlyList<Rect> readable, IReadOnlyList<Rect> frames)
    {
        Rect bounds = drawn.Aggregate(Enclose);
        (List<float> xs, List<float> ys) = ([], []);
        for (float x = room.XMin; x + bounds.Width <= room.XMax; x += ShiftStep)
            xs.Add(x);
        for (float y = room.YMin; y + bounds.Height <= room.YMax; y += ShiftStep)
            ys.Add(y);
        foreach (Rect kept in spoken_of.Concat(controls).Concat(figures).Concat(readable).Concat(frames))
        {
            AddWithin(xs, [kept.XMax, kept.XMin - bounds.Width], room.XMin, room.XMax - bounds.Width);
            AddWithin(ys, [kept.YMax, kept.YMin - bounds.Height], room.YMin, room.YMax - bounds.Height);
        }

        var moves = new List<Vector2> { Vector2.Zero };
        foreach (float x in xs.Distinct())
        {
            foreach (float y in ys.Distinct())
                moves.Add(new Vector2(x, y) - bounds.Position);
        }

        // A crowded screen leaves no free place, and then every place is weighed: a sum stops once it passes the least found.
        moves.Sort(NearerFirst);
        Vector2 best = Vector2.Zero;
        float least = float.PositiveInfinity;
        foreach (Vector2 shift in moves)
        {
            float cost = OwnWeight * Hidden(drawn, shift, spoken_of, float.PositiveInfinity);
            if (cost < least)
                cost += ControlWeight * (Hidden(drawn, shift, controls, (least - cost) / ControlWeight) + HiddenPart(drawn, shift, figures));
            if (cost < least)
                cost += FrameWeight * Hidden(drawn, shift, frames, (least - cost) / FrameWeight);
            if (cost < least)
                cost += Hidden(drawn, shift, readable, least - cost);
            if (cost < least)
                (best, least) = (shift, cost);
            if (cost == 0)
                break;
        }

        return (best, least);
    }

    private static void AddWithin(List<float> kept_in, float[] values, float min, float max)
    {
        foreach (float value in values)
        {
            if (value >= min && value <= max)
                kept_in.Add(value);
        }
    }

    // Of places as near, those up or down before those across, higher before lower, then left before right.
    private static int NearerFirst(Vector2 a, Vector2 b)
    {
        int order = a.LengthSquared().CompareTo(b.LengthSquared());
        if (order == 0)
            order = MathF.Abs(a.X).CompareTo(MathF.Abs(b.X));
        if (order == 0)
            order = b.Y.CompareTo(a.Y);
        return order != 0 ? order : a.X.CompareTo(b.X);
    }

    /// <summary>
    /// How much of <paramref name="texts"/> the parts moved by <paramref name="shift"/> hide: a text or a picture that they only
    /// clip counts whole, as a word cut short reads no better than one hidden. The sum stops once it reaches <paramref name="enough"/>.
    /// </summary>
    private static float Hidden(IReadOnlyList<Rect> drawn, Vector2 shift, IReadOnlyList<Rect> texts, float enough)
    {
        float hidden = 0;
        for (int i = 0; i < texts.Count && hidden < enough; i++)
        {
            // The text moved the other way stands to the parts as they, moved, stand to it.
            var text = new Rect(texts[i].Position - shift, texts[i].Size);
            for (int part = 0; part < drawn.Count; part++)
            {
                if (drawn[part].Overlaps(text))
                {
                    hidden += Area(texts[i]);
                    break;
                }
            }
        }

        return hidden;
    }

    /// <summary>How much of <paramref name="figures"/> the parts moved by <paramref name="shift"/> hide, of each only the part under them.</summary>
    private static float HiddenPart(IReadOnlyList<Rect> drawn, Vector2 shift, IReadOnlyList<Rect> figures)
    {
        float hidden = 0;
        for (int i = 0; i < figures.Count; i++)
        {
            var figure = new Rect(figures[i].Position - shift, figures[i].Size);
            Rect covered = default;
            for (int part = 0; part < drawn.Count; part++)
            {
                // Where the bubble and the companion overlap each other, what lies under both is hidden once.
                Rect under = drawn[part].Intersect(figure);
                if (Area(under) > Area(covered))
                    covered = under;
            }

            hidden += Area(covered);
        }

        return hidden;
    }

    private static Rect Enclose(Rect a, Rect b) =>
        Rect.FromEdges(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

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

    /// <summary>Where the guides' boxes may stand on a screen: inside its edges by a margin.</summary>
    public static Rect RoomOn(Rect screen) => Grown(screen, -EdgeMargin);

    private static Rect Inside(Rect spot, Rect room)
    {
        Vector2 position = Vector2.Clamp(spot.Position, room.Min, Vector2.Max(room.Min, room.Max - spot.Size));
        return new Rect(position, spot.Size);
    }

    private static Rect Grown(Rect rect, float by) => Rect.FromEdges(rect.XMin - by, rect.YMin - by, rect.XMax + by, rect.YMax + by);

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>
    /// The texts and pictures that the player reads round the target, the texts that go with it apart: those of the panels from the
    /// one behind this down to the target's own, and on below it to the first that fills the middle of the screen. In this panel's
    /// units. A text counts where its lines are: a quest's name leaves the room of its row beyond its last letter free for the words.
    /// </summary>
    private (List<Rect> Own, List<Rect> Others) ReadableTexts()
    {
        (List<Rect> own, List<Rect> others) = ([], []);
        UINode group = GroupOf(_target_node);
        VisitReadable(this, _target_node, node =>
        {
            Rect drawn = LinesOf(node) is { } lines ? new Rect(lines.Min.XY, lines.Size.XY) : RectOf(node.rt);
            (node.text != null && IsWithin(node, group) ? own : others).Add(Grown(drawn, TextMargin));
        });
        return (own, others);
    }

    /// <summary>
    /// Adds the texts and pictures that can be read under <paramref name="self"/>: those of the panels from the one behind it down to the
    /// one that holds <paramref name="target"/>, and on below it to the first that fills the middle of the screen. Without a target,
    /// down to that one. Those of the target itself are not added. With <paramref name="figures"/>, a preview's picture counts as the
    /// part that its figure fills, and what lies beside the figure in it may be covered.
    /// </summary>
    public static void AddReadableTexts(
        MyPanel self, UINode target, Func<UINode, List<Rect>> kept_in, Func<RectTransform, Rect> rect_of, bool figures = false) =>
        VisitReadable(self, target, node => kept_in(node).Add(Grown(figures ? FigureOf(node, rect_of(node.rt)) : rect_of(node.rt), TextMargin)));

    /// <summary>
    /// Adds the box round the character in the world, in the units of <paramref name="rect"/>, where the screen behind
    /// <paramref name="self"/> shows it: through a screen that shows the character, as the mounts' does, and on the HUD, where no
    /// window stands in the middle of the screen.
    /// </summary>
    public static void AddCharacter(MyPanel self, RectTransform rect, List<Rect> kept_in)
    {
        // The view that a screen frames the character in is measured as it will stand, as the camera comes round to it.
        bool hud = false;
        Rect? seen = UIManager.HasUIHidingPanel() ? PanelLookSelfUtils.FigureInView() : ReadsTheHud(self) ? ShownFigures.OfCharacter() : null;
        if (seen is { } figure)
            kept_in.Add(Grown(ShownFigures.ViewportIn(rect, figure), TextMargin));

        bool ReadsTheHud(MyPanel self)
        {
            VisitPanels(self, null, panel => hud |= panel is MainUIPanel);
            return hud;
        }
    }

    /// <summary>
    /// Adds the controls that take taps, as buttons, tabs and cells, of the panels that <see cref="AddReadableTexts"/> reads, but for
    /// <paramref name="target"/>, those that fill much of the screen, as a backdrop that closes its panel on a tap, and those that
    /// hold others, as a list that scrolls its cells; each grown by <paramref name="margin"/>.
    /// </summary>
    public static void AddControls(MyPanel self, UINode target, float margin, List<Rect> kept_in, Func<RectTransform, Rect> rect_of)
    {
        float screen = Area(rect_of(self.node.rt));
        VisitDrawn(self, target, node => node.input is IClickHandler && !HoldsControls(node), node =>
        {
            Rect control = rect_of(node.rt);
            if (Area(control) <= ControlShare * screen)
                kept_in.Add(Grown(control, margin));
        });
    }

    private static bool HoldsControls(UINode node)
    {
        foreach (UINode child in node.Children)
        {
            if (child.enabled && (child.input is IClickHandler || HoldsControls(child)))
                return true;
        }

        return false;
    }

    /// <summary>Whether <paramref name="node"/> shows a preview: a picture that a camera draws a figure into.</summary>
    public static bool IsPreview(UINode node) => node.raw_image is { Room: GuiBaseRoom };

    /// <summary>The part of <paramref name="drawn"/>, the picture of <paramref name="node"/>, that its preview's figure fills; the whole of any other.</summary>
    private static Rect FigureOf(UINode node, Rect drawn) => node.raw_image is { } image && ShownFigures.InPreview(image) is { } part
        ? new Rect(drawn.Position + part.Position * drawn.Size, part.Size * drawn.Size)
        : drawn;

    /// <summary>
    /// Adds the cells of the lists under <paramref name="self"/> that are drawn whole, as an event's rewards: each is one picture of its
    /// item and count, with no nodes inside for <see cref="AddReadableTexts"/> to find. From the panels that it reads.
    /// </summary>
    public static void AddDrawnCells(MyPanel self, List<Rect> kept_in, Func<RectTransform, Rect> rect_of) =>
        VisitDrawn(self, null, node => node.graphic is light_ui.LightGraphic && node.parent?.list != null,
            node => kept_in.Add(Grown(rect_of(node.rt), TextMargin)));

    /// <summary>
    /// The cards and boxes behind, whose edges a box of <paramref name="size"/> keeps off: frames drawn stretched by their border, as
    /// wide or as high as it at least, from the panels whose texts <see cref="AddReadableTexts"/> adds. In this panel's units.
    /// </summary>
    private List<Rect> BoxesRound(Vector2 size)
    {
        List<Rect> boxes = [];
        AddBoxes(this, _target_node, size, boxes, RectOf);
        return boxes;
    }

    /// <summary>
    /// Adds the cards and boxes under <paramref name="self"/> whose edges a box of <paramref name="size"/> keeps off, from the panels
    /// that <see cref="AddReadableTexts"/> reads: frames drawn stretched by their border, as wide or as high as it at least.
    /// </summary>
    public static void AddBoxes(MyPanel self, UINode target, Vector2 size, List<Rect> kept_in, Func<RectTransform, Rect> rect_of) =>
        VisitDrawn(self, target, node => IsBox(node, size), node => kept_in.Add(rect_of(node.rt)));

    private static bool IsBox(UINode node, Vector2 size) =>
        node.graphic is Image { _type: Image.DrawType.Scale9, _color.A: > SeenAlpha } && (node.rt.Rect.Width >= size.X || node.rt.Rect.Height >= size.Y);

    /// <summary>Calls <paramref name="found"/> on each text and picture that <see cref="AddReadableTexts"/> would add.</summary>
    private static void VisitReadable(MyPanel self, UINode target, Action<UINode> found) => VisitDrawn(self, target, IsReadable, found);

    /// <summary>Calls <paramref name="found"/> on each node of <paramref name="kind"/> of the panels that <see cref="AddReadableTexts"/> reads.</summary>
    private static void VisitDrawn(MyPanel self, UINode target, Func<UINode, bool> kind, Action<UINode> found) => VisitPanels(self, target, panel =>
    {
        // The panel's own node holds only its backdrop, a picture of the screen behind it.
        foreach (UINode child in panel.node.Children)
            AddTexts(child, target, kind, found);
    });

    /// <summary>Calls <paramref name="found"/> on each of the panels that <see cref="AddReadableTexts"/> reads, the one in front first.</summary>
    private static void VisitPanels(MyPanel self, UINode target, Action<MyPanel> found)
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        bool below_target = target == null;
        // What is drawn over this panel is not covered by it.
        bool behind = !UIManager.Panels.Contains(self);
        for (int i = UIManager.Panels.Count - 1; i >= 0; i--)
        {
            MyPanel panel = UIManager.Panels[i];
            behind |= panel == self;
            if (!behind || panel == self || !panel.has_show || !UIManager.IsPanelVisible(panel))
                continue;

            found(panel);
            below_target |= IsWithin(target, panel.node);
            if (below_target && panel.mouseEnabled && panel.node.HitTest(middle, UIManager.RootCamera) != null)
                break;
        }
    }

    /// <summary>Whether <paramref name="node"/> is a control's own text, as a button's label: it or a node a level or two up takes taps.</summary>
    public static bool IsControlLabel(UINode node)
    {
        for (int level = 0; level <= ControlLevels && node != null; level++, node = node.parent)
        {
            if (node.input is IClickHandler)
                return true;
        }

        return false;
    }

    /// <summary>The card, row or box that holds a control, and with it the texts that go with the control.</summary>
    private static UINode GroupOf(UINode node)
    {
        for (int level = 0; level < OwnLevels && node.parent != null; level++)
            node = node.parent;
        return node;
    }

    private static void AddTexts(UINode node, UINode target, Func<UINode, bool> kind, Action<UINode> found)
    {
        if (!node.enabled || node.cull || node.GetComponent<AlphaGroup>() is { Alpha: 0 })
            return;

        if (kind(node) && !IsWithin(node, target))
            found(node);
        foreach (UINode child in node.Children)
            AddTexts(child, target, kind, found);
    }

    /// <summary>
    /// A text, or a picture that shows something: a pet, an item, a figure, an icon, or how far a bar is filled. The frames and
    /// fills round them are not.
    /// </summary>
    private static bool IsReadable(UINode node) =>
        node.text is { } text ? !string.IsNullOrWhiteSpace(text.text)
            : node.raw_image is { _tex: not null, _color.A: > SeenAlpha } || IsIcon(node) || node.FindComponent<ClipSlider>() != null;

    /// <summary>
    /// A sprite drawn whole at an icon's size, such as a padlock: frames and fills stretch theirs by the border, and the discs and
    /// glows drawn whole are surfaces too, but for a disc that is the face of a toggle, as a colour part or a dye's colour, which
    /// shows what the player picks.
    /// </summary>
    private static bool IsIcon(UINode node) =>
        node.graphic is Image { _type: Image.DrawType.Simple, _color.A: > SeenAlpha } icon && SpriteOf(icon) is { } id
            && node.rt.Rect.Width <= IconSize && node.rt.Rect.Height <= IconSize
            && id[(id.LastIndexOf('/') + 1)..] is var name && (!Surfaces.Contains(name) || IsSwatch(node, name));

    /// <summary>A disc that is a toggle, or the picture that one holds: a colour to pick.</summary>
    private static bool IsSwatch(UINode node, string sprite) =>
        sprite == Swatch && (node.input is Toggle || node.parent?.input is Toggle);

    /// <summary>The name of the sprite drawn, or null: code sets a hint's icon, and the like, in place of the template's sprite.</summary>
    private static string SpriteOf(Image image) => image.mainTexture == null ? null
        : image.GetSprite(image._sprite) is { Name.Length: > 0 } drawn ? drawn.Name : image._sprite_id;

    private static bool IsWithin(UINode node, UINode ancestor)
    {
        for (; node != null; node = node.parent)
        {
            if (node == ancestor)
                return true;
        }

        return false;
    }

    private Rect RectOf(RectTransform rect)
    {
        Bounds bounds = GetBounds(rect);
        return new Rect(bounds.Min.XY, bounds.Size.XY);
    }
}
