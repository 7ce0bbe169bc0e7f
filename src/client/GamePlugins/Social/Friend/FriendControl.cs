/// <summary>Friends.</summary>
[Unbuilt]
public partial class FriendControl : Control
{
    public void ShowMainPanel() { }
}
