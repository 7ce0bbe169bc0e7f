/*
 * Shows the waiting applications and sends an answer for one of them or for the whole list. A
 * click does not remove a row: the model drops the application when the server's reply arrives and
 * raises ApplyChangeEvent, which redraws the list here.
 */
using entity;
using mygui;

/// <summary>The applications to befriend the player, each to accept or refuse, or all at once.</summary>
public sealed class FriendApplyLogic : UILogic
{
    private List<Friend_cs> _applys = [];

    private static FriendModel Friends => PluginMM.friend.model;

    protected override void Created()
    {
        base.Created();
        Friends.ApplyChangeEvent.AddLisenter(OnApplyChange);
    }

    protected override void OnShow()
    {
        // Draws what the model holds now, then asks for the full records; until they come the
        // model may know the applicants only by key, which gives no rows.
        Refresh();
        Friends.RequestGetApplys();
    }

    private void OnApplyChange()
    {
        if (has_show)
            Refresh();
    }

    private void Refresh()
    {
        // A copy, so that the model can add to or remove from its own list without disturbing the
        // ForEach loops in OnClick. Null becomes an empty list, which hides both buttons for
        // answering all.
        _applys = [.. Friends.applys ?? []];
        FindChild("scroll_rect/content").list.UpdateItems(_applys, FriendItems.SetFriendItemApply);
        SetActive("btn_accept", _applys.Count > 0);
        SetActive("btn_refuse", _applys.Count > 0);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_accept":
                _applys.ForEach(apply => Friends.RequestDealApply(apply.unique_key, true));
                break;
            case "btn_refuse":
                _applys.ForEach(apply => Friends.RequestDealApply(apply.unique_key, false));
                break;
            case "btn_sele" when cur_event_data.sender.data is Friend_cs apply:
                Friends.RequestDealApply(apply.unique_key, true);
                break;
            case "btn_del" when cur_event_data.sender.data is Friend_cs apply:
                Friends.RequestDealApply(apply.unique_key, false);
                break;
        }
    }
}
