using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace network;

public abstract partial class PackedSocket
{
    /// <summary>The connection thread's pause between rounds.</summary>
    internal static int LoopPauseMs = 10;

    private readonly List<PacketOut> _sending = [];

    private volatile int _total_send_size;
    private volatile int _total_recv_size;
    private volatile int _begin_send_count;
    private volatile int _end_send_count;
    private volatile int _begin_recv_count;
    private volatile int _end_recv_count;
    private volatile int _frames_read;
    private volatile int _local_port;

    // The frame being read; null between frames.
    private byte[] _frame;
    private int _frame_size;
    private int _frame_filled;

    /// <summary>
    /// For a host that drives the clock by hand: sockets get no thread, and do their work only when it calls <see cref="Pump"/>.
    /// </summary>
    public static bool IsDriven { get; set; }

    public int TotalSendSize => _total_send_size;

    public int TotalRecvSize => _total_recv_size;

    public int BeginSendCount => _begin_send_count;

    public int EndSendCount => _end_send_count;

    public int BeginRecvCount => _begin_recv_count;

    public int EndRecvCount => _end_recv_count;

    /// <summary>The frames queued and read since the start, to hold against the peer's counts for this port.</summary>
    public (int LocalPort, int Queued, int Read) Progress => (_local_port, _next_send_id - 1, _frames_read);

    public void ClearStatistics() =>
        _total_send_size = _total_recv_size = _begin_send_count = _end_send_count = _begin_recv_count = _end_recv_count = 0;

    /// <summary>One round of the connection's work: connects if that is due, reads what has arrived and sends what is queued.</summary>
    /// <returns>False once the connection has ended.</returns>
    public bool Pump()
    {
        try
        {
            if (_state == State.Connecting)
                Open();
            if (!IsConnected)
            {
                // A closed link never finishes the frame it was reading.
                _frame = null;
                return false;
            }

            ReadData();
            SendQueued();
            return true;
        }
        catch (Exception e)
        {
            Log2.NetTheadLog("{0}", e.Message);
            if (!AppUtils.IsAppQuit && !IsClosed)
                SetError("{0}", e.Message);
            return false;
        }
    }

    private void ThreadProc()
    {
        while (Pump())
            Thread.Sleep(LoopPauseMs);
        _frame = null;
    }

    private void Open()
    {
        _sock.Connect(_param.ip, _param.port);
        _local_port = ((IPEndPoint)_sock.LocalEndPoint).Port;
        OnConnect();
        lock (_lock)
        {
            if (_state == State.Connecting)
                _state = State.Connected;
        }
    }

    /// <summary>
    /// Hands over every frame that is complete. The peer's close is left for the keep-alive to find: closing here would throw away
    /// the last packets, which the main thread has not taken yet.
    /// </summary>
    private void ReadData()
    {
        while (IsConnected && (_frame != null || BeginFrame()) && FillFrame())
        {
            byte[] frame = _frame;
            _frame = null;
            OnRecv(frame, _frame_size);
            _total_recv_size += _frame_size;
            _end_recv_count++;
            _frames_read++;
        }
    }

    private bool BeginFrame()
    {
        if (_sock.Available < _param.size_bytes)
            return false;

        Span<byte> field = stackalloc byte[sizeof(uint)];
        _sock.Receive(field[.._param.size_bytes], SocketFlags.Peek);
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(field);
        if (length < ProxyPack.HeadSize(IsBigSize) || length > MAX_PACK_SIZE)
        {
            SetError("bad pack size:{0}", length);
            return false;
        }
        if (!CanTake((int)length))
        {
            SetError("too much waiting to be read, pack size:{0}", length);
            return false;
        }

        _begin_recv_count++;
        _frame_size = (int)length;
        _frame_filled = 0;
        _frame = MemoryPool.AllocBytes(_frame_size, "ReadData");
        return true;
    }

    private bool FillFrame()
    {
        while (_frame_filled < _frame_size && _sock.Available > 0)
            _frame_filled += _sock.Receive(_frame, _frame_filled, _frame_size - _frame_filled, SocketFlags.None);
        return _frame_filled == _frame_size;
    }

    private void SendQueued()
    {
        lock (_send_list)
        {
            while (_send_list.TryDequeue(out PacketOut pack))
                _sending.Add(pack);
        }

        foreach (PacketOut pack in _sending)
        {
            _begin_send_count++;
            int sent = _sock.Send(pack.buff, 0, pack.size, SocketFlags.None, out SocketError error);
            if (error != SocketError.Success)
                throw new IOException("Send failed:" + error);
            _end_send_count++;
            _total_send_size += sent;
            FreePack(pack);
        }

        _sending.Clear();
    }
}
