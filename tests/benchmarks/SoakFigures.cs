using entity;
using fast_ui;
using mygui;
using Vorl.Desktop;
using vorl_scene;

namespace Vorl.Benchmarks;

/// <summary>
/// What scene changes leave behind. The round has five scenes, so the 10th, the 60th and the 110th change all end in town. In town the
/// character opens and closes the panel of every HUD button and every entry of the menu, and chooses each of its tabs.
/// </summary>
public sealed class SoakFigures : IFigureGroup
{
    private const int EarlyChange = 10;
    private const int FurtherChanges = 50;
    private const int StayFrames = 15;
    private const int FadeFrames = 3 * Clock.DefaultFrameRate;

    // Long enough for the caches to have let go of the scenes before. They keep a thing for up to 60 s and are swept in turn, one a
    // second, and what one of them lets go (a body) begins its time in the next (the body's parts).
    private const int SettleFrames = 240 * Clock.DefaultFrameRate;

    // The size of the picture makes no difference to what is kept, only to how long this takes.
    private const int Width = 320;
    private const int Height = 180;

    private const int Fox = 1001;

    private static readonly int[] Round = [209001, 10997, 10301, 20301, TownFigures.Town];

    // What the censuses so far keep, each to be compared with the next: the measurement's own, not what scenes left.
    private long keptByCensuses;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        ObjectCensus.Start();
        using var data = new TempFolder();
        using var window = new GlWindow(Width, Height, hidden: true);
        using var client = new MeasuredClient(data, window);
        client.Gm("calm");
        client.Gm("open");
        client.Gm($"horse_give {HorseDefs.DEFAUT_HORSE_ID}");
        client.Gm($"pet_give {Fox}");

        // The townsfolk chat as the scenes change, and the HUD's strip makes a cell for each of its newest lines. Full from the
        // start, it has all the cells it will ever have, so more lines do not count as objects left behind.
        ChatFigures.Fill(ChatLogic.line_nums);
        PluginMM.chat.model.TriggerChatInfoEvent();

        Census early = Travel(client, window, EarlyChange);
        Census late = Travel(client, window, FurtherChanges);
        Census last = Travel(client, window, FurtherChanges);
        PrintGrowth(early, late);
        PrintGrowth(late, last);
        return
        [
            ("soak.heap_growth_pct", 100.0 * (late.HeapBytes - early.HeapBytes) / early.HeapBytes),
            .. early.Figures(EarlyChange),
            .. late.Figures(EarlyChange + FurtherChanges),
            .. last.Figures(EarlyChange + FurtherChanges * 2),
        ];
    }

    private Census Travel(MeasuredClient client, GlWindow window, int changes)
    {
        for (int change = 0; change < changes; change++)
        {
            client.GoTo(Round[change % Round.Length]);
            client.Frames(StayFrames);
            if (Round[change % Round.Length] == TownFigures.Town)
                new PanelTour(client, afterEach: () => { }).Round();
        }

        Graphics.SkipsScreen = true;
        FadeEverySmallProp(client);
        client.Frames(SettleFrames);
        ShowTheFirstLines(client);

        // The materials of freed UI pictures are otherwise swept only when the next one is made.
        MaterialManager.RemoveExpiredMaterials();
        Graphics.SkipsScreen = false;
        DrawWholeScene(client);

        // What nobody refers to any more gives up its GL side in the frame after it is collected.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        client.Frame();
        (Dictionary<string, int> objects, long counted) = CountKinds();
        keptByCensuses += counted;
        return new Census(LiveHeap() - keptByCensuses, objects, window.Gl.ResourceCount);
    }

    /// <summary>The live objects by kind, and the bytes that keeping that count takes.</summary>
    private static (Dictionary<string, int> Kinds, long Bytes) CountKinds()
    {
        List<EngineObject> alive = ObjectCensus.Take();
        long before = LiveHeap();
        Dictionary<string, int> kinds = alive.CountBy(KindOf).ToDictionary();
        long after = LiveHeap();
        GC.KeepAlive(alive);
        return (kinds, after - before);
    }

    // The runtime's shared pools keep arrays given back to them, for whoever asks next, and let them go by the clock. A few megabytes
    // of them would land at whichever census came before the pools let them go, and none of it is what scenes left.
    private static long LiveHeap() => GC.GetTotalMemory(forceFullCollection: true) - PooledArrays.Bytes();

    /// <summary>
    /// The townsfolk go on talking on the world channel, so each census would find other lines in the strip, in lists as large as they
    /// happen to need, and more of them in the log, up to its cap: what was said, not what scenes left. Every census sees the lines of the
    /// start instead.
    /// </summary>
    private static void ShowTheFirstLines(MeasuredClient client)
    {
        ChatLog.gs_chatlog.ClearMsgByChannel(ChatDefs.CHAT_TYPE_WORLD);
        ChatFigures.Fill(ChatLogic.line_nums);
        PluginMM.chat.model.TriggerChatInfoEvent();
        client.Frames(StayFrames);
    }

    /// <summary>A prop gets a material of its own when it first fades, so the count would depend on how the camera arrived.</summary>
    private static void FadeEverySmallProp(MeasuredClient client)
    {
        foreach (SimpleLOD props in Scenes.FindComponents<SimpleLOD>())
        {
            float distance = props.distance;
            props.distance = 0;
            client.Frames(FadeFrames);
            props.distance = distance;
        }
    }

    /// <summary>A mesh goes to GL when it is first drawn, so the count would depend on where the camera happened to look.</summary>
    private static void DrawWholeScene(MeasuredClient client)
    {
        const float Reach = 1000;
        Camera above = new SceneObject("above").AddComponent<Camera>();
        above.Transform.SetLocalPose(Vector3.Up * Reach, Quaternion.FromEuler(90, 0, 0), Vector3.One);
        (above.FieldOfView, above.FarClip) = (90, Reach * 2);
        client.Frame();
        EngineObject.Destroy(above.SceneObject);
        client.Frame();
    }

    private static string KindOf(EngineObject alive) =>
        $"{alive.GetType().Name} {string.Concat(alive.Name.Where(letter => !char.IsAsciiDigit(letter)))}";

    private static void PrintGrowth(Census before, Census after)
    {
        foreach ((string kind, int count) in after.Objects.Where(kind => kind.Value > before.Objects.GetValueOrDefault(kind.Key)))
            Console.Error.WriteLine($"{kind}: {before.Objects.GetValueOrDefault(kind)} became {count}");
    }

    private sealed record Census(long HeapBytes, Dictionary<string, int> Objects, int GlResources)
    {
        public (string, double)[] Figures(int change) =>
        [
            ($"soak.heap_mb_at_{change}", HeapBytes / (1024.0 * 1024)),
            ($"soak.engine_objects_at_{change}", Objects.Values.Sum()),
            ($"soak.gl_resources_at_{change}", GlResources),
        ];
    }
}
