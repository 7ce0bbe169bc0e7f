/*
 * Sends one identify request per step for the picked items and redraws the list at each answer.
 * OnShow draws the list and starts the DoIdentify task; the model's identify event calls UpdateUI,
 * which draws each cell from the bag's current record. OnEnd sets _is_end, which allows closing
 * and stops further effects. The opener must have set equips before OnShow runs, as a null list is
 * not handled.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>Identifies the picked items one a second and shows what each one revealed, as the answers come back.</summary>
public class EquipIdentifyResultPanel : MyPanel
{
    /// <summary>
    /// Inside this class the name hides the Task type, hence the global:: prefix in DoIdentify.
    /// </summary>
    private const string Task = "EquipIdentifyResultPanel";
    private const string Items = "info/scroll_rect_item/item_list";
    private const int StepMs = 1000;
    private const int ScrollEvery = 6;

    /// <summary>The bag's own records, in the order they were picked.</summary>
    public List<EquipItem> equips;

    private bool _is_end;

    public EquipIdentifyResultPanel() : base("bag/jianding_result_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_when_click_outside = true;
        PluginMM.equipment.model.EquipIndentifyEvent.AddLisenter(UpdateUI);
    }

    // Until the run has ended, taps outside and on the panel are swallowed.
    public override void OnClickBelow(string id)
    {
        if (_is_end)
            base.OnClickBelow(id);
    }

    public override void OnClickSelf(string id)
    {
        // The stop button is left out so that the tap which ends the run does not also close the
        // panel.
        if (_is_end && id != "btn_stop")
            PlayHide();
    }

    protected override void OnShow()
    {
        UpdateUI();
        StartTask(Task, DoIdentify());
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_stop")
            StopTask(Task);
    }

    private IEnumerator DoIdentify()
    {
        // The loop never calls OnEnd itself; it is registered as the task's leave callback before
        // the first request.
        global::Task.SetLeave(OnEnd);
        for (int i = 0; i < equips.Count; i++)
        {
            PluginMM.equipment.model.SendEquipsIdentify(equips[i]);
            // Scrolls at indexes 6, 12, 18 and so on; the child count guards GetChild against a
            // list with fewer cells.
            if (i > 0 && i % ScrollEvery == 0 && FindChild(Items).Transform.ChildCount > i)
                FindChild<ScrollRect>("info/scroll_rect_item").MoveToTarget(FindChild(Items).GetChild(i), MoveFlags.AlignMax);
            // The wait follows the last request too, which leaves its answer a second to play
            // effects before _is_end is set.
            yield return StepMs;
        }
    }

    private void OnEnd()
    {
        _is_end = true;
        SetActive("btn_stop", false);
        SetActive("close_tips", true);
    }

    private void UpdateUI()
    {
        // The constructor subscribes before the panel is first shown, so answers can arrive with
        // nothing to draw on.
        if (!has_show)
            return;

        // Requests go out in list order, so the last identified entry is taken as the newest and
        // only its cell plays effects. With A and B known and C waiting, that is B.
        EquipItem last = equips.FindLast(item => item.is_identify > 0);
        FindChild(Items).list.UpdateItems(equips, (cell, item) => DrawCell(cell, item, item == last));
    }

    private void DrawCell(UINode cell, EquipItem item, bool is_last)
    {
        // Everything is hidden first, so a redrawn cell keeps no "???" or attribute line from its
        // earlier state.
        cell.SetActiveChildren(false);
        EquipItem now = PluginMM.equip.model.GetBagEquiptByCertainId(item.ch_equip_id) ?? item;
        EquipBase row = DB.EquipBase[now.equip_id];
        UINodeHelper.SetActive(cell, "item", true);
        EquipUtils.SetEquipItem(cell.FindChild("item"), now);

        bool is_known = now.is_identify >= 1;
        UINodeHelper.SetActive(cell, "title", true);
        UINodeHelper.SetText(cell, "title", ColorDefs.AddColor(is_known ? row.title : "???", ColorDefs.GetQualityColor(EquipUtils.QualityOf(now, row))));

        bool plays = is_last && !_is_end;
        if (plays)
            PlayEffect(string.Format("{0}/{1}/item", Items, cell.name), now.is_identify > 1 ? EffectDefs.EQUIP_JIANDING3 : EffectDefs.EQUIP_JIANDING2);

        if (!is_known)
        {
            UINodeHelper.SetActive(cell, "dec1", true);
            UINodeHelper.SetText(cell, "dec1", "???");
            return;
        }

        // Without details the cell shows only its item and title; each later redraw looks for them
        // again.
        if (PluginMM.equipment.model.GetChEquip(now.ch_equip_id) is not { } detail)
            return;

        for (int i = 0; i < (detail.extra_effects?.Length ?? 0); i++)
            DrawLine(cell, detail, i, plays && now.is_identify > 1);
    }

    private void DrawLine(UINode cell, ChEquip detail, int index, bool plays)
    {
        string line = "dec" + (index + 1);
        // Index 0 goes to "dec1"; effects beyond the lines that the cell has are skipped.
        if (cell.FindChild(line, raise_error: false) is not { } node)
            return;

        EquipEffect effect = detail.extra_effects[index];
        // A missing or shorter library list gives 0, which selects the plain "name+value" text.
        int lib = detail.extra_lib_ids?.ElementAtOrDefault(index) ?? 0;
        string value = EquipmentUtils.FormatAttrValue(effect.effect, effect.val);
        string name = Lang.GetString(effect.effect);
        node.SetActive(true);
        node.SetText(lib > 0 && EquipmentUtils.IsJingpin(lib, effect.val)
            ? string.Format(Lang.GetString("equipment_jp2"), name, value)
            : name + "+" + value);
        if (plays)
            PlayEffect(string.Format("{0}/{1}/{2}", Items, cell.name, line), EffectDefs.EQUIP_JIANDING4);
    }
}
