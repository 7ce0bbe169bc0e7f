using entity;
using fast_ui;
using mygui;

/// <summary>The hourly rank reward tab: what each range of ranks earns an hour, and what the player has gathered.</summary>
public sealed class TiantiNormalLogic : TiantiRankTabLogic
{
    /// <summary>Ranges that end beyond this are shown as open ("from N on").</summary>
    private const int OpenRangeFrom = 10000;

    private const int MedalRanks = 3;

    protected override int SortId => TianTiDefs.REWARD_SORT_TOPRANK;

    protected override void SetOwnRow(UINode mine, ChTianTi record, TianTiRewardBase row)
    {
        EquipItem gathered = PvpItem(record.leiji_reawrd_num);
        EquipUtils.SetEquipItem(mine.FindChild("itembox1"), gathered);
        SetCellData(mine, gathered);
        UINodeHelper.SetText(mine, "Text1", row == null ? "" : row.per_hour_reward_num + "/H");
        UINodeHelper.SetActive(mine, "itembox2", false);
        UINodeHelper.SetActive(mine, "Text2", false);
        UINodeHelper.SetActive(mine, "btn_get", record.leiji_reawrd_num > 0);
    }

    protected override void SetRow(UINode item, TianTiRewardBase row)
    {
        SetRange(item, row);
        EquipItem pvp = PvpItem(0);
        EquipUtils.SetEquipItem(item.FindChild("itembox1"), pvp);
        SetCellData(item, pvp);
        UINodeHelper.SetText(item, "Text1", row.per_hour_reward_num + "/H");
        UINodeHelper.SetActive(item, "itembox2", false);
        UINodeHelper.SetActive(item, "Text2", false);
        UINodeHelper.SetActive(item, "btn_get", false);
    }

    private static EquipItem PvpItem(int count) => new() { equip_id = EquipDefs.EQUIP_ID_PVP, stack_num = count };

    // The cell and its picture both answer a tap with the item's tip.
    private static void SetCellData(UINode item, EquipItem equip)
    {
        UINodeHelper.SetData(item, "itembox1", equip);
        UINodeHelper.SetData(item, "itembox1/icon", equip);
    }

    /// <summary>A row's ranks: one rank as in the top list, a closed range as "from-to", an open one in words.</summary>
    public static void SetRange(UINode item, TianTiRewardBase row)
    {
        if (row.srank == row.erank)
        {
            SetRank(item, row.srank);
            return;
        }
        UINodeHelper.SetActive(item, "icon_ranking", false);
        UINodeHelper.SetActive(item, "Text_ranking", true);
        UINodeHelper.SetText(item, "Text_ranking", row.erank <= OpenRangeFrom
            ? row.srank + "-" + row.erank
            : ValueText.Format(Lang.GetString("tianti_yh"), row.srank));
    }

    public static void SetRank(UINode item, int rank)
    {
        bool medal = rank is >= 1 and <= MedalRanks;
        UINodeHelper.SetActive(item, "icon_ranking", medal);
        UINodeHelper.SetActive(item, "Text_ranking", !medal);
        if (medal)
        {
            UINodeHelper.SetSprite(item, "icon_ranking", "high_ladder/icon_" + rank);
            UINodeHelper.SetText(item, "icon_ranking/text", rank.ToString());
        }
        else
        {
            UINodeHelper.SetText(item, "Text_ranking", rank.ToString());
        }
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_get")
            Model.RequestFetchRankReward();
        base.OnClick(id);
    }
}
