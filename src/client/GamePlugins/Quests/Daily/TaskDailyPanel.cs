/*
 * Holds the two quest tabs and decides which one opens. A caller may name a tab through
 * SetSelectTap before the panel is shown; OnShow weighs that wish against which functions are open
 * to the player and hides the buttons of closed tabs. The lists themselves are drawn by the tabs'
 * own logics.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The daily quests and the story quests, a tab for each.</summary>
public sealed class TaskDailyPanel : MyPanel
{
    private const int DailyTab = 0;
    private const int StoryTab = 1;
    private const int DailyFunction = FunctionOpenDefs.TYPE_OPEN_RICHANG;
    private const int StoryFunction = FunctionOpenDefs.TYPE_OPEN_CHENGJIU;

    private TaskDailyLogic rc_logic;
    /// <summary>
    /// -1 means that no tab was asked for. A tab once asked for stays the wish for later showings,
    /// until another is set.
    /// </summary>
    private int _out_sel_idx = -1;

    public TaskDailyPanel() : base("daytask/daytask_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    /// <summary>
    /// With both open, -1 gives the daily tab. A wish for a closed tab gives the other if that is
    /// open, and with both closed the answer is the daily tab.
    /// </summary>
    public static int ChooseTab(int wanted, bool isDailyOpen, bool isStoryOpen) =>
        isStoryOpen && (wanted == StoryTab || !isDailyOpen) ? StoryTab : DailyTab;

    public void SetSelectTap(int sel_idx) => _out_sel_idx = sel_idx;

    public UINode GetCanFetch() => rc_logic is { has_show: true } ? rc_logic.GetCanFetch() : null;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("money_bar");
        rc_logic = AddLogic<TaskDailyLogic>("ViewStack/daily");
        AddLogic<TaskDailyJqLogic>("ViewStack/plot");
    }

    protected override void OnShow()
    {
        bool isDailyOpen = PluginMM.role.IsFuncOpen(DailyFunction);
        bool isStoryOpen = PluginMM.role.IsFuncOpen(StoryFunction);
        FindChild("tap_menu").ToggleGroup.SelectItemByIndex(ChooseTab(_out_sel_idx, isDailyOpen, isStoryOpen));
        SetActive("tap_menu/daily", isDailyOpen);
        SetActive("tap_menu/plot", isStoryOpen);
    }

    /// <summary>
    /// The tab button above the node decides what it reports; the daily one also lights up for a
    /// chest, not just for a quest's reward.
    /// </summary>
    protected override void OnRedFlag(UINode node)
    {
        TaskModel quests = PluginMM.task.model;
        if (node.IsChildOf("daily"))
            node.SetActive(quests.IsSortIdHasReward(TaskDefs.SORT_ID_DAILY) || quests.IsDailyHasBox());
        else if (node.IsChildOf("plot"))
            node.SetActive(quests.IsSortIdHasReward(TaskDefs.SORT_ID_SCENARIO));
    }
}
