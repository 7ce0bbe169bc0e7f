using System.Diagnostics;
using System.Runtime;

namespace Vorl.Benchmarks;

/// <summary>The client's whole frame in front of a brawl that the sandbox keeps going, with no limit on the bodies shown.</summary>
public sealed class CrowdFigures : IFigureGroup
{
    private const int Meadows = 10997;
    private const int ViewDistance = 45;
    private const int MeasuredFrames = 900;

    // The brawl's code runs first as the runtime's quick compile, and is compiled again, optimised, over its first thousand frames
    // or so; frames measured before then time the compiler as much as the client, more or less of it from run to run. So the
    // warm-up lasts, in rounds, until the rounds of the last two seconds have each compiled hardly any methods: the optimised
    // compiles come in bursts, a few hundred a round for ten seconds and more, and one quiet round between two had ended the
    // warm-up with a thousand or two of them still to come in the measured frames.
    private const int WarmUpRound = 100;
    private const int LeastWarmUpRounds = 6;
    private const int MostWarmUpRounds = 50;
    private const int SettledCompiles = 50;
    private static readonly TimeSpan SettledTime = TimeSpan.FromSeconds(2);

    // A few may have run out of view.
    private const float ShareInView = 0.95f;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var data = new TempFolder();
        using var client = new MeasuredClient(data);
        client.GoTo(Meadows);

        double[] hundred = MeasureBrawl(client, 100);
        yield return ("crowd.100_p50_ms", Timing.Percentile(hundred, 50));
        yield return ("crowd.100_p99_ms", Timing.Percentile(hundred, 99));
        yield return ("crowd.400_vs_100", Timing.Percentile(MeasureBrawl(client, 400), 50) / Timing.Percentile(hundred, 50));
    }

    private static void WarmUp(MeasuredClient client)
    {
        long quietSince = Stopwatch.GetTimestamp();
        for (int round = 0; round < MostWarmUpRounds; round++)
        {
            long compiled = JitInfo.GetCompiledMethodCount();
            client.Frames(WarmUpRound);
            if (JitInfo.GetCompiledMethodCount() - compiled >= SettledCompiles)
                quietSince = Stopwatch.GetTimestamp();
            else if (round + 1 >= LeastWarmUpRounds && Stopwatch.GetElapsedTime(quietSince) >= SettledTime)
                return;
        }
    }

    /// <summary>The frame times, shortest first.</summary>
    private static double[] MeasureBrawl(MeasuredClient client, int size)
    {
        MySystemSettings.instance.max_appear = MySystemSettings.instance.max_headinfo = size * 2;
        MySystemSettings.instance.fov_size = ViewDistance;
        client.Gm("clear_monsters");
        client.Gm($"brawl {size}");
        WarmUp(client);

        int errors = MyExpception.ErrorCount;
        double[] frames = client.Frames(MeasuredFrames);
        ObjBehaviour[] crowd = [.. PluginMM.obj.GetAllObject().Where(obj => obj.Data.IsMonster && obj.IsAppearReady())];
        int moving = crowd.Count(obj => obj.IsMoving);
        int striking = crowd.Count(obj => obj.GetPlaySkillContext() != null);
        if (crowd.Length < size * ShareInView || moving == 0 || striking == 0 || MyExpception.ErrorCount > errors)
            throw new InvalidOperationException($"No sound brawl: {crowd.Length} bodies, {moving} moving, {striking} striking.");
        return [.. frames.Order()];
    }
}
