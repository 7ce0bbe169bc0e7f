/*
 * Asks how many times to run one exchange and sends the request. OnShow works out from the bag how
 * many times every need can be met, keeps that in _max_num and offers it as the default in the
 * number input. Start checks _max_num again, multiplies each need by the chosen number and closes
 * the panel once the request is sent. DB.EquipExhBase must hold exchange_id; ShowExchangePanel
 * checks this before opening.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>How many times to exchange, as many as the bag allows.</summary>
public class ExChangeTipPanel : MyPanel
{
    public int exchange_id;

    /// <summary>
    /// A negative value means no need has been measured yet, so the first one sets the limit
    /// instead of being capped by it.
    /// </summary>
    private int _max_num = -1;

    public ExChangeTipPanel() : base("single/single_exchange_tips")
    {
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
        _depth = PanelDepth.Normal;
    }

    private IEnumerable<(int Id, int Count)> Needs => EquipmentRules.PairsOf(DB.EquipExhBase[exchange_id].need_equips);

    protected override void OnShow()
    {
        EquipExhBase row = DB.EquipExhBase[exchange_id];
        SetText("title/Text", row.title);

        List<object> args = [];
        foreach ((int id, int count) in Needs)
        {
            // Whole division, and the scarcest item decides: 10 owned at 3 each allows 3, 4 owned
            // at 2 each allows 2, so the limit becomes 2.
            int possible = PluginMM.equip.model.GetEquipNumByTableId(id) / count;
            _max_num = _max_num < 0 ? possible : Math.Min(_max_num, possible);
            // Each need adds two arguments, count then title, so the intro text addresses the
            // first need as {0} and {1} and the second as {2} and {3}.
            args.Add(count);
            args.Add(EquipmentUtils.GetColorEquipTitle(id));
        }

        SetText("info/title3", string.Format(row.intro, [.. args]));
        FindChild("info1").list.UpdateItems(Needs, DrawNeed);

        NumberInput input = FindChild<NumberInput>("info/input_bar");
        input.MinValue = 1;
        // The input never goes below 1, even when the bag allows no exchange; Start therefore
        // tests _max_num and not the input.
        input.MaxValue = Math.Max(1, _max_num);
        input.Value = Math.Max(1, _max_num);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_add" && cur_event_data.sender.data is int item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, true, 0);
        else if (id == "btn_start")
            Start();
    }

    // Each need shows its own owned count, in its own cell.
    private static void DrawNeed(UINode cell, (int Id, int Count) need)
    {
        EquipUtils.SetEquipItemNum(cell.FindChild("item"), new EquipItem { equip_id = need.Id, stack_num = need.Count });
        UINodeHelper.SetData(cell, "btn_add", need.Id);
        int owned = PluginMM.equip.model.GetEquipNumByTableId(need.Id);
        UINodeHelper.SetText(cell, "title3", string.Format(Lang.GetString("exchange_cy"), EquipmentUtils.GetColorEquipTitle(need.Id), owned));
    }

    private void Start()
    {
        if (_max_num < 1)
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_djbz"));
            return;
        }

        int times = FindChild<NumberInput>("info/input_bar").Value;
        Dictionary<int, int> consumed = [];
        foreach ((int id, int count) in Needs)
            consumed[id] = times * count;
        PluginMM.exchange.model.SendExchange(exchange_id, times, consumed);
        PlayHide();
    }
}
