/*
 * Connects a real GameSocket over loopback to a listener owned by the test, whose accepted end is
 * the raw peer. Connect starts the upkeep routine and accepts the peer, and Register also answers
 * with a good result; one of them must come before Deliver, ReadRaw or HangUp. The socket works on
 * its own thread, so waiting goes through Await, which fails after Patience instead of hanging.
 */
using System.Net;
using System.Net.Sockets;
using network;

namespace Vorl.Tests.Sockets;

/// <summary>A game socket whose peer is the test, which reads and writes raw bytes.</summary>
public abstract class ProxyTest : ClientTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private Socket? peer;

    protected ProxyTest()
    {
        // Static, like the opcode block below, so both are set for each test and do not depend on
        // what ran before.
        PackedSocket.LoopPauseMs = 1;
        NetworkSettings.BlockOpcodeNone();
        listener.Start();
    }

    protected GameSocket Client { get; private set; } = null!;

    /// <summary>Runs the connection's register and keep-alive routine.</summary>
    protected Task Upkeep { get; private set; } = null!;

    public override void Dispose()
    {
        Client?.Close("done");
        peer?.Dispose();
        listener.Dispose();
        base.Dispose();
    }

    protected static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    /// <summary>A short frame with a 2-byte length and pack id 0.</summary>
    protected static byte[] FrameOf(int opcode, string body = "", Encode encoding = Encode.Binary) =>
        [(byte)(9 + Hex(body).Length), 0, (byte)opcode, (byte)(opcode >> 8), (byte)encoding, 0, 0, 0, 0, .. Hex(body)];

    protected static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Patience));

    /// <summary>Starts a new connection and lets it send its register frame.</summary>
    protected void Connect(bool bigFrames = false)
    {
        Client?.Close("next");
        peer?.Dispose();
        var address = new SocketParam("main", "127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, bigFrames, true);
        Client = new GameSocket(address, new RegisterInfo(5, 0x0102, "ab"), null);
        Upkeep = new Task(true);
        // The routine has to start connecting first, because AcceptSocket blocks this thread until
        // a connection comes in.
        Upkeep.Start(Client.ConnectAndRegister());
        peer = listener.AcceptSocket();
        peer.NoDelay = true;
        peer.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        Await(() => Client.IsConnected);
        // The frames run here let the routine notice the connection and send its register frame.
        RunFor(0.2);
    }

    protected void Register()
    {
        Connect();
        Deliver(FrameOf(ProxyOpcodes.Register, "00"));
        RunFor(0.2);
    }

    protected void Write(params byte[] bytes) => peer!.Send(bytes);

    /// <summary>
    /// Closes only the sending half, so the peer can still receive what the client sends.
    /// </summary>
    protected void HangUp() => peer!.Shutdown(SocketShutdown.Send);

    /// <summary>Returns when the client has read the frames, or has closed.</summary>
    protected void Deliver(params byte[][] frames)
    {
        // Taken before the write, since the connection's thread may count the frames before the
        // wait begins.
        int expected = Client.Progress.Read + frames.Length;
        Write([.. frames.SelectMany(frame => frame)]);
        Await(() => Client.Progress.Read >= expected || (Client.IsClosed && Client.connectInfo.state == ConnectState.Error));
    }

    protected byte[] ReadRaw(int count)
    {
        // The bytes come as sent, still scrambled. Too few of them end in an exception after the
        // receive timeout.
        byte[] bytes = new byte[count];
        new NetworkStream(peer!).ReadExactly(bytes);
        return bytes;
    }

    protected List<ProxyPack> TakeAll()
    {
        List<ProxyPack> packs = [];
        // Stops at the first null, which a blocked opcode at the front also gives, so frames may
        // still be waiting.
        while (Client.ReadPack() is { } pack)
            packs.Add(pack);
        return packs;
    }
}
