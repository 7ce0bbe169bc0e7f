using System.Globalization;
using entity;
using Vorl.Desktop;
using Vorl.Tests.Fixtures;

namespace Vorl.Benchmarks;

/// <summary>
/// The whole client in a shown window of 1280 x 720, standing in Hearthmere's square with the HUD up, among townsfolk and other players.
/// What a quiet frame allocates is measured first; then the player spends an hour there going through the HUD's panels, and the memory
/// is measured after that hour, while the square is quiet, and the frame rate while the players chat.
/// </summary>
public sealed class TownFigures : IFigureGroup
{
    public const int Town = 10994;

    private const int FiguresInView = 20;
    private const int PlayersInRow = 6;
    private const int PlayersWithPets = 3;
    private const float Spacing = 1.8f;
    private const int ArrivalFrames = 60;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 300;
    private const int Fox = 1001;

    // An hour of play: a panel every 14.4 s, 250 of them, each of its tabs looked at, with a line on the chat strip between them.
    // Between panels the town is not drawn: drawing the same view again keeps nothing more, and takes most of the time.
    private const int HourSeconds = 3600;
    private const int RoundsInHour = 10;

    // Three lines a second on the strip, from the players in turn.
    private const int FramesPerChatLine = 10;
    private const double BytesPerMegabyte = 1024 * 1024;

    private static readonly Vector2 Square = new(64, 52);
    private static readonly Vector2 FirstPlayer = Square + new Vector2(-4.5f, 2);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var data = new TempFolder();
        using var screen = new VirtualScreen();
        using var window = new GlWindow(Display.DefaultWidth, Display.DefaultHeight);
        using var client = new MeasuredClient(data, window);
        client.Gm("open");
        client.Gm($"horse_give {HorseDefs.DEFAUT_HORSE_ID}");
        client.Gm($"pet_give {Fox}");
        client.GoTo(Town, Square);
        client.Frames(ArrivalFrames);
        List<Bot> players = [];
        for (int i = 0, missing = FiguresInView - CountFiguresInView(); i < missing; i++)
        {
            Bot player = client.AddPlayer(FirstPlayer + new Vector2(i % PlayersInRow, i / PlayersInRow) * Spacing);
            players.Add(player);

            // Some walk with a pet, and one of those rides.
            if (i < PlayersWithPets)
                player.Gm("pet");
            if (i == 0)
                player.Gm("ride");
        }
        client.Frames(WarmUpFrames);

        int errors = MyExpception.ErrorCount;
        double idleAllocated = IdleAllocated(client);
        (int panels, int tabs) = PlayAnHour(client, players);
        client.Frames(WarmUpFrames);
        double idleAllocatedAfterAnHour = IdleAllocated(client);
        yield return ("town.rss_mb", Environment.WorkingSet / BytesPerMegabyte);
        yield return ("town.hour_panels", panels);
        yield return ("town.hour_tabs", tabs);
        yield return ("town.idle_alloc_bytes", idleAllocated);
        yield return ("town.hour_idle_alloc_bytes", idleAllocatedAfterAnHour);

        Chat(client, players, WarmUpFrames);
        client.CountsCpu = true;
        (double cpu, double rasteriser, double driver) = (client.CpuMs, ThreadTimes.RasteriserMs(), ThreadTimes.DriverMs());
        double[] frames = Chat(client, players, MeasuredFrames);
        client.CountsCpu = false;
        cpu = (client.CpuMs - cpu) / MeasuredFrames;
        (rasteriser, driver) = ((ThreadTimes.RasteriserMs() - rasteriser) / MeasuredFrames, (ThreadTimes.DriverMs() - driver) / MeasuredFrames);

        // What the machine could do: the game itself waits for its next frame's turn.
        yield return ("town.fps", 1000 / frames.Average());

        // Where a frame's work goes, in figures that a busy machine hardly moves: the main thread waits for the rasteriser's threads,
        // and on a software device hands most of its GL work to the driver's own thread.
        yield return ("town.frame_cpu_ms", cpu);
        yield return ("town.raster_cpu_ms", rasteriser);
        yield return ("town.driver_cpu_ms", driver);
        yield return ("town.figures", CountFiguresInView());
        yield return ("town.triangles", Graphics.Statistics.Triangles);
        yield return ("town.draw_calls", Graphics.Statistics.Draws);

        // The picture is read after the frame has been shown.
        window.Gl.KeepsScreen = true;
        client.Frame();
        string screens = Directory.CreateDirectory(Path.Combine(Repo.Artifacts, "screens")).FullName;
        File.WriteAllBytes(Path.Combine(screens, "bench_town.png"), ImageFile.EncodePng(Graphics.CaptureScreen()));
        if (CountFiguresInView() < FiguresInView || MyExpception.ErrorCount > errors)
            throw new InvalidOperationException("The town is not what it should be; see bench_town.png.");
    }

    /// <summary>What a frame allocates while the square is quiet.</summary>
    private static double IdleAllocated(MeasuredClient client)
    {
        long allocated = client.AllocatedBytes;
        client.Frames(MeasuredFrames);
        return (client.AllocatedBytes - allocated) / (double)MeasuredFrames;
    }

    /// <summary>Opens and closes the panels of the HUD for an hour of game time, and tells how many panels and tabs it took.</summary>
    private static (int Panels, int Tabs) PlayAnHour(MeasuredClient client, List<Bot> players)
    {
        int framesPerPanel = HourSeconds * Clock.DefaultFrameRate / (RoundsInHour * PanelTour.PanelsInRound);
        int next = client.FrameCount + framesPerPanel, lines = 0;
        var tour = new PanelTour(client, afterEach: () =>
        {
            Say(players[lines % players.Count], lines++);
            Graphics.SkipsScreen = true;
            while (client.FrameCount < next)
                client.Frame();
            Graphics.SkipsScreen = false;
            next = client.FrameCount + framesPerPanel;
        });
        for (int round = 0; round < RoundsInHour; round++)
            tour.Round();
        return (tour.PanelsOpened, tour.TabsChosen);
    }

    /// <summary>Runs frames while the players take turns to say a line in the world channel.</summary>
    private static double[] Chat(MeasuredClient client, List<Bot> players, int frames)
    {
        var taken = new double[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame % FramesPerChatLine == 0)
            {
                int line = frame / FramesPerChatLine;
                Say(players[line % players.Count], line);
            }
            taken[frame] = client.Frame();
        }
        return taken;
    }

    private static void Say(Bot player, int line)
    {
        string words = $"Anyone for the fountain at noon? Line {line.ToString(CultureInfo.InvariantCulture)}";
        player.Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = words } });
    }

    private static int CountFiguresInView() => PluginMM.obj.GetAllObject().Count(obj =>
        obj.Data.aoi_type is entity.AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER or entity.AoiObjectType.AOI_OBJECT_TYPE_ID_NPC
        && obj.IsAppearReady() && ObjHelper.IsVisibleByCamera(obj, Camera.Main));
}
