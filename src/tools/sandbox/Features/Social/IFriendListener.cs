namespace Vorl.Sandbox;

/// <summary>A feature that wants to hear of applications to befriend, such as the sandbox's own characters answering them.</summary>
public interface IFriendListener
{
    void OnApplied(Player from, Player to) { }

    /// <summary>Once for each new friendship, with the one who answered first.</summary>
    void OnBefriended(Player answering, Player applicant) { }
}
