namespace Vorl.Tests;

/// <summary>
/// How the system's software rasteriser runs in the games that tests start, which it reads from their environment. By default it
/// shades with a thread a core; a game under test runs beside many others that keep every core busy, so one thread does the same
/// work, and draws the same pixels, without waking a thread a core for every draw.
/// </summary>
internal static class Rasteriser
{
    public const string ThreadsVariable = "LP_NUM_THREADS";

    public const string OneThread = "1";
}
