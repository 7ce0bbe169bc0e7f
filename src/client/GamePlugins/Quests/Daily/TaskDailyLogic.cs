/*
 * Adds a bar of star chests to the list of daily quests. UpdateUI draws the quest rows through the
 * base class, then picks the chests for the player's level into boxs and lays out one step per
 * star. A chest's place in boxs ties it to the server's data: GetState reads the state at that
 * place, and OnClickBox sends the place when asking to open it. Changes to the quests or to the
 * daily info both redraw the tab while it is shown.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The tab of the daily quests. Each earns stars, and the stars open chests along a bar.</summary>
public sealed class TaskDailyLogic() : QuestListLogic(TaskDefs.SORT_ID_DAILY)
{
    private const string ReadyEffect = "520171";

    /// <summary>
    /// The chests given the ready effect since the tab was shown. A set, because each redraw adds
    /// them again.
    /// </summary>
    private readonly HashSet<UINode> ui_effects = [];
    private List<DailyTaskBoxBase> boxs = [];

    /// <summary>A step for each star up to the last chest. A step without a chest has the id 0.</summary>
    public static List<DailyTaskBoxBase> GetSteps(List<DailyTaskBoxBase> chests) =>
    [
        .. Enumerable.Range(1, chests.LastOrDefault()?.need_star ?? 0)
            .Select(stars => chests.Find(chest => chest.need_star == stars) ?? new DailyTaskBoxBase { need_star = stars }),
    ];

    /// <summary>The button of the first quest that can be collected. One that is out of view is scrolled to, for the next call.</summary>
    public UINode GetCanFetch()
    {
        // Rows stand in sorted order at first but keep their places afterwards, so the one sought
        // need not be the first row.
        if (_daily_lt.ItemList.Find(item => item.data is ChTask { status: TaskDefs.STATUS_CAN_DELIVER }) is not { } entry)
            return null;

        UINode button = entry.FindChild("btn_get", raise_error: false);
        if (button == null)
            FindChild<ScrollRect>("scroll_rect_info").MoveToTarget(entry, MoveFlags.AlignCenter);
        return button;
    }

    protected override void OnInit()
    {
        // The base listens for quest changes, and without this call the rows would not follow
        // them.
        base.OnInit();
        Quests.DailyInfoChangeEvent.AddLisenter(Refresh);
    }

    protected override void OnHide()
    {
        foreach (UINode chest in ui_effects)
            UIEffectManager.SetEffect(chest, null);
        ui_effects.Clear();
    }

    protected override void OnClick(string id)
    {
        // A quest row has an "img" of its own, so the id alone does not mean a chest; the data
        // found from the sender decides.
        if (id == "img" && cur_event_data.sender.FindData<DailyTaskBoxBase>() is { } box)
            OnClickBox(box);
        else
            base.OnClick(id);
    }

    protected override void OnRedFlag(UINode node) => node.SetActive(GetState(node.FindData<DailyTaskBoxBase>()) == TaskDefs.DAILY_BOX_READY);

    protected override void UpdateUI()
    {
        // Chests cannot be drawn without the daily info. DailyInfoChangeEvent brings another
        // redraw, quest rows included.
        if (Quests.daily_info == null)
            return;

        base.UpdateUI();
        int level = PluginMM.role.model.role.level;
        // Has to be filled before the bar is drawn, since SetBoxInfo looks chests up in it. Both
        // level limits are included, and the order by id fixes each chest's place.
        boxs = [.. DB.DailyTaskBoxBase.Values.Where(box => level >= box.level_min && level <= box.level_max).OrderBy(box => box.id)];
        // Chests at 2 and 4 stars make four steps, of which 1 and 3 have no chest.
        FindChild("progress_bar").list.UpdateItems(GetSteps(boxs), SetBoxInfo);
    }

    /// <summary>
    /// A step without a chest is not in boxs: IndexOf gives -1, for which ElementAtOrDefault
    /// returns the default value instead of throwing.
    /// </summary>
    private int GetState(DailyTaskBoxBase box) => Quests.daily_info?.boxs?.ElementAtOrDefault(boxs.IndexOf(box)) ?? TaskDefs.DAILY_BOX_SHUT;

    private void SetBoxInfo(UINode node, DailyTaskBoxBase box)
    {
        bool isReached = Quests.daily_info.star_cur >= box.need_star;
        bool isFirst = box.need_star == 1;
        bool isChest = box.id > 0;
        UINodeHelper.SetActive(node, "line/on", isReached);
        UINodeHelper.SetActive(node, "dot/on", isReached);
        UINodeHelper.SetActive(node, "chest/on", isReached);
        // The line leads in from the step before, so the first step has none; it shows no dot
        // either, while a chest takes the dot's place.
        UINodeHelper.SetActive(node, "line", !isFirst);
        UINodeHelper.SetActive(node, "dot", !isFirst && !isChest);
        UINodeHelper.SetActive(node, "chest", isChest);
        SetChest(node.FindChild("chest"), GetState(box));
        UINodeHelper.SetText(node, "chest/stars", box.need_star.ToString());
    }

    /// <summary>
    /// Sets every part for either outcome, because a redraw may find the chest in another state
    /// than the last one left on it.
    /// </summary>
    private void SetChest(UINode chest, int state)
    {
        UINodeHelper.SetActive(chest, "selct", state == TaskDefs.DAILY_BOX_OPENED);
        UINodeHelper.SetSprite(chest, "img", state == TaskDefs.DAILY_BOX_OPENED ? "daytask/img_chest2_on" : "daytask/img_chest2");
        UIEffectManager.SetEffect(chest, state == TaskDefs.DAILY_BOX_READY ? ReadyEffect : null);
        var animation = chest.GetComponent<ClipPlayer>();
        if (state == TaskDefs.DAILY_BOX_READY)
        {
            ui_effects.Add(chest);
            animation.Play("ready");
        }
        else
        {
            animation.Stop();
        }
    }

    private void OnClickBox(DailyTaskBoxBase box)
    {
        int state = GetState(box);
        if (state == TaskDefs.DAILY_BOX_READY)
        {
            // The request counts chests from 1: the first in boxs is sent as 1.
            Quests.RequestOpenBox(boxs.IndexOf(box) + 1);
            return;
        }

        string tip = $"{Lang.GetString("task_dia_tip", box.need_star)} ({Quests.daily_info.star_cur}/{box.need_star})";
        RewardsTipPanel.Show(Lang.GetString("task_dia_tip2"), tip, SomeUtils.FormatEquipItems(box.rewards_val), state);
    }
}
