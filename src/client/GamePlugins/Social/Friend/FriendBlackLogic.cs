/*
 * Lists the blacklisted people from the model and asks the server to take one off. The row stays
 * until the server confirms and BlacksChangeEvent redraws the list.
 */
using entity;
using mygui;

/// <summary>The blacklist: people whose messages the player no longer sees.</summary>
public sealed class FriendBlackLogic : UILogic
{
    private static FriendModel Friends => PluginMM.friend.model;

    protected override void Created()
    {
        base.Created();
        Friends.BlacksChangeEvent.AddLisenter(OnBlacksChange);
    }

    protected override void OnShow()
    {
        // The stored list appears at once; the answer to the request replaces it through
        // OnBlacksChange.
        Refresh();
        Friends.RequestGetBlacks();
    }

    private void OnBlacksChange()
    {
        if (has_show)
            Refresh();
    }

    private void Refresh()
    {
        List<Friend_cs> blacks = Friends.blacks ?? [];
        // Null and empty look alike here: both show text_none.
        SetActive("text_none", blacks.Count == 0);
        FindChild("scroll_rect/content").list.UpdateItems(blacks, FriendItems.SetFriendItemBlack);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_del" && cur_event_data.sender.data is Friend_cs black)
            Friends.RequestDelBlack(black.unique_key);
    }
}
