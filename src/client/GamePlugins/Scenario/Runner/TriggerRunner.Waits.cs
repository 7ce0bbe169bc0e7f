/*
 * Paces the action list. _StartRun hands each "Wait" row to Wait, which waits for a set duration,
 * for chosen earlier rows, or for the whole window. Actions stretch the window with LengthenFrame
 * or hold it open with SetFrameSizeDynamic. The start moves on by script time rather than clock
 * time, so that late polls do not add up.
 */
using System.Collections;

namespace scenario;

// A script is a timeline. Its actions open a time window ("frame") side by side, and a "Wait" row waits for that window to pass.
public sealed partial class TriggerRunner
{
    private const int PollMs = 100;
    private const float MaxOverrunSeconds = 1;

    private float _frame_start_time;
    private float _frame_size;

    /// <summary>How many open-ended routines, such as talks, hold the window open.</summary>
    private int _frame_size_dynamic;

    private IEnumerator Wait(TriggerBase act, int cur_idx, Task[] sub_task_list)
    {
        float duration = act.GetFloat(this, "duration");
        int[] prev = act.GetIntArr(this, "prev");
        Trace("    id:{0}, Wait, start, frame_start_time:{1}, frame_size:{2}, duration:{3}, prev:{4}",
            _id, _frame_start_time, _frame_size, duration, StringUtils.FormatArray(prev));

        if (duration > 0)
        {
            // From a start of 10 with size 5, a duration of 2 waits until 12 and leaves size 3, so
            // the window still ends at 15.
            float end = _frame_start_time + duration;
            while (Clock.Time < end)
                yield return PollMs;
            Trace("    id:{0}, Wait, end, time_out:{1}", _id, end);
            (_frame_start_time, _frame_size) = (end, Math.Max(_frame_size - duration, 0));
        }
        else if (prev.Length > 0)
        {
            // Offsets count back from this row: at index 5, 2 means row 3. A row that started no
            // routine, or an index out of range, counts as finished.
            while (prev.Any(offset => sub_task_list.ElementAtOrDefault(cur_idx - offset) is { IsRunning: true }))
                yield return PollMs;
        }
        else
        {
            for (IEnumerator window = WaitForWindow(); window.MoveNext();)
                yield return window.Current;
        }
        Trace("    id:{0}, Wait, leave", _id);
    }

    private IEnumerator WaitForWindow()
    {
        while (_frame_size_dynamic > 0 || Clock.Time < _frame_start_time + _frame_size)
            yield return PollMs;
        Trace("    id:{0}, Wait, end, _frame_size:{1}", _id, _frame_size);
        (_frame_start_time, _frame_size) = (_frame_start_time + _frame_size, 0);

        float closed = Clock.Time;
        while (!_sub_tasks.IsDone)
            yield return 0;
        float overrun = Clock.Time - closed;
        if (overrun > MaxOverrunSeconds)
            Log.LogError("time error! time1:{0}, time2:{1}, error:{2},msg:{3}", closed, Clock.Time, overrun, _sub_tasks.RunningCount);
    }

    /// <summary>
    /// Sizes count from the window's start and run side by side, so 2 and then 5 give 5, not 7.
    /// </summary>
    private void LengthenFrame(float seconds) => _frame_size = Math.Max(_frame_size, seconds);

    /// <summary>Holds the window open until the calling routine ends.</summary>
    private void SetFrameSizeDynamic()
    {
        _frame_size_dynamic++;
        Task.SetLeave(_UnsetFrameSizeDynamic);
    }

    private void _UnsetFrameSizeDynamic()
    {
        _frame_size_dynamic--;
        // A talk that ends at 17 in a window begun at 10 makes it at least 7 long, so the next
        // window starts no earlier than 17.
        LengthenFrame(Clock.Time - _frame_start_time);
    }
}
