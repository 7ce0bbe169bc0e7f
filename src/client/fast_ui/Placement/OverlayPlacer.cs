using System.Runtime.CompilerServices;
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

    /// <summary>
    /// Cards, as a new pet's round its picture and name: kept clear after the other texts, as a box over a card's corner reads as
    /// lying on it though it hides nothing there, and one partly covered weighs only as much as is covered.
    /// </summary>
    public IReadOnlyList<Rect> Cards { get; init; } = [];

    /// <summary>
    /// What goes by itself in a moment, as a notice that a skill has grown stronger: kept clear after all the rest, as the box
    /// stays longer than it.
    /// </summary>
    public IReadOnlyList<Rect> Passing { get; init; } = [];
}

/// <summary>
/// Moves a floating box to the nearest place in its room, on a grid of <see cref="Placing.ShiftStep"/>, where it hides least of
/// what lies under it.
/// </summary>
public static class OverlayPlacer
{
    // The weighing runs a few times a second while a box shows, too seldom for the runtime to compile it fully for many seconds,
    // and its first quick compile took a crowded screen's look over 100 ms: it is compiled fully at its first call.
    private const MethodImplOptions Compiled = MethodImplOptions.AggressiveOptimization;

    // How much of the screen a box's place leaves clear: what is foremost, the weightier also, the frames also, the other texts
    // also, the cards also, or all, what passes as well.
    private static class Clear
    {
        public const int None = 0, Foremost = 1, Major = 2, Frames = 3, Texts = 4, Cards = 5, All = 6;
    }

    // A card's corner covered weighs less than a text hidden: it hides nothing that is read.
    private const float CardWeight = 0.25f;

    /// <summary>
    /// How far to move a box drawn as <paramref name="drawn"/> (its parts, as a bubble and a picture beside it), or not at all: the
    /// nearest place where it covers nothing of what the request lists, of places as near those up or down before those across.
    /// Where every place covers some, the place that hides least, a text that it clips counting whole and each list weighing as
    /// <see cref="OverlayRequest"/> says, and of places that hide as much the nearest.
    /// </summary>
    public static Vector2 Shift(IReadOnlyList<Rect> drawn, OverlayRequest request) => LeastShift(drawn, request, tiered: false).Shift;

    /// <summary>
    /// Which of the box's <paramref name="forms"/>, each the parts that it draws as <see cref="Shift"/> takes them, to draw, and how
    /// far to move it: the first form that finds a place that hides nothing but cards and what passes; where none does, the one whose place
    /// leaves the most of the foremost, the weightier and the frames, and the other texts clear, in that order, and of those the one
    /// that hides least. Each form's place is found so too: of the places that leave the most clear in that order, what passes
    /// last, the one that hides least. A card's corner, and a notice that goes by itself, are no reason for a smaller form.
    /// Where the box stands now, <paramref name="now"/>, it stays while its place there leaves as much clear as the best: room that
    /// opens beside it, as a notice goes, is no reason to move.
    /// </summary>
    public static (int Form, Vector2 Shift) ChooseForm(
        IReadOnlyList<IReadOnlyList<Rect>> forms, OverlayRequest request, (int Form, Vector2 Shift)? now = null)
    {
        (int form, Vector2 shift, int clear, float cost) best = (0, Vector2.Zero, -1, 0);
        for (int i = 0; i < forms.Count && best.clear < Clear.Texts; i++)
        {
            (Vector2 shift, float cost, int clear) = LeastShift(forms[i], request, tiered: true);
            if (clear > best.clear || (clear == best.clear && cost < best.cost))
                best = (i, shift, clear, cost);
        }

        if (now is var (form, at) && form >= 0 && form < forms.Count && ClearAt(forms[form], at, request) >= best.clear)
            return (form, at);
        return (best.form, best.shift);
    }

