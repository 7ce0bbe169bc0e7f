/*
 * Drives two parts of one view: a list that shows either recommendations or search results, and
 * the applications, which FriendApplyLogic handles. Requests go out through the friend model and
 * their answers come back as its events. The listeners are added once, on creation, so each
 * handler checks has_show before it draws. Both kinds of people go through ShowList into the same
 * list node, and the latest call decides what is seen.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The adding view: recommendations and search results to befriend, and the applications part.</summary>
public sealed class FriendAddLogic : UILogic
{
    private const string List = "add_panel/scroll_rect/content";
    private const int AddPart = 0;
    private const int ApplyPart = 1;

    private bool _is_search;
    private List<Friend_cs> _friends;

    private static FriendModel Friends => PluginMM.friend.model;

    protected override void Created()
    {
        base.Created();
        Friends.GetRecommendsEvent.AddLisenter(OnRecommends);
        Friends.SearchEvent.AddLisenter(OnSearch);
    }

    protected override void OnInit() => AddLogic<FriendApplyLogic>("apply_panel");

    protected override void OnShow()
    {
        bool has_apply = Friends.HasApply();
        // Waiting applications decide the opening part: with HasApply() true, index 1 is selected
        // and add_panel is hidden.
        FindChild("lable").ToggleGroup.SelectItemByIndex(has_apply ? ApplyPart : AddPart);
        ShowPart(has_apply);
        // With the applications open, recommendations are neither drawn nor requested; OnChanged
        // does that once the toggle moves to the adding part.
        if (!has_apply)
            ShowRecommends(ask_when_empty: true);
    }

    protected override void OnRedFlag(UINode node)
    {
        if (node.parent?.name == "bag_parts")
            node.SetActive(Friends.HasApply());
    }

    private void ShowPart(bool applications)
    {
        SetActive("add_panel", !applications);
        SetActive("apply_panel", applications);
    }

    private void ShowRecommends(bool ask_when_empty)
    {
        _friends = Friends.recommends ?? [];
        // Asks only when nothing is stored, and the empty list is still drawn meanwhile.
        // OnRecommends passes false, because an empty answer would otherwise set off another
        // request.
        if (_friends.Count == 0 && ask_when_empty)
            Friends.RequestRecommonList();
        ShowList(_friends, is_search: false);
    }

    private void ShowList(List<Friend_cs> people, bool is_search)
    {
        _is_search = is_search;
        SetActive("add_panel/state1", !is_search);
        SetActive("add_panel/state2", is_search);
        FindChild(List).list.UpdateItems(people, FriendItems.SetFriendItemAdd);
    }

    private void OnRecommends()
    {
        if (has_show)
            ShowRecommends(ask_when_empty: false);
    }

    private void OnSearch(List<Friend_cs> found)
    {
        if (has_show)
            ShowList(found, is_search: true);
    }

    protected override void OnChanged(string id)
    {
        if (id != "lable")
            return;

        bool applications = FindChild("lable").ToggleGroup.GetSelectedIndex() == ApplyPart;
        ShowPart(applications);
        if (!applications)
            ShowRecommends(ask_when_empty: true);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_back":
                // Leaves the search results for the stored recommendations without asking the
                // server again.
                ShowRecommends(ask_when_empty: false);
                break;
            case "btn_refresh":
                Friends.RequestRecommonList();
                break;
            case "btn_check":
                string nick = FindChild<InputField>("add_panel/image/input").Text;
                if (!string.IsNullOrEmpty(nick))
                    Friends.RequestSearchFriend(nick);
                break;
            // The person is the record that SetFriendItemAdd put on the button; a sender without
            // one falls through and nothing is sent.
            case "btn_add" when cur_event_data.sender.data is Friend_cs person:
                Friends.RequestApplyFriend(person.unique_key, true);
                break;
        }
    }
}
