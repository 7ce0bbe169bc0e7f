using entity;
using fast_ui;
using mygui;

/// <summary>What a confirmed top-up granted: gold, items, the first-purchase bonus and bound gold, in that order.</summary>
public sealed class RechargeResultPanel : MyPanel
{
    public M2C_RECHARGE_SUCCESS _data;

    public RechargeResultPanel() : base("common_ui2/common_reward_panel")
    {
        _depth = PanelDepth.Normal;
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
    }

    private const int BonusOrder = -1;

    /// <summary>The bonuses are marked by an order of -1.</summary>
    public static List<EquipItem> GetRewardItems(RechargeReward reward)
    {
        List<EquipItem> items = [];
        if (reward.got_gold > 0)
            items.Add(new EquipItem { equip_id = EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, stack_num = reward.got_gold });
        foreach (int[] pair in reward.got_equips ?? [])
        {
            if (pair is [int id, int count, ..])
                items.Add(new EquipItem { equip_id = id, stack_num = count });
        }

        if (reward.first_got_gold > 0)
            items.Add(new EquipItem { equip_id = EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, stack_num = reward.first_got_gold, order_by = BonusOrder });
        if (reward.got_game_gold > 0)
            items.Add(new EquipItem { equip_id = EquipDefs.VIRTUAL_EQUIP_ID_GOLD, stack_num = reward.got_game_gold, order_by = BonusOrder });
        return items;
    }

    protected override void OnShow()
    {
        SetActive("title_lose", false);
        SetText("title_win/Text", Lang.GetString("recharge_geted"));
        SetActive("info/tips", false);
        RechargeReward reward = _data?.reward ?? new RechargeReward();
        string bonus = GetFirstBonusIntro(reward);
        FindChild("info/item_list").list.UpdateItems(GetRewardItems(reward), (node, item) => SetRewardCell(node, item, bonus));
    }

    /// <summary>The offer's own words for the gold that its first purchase adds, as its label said before: "" when there is none.</summary>
    public static string GetFirstBonusIntro(RechargeReward reward)
    {
        if (reward.first_got_gold < 1 || !DB.RechargeShopItemBase.HasKey(reward.item_id))
            return "";
        RechargeShopItemBase offer = DB.RechargeShopItemBase[reward.item_id];
        return reward.first_got_gold == offer.first_got_gold ? offer.first_got_gold_intro ?? "" : "";
    }

    // The first purchase's bonus is a second cell of the same gold, which would read as the gold told twice: it says what it is.
    private static void SetRewardCell(UINode node, EquipItem item, string bonus)
    {
        EquipUtils.SetTitleEquipInfo1(node, item);
        bool is_first_bonus = item.order_by == BonusOrder && item.equip_id == EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD && bonus != "";
        UINodeHelper.SetText(node, "bonus", is_first_bonus ? bonus : "");
        UINodeHelper.SetActive(node, "bonus", is_first_bonus);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
            PlayHide();
        else if (cur_event_data.sender.FindData<EquipItem>(2) is { } item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, false, 0);
    }
}
