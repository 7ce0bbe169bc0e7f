/*
 * Holds the panels for the breakthrough, the choice of a look, the amount to feed and the features
 * that levels open. The first two draw from the full record that GetChMowu returns and only send
 * requests: a changed look comes back through MowuChangeEvent, and a breakthrough through the
 * model's RecvBreak, which opens the result panel. The amount panel knows nothing of the model and
 * answers its opener through a callback. The overview compares the rows of the detail table with
 * the current level.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The spirit companion's breakthrough: the quests it waits on, and the level cap that it lifts.</summary>
public class MowuTupoPanel : MyPanel
{
    private M2C_MOWU_BREAK_PREVIEW _data;
    private GuiAppearRoom _room;

    public MowuTupoPanel() : base("black_elf/efl_tupo_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        Mowu.MowuTupoPreEvent.AddLisenter(OnPreview);
    }

    private static MowuModel Mowu => PluginMM.mowu.model;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        _room = MowuMainPanel.CreateRoom(FindChild("left_info/b_elf_model/pet_model"), 2);
    }

    protected override void OnShow()
    {
        // What is already known is drawn at once; the power after the breakthrough is filled in by
        // OnPreview when the server answers the request below.
        UpdateUI();
        Mowu.SendBreakPreview();
    }

    public void UpdateUI()
    {
        if (Mowu.GetChMowu(1) is not { } record)
            return;
        SetText("left_info/arrtri_info/bg/level/Text1", "Lv." + record.level);
        SetText("left_info/arrtri_info/bg/level/Text2", "Lv." + Mowu.GetMaxLevel(1));
        SetText("left_info/arrtri_info/bg/fight/Text1", record.total_fc.ToString());
        // A level without a row or without quests gives an empty array, so the list is empty and
        // the count reads 0 of 0.
        int[] tasks = MowuModel.GetMowuDetailBase(record.level)?.break_task_ids ?? [];
        FindChild<List>("mission_info/scroll_rect_list/content").UpdateItems(tasks, SetTask);
        SetText("left_info/Text", Lang.GetString("mowu_wc", tasks.Count(PluginMM.task.model.IsTaskComplete), tasks.Length));
        RoomUtils.SetAppear(_room, DB.MowuDetailBase[record.sel_detail_id].res_id);
        RoomUtils.PlayIdle(_room);
    }

    private static void SetTask(UINode node, int task_id)
    {
        TaskBase row = DB.TaskBase[task_id];
        bool done = PluginMM.task.model.IsTaskComplete(task_id);
        string intro = row.intro;
        // Only a quest the player holds has progress to add: at 3 of 5 the intro ends in "(3/5)".
        // For the others the intro stands alone.
        if (PluginMM.task.model.GetTask(task_id) is { } held)
            intro += ValueText.Format("({0}/{1})", held.cur_pro, held.max_pro);
        UINodeHelper.SetText(node, "item_name", row.title);
        UINodeHelper.SetText(node, "price", intro);
        UINodeHelper.SetActive(node, "btn_go", !done);
        // The button carries the quest's id, which OnClick reads back from the sender to know
        // which row was tapped.
        UINodeHelper.SetData(node, "btn_go", task_id);
        UINodeHelper.SetActive(node, "icon_finish", done);
    }

    private void OnPreview(M2C_MOWU_BREAK_PREVIEW data)
    {
        // The constructor's subscription outlives the showing, so a late reply is dropped while
        // the panel is hidden.
        if (!has_show)
            return;
        _data = data;
        SetText("left_info/arrtri_info/bg/fight/Text2", _data.total_fc.ToString());
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_tupo")
        {
            Mowu.SendBreak();
        }
        else if (id == "btn_bag")
        {
            PluginMM.equip.ShowEquipPanel(true);
        }
        else if (id == "btn_go" && cur_event_data.sender.data is int task_id && PluginMM.task.model.GetTask(task_id) is { } task)
        {
            // Reached only for a quest the player holds; the panel then closes so that the scene
            // is free for auto play to carry it out.
            PluginMM.autoPlay.StartDoTask(task, false, false);
            PlayHide();
        }
    }

    protected override void OnRedFlag(UINode node)
    {
        if (node.parent.name == "btn_tupo")
            node.SetActive(Mowu.CanTupo());
    }
}

/// <summary>The choice of the spirit companion's look, among those its level has unlocked.</summary>
public class MowuAppearPanel : MyPanel
{
    /// <summary>
    /// The record being drawn. UpdateUI sets it before filling the list, because SetLook reads it
    /// for each card, and OnPreChange uses it to judge a tap.
    /// </summary>
    private ChMowuCli _ch_mowu;

    public MowuAppearPanel() : base("black_elf/elf_select_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
        PluginMM.mowu.model.MowuChangeEvent.AddLisenter(Redraw);
    }

    private UINode Looks => FindChild("left_info/scroll_rect_item/content");

    protected override void OnShow() => UpdateUI();

    private void Redraw()
    {
        if (has_show)
            UpdateUI();
    }

    public void UpdateUI()
    {
        _ch_mowu = PluginMM.mowu.model.GetChMowu(1);
        if (_ch_mowu == null)
        {
            Log.LogError("ch_mowu is null,id=" + 1);
            return;
        }
        if (_ch_mowu.sel_detail_id == 0)
            _ch_mowu.sel_detail_id = MowuRules.DefaultDetailId;

        List<MowuDetailBase> looks = MowuModel.GetLockDetailBaseList();
        Looks.list.UpdateItems(looks, SetLook);
        // FindIndex gives -1 when the chosen look is not among the cards; the Max below turns that
        // into 0, the first card.
        int selected = looks.FindIndex(row => row.id == _ch_mowu.sel_detail_id);
        Looks.ToggleGroup.SelectItemByIndex(Math.Max(selected, 0));
    }

    private void SetLook(UINode node, MowuDetailBase row)
    {
        // A look opens at its own level: one of level 30 is locked at 29 and free at 30.
        bool locked = _ch_mowu.level < row.mowu_level;
        // Marks the look in the record, which can differ from the card that is selected until the
        // server confirms a choice.
        UINodeHelper.SetActive(node, "icon_use", row.id == _ch_mowu.sel_detail_id);
        UINodeHelper.SetActive(node, "lock", locked);
        if (locked)
            UINodeHelper.SetText(node, "lock/Text", Lang.GetString("mowu_js", row.mowu_level));
        UINodeHelper.SetText(node, "title", row.title);
        UINode image = node.FindChild("img_elf");
        if (image.raw_image != null)
        {
            GuiAppearRoom room = MowuMainPanel.CreateRoom(image, 0.6f);
            RoomUtils.SetAppear(room, row.res_id);
            RoomUtils.PlayIdle(room);
        }
    }

    protected override void OnPreChange(string id)
    {
        // Runs before the selection moves. Other controls, cards without a row and looks already
        // unlocked pass through unchanged; only a locked look goes on to be cancelled.
        if (id != "content" || cur_event_data.node?.data is not MowuDetailBase row || _ch_mowu == null || _ch_mowu.level >= row.mowu_level)
            return;
        // The card's padlock gives the level; the tap is told why it chose nothing.
        CancelChange();
        BaseMM.notice.ShowTip(Lang.GetString("mowu_look_locked", row.mowu_level));
    }

    protected override void OnClick(string id)
    {
        // Sends the selected look and leaves the panel open; the mark moves when MowuChangeEvent
        // brings the updated record and Redraw runs.
        if (id == "btn_ok" && Looks.ToggleGroup.GetSelectedData<MowuDetailBase>() is { } row)
            PluginMM.mowu.model.SendSelAppear(row.mowu_id, row.id);
        else if (id == "btn_no")
            PlayHide();
    }
}

/// <summary>How many of a stack to feed.</summary>
public class MowuFeedNumPanel : MyPanel
{
    /// <summary>
    /// The opener sets both fields: the item gives the picture, the title and the upper bound, and
    /// the callback receives the chosen count.
    /// </summary>
    public EquipItem equip_item;
    public Action<int> callback;

    public MowuFeedNumPanel() : base("black_elf/elf_seed_tips") => _bg_mode = BackgroundMode.SolidColor;

    private NumberInput Spinner => FindChild<NumberInput>("info2/input_bar");

    /// <summary>
    /// The count runs from 1 to the size of the stack and starts at 1, so a stack of 7 offers 1 to
    /// 7. The value is set after its bounds.
    /// </summary>
    protected override void OnShow()
    {
        EquipUtils.SetEquipItem(FindChild("info1/equip_box"), equip_item);
        SetText("info1/name", EquipmentUtils.GetColorEquipTitle(equip_item));
        (Spinner.MinValue, Spinner.MaxValue, Spinner.Value) = (1, equip_item.stack_num, 1);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_no")
        {
            PlayHide();
        }
        else if (id == "btn_yes")
        {
            // Only this button reports a count; btn_no closes without calling back, so the
            // opener's choice stays as it was.
            callback?.Invoke(Spinner.Value);
            PlayHide();
        }
    }
}

/// <summary>The features that the spirit companion's levels open.</summary>
public class MowuFunOverviewPanel : MyPanel
{
    public MowuFunOverviewPanel() : base("black_elf/elf_upgrade_detail_tips") => _bg_mode = BackgroundMode.SolidColor;

    protected override void OnShow() => FindChild<List>("scroll_rect_info/content")
        .UpdateItems(DB.MowuDetailBase.Values.Where(row => !string.IsNullOrEmpty(row.open_func_tips)).ToList(), SetRow);

    private static void SetRow(UINode node, MowuDetailBase row)
    {
        // GetMowuLv is 0 without a record, which greys each row whose level is above 0.
        bool locked = PluginMM.mowu.model.GetMowuLv() < row.mowu_level;
        string Gray(string text) => locked ? ColorDefs.AddColor(text, "gray1") : text;
        UINodeHelper.SetText(node, "title", Gray("Lv." + row.mowu_level));
        UINodeHelper.SetText(node, "Text1", Gray(row.open_func_tips));
        UINodeHelper.SetSprite(node, "pic", "main_ui/" + row.open_func_icon);
    }
}
