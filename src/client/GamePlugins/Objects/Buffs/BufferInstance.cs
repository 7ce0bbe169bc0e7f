using entity;

/// <summary>A buff that is running on an object. Its expiry is on the game clock.</summary>
public class BufferInstance : BufferInsClient
{
    public BufferBase buffer_base;

    /// <summary>Whether the object has been told of it.</summary>
    public bool has_notice_obj;

    public BufferInstance(BufferInsClient buffer) : this(buffer.buffer_id, buffer.expire_ms, buffer.dy_value)
    {
    }

    /// <summary>Reads a buff of the object record, whose expiry is in server time.</summary>
    public BufferInstance(BinaryReader reader) : this(ObjRecord.ReadBuff(reader), fromServer: true)
    {
    }

    private BufferInstance(BufferInsClient buffer, bool fromServer)
        : this(buffer.buffer_id, fromServer ? TimeUtils.ServerTime2GameTimeMs(buffer.expire_ms) : buffer.expire_ms, buffer.dy_value)
    {
    }

    /// <summary>A buff sent with its expiry in server time.</summary>
    public static BufferInstance FromServer(BufferInsClient sent) => new(sent, fromServer: true);

    private BufferInstance(int id, long expiry, int value)
    {
        (buffer_id, expire_ms, dy_value) = (id, expiry, value);
        buffer_base = DB.BufferBase[id];
    }
}
