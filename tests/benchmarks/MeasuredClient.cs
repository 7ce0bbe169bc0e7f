using System.Diagnostics;
using fast_ui;
using mygui;
using Vorl.Desktop;
using Vorl.Publisher;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Benchmarks;

/// <summary>
/// The whole client, logged in to a sandbox of its own and in lock-step with it. Without a window it still does all the work of a frame,
/// down to each draw call, but the calls go nowhere.
/// </summary>
public sealed class MeasuredClient : IDisposable
{
    private const int FrameMs = 1000 / Clock.DefaultFrameRate;
    private const int LongestWaitFrames = 3000;

    private readonly ManualTime time = new(SandboxOptions.UsualDate);
    private readonly List<Bot> bots = [];
    private readonly GlWindow? window;

    /// <param name="data">Is laid out as the real program's data folder.</param>
    /// <param name="window">Shows every frame.</param>
    public MeasuredClient(TempFolder data, GlWindow? window = null)
    {
        this.window = window;
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        ContentFiles.FillCache(Checkout.Published, data["assets"]);
        Sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, data["sandbox"]) { Driven = true });
        Sandbox.Command("prologue 0");
        Sandbox.Command("new_career 1");
        Host.DataFolder = data.Path;

        Stage.Reset(time);
        Dice.Seed(1);
        Graphics.Device ??= new NoRasteriser();
        Game.Start(Sandbox.Url, Checkout.Published);

        Tap<LoginNoticePanel>("btn_close");
        Tap<LoginPanel2>("btn_enter");
        RunUntil(() => PluginApp.network != null && IsInScene());
        EngineLog.Written += PrintErrors;
    }

    /// <summary>Where the taps fell that led from the login screen into the game.</summary>
    public List<Vector2> LoginTaps { get; } = [];

    /// <summary>The frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>What the client's frames have allocated so far.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>
    /// The processor time that the client's frames have taken on this thread so far, drawing included, while
    /// <see cref="CountsCpu"/> is set.
    /// </summary>
    public double CpuMs { get; private set; }

    /// <summary>
    /// Whether frames read the system's account of processor time. Reading it allocates and takes time between frames, so only the
    /// figures that report it turn it on.
    /// </summary>
    public bool CountsCpu { get; set; }

    private SandboxProcess Sandbox { get; }

    /// <summary>Runs a frame, and gives the milliseconds that the client took for it.</summary>
    public double Frame()
    {
        SpinWait.SpinUntil(() => BackgroundWork.Running == 0);
        FrameCount++;
        time.Advance(FrameMs / 1000.0);

        // Reading the processor time allocates, so it stays outside what is counted of the frame's allocations.
        double cpu = CountsCpu ? ThreadTimes.OwnMs() : 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Stage.RunFrame();
        // Frames follow each other without a pause, so each is shown as the next begins to draw, as the game shows them when it runs late.
        window?.PresentBeforeNextDraw();
        double taken = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (CountsCpu)
            CpuMs += ThreadTimes.OwnMs() - cpu;

        Sandbox.Step(FrameMs, PluginApp.network?.GetMainSocket());
        return taken;
    }

    /// <summary>Presses and lifts a finger on the node, a frame apart.</summary>
    public void Tap(UINode node) => new Finger(() => Frame()).Tap(node);

    public double[] Frames(int count) => [.. Enumerable.Range(0, count).Select(_ => Frame())];

    public void Gm(string command) => Sandbox.Command(command, PluginMM.role.model.role.id);

    /// <summary>To the scene's entrance, unless a place is given.</summary>
    public void GoTo(int scene, Vector2 place = default)
    {
        int entries = PluginMM.scene.model.entry_index;
        Gm($"scene {scene} {place.X} {place.Y}");
        RunUntil(() => PluginMM.scene.model.entry_index > entries && IsInScene());
    }

    /// <summary>Logs another player in, and stands it in the client's scene.</summary>
    public Bot AddPlayer(Vector2 place)
    {
        bots.Add(new Bot(Sandbox, account: bots.Count + 1));
        bots[^1].LogIn();
        bots[^1].Gm($"scene {PluginMM.scene.model.scene_id} {place.X} {place.Y}");
        return bots[^1];
    }

    public void Dispose()
    {
        Stage.NotifyQuitting();
        bots.ForEach(bot => bot.Dispose());
        Sandbox.Dispose();
    }

    private static void PrintErrors(LogLine line)
    {
        if (line.Kind is not (LogKind.Info or LogKind.Warning))
            Console.Error.WriteLine(line.Text);
    }

    private static bool IsInScene() =>
        PluginMM.scene.model.is_ready && PluginMM.mainRole.HasMainRoleAppear
        && UIManager.FindPanel<BigLoadingPanel>() is not { has_show: true };

    private void RunUntil(Func<bool> done)
    {
        for (int frame = 0; !done(); frame++)
        {
            if (frame == LongestWaitFrames)
                throw new TimeoutException("The client does not get on.");
            Frame();
        }
    }

    private void Tap<T>(string button)
        where T : MyPanel
    {
        RunUntil(() => UIManager.FindPanel<T>() is { has_show: true });
        Frames(Clock.DefaultFrameRate);
        LoginTaps.Add(Finger.PointOf(UIManager.FindPanel<T>().node.FindChild(button)));
        new Finger(() => Frame()).Tap(LoginTaps[^1]);
    }

    private sealed class NoRasteriser : IGraphicsDevice
    {
        public string Name => nameof(NoRasteriser);

        public int MaxTextureSize => 8192;

        public bool CanRenderTo(PixelFormat format) => true;

        public bool CanRun(Shader shader) => true;

        public void SetTarget(RenderTexture? target, PixelRect viewport) { }

        public void Clear(Color? color, bool depth) { }

        public void Draw(in DrawCall call) { }

        public void ReadPixels(RenderTexture? source, PixelRect area, Span<Color32> pixels) { }

        public void CopyDepth(RenderTexture destination, PixelRect area) { }
    }
}
