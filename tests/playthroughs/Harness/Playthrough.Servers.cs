using System.Text.Json;
using Vorl.Publisher;
using Vorl.Sandbox;

namespace Vorl.Tests;

// The web servers' side: what they hold, what they were asked and what they were told.
public abstract partial class Playthrough
{
    /// <summary>Everything that the client has logged in this start.</summary>
    protected IEnumerable<string> ClientLog => problems.Log;

    /// <summary>The lines of the sandbox's log in this start: every HTTP request, and every message by name.</summary>
    protected string[] SandboxLog => [.. File.ReadAllLines(Sandbox.Options.LogFile).Skip(sandboxLogStart)];

    // How many lines the log held before this start's sandbox began.
    private int sandboxLogStart;

    /// <summary>The fields of every report that was posted, in all starts so far.</summary>
    protected List<Dictionary<string, string>> Reports => File.Exists(Sandbox.Options.ReportFile)
        ? [.. File.ReadAllLines(Sandbox.Options.ReportFile).Select(line => JsonSerializer.Deserialize<Dictionary<string, string>>(line))]
        : [];

    /// <summary>Plays on until the condition holds, agreeing to every large download.</summary>
    protected void AgreeUntil(Func<bool> done)
    {
        while (true)
        {
            WaitUntil(() => done() || Shows("Download it now?"), seconds: 120);
            if (done())
                return;

            Tap<SimpleAlert>("btn_1");
        }
    }

    /// <summary>Kills the sandbox under the running client, plays on without one, and starts it again on the same data and ports.</summary>
    protected void RestartSandbox(Action whileDown)
    {
        SandboxOptions options = Sandbox.Options with { HttpPort = Sandbox.Port("http"), ProxyPort = Sandbox.Port("proxy") };
        Sandbox.Kill();
        Assert.Empty(Sandbox.Errors);

        isSandboxDown = true;
        whileDown();
        (sandbox, isSandboxDown) = (SandboxProcess.Start(options with { Date = Time.UtcNow }), false);
        SetUpSandbox(Gm);
    }

    /// <summary>
    /// Publishes this playthrough's own copy of the content with these source files added. Call it first, before the sandbox starts.
    /// </summary>
    protected static void Republish(params (string Path, byte[] Bytes)[] files)
    {
        string sources = Path.Combine(Folder, "content");
        if (!Directory.Exists(sources))
        {
            ContentFiles.CopyFolder(Checkout.Content, sources);
            ContentFiles.CopyFolder(Checkout.Published, OwnContentFolder);
        }

        foreach ((string path, byte[] bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(sources, path)));
            File.WriteAllBytes(Path.Combine(sources, path), bytes);
        }
        PublisherProcess.Run(sources, OwnContentFolder);
    }
}
