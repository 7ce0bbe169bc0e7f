/*
 * Shows the arena fight records, which are fetched anew on each show because the model does not
 * keep them. The reply reaches OnGetLogs through GetLogsEvent, and SetLogItem draws each row with
 * the head, cost and capacity helpers of TiantiEnemiesPanel. Clicks work on the keys that
 * SetLogItem stored in the row's nodes.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The player's past arena fights, newest first.</summary>
public class TiantiFightRecordPanel : MyPanel
{
    public TiantiFightRecordPanel() : base("high_ladder_war/high_ladder_pk_record")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        Model.GetLogsEvent.AddLisenter(OnGetLogs);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateCnts);
    }

    private static TiantiModel Model => PluginMM.tianti.model;

    protected override void OnInit()
    {
        SetText("value_info/Text", "");
        SetActive("no_info", true);
    }

    protected override void OnShow() => Model.RequestGetLog();

    private void OnGetLogs(List<TiantiPKLogView> logs)
    {
        // Records that arrive while the panel is hidden are dropped; the next show requests them
        // again.
        if (!has_show)
            return;
        UpdateCnts();
        // This reverses in place. RecvGetLogs passes a copy, so the server message keeps its
        // order, but another listener of the same event would share the reversed list.
        logs.Reverse();
        FindChild<List>("scroll_rect/content").UpdateItems(logs, SetLogItem);
    }

    private void UpdateCnts()
    {
        if (has_show)
            SetText("value_info/Text", TiantiModel.Tickets.ToString());
    }

    public static void SetLogItem(UINode go, TiantiPKLogView ch)
    {
        // A record without opponent data still gets its row, drawn from an empty view with level
        // 0, instead of failing on null.
        TiantiChView other = ch.other_ch_view ?? new TiantiChView();
        UINodeHelper.SetData(go, "head/bg", other.gcid);
        UINodeHelper.SetData(go, "btn_free", other.unique_key);
        // The two conditions are exact opposites, so one badge shows for any value: 1 or more is a
        // win, 0 or less a loss.
        UINodeHelper.SetActive(go, "win", ch.is_win >= 1);
        UINodeHelper.SetActive(go, "lose", ch.is_win < 1);
        UINodeHelper.SetText(go, "level/Text", other.level.ToString());
        TiantiEnemiesPanel.SetHead(go, other.social_picture);
        UINodeHelper.SetSprite(go, "head/icon_job", SomeUtils.GetCareerStr(other.career));
        UINodeHelper.SetText(go, "player_name", PlayerText.Plain(other.nick));
        // The capacity is cut, not rounded: 12999 shows as 12K.
        UINodeHelper.SetText(go, "gang_name", Lang.GetString("tianti_zl") + TiantiEnemiesPanel.FormatFight(other.fight_capacity));
        UINodeHelper.SetText(go, "score/text", ScoreChange(ch.add_score));
        UINodeHelper.SetText(go, "btn_free/Text", TiantiEnemiesPanel.FightCost());
        UINodeHelper.SetText(go, "time", SomeUtils.FormatTimeBefore(ch.ctime));
        // Records offer no return match.
        UINodeHelper.SetActive(go, "btn_free", false);
    }

    /// <summary>A score change in colour: a loss in red as it is, anything else green with a plus sign.</summary>
    public static string ScoreChange(int add_score) =>
        add_score < 0 ? SomeUtils.AddColor(add_score.ToString(), "red1") : SomeUtils.AddColor("+" + add_score, "green1");

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_free" when cur_event_data.sender.data is long key:
                Model.SendPk(key);
                break;
            // The opponent's gcid goes as the menu's key, and the gcid itself as 0: that is what the server takes.
            case "bg" when cur_event_data.sender.data is long gcid:
                PluginMM.chat.ShowMenuPanel(gcid, "", 0);
                break;
            case "value_info":
                Model.RequestBuyTicket(0, 0);
                break;
        }
    }
}
