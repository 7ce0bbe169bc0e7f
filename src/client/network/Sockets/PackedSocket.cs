using System.Net.Sockets;

namespace network;

/// <summary>
/// The client's end of one TCP connection. A thread of its own connects, cuts what arrives into frames and sends the queued ones,
/// so the main thread never waits for the network. Once closed it is never reopened.
/// </summary>
public abstract partial class PackedSocket
{
    public const int MAX_PACK_SIZE = 268435456;

    /// <summary>So many waiting frames mean that the link is stuck.</summary>
    public static int MAX_SEND_PACK = 100;

    /// <summary>Notes every frame in the network log, which the developer console shows.</summary>
    public bool is_open_detail_log;

    private static readonly Pool<PacketOut> s_pool_packout = new("PackedSocket.packout");

    private readonly SocketParam _param;
    private readonly Socket _sock;
    private readonly Thread _thread;
    private readonly Lock _lock = new();
    private readonly Queue<PacketOut> _send_list = [];
    private readonly Scrambler _scrambler = new();
    private volatile State _state;
    private volatile string _error;
    private int _next_send_id = 1;

    protected PackedSocket(SocketParam p)
    {
        _param = p;
        AddressFamily family = p.ip.Contains(':') ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        _sock = new Socket(family, SocketType.Stream, ProtocolType.Tcp) { NoDelay = p.nodelay };
        _thread = new Thread(ThreadProc) { Name = "connection " + p.name, IsBackground = true };
    }

    private enum State
    {
        None,
        Connecting,
        Connected,
        Closed,
    }

    public SocketParam Param => _param;

    public string Name => _param.name;

    public bool IsBigSize => _param.is_big_size;

    public bool IsConnected => _state == State.Connected;

    public bool IsClosed => _state == State.Closed;

    /// <summary>The first error; it stays readable after the close.</summary>
    public string Error => _error;

    public bool HasError => _error != null;

    public void Connect()
    {
        // Set here and not by the thread, so that the owner may close the socket at once.
        _state = State.Connecting;
        if (!IsDriven)
            _thread.Start();
    }

    /// <summary>Queues a finished frame and takes its buffer over. Without a connection the frame is dropped.</summary>
    public void Send(byte[] buff, int size, ushort op)
    {
        if (!IsConnected)
        {
            MemoryPool.Free(ref buff);
            return;
        }

        if (is_open_detail_log)
            Log2.NetTheadLog("send op:{0}, size:{1}", op, size);
        Encrypt(buff, 0, size);
        PacketOut pack = s_pool_packout.Get();
        (pack.id, pack.buff, pack.size, pack.op) = (_next_send_id++, buff, size, op);
        int waiting;
        lock (_send_list)
        {
            _send_list.Enqueue(pack);
            waiting = _send_list.Count;
        }

        if (waiting >= MAX_SEND_PACK)
            SetError("too many send-pack");
    }

    public int GetSendQueueSize()
    {
        lock (_send_list)
            return IsConnected ? _send_list.Count : 0;
    }

    /// <summary>Records the first error and closes. Later errors change nothing.</summary>
    public void SetError(string fmt, params object[] args)
    {
        lock (_lock)
        {
            if (_error != null)
                return;
            _error = StringUtils.FormatSafe(fmt, args);
        }

        OnError(_error);
        Close(_error);
    }

    public void Close(string msg)
    {
        lock (_lock)
        {
            if (_state == State.None)
                throw new InvalidOperationException("不需要 Close");
            if (_state == State.Closed)
                return;
            _state = State.Closed;
        }

        try
        {
            // Disposing also ends a connect or a send in which the thread is waiting.
            using (_sock)
            {
                OnClose(msg);
                if (_sock.Connected)
                    _sock.Shutdown(SocketShutdown.Both);
            }
        }
        catch (Exception e)
        {
            SetError("Close: {0}", e.Message);
        }
    }

    protected virtual void OnConnect() { }

    /// <summary>On the connection thread: whether a frame of this size may be read now. A refused one closes the link.</summary>
    protected virtual bool CanTake(int frame_size) => true;

    protected virtual void OnError(string msg) { }

    protected virtual void OnClose(string reason) { }

    /// <summary>Takes over one whole frame, on the connection thread.</summary>
    protected abstract void OnRecv(byte[] buff, int size);

    private void Encrypt(byte[] arr, int offset, int size) => _scrambler.Apply(arr.AsSpan(offset, size));

    private static void FreePack(PacketOut p)
    {
        MemoryPool.Free(ref p.buff);
        s_pool_packout.Release(ref p);
    }

    private sealed class PacketOut
    {
        public int id;
        public byte[] buff;
        public int size;
        public ushort op;
    }
}
