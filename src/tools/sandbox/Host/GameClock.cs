namespace Vorl.Sandbox;

/// <summary>The world's time. It follows the machine's, or the parent's steps; features never read another clock.</summary>
public sealed class GameClock
{
    /// <summary>The server's hours from UTC.</summary>
    public const int TimeZone = 0;

    private readonly PriorityQueue<Action, (long Due, long Order)> timers = new();
    private long timersSet;
    private long calendarOffsetMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Since the start. Unlike the calendar it never jumps, so it is the one to measure durations with.</summary>
    public long ElapsedMs { get; private set; }

    /// <summary>Unix time, as messages carry it.</summary>
    public long NowMs => calendarOffsetMs + ElapsedMs;

    public int NowSeconds => (int)(NowMs / 1000);

    public DateTime Now
    {
        get => DateTime.UnixEpoch.AddMilliseconds(NowMs).AddHours(TimeZone);
        set => calendarOffsetMs += (long)(value - Now).TotalMilliseconds;
    }

    public void After(float seconds, Action action) =>
        timers.Enqueue(action, (ElapsedMs + Math.Max(1, (long)(seconds * 1000)), timersSet++));

    internal void Advance(long ms)
    {
        ElapsedMs += ms;
        while (timers.TryPeek(out _, out (long Due, long) next) && next.Due <= ElapsedMs)
            SandboxLog.Guard(timers.Dequeue());
    }
}
