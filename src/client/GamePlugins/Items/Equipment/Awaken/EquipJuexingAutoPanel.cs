/*
 * Lets the player set up automatic awakening and passes the settings to the equipment plugin.
 * UpdateUI resets the inputs from the item's current state whenever the panel is shown or, while
 * it is visible, an awakening event arrives. Toggling a lucky stone sets its own input and moves
 * the limit of the other one, so that the two levels stay apart; stepping a value does the same
 * through AfterStep. The inputs and toggles themselves hold the settings until Start reads them,
 * and equip_item has to be set before the panel is shown.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>
/// The settings of automatic awakening: a target level, and the levels at which each lucky stone goes in. The first lucky stone is
/// used up to its level, the second from its level on; the two ranges never overlap.
/// </summary>
public class EquipJuexingAutoPanel : MyPanel
{
    private const int TopLevel = EquipDefs.EQUIP_MAX_AWAKEN_LEVEL;
    /// <summary>
    /// The highest level that either lucky stone can be set to, one below the highest target.
    /// </summary>
    private const int TopLuckyLevel = TopLevel - 1;
    private const string Target = "right_info/input_bar1";
    private const string Lucky1 = "right_info/input_bar2";
    private const string Lucky2 = "right_info/input_bar3";
    private const string Toggle1 = "right_info/item2";
    private const string Toggle2 = "right_info/item3";

    /// <summary>
    /// Set by whoever opens the panel; UpdateUI replaces it with the model's current record of the
    /// same item.
    /// </summary>
    public EquipItem equip_item;

    public EquipJuexingAutoPanel() : base("equip/awake_auto_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
        PluginMM.equipment.model.EquipJuexingEvent.AddLisenter(Redraw);
    }

    private int Level => equip_item?.awaken_level ?? 0;

    /// <summary>
    /// The lower bound of the lucky levels: the item's own level, but at least 1, since 0 stands
    /// for a stone that is not used.
    /// </summary>
    private int Lowest => Math.Max(1, Level);

    private NumberInput Input(string path) => FindChild<NumberInput>(path);

    private bool IsOn(string toggle) => FindChild(toggle).is_on;

    protected override void OnInit() => AddLogic<MoneyBar>("top/money_bar");

    protected override void OnShow() => UpdateUI();

    private void Redraw()
    {
        // The event can also arrive while the panel is hidden; the next OnShow redraws it then.
        if (has_show)
            UpdateUI();
    }

    private void UpdateUI()
    {
        if (equip_item == null || PluginMM.equipment.model.GetEquipItem(equip_item) is not { ch_equip_id: > 0 } worn)
            return;

        // This must come before the inputs are set, as Level and Lowest read equip_item and would
        // otherwise give limits for the old awakening level.
        equip_item = worn;
        EquipModel bag = PluginMM.equip.model;
        // Stones are listed by base_sort_id, which starts at 1, hence the shift by one.
        int stone = EquipDefs.EQUIP_ID_AWAKEN_STONES[DB.EquipBase[worn.equip_id].base_sort_id - 1];
        UINode item1 = FindChild("right_info/item1");
        EquipUtils.SetEquipItem(item1, stone);
        // The count is written after the cell is filled, because filling hides the number of small
        // stacks, and here a 0 or 1 should be seen too.
        UINodeHelper.SetActive(item1, "number", true);
        UINodeHelper.SetText(item1, "number", bag.GetEquipNumByTableId(stone).ToString());
        for (int k = 2; k <= 3; k++)
        {
            UINode toggle = FindChild("right_info/item" + k);
            toggle.SetDirect(false, false);
            int lucky = EquipDefs.EQUIP_ID_AWAKEN_LUCKY_STONES[k - 2];
            var record = new EquipItem { equip_id = lucky, stack_num = bag.GetEquipNumByTableId(lucky) };
            // This leaves the record in the toggle's data, where OnPreChange reads the stack to
            // see whether any stone is owned.
            EquipUtils.SetEquipItemType(toggle, record, 3);
            UINodeHelper.SetActive(toggle, "number", true);
            UINodeHelper.SetText(toggle, "number", record.stack_num.ToString());
        }

        SetInput(Target, Level + 1, TopLevel, TopLevel);
        Off(Lucky1);
        Off(Lucky2);
        EquipUtils.SetEquipItem(FindChild("left_info/equip_item"), worn);
        DrawTarget();
    }

    private void SetInput(string path, int min, int value, int max)
    {
        NumberInput input = Input(path);
        (input.MinValue, input.MaxValue) = (min, max);
        input.Value = value;
    }

    private void Off(string path)
    {
        // A stone that is off has the level 0 and a range of 0 to 0, and Start sends that 0 on.
        SetInput(path, 0, 0, 0);
        SetTitle(path, "equipment_bsy", 0);
    }

    private void SetTitle(string path, string text, int level) =>
        SetText(path + "/text/title/text", string.Format(Lang.GetString(text), EquipmentUtils.GetJuexingLevel(level)));

    private void DrawTarget()
    {
        int target = Input(Target).Value;
        SetTitle(Target, "equipment_mb", target);
        EquipJuexingPanel.SetJuexingInfo(FindChild("left_info/info/title"), null, FindChild("left_info/info/info/level_info"), equip_item, target);
    }

    protected override void OnChanged(string id)
    {
        if (id == "item2")
            Toggled1();
        else if (id == "item3")
            Toggled2();
        else if (id == "input_bar1")
            DrawTarget();
    }

    protected override void OnPreChange(string id)
    {
        // The change has not happened yet, so is_on false means that the stone is being turned on;
        // without a single one in the bag that is cancelled. Turning it off is always let through.
        if (id is "item2" or "item3" && !cur_event_data.sender.is_on && cur_event_data.sender.data is EquipItem { stack_num: <= 0 })
            CancelChange();
    }

    private void Toggled1()
    {
        if (!IsOn(Toggle1))
        {
            Off(Lucky1);
            Input(Lucky2).MinValue = Lowest;
            return;
        }

        bool other = IsOn(Toggle2);
        // With the item at level 3 and the second stone starting at 6, upper is 5: the first stone
        // gets the range 3 to 5 and the value 5. With the second stone off, the range ends at
        // TopLuckyLevel and the value starts at 4.
        int upper = other ? Input(Lucky2).Value - 1 : TopLuckyLevel;
        int start = other ? upper : Level + 1;
        // There is no level left below the second stone, so the toggle goes back off. The check
        // also keeps Math.Clamp from throwing on a minimum above its maximum.
        if (upper < Lowest)
        {
            FindChild(Toggle1).SetDirect(false, false);
            return;
        }

        if (other)
            Input(Lucky2).MinValue = start + 1;
        SetInput(Lucky1, Lowest, Math.Clamp(start, Lowest, upper), upper);
        SetTitle(Lucky1, "equipment_yx", Input(Lucky1).Value);
    }

    private void Toggled2()
    {
        if (!IsOn(Toggle2))
        {
            Off(Lucky2);
            if (IsOn(Toggle1))
                Input(Lucky1).MaxValue = TopLuckyLevel;
            return;
        }

        bool other = IsOn(Toggle1);
        // The mirror of Toggled1: with the first stone at 5, the second starts at 6 and the first
        // may not rise past 5. If the first is already at TopLuckyLevel, no level is left and the
        // toggle goes back off.
        int lower = other ? Input(Lucky1).Value + 1 : Lowest;
        int start = other ? lower : Level + 1;
        if (lower > TopLuckyLevel)
        {
            FindChild(Toggle2).SetDirect(false, false);
            return;
        }

        if (other)
            Input(Lucky1).MaxValue = start - 1;
        SetInput(Lucky2, lower, Math.Clamp(start, lower, TopLuckyLevel), TopLuckyLevel);
        SetTitle(Lucky2, "equipment_ys", Input(Lucky2).Value);
    }

    protected override void OnClick(string id)
    {
        // The step buttons have the same ids in each input bar, so the parent's name tells which
        // value was stepped.
        string input = cur_event_data.sender.parent?.name;
        switch (id)
        {
            case "btn_dec" or "btn_add": Stepped(input); break;
            case "equip_item" when equip_item != null: PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, equip_item); break;
            case "btn_no": PlayHide(); break;
            case "btn_ ok": Start(); break;
        }
    }

    // The buttons step the value in the late update, after this click: the limits follow the value as it will be.
    private void Stepped(string input) => StartTask("EquipJuexingAutoPanel.Stepped", AfterStep(input));

    private System.Collections.IEnumerator AfterStep(string input)
    {
        // Waits until the next frame, when the stepped value can be read.
        yield return null;
        if (input == "input_bar1")
        {
            DrawTarget();
        }
        else if (input == "input_bar2")
        {
            int value = Input(Lucky1).Value;
            SetTitle(Lucky1, "equipment_yx", value);
            // Moves the second stone's lower limit along: a first level of 5 makes it 6. With the
            // second stone off its range is left alone.
            if (IsOn(Toggle2) && value <= TopLevel)
                Input(Lucky2).MinValue = value + 1;
        }
        else if (input == "input_bar3")
        {
            int value = Input(Lucky2).Value;
            SetTitle(Lucky2, "equipment_ys", value);
            if (IsOn(Toggle1) && value - 1 >= Level)
                Input(Lucky1).MaxValue = value - 1;
        }
    }

    private void Start()
    {
        if (equip_item == null)
            return;

        // The levels are read from the inputs at this moment; a lucky stone that is off is sent as
        // level 0.
        PluginMM.equipment.JuexingAuto(new EquipJuexingAuto
        {
            ei = equip_item,
            max_lv = Input(Target).Value,
            level1 = Input(Lucky1).Value,
            level2 = Input(Lucky2).Value,
        }, true);
    }
}
