using System.Globalization;
using entity;
using Vorl.Desktop;
using Vorl.Tests.Fixtures;

namespace Vorl.Benchmarks;

/// <summary>
/// The whole client in a shown window of 1280 x 720, standing in Hearthmere's square with the HUD up, among townsfolk and other players.
/// Memory is measured while the square is quiet, the frame rate while the players chat.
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
        long allocated = client.AllocatedBytes;
        client.Frames(MeasuredFrames);
        yield return ("town.rss_mb", Environment.WorkingSet / BytesPerMegabyte);
        yield return ("town.idle_alloc_bytes", (client.AllocatedBytes - allocated) / (double)MeasuredFrames);

        Chat(client, players, WarmUpFrames);
        client.CountsCpu = true;
        (double cpu, double rasteriser) = (client.CpuMs, ThreadTimes.RasteriserMs());
        double[] frames = Chat(client, players, MeasuredFrames);
        client.CountsCpu = false;
        (cpu, rasteriser) = ((client.CpuMs - cpu) / MeasuredFrames, (ThreadTimes.RasteriserMs() - rasteriser) / MeasuredFrames);

        // What the machine could do: the game itself waits for its next frame's turn.
        yield return ("town.fps", 1000 / frames.Average());

        // Where a frame's work goes, in figures that a busy machine hardly moves: the main thread waits for the rasteriser's threads.
        yield return ("town.frame_cpu_ms", cpu);
        yield return ("town.raster_cpu_ms", rasteriser);
        yield return ("town.figures", CountFiguresInView());
        yield return ("town.triangles", Graphics.Statistics.Triangles);
        yield return ("town.draw_calls", Graphics.Statistics.Draws);

        string screens = Directory.CreateDirectory(Path.Combine(Repo.Artifacts, "screens")).FullName;
        File.WriteAllBytes(Path.Combine(screens, "bench_town.png"), ImageFile.EncodePng(Graphics.CaptureScreen()));
        if (CountFiguresInView() < FiguresInView || MyExpception.ErrorCount > errors)
            throw new InvalidOperationException("The town is not what it should be; see bench_town.png.");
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
                string words = $"Anyone for the fountain at noon? Line {line.ToString(CultureInfo.InvariantCulture)}";
                players[line % players.Count].Send(new C2B_CHAT_WORLD { msg = new SendMessage { word_content = words } });
            }
            taken[frame] = client.Frame();
        }
        return taken;
    }

    private static int CountFiguresInView() => PluginMM.obj.GetAllObject().Count(obj =>
        obj.Data.aoi_type is entity.AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER or entity.AoiObjectType.AOI_OBJECT_TYPE_ID_NPC
        && obj.IsAppearReady() && ObjHelper.IsVisibleByCamera(obj, Camera.Main));
}
