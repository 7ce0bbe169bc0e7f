/*
 * Shows the answers to awakening attempts, as a single result with a button to try again or as a
 * log of the latest automatic ones. OnJuexing stores each answer, and Draw shows the newest and
 * branches on its is_auto to DrawOnce or DrawAuto. In a running log DrawAuto starts Next, which
 * after a pause asks EquipmentControl for another attempt, whose answer is drawn in turn. The
 * loop's settings live in EquipmentControl, while _stop is this panel's own flag, so Stop and
 * OnHide change both. The three subclasses differ only in their layout.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>
/// The outcome of awakening: one attempt with another at hand, or the running log of automatic awakening, which asks for the next
/// attempt half a second after each answer until it can't go on, the player stops or the log is closed.
/// </summary>
public class EquipJuexingResultPanel : MyPanel
{
    private const string NextTask = "EquipJuexingAutoResultPanel";
    /// <summary>
    /// Must not exceed the number of result_item rows in the log's layout, since DrawAuto looks up
    /// a row for each number up to this.
    /// </summary>
    private const int KeptResults = 5;
    private const int StepMs = 500;

    public List<M2C_EQUIPS_AWAKEN> _results;
    public EquipItem _equip_item;
    public int _stone_id;
    /// <summary>
    /// True when the log asks for no further attempt. OnShow sets it afresh from the control, then
    /// Stop and OnHide can only turn it on.
    /// </summary>
    public bool _stop;

    protected EquipJuexingResultPanel(string res_id) : base(res_id)
    {
        // Closing a running log this way ends the loop too, through OnHide.
        _hide_when_click_outside = true;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
    }

    private ToggleGroup Select => FindChild("material_select").ToggleGroup;

    private int SelectedLucky => Select.GetSelectedData() is EquipItem { equip_id: > 0 } stone ? stone.equip_id : 0;

    /// <summary>
    /// Takes in one answer. A sixth answer pushes out the oldest, so the newest is at the end of
    /// the list. If the panel isn't shown yet, the answer waits in the list until OnShow draws it.
    /// </summary>
    public void OnJuexing(M2C_EQUIPS_AWAKEN data)
    {
        (_results ??= []).Add(data);
        if (_results.Count > KeptResults)
            _results.RemoveAt(0);
        if (has_show)
            Draw();
    }

    protected override void OnShow()
    {
        // A log that an answer opens after its run ended shows that answer and asks for nothing more.
        _stop = !PluginMM.equipment.IsJuexingAutoRunning;
        Draw();
    }

    private void Draw()
    {
        // The list pattern fails on null as well as on an empty list, so showing the panel before
        // an answer has come draws nothing.
        if (_results is not [.., var last])
            return;

        bool is_win = last.is_success > 0;
        bool is_auto = last.is_auto > 0;
        SetActive("title_win", is_win);
        SetActive("title_lose", !is_win);
        _equip_item = PluginMM.equipment.model.GetEquipItem(last.sort_id, last.pos);
        if (_equip_item is not { ch_equip_id: > 0 })
            return;

        EquipUtils.SetEquipItem(FindChild("equip_item"), _equip_item);
        SetText("equip_name", ColorDefs.GetQualityColor(_equip_item.quality, DB.EquipBase[_equip_item.equip_id].title));
        SetActive("material_select", !is_auto);
        SetActive("material_select2", is_auto);
        // Hides the whole button group first, because DrawOnce and DrawAuto only switch on the
        // buttons they need.
        SetActiveChildren("btn_group", false);
        DrawLevels(is_win, last.awaken_level);
        // Set before the branches below, as DrawOnce prices the next attempt with it and DrawAuto
        // shows its count. The list starts at index 0 and base_sort_id at 1.
        _stone_id = EquipDefs.EQUIP_ID_AWAKEN_STONES[DB.EquipBase[_equip_item.equip_id].base_sort_id - 1];
        if (is_auto)
            DrawAuto(last);
        else
            DrawOnce(last);
    }

    /// <summary>
    /// After a failure only the item's present level is shown, and nothing at level 0. After a
    /// success the step is shown: reaching 3 shows 2 and 3 with the picture between, while reaching
    /// 1 shows only level2, as there was no awaken level before it.
    /// </summary>
    private void DrawLevels(bool is_win, int level)
    {
        UINode levels = FindChild("info/level_info");
        if (!is_win)
        {
            UINodeHelper.SetActive(levels, "pic", false);
            UINodeHelper.SetActive(levels, "level2", false);
            UINodeHelper.SetText(levels, "level1/Text", EquipmentUtils.GetJuexingLevel(_equip_item.awaken_level));
            UINodeHelper.SetActive(levels, "level1", _equip_item.awaken_level > 0);
            SetActive("info/arrtri_list", false);
            return;
        }

        UINodeHelper.SetActive(levels, "pic", level > 1);
        UINodeHelper.SetActive(levels, "level1", level > 1);
        UINodeHelper.SetActive(levels, "level2", true);
        UINodeHelper.SetText(levels, "level1/Text", EquipmentUtils.GetJuexingLevel(level - 1));
        UINodeHelper.SetText(levels, "level2/Text", EquipmentUtils.GetJuexingLevel(level));

        // The attributes are worked out from the item itself, so its level is set one lower for
        // the first pass and then to the level reached. The order matters: _equip_item must end
        // with the new level, since the price of the next attempt is based on it.
        _equip_item.awaken_level = level - 1;
        Hashtable before = EquipmentUtils.CalEquipAttrs(_equip_item);
        _equip_item.awaken_level = level;
        Hashtable after = EquipmentUtils.CalEquipAttrs(_equip_item);
        SetActive("info/arrtri_list", true);
        EquipmentUtils.UpdateAttrList(FindChild<List>("info/arrtri_list"), before, (row, name) =>
        {
            UINodeHelper.SetText(row, "title", Lang.GetString(name));
            UINodeHelper.SetText(row, "dec1", ((int)EquipmentRules.ValueOf(before[name])).ToString());
            // An attribute that is absent after the step counts as 0. The cast to int cuts off any
            // fraction.
            UINodeHelper.SetText(row, "dec2", ((int)EquipmentRules.ValueOf(after[name] ?? 0)).ToString());
        });
    }

    private void DrawOnce(M2C_EQUIPS_AWAKEN last)
    {
        SetActive("btn_group/btn_leave", true);
        SetActive("btn_group/btn_again", true);
        SetActive("price/frame1", true);
        SetActive("price/Text1", true);
        SetText("price/Text1", SomeUtils.GetEquipIconRichTxt(_stone_id) + "1");
        // Selects the lucky stone used last time if the bag still has one, and must come before
        // SetCost, which reads the selection.
        SetMaterial(FindChild("material_select"), last.eat_equip_id, interactable: true);
        SetCost();
    }

    /// <summary>
    /// Draws the log. While it runs, the stop button shows; once stopped, the hint to close takes
    /// its place.
    /// </summary>
    private void DrawAuto(M2C_EQUIPS_AWAKEN last)
    {
        SetActive("btn_group/btn_stop", !_stop);
        SetActive("close_tips", _stop);
        SetActive("price/Text1", false);

        // The running log shows the stone among the materials, so its box in the price row goes too.
        SetActive("price/frame1", false);
        UINode stone = FindChild("material_select2/material_item0");
        EquipUtils.SetEquipItem(stone, _stone_id);
        UINodeHelper.SetActive(stone, "number", true);
        UINodeHelper.SetText(stone, "number", PluginMM.equip.model.GetEquipNumByTableId(_stone_id) + "/1");
        SetText("material_select2/material_name0", EquipmentUtils.GetColorEquipTitle(_stone_id));
        SetMaterial(FindChild("material_select2"), last.eat_equip_id, interactable: false);
        // This row holds the silver the player has left, where DrawOnce puts the price of the next
        // attempt.
        SetText("price/Text2", "#571" + PluginMM.role.model.role.silver);
        // This keeps the loop going: each answer that is drawn while the log runs schedules one
        // further attempt.
        if (!_stop)
            StartTask(NextTask, Next());

        SetActive("awake_result_list", true);
        PlayEffect("price", "520135");
        // Goes through all the rows, not just the filled ones, so that those without a result are
        // hidden. With 3 results, rows 1 to 3 show and 4 and 5 don't.
        for (int k = 1; k <= KeptResults; k++)
            DrawRow(k);
    }

    private void DrawRow(int k)
    {
        UINode row = FindChild("awake_result_list/result_item" + k);
        row.SetActive(k <= _results.Count);
        if (k > _results.Count)
            return;

        M2C_EQUIPS_AWAKEN result = _results[k - 1];
        UINode cell = row.FindChild("result_item");
        UINodeHelper.SetSprite(cell, "icon", "equip/icon_awake_" + (result.is_success > 0 ? "success" : "lost"));
        // The text key is built from the raw is_success, so a text must exist for each value the
        // answer can carry, while the icon only asks whether it is above 0.
        UINodeHelper.SetText(cell, "Text", Lang.GetString("equipment_r" + result.is_success));
        UINodeHelper.SetText(cell, "number", EquipmentUtils.GetJuexingLevel(result.awaken_level));
        // Only the newest result, in the last filled row, plays the effect and the clip. The older
        // rows are just redrawn.
        if (k != _results.Count)
            return;

        UIEffectManager.PlayEffect(cell, result.is_success > 0 ? "520133" : "520134");
        cell.GetComponent<ClipPlayer>()?.Play("show");
    }

    /// <summary>The two lucky stones, with one chosen when the bag still holds it.</summary>
    private static void SetMaterial(UINode group, int select_id, bool interactable)
    {
        EquipModel bag = PluginMM.equip.model;
        // A stone that has run out is replaced by 0, so no cell below matches it and the next
        // attempt starts without a lucky stone.
        if (bag.GetEquipNumByTableId(select_id) <= 0)
            select_id = 0;

        List<int> lucky = EquipDefs.EQUIP_ID_AWAKEN_LUCKY_STONES;
        for (int k = 1; k <= lucky.Count; k++)
        {
            UINode cell = group.FindChild("material_item" + k);
            // The owned count goes into stack_num because OnPreChange reads it there to refuse a
            // stone the player doesn't have.
            var stone = new EquipItem { equip_id = lucky[k - 1], stack_num = bag.GetEquipNumByTableId(lucky[k - 1]) };
            EquipUtils.SetEquipItemType(cell, stone, 2);
            UINodeHelper.SetActive(cell, "number", true);
            UINodeHelper.SetText(cell, "number", stone.stack_num + "/1");
            cell.FindChild("icon").graphic.SetShowType(stone.stack_num == 0 ? GraphicShowType.Gray : GraphicShowType.Default);
            // Sets each cell on or off, so that a selection from an earlier answer doesn't remain.
            cell.SetDirect(stone.equip_id == select_id, false);
            cell.SetInteractable(interactable);
            EquipBase row = DB.EquipBase[stone.equip_id];
            UINodeHelper.SetText(group, "material_name" + k, ColorDefs.GetQualityColor(row.quality, row.title));
        }
    }

    private int Cost() => _equip_item == null ? 0
        : EquipmentUtils.CalJuexingCost(_equip_item, DB.EquipBase[_stone_id], SelectedLucky == 0 ? null : DB.EquipBase[SelectedLucky]);

    private void SetCost()
    {
        int cost = Cost();
        bool short_of = PluginMM.role.model.role.silver < cost;
        SetText("price/Text2", "#571" + (short_of ? ColorDefs.AddColor(cost.ToString(), "red1") : cost.ToString()));
    }

    private IEnumerator Next()
    {
        yield return StepMs;
        // The player may have pressed stop or closed the log during the wait.
        if (_stop)
            yield break;

        // The item is read again from the model so that the next step is decided on its latest
        // level. If it is gone, the null makes JuexingAuto return false, just as a reached target
        // level or a lack of stones or silver does, and the log stops.
        EquipItem fresh = _equip_item == null ? null : PluginMM.equipment.model.GetEquipItem(_equip_item);
        if (!PluginMM.equipment.JuexingAuto(fresh))
            Stop();
    }

    /// <summary>
    /// Both sides must be told: the flag stops this panel's pending Next, and the control drops its
    /// settings, so that a later JuexingAuto call for an item returns false.
    /// </summary>
    private void Stop()
    {
        _stop = true;
        PluginMM.equipment.StopJuexingAuto();
        SetActive("btn_group/btn_stop", false);
        SetActive("close_tips", true);
    }

    protected override void OnPreChange(string id)
    {
        // Only switching on a stone with none owned is refused. A cell that is already on may be
        // switched off whatever its count.
        if (id == "material_select" && cur_event_data.node is { is_on: false, data: EquipItem { stack_num: <= 0 } stone })
        {
            PluginMM.equipment.ShowLacking(stone.equip_id);
            CancelChange();
        }
    }

    protected override void OnChanged(string id)
    {
        if (id == "material_select")
            SetCost();
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_again": Again(); break;
            case "btn_leave": PlayHide(); break;
            case "btn_stop": Stop(); break;
        }
    }

    private void Again()
    {
        if (_equip_item == null)
            return;

        // The price is worked out at the click, with the lucky stone selected now, which may
        // differ from the one used in the last attempt.
        if (PluginMM.equipment.CanPaySilver(Cost()))
            PluginMM.equipment.model.SendEquipsAwaken(_equip_item, SelectedLucky, false);
    }

    public override void OnClickSelf(string id)
    {
        // A click on the panel closes it only when it shows an automatic log that has stopped. A
        // single result has its own leave button, and a running log ignores the click.
        if (_stop && _results is [.., { is_auto: > 0 }])
            PlayHide();
    }

    protected override void OnHide()
    {
        // Hiding the log ends the loop, or attempts would go on unseen. A single result leaves the
        // loop's settings alone.
        if (_results is [.., { is_auto: > 0 }])
        {
            _stop = true;
            PluginMM.equipment.StopJuexingAuto();
        }

        EquipQianghuResultPanel.AfterGrowthResult();
    }
}

/// <summary>An awakening that succeeded.</summary>
public class EquipJuexingResultWinPanel() : EquipJuexingResultPanel("equip/awake_result_win");

/// <summary>An awakening that failed.</summary>
public class EquipJuexingResultLosePanel() : EquipJuexingResultPanel("equip/awake_result_lose");

/// <summary>The running log of automatic awakening.</summary>
public class EquipJuexingAutoResultPanel() : EquipJuexingResultPanel("equip/awake_result");
