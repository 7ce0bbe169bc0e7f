using entity;
using fast_ui;
using mygui;
using static entity.TaskDefs;

/// <summary>A tab that lists the quests of one sort, each with its rewards and a button to go or to collect.</summary>
public abstract class QuestListLogic(int sort_id) : UILogic
{
    protected static TaskModel Quests => PluginMM.task.model;

    protected List _daily_lt => FindChild("scroll_rect_info/content").list;

    /// <summary>The quests in the order their rows stand since the tab was shown.</summary>
    private List<int> _shown_order = [];

    /// <summary>What can be collected comes first, then what is under way.</summary>
    public static void SortLt(List<ChTask> list)
    {
        list.Sort((a, b) => (Rank(a), a.task_id).CompareTo((Rank(b), b.task_id)));

        static int Rank(ChTask task) => task.status switch { STATUS_CAN_DELIVER => 0, STATUS_HAD_ACCEPTED => 1, _ => 2 };
    }

    /// <summary>The quests of <paramref name="sorted"/> whose rows stand in <paramref name="shown"/> keep their places, and the others follow in sorted order.</summary>
    public static List<ChTask> KeepPlaces(List<ChTask> sorted, IReadOnlyList<int> shown) => RowPlaces.Keep(sorted, shown, task => task.task_id);

    public static void SetDailyInfo(UINode node, ChTask tk)
    {
        TaskBase row = tk.task_base;
        UINodeHelper.SetText(node, "title", row.title);
        UINodeHelper.SetText(node, "price", row.intro + (tk.max_pro == 0 ? "" : " " + string.Format("({0}/{1})", tk.cur_pro, tk.max_pro)));
        UINodeHelper.SetTexture(node, "img", row.pic_id);
        UINodeHelper.SetTexture(node, "icon_type", "icon_task_type" + row.special_dst_id);
        node.FindChild("item_group").list.UpdateItems(SomeUtils.FormatEquipItems2(row.reward_equips), EquipUtils.SetEquipItemNoType);

        bool isUnderWay = tk.status == STATUS_HAD_ACCEPTED;
        bool leadsNowhere = isUnderWay && row.sort_id == SORT_ID_SCENARIO && row.action_type == 0;
        UINodeHelper.SetData(node, "btn_get", tk);
        UINodeHelper.SetData(node, "btn_go", tk);
        UINodeHelper.SetActive(node, "btn_get", tk.status == STATUS_CAN_DELIVER || leadsNowhere);
        UINodeHelper.SetInteractable(node, "btn_get", !leadsNowhere);
        UINodeHelper.SetActive(node, "btn_go", isUnderWay && !leadsNowhere);
        UINodeHelper.SetActive(node, "icon_finsih", tk.status == STATUS_HAD_DELIVERED);
    }

    /// <summary>Answers the clicks that every list of quests has: go, collect, and a reward's tips.</summary>
    internal static void OnQuestClick(string id, UINode sender)
    {
        if (id == "btn_go")
            PluginMM.autoPlay.StartDoTask(sender.FindData<ChTask>(), false, false);
        else if (id == "btn_get")
            Quests.RequestDeliverTask(sender.FindData<ChTask>().task_id, 0, 0);
        else if (sender.data is EquipItem item)
            SomeUtils.ShowEquipTip(item);
    }

    protected override void OnInit() => Quests.TasksChangeEvent.AddLisenter(Refresh);

    // The rows are sorted afresh each time the tab is shown.
    protected override void OnShow()
    {
        _shown_order = [];
        UpdateUI();
    }

    protected override void OnClick(string id) => OnQuestClick(id, cur_event_data.sender);

    protected void Refresh()
    {
        if (has_show)
            UpdateUI();
    }

    // While the tab is shown, a quest collected or finished changes in its own row and the rows keep their places: a collected row
    // sank to the foot of the list under the finger going on down the Collect buttons, and another rose to where it had been.
    // A story quest leaves the board's list once delivered; while the tab is shown its row stays, done, as a daily quest's does.
    // A deliberate departure, listed in docs/departures.md.
    protected virtual void UpdateUI()
    {
        List<ChTask> list = Quests.GetTasksBySortId(sort_id) ?? [];
        SortLt(list);
        foreach (int shown in _shown_order)
        {
            if (!list.Exists(task => task.task_id == shown) && Quests.GetTask(shown) is { status: STATUS_HAD_DELIVERED } delivered)
                list.Add(delivered);
        }
        list = KeepPlaces(list, _shown_order);
        _shown_order = [.. list.Select(task => task.task_id)];
        _daily_lt.UpdateItems(list, SetDailyInfo);
    }
}
