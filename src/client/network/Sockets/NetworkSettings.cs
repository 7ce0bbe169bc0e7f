namespace network;

/// <summary>Holds received packets back while a scene is being entered.</summary>
public static class NetworkSettings
{
    public const ushort None = 0;
    public const ushort All = ushort.MaxValue;

    /// <summary>A packet with this opcode waits at the head of its queue, and so does everything behind it.</summary>
    public static ushort block_opcode;

    public static void BlockOpcodeAll() => block_opcode = All;

    public static void BlockOpcodeNone() => block_opcode = None;

    public static void BlockOpcode(ushort op) => block_opcode = op;
}
