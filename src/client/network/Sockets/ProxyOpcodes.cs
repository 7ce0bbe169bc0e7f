namespace network;

/// <summary>The opcodes between a client and the proxy itself. The first three are used in both directions.</summary>
public static class ProxyOpcodes
{
    public const int Register = 1;
    public const int Ping = 2;
    public const int QueueSize = 3;
    public const int KickedByOther = 4;
    public const int Maintenance = 5;
    public const int ServerDataError = 6;
    public const int KickedByAdmin = 7;
    public const int IpLimit = 8;
    public const int LastReserved = 50;

    public static bool IsControl(int opcode) => opcode is >= Register and <= LastReserved;
}

/// <summary>The proxy's answer to a register frame. Any other code is a refusal.</summary>
public enum RegisterResult : byte
{
    Accepted = 0,
    Waiting = 1,
    QueueFull = 6,
}
