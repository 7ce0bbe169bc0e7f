namespace protobuf;

/// <summary>The loaded schema of a game server: every message by id and by class.</summary>
public sealed class PB_Proto
{
    /// <summary>A Unix time stamp in seconds.</summary>
    public readonly int version;
    public readonly PB_Message[] id2msg;
    public readonly Dictionary<Type, PB_Message> type2msg = [];

    /// <summary>The last of <paramref name="messages"/> must have the highest id.</summary>
    public PB_Proto(int version, List<PB_Message> messages)
    {
        this.version = version;
        id2msg = new PB_Message[messages.Count == 0 ? 1 : messages[^1].id + 1];
        foreach (PB_Message msg in messages)
        {
            id2msg[msg.id] = msg;
            if (msg.type != null)
            {
                type2msg.Add(msg.type, msg);
            }
        }

        foreach (PB_Message msg in messages.Where(msg => msg.base_id != 0))
        {
            msg.base_msg = id2msg[msg.base_id];
        }
    }

    /// <summary>The message with that id, or null.</summary>
    public PB_Message CheckMessage(int id) => (uint)id < id2msg.Length ? id2msg[id] : null;

    /// <summary>The message bound to that class, or null.</summary>
    public PB_Message CheckMessage(Type t) => type2msg.GetValueOrDefault(t);

    public DateTime GetVersionTime() => DateTime.UnixEpoch.AddSeconds(version).ToLocalTime();

    public override string ToString() => $"ver:{version}, msgs:{type2msg.Count}";
}
