namespace network;

/// <summary>What the game-server log-in gave for the proxy: area, player and a token that must never reach a log or a report.</summary>
public sealed class RegisterInfo(int aid, long pid, string token)
{
    public readonly int aid = aid;
    public readonly long pid = pid;
    public readonly string token = token;
}
