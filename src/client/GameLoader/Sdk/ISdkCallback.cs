/// <summary>How a later layer hears that the player has signed in.</summary>
public interface ISdkCallback
{
    void LoginSuccess(string accoount, string token, string pid);
}

public class SdkLoginInfo
{
    public string account;

    /// <summary>Kept in memory only: never logged, shown or reported.</summary>
    public string token;

    public string pid;
}
