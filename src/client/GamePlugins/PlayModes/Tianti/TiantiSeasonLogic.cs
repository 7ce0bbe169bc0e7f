/*
 * Draws the season-end rewards for the base class, which picks the table rows, finds the one
 * covering the player and draws the player's rank. The score panel builds its reward lists through
 * Rewards as well.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The season-end reward tab: what each range of ranks receives when the season closes.</summary>
public sealed class TiantiSeasonLogic : TiantiRankTabLogic
{
    protected override int SortId => TianTiDefs.REWARD_SORT_TOPLIST;

    protected override void SetRow(UINode item, TianTiRewardBase row)
    {
        TiantiNormalLogic.SetRange(item, row);
        item.FindChild<List>("item_group").UpdateItems(Rewards(row), EquipUtils.SetEquipItemNoType);
    }

    protected override void SetOwnRow(UINode mine, ChTianTi record, TianTiRewardBase row) =>
        mine.FindChild<List>("item_group").UpdateItems(Rewards(row), EquipUtils.SetEquipItemNoType);

    /// <summary>
    /// A null row, as for a rank no range covers, gives an empty list.
    /// </summary>
    public static List<EquipItem> Rewards(TianTiRewardBase row) => row?.reward_equips is { } pairs ? SomeUtils.FormatEquipItems(pairs) : [];
}
