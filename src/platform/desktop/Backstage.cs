using Vorl.Publisher;
using Vorl.Sandbox;
using Job = System.Threading.Tasks.Task;

namespace Vorl.Desktop;

/// <summary>What has to be there before the game starts: published content and, unless a server was named, a sandbox to serve it.</summary>
internal sealed class Backstage : IDisposable
{
    private const int MostRevivals = 5;

    private SandboxProcess? sandbox;
    private PublisherProcess? publisher;
    private SandboxOptions? sameAgain;
    private int revivals;

    /// <summary>Its processes have been started when this returns; only the waiting for them goes on in the background.</summary>
    public Backstage(Uri? server) => Ready = Prepare(server);

    /// <summary>Gives the address of the platform server.</summary>
    public Task<string> Ready { get; }

    /// <summary>Once a frame. Replaces a sandbox that has died, or the game's "Reconnect" could never succeed.</summary>
    public void KeepSandboxAlive()
    {
        if (!Ready.IsCompletedSuccessfully || sandbox is not { HasEnded: true } || Host.QuitRequested || revivals == MostRevivals)
            return;

        revivals++;
        EngineLog.Warning("The sandbox has died, and is started again.");
        sandbox.Dispose();
        sandbox = SandboxProcess.Start(sameAgain!);
    }

    public void Dispose()
    {
        publisher?.Dispose();
        sandbox?.Dispose();
    }

    // No process may be started on another thread while the window opens. Looking for a session bus, the D-Bus library opens pipes that
    // a child would inherit, and then waits for ever for them to be closed.
    private async Task<string> Prepare(Uri? server)
    {
        // Started first, so that it warms up while the content is checked.
        var options = new SandboxOptions(Checkout.Published, Path.Combine(Host.DataFolder, "sandbox")) { Held = true };
        sandbox = server == null ? SandboxProcess.Start(options) : null;

        // The package is published too, so this is needed whatever the server.
        publisher = PublisherProcess.Start(Checkout.Content, Checkout.Published);
        await Job.Run(publisher.Finish);
        if (server != null)
            return server.AbsoluteUri.TrimEnd('/');

        sandbox!.LetGo();
        string url = await Job.Run(() => sandbox.Url);
        sameAgain = options with { Held = false, HttpPort = sandbox.Port("http"), ProxyPort = sandbox.Port("proxy") };
        Console.WriteLine($"The sandbox is at {url}");
        return url;
    }
}
