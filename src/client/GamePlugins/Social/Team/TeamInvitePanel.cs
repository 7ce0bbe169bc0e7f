/*
 * Lists friends who are online and not yet in the team, and sends a team invite or opens a
 * player's panel when a row is tapped. Showing the panel selects the friends tab, draws what the
 * friend model holds and requests the friends if none were loaded; the model's change event then
 * redraws the list. Each row's buttons carry the friend's key as node data, which tells the click
 * handler whom the tap concerns.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Online friends to invite into the player's team.</summary>
public sealed class TeamInvitePanel : MyPanel
{
    private const int FriendsTab = 0;
    private const string Tabs = "ttn_tap";

    public TeamInvitePanel() : base("team/player_invite") => _depth = PanelDepth.Normal;

    private static FriendModel Friends => PluginMM.friend.model;

    protected override void Created()
    {
        base.Created();
        Friends.FriendsChangeEvent.AddLisenter(OnFriendsChange);
    }

    protected override void OnShow()
    {
        FindChild(Tabs).ToggleGroup.SelectItemById("btn_friend");
        ShowTab(FriendsTab);
        // Null means not loaded yet; an empty list counts as loaded and is not requested again.
        if (Friends.friends == null)
            Friends.RequestGetFriends();
    }

    private void OnFriendsChange()
    {
        // A change may arrive while the panel is hidden or another tab is chosen, and drawing
        // friends then would overwrite that tab.
        if (has_show && FindChild(Tabs).ToggleGroup.GetSelectedIndex() == FriendsTab)
            ShowTab(FriendsTab);
    }

    private void ShowTab(int tab)
    {
        SetText("no_player", Lang.GetString(tab == FriendsTab ? "team_invite1" : "team_invite2"));
        // Any tab but the friends one gets an empty list, so ShowPeople hides the scroll area and
        // shows the message set above.
        ShowPeople(tab == FriendsTab ? InvitableFriends() : []);
    }

    /// <summary>Friends online and not in the team yet. A member's gcid is compared with the friend's key, as the server sends them.</summary>
    public static List<Friend_cs> InvitableFriends()
    {
        // Without a team the array is empty, so no online friend is filtered out.
        TeamMember[] members = PluginMM.team.model.team?.members ?? [];
        return [.. Friends.GetFriendsOnline().Where(friend => friend.is_online == 1 && !members.Any(member => member.gcid == friend.unique_key))];
    }

    private void ShowPeople(List<Friend_cs> people)
    {
        SetActive("info/scroll_rect", people.Count > 0);
        SetActive("info/no_player", people.Count == 0);
        FindChild("info/scroll_rect/content").list.UpdateItems(people, SetFriend);
    }

    private static void SetFriend(UINode item, Friend_cs friend)
    {
        // Restores the button that a tap on invite hides, so a redrawn row can be used again.
        UINodeHelper.SetActive(item, "btn_invite", true);
        UINodeHelper.SetActive(item, "text", false);
        UINodeHelper.SetText(item, "lv", "Lv." + friend.level);
        UINodeHelper.SetText(item, "name", PlayerText.Plain(friend.nick));
        UINodeHelper.SetTexture(item, "role_hoad/icon_role", DBUtils.GetHeadResId(friend.social_picture));
        UINodeHelper.SetData(item, "btn_invite", friend.unique_key);
        UINodeHelper.SetData(item, "role_hoad", friend.unique_key);
    }

    protected override void OnChanged(string id)
    {
        if (id == Tabs)
            ShowTab(FindChild(Tabs).ToggleGroup.GetSelectedIndex());
    }

    protected override void OnClick(string id)
    {
        // Only nodes given a key by SetFriend get past here; the pattern needs a boxed long, so
        // data of another type is ignored.
        if (cur_event_data.sender.data is not long key)
            return;

        if (id == "btn_invite")
        {
            PluginMM.team.model.RequestTeamInvite(key);
            // The button gives way to the text at once, without waiting for an answer from the
            // server.
            cur_event_data.sender.SetActive(false);
            UINodeHelper.SetActive(cur_event_data.sender.parent, "text", true);
        }
        else if (id == "role_hoad")
        {
            PluginMM.role.ShowOtherPanel(key);
        }
    }
}
