using System.Collections;

namespace Vorl.Tests;

/// <summary>
/// An empty engine under the game's base runtime, with an empty data folder. Each frame steps the clocks, the default task runner
/// and the scene runner in the app's order. The test fails on any logged error that it has not taken.
/// </summary>
public class ClientTest : EngineTest
{
    public ClientTest()
    {
        ResetRuntime();
        Host.DataFolder = DataFolder.Path;
        TimeUtils.Init();
        FrameTime.StartFrame();
        Driver = new SceneObject("FrameDriver").AddComponent<FrameDriver>();
        Driver.SceneObject.KeepAcrossScenes();
    }

    public TempFolder DataFolder { get; } = new();

    /// <summary>Disable it in a test that runs the app's own frame loop.</summary>
    public Component Driver { get; }

    public void RunUntil(Func<bool> done, int maxFrames = 20_000)
    {
        for (int frame = 0; !done(); frame++)
        {
            Assert.True(frame < maxFrames, $"Still waiting after {maxFrames} frames.");
            Frame();
        }
    }

    /// <summary>Runs the routine on the default runner until it has ended.</summary>
    public void RunToEnd(IEnumerator routine)
    {
        var task = new Task(true);
        task.Start(routine);
        RunUntil(() => task.IsDone);
    }

    public override void Dispose()
    {
        try
        {
            ResetRuntime();
            base.Dispose();
        }
        finally
        {
            DataFolder.Dispose();
        }
    }

    private static void ResetRuntime()
    {
        SceneTask.Stop();
        GameTask.Stop();
        Task.Reset();
        AppTime.Reset();
        TimeUtils.Reset();
        MyExpception.Reset();
        AppUtils.IsAppQuit = false;
    }

    private sealed class FrameDriver : Component
    {
        protected override void Tick()
        {
            AppTime.Update();
            FrameTime.StartFrame();
            TimeUtils.UpdateFrame();
            Task.UpdateAll(0);
            SceneTask.Update();
        }
    }
}
