namespace Vorl.Tests.Startup;

/// <summary>Steps of the playthroughs that download.</summary>
public abstract class StartupSteps : Playthrough
{
    protected const int Megabyte = 1024 * 1024;

    protected static string Cache => Path.Combine(DataFolder, "assets");

    /// <summary>The names of the listed files that this start has asked for, without their versions.</summary>
    protected string[] Downloads =>
    [
        .. SandboxLog.Where(line => line.EndsWith(".VERSION") && !line.Contains("/filelist"))
            .Select(line => string.Join('.', Path.GetFileName(line).Split('.')[..^2])),
    ];

    /// <summary>Bytes that don't compress.</summary>
    protected static byte[] Noise(int size, int seed = 1)
    {
        var bytes = new byte[size];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Waits for the network error box and its report, mends the servers, and presses the box's button.</summary>
    protected void RetryAfter(GamePhase phase)
    {
        AgreeUntil(() => Shows("The connection failed"));
        WaitUntil(() => Reports.Exists(report => report.GetValueOrDefault("phase") == phase.ToString()));
        Gm("web_mend");
        Tap<SimpleAlert>("btn_1");
    }
}
