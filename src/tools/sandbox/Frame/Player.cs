using network;

namespace Vorl.Sandbox;

/// <summary>A character, logged in or not. What is sent to one who is away is dropped.</summary>
public sealed class Player
{
    private StateBag live = new();

    internal Player(World world, SavedCharacter saved)
    {
        World = world;
        Saved = saved;
    }

    public World World { get; }

    /// <summary>The record that the client gets at log-in. It is saved; change it in <see cref="Update"/> for the client to hear.</summary>
    public Character Role => Saved.Role;

    /// <summary>The main connection, from the moment that the record was sent.</summary>
    public Session? Session { get; internal set; }

    public bool IsOnline => Session != null;

    internal SavedCharacter Saved { get; }

    /// <summary>A feature's own data about this character, saved with it under the class's name.</summary>
    public T State<T>()
        where T : class, new() => Saved.State.Get<T>();

    /// <summary>A feature's own data about this character that is forgotten at log-out.</summary>
    public T Live<T>()
        where T : class, new() => live.Get<T>();

    public void Send(object message) => Session?.Send(message);

    /// <summary>Has the client show a text of the error table, in the ways that its line there asks for.</summary>
    public void SendTip(int id) => Send(new B2C_CHAT_SEND_LANG_TIPS { lang_tips = new LangTips { tips_id = id } });

    public void SendBinary(OpCodes_S2C opcode, PackWriter body) => Session?.SendFrame((int)opcode, Encode.Binary, body);

    /// <summary>Changes the record and sends what changed. With <paramref name="tips"/> the client floats its gains and losses.</summary>
    public void Update(Action<Character> change, bool tips = true)
    {
        var before = new RoleSnapshot(Role);
        change(Role);
        object? update = tips ? before.Changes<M2C_CHARACTER_SEND_UPDATE>(Role) : before.Changes<M2C_CHARACTER_SEND_UPDATE2>(Role);
        if (update != null)
            Send(update);
    }

    public override string ToString() => $"{Role.nick}#{Role.id}";

    internal void ForgetLiveState() => live = new StateBag();
}
