using entity;
using fast_ui;
using mygui;

/// <summary>One pack in detail: its items, its value and the purchases left when it opened, with a buy button.</summary>
public sealed class RechargeBuyPanel : MyPanel
{
    /// <summary>A top-up offer, or an activity item that sells one.</summary>
    public object _recharge_itm;

    public RechargeBuyPanel() : base("shop/shop_gift_buy_tips")
    {
        _depth = PanelDepth.Normal;
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_when_click_outside = true;
    }

    /// <summary>The offer shown, and its purchases left and allowed; 0 of 0 for an offer whose counter doesn't exist.</summary>
    public static (RechargeShopItemBase Row, int Left, int Max) Describe(object item) => item switch
    {
        RechargeShopItemBase offer when PluginMM.role.model.GetCounts2(offer.counter2_id) is { } counter => (offer, counter.leave_cnt, counter.max_cnt),
        RechargeShopItemBase offer => (offer, 0, 0),
        ChActivityItem act when DB.RechargeShopItemBase.HasKey(act.order_item_id) => (DB.RechargeShopItemBase[act.order_item_id], act.left_cnt, act.max_cnt),
        _ => (null, 0, 0),
    };

    protected override void OnShow() => UpdateUI();

    protected override void OnClick(string id)
    {
        if (id == "btn_buy")
            RechargeGiftLogic.BuyGiftItem(_recharge_itm);
        else if (cur_event_data.sender.data is EquipItem item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, false, 0);
    }

    private void UpdateUI()
    {
        (RechargeShopItemBase row, int left, int max) = Describe(_recharge_itm);
        if (row == null)
            return;

        SetImage("info1/icon", row.icon);
        SetText("info1/Text1", row.got_equips_intro);
        SetText("info1/Text2", Lang.GetString("recharge_total_jz") + "#572" + row.got_equips_value);
        SetText("bottom/Text3", Lang.GetString("recharge_limit_buy", left + "/" + max));
        SetText("btn_buy/Text", row.amount_intro);
        FindChild("info2/item_group").list.UpdateItems(SomeUtils.FormatEquipItems(row.got_equips_str_val), EquipUtils.SetEquipItemNoType);
    }
}
