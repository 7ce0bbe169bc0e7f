using System.Collections.Concurrent;
using System.Diagnostics;
using network;

namespace Vorl.Sandbox;

/// <summary>A running sandbox as its parent holds it. The sandbox saves and ends when this is disposed or the parent dies.</summary>
public sealed class SandboxProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan FramePatience = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly Mailbox<string> answers = new();
    private readonly Lazy<Dictionary<string, int>> ports;
    private bool isDisposed;

    private SandboxProcess(SandboxOptions options)
    {
        Options = options;
        string program = Path.ChangeExtension(typeof(SandboxProcess).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(program, options.ToArguments()) { RedirectStandardInput = true, RedirectStandardOutput = true };
        process = Process.Start(start)!;
        ports = new(() => ParentLink.Split(NextAnswer()));
        new Thread(Listen) { IsBackground = true }.Start();
    }

    public SandboxOptions Options { get; }

    /// <summary>Every error that the sandbox has logged, unhandled requests among them.</summary>
    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>The address of the platform server.</summary>
    public string Url => $"http://127.0.0.1:{Port("http")}";

    /// <summary>Returns at once, so that the parent can start up meanwhile; the first question waits for the sandbox.</summary>
    public static SandboxProcess Start(SandboxOptions options) => new(options);

    /// <summary>Waits until each socket has connected or failed to, and gives those that have connected.</summary>
    public static PackedSocket[] AwaitConnects(IEnumerable<PackedSocket?> sockets)
    {
        PackedSocket[] all = [.. sockets.OfType<PackedSocket>()];
        SpinWait.SpinUntil(() => all.All(socket => socket.IsConnected || socket.IsClosed), FramePatience);
        return [.. all.Where(socket => socket.IsConnected)];
    }

    /// <summary>Tells a <see cref="SandboxOptions.Held"/> sandbox that its content is ready.</summary>
    public void LetGo() => process.StandardInput.WriteLine();

    /// <summary>The port of a listener on 127.0.0.1: "http", "proxy" or "pk".</summary>
    public int Port(string name) => ports.Value[name];

    /// <summary>Runs a GM command, for the player who logged in last if it needs one, and gives its answer.</summary>
    public string Command(string text)
    {
        _ = ports.Value;
        process.StandardInput.WriteLine(text);
        return NextAnswer();
    }

    public string Command(string text, long character) => Command($"{ParentLink.As} {character} {text}");

    /// <summary>
    /// Moves a driven clock. When this returns, the sandbox has handled all that the sockets had queued, and they have read all that
    /// it sent: game time can't run away from the network, however slow the machine.
    /// </summary>
    public void Step(int milliseconds, params IEnumerable<PackedSocket?> sockets)
    {
        PackedSocket[] open = AwaitConnects(sockets);
        foreach (PackedSocket socket in open.Where(socket => socket.GetSendQueueSize() > 0))
            socket.Hurry();

        string queued = ParentLink.Join(open.ToDictionary(socket => socket.Progress.LocalPort, socket => socket.Progress.Queued));
        Dictionary<string, int> sent = ParentLink.Split(Command($"{ParentLink.Step} {milliseconds} {queued}"));
        SpinWait.SpinUntil(() => open.All(HasReadAll), FramePatience);

        bool HasReadAll(PackedSocket socket)
        {
            if (socket.IsClosed || socket.Progress.Read >= sent[$"{socket.Progress.LocalPort}"])
                return true;

            socket.Hurry();
            return false;
        }
    }

    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        process.StandardInput.Close();
        if (!process.WaitForExit(FramePatience))
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private string NextAnswer() => answers.TryTake(out string? answer, Patience)
        ? answer
        : throw new IOException($"The sandbox does not answer; see {Options.LogFile}. {string.Join('\n', Errors)}");

    private void Listen()
    {
        StreamReader output = process.StandardOutput;
        while (output.ReadLine() is { } line)
        {
            if (line.StartsWith(ParentLink.Ok))
                answers.Add(line[ParentLink.Ok.Length..]);
            else if (line.StartsWith(ParentLink.Error))
                Errors.Enqueue(line[ParentLink.Error.Length..]);
        }

        answers.Close();
    }
}
