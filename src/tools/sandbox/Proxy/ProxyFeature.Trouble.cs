/*
 * Holds the switches that game commands set and that the proxy's ordinary paths consult. The queue
 * fields decide what Register and TellQueueSize answer, while Handle and Session.SendFrame look at
 * IsSilent, and each session's writing thread reads WriteSize for every frame. The remaining
 * commands act at once on one player's session or on the registered ones.
 */
using network;

namespace Vorl.Sandbox;

// The ways in which a real proxy makes trouble, on command.
public sealed partial class ProxyFeature
{
    /// <summary>
    /// The end of the queue on the world's clock, so it needs no clearing: once the clock has
    /// passed it, QueueSize is 0.
    /// </summary>
    private long queueEndsAtMs;
    private bool isQueueFull;

    internal bool IsSilent { get; private set; }

    /// <summary>
    /// A frame's length is a ushort, so by default a frame leaves in one piece.
    /// </summary>
    internal int WriteSize { get; private set; } = ushort.MaxValue;

    /// <summary>The queue moves up by one place a second.</summary>
    private int QueueSize => (int)Math.Ceiling(Math.Max(0, queueEndsAtMs - World.Clock.ElapsedMs) / 1000.0);

    /// <summary>
    /// At 10,000 ms "queue 5" sets the end to 15,000. At 12,500 the 2,500 ms that are left round up
    /// to place 3.
    /// </summary>
    [GmCommand("queue", "makes whoever registers in the next seconds wait until they are over")]
    private void Queue(int seconds) => queueEndsAtMs = World.Clock.ElapsedMs + seconds * 1000L;

    [GmCommand("queue_full", "turns away whoever registers, until \"queue_full 0\"")]
    private void QueueFull(int on = 1) => isQueueFull = on != 0;

    [GmCommand("silence", "ignores all requests and sends nothing, until \"silence 0\"")]
    private void Silence(int on = 1) => IsSilent = on != 0;

    /// <summary>
    /// Chunk throws on a size below 1, so 0 and negative numbers become 1.
    /// </summary>
    [GmCommand("trickle", "writes so many bytes at a time")]
    private void Trickle(int bytes) => WriteSize = Math.Max(1, bytes);

    [GmCommand("frame", "sends a message frame with any body, given in hexadecimal")]
    private static void SendAnything(Player player, int opcode, string body = "") =>
        player.Session!.SendFrame(opcode, Encode.ProtoBuffer, writer => writer.Write(Convert.FromHexString(body)));

    [GmCommand("packed", "sends a hand-packed message with any body, given in hexadecimal")]
    private static void SendAnythingPacked(Player player, int opcode, string body = "") =>
        player.SendBinary((OpCodes_S2C)opcode, writer => writer.Write(Convert.FromHexString(body)));

    [GmCommand("kick", "throws the player out: 4 for another log-in, 7 by the administrator")]
    private static void KickPlayer(Player player, int reason = ProxyOpcodes.KickedByAdmin) => Kick(player.Session!, reason);

    [GmCommand("cut", "closes the player's connection without a word, as a broken line does")]
    private static void Cut(Player player) => player.Session!.Close();

    /// <summary>
    /// FindAll returns a new list, which matters because each kick removes its session from the
    /// registered ones.
    /// </summary>
    [GmCommand("kick_pk", "closes every PK connection")]
    private void KickPk() => registered.FindAll(session => session.IsPk).ForEach(session => Kick(session, ProxyOpcodes.KickedByAdmin));

    [GmCommand("maintain", "announces maintenance, and closes all connections after so many seconds")]
    private void Maintain(int seconds)
    {
        // A copy, since closing changes the registered list. Sessions that register after the
        // warning are not in it and stay open.
        List<Session> warned = [.. registered];
        warned.ForEach(session => session.SendFrame(ProxyOpcodes.Maintenance, body: writer => writer.Write(seconds * 1000)));
        // A session that has closed by then does no harm, because Close returns at once on a
        // closed one.
        World.Clock.After(seconds, () => warned.ForEach(session => session.Close()));
    }
}
