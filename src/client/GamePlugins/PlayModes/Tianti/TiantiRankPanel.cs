using entity;
using fast_ui;
using mygui;

/// <summary>The arena's top list, with the player's own row below it.</summary>
public class TiantiRankPanel : MyPanel
{
    public TiantiRankPanel() : base("high_ladder_war/high_ladder_toplist")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        Model.GetRankEvent.AddLisenter(OnGetRank);
    }

    private static TiantiModel Model => PluginMM.tianti.model;

    protected override void OnInit() => SetActive("my_ranking", false);

    protected override void OnShow()
    {
        Model.RequestToplistGet();
        UpdateUI();
    }

    private void OnGetRank() => UpdateUI();

    public void UpdateUI()
    {
        if (!has_show || Model.rank_info is not { } list)
            return;
        ChTianTiTop[] tops = list.toplist ?? [];
        FindChild<List>("scroll_rect/content").UpdateItems(tops, SetScoreInfo);
        SetActive("my_ranking", true);
        SetScoreInfo(FindChild("my_ranking"), OwnRow(list));
    }

    /// <summary>
    /// The player's row, under the character's own gcid so that its head opens no menu. A listed entry's fight capacity is the one
    /// the ladder ranked by, so it replaces the character's.
    /// </summary>
    public static ChTianTiTop OwnRow(B2C_TIANTI_TOPLIST_GET list)
    {
        Character role = PluginMM.role.model.role;
        ChTianTiTop listed = Array.Find(list.toplist ?? [], row => row.gcid == role.gcid);
        return new ChTianTiTop
        {
            gcid = role.gcid,
            rank = list.myrank,
            score = list.myscore,
            rank_old = list.myrank_old,
            nick = role.nick,
            level = role.level,
            social_picture = role.social_picture,
            guild_title = role.ch_guild_info?.title ?? "",
            career = role.career,
            fight_capacity = listed?.fight_capacity ?? role.fight_capacity,
            kz_attrib_type = listed?.kz_attrib_type ?? 0,
        };
    }

    public static void SetScoreInfo(UINode item, ChTianTiTop info)
    {
        bool others = info.gcid != PluginMM.role.model.role.gcid;
        UINodeHelper.SetData(item, "head/bg", others ? info.gcid : null);
        TiantiNormalLogic.SetRank(item, info.rank);
        UINodeHelper.SetActive(item, "Text_ranking2", false);
        TiantiEnemiesPanel.SetHead(item, info.social_picture);
        UINodeHelper.SetText(item, "level/Text", info.level.ToString());
        UINodeHelper.SetActive(item, "head/icon_job", true);
        if (info.career > 0)
            UINodeHelper.SetSprite(item, "head/icon_job", SomeUtils.GetCareerStr(info.career));
        UINodeHelper.SetText(item, "player_name", PlayerText.Plain(info.nick));
        UINodeHelper.SetText(item, "gang_name", string.IsNullOrEmpty(info.guild_title) ? Lang.GetString("guild_no") : info.guild_title);
        UINodeHelper.SetText(item, "zhanli", ValueText.Format(Lang.GetString("equip_fight"), "<color=gold1>" + info.fight_capacity + "</color>"));
        TiantiEnemiesPanel.SetElement(item, info.kz_attrib_type);
        UINodeHelper.SetText(item, "score/text", info.score.ToString());
    }

    protected override void OnClick(string id)
    {
        // The gcid goes as the menu's key, and the gcid itself as 0: that is what the server takes.
        if (id == "bg" && cur_event_data.sender.data is long gcid)
            PluginMM.chat.ShowMenuPanel(gcid, "", 0);
    }
}
