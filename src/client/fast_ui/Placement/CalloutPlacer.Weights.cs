using static fast_ui.Placing;

namespace fast_ui;

public static partial class CalloutPlacer
{
    // A look weighs tens of thousands of places, and a box of words over a busy screen looks again now and then: so what the places
    // are weighed by is kept for the next request rather than made anew, and the places are walked, not listed.
    [ThreadStatic]
    private static List<Rect> s_rivals;

    [ThreadStatic]
    private static List<Rect> s_frames;

    // A box that laps a control by less than this, across and up, only touches it.
    private const float Sliver = 4;

    /// <summary>
    /// What the places for one request's box are weighed by: the texts round the target, its rival controls and their margins, the
    /// figures of previews, and what the box keeps clear of as the target's own, the yielding hand among them unless it takes it.
    /// </summary>
    private readonly struct Weights
    {
        private readonly CalloutRequest _request;
        private readonly List<Rect> _rivals;
        private readonly List<Rect> _frames;
        private readonly Rect? _card;
        private readonly bool _takes_yielding;
        private readonly bool _spares_fleeting;
        private readonly bool _near_another;

        public Weights(CalloutRequest request)
        {
            _request = request;
            (_rivals, _frames) = (s_rivals ??= [], s_frames ??= []);
            _rivals.Clear();
            _frames.Clear();

            // A control that holds the target, as the row whose button it is, is the target's own.
            for (int i = 0; i < request.Controls.Count; i++)
            {
                Rect control = request.Controls[i];
                if (control.Contains(request.Target.Center))
                    continue;
                _rivals.Add(control);
                _frames.Add(Grown(control, ControlMargin));
            }

            // Which card is the target's does not change with the box's size.
            _card = CardOf(request.Target, request.Size, request.Boxes);
            (_takes_yielding, _spares_fleeting, _near_another) = (false, false, false);
        }

        private Weights(in Weights kept, bool takes_yielding, bool spares_fleeting, bool near_another) =>
            (_request, _rivals, _frames, _card, _takes_yielding, _spares_fleeting, _near_another) =
            (kept._request, kept._rivals, kept._frames, kept._card, takes_yielding, spares_fleeting, near_another);

        /// <summary>The same weights, but for what yields: the box may take its room.</summary>
        public Weights Taking() => new(this, takes_yielding: true, spares_fleeting: false, near_another: false);

        /// <summary>
        /// The weights of a place that covers only what is fleeting, by how much of it; a place that covers anything else, or stands
        /// astray of the target, weighs infinitely.
        /// </summary>
        public Weights Sparing() => new(this, takes_yielding: false, spares_fleeting: true, near_another: false);

        /// <summary>
        /// As <see cref="Sparing"/>, but a place that stands nearer another control than the target weighs only what it covers of
        /// what is fleeting, unless that control is of the target's kind: as a free place as near does, which reads as the target's.
        /// </summary>
        public Weights SparingNearAnother() => new(this, takes_yielding: false, spares_fleeting: true, near_another: true);

        public Rect Target => _request.Target;

        public IReadOnlyList<Rect> Boxes => _request.Boxes;

        // Over a control itself, not only its margin, the box hides the control as it hides the target's own label; a figure weighs
        // as a control's margin does, more than a text.
        public float Cost(Rect spot)
        {
            float fleeting = Covered(spot, _request.Fleeting);
            float cost = (spot.Overlaps(Target) ? TargetCost : 0)
                + OwnWeight * (Covered(spot, _request.Own) + (_takes_yielding ? 0 : Covered(spot, _request.Yielding)) + Covered(spot, _rivals))
                + ControlWeight * (Covered(spot, _frames) + Covered(spot, _request.Figures)) + Covered(spot, _request.Others);
            if (_spares_fleeting)
                return cost > 0 || (_near_another ? ReadsAsAnAlike(spot) : Astray(spot)) ? float.PositiveInfinity : fleeting;
            return cost + fleeting;
        }

        public bool Astray(Rect place) => IsAstray(place, Target, _rivals, _card);

        /// <summary>Whether what <paramref name="place"/> covers is only texts and pictures, and the margins of controls: no figure of a preview.</summary>
        public bool CoversOnlyTexts(Rect place) => Covered(place, _request.Figures) == 0;

        /// <summary>Whether <paramref name="place"/> stands nearer another control of the target's kind than the target.</summary>
        public bool ReadsAsAnAlike(Rect place) => IsNearerAnAlike(place, Target, _rivals);

        /// <summary>Whether <paramref name="place"/> stands far along the target's row past another control, outside its card.</summary>
        public bool StandsPast(Rect place) => IsPast(place, Target, _rivals, _card);

        /// <summary>
        /// Whether <paramref name="place"/> stands farther from the target than <see cref="SpotReach"/>, with its middle outside the
        /// target's card: words beside a "Something better" box, past the character, read as the box's no more than as the world's.
        /// </summary>
        public bool StandsFarOut(Rect place) => Reach(place, Target) > SpotReach && !InCard(place);

        /// <summary>Whether the middle of <paramref name="place"/> lies in the target's own card or row.</summary>
        public bool InCard(Rect place) => _card is { } card && card.Contains(place.Center);

        public bool Free(Rect place) => Cost(place) == 0 && !Astray(place);

        /// <summary>
        /// What a place by the target covers, where it leaves the target and its own texts clear; infinity where it covers either or
        /// stands astray.
        /// </summary>
        public float CostBy(Rect place) => !place.Overlaps(Target) && !KeptUnder(place) && Cost(place) is var cost && !Astray(place)
            ? cost
            : float.PositiveInfinity;

        /// <summary>
        /// What a place covers where it leaves the target and its own texts clear and lies on no other control, astray or not;
        /// infinity where it does either.
        /// </summary>
        public float CostBeside(Rect place) => !place.Overlaps(Target) && !KeptUnder(place) && !LiesOnRival(place) ? Cost(place) : float.PositiveInfinity;

        /// <summary>Whether <paramref name="place"/> lies on another control, by more than a <see cref="Sliver"/> across and up.</summary>
        public bool LiesOnRival(Rect place)
        {
            for (int i = 0; i < _rivals.Count; i++)
            {
                Rect under = place.Intersect(_rivals[i]);
                if (under.Width > Sliver && under.Height > Sliver)
                    return true;
            }

            return false;
        }

        private bool KeptUnder(Rect place) => OverlapsAny(place, _request.Own) || (!_takes_yielding && OverlapsAny(place, _request.Yielding));
    }

