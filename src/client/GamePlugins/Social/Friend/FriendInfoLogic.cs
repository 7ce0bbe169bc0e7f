/*
 * Draws the model's friends with an online and a total count, and narrows them by name as the
 * player types. _friends keeps the full list of the last refresh and a search changes only what is
 * drawn, so each new text is matched against everyone again. FriendsChangeEvent refreshes the view
 * while it is shown.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The friends view: the list, headed by the game master, with a search by name.</summary>
public sealed class FriendInfoLogic : UILogic
{
    private const string List = "scroll_rect/content";

    private List<Friend_cs> _friends;

    private static FriendModel Friends => PluginMM.friend.model;

    protected override void Created()
    {
        base.Created();
        Friends.FriendsChangeEvent.AddLisenter(OnFriendsChange);
    }

    protected override void OnShow() => Refresh();

    private void OnFriendsChange()
    {
        if (has_show)
            Refresh();
    }

    private void Refresh()
    {
        // Once friends have arrived this is the model's own list, sorted in place, so it must not
        // be filtered or cleared here.
        _friends = Friends.GetFriendsWithGm();
        ShowFriends(_friends);
        // The game master counts too: the contact that the model inserts has is_online 1, so three
        // friends with one online give 2 and 4.
        SetText("state1/text", Lang.GetString("friend_hylb", _friends.Count(friend => friend.is_online > 0), _friends.Count));
        // The list holds at least the game master, so a count of 1 means no other friend.
        SetActive("no_friend", _friends.Count < 2);
    }

    private void ShowFriends(List<Friend_cs> shown) => FindChild(List).list.UpdateItems(shown, FriendItems.SetFriendItem);

    protected override void OnChanged(string id)
    {
        if (id != "field" || _friends == null || _friends.Count == 0)
            return;
        string text = FindChild<InputField>("state2/input/field").Text ?? "";
        // Case is ignored, an empty text matches every friend who has a nick, and a null nick
        // never matches.
        ShowFriends([.. _friends.Where(friend => friend.nick?.Contains(text, StringComparison.OrdinalIgnoreCase) == true)]);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_check":
                SetActive("state1", false);
                SetActive("state2", true);
                break;
            case "btn_cancel":
                SetActive("state1", true);
                SetActive("state2", false);
                Refresh();
                break;
            case var _ when id.Contains("Item", StringComparison.Ordinal) && cur_event_data.sender.data is Friend_cs friend:
                PluginMM.chat.ShowMenuPanel(friend.unique_key, friend.nick, 0);
                break;
        }
    }
}
