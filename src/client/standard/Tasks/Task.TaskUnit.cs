using System.Collections;
using System.Globalization;

public sealed partial class Task
{
    /// <summary>One routine on a task's stack, with everything that lasts as long as it does.</summary>
    internal sealed class TaskUnit(IEnumerator routine)
    {
        // From here on a float is written with an exponent, which is no whole number.
        private const float MaxFloatWait = 1e7f;

        public IEnumerator e { get; private set; } = routine;

        /// <summary>When the next step is due, on the task clock.</summary>
        public int time;

        public event Action leave;
        public List<Task> sub_tasks;
        public bool is_debug;
        public object data;
        public uint udata;
        public object ret_val;
        public CheckHandler check;

        public bool IsStepping { get; private set; }

        /// <summary>From the start of a step until its unit has left, if the step ended the routine.</summary>
        public bool IsInUse { get; private set; }

        /// <summary>Waiting in the free units for its next routine.</summary>
        public bool IsFree { get; set; }

        /// <summary>The wait that a yielded value stands for. Anything but a whole, non-negative number is 0.</summary>
        public static int ConvertToInt(object value) => value switch
        {
            null => 0,
            int wait => Math.Max(wait, 0),
            float wait => wait is > 0 and < MaxFloatWait && float.IsInteger(wait) ? (int)wait : 0,
            IConvertible other when int.TryParse(other.ToString(CultureInfo.InvariantCulture), out int wait) => Math.Max(wait, 0),
            _ => 0,
        };

        /// <summary>Takes one step; false when the routine has ended or failed.</summary>
        public bool Update()
        {
            var previous = _cur_u;
            _cur_u = _last_u = this;
            IsStepping = IsInUse = true;
            bool yielded = false;
            try
            {
                yielded = e.MoveNext();
            }
            catch (Exception error)
            {
                MyExpception.HandleException(error);
                StopCurrent();
            }
            IsStepping = false;
            _cur_u = previous;

            if (yielded)
                time = _time + ConvertToInt(e.Current);
            else
                InvokeLeave();
            IsInUse = false;
            return yielded;
        }

        /// <summary>Makes a unit that has left a new one, for <paramref name="routine"/>.</summary>
        public void Reuse(IEnumerator routine)
        {
            e = routine;
            IsFree = false;
            time = 0;
            leave = null;
            sub_tasks = null;
            is_debug = false;
            data = null;
            udata = 0;
            ret_val = null;
            check = null;
        }

        public void InvokeLeave()
        {
            // Each list is taken before it runs, because a handler may stop or restart this very task.
            var tasks = sub_tasks;
            sub_tasks = null;
            tasks?.ForEach(task => task.Stop());

            var handlers = leave;
            leave = null;
            EventUtils.SafeInvoke(handlers);
        }

        public void InvokeLeave(Action d)
        {
            var before = leave;
            leave -= d;
            if (!ReferenceEquals(leave, before))
                EventUtils.SafeInvoke(d);
        }
    }
}
