/*
 * Drives the App loop frame by frame through Shell, a small component that passes its tick, late
 * tick and drawing on to App. The constructor hands App the scene object carrying Shell, and
 * App.Reset in Dispose undoes that static setup. The tests then check the order of work in a
 * frame, the version label, the frame rate, the skipping of drawing while loading, and the answer
 * to low memory.
 */
namespace Vorl.Tests.Startup;

public class AppTests : ClientTest
{
    public AppTests()
    {
        Driver.Enabled = false;
        App.Init(new SceneObject("Main").AddComponent<Shell>().SceneObject);
    }

    public override void Dispose()
    {
        App.Reset();
        base.Dispose();
    }

    [Fact]
    public void A_frame_runs_clocks_tasks_and_handlers_in_order_and_saves_even_after_a_failure()
    {
        List<string> order = [];
        // Work is registered in a different order from the one expected, so the result shows the
        // loop's own order and not that of registration.
        App.LateUpdateEvent += () => order.Add("late");
        App.UpdateEvent += () => order.Add("handler");
        // The exception ends the update event, so the handler added after it does not run, while
        // the late update and the saving still do.
        App.UpdateEvent += () => throw new InvalidOperationException();
        App.UpdateEvent += () => order.Add("skipped");
        Task.DelayCall(null, 0, () => order.Add("task"));
        Task.NextCall(() => order.Add("next"));
        AppTime.DelayCall(0, () => order.Add("clock"));
        MyPlayerPrefs.SetString("nick", "Wren");
        Frame();

        Assert.Equal(["clock", "next", "task", "handler", "late"], order);
        // SetString is not followed by a save call here; the frame itself writes the file.
        Assert.Contains("Wren", File.ReadAllText(DataFolder["prefs.ini"]));
        Assert.Single(TakeErrors());
        Assert.Equal(1, MyExpception.ErrorCount);
    }

    [Fact]
    public void The_version_shows_in_the_lower_left_until_it_is_switched_off()
    {
        Frame();
        var label = Gui.Find("v" + BuilderConfig.local_version).Value;
        Assert.Equal((0, 700), (label.Rect.X, label.Rect.Y + label.Rect.Height));

        App.NeedDrawVersion = false;
        Frame();
        Assert.Null(Gui.Find(label.Text));
    }

    [Fact]
    public void Frames_are_held_to_thirty_a_second_only_once_no_loading_screen_is_up()
    {
        bool loadingPanel = false;
        App.IsLoadingScreenShown = () => loadingPanel;
        (bool Boot, bool Panel, int Rate)[] steps = [(true, false, 0), (false, true, 0), (false, false, 30), (true, true, 0), (false, false, 30)];
        // Either sign of loading, the boot background or the panel, gives rate 0. The 30 comes
        // back each time both are gone, which is why that step is repeated at the end.
        foreach ((bool boot, bool panel, int rate) in steps)
        {
            (App.NeedDrawBg, loadingPanel) = (boot, panel);
            Frame();
            Assert.Equal(rate, Clock.TargetFrameRate);
        }

        // A rate chosen for play in the developer console holds until the next loading screen.
        Clock.TargetFrameRate = 120;
        Frame();
        Assert.Equal(120, Clock.TargetFrameRate);
    }

    [Fact]
    public void The_extra_frames_of_loading_are_drawn_only_at_the_games_rate()
    {
        App.NeedDrawBg = true;
        // After the first drawn frame the gaps add up to 0.010, 0.020 and 0.034 seconds, and only
        // the third passes a thirtieth of a second, so that frame is drawn and the count starts
        // again.
        double[] gaps = [FrameSeconds, 0.01, 0.01, 0.014, 0.01, FrameSeconds];
        bool[] drawn = [true, false, false, true, false, true];
        for (int i = 0; i < gaps.Length; i++)
        {
            // The window's loop clears the mark before every frame.
            Graphics.SkipsScreen = false;
            Frame(gaps[i]);
            Assert.Equal(drawn[i], !Graphics.SkipsScreen);
        }

        App.NeedDrawBg = false;
        Graphics.SkipsScreen = false;
        // The same short gap that was skipped during loading is drawn once loading is over.
        Frame(0.01);
        Assert.False(Graphics.SkipsScreen);
    }

    [Fact]
    public void Low_memory_empties_the_pools()
    {
        // The pool is used first, so that a count of 0 afterwards means it was emptied.
        StringBuilderPool.GetStatic().ReleaseStatic();
        Host.NotifyLowMemory();
        Assert.Equal(0, StringBuilderPool.instance.Count);
    }

    /// <summary>The app's loop without the boot task.</summary>
    private sealed class Shell : Component
    {
        protected override void Tick() => App.Update();

        protected override void LateTick() => App.LateUpdate();

        protected override void DrawGui() => App.OnGUI();
    }
}
