using System.Collections.Concurrent;
using System.Diagnostics;
using network;

namespace Vorl.Sandbox;

/// <summary>A running sandbox as its parent holds it. The sandbox saves and ends when this is disposed or the parent dies.</summary>
public sealed class SandboxProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly Mailbox<string> answers = new();
    private readonly Lazy<Dictionary<string, int>> ports;
    private readonly HashSet<PackedSocket> connected = [];
    private volatile bool hasEnded;
    private bool isDisposed;

    private SandboxProcess(SandboxOptions options)
    {
        Options = options;
        PackedSocket.IsDriven = options.Driven;
        string program = Path.ChangeExtension(typeof(SandboxProcess).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(program, options.ToArguments()) { RedirectStandardInput = true, RedirectStandardOutput = true };
        process = Process.Start(start)!;
        ports = new(() => ParentLink.Split(NextAnswer()));
        new Thread(Listen) { IsBackground = true }.Start();
    }

    public SandboxOptions Options { get; }

    /// <summary>Every error that the sandbox has logged, unhandled requests among them.</summary>
    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>The sandbox's process, which the parent's own end ends too.</summary>
    public int ProcessId => process.Id;

    /// <summary>Whether its output has ended, as it does when the sandbox dies.</summary>
    public bool HasEnded => hasEnded;

    /// <summary>The address of the platform server.</summary>
    public string Url => $"http://127.0.0.1:{Port("http")}";

    /// <summary>Returns at once, so that the parent can start up meanwhile; the first question waits for the sandbox.</summary>
    public static SandboxProcess Start(SandboxOptions options) => new(options);

    /// <summary>Gives each socket a round of its work, with or without a sandbox, and returns those that are connected after it.</summary>
    public static PackedSocket[] Pump(IEnumerable<PackedSocket?> sockets) =>
        [.. sockets.OfType<PackedSocket>().Where(socket => socket.Pump() && socket.IsConnected)];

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
        PackedSocket[] open = Pump(sockets);
        Dictionary<int, int> queued = connected.Where(socket => socket.IsClosed)
            .ToDictionary(socket => socket.Progress.LocalPort, _ => ParentLink.HungUp);
        foreach (PackedSocket socket in open)
            queued[socket.Progress.LocalPort] = socket.Progress.Queued;
        connected.RemoveWhere(socket => socket.IsClosed);
        connected.UnionWith(open);

        Dictionary<string, int> sent = ParentLink.Split(Command($"{ParentLink.Step} {milliseconds} {ParentLink.Join(queued)}"));
        bool HasReadAll(PackedSocket socket) => !socket.Pump() || socket.Progress.Read >= sent[$"{socket.Progress.LocalPort}"];
        if (!SpinWait.SpinUntil(() => open.All(HasReadAll), Patience))
            throw new IOException("What the sandbox sent does not arrive.");
    }

    /// <summary>Asks the sandbox to end as a service manager does, and waits until it has.</summary>
    public bool Terminate(TimeSpan patience)
    {
        using (Process signal = Process.Start("kill", ["-TERM", $"{process.Id}"]))
            signal.WaitForExit();
        bool ended = process.WaitForExit(patience);
        Dispose();
        return ended;
    }

    /// <summary>Ends the sandbox as a crash does, with no chance to save.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
        Dispose();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        process.StandardInput.Close();
        if (!process.WaitForExit(Patience))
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
        hasEnded = true;
    }
}
