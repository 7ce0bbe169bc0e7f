/*
 * Shows the stronger model's last answer and asks for a new one on each opening. The answer raises
 * GetInfoEvent, which runs UpdateUI again. Each row's button carries its table row, from which
 * OnClick takes the action that PlayControl.DoAction runs.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The rating of the character's power, in total and by area, with a way into each area's feature.</summary>
public class StrongerPanel : MyPanel
{
    public StrongerPanel() : base("strong/strong_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        // Added once per panel object and not on each showing, so the event can also arrive while
        // the panel is hidden.
        Model.GetInfoEvent.AddLisenter(UpdateUI);
    }

    private static StrongerModel Model => PluginMM.stronger.model;

    protected override void OnInit() => AddLogic<MoneyBar>("top/money_bar");

    protected override void OnShow()
    {
        // The answer comes later; until then the call below draws the previous one, if there is
        // any.
        Model.RequestGetInfo();
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Skips the drawing while hidden or before the first answer; OnShow catches up on whatever
        // was missed.
        if (!has_show || Model.info?.total_fc_item is not { } total)
            return;

        SetText("power_info/my_power/num", total.now_fc.ToString());
        SetText("power_info/recommend_power/text", ValueText.Format(Lang.GetString("stronger_tzzl"), PluginMM.role.model.role.level));
        SetText("power_info/recommend_power/num", total.tuijian_fc.ToString());
        SetSprite("power_info/icon", Model.GetFcPj());
        // An area that the table doesn't know can't lead anywhere, so it isn't listed.
        List<IntensifyRemindItem> items = [.. Model.GetItems().Where(item => StrongerModel.Row(item.intensify_base_id) != null)];
        FindChild<List>("scroll_rect_info/content").UpdateItems(items, SetItem);
    }

    private static void SetItem(UINode node, IntensifyRemindItem item)
    {
        // Not null here, because UpdateUI has already dropped the items without a row.
        IntensifyRemindBase row = StrongerModel.Row(item.intensify_base_id);
        UINodeHelper.SetSprite(node, "icon_type", "strong/" + row.pic_id);
        UINodeHelper.SetText(node, "title", row.title);
        UINodeHelper.SetText(node, "text", PluginMM.stronger.model.GetItemPj(item));
        float rate = (float)item.now_fc / item.tuijian_fc;
        // A power of 750 against 1000 fills 0.75 and 1200 fills the whole bar; 0 against 0 gives
        // NaN and shows empty.
        node.FindChild<ClipSlider>("progress_bar_blue/img").SetValues(0, float.IsNaN(rate) ? 0 : Math.Clamp(rate, 0, 1));
        UINodeHelper.SetData(node, "btn_get", row);
    }

    protected override void OnClick(string id)
    {
        // The array has exactly one number, so actions that need an argument run even when the
        // parameter is 0.
        if (id == "btn_get" && cur_event_data.sender.data is IntensifyRemindBase row)
            PluginMM.play.DoAction(row.action_type, [row.action_param]);
    }
}
