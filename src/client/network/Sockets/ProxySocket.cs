using System.Collections;

namespace network;

/// <summary>A connection to a game proxy: frame headers, registering, the waiting queue, keep-alive and kicks.</summary>
public abstract partial class ProxySocket : PackedSocket
{
    private const int PollMs = 100;
    private const int QueuePollMs = 5000;
    private const int KeepAlivePollMs = 500;
    private const int AfterPingMs = 5000;
    private const float PingInterval = 30;
    private const float AnswerTimeout = 5;
    private const float FinalTimeout = 10;

    // Boxed once: a number yielded as it is would be boxed anew at every poll.
    private static readonly object KeepAlivePoll = KeepAlivePollMs;
    private static readonly object AfterPing = AfterPingMs;

    /// <summary>Names opcodes in log lines.</summary>
    public static Func<int, string> FormatOpcodeHandler;

    protected readonly Log2 Log = Log2.Empty;

    private readonly RegisterInfo _reg;
    private readonly ConnectInfo _info = new();
    private volatile float _last_send_time;
    private volatile float _last_recv_time;

    protected ProxySocket(SocketParam p, RegisterInfo reg) : base(p)
    {
        _reg = reg;
        _head_size = ProxyPack.HeadSize(p.is_big_size);
        _send_bw = new BinaryWriter(_send_ms);
    }

    /// <summary>Raised on the main thread, in the frame after a socket failed or was closed.</summary>
    public static event Action<ProxySocket, string> SocketErrorEvent;

    public RegisterInfo registerInfo => _reg;

    public ConnectInfo connectInfo => _info;

    public bool IsRegisterOK => _info.state == ConnectState.RegisterOK;

    public float TimeNow => AppTime.unscaledTime;

    public static string Opname(int op) => FormatOpcodeHandler?.Invoke(op) ?? op.ToString();

    /// <summary>A request is outstanding, and nothing at all has come for so many seconds.</summary>
    public bool IsSendTimeout(float duration) => _last_send_time > _last_recv_time && TimeNow - _last_recv_time >= duration;

    /// <summary>Connects, registers, waits in the queue and then keeps the link alive until it closes.</summary>
    public IEnumerator ConnectAndRegister()
    {
        SetState(ConnectState.Connecting, null);
        Connect();
        while (!IsConnected)
        {
            if (IsClosed)
                yield break;
            yield return PollMs;
        }

        SendRegister();
        while (!IsRegisterOK)
        {
            if (IsClosed)
                yield break;
            if (_info.state == ConnectState.InWaitingList)
            {
                SendGetQueueSize();
                yield return QueuePollMs;
            }

            yield return PollMs;
        }

        yield return Task.Goto(KeepAlive());
    }

    protected override void OnError(string msg)
    {
        Log.LogInfo("OnError, msg:{0}", msg);
        SetState(ConnectState.Error, msg);
    }

    protected override void OnClose(string reason)
    {
        SetState(ConnectState.Error, reason);
        DropWaitingPacks();
    }

    private IEnumerator KeepAlive()
    {
        // The owner may stop the routine in the middle of a silence, and the waiting panel stays up for as long as this is set.
        Task.SetLeave(() => _info.IsTimeout = false);
        float next_ping = TimeNow + PingInterval;
        while (IsConnected)
        {
            if (TimeNow >= next_ping)
            {
                next_ping = TimeNow + PingInterval;
                SendPing();
                yield return AfterPing;
            }

            _info.IsTimeout = IsConnected && IsSendTimeout(AnswerTimeout);
            if (_info.IsTimeout)
                yield return Task.Call(AwaitSignOfLife());
            _info.IsTimeout = false;
            yield return KeepAlivePoll;
        }
    }

    private IEnumerator AwaitSignOfLife()
    {
        SendPing();
        float deadline = TimeNow + FinalTimeout;
        while (IsConnected && IsSendTimeout(AnswerTimeout))
        {
            if (TimeNow > deadline)
                SetError("timeout");
            else
                yield return KeepAlivePoll;
        }
    }

    private void SetState(ConnectState state, string msg)
    {
        lock (_info)
        {
            if (_info.state == state || _info.state == ConnectState.Error)
                return;
            _info.msg = msg;
            _info.state = state;
        }

        if (state == ConnectState.Error)
            FireErrorEvent(msg);
    }

    private void FireErrorEvent(string msg)
    {
        Log.LogInfo("FireErrorEvent, msg:{0}", msg);
        Task.NextCall(() =>
        {
            foreach (Action<ProxySocket, string> listener in Delegate.EnumerateInvocationList(SocketErrorEvent))
                EventUtils.SafeInvoke(listener, this, msg);
        });
    }
}
