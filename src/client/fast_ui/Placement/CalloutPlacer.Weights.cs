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

    /// <summary>What the places for one request's box are weighed by: the texts round the target, its rival controls and their margins.</summary>
    private readonly struct Weights
    {
        private readonly CalloutRequest _request;
        private readonly List<Rect> _rivals;
        private readonly List<Rect> _frames;
        private readonly Rect? _card;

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
        }

        public Rect Target => _request.Target;

        public IReadOnlyList<Rect> Boxes => _request.Boxes;

        // Over a control itself, not only its margin, the box hides the control as it hides the target's own label.
        public float Cost(Rect spot) => (spot.Overlaps(Target) ? TargetCost : 0) + OwnWeight * (Covered(spot, _request.Own) + Covered(spot, _rivals))
            + ControlWeight * Covered(spot, _frames) + Covered(spot, _request.Others);

        public bool Astray(Rect place) => IsAstray(place, Target, _rivals, _card);

        public bool Free(Rect place) => Cost(place) == 0 && !Astray(place);

        /// <summary>
        /// What a place by the target covers, where it leaves the target and its own texts clear; infinity where it covers either or
        /// stands astray.
        /// </summary>
        public float CostBy(Rect place) => !place.Overlaps(Target) && !OverlapsAny(place, _request.Own) && Cost(place) is var cost && !Astray(place)
            ? cost
            : float.PositiveInfinity;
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
