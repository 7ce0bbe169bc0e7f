using entity;
using fast_ui;
using mygui;

/// <summary>The right side of the activity panel: the chosen activity's dates, pictures and task items.</summary>
public class ActivityItemsTyLogic : UILogic
{
    private const int NoAction = 1;

    public ChActivity ch_activity;

    /// <summary>The activity whose rows are shown, and its items in the order their rows stand since it was shown.</summary>
    private int? _shown_act;

    private List<int> _shown_order = [];

    private static ActivityModel Model => PluginMM.activity.model;

    protected override void OnShow() => UpdateUI();

    /// <summary>The next drawing sorts the rows afresh and starts at the top of the list, as for an activity not shown yet.</summary>
    public void ForgetPlaces()
    {
        _shown_act = null;
        _shown_order = [];
    }

    public void UpdateUI()
    {
        if (ch_activity == null)
            return;

        SetText("time", DateOf(ch_activity.start_time) + "-" + DateOf(ch_activity.end_time));
        string title = ActivityTexts.PlainTitle(ch_activity);
        SetActive("title_img", title == "");
        SetActive("title_text", title != "");
        if (title == "")
            SetImage("title_img", ch_activity.title_icon);
        else
            SetText("title_text", title);
        SetImage("npc", ch_activity.background);

        List<ChActivityItem> items = Model.GetActivityItemsByActId(ch_activity.id);
        SortItems(items);
        FindChild<List>("scroll_rect_list/content").UpdateItems(InShownPlaces(items), SetItem);
    }

    // While an activity stays shown, an item collected or finished changes in its own row, the rows keep their places and the list
    // keeps its scroll: a collected row sank to the foot of the list and the next one rose under the finger going on down the
    // Collect buttons. Another activity, or the panel opened again, shows the items sorted and from the top. A deliberate
    // departure, listed in docs/departures.md.
    private List<ChActivityItem> InShownPlaces(List<ChActivityItem> sorted)
    {
        if (ch_activity.id != _shown_act)
        {
            ForgetPlaces();
            _shown_act = ch_activity.id;
            FindChild<ScrollRect>("scroll_rect_list")?.MoveToFirst();
        }
        List<ChActivityItem> rows = RowPlaces.Keep(sorted, _shown_order, item => item.item_id);
        _shown_order = [.. rows.Select(item => item.item_id)];
        return rows;
    }

    private static string DateOf(int server_sec) => string.Format("{0:yyyy.MM.dd}", TimeUtils.GetServerTimeAsDateTime_AtSec(server_sec));

    /// <summary>Finished items sink below the rest; otherwise by item id.</summary>
    public static void SortItems(List<ChActivityItem> items) =>
        items.Sort((a, b) => (a.state == ActivityDefs.ITEM_STATE_FINISH).CompareTo(b.state == ActivityDefs.ITEM_STATE_FINISH) is var by_state and not 0
            ? by_state
            : a.item_id.CompareTo(b.item_id));

    /// <summary>Whether the item's go button is the one that shows.</summary>
    public static bool IsOpenPanelType(ChActivityItem itm) => itm.state == ActivityDefs.ITEM_STATE_UN_FINISH && itm.action_type >= NoAction;

    private static void SetItem(UINode node, ChActivityItem itm)
    {
        node.FindChild<List>("item_list").UpdateItems(SomeUtils.FormatEquipItems(itm.rewards), EquipUtils.SetEquipItemNoType);
        UINodeHelper.SetText(node, "text", $"{ActivityTexts.ItemIntro(itm)} ({itm.cur_pro}/{itm.max_pro})");
        switch (itm.state)
        {
            case ActivityDefs.ITEM_STATE_UN_FINISH:
                ShowButtons(node, go: IsOpenPanelType(itm), get: false, unfinish: !IsOpenPanelType(itm), finish: false);
                break;
            case ActivityDefs.ITEM_STATE_CAN_REWARD:
                ShowButtons(node, go: false, get: true, unfinish: false, finish: false);
                break;
            case ActivityDefs.ITEM_STATE_FINISH:
                ShowButtons(node, go: false, get: false, unfinish: false, finish: true);
                break;
            default:
                return;
        }
        UINodeHelper.SetData(node, "btn_go", itm);
        UINodeHelper.SetData(node, "btn_get", itm);
    }

    private static void ShowButtons(UINode node, bool go, bool get, bool unfinish, bool finish)
    {
        UINodeHelper.SetActive(node, "btn_go", go);
        UINodeHelper.SetActive(node, "btn_get", get);
        UINodeHelper.SetActive(node, "unfinish", unfinish);
        UINodeHelper.SetActive(node, "icon_finish", finish);
    }

    protected override void OnClick(string id)
    {
        object data = cur_event_data.sender.data;
        if (id == "btn_tips" && ch_activity != null)
            SimpleAlert2.ShowHelp(Lang.GetString("title_help"), ActivityTexts.Help(ch_activity).Replace("\\n", "\n"));
        else if (data is ChActivityItem itm && IsOpenPanelType(itm))
            PluginMM.play.DoAction(itm.action_type, null);
        else if (data is ChActivityItem fetch)
            Model.RequestWelfareRewardItem(fetch);
        else if (data is EquipItem reward)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, reward);
    }
}
