using System.Diagnostics;
using System.Runtime;

namespace Vorl.Benchmarks;

/// <summary>The client's whole frame in front of a brawl that the sandbox keeps going, with no limit on the bodies shown.</summary>
public sealed class CrowdFigures : IFigureGroup
{
    private const int Meadows = 10997;
    private const int ViewDistance = 45;
    private const int Hundred = 100;
    private const int Crowd = 400;

    // This machine's cores slow by half or more for seconds at a time, and the two sizes timed one after the other may each fall in
    // a spell of their own: their ratio then swung between 3 and 9 from run to run. So the sizes are timed by turns, in short spells
    // of each, and each figure is taken over all of its spells.
    private const int Spells = 10;
    private const int SpellFrames = 90;

    // A new brawl takes a few seconds to get going: the bodies appear, set off at times of their own and strike, and the blows' effects
    // pile up to what they stay at. The frame then keeps to its level after some 200 frames at either size.
    private const int SettleFrames = 240;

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

        // Each size's own code is compiled before any spell is timed.
        foreach (int size in (int[])[Hundred, Crowd])
        {
            StartBrawl(client, size);
            WarmUp(client);
        }

        List<double> hundred = [], crowd = [];
        for (int spell = 0; spell < Spells; spell++)
        {
            hundred.AddRange(MeasureSpell(client, Hundred));
            crowd.AddRange(MeasureSpell(client, Crowd));
        }

        double[] hundredSorted = [.. hundred.Order()];
        yield return ("crowd.100_p50_ms", Timing.Percentile(hundredSorted, 50));
        yield return ("crowd.100_p99_ms", Timing.Percentile(hundredSorted, 99));
        // The ratio says how the frame grows with the bodies; the 400's own frame says what a brawl that size costs, which a build
        // with less fixed cost a frame shows as a higher ratio for the same time a body.
        double crowdMedian = Timing.Percentile([.. crowd.Order()], 50);
        yield return ("crowd.400_p50_ms", crowdMedian);
        yield return ("crowd.400_vs_100", crowdMedian / Timing.Percentile(hundredSorted, 50));
    }

    private static void StartBrawl(MeasuredClient client, int size)
    {
        MySystemSettings.instance.max_appear = MySystemSettings.instance.max_headinfo = size * 2;
        MySystemSettings.instance.fov_size = ViewDistance;
        client.Gm("clear_monsters");
        client.Gm($"brawl {size}");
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

    /// <summary>The frame times of a spell in front of a new brawl of that size, once it has got going.</summary>
    private static double[] MeasureSpell(MeasuredClient client, int size)
    {
        StartBrawl(client, size);
        client.Frames(SettleFrames);

        int errors = MyExpception.ErrorCount;
        double[] frames = client.Frames(SpellFrames);
        ObjBehaviour[] crowd = [.. PluginMM.obj.GetAllObject().Where(obj => obj.Data.IsMonster && obj.IsAppearReady())];
        int moving = crowd.Count(obj => obj.IsMoving);
        int striking = crowd.Count(obj => obj.GetPlaySkillContext() != null);
        if (crowd.Length < size * ShareInView || moving == 0 || striking == 0 || MyExpception.ErrorCount > errors)
            throw new InvalidOperationException($"No sound brawl: {crowd.Length} bodies, {moving} moving, {striking} striking.");
        return frames;
    }
}
