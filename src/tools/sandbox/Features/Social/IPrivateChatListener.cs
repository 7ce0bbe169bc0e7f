namespace Vorl.Sandbox;

/// <summary>A feature that speaks for characters of its own, and so reads the private messages sent to them.</summary>
public interface IPrivateChatListener
{
    /// <summary>True for a character that this feature answers for; no message waits for one of those.</summary>
    bool Hears(Player character);

    void OnPrivateMessage(RSPMessage message);
}
