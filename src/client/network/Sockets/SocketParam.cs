namespace network;

/// <summary>Where one connection goes, and the form of its frames.</summary>
public sealed class SocketParam(string name, string ip, int port, bool is_big_size, bool nodelay)
{
    public readonly string name = name;
    public readonly string ip = ip;
    public readonly int port = port;
    public readonly bool is_big_size = is_big_size;
    public readonly bool nodelay = nodelay;

    /// <summary>The width of a frame's length field.</summary>
    public readonly int size_bytes = is_big_size ? sizeof(uint) : sizeof(ushort);
}
