namespace network;

public enum ConnectState
{
    None,
    Connecting,
    InWaitingList,
    WaitingListFail,
    Maintain,
    RegisterOK,
    Error,
}

/// <summary>How a connection stands. The connection thread writes the details first and <see cref="state"/> last.</summary>
public sealed class ConnectInfo
{
    public volatile ConnectState state;

    /// <summary>The text of the last change of state; in Error, the error.</summary>
    public volatile string msg;

    public volatile int QueueSize;

    /// <summary>In server time.</summary>
    public DateTime MaintainEndTime;

    public volatile bool IsKickByOther;

    /// <summary>A request has waited too long for its answer.</summary>
    public volatile bool IsTimeout;
}
