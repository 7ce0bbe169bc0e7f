/*
 * Runs the script's countdowns. Offline, AddTimer creates the timer and UpdateTimer moves its slot
 * when the time is up. In a shared scene AddTimer only sends a request; the timer then comes from
 * the server, and UpdateTimer merely keeps its remaining time and end mark current. UpdateTimer
 * runs before UpdateState in the same update, so the owner of a slot hears of the timeout in that
 * frame.
 */
namespace scenario;

// A timer moves a state slot from 0 to 1 when it runs out. In a shared scene the server does the moving.
public sealed partial class TriggerManager
{
    private List<TimerInfo> _timer_infos = [];

    public TimerInfo GetTimerInfo(int id) => _timer_infos.Find(timer => timer.id == id);

    public void AddTimer(int id, int duration, int state_idx, bool can_add_time)
    {
        // Ended timers stay in the list, so their ids remain taken until the next load.
        if (GetTimerInfo(id) != null)
        {
            Log.LogError("AddTimer, id 重复, id:{0}", id);
            return;
        }
        Trace("==> AddTimer, id:{0}, duration:{1}, state_idx:{2}", id, duration, state_idx);
        if (_use_network)
        {
            SendAddTimer(id, duration, state_idx, can_add_time);
            return;
        }
        (long now, long ms) = (TimeUtils.GetGameTimeMs(), duration * TimeSpan.MillisecondsPerSecond);
        // MillisecondsPerSecond is a long, so a large duration does not overflow int. A duration
        // of 30 at time 5000 gives an end of 35000.
        _timer_infos.Add(new TimerInfo(id, now, now + ms)
        {
            duration = duration,
            state_idx = state_idx,
            can_add_time = can_add_time,
            remain_time = ms,
        });
    }

    /// <summary>Adds time to every running timer that allows it.</summary>
    public void AddTimer(int ms)
    {
        // Takes milliseconds, while the other overload takes seconds. Timers created from server
        // messages have can_add_time false and are passed over.
        foreach (TimerInfo timer in _timer_infos.Where(timer => !timer.is_end && timer.can_add_time))
        {
            // Raised at once so that readers need not wait for the next UpdateTimer; the end must
            // move too, because remain_time is worked out from it again there.
            timer.remain_time += ms;
            MoveEnd(timer, timer.time_end + ms);
        }
    }

    private static void MoveEnd(TimerInfo timer, long time_end)
    {
        timer.time_end = time_end;
        // Goes up with each call, even if the end stays the same.
        timer.change_count++;
        Trace("add time, id:{0}, time_end:{1}", timer.id, time_end);
    }

    private void UpdateTimer()
    {
        long now = TimeUtils.GetGameTimeMs();
        foreach (TimerInfo timer in _timer_infos)
        {
            if (timer.is_end)
                continue;
            // Held at 0 when a frame comes later than the end.
            timer.remain_time = Math.Max(timer.time_end - now, 0);
            if (timer.remain_time > 0)
                continue;
            Trace("UpdateTimer, time_end, id:{0}", timer.id);
            // Keeps the timer from firing again in later updates.
            timer.is_end = true;
            // Moves the slot only from 0, so one the script has already set to 2 stays. _SetState
            // marks the slot without firing an event, so no runner can add a timer while this list
            // is being walked.
            if (!_use_network && HasSlot(timer.state_idx))
                _SetState(timer.state_idx, 0, 1);
        }
    }
}

/// <summary>A script's countdown. Its times are game milliseconds and its duration is seconds.</summary>
public sealed class TimerInfo(int timer_id, long start, long end)
{
    public readonly int id = timer_id;
    public readonly long time_start = start;
    public long time_end = end;
    public int duration;
    /// <summary>
    /// Keeps this default when the server created the timer.
    /// </summary>
    public int state_idx = TriggerBlock.NoState;
    public bool can_add_time;
    public bool is_end;
    public int change_count;
    public long remain_time;

    public override string ToString() => string.Format(
        "id:{0}, duration:{1}, state_idx:{2}, can_add_time:{3}, time_start:{4}, time_end:{5}, is_end:{6}, change_fc:{7}",
        id, duration, state_idx, can_add_time, time_start, time_end, is_end, change_count);
}
