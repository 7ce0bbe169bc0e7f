using entity;
using fast_ui;
using mygui;

/// <summary>A tab of the rank rewards: the table's rows of one reward kind, and the player's own row below them.</summary>
public abstract class TiantiRankTabLogic : UILogic
{
    protected static TiantiModel Model => PluginMM.tianti.model;

    /// <summary>The reward kind of the tab's rows.</summary>
    protected abstract int SortId { get; }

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
        FindChild<List>("scroll_rect/content").UpdateItems(Model.GetRankRewards(SortId), SetRow);
        if (Model.info?.ch_tian_ti is not { } record)
            return;
        UINode mine = FindChild("my_ranking");
        TiantiNormalLogic.SetRank(mine, record.rank);
        SetOwnRow(mine, record, Model.GetRewardsByRank(record.rank, SortId));
    }

    protected abstract void SetRow(UINode item, TianTiRewardBase row);

    /// <summary>The player's row: its rank is drawn already; <paramref name="row"/> is null when no row covers it.</summary>
    protected abstract void SetOwnRow(UINode mine, ChTianTi record, TianTiRewardBase row);

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.data is EquipItem item)
            SomeUtils.ShowEquipTip(item);
    }
}
