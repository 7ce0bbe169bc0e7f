/*
 * Hosts four views under viewstack and shows the one whose name equals the id of the selected tab.
 * Opening picks a tab, shows its view and requests the friends, whose arrival redraws the list
 * through the model's event. The setup logic is kept in a field because closing depends on whether
 * it has an unsaved text.
 */
using fast_ui;
using mygui;

/// <summary>The friends panel: friends, adding people, the blacklist, and the player's signature and mood.</summary>
public sealed class FriendMainPanel : MyPanel
{
    private const int FriendsTab = 0;
    private const int AddTab = 1;

    /// <summary>
    /// These names must match both the tab ids and the nodes under viewstack; a tab id missing here
    /// would leave all four views hidden.
    /// </summary>
    private static readonly string[] Views = ["main", "add", "blacklist", "setup"];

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
        // Waiting applications take the player straight to the adding tab, where FriendAddLogic
        // opens its applications part by the same test.
        Tabs.SelectItemByIndex(Friends.HasApply() ? AddTab : FriendsTab);
        ShowView();
        Friends.RequestGetFriends();
    }

    private ToggleGroup Tabs => FindChild("panle/tap_group").ToggleGroup;

    // Each tab has a view of the same name.
    private void ShowView()
    {
        string shown = Tabs.GetSelectedId();
        foreach (string view in Views)
            SetActive("viewstack/" + view, view == shown);
    }

    protected override void OnChanged(string id)
    {
        if (id == "tap_group")
            ShowView();
    }

    protected override void OnRedFlag(UINode node)
    {
        if (node.parent?.name == "add")
            node.SetActive(Friends.HasApply());
    }

    protected override bool ProcessDefaultClick(string id)
    {
        // Only a press on btn_close with an unsaved signature is held back. A chosen mood does not
        // count, as FriendSetLogic sends it at once.
        if (id != "btn_close" || _set_logic == null || !_set_logic.isChange)
            return base.ProcessDefaultClick(id);

        SimpleAlert.ShowYesNo(Lang.GetString("friend_wbc"), Close, null);
        // Reports the click as dealt with, without the default handling; the panel stays open
        // until the alert calls Close.
        return true;
    }

    private void Close() => UIManager.HidePanel(this);
}