    /// <summary>How much of the screen the parts <paramref name="drawn"/>, moved by <paramref name="shift"/>, leave clear, as <see cref="Clear"/> counts it.</summary>
    private static int ClearAt(IReadOnlyList<Rect> drawn, Vector2 shift, OverlayRequest request)
    {
        Rect[] parts = [.. drawn];
        Rect bounds = parts.Aggregate(Enclose);
        Rect moved = new(bounds.Position + shift, bounds.Size);
        if (moved.XMin < request.Room.XMin || moved.YMin < request.Room.YMin || moved.XMax > request.Room.XMax || moved.YMax > request.Room.YMax)
            return Clear.None;

        Rect[][] lists = [[.. request.Foremost], [.. request.Major], [.. request.Figures], [.. request.Frames], [.. request.Readable], [.. request.Passing], [.. request.Cards]];
        return ClearOf(parts, new Place(shift, Near.Anywhere, Near.Anywhere), lists, new Near(lists, parts, bounds.Position, [], []));
    }

    /// <summary>How much of the screen <paramref name="drawn"/>, moved by <paramref name="shift"/>, leaves clear, as <see cref="Clear"/> counts it.</summary>
    [MethodImpl(Compiled)]
    private static int ClearOf(Rect[] drawn, Place place, Rect[][] kept, Near near) =>
        Hidden(drawn, place.Shift, kept[Near.Foremost], 1, near.At(Near.Foremost, place)) > 0 ? Clear.None
        : Hidden(drawn, place.Shift, kept[Near.Major], 1, near.At(Near.Major, place)) > 0
            || HiddenPart(drawn, place.Shift, kept[Near.Figures], near.At(Near.Figures, place)) > 0 ? Clear.Foremost
        : Hidden(drawn, place.Shift, kept[Near.Frames], 1, near.At(Near.Frames, place)) > 0 ? Clear.Major
        : Hidden(drawn, place.Shift, kept[Near.Readable], 1, near.At(Near.Readable, place)) > 0 ? Clear.Frames
        : HiddenPart(drawn, place.Shift, kept[Near.Cards], near.At(Near.Cards, place)) > 0 ? Clear.Texts
        : Hidden(drawn, place.Shift, kept[Near.Passing], 1, near.At(Near.Passing, place)) > 0 ? Clear.Cards : Clear.All;

