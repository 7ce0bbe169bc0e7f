using mygui;

/// <summary>Friends: the hint of friend requests and the friends panel.</summary>
public partial class FriendControl : Control
{
    /// <summary>The hint that someone would like to befriend the player.</summary>
    public const int ApplyNotice = 1022;

    public FriendModel model;

    public override void OnAppInit() => model.ApplyChangeEvent.AddLisenter(CheckRedFlag);

    public void CheckRedFlag()
    {
        if (model.HasApply())
            PluginMM.notice.model.AddNotice(ApplyNotice, ShowMainPanel);
        else
            PluginMM.notice.model.RemoveNotice(ApplyNotice);
    }

    public void ShowMainPanel() => UIManager.ShowPanel<FriendMainPanel>();
}
