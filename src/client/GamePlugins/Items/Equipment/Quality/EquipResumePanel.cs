/*
 * Lists the bag items whose quality was raised and previews what restoring the picked one returns.
 * The panel is the handler of its own EquipmentList: the list calls GetEquips to fill itself and
 * SelectEquip when the pick changes, and SelectEquip redraws the left side. Restore only asks and
 * sends; the list reloads and drops the pick when the model raises its resume event.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Restoring a quality-upgraded bag item to its table's quality, which gives back what its steps took.</summary>
public class EquipResumePanel : MyPanel, IEquipListHandler
{
    /// <summary>The item instance to pick when shown; 0 for none. Set by the opener.</summary>
    public int chid;

    public EquipItem _equip_item;
    public EquipmentList _elist;

    public EquipResumePanel() : base("equip/equip_recovery_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        _elist = AddLogic<EquipmentList>("bag_info/scroll_rect_item/content");
    }

    protected override void OnShow()
    {
        // The old pick is cleared first, so the empty state stays up if the list cannot find chid
        // yet; the list then remembers it for a later bag change.
        SelectEquip(null);
        if (chid > 0)
            _elist.Select(chid);
    }

    /// <summary>
    /// Builds a new list on each call, which matters because EquipmentList pads the result in
    /// place: 3 items gain 22 blank ones.
    /// </summary>
    public List<EquipItem> GetEquips() =>
        [.. PluginMM.equip.model.bagEquip.Values.Where(EquipmentUtils.IsShengjied).OrderBy(item => item.order_by)];

    public void SelectEquip(EquipItem ei)
    {
        _equip_item = ei;
        bool has_item = ei is { ch_equip_id: > 0 };
        SetActive("left_info/itembox", has_item);
        SetActive("left_info/item_list", has_item);
        SetActive("left_info/no_info", !has_item);
        if (!has_item)
            return;

        EquipUtils.SetEquipItem(FindChild("left_info/itembox"), ei);
        // Covers the steps from the table's quality up to the present one, so an item of table
        // quality 3 now at 5 lists the needs from 3 to 5.
        Dictionary<int, int> needs = EquipmentUtils.CalShengjieNeeds(ei.equip_id, DB.EquipBase[ei.equip_id].quality, ei.quality, out int cost);
        List<int> ids = [ei.equip_id, .. needs.Keys.Order(), EquipDefs.VIRTUAL_EQUIP_ID_SILVER];
        FindChild<List>("left_info/item_list").UpdateItems(ids, (cell, id) =>
        {
            // An id that needs lacks counts as 1, which gives the restored item its own number.
            int n = id == EquipDefs.VIRTUAL_EQUIP_ID_SILVER ? cost : needs.GetValueOrDefault(id, 1);
            EquipUtils.SetEquipItemType(cell, new EquipItem { equip_id = id, stack_num = n }, 1);
            UINodeHelper.SetActive(cell, "number", true);
            UINodeHelper.SetText(cell, "number", PlaceUtils.ConvertToKM(n));
        });
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_bag": PluginMM.equip.ShowEquipPanel(true); break;
            case "btn_recovery": Restore(); break;
            case "itembox": _elist.SelectOff(); break;
            case "btn_tips": SimpleAlert2.ShowHelp(Lang.GetString("equipment_hy")); break;
        }
    }

    private void Restore()
    {
        // The local picked is what the callback captures, so a change of pick while the question
        // is open does not change what is sent.
        if (_equip_item is not { ch_equip_id: > 0 } picked)
            return;

        string ask = string.Format(Lang.GetString("equipment_cz"), EquipmentUtils.GetColorEquipTitle(picked));
        SimpleAlert.ShowYesNo(ask, () => PluginMM.equipment.model.SendEquipResume(picked), null);
    }
}
