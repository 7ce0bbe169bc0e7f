using Vorl.Publisher;
using Vorl.Sandbox;

namespace Vorl.Desktop;

/// <summary>What has to be there before the game starts: published content and, unless a server was named, a sandbox to serve it.</summary>
internal sealed class Backstage : IDisposable
{
    private volatile SandboxProcess? sandbox;

    public Backstage(Uri? server) => Ready = System.Threading.Tasks.Task.Run(() => Prepare(server));

    /// <summary>Gives the address of the platform server.</summary>
    public Task<string> Ready { get; }

    public void Dispose() => sandbox?.Dispose();

    private string Prepare(Uri? server)
    {
        // Started first, so that it warms up while the content is checked.
        var options = new SandboxOptions(Checkout.Published, Path.Combine(Host.DataFolder, "sandbox")) { Held = true };
        sandbox = server == null ? SandboxProcess.Start(options) : null;

        // The package is published too, so this is needed whatever the server.
        PublisherProcess.Run(Checkout.Content, Checkout.Published);
        if (server != null)
            return server.AbsoluteUri.TrimEnd('/');

        sandbox!.LetGo();
        return sandbox.Url;
    }
}
