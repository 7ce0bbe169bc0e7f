namespace Vorl.Tests;

/// <summary>Time that moves only when the test says so.</summary>
public sealed class ManualTime(DateTime startUtc) : ITimeSource
{
    public ManualTime() : this(new DateTime(2030, 1, 15, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public double Seconds { get; private set; }

    public DateTime UtcNow => startUtc.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
