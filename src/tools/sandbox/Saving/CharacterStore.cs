namespace Vorl.Sandbox;

/// <summary>What is on disk about one character.</summary>
internal sealed class SavedCharacter
{
    public int Aid;
    public long Pid;
    public Character Role = new();
    public StateBag State = [];
}

/// <summary>All characters, a file each.</summary>
public sealed class CharacterStore
{
    /// <summary>Ids from here on belong to the sandbox's own characters, so that players' ids run on undisturbed.</summary>
    public const int FirstOwnId = 900_001;

    private readonly World world;
    private readonly string folder;
    private readonly List<Player> all;

    internal CharacterStore(World world, string folder)
    {
        this.world = world;
        this.folder = Directory.CreateDirectory(folder).FullName;
        all =
        [
            .. Directory.EnumerateFiles(folder, "*.json")
                .Select(file => new Player(world, SaveFile.Read<SavedCharacter>(file)!))
                .OrderBy(player => player.Role.id),
        ];
    }

    public IReadOnlyList<Player> All => all;

    /// <summary>An account's characters in one area.</summary>
    public List<Player> Of(int aid, long pid) => all.FindAll(player => player.Saved.Aid == aid && player.Saved.Pid == pid);

    public Player? Find(long gcid) => all.Find(player => player.Role.gcid == gcid);

    public Player Create(int aid, long pid) =>
        Create(aid, pid, all.Where(player => player.Role.id < FirstOwnId).Select(player => player.Role.id).DefaultIfEmpty().Max() + 1);

    /// <summary>A character with an id of its own choosing, for the sandbox's own characters.</summary>
    public Player Create(int aid, long pid, int id)
    {
        long gcid = Gcid.Of(aid, id);
        var player = new Player(world, new SavedCharacter { Aid = aid, Pid = pid, Role = { id = id, gcid = gcid, unique_key = gcid } });
        all.Add(player);
        world.Tell(feature => feature.OnCreate(player));
        return player;
    }

    internal void Save(Player player) => SaveFile.Write(Path.Combine(folder, $"{player.Role.id}.json"), player.Saved);
}
