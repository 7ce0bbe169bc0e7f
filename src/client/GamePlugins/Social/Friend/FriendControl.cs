/// <summary>Friends.</summary>
[Unbuilt]
public partial class FriendControl : Control
{
    public FriendModel model;

    public void ShowMainPanel() { }
}
