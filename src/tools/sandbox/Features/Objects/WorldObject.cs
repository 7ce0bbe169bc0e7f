using protobuf;

namespace Vorl.Sandbox;

/// <summary>Something in a scene instance that the server tells the clients of. <see cref="ObjectFeature.Add"/> puts it there.</summary>
public abstract partial class WorldObject(int kind, int baseId)
{
    private readonly StateBag bag = new();

    /// <summary>One of <see cref="AoiObjectType"/>.</summary>
    public int Kind => kind;

    /// <summary>The id of its table row; 0 for a player.</summary>
    public int BaseId => baseId;

    public World World { get; internal set; } = null!;

    public SceneInstance Instance { get; internal set; } = null!;

    public int AoiId { get; internal set; }

    /// <summary>False once it has been removed.</summary>
    public bool IsPresent { get; internal set; }

    /// <summary>On the ground: x and z.</summary>
    public Vector2 Position { get; set; }

    public float Heading { get; set; }

    /// <summary>0 for none. Of two camps that are both set, different ones are enemies.</summary>
    public int Camp { get; set; }

    public WorldObject? Master { get; init; }

    /// <summary>The row of the scene object table that it stands for, if any.</summary>
    public SceneAoi? Placement { get; init; }

    /// <summary>The player whose client moves it; null when the server does.</summary>
    public virtual Player? Controller => Master?.Controller;

    /// <summary>Counts the changes of its appearance, by which a client knows whether the one it has kept will do.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>The players who have it in view.</summary>
    public HashSet<Player> Watchers { get; } = [];

    /// <summary>The lasting states by group, which those who come into view are told of.</summary>
    public Dictionary<int, ObjState> States { get; } = [];

    /// <summary>A feature's own data about this object, which ends with it.</summary>
    public T State<T>()
        where T : class, new() => bag.Get<T>();

    public float DistanceTo(WorldObject other) => Vector2.Distance(Position, other.Position);

    public void Broadcast(object message)
    {
        foreach (Player watcher in Watchers)
            watcher.Send(message);
    }

    public void BroadcastBinary(OpCodes_S2C opcode, Action<BinaryWriter> write)
    {
        foreach (Player watcher in Watchers)
            watcher.SendBinary(opcode, writer => write(writer));
    }

    /// <summary>Starts a state on every client that sees the object. A lasting one stays until its group gets another.</summary>
    public void SetState(int group, int id, string parameters = "", bool isLasting = false)
    {
        if (isLasting)
            States[group] = new ObjState { state_id = id, state_param = parameters, group = group, stime = World.Clock.NowSeconds };
        else
            States.Remove(group);

        Broadcast(new M2C_GAMEOBJ_SEND_STATE
        {
            scene_ins_id = Instance.Id,
            aoi_id = AoiId,
            group = group,
            state_id = id,
            state_param = parameters,
        });
    }

    /// <summary>Tells of changed fields of its appearance, after the object itself has been changed.</summary>
    public void Update(Action<ObjAppearUpdate> changes)
    {
        Version++;
        SendUpdate(changes, Watchers);
    }

    /// <summary>A client that has yet to get the appearance could not take an update; it will get the new one whole.</summary>
    internal void SendUpdate(Action<ObjAppearUpdate> changes, IEnumerable<Player> players)
    {
        var update = new M2C_SCENE_OBJ_APPEARANCE_UPDATE
        {
            scene_ins_id = Instance.Id,
            aoi_id = AoiId,
            mtime = Version,
            update_fields = PB_Utils.Unset(changes),
        };
        foreach (Player player in players)
        {
            if (player.Live<View>().TakesUpdateOf(this))
                player.Send(update);
        }
    }
}
