using System.Collections;

/// <summary>The runner of scene-side routines, which the game layer steps after the frame's network and object updates.</summary>
public static class SceneTask
{
    private static readonly TaskRunner _runner = new();
    private static Action _next_call;

    public static Task Run(IEnumerator e) => _runner.Run(e);

    public static void Update()
    {
        _runner.Update();
        EventUtils.ForEachInvokeAndClear(ref _next_call);
    }

    /// <summary>Queues a call to run after the next step of the scene's tasks.</summary>
    public static void NextCall(Action func) => _next_call += func;

    public static void Stop()
    {
        _runner.Stop();
        _next_call = null;
    }
}