    /// <summary>
    /// The place that hides least, what it hides, weighed, and how much it leaves clear. The places lie on a grid, and also flush
    /// against the edges of what they keep clear, so that a gap narrower than the grid's step between a row of pictures and a button
    /// still takes the box. <paramref name="tiered"/>, a place that leaves more of the lists clear, in their order, comes first,
    /// however much more of the others it hides: weighed alone, a small picture hidden cost less than a block of text, and the place
    /// over the picture was taken while one beside it left all but the text clear.
    /// </summary>
    [MethodImpl(Compiled)]
    private static (Vector2 Shift, float Cost, int Clear) LeastShift(IReadOnlyList<Rect> drawn_as, OverlayRequest request, bool tiered)
    {
        // Copied into arrays: read through their lists' interface, the rectangles took half the time of the weighing.
        (Rect room, Rect[] drawn, Rect[] foremost, Rect[] major) = (request.Room, [.. drawn_as], [.. request.Foremost], [.. request.Major]);
        (Rect[] figures, Rect[] readable, Rect[] frames, Rect[] passing) = ([.. request.Figures], [.. request.Readable], [.. request.Frames], [.. request.Passing]);
        Rect[] cards = [.. request.Cards];
        Rect[][] lists = [foremost, major, figures, frames, readable, passing, cards];
        Rect bounds = drawn.Aggregate(Enclose);
        (List<float> xs, List<float> ys) = ([], []);
        for (float x = room.XMin; x + bounds.Width <= room.XMax; x += ShiftStep)
            xs.Add(x);
        for (float y = room.YMin; y + bounds.Height <= room.YMax; y += ShiftStep)
            ys.Add(y);
        foreach (Rect kept in foremost.Concat(major).Concat(figures).Concat(readable).Concat(frames).Concat(passing).Concat(cards))
        {
            AddWithin(xs, [kept.XMax, kept.XMin - bounds.Width], room.XMin, room.XMax - bounds.Width);
            AddWithin(ys, [kept.YMax, kept.YMin - bounds.Height], room.YMin, room.YMax - bounds.Height);
        }

        (float[] columns, float[] rows) = ([.. xs.Distinct()], [.. ys.Distinct()]);
        var moves = new Place[1 + columns.Length * rows.Length];
        moves[0] = new Place(Vector2.Zero, Near.Anywhere, Near.Anywhere);
        for (int column = 0; column < columns.Length; column++)
        {
            for (int row = 0; row < rows.Length; row++)
                moves[1 + column * rows.Length + row] = new Place(new Vector2(columns[column], rows[row]) - bounds.Position, column, row);
        }

        // A crowded screen leaves no free place, and then every place is weighed: a sum stops once it passes the least found.
        UInt128[] order = [.. moves.Select(move => Place.Order(move.Shift))];
        Array.Sort(order, moves);
        var near = new Near(lists, drawn, bounds.Position, columns, rows);
        Place best = moves[0];
        float least = float.PositiveInfinity;
        int most_clear = Clear.None;
        foreach (Place move in moves)
        {
            if (tiered)
            {
                int clear = ClearOf(drawn, move, lists, near);
                if (clear < most_clear)
                    continue;
                if (clear > most_clear)
                    (most_clear, least) = (clear, float.PositiveInfinity);
            }

            Vector2 shift = move.Shift;
            float cost = OwnWeight * Hidden(drawn, shift, foremost, float.PositiveInfinity, near.At(Near.Foremost, move));
            if (cost < least)
            {
                cost += ControlWeight * (Hidden(drawn, shift, major, (least - cost) / ControlWeight, near.At(Near.Major, move))
                    + HiddenPart(drawn, shift, figures, near.At(Near.Figures, move)));
            }
            if (cost < least)
                cost += FrameWeight * Hidden(drawn, shift, frames, (least - cost) / FrameWeight, near.At(Near.Frames, move));
            if (cost < least)
                cost += Hidden(drawn, shift, readable, least - cost, near.At(Near.Readable, move));
            if (cost < least)
                cost += CardWeight * HiddenPart(drawn, shift, cards, near.At(Near.Cards, move));
            if (cost < least)
                cost += PassingWeight * Hidden(drawn, shift, passing, (least - cost) / PassingWeight, near.At(Near.Passing, move));
            if (cost < least)
                (best, least) = (move, cost);
            if (cost == 0)
                break;
        }

        return (best.Shift, least, tiered ? most_clear : ClearOf(drawn, best, lists, near));
    }

