using System.Collections.Concurrent;
using fast_ui;
using Vorl.Sandbox;

namespace Vorl.Tests;

/// <summary>
/// Keeps the client's log, and everything that fails a playthrough by itself: errors, exceptions, missing strings and nodes.
/// </summary>
internal sealed class ProblemWatch
{
    private const int MostShown = 12;
    private const int StackLines = 4;

    private readonly ConcurrentQueue<(string Text, string Where)> problems = [];

    // This goes to the error log although nothing is wrong.
    private readonly List<string> allowed = ["server info url:"];

    public ConcurrentQueue<string> Log { get; } = [];

    public void Start()
    {
        EngineLog.Written += OnLog;
        UIDiagnostics.Missed += miss => problems.Enqueue((miss.ToString(), ""));
    }

    public void Allow(IEnumerable<string> texts) => allowed.AddRange(texts);

    public IEnumerable<string> Unexpected(SandboxProcess sandbox) => problems
        .Concat(sandbox?.Errors.Select(error => (Text: "Sandbox: " + error, Where: "")) ?? [])
        .Where(problem => !allowed.Exists(problem.Text.Contains))
        .DistinctBy(problem => problem.Text[(problem.Text.IndexOf(']') + 1)..])
        .Take(MostShown)
        .Select(problem => string.Join('\n', ["Unexpected: " + problem.Text, .. Callers(problem.Where)]).TrimEnd());

    private static IEnumerable<string> Callers(string stack) =>
        stack.Split('\n').Where(line => !line.Contains(".LogError(")).Take(StackLines);

    private void OnLog(LogLine line)
    {
        Log.Enqueue($"{Clock.UnscaledTime,8:F2} {line.Kind}: {line.Text}");
        if (line.Kind is LogKind.Error or LogKind.Exception)
            problems.Enqueue((line.Text, line.StackTrace));
    }
}
