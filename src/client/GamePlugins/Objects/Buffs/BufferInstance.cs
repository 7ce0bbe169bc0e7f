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

    public BufferInstance(BinaryReader reader)
        : this(reader.ReadVarint(), TimeUtils.ServerTime2GameTimeMs(reader.ReadPair()), reader.ReadVarint())
    {
    }

    private BufferInstance(int id, long expiry, int value)
    {
        (buffer_id, expire_ms, dy_value) = (id, expiry, value);
        buffer_base = DB.BufferBase[id];
    }
}
