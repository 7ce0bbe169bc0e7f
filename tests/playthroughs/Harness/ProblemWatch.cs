using System.Collections.Concurrent;
using entity;
using fast_ui;
using mygui;
using Vorl.Sandbox;

namespace Vorl.Tests;

/// <summary>
/// Keeps the client's log, and everything that fails a playthrough by itself: errors, exceptions, missing strings and nodes,
/// and the errors that the player is shown, as a tip or in a box.
/// </summary>
internal sealed class ProblemWatch
{
    private const int MostShown = 12;
    private const int StackLines = 4;

    private readonly ConcurrentQueue<(string Text, string Where)> problems = [];

    // This goes to the error log although nothing is wrong.
    private readonly List<string> allowed = ["server info url:"];

    // Allowed only while a step that expects them runs; a log line can come from a loader's thread.
    private readonly List<string[]> allowedNow = [];
    private readonly HashSet<SimpleAlert> seenBoxes = new(ReferenceEqualityComparer.Instance);
    private AnnounceModel errors;

    public ConcurrentQueue<string> Log { get; } = [];

    public void Start()
    {
        EngineLog.Written += OnLog;
        UIDiagnostics.Missed += miss => Report(miss.ToString(), "");
    }

    public void Allow(IEnumerable<string> texts) => allowed.AddRange(texts);

    /// <summary>Lets these texts pass until the returned scope ends.</summary>
    public IDisposable AllowWhile(string[] texts)
    {
        lock (allowedNow)
            allowedNow.Add(texts);
        return new Scope(() =>
        {
            lock (allowedNow)
                allowedNow.Remove(texts);
        });
    }

    /// <summary>After each frame: the server errors shown since the last, and the message boxes that have come up.</summary>
    public void LookAtScreen()
    {
        if (errors == null && PluginMM.announce?.model is { } model)
        {
            errors = model;
            errors.ServerErrorChangeEvent.AddLisenter(OnServerError);
            errors.ServerErrorChangeEvent2.AddLisenter(OnServerError2);
        }

        // A box with two buttons asks the player something; a box with one tells of something that went wrong.
        foreach (SimpleAlert box in UIManager.Panels.OfType<SimpleAlert>())
        {
            if (seenBoxes.Add(box) && string.IsNullOrEmpty(box.txt2))
                Report("Alert box: " + box.txt_desc, "");
        }
    }

    public IEnumerable<string> Unexpected(SandboxProcess sandbox) => problems
        .Concat(sandbox?.Errors.Select(error => (Text: "Sandbox: " + error, Where: "")) ?? [])
        .Where(problem => !allowed.Exists(problem.Text.Contains))
        .DistinctBy(problem => problem.Text[(problem.Text.IndexOf(']') + 1)..])
        .Take(MostShown)
        .Select(problem => string.Join('\n', ["Unexpected: " + problem.Text, .. Callers(problem.Where)]).TrimEnd());

    private static IEnumerable<string> Callers(string stack) =>
        stack.Split('\n').Where(line => !line.Contains(".LogError(")).Take(StackLines);

    private void OnServerError(M2C_COMMON_ERROR error) => ReportShownError(error.err_id, error.err_params);

    private void OnServerError2(B2C_COMMON_ERROR error) => ReportShownError(error.err_id, error.err_params);

    private void ReportShownError(int id, string[] parameters)
    {
        string text = errors.GetNotice(id) is { } item ? errors.FormatVars(item.fmt, parameters) : "{" + id + "}";
        Report($"Error tip {id}: {text}", "");
    }

    private void Report(string text, string where)
    {
        lock (allowedNow)
        {
            if (allowedNow.Exists(texts => Array.Exists(texts, text.Contains)))
                return;
        }

        problems.Enqueue((text, where));
    }

    private void OnLog(LogLine line)
    {
        Log.Enqueue($"{Clock.UnscaledTime,8:F2} {line.Kind}: {line.Text}");
        if (line.Kind is LogKind.Error or LogKind.Exception)
            Report(line.Text, line.StackTrace);
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
