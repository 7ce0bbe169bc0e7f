using System.Collections;

namespace obj;

// The routine that walks the way points, written out as steps so that one instance serves every way the object is sent.
public sealed partial class MotionController
{
    private sealed class Walk(MotionController motion) : IEnumerator
    {
        private Phase _phase;
        private int _segment;
        private float _fraction;
        private float _length;

        // The ends of the segment being walked, kept as it is entered: a crowd's walkers each read their way list and its points
        // every frame, and the list changes only with a new way, which starts the walk again.
        private Vector2 _from;
        private Vector2 _to;

        private enum Phase
        {
            EnterSegment,
            Measure,
            Stride,
            Done,
        }

        /// <summary>A frame's wait, always the next frame.</summary>
        public object Current => null;

        /// <summary>Whether <see cref="MoveNext"/> is running, so that the routine must not be started again now.</summary>
        public bool IsStepping { get; private set; }

        /// <summary>To the first way point, with the first step waiting a frame after the kind of move is set.</summary>
        public void Restart() => (_phase, _segment) = (Phase.EnterSegment, 0);

        public bool MoveNext()
        {
            IsStepping = true;
            try
            {
                return Advance();
            }
            finally
            {
                IsStepping = false;
            }
        }

        void IEnumerator.Reset() => Restart();

        // The kind of move of each segment is set as it is entered, and only the first one waits a frame before the object turns.
        private bool Advance()
        {
            var ways = motion._ways_list;
            while (true)
            {
                switch (_phase)
                {
                    case Phase.EnterSegment when _segment >= ways.Count - 1:
                        motion.SetType(0);
                        motion.SetSpeed(0);
                        _phase = Phase.Done;
                        return false;
                    case Phase.EnterSegment:
                        motion.SetType(ways[_segment].type);
                        _phase = Phase.Measure;
                        if (_segment == 0)
                            return true;
                        break;
                    case Phase.Measure:
                        _length = motion.CalcDistance(_segment);
                        if (_length <= MinSegmentLength)
                        {
                            motion._cur_rate = ++_segment;
                            _phase = Phase.EnterSegment;
                            break;
                        }

                        motion.Face(_segment);
                        (_from, _to) = (ways[_segment].Point, ways[_segment + 1].Point);
                        _fraction = 0;
                        _phase = Phase.Stride;
                        break;
                    case Phase.Stride when _fraction < 1:
                        _fraction = motion.Step(_segment, _fraction, _length, _from, _to);
                        return true;
                    case Phase.Stride:
                        _segment++;
                        _phase = Phase.EnterSegment;
                        break;
                    default:
                        return false;
                }
            }
        }
    }
}