    /// <summary>A place that a box is weighed at: how far it moves, and the column and row of the grid of places that it stands on.</summary>
    private readonly record struct Place(Vector2 Shift, int Column, int Row)
    {
        /// <summary>
        /// A number that orders shifts as <see cref="Placing.NearerFirst"/> does, by its four keys in turn: a crowded screen's tens of
        /// thousands of places sort several times faster so than by comparing their shifts.
        /// </summary>
        [MethodImpl(Compiled)]
        public static UInt128 Order(Vector2 shift) =>
            new(((ulong)Ordered(shift.LengthSquared()) << 32) | Ordered(MathF.Abs(shift.X)), ((ulong)~Ordered(shift.Y) << 32) | Ordered(shift.X));

        // Bits that order as the numbers do, lowest first; -0 orders as 0 does.
        private static uint Ordered(float value)
        {
            uint bits = BitConverter.SingleToUInt32Bits(value == 0 ? 0 : value);
            return (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
        }
    }

    /// <summary>
    /// For each column and row of the places that a box is weighed at, which rectangles of each list each of its parts reaches there,
    /// as bits. At a place only those that a part reaches both across and up can be hidden, and the others need not be looked at:
    /// over a crowded screen a box is weighed at thousands of places, against a hundred rectangles at each.
    /// </summary>
    private sealed class Near
    {
        public const int Foremost = 0, Major = 1, Figures = 2, Frames = 3, Readable = 4, Passing = 5, Cards = 6;

        /// <summary>The column or row of a place off the grid, where every rectangle is looked at.</summary>
        public const int Anywhere = -1;

        // A rectangle that a part misses by less than this counts as reached: whether it is hidden is for the exact test to say.
        private const float Slack = 1;

        // By list, part, and column or row.
        private readonly ulong[][][][] by_column, by_row;
        private readonly ulong[][] reached;

        public Near(Rect[][] lists, Rect[] drawn, Vector2 from, float[] columns, float[] rows)
        {
            by_column = [.. lists.Select(list => drawn.Select(part => columns.Select(x => Bits(list, part.XMin + x - from.X, part.XMax + x - from.X, across: true)).ToArray()).ToArray())];
            by_row = [.. lists.Select(list => drawn.Select(part => rows.Select(y => Bits(list, part.YMin + y - from.Y, part.YMax + y - from.Y, across: false)).ToArray()).ToArray())];
            reached = [.. lists.Select(list => new ulong[Words(list.Length)])];
        }

        /// <summary>Which rectangles of the list the box at <paramref name="place"/> reaches, as bits; none given, where it stands off the grid.</summary>
        [MethodImpl(Compiled)]
        public ReadOnlySpan<ulong> At(int list, Place place)
        {
            if (place.Column == Anywhere)
                return default;

            ulong[] bits = reached[list];
            Array.Clear(bits);
            for (int part = 0; part < by_column[list].Length; part++)
            {
                ulong[] across = by_column[list][part][place.Column], up = by_row[list][part][place.Row];
                for (int word = 0; word < bits.Length; word++)
                    bits[word] |= across[word] & up[word];
            }

            return bits;
        }

        private static int Words(int count) => (count + 63) / 64;

        /// <summary>Which rectangles of the list reach, across or up, into a part that stands from <paramref name="min"/> to <paramref name="max"/>.</summary>
        [MethodImpl(Compiled)]
        private static ulong[] Bits(Rect[] list, float min, float max, bool across)
        {
            ulong[] bits = new ulong[Words(list.Length)];
            for (int i = 0; i < list.Length; i++)
            {
                (float from, float to) = across ? (list[i].XMin, list[i].XMax) : (list[i].YMin, list[i].YMax);
                if (to > min - Slack && from < max + Slack)
                    bits[i / 64] |= 1ul << (i % 64);
            }

            return bits;
        }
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
    [MethodImpl(Compiled)]
    private static float Hidden(ReadOnlySpan<Rect> drawn, Vector2 shift, ReadOnlySpan<Rect> texts, float enough, ReadOnlySpan<ulong> reached)
    {
        float hidden = 0;
        for (int i = Next(reached, -1, texts.Length); i < texts.Length && hidden < enough; i = Next(reached, i, texts.Length))
        {
            // The text moved the other way stands to the parts as they, moved, stand to it.
            var text = new Rect(texts[i].Position - shift, texts[i].Size);
            for (int part = 0; part < drawn.Length; part++)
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

    /// <summary>The next rectangle after <paramref name="i"/> that the bits say is reached, every one where there are none, or <paramref name="count"/>.</summary>
    [MethodImpl(Compiled)]
    private static int Next(ReadOnlySpan<ulong> reached, int i, int count)
    {
        int from = i + 1;
        if (reached.IsEmpty)
            return from;

        for (int word = from / 64; word < reached.Length; word++)
        {
            ulong bits = word == from / 64 ? reached[word] & (ulong.MaxValue << (from % 64)) : reached[word];
            if (bits != 0)
                return word * 64 + BitOperations.TrailingZeroCount(bits);
        }

        return count;
    }

    /// <summary>How much of <paramref name="figures"/> the parts moved by <paramref name="shift"/> hide, of each only the part under them.</summary>
    [MethodImpl(Compiled)]
    private static float HiddenPart(ReadOnlySpan<Rect> drawn, Vector2 shift, ReadOnlySpan<Rect> figures, ReadOnlySpan<ulong> reached)
    {
        float hidden = 0;
        for (int i = Next(reached, -1, figures.Length); i < figures.Length; i = Next(reached, i, figures.Length))
        {
            var figure = new Rect(figures[i].Position - shift, figures[i].Size);
            Rect covered = default;
            for (int part = 0; part < drawn.Length; part++)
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
