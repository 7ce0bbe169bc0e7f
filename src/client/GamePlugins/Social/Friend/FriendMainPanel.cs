using fast_ui;
using mygui;

/// <summary>The friends panel: friends, adding people, the blacklist, and the player's signature and mood.</summary>
public sealed class FriendMainPanel : MyPanel
{
    private const int FriendsTab = 0;
    private const int AddTab = 1;

    private FriendSetLogic _set_logic;

    public FriendMainPanel() : base("friend/friend_panle")
    {
        _show_mode = ShowMode.Modal;
        _hide_flag = HideFlag.HideUI;
        _hide_when_click_outside = true;
    }

    private static FriendModel Friends => PluginMM.friend.model;

    protected override void OnInit()
    {
        AddLogic<FriendAddLogic>("viewstack/add");
        AddLogic<FriendInfoLogic>("viewstack/main");
        AddLogic<FriendBlackLogic>("viewstack/blacklist");
        _set_logic = AddLogic<FriendSetLogic>("viewstack/setup");
    }

    protected override void OnShow()
    {
        FindChild("panle/tap_group").ToggleGroup.SelectItemByIndex(Friends.HasApply() ? AddTab : FriendsTab);
        Friends.RequestGetFriends();
    }

    protected override void OnRedFlag(UINode node)
    {
        if (node.parent?.name == "add")
            node.SetActive(Friends.HasApply());
    }

    protected override bool ProcessDefaultClick(string id)
    {
        if (id != "btn_close" || _set_logic == null || !_set_logic.isChange)
            return base.ProcessDefaultClick(id);

        SimpleAlert.ShowYesNo(Lang.GetString("friend_wbc"), Close, null);
        return true;
    }

    private void Close() => UIManager.HidePanel(this);
}
