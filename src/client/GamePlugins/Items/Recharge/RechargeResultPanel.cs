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
            items.Add(new EquipItem { equip_id = EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, stack_num = reward.first_got_gold, order_by = -1 });
        if (reward.got_game_gold > 0)
            items.Add(new EquipItem { equip_id = EquipDefs.VIRTUAL_EQUIP_ID_GOLD, stack_num = reward.got_game_gold, order_by = -1 });
        return items;
    }

    protected override void OnShow()
    {
        SetActive("title_lose", false);
        SetText("title_win/Text", Lang.GetString("recharge_geted"));
        SetActive("info/tips", false);
        FindChild("info/item_list").list.UpdateItems(GetRewardItems(_data?.reward ?? new RechargeReward()), EquipUtils.SetTitleEquipInfo1);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
            PlayHide();
        else if (cur_event_data.sender.FindData<EquipItem>(2) is { } item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, false, 0);
    }
}
