using System.Collections;

/// <summary>A spare shared runner. The frame loop does not step it: whoever uses it calls <see cref="Update"/>.</summary>
public static class GameTask
{
    private static readonly TaskRunner _runner = new();

    public static Task Run(IEnumerator e) => _runner.Run(e);

    public static void Stop() => _runner.Stop();

    public static void Update() => _runner.Update();
}
