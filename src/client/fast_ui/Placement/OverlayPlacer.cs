using static fast_ui.Placing;

namespace fast_ui;

/// <summary>
/// What a box that floats over a screen, as a speaker's bubble, a bar or a tip, keeps clear of, weightiest first, and the room it
/// may move in. Each list may be left empty.
/// </summary>
/// <param name="Room">Where the box may stand, as <see cref="Placing.RoomOn"/> gives it for a screen.</param>
public sealed record OverlayRequest(Rect Room)
{
    /// <summary>What must stay in view above all, as what the box's words speak of.</summary>
    public IReadOnlyList<Rect> Foremost { get; init; } = [];

    /// <summary>What weighs more than the other texts, as the labels of the controls behind and the pictures.</summary>
    public IReadOnlyList<Rect> Major { get; init; } = [];

    /// <summary>Figures, as a preview's: kept clear as <see cref="Major"/> is, but one partly hidden weighs only as much as is hidden.</summary>
    public IReadOnlyList<Rect> Figures { get; init; } = [];

    /// <summary>What is kept clear after <see cref="Major"/> and before the other texts, as the controls whole with room round them.</summary>
    public IReadOnlyList<Rect> Frames { get; init; } = [];

    /// <summary>The other texts and pictures that the player reads.</summary>
    public IReadOnlyList<Rect> Readable { get; init; } = [];
}

/// <summary>
/// Moves a floating box to the nearest place in its room, on a grid of <see cref="Placing.ShiftStep"/>, where it hides least of
/// what lies under it.
/// </summary>
public static class OverlayPlacer
{
    // How much of the screen a box's place leaves clear: what is foremost, the weightier also, the frames also, or all, the other
    // texts as well.
    private static class Clear
    {
        public const int None = 0, Foremost = 1, Major = 2, Frames = 3, All = 4;
    }

    /// <summary>
    /// How far to move a box drawn as <paramref name="drawn"/> (its parts, as a bubble and a picture beside it), or not at all: the
    /// nearest place where it covers nothing of what the request lists, of places as near those up or down before those across.
    /// Where every place covers some, the place that hides least, a text that it clips counting whole and each list weighing as
    /// <see cref="OverlayRequest"/> says, and of places that hide as much the nearest.
    /// </summary>
    public static Vector2 Shift(IReadOnlyList<Rect> drawn, OverlayRequest request) => LeastShift(drawn, request, tiered: false).Shift;

    /// <summary>
    /// Which of the box's <paramref name="forms"/>, each the parts that it draws as <see cref="Shift"/> takes them, to draw, and how
    /// far to move it: the first form that finds a place that hides nothing; where none does, the one whose place leaves the most of
    /// the foremost, the weightier and the frames, and the other texts clear, in that order, and of those the one that hides least.
    /// Each form's place is found so too: of the places that leave the most clear in that order, the one that hides least.
    /// </summary>
    public static (int Form, Vector2 Shift) ChooseForm(IReadOnlyList<IReadOnlyList<Rect>> forms, OverlayRequest request)
    {
        (int form, Vector2 shift, int clear, float cost) best = (0, Vector2.Zero, -1, 0);
        for (int i = 0; i < forms.Count && best.clear < Clear.All; i++)
        {
            (Vector2 shift, float cost, int clear) = LeastShift(forms[i], request, tiered: true);
            if (clear > best.clear || (clear == best.clear && cost < best.cost))
                best = (i, shift, clear, cost);
        }

        return (best.form, best.shift);
    }

    /// <summary>How much of the screen <paramref name="drawn"/>, moved by <paramref name="shift"/>, leaves clear, as <see cref="Clear"/> counts it.</summary>
    private static int ClearOf(IReadOnlyList<Rect> drawn, Vector2 shift, OverlayRequest request) =>
        Hidden(drawn, shift, request.Foremost, 1) > 0 ? Clear.None
        : Hidden(drawn, shift, request.Major, 1) > 0 || HiddenPart(drawn, shift, request.Figures) > 0 ? Clear.Foremost
        : Hidden(drawn, shift, request.Frames, 1) > 0 ? Clear.Major
        : Hidden(drawn, shift, request.Readable, 1) > 0 ? Clear.Frames : Clear.All;

    /// <summary>
    /// The place that hides least, what it hides, weighed, and how much it leaves clear. The places lie on a grid, and also flush
    /// against the edges of what they keep clear, so that a gap narrower than the grid's step between a row of pictures and a button
    /// still takes the box. <paramref name="tiered"/>, a place that leaves more of the lists clear, in their order, comes first,
    /// however much more of the others it hides: weighed alone, a small picture hidden cost less than a block of text, and the place
    /// over the picture was taken while one beside it left all but the text clear.
    /// </summary>
    private static (Vector2 Shift, float Cost, int Clear) LeastShift(IReadOnlyList<Rect> drawn, OverlayRequest request, bool tiered)
    {
        (Rect room, IReadOnlyList<Rect> foremost, IReadOnlyList<Rect> major) = (request.Room, request.Foremost, request.Major);
        (IReadOnlyList<Rect> figures, IReadOnlyList<Rect> readable, IReadOnlyList<Rect> frames) = (request.Figures, request.Readable, request.Frames);
        Rect bounds = drawn.Aggregate(Enclose);
        (List<float> xs, List<float> ys) = ([], []);
        for (float x = room.XMin; x + bounds.Width <= room.XMax; x += ShiftStep)
            xs.Add(x);
        for (float y = room.YMin; y + bounds.Height <= room.YMax; y += ShiftStep)
            ys.Add(y);
        foreach (Rect kept in foremost.Concat(major).Concat(figures).Concat(readable).Concat(frames))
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
        int most_clear = Clear.None;
        foreach (Vector2 shift in moves)
        {
            if (tiered)
            {
                int clear = ClearOf(drawn, shift, request);
                if (clear < most_clear)
                    continue;
                if (clear > most_clear)
                    (most_clear, least) = (clear, float.PositiveInfinity);
            }

            float cost = OwnWeight * Hidden(drawn, shift, foremost, float.PositiveInfinity);
            if (cost < least)
                cost += ControlWeight * (Hidden(drawn, shift, major, (least - cost) / ControlWeight) + HiddenPart(drawn, shift, figures));
            if (cost < least)
                cost += FrameWeight * Hidden(drawn, shift, frames, (least - cost) / FrameWeight);
            if (cost < least)
                cost += Hidden(drawn, shift, readable, least - cost);
            if (cost < least)
                (best, least) = (shift, cost);
            if (cost == 0)
                break;
        }

        return (best, least, tiered ? most_clear : ClearOf(drawn, best, request));
    }

    private static void AddWithin(List<float> kept_in, float[] values, float min, float max)
    {
        foreach (float value in values)
        {
            if (value >= min && value <= max)
                kept_in.Add(value);
        }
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
                // Where two parts overlap each other, what lies under both is hidden once.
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
}