    /// <summary>
    /// The places for a box inside the room on a grid of <see cref="Placing.ShiftStep"/> within a reach of the target across and up,
    /// column by column from the lower left, each with how far it lies from the target: as <see cref="Reach"/> measures.
    /// </summary>
    private struct GridPlaces
    {
        private readonly Rect _target;
        private readonly Vector2 _size;
        private readonly float _left, _bottom, _right, _top;
        private float _x, _y;
        private bool _started;

        public GridPlaces(Rect target, Vector2 size, Rect room, float reach)
        {
            (_target, _size) = (target, size);
            _right = MathF.Min(room.XMax, target.XMax + reach + size.X);
            _top = MathF.Min(room.YMax, target.YMax + reach + size.Y);
            _left = MathF.Max(room.XMin, target.XMin - reach - size.X);
            _bottom = MathF.Max(room.YMin, target.YMin - reach - size.Y);
            (_x, _y, _started) = (_left, _bottom, false);
        }

        public readonly (Rect Place, float Gap) Current
        {
            get
            {
                var place = new Rect(_x, _y, _size.X, _size.Y);
                return (place, Reach(place, _target));
            }
        }

        public readonly GridPlaces GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_started)
                _y += ShiftStep;
            _started = true;
            while (_x + _size.X <= _right)
            {
                if (_y + _size.Y <= _top)
                    return true;
                (_x, _y) = (_x + ShiftStep, _bottom);
            }

            return false;
        }
    }
}
