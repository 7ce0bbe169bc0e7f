using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using network;
using protobuf;

namespace Vorl.Sandbox;

/// <summary>One client connection. Two threads of its own read and write, so that a slow client never holds up the world.</summary>
public sealed class Session
{
    private readonly World world;
    private readonly ProxyFeature proxy;
    private readonly NetworkStream stream;
    private readonly List<byte[]> held = [];
    private readonly BlockingCollection<byte[]> outgoing = [];
    private readonly ConcurrentQueue<ProxyPack> incoming = [];
    private readonly PB_Encoder encoder;
    private readonly PB_Decoder decoder;
    private volatile int framesRead;
    private volatile bool isClosed;
    private volatile bool isShut;

    internal Session(World world, Socket socket, bool isPk)
    {
        this.world = world;
        proxy = world.Get<ProxyFeature>();
        socket.NoDelay = true;
        stream = new NetworkStream(socket, ownsSocket: true);
        encoder = new PB_Encoder(world.Schema, PB_Presence.Server);
        decoder = new PB_Decoder(world.Schema);
        IsPk = isPk;
        ClientPort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
    }

    /// <summary>The client's second connection, the one to the cross-server PK server.</summary>
    public bool IsPk { get; }

    /// <summary>The area and player id that the connection has registered with.</summary>
    public (int Aid, long Pid)? Account { get; internal set; }

    public Player? Player { get; internal set; }

    public bool IsClosed => isClosed;

    /// <summary>Closed, but its last frames are still on their way out.</summary>
    internal bool IsClosing => isClosed && !isShut;

    internal int ClientPort { get; }

    internal int FramesRead => framesRead;

    internal int FramesSent { get; private set; }

    /// <summary>Sends a message under the opcode of its class's name.</summary>
    public void Send(object message)
    {
        SandboxLog.Info($"{this} < {message.GetType().Name}");
        SendFrame((int)Enum.Parse<OpCodes_S2C>(message.GetType().Name), Encode.ProtoBuffer, writer => encoder.Encode(writer, message));
    }

    public void SendFrame(int opcode, Encode encoding = Encode.Binary, PackWriter? body = null)
    {
        if (IsClosed || proxy.IsSilent)
            return;

        using var frame = new MemoryStream();
        using var writer = new BinaryWriter(frame);
        writer.Write((ushort)0);
        writer.Write((ushort)opcode);
        writer.Write((byte)encoding);
        writer.Write(FramesSent + 1);
        body?.Invoke(writer);
        frame.Position = 0;
        writer.Write(checked((ushort)frame.Length));
        if (held.Count == 0)
            world.Loop.Post(Release);
        held.Add(frame.ToArray());
        FramesSent++;
    }

    /// <summary>Ends the connection once what was sent has left.</summary>
    public void Close()
    {
        if (IsClosed)
            return;

        Release();
        isClosed = true;
        outgoing.CompleteAdding();
        proxy.OnClosed(this);
    }

    public override string ToString() => $"{(IsPk ? "pk" : "main")}:{Player?.ToString() ?? $"{ClientPort}"}";

    internal object Decode(ProxyPack pack) => decoder.Decode(pack.GetBodyReader());

    internal void HandleIncoming()
    {
        while (incoming.TryDequeue(out ProxyPack? pack))
            Handle(pack);
    }

    internal void Start()
    {
        new Thread(() => UntilBroken(Read)) { IsBackground = true }.Start();
        new Thread(() =>
        {
            UntilBroken(Write);
            isShut = true;
        })
        { IsBackground = true }.Start();
    }

    /// <summary>Frames wait until their job is over and saved: the client hears of nothing that a killed sandbox would forget.</summary>
    private void Release()
    {
        if (held.Count == 0)
            return;

        SandboxLog.Guard(() => world.Save(Player));
        held.ForEach(outgoing.Add);
        held.Clear();
    }

    private void UntilBroken(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (failure is IOException or SocketException or ObjectDisposedException)
        {
            world.Loop.Post(HandleIncoming);
            world.Loop.Post(Close);
        }
    }

    private void Read()
    {
        var scrambler = new Scrambler();
        byte[] lengthField = new byte[sizeof(ushort)];
        while (true)
        {
            stream.ReadExactly(lengthField);
            scrambler.Apply(lengthField);
            byte[] frame = new byte[BinaryPrimitives.ReadUInt16LittleEndian(lengthField)];
            if (frame.Length < ProxyPack.HEAD_SIZE_SMALL)
                throw new IOException("A frame is shorter than its header.");

            stream.ReadExactly(frame.AsSpan(lengthField.Length));
            scrambler.Apply(frame.AsSpan(lengthField.Length));
            var pack = new ProxyPack();
            pack.Init(frame, frame.Length, is_big_size: false);
            incoming.Enqueue(pack);
            framesRead++;

            // A driven world answers only when it steps, so that no answer can overtake the client's frame that asked for it.
            if (!world.Options.Driven)
                world.Loop.Post(HandleIncoming);
        }
    }

    private void Handle(ProxyPack pack)
    {
        int sentBefore = FramesSent;
        if (!IsClosed)
            SandboxLog.Guard(() => proxy.Handle(this, pack));

        // The client waits for some frame after nearly every request, also after those that have no reply.
        if (FramesSent == sentBefore && GameSocket.ExpectsAnswer(pack.op))
            SendFrame(ProxyOpcodes.Ping);
    }

    private void Write()
    {
        using (stream)
        {
            foreach (byte[] frame in outgoing.GetConsumingEnumerable())
            {
                foreach (byte[] piece in frame.Chunk(proxy.WriteSize))
                    stream.Write(piece);
            }
        }
    }
}
