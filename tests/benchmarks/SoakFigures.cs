using Vorl.Desktop;

namespace Vorl.Benchmarks;

/// <summary>What sixty scene changes leave behind. The round has five scenes, so the 10th and the 60th both end in town.</summary>
public sealed class SoakFigures : IFigureGroup
{
    private const int EarlyChange = 10;
    private const int LateChange = 60;
    private const int StayFrames = 15;

    // Long enough for the caches to have let go of the scene before.
    private const int SettleFrames = 70 * Clock.DefaultFrameRate;

    // The size of the picture makes no difference to what is kept, only to how long this takes.
    private const int Width = 320;
    private const int Height = 180;

    private static readonly int[] Round = [209001, 10997, 10301, 20301, TownFigures.Town];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        ObjectCensus.Start();
        using var data = new TempFolder();
        using var window = new GlWindow(Width, Height, hidden: true);
        using var client = new MeasuredClient(data, window);
        client.Gm("calm");

        Census early = Travel(client, window, EarlyChange);
        Census late = Travel(client, window, LateChange - EarlyChange);
        foreach ((string kind, int count) in late.Objects.Where(kind => kind.Value > early.Objects.GetValueOrDefault(kind.Key)))
            Console.Error.WriteLine($"{kind}: {early.Objects.GetValueOrDefault(kind)} became {count}");
        return
        [
            ("soak.heap_growth_pct", 100.0 * (late.HeapBytes - early.HeapBytes) / early.HeapBytes),
            ("soak.heap_mb_at_10", early.HeapBytes / (1024.0 * 1024)),
            ("soak.engine_objects_at_10", early.Objects.Values.Sum()),
            ("soak.engine_objects_at_60", late.Objects.Values.Sum()),
            ("soak.gl_resources_at_10", early.GlResources),
            ("soak.gl_resources_at_60", late.GlResources),
        ];
    }

    private static Census Travel(MeasuredClient client, GlWindow window, int changes)
    {
        for (int change = 0; change < changes; change++)
        {
            client.GoTo(Round[change % Round.Length]);
            client.Frames(StayFrames);
        }

        Graphics.SkipsScreen = true;
        client.Frames(SettleFrames);
        Graphics.SkipsScreen = false;

        // What nobody refers to any more gives up its GL side in the frame after it is collected.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        client.Frame();
        Dictionary<string, int> objects = ObjectCensus.Take().CountBy(alive => alive.GetType().Name).ToDictionary();
        return new Census(GC.GetTotalMemory(forceFullCollection: true), objects, window.Gl.ResourceCount);
    }

    private sealed record Census(long HeapBytes, Dictionary<string, int> Objects, int GlResources);
}
