/*
 * Publishes the content, starts a sandbox on it and taps through the login panels until the client
 * stands in a scene. From then on all progress goes through Frame, which moves the manual clock,
 * runs one client frame and steps the sandbox by the same time. Waits count frames, not real time.
 * Stage, Host, Graphics and Game hold static state, so clients in one process would share it.
 */
using System.Diagnostics;
using mygui;
using network;
using Vorl.Desktop;
using Vorl.Publisher;
using Vorl.Sandbox;

namespace Vorl.Benchmarks;

/// <summary>
/// The whole client, logged in to a sandbox of its own and in lock-step with it. It does all the work of a frame, down to each draw call,
/// but the calls go nowhere.
/// </summary>
public sealed class HeadlessClient : IDisposable
{
    /// <summary>
    /// Integer division drops the remainder: a rate of 60 would give 16 ms. Clock and sandbox both
    /// advance by this value, so they stay level.
    /// </summary>
    private const int FrameMs = 1000 / Clock.DefaultFrameRate;
    private const int LongestWaitFrames = 3000;

    private readonly TempFolder folder = new();
    private readonly ManualTime time = new(DateTime.UtcNow);
    private readonly SandboxProcess sandbox;

    public HeadlessClient()
    {
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        ContentFiles.FillCache(Checkout.Published, folder["data/assets"]);
        sandbox = SandboxProcess.Start(new SandboxOptions(Checkout.Published, folder["sandbox"]) { Driven = true });
        Host.DataFolder = folder["data"];
        PackedSocket.LoopPauseMs = 1;

        Stage.Reset(time);
        Dice.Seed(1);
        Graphics.Device = new NoRasteriser();
        Game.Start(sandbox.Url, Checkout.Published);

        Tap<LoginNoticePanel>("btn_close");
        Tap<LoginPanel2>("btn_enter");
        RunUntil(() => PluginApp.network != null && IsInScene());
    }

    /// <summary>Runs a frame, and gives the milliseconds that the client took for it.</summary>
    public double Frame()
    {
        // Background work ends before the clock moves, so it does not run on into the timed frame
        // from the one before.
        SpinWait.SpinUntil(() => !BackgroundWork.IsRunning);
        time.Advance(FrameMs / 1000.0);
        long start = Stopwatch.GetTimestamp();
        Stage.RunFrame();
        double taken = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        // Stepped after the time is taken, so the sandbox's work is not counted. Before there is a
        // network, the socket passed is null.
        sandbox.Step(FrameMs, PluginApp.network?.GetMainSocket());
        return taken;
    }

    public double[] Frames(int count) => [.. Enumerable.Range(0, count).Select(_ => Frame())];

    public void Gm(string command) => sandbox.Command(command);

    public void GoTo(int scene)
    {
        Gm($"scene {scene}");
        RunUntil(() => IsInScene() && PluginMM.scene.model.scene_id == scene);
    }

    public void Dispose()
    {
        sandbox.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A loading panel that is not found counts as gone, as does a hidden one.
    /// </summary>
    private static bool IsInScene() =>
        PluginMM.scene.model.is_ready && PluginMM.mainRole.HasMainRoleAppear
        && UIManager.FindPanel<BigLoadingPanel>() is not { has_show: true };

    private void RunUntil(Func<bool> done)
    {
        // The condition is tested before each frame, so one already met runs none.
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
        // The finger gets Frame as its way to let time pass, so the sandbox keeps step during a
        // tap.
        new Finger(() => Frame()).Tap(UIManager.FindPanel<T>().node.FindChild(button));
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

        public void CopyDepth(RenderTexture destination) { }
    }
}
