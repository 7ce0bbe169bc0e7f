using entity;
using fast_ui;
using mygui;

/// <summary>The season-end reward tab: what each range of ranks receives when the season closes.</summary>
public sealed class TiantiSeasonLogic : UILogic
{
    private static TiantiModel Model => PluginMM.tianti.model;

    protected override void Created()
    {
        base.Created();
        Model.TiantiInfoChangeEvent.AddLisenter(UpdateUI);
    }

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        if (!has_show)
            return;
        FindChild<List>("scroll_rect/content").UpdateItems(Model.GetRankRewards(TianTiDefs.REWARD_SORT_TOPLIST), SetRow);
        if (Model.info?.ch_tian_ti is not { } record)
            return;

        UINode mine = FindChild("my_ranking");
        TiantiNormalLogic.SetRank(mine, record.rank);
        TianTiRewardBase row = Model.GetRewardsByRank(record.rank, TianTiDefs.REWARD_SORT_TOPLIST);
        mine.FindChild<List>("item_group").UpdateItems(Rewards(row), EquipUtils.SetEquipItemNoType);
    }

    private static void SetRow(UINode item, TianTiRewardBase row)
    {
        TiantiNormalLogic.SetRange(item, row);
        item.FindChild<List>("item_group").UpdateItems(Rewards(row), EquipUtils.SetEquipItemNoType);
    }

    public static List<EquipItem> Rewards(TianTiRewardBase row) => row?.reward_equips is { } pairs ? SomeUtils.FormatEquipItems(pairs) : [];

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.data is EquipItem item)
            SomeUtils.ShowEquipTip(item);
    }
}
