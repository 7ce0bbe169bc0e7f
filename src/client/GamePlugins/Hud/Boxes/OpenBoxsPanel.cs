/*
 * Lists the bag's boxes with every kind ticked at first. The open button copies the ticked records
 * into open_itms, requests the first batch and hides the panel, leaving the rest of the run in
 * that static list. A tap on a box only marks it; OnPostLayout then shows its name in a bubble,
 * which _DelayTime hides again.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>Lists the boxes in the bag, and opens ("kaixiang") the ticked kinds one after another.</summary>
public class OpenBoxsPanel : MyPanel
{
    private const int BubbleOffset = 80;
    private const int BubbleMs = 3000;

    /// <summary>The boxes still to open in the present run.</summary>
    public static List<EquipItem> open_itms;

    private fast_ui.List _equips_lt;
    private ToggleGroup _equips_tgp;
    /// <summary>
    /// The number of kinds listed, not of boxes; the select-all button compares the ticks with it.
    /// </summary>
    private int _cnt;
    private UINode _tips;
    private bool _is_dirty;
    private UINode _target;

    public OpenBoxsPanel() : base("bag/kaixiang_tips")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
    }

    public void UpdateUI()
    {
        List<EquipItem> boxes = PluginMM.equip.model.GetPackageBoxEquips();
        _cnt = boxes.Count;
        _equips_lt.UpdateItems(boxes, EquipUtils.SetEquipItem3);
        _equips_tgp.SelectAll(true);
    }

    protected override void OnInit()
    {
        UINode content = FindChild("scroll_rect_item/content");
        _equips_lt = content.list;
        _equips_tgp = content.ToggleGroup;
        _equips_tgp._allow_multi = true;
        // Lets the select-all button clear the last tick as well; OpenSelected therefore checks
        // for a selection.
        _equips_tgp._allow_empty = true;
        _tips = FindChild("tips_name");
        _tips.SetActive(false);
    }

    protected override void OnShow() => UpdateUI();

    protected override void OnClick(string id)
    {
        if (id == "btn_select_all")
        {
            // With 3 of 5 kinds ticked this ticks all; with 5 of 5 it clears them.
            _equips_tgp.SelectAll(_equips_tgp.GetSelectedItemList().Count < _cnt);
        }
        else if (id == "btn_kaixaing")
        {
            OpenSelected();
        }
        else if (cur_event_data.sender.data is EquipItem)
        {
            _target = cur_event_data.sender;
            // The bubble's position depends on the cell's, so placing it waits for the layout.
            _is_dirty = true;
        }
    }

    protected override void OnPostLayout()
    {
        if (!_is_dirty)
            return;

        // Cleared first, so that one tap places the bubble once and not after each later layout.
        _is_dirty = false;
        EquipBase row = EquipmentRules.RowOf((EquipItem)_target.data);
        _tips.SetActive(true);
        UINodeHelper.SetText(_tips, "Text", ColorDefs.GetQualityColor2(row.quality, row.title));
        _tips.rt.AnchoredPosition = SomeUtils.GetTargetXdCenterPos(_target, _tips.parent, BubbleOffset);
        StartTask("OpenBoxsPanel", _DelayTime());
    }

    private void OpenSelected()
    {
        // OpenNext reads the first record, so it must not get an empty list.
        if (!_equips_tgp.HasSelection())
            return;

        // Copies, or a request that is refused would leave a wrong count in the bag.
        open_itms = _equips_tgp.GetSelectedDataList<EquipItem>().ConvertAll(EquipModel.CopyOf);
        // Of a kind with 50 boxes this leaves 30 pending; a kind with 20 or fewer leaves the list.
        BoxBatches.OpenNext(open_itms);
        PlayHide();
    }

    private IEnumerator _DelayTime()
    {
        yield return BubbleMs;
        _tips.SetActive(false);
    }
}
