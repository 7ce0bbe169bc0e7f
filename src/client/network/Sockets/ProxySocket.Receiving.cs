namespace network;

public abstract partial class ProxySocket
{
    private const int DefaultMaintenanceMs = 3000;

    /// <summary>
    /// What may wait for the main thread, a frame being read included. A game sends far less between two frames; a peer that sends
    /// more is flooding the link, and holding it all would run the device out of memory.
    /// </summary>
    public static int MaxWaitingFrames = 8192;

    /// <inheritdoc cref="MaxWaitingFrames"/>
    public static long MaxWaitingBytes = 32L * 1024 * 1024;

    private readonly Queue<ProxyPack> _recv_list = [];
    private long _recv_bytes;

    /// <summary>The next game packet, which the caller releases; null when there is none or it is held back.</summary>
    public ProxyPack ReadPack()
    {
        ushort blocked = NetworkSettings.block_opcode;
        if (blocked == NetworkSettings.All)
            return null;

        ProxyPack pack;
        lock (_recv_list)
        {
            if (!IsConnected || !_recv_list.TryPeek(out pack) || (blocked != NetworkSettings.None && pack.op == blocked))
                return null;
            _recv_list.Dequeue();
            _recv_bytes -= pack.size;
        }

        OnReadPack(pack);
        return pack;
    }

    public bool IsNextPack(int op)
    {
        lock (_recv_list)
            return _recv_list.TryPeek(out ProxyPack pack) && pack.op == op;
    }

    protected abstract ProxyPack AllocPack();

    protected abstract void ReleasePack(ProxyPack pack);

    /// <summary>On the connection thread, before a game packet is queued.</summary>
    protected virtual void OnRecvPack(ProxyPack pack) { }

    /// <summary>On the main thread, after a game packet was taken.</summary>
    protected virtual void OnReadPack(ProxyPack pack) { }

    protected override void OnRecv(byte[] buff, int size)
    {
        _last_recv_time = TimeNow;
        ProxyPack pack = AllocPack();
        pack.Init(buff, size, IsBigSize);
        if (is_open_detail_log)
            Log2.NetTheadLog("recv op:{0}, size:{1}", pack.op, size);
        if (ProxyOpcodes.IsControl(pack.op))
        {
            OnControl(pack.op, pack.GetBodyReader());
            ReleasePack(pack);
            return;
        }

        OnRecvPack(pack);
        bool full;
        lock (_recv_list)
        {
            full = _recv_list.Count >= MaxWaitingFrames;
            if (!full)
            {
                _recv_list.Enqueue(pack);
                _recv_bytes += pack.size;
            }
        }

        if (full)
        {
            DropPack(pack);
            SetError("too many packets waiting:{0}", MaxWaitingFrames);
        }
    }

    /// <summary>A frame of this size would take what waits past the bound.</summary>
    protected override bool CanTake(int frame_size)
    {
        lock (_recv_list)
            return _recv_bytes + frame_size <= MaxWaitingBytes;
    }

    /// <summary>Lets go of what no one will read now: a closed link's packets are never taken.</summary>
    protected void DropWaitingPacks()
    {
        lock (_recv_list)
        {
            while (_recv_list.TryDequeue(out ProxyPack pack))
                DropPack(pack);
            _recv_bytes = 0;
        }
    }

    // The buffers go to the collector, not back to the pool, which would keep a flood's worth of them for good.
    private void DropPack(ProxyPack pack)
    {
        pack.buff = null;
        ReleasePack(pack);
    }

    private void OnControl(int opcode, BinaryReader body)
    {
        switch (opcode)
        {
            case ProxyOpcodes.Register:
                OnRegisterResult(body);
                break;
            case ProxyOpcodes.Ping:
                break;
            case ProxyOpcodes.QueueSize:
                OnQueueSize(body);
                break;
            case ProxyOpcodes.KickedByOther:
                _info.IsKickByOther = true;
                SetError("kick by player");
                break;
            case ProxyOpcodes.Maintenance:
                OnMaintenance(body.ReadInt32());
                break;
            case ProxyOpcodes.ServerDataError:
                SetError("server data error");
                break;
            case ProxyOpcodes.KickedByAdmin:
                SetError("kick by admin");
                break;
            case ProxyOpcodes.IpLimit:
                SetError("ip limit");
                break;
            default:
                SetError("unknown opcode:{0}", opcode);
                break;
        }
    }

    private void OnRegisterResult(BinaryReader body)
    {
        byte ret_code = body.ReadByte();
        switch ((RegisterResult)ret_code)
        {
            case RegisterResult.Accepted:
                SetState(ConnectState.RegisterOK, null);
                break;
            case RegisterResult.Waiting:
                _info.QueueSize = body.ReadInt32();
                SetState(ConnectState.InWaitingList, null);
                break;
            case RegisterResult.QueueFull:
                SetState(ConnectState.WaitingListFail, null);
                break;
            default:
                SetError("unknown ret_code:{0}", ret_code);
                break;
        }
    }

    private void OnQueueSize(BinaryReader body)
    {
        if (_info.state != ConnectState.InWaitingList)
            return;

        _info.QueueSize = body.ReadInt32();
        if (_info.QueueSize == 0)
            SetState(ConnectState.RegisterOK, null);
    }

    private void OnMaintenance(int ms)
    {
        Log.LogError("Recv~{0}", AppTime.time);
        _info.MaintainEndTime = TimeUtils.GetServerTimeAsDateTime_Offset(ms < 1 ? DefaultMaintenanceMs : ms);
        SetState(ConnectState.Maintain, null);
    }
}
