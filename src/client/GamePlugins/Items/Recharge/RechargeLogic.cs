using entity;
using fast_ui;
using mygui;

/// <summary>The top-up view: a slot for each top-up offer, with the gold it gives and its first-purchase bonus.</summary>
public sealed class RechargeLogic : UILogic
{
    public const int Slots = 6;

    private static RechargeModel Recharges => PluginMM.recharge.model;

    /// <summary>The label over an offer: the first-purchase bonus until it is used, then the repeat bonus if there is one.</summary>
    public static string GetBonusLabel(RechargeShopItemBase item, bool is_bought)
    {
        bool has_first_bonus = item.first_got_gold >= 1 || item.first_got_game_gold >= 1;
        if (!is_bought && has_first_bonus)
            return item.first_got_gold_intro ?? "";
        if ((is_bought && item.extra_got_gold > 0) || (item.first_got_gold == 0 && item.first_got_game_gold == 0))
            return item.extra_got_gold_intro ?? "";
        return "";
    }

    protected override void OnInit() => Recharges.RechargeShopItemsChangeEvent.AddLisenter(UpdateUI);

    protected override void OnShow()
    {
        Recharges.RequestRechargeShopItems(RechargeDefs.RECHARGE_SORT_ID_NORMAL);
        UpdateUI();
    }

    /// <summary>Binds the offers there are; a slot without one is hidden.</summary>
    public void UpdateUI()
    {
        if (!has_show || Recharges.recharge_shop_items is not { } offers)
            return;

        for (int slot = 1; slot <= Slots; slot++)
        {
            UINode node = FindChild("content/item" + slot);
            RechargeShopItemBase offer = offers.ElementAtOrDefault(slot - 1);
            node.SetActive(offer != null);
            if (offer != null)
                SetRechargeItem(node, offer);
        }
    }

    private static void SetRechargeItem(UINode node, RechargeShopItemBase item)
    {
        UINodeHelper.SetActive(node, "title", false);
        string label = GetBonusLabel(item, Recharges.IsShopItemRecharged(item.id));
        UINodeHelper.SetText(node, "icon_biaoqian/Text", label);
        UINodeHelper.SetActive(node, "icon_biaoqian", label != "");
        UINodeHelper.SetText(node, "text_bg/Text", "#572" + item.got_gold);
        UINodeHelper.SetText(node, "btn_Recharge/price", item.amount_intro);
        if (!string.IsNullOrEmpty(item.icon))
            UINodeHelper.SetTexture(node, "icon_rechagre", item.icon);
        node.data = item;
        UINodeHelper.SetData(node, "btn_Recharge", item);
    }

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.FindData<RechargeShopItemBase>(3) is { } item)
            PluginMM.recharge.Recharge(item);
    }
}
