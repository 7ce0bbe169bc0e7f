/*
 * Lets the player pick one reward from a box's preview list and a number of boxes, then sends both
 * in one request. SetInfo must come before the panel shows, because OnShow calls UpdateInfo, which
 * reads the box. The choice is held as a record but sent as its place in the list.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Opens boxes that hold a choice: which reward, and how many boxes.</summary>
public class NewEquipBoxPanel : MyPanel
{
    private EquipItem _itm;
    private fast_ui.List _reward_lt;
    private NumberInput _num_input;
    private EquipItem _sel_itm;
    private List<EquipItem> _itms;

    public NewEquipBoxPanel() : base("common_ui2/common_item_select") => _depth = PanelDepth.Normal;

    private ToggleGroup Choice => FindChild("input_bar").ToggleGroup;

    public void SetInfo(EquipItem itm) => _itm = itm;

    public void UpdateInfo()
    {
        if (!has_show)
            return;

        // The rewards are numbered from 1 in order_by, overwriting what it held. That number is
        // what the request sends, and what finds the choice again after a refresh.
        _itms = SomeUtils.FormatEquipItems(DB.EquipBase[_itm.equip_id].preview_equip_ids);
        for (int i = 0; i < _itms.Count; i++)
            _itms[i].order_by = i + 1;
        _reward_lt.UpdateItems(_itms, EquipUtils.SetEquipItem);

        _num_input.ClickStep = _num_input.RepeatStep = _num_input.MinValue = 1;
        _num_input.MaxValue = _itm.stack_num;
        _num_input.Value = 1;

        // Carries the choice over by place: order_by 3 takes index 2, and no earlier choice takes
        // the first reward. A place past the end gives null, and "btn_ok" then does nothing.
        _sel_itm = _itms.ElementAtOrDefault((_sel_itm?.order_by ?? 1) - 1);
        Choice.SelectItemByData(_sel_itm);
    }

    protected override void OnInit()
    {
        _reward_lt = FindChild("input_bar").list;
        _num_input = FindChild<NumberInput>("input_bar2");
    }

    protected override void OnShow()
    {
        Choice._allow_multi = false;
        // Otherwise the place chosen for the previous box would carry over to this one.
        _sel_itm = null;
        UpdateInfo();
    }

    protected override void OnChanged(string id)
    {
        if (id == "input_bar")
            _sel_itm = Choice.GetSelectedData<EquipItem>();
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_ok" when _sel_itm != null:
                PluginMM.equip.model.RequestOpenSelectBox(_itm, _sel_itm.order_by, _num_input.Value);
                PlayHide();
                break;
            case "btn_min":
                _num_input.Value = 1;
                break;
            case "btn_max":
                _num_input.Value = _itm.stack_num;
                break;
            case "btn_no":
                PlayHide();
                break;
        }
    }

    protected override void OnHold(string id, bool is_start)
    {
        if (is_start)
            SomeUtils.ShowEquipTip(cur_event_data.sender.data);
    }
}
