using System.Collections.Concurrent;

namespace Vorl.Engine;

/// <summary>The frame loop, and the news of the program's own life: pause, focus, quitting.</summary>
public static class Stage
{
    private static readonly Action[][] phases = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Action>())];
    private static readonly ConcurrentQueue<Action> posted = [];

    static Stage() => Gui.Join();

    /// <summary>The program went to the background (true) or came back (false).</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action<bool>? FocusChanged;

    /// <summary>The program is about to end; every object is still there.</summary>
    public static event Action? Quitting;

    /// <summary>Raised by <see cref="Reset"/> when the objects are gone, for systems that keep state of their own.</summary>
    public static event Action? Resetting;

    public static bool IsInFrame { get; private set; }

    /// <summary>Runs the step in that phase of every frame from now on, after those that joined earlier. It outlasts a reset.</summary>
    public static void Join(FramePhase phase, Action step)
    {
        lock (phases)
            phases[(int)phase] = [.. phases[(int)phase], step];
    }

    public static void Leave(FramePhase phase, Action step)
    {
        lock (phases)
            phases[(int)phase] = Array.FindAll(phases[(int)phase], other => other != step);
    }

    /// <summary>From any thread: runs the action on the main thread at the start of the next frame.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    public static void RunFrame()
    {
        IsInFrame = true;
        BeginFrame();
        while (Clock.BeginFixedStep())
        {
            Scheduler.Run(Hook.FixedTick);
            Run(FramePhase.Contacts);
        }

        Scheduler.Run(Hook.Tick);
        Run(FramePhase.Timelines);
        Run(FramePhase.Clips);
        Scheduler.Run(Hook.LateTick);
        Scheduler.StartNewcomers();
        Run(FramePhase.AfterLateTick);
        Run(FramePhase.CameraRig);
        Graveyard.Flush();

        for (FramePhase phase = FramePhase.AboutToRender; phase <= FramePhase.End; phase++)
            Run(phase);
        IsInFrame = false;
    }

    /// <summary>Calls <c>DrawGui</c> of every active component that has it.</summary>
    public static void RunGuiHooks() => Scheduler.Run(Hook.DrawGui);

    public static void NotifyPause(bool paused) => Guarded(() => PauseChanged?.Invoke(paused));

    public static void NotifyFocus(bool focused) => Guarded(() => FocusChanged?.Invoke(focused));

    public static void NotifyQuitting()
    {
        Guarded(() => Quitting?.Invoke());
        Guarded(() => Preferences.Save());
    }

    /// <summary>Destroys every object and starts the clock from zero, as at the start of the program.</summary>
    public static void Reset(ITimeSource time)
    {
        Scenes.Reset();
        Graveyard.Flush();
        posted.Clear();
        Clock.Reset(time);
        Touches.Reset();
        Keys.Reset();
        Wheel.Reset();
        Resetting?.Invoke();
    }

    private static void BeginFrame()
    {
        Clock.BeginFrame();
        Touches.BeginFrame();
        Keys.BeginFrame();
        Wheel.BeginFrame();
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out Action? action); left--)
            Guarded(action);
        Scenes.ContinueLoading();
        Run(FramePhase.Begin);
    }

    private static void Run(FramePhase phase)
    {
        foreach (Action step in phases[(int)phase])
            Guarded(step);
    }

    private static void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }
}
