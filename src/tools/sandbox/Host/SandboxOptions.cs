namespace Vorl.Sandbox;

/// <summary>How a sandbox is started.</summary>
/// <param name="Content">The published content.</param>
/// <param name="Data">Where characters and the log are kept.</param>
public sealed record SandboxOptions(string Content, string Data)
{
    public static readonly DateTime UsualDate = new(2026, 6, 10, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>0 takes a free port.</summary>
    public int HttpPort { get; init; }

    /// <summary>0 takes a free port. A running client finds a restarted sandbox only on the ports that it had before.</summary>
    public int ProxyPort { get; init; }

    /// <summary>
    /// The clock moves, the parent's sockets work and requests are handled only with <see cref="SandboxProcess.Step"/>, and chance is seeded.
    /// </summary>
    public bool Driven { get; init; }

    /// <summary>Where a driven calendar starts, in UTC. The usual one is a Wednesday morning, hours from any change of day.</summary>
    public DateTime Date { get; init; } = UsualDate;

    /// <summary>The process starts, but reads no content before <see cref="SandboxProcess.LetGo"/>.</summary>
    public bool Held { get; init; }

    public string LogFile => Path.Combine(Data, "sandbox.log");

    public string ReportFile => Path.Combine(Data, "reports.log");

    public string[] ToArguments() =>
    [
        "--content", Content, "--data", Data, "--port", $"{HttpPort}", "--proxy-port", $"{ProxyPort}",
        "--driven", $"{Driven}", "--date", $"{Date:s}", "--held", $"{Held}",
    ];
}
