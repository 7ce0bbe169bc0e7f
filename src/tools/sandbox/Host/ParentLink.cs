namespace Vorl.Sandbox;

/// <summary>
/// The sandbox's end of the lines exchanged with its parent (<see cref="SandboxProcess"/>). It announces "ok proxy=PORT ...", answers
/// each order with an "ok" line, and ends the sandbox when the input ends, as it does when the parent dies.
/// </summary>
internal sealed class ParentLink(World world, TextReader input, TextWriter output)
{
    public const string Ok = "ok ";
    public const string Error = "error ";
    public const string Step = "step";
    public const string As = "as";

    /// <summary>In a step, in place of a port's count of frames: the client has closed that connection.</summary>
    public const int HungUp = -1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static string ErrorLine(string text) => Error + text.ReplaceLineEndings(" | ");

    public static string Join<TKey>(IEnumerable<KeyValuePair<TKey, int>> pairs) =>
        string.Join(' ', pairs.Select(pair => $"{pair.Key}={pair.Value}"));

    public static Dictionary<string, int> Split(string pairs) => pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('='))
        .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

    public void Start()
    {
        output.WriteLine(Ok + Join(world.Ports));
        new Thread(Serve) { IsBackground = true }.Start();
    }

    private void Serve()
    {
        while (input.ReadLine() is { } line)
        {
            string answer = "";
            SandboxLog.Guard(() => answer = Obey(line));

            // What the client meets when it next sends depends on whether our end is shut by then.
            if (world.Options.Driven)
                SpinWait.SpinUntil(() => !world.Sessions.Any(entry => entry.Value.IsClosing), Patience);
            output.WriteLine(Ok + answer);
        }

        world.Loop.Stop();
    }

    /// <summary>
    /// "step MS PORT=FRAMES ..." moves the clock. Any other line is a GM command: after "as ID" for that character, else for the
    /// player who logged in last.
    /// </summary>
    private string Obey(string line) => line.Split(' ', 3) switch
    {
        [Step, string ms, string frames] => Advance(int.Parse(ms), Split(frames)),
        [As, string id, string command] => Run(command, player => player.Role.id == long.Parse(id)),
        _ => Run(line, _ => true),
    };

    private string Run(string command, Predicate<Player> giver) =>
        world.Loop.Invoke(() => world.Commands.Run(command, world.Players.FindLast(giver)).ReplaceLineEndings(" | "));

    /// <summary>Handles the frames that each client port has queued, moves the clock, and tells how many each was sent.</summary>
    private string Advance(int ms, Dictionary<string, int> queued)
    {
        Session? Find(string port) => world.Sessions.GetValueOrDefault(int.Parse(port));
        bool HasArrived(KeyValuePair<string, int> frames) =>
            Find(frames.Key) is { } session && (session.IsClosed || (frames.Value != HungUp && session.FramesRead >= frames.Value));

        if (!SpinWait.SpinUntil(() => queued.All(HasArrived), Patience))
            throw new IOException("What the client sent does not arrive.");

        return world.Loop.Invoke(() =>
        {
            foreach (string port in queued.Keys)
                Find(port)?.HandleIncoming();
            world.Advance(ms);

            // The system may give the port to a later connection, which must not be mistaken for this one before it is accepted.
            foreach (string port in queued.Keys.Where(port => queued[port] == HungUp))
                world.Sessions.TryRemove(int.Parse(port), out _);
            return Join(queued.Keys.ToDictionary(port => port, port => Find(port)?.FramesSent ?? 0));
        });
    }
}
