/*
 * Shows an item's tips and runs the actions its buttons offer. OnShow asks for missing details,
 * draws what is cached and leaves the rest to UpdateDetail, which EquipDetailEvent calls.
 * UpdateButtons picks the buttons by where the item was tapped and stores an action code in each;
 * OnClick hands that code to RunAction. Identifying plays an effect first and sends its request
 * afterwards, and _is_jding holds back clicks in between.
 */
using System.Collections;
using entity;
using fast_ui;

/// <summary>
/// The tips of a weapon or a piece of armour: its quality, fight capacity and attributes, a comparison with what is worn, and
/// what can be done with it from where it was tapped.
/// </summary>
public partial class EquipTipsPanel : EquipTipsBase
{
    private const string Top = "right/top/";
    private const string Bottom = "right/bottom/";
    private const string Buttons = "right/bottom/btn_group/";
    private const string ExtraList = "scroll_rect_info/content/attri_info2/arrtri_list";

    /// <summary>
    /// True from the start of PlayJianding until its pause ends. While it is set, the click
    /// handlers do nothing, so the panel can't be closed or a second action started from them
    /// before the request goes out.
    /// </summary>
    private bool _is_jding;

    public EquipTipsPanel()
    {
        PluginMM.equip.model.EquipDetailEvent.AddLisenter(UpdateDetail);
        PluginMM.equipment.model.EquipIndentifyEvent.AddLisenter(OnIdentified);
    }

    private static EquipmentModel Worn => PluginMM.equipment.model;

    /// <summary>The worn item to compare with: only for a bag item, the armour of the same slot or the weapon of the chosen slot.</summary>
    public override EquipItem GetContrast()
    {
        // A linked ChEquip, or an item tapped anywhere but in the bag, has no counterpart, so the
        // left side and the replace label stay out of use.
        if (from != EquipDefs.FROM_BAG || equip_data is not EquipItem item)
            return null;

        if (_equip_base.base_sort_id != EquipDefs.BASE_SORT_ID_WEAPON)
            return Worn.GetEquipItem(_equip_base.base_sort_id, _equip_base.pos);

        // This reads the current choice in the slot list, so ShowWeaponSlots must have filled the
        // list and selected a slot first.
        return FindChild<ToggleGroup>("equip_info/scroll_rect_info/content").GetSelectedData<EquipItem>();
    }

    public override void OnClickBelow(string id)
    {
        if (!_is_jding)
            base.OnClickBelow(id);
    }

    protected override void OnInit()
    {
        base.OnInit();
        // These parts stay hidden until a later step needs them: FillSide shows a side,
        // ShowButtons a button, and PlayJianding the aim_search mark.
        foreach (string path in new[] { "left", Top + "item_type", "right/bottom", Bottom + "btn_sell", Bottom + "btn_use", Top + "aim_search", "equip_info", "right/scroll_rect_info/content/cook_info" })
            SetActive(path, false);
        foreach (string path in new[] { Top + "Text1", Top + "Text2", Top + "Text3", "right/scroll_rect_info/content/item_intro/Text" })
            SetText(path, "");
    }

    protected override void OnShow()
    {
        // Clears a lock left over from an earlier showing, which would otherwise block the clicks
        // of this one.
        _is_jding = false;
        if (equip_data is ChEquip linked)
        {
            // A linked item needs no request: its details come with it, and FillSide builds the
            // EquipItem from them.
            FillSide("right", linked, null);
            UpdateButtons();
            base.OnShow();
            return;
        }

        if (_equip_item.ch_equip_id > 0)
            PluginMM.equip.model.RequestEquipDetail(_equip_item.ch_equip_id);
        if (from == EquipDefs.FROM_BAG)
        {
            // The slot has to be selected before GetContrast is called, since for a weapon the
            // worn item is the one in the chosen slot.
            ShowWeaponSlots();
            if (GetContrast() is { ch_equip_id: > 0 } worn)
                PluginMM.equip.model.RequestEquipDetail(worn.ch_equip_id);
        }

        // Draws at once from the cache; a missing fight capacity reads "?" until the details
        // arrive.
        UpdateDetail();
        base.OnShow();
    }

    protected override void OnHide()
    {
        // Closing the panel reports the Zbjd guide to the server, but only if that guide is the
        // current one.
        if (task_guide.GuideManager.GetCurrectEffectGuide() is task_guide.GuideGroup { id: GuideId.Zbjd })
            PluginMM.task_guide.model.SendRsyncGuide((int)GuideId.Zbjd, true);
    }

