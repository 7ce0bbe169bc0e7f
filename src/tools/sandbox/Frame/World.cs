using System.Collections.Concurrent;
using System.Diagnostics;
using protobuf;

namespace Vorl.Sandbox;

/// <summary>Everything in one sandbox: its features, characters, connections and clock.</summary>
public sealed class World
{
    private const int TickMs = 50;
    private const int IdleMs = 10;
    private const int LongestCatchUpMs = 1000;
    private const float SaveSeconds = 10;

    private readonly Feature[] features;
    private readonly string stateFile;
    private readonly StateBag state;
    private long untickedMs;

    public World(SandboxOptions options)
    {
        Options = options;
        if (options.Driven)
        {
            Engine.Dice.Seed(1);
            Clock.Now = options.Date.AddHours(GameClock.TimeZone);
        }

        Files = new PublishedFiles(options.Content);
        Schema = Files.LoadSchema();
        Files.LoadTables();
        Characters = new CharacterStore(this, Path.Combine(options.Data, "characters"));
        stateFile = Path.Combine(options.Data, "world.json");
        state = SaveFile.Read<StateBag>(stateFile) ?? new StateBag();

        features =
        [
            .. typeof(World).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
                .Select(type => (Feature)Activator.CreateInstance(type)!)
                .OrderBy(feature => feature.Order)
                .ThenBy(feature => feature.GetType().Name, StringComparer.Ordinal),
        ];
        Array.ForEach(features, feature => feature.World = this);
        Requests = new RequestRouter(features);
        Commands = new GmCommands(features);
    }

    public SandboxOptions Options { get; }

    public PublishedFiles Files { get; }

    public PB_Proto Schema { get; }

    public GameLoop Loop { get; } = new();

    public GameClock Clock { get; } = new();

    public CharacterStore Characters { get; }

    public GmCommands Commands { get; }

    /// <summary>The listeners' ports by name. A feature adds its own in <see cref="Feature.Start"/>; the parent is told them all.</summary>
    public Dictionary<string, int> Ports { get; } = [];

    /// <summary>Who is logged in, in the order of their log-ins.</summary>
    public List<Player> Players { get; } = [];

    /// <summary>The latest connection from each client port, open or not.</summary>
    internal ConcurrentDictionary<int, Session> Sessions { get; } = [];

    internal RequestRouter Requests { get; }

    /// <summary>The feature of that class, or the one that implements that interface.</summary>
    public T Get<T>() => All<T>().First();

    /// <summary>How a feature lets others join in without knowing them: it declares an interface and calls all who have it.</summary>
    public IEnumerable<T> All<T>() => features.OfType<T>();

    /// <summary>What a feature keeps across restarts that belongs to no one character.</summary>
    public T State<T>()
        where T : class, new() => state.Get<T>();

    /// <summary>Calls a hook of every feature. One that throws is logged and does not hold up the rest.</summary>
    public void Tell(Action<Feature> hook)
    {
        foreach (Feature feature in features)
            SandboxLog.Guard(() => hook(feature));
    }

    internal void Start()
    {
        Tell(feature => feature.Start());
        Clock.After(SaveSeconds, SaveRegularly);
    }

    internal void Run()
    {
        var watch = Stopwatch.StartNew();
        if (Options.Driven)
            Loop.Run(() => Advance(0), Timeout.InfiniteTimeSpan);
        else
            Loop.Run(() => Advance(watch.ElapsedMilliseconds - Clock.ElapsedMs), TimeSpan.FromMilliseconds(IdleMs));
        Players.ToList().ForEach(Get<LoginFeature>().LogOut);
        Save();
    }

    internal void Advance(long ms)
    {
        Clock.Advance(ms);
        for (untickedMs = Math.Min(untickedMs + ms, LongestCatchUpMs); untickedMs >= TickMs; untickedMs -= TickMs)
            Tell(feature => feature.Tick(TickMs / 1000f));
    }

    /// <summary>The world's file goes first: it counts the ids that the characters' items have used up.</summary>
    internal void Save(Player? player)
    {
        SaveFile.Write(stateFile, state);
        if (player != null)
            Characters.Save(player);
    }

    /// <summary>For what no client was told of.</summary>
    private void SaveRegularly()
    {
        Clock.After(SaveSeconds, SaveRegularly);
        Save();
    }

    private void Save()
    {
        SaveFile.Write(stateFile, state);
        foreach (Player player in Characters.All)
            Characters.Save(player);
    }
}
