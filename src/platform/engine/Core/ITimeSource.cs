using System.Diagnostics;

namespace Vorl.Engine;

/// <summary>Where the <see cref="Clock"/> gets its time: the system's in the game, a hand-driven one in tests.</summary>
public interface ITimeSource
{
    /// <summary>Seconds since some fixed moment; never runs backwards.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }
}

public sealed class SystemTime : ITimeSource
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;
}
