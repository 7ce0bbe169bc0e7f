using System.Net;
using System.Net.Sockets;

namespace Vorl.Tests.Faults;

/// <summary>Passes the game's connection on to the sandbox's proxy, until told to flood it with frames of junk.</summary>
internal sealed class HostileProxy : IDisposable
{
    private const int ProxyHead = network.ProxyPack.HEAD_SIZE_SMALL;
    private const int JunkBody = 64 * 1024 - 16;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly int target;
    private volatile bool flooding;

    public HostileProxy(int target)
    {
        this.target = target;
        listener.Start();
        new Thread(Accept) { IsBackground = true }.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Connections taken in so far.</summary>
    public int Connections { get; private set; }

    /// <summary>Bytes of junk written before the game closed the link.</summary>
    public long JunkSent { get; private set; }

    /// <summary>Set: the game's connections get junk in place of the sandbox's frames until they close.</summary>
    public bool Flooding
    {
        get => flooding;
        set => flooding = value;
    }

    public void Dispose() => listener.Dispose();

    private void Accept()
    {
        try
        {
            while (true)
            {
                Socket game = listener.AcceptSocket();
                Connections++;
                var sandbox = new Socket(SocketType.Stream, ProtocolType.Tcp);
                sandbox.Connect(IPAddress.Loopback, target);
                new Thread(() => Pass(game, sandbox, toGame: false)) { IsBackground = true }.Start();
                new Thread(() => Pass(sandbox, game, toGame: true)) { IsBackground = true }.Start();
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Disposing the listener is how this ends.
        }
    }

    private void Pass(Socket from, Socket to, bool toGame)
    {
        var chunk = new byte[16 * 1024];
        try
        {
            while (true)
            {
                if (toGame && flooding)
                {
                    Flood(to);
                    return;
                }
                if (from.Poll(10_000, SelectMode.SelectRead) && from.Receive(chunk) is var read)
                {
                    if (read == 0)
                        return;
                    to.Send(chunk, read, SocketFlags.None);
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // One side hung up.
        }
        finally
        {
            from.Dispose();
            to.Dispose();
        }
    }

    /// <summary>Frames of a game opcode whose bodies decode to nothing, as fast as the game takes them, until it closes.</summary>
    private void Flood(Socket game)
    {
        var junk = new byte[ProxyHead + JunkBody];
        new Random(7).NextBytes(junk);
        ushort size = (ushort)junk.Length;
        (junk[0], junk[1], junk[2], junk[3], junk[4]) = ((byte)size, (byte)(size >> 8), 0x10, 0x4E, (byte)network.Encode.ProtoBuffer);
        try
        {
            while (true)
            {
                game.Send(junk);
                JunkSent += junk.Length;
            }
        }
        finally
        {
            flooding = false;
        }
    }
}