    protected override void UpdateButtons()
    {
        base.UpdateButtons();
        switch (from)
        {
            case EquipDefs.FROM_TRADE:
                ShowButtons(("btn_sell", "equipment_cs", "jy"));
                break;
            case EquipDefs.FROM_EQUIPBAR:
                ShowButtons(("btn_sell", "equipment_xx", "xx"), ("btn_use", "equipment_hjl", "hjl"));
                break;
            // This case must stand before the plain FROM_BAG one, which would otherwise take
            // unidentified items too and offer to wear them.
            case EquipDefs.FROM_BAG when _equip_item.is_identify < 1:
                ShowButtons(("btn_use", "equipment_jd", "jd"), ("btn_sell", "equipment_cs", "cs"));
                break;
            case EquipDefs.FROM_BAG:
                // Only the label depends on whether something is worn; both labels carry the same
                // action, "zb".
                string wear = GetContrast() is { ch_equip_id: > 0 } ? "equipment_th" : "equipment_zb";
                ShowButtons(("btn_use", wear, "zb"), ("btn_sell", "equipment_hjl", "hjl"), ("btn_more", "equipment_cs", "cs"));
                break;
        }
    }

    protected override bool ProcessDefaultClick(string id) => _is_jding || base.ProcessDefaultClick(id);

    protected override void OnClick(string id)
    {
        if (_is_jding)
            return;

        // ShowButtons put the action code in the button's data, so a button without a string there
        // runs nothing here.
        if (id.Contains("btn") && cur_event_data.sender.data is string { Length: > 0 } action)
            RunAction(action);
        base.OnClick(id);
    }

    private void ShowButtons(params (string Name, string Text, string Action)[] buttons)
    {
        ShowEmptyButtonArea();
        foreach ((string name, string text, string action) in buttons)
        {
            SetActive(Buttons + name, true);
            UINode button = FindChild(Buttons + name);
            UINodeHelper.SetText(button, "Text", Lang.GetString(text));
            // OnClick reads this code back, so one button can do different things: btn_sell
            // carries "jy", "xx", "cs" or "hjl", depending on the source.
            button.data = action;
        }
    }

    private void RunAction(string action)
    {
        switch (action)
        {
            case "jd":
                // Returns without reaching HideSelf, because the effect and its result are played
                // on this panel.
                StartTask("EquipTipsPanel.PlayJianding", PlayJianding());
                return;
            case "zb":
                Worn.SendEquipsDress(_equip_item, WearPosition());
                break;
            case "hjl":
                PluginMM.mowu.ShowMainPanel();
                break;
            case "cs":
                PluginMM.equip.ShowEquipSellPanel(_equip_item);
                break;
            case "xx":
                Worn.SendEquipsUnload(_equip_item);
                break;
            case "jy":
                PluginMM.trade.ShowSellSettingPanel(equip_data switch
                {
                    ChEquip linked => linked.id,
                    EquipItem item => item.ch_equip_id,
                    _ => 0,
                });
                break;
        }

        HideSelf();
    }

    /// <summary>
    /// The server's weapon position counts from 1, so index 1 in the list becomes position 2.
    /// Armour has a fixed position in its row.
    /// </summary>
    private int WearPosition() => _equip_base.base_sort_id == EquipDefs.BASE_SORT_ID_WEAPON
        ? FindChild<ToggleGroup>("equip_info/scroll_rect_info/content").GetSelectedIndex() + 1
        : _equip_base.pos;

    private IEnumerator PlayJianding()
    {
        _is_jding = true;
        PlayEffect(Top + "item_box", "520048");
        SetActive(Top + "aim_search", true);
        yield return 1000;
        _is_jding = false;
        SetActive(Top + "aim_search", false);
        // Sent only after the pause, so the answer and its effect can't overtake the first effect.
        Worn.SendEquipsIdentify(_equip_item);
    }

    private void OnIdentified()
    {
        if (Worn.GetChEquip(_equip_item.ch_equip_id) is not { } detail)
            return;

        // is_identify below 1 means not identified and 1 means identified; above 1 it also earns
        // the stronger effect and one on each attribute row.
        bool is_fine = detail.is_identify > 1;
        PlayEffect(Top + "item_box", is_fine ? EffectDefs.EQUIP_JIANDING3 : EffectDefs.EQUIP_JIANDING2);
        if (is_fine)
            StartTask("EquipTipsPanel.PlayJianding4", PlayJianding4());
    }

    private IEnumerator PlayJianding4()
    {
        yield return 1000;
        // The rows are read after the pause, so the effect plays on those the list holds by then.
        foreach (UINode row in FindChild("right/" + ExtraList).list.ItemList)
            mygui.UIEffectManager.PlayEffect(row, EffectDefs.EQUIP_JIANDING4);
    }
}
