using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The outdoor ("yewai") quests: the NPC who hands them out, and a card for each.</summary>
public sealed partial class YwTaskPanel : MyPanel
{
    private GuiAppearRoom _npc_model;
    private int _tk_cnt;

    public YwTaskPanel() : base("yewai/yewai_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    private static TaskModel Quests => PluginMM.task.model;

    private static OutdoorTaskNpcBase Giver => DB.OutdoorTaskNpcBase[Quests.yw_npc_id];

    /// <summary>The button of the first quest that can be accepted, for guides to point at.</summary>
    public UINode GetYwNode() => Enumerable.Range(0, _tk_cnt).Select(GetCard)
        .FirstOrDefault(card => card.data is ChTask { status: TaskDefs.STATUS_CAN_ACCEPT })?.FindChild("btn_go");

    protected override void OnInit() => Quests.TasksChangeEvent.AddLisenter(UpdateUI);

    protected override void OnShow() => UpdateUI();

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (from.name == "role_model" && _npc_model != null)
            RoomUtils.RotateY(_npc_model, from, ti);
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        if (id == "tips")
            SimpleAlert2.ShowHelp(Lang.GetString("yw_task_help"));
        else if (id == "btn_go" && sender.FindData<ChTask>() is { status: TaskDefs.STATUS_CAN_ACCEPT } offered)
            Quests.RequestAcceptTask(offered.task_id);
        else if (id == "btn_go" && sender.FindData<ChTask>() is { status: TaskDefs.STATUS_HAD_ACCEPTED } under_way)
            GoAndStepAside(under_way);
        else
            QuestListLogic.OnQuestClick(id, sender);
    }

    // The errand's road walks and fights in the world, which this panel covers whole: left open, it hid the errand being done,
    // and the player tapped Go again. An errand that opens a feature opens its panel over this one instead. A deliberate departure,
    // listed in docs/departures.md.
    private void GoAndStepAside(ChTask task)
    {
        PluginMM.autoPlay.StartDoTask(task, false, false);
        if (task.task_base is not { action_type: > 0 })
            UIManager.HidePanel(this);
    }

    private UINode GetCard(int index) => FindChild("yewai_card" + (index + 1), raise_error: false);

    private void UpdateUI()
    {
        if (!has_show)
            return;

        if (Quests.yw_npc_id == 0)
        {
            Log.LogError("Task Data Error");
            return;
        }

        ShowGiver(DB.NpcBase[Giver.npc_id]);
        List<ChTask> tasks = Quests.GetShowYwTasks();
        for (_tk_cnt = 0; _tk_cnt < tasks.Count && GetCard(_tk_cnt) is { } card; _tk_cnt++)
            SetYwTask(card, tasks[_tk_cnt]);
        SetActiveChildren("cards", true, others: true, _tk_cnt);
    }

    private void ShowGiver(NpcBase npc)
    {
        if (_npc_model == null)
            _npc_model = RoomUtils.AddRoom<GuiAppearRoom>(FindChild("role_model").raw_image);

        RoomUtils.SetAppear(_npc_model, npc.res_id);
        _npc_model.Adjust.angle_y = -1.2f;
        _npc_model.Adjust.distance = -1.6f;
        _npc_model.Adjust.angle_x = -6;
        RoomUtils.PlayIdle(_npc_model);

        string[] sayings = (npc.task_bubbles ?? "").Split('|');
        SetText("bubble/text", sayings[Dice.Range(0, sayings.Length)]);
        SetText("title", Lang.GetString("yw_tk_tip", npc.nick));
        SetText("tips/Text", Lang.GetString("yw_task_tip2"));
    }
}
