/*
 * Lets the player tick items and passes the ticked ones to the result panel, which sends the
 * requests; nothing is sent from here. Tapping an item also shows a bubble with its title, in
 * three steps: OnClick remembers the node and the time, OnPostLayout fills and places the bubble,
 * and OnUpdate hides it later.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Picks which of the bag's unidentified items to identify; all start picked.</summary>
public class EquipIdentifyPanel : MyPanel
{
    private const int BubbleOffset = 60;
    private const int CheckMs = 1000;
    private const float BubbleSeconds = 2;

    /// <summary>The bag's records to offer, set by the opener.</summary>
    public List<EquipItem> equips;

    /// <summary>
    /// Remembers the last bulk choice only; ticking single items does not change it.
    /// </summary>
    private bool _select_all;
    private float _last_time;
    private ToggleGroup _group;
    private UINode _tips;
    private UINode _target;

    public EquipIdentifyPanel() : base("bag/jianding_tips")
    {
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
    }

    protected override void OnInit()
    {
        // Allowing an empty choice lets the button untick everything, which is why Identify has to
        // handle zero picked items.
        _group = FindChild<ToggleGroup>("scroll_rect_item/content");
        (_group._allow_multi, _group._allow_empty) = (true, true);
        _tips = FindChild("tips_name");
        _tips.SetActive(false);
    }

    protected override void OnShow()
    {
        FindChild("scroll_rect_item/content").list.UpdateItems(equips ?? [], EquipUtils.SetEquipItem2);
        SelectAll();
    }

    protected override void OnUpdate()
    {
        // Checked once a second, so the bubble outlives its two seconds a little: after a tap at
        // 10.0, a check at 11.9 keeps it and the one at 12.9 hides it.
        if (TimeUtils.CheckFreq("EquipIdentifyPanel", CheckMs) && AppTime.time - _last_time > BubbleSeconds)
            _tips.SetActive(false);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_select_all")
        {
            SelectAll();
        }
        else if (id == "btn_jianding")
        {
            Identify();
        }
        else if (id.Contains("Item") && cur_event_data.sender.data is EquipItem)
        {
            _target = cur_event_data.sender;
            _last_time = AppTime.time;
        }
    }

    protected override void OnPostLayout()
    {
        if (_target == null)
            return;

        _tips.SetActive(true);
        UINodeHelper.SetText(_tips, "Text", EquipmentUtils.GetColorEquipTitle((EquipItem)_target.data));
        _tips.rt.AnchoredPosition = SomeUtils.GetTargetXdCenterPos(_target, _tips.parent, BubbleOffset);
        // Clearing the target makes the placing run once per tap instead of after each layout.
        _target = null;
    }

    private void SelectAll()
    {
        _select_all = !_select_all;
        _group.SelectAll(_select_all);
        SetText("btn_select_all/Text", Lang.GetString(_select_all ? "equipment_qbqx" : "equipment_qbxz"));
    }

    private void Identify()
    {
        List<EquipItem> picked = _group.GetSelectedDataList<EquipItem>();
        if (picked.Count == 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_qx"));
            return;
        }

        PluginMM.equipment.ShowIdentifyResultPanel(picked);
        PlayHide();
    }
}
