using entity;

/// <summary>The player's friends, applications and blacklist.</summary>
[Unbuilt]
public partial class FriendModel : Model
{
    /// <summary>A player was put on the blacklist.</summary>
    public readonly MyEvent<Friend_cs> BlackAddEvent = new();

    public bool IsBlack(long unique_key) => false;

    public bool IsFriend(long unique_key) => false;

    public void RequestApplyFriend(long unique_key, int from) => MissingFeature.Tell();

    public void RequestDelFriend(long unique_key) => MissingFeature.Tell();

    public void RequestAddBlack(long unique_key) => MissingFeature.Tell();

    public void RequestDelBlack(long unique_key) => MissingFeature.Tell();
}
