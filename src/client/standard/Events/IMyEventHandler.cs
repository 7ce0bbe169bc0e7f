/// <summary>Lets a listener's object tell events whether it still wants to hear them.</summary>
public interface IMyEventHandler
{
    /// <summary>False drops the listener for good.</summary>
    bool IsAlive { get; }

    /// <summary>False skips the listener for now.</summary>
    bool CanReceive { get; }
}
