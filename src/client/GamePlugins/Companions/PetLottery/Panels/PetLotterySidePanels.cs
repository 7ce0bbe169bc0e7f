/*
 * Holds two small side panels of the summon screen, which read the lottery model when shown. The
 * chest panel fills one row for each chest in the table and opens an item's tips when its cell is
 * clicked. The settings panel shows the automatic-split toggle and sends each change on through
 * the model, keeping no copy of its own.
 */
using entity;
using mygui;

/// <summary>Every count chest of the summon, with what it holds and how far the player has come.</summary>
public class PetLotteryBoxPanel : MyPanel
{
    public PetLotteryBoxPanel() : base("pet_summon/summon_reward_tips") => _bg_mode = BackgroundMode.SolidColor;

    protected override void OnShow() =>
        FindChild<fast_ui.List>("dec_scroll_rect/content").UpdateItems(DB.PetLotteryCntRewardBase.Values.OrderBy(row => row.id), SetChest);

    private static void SetChest(fast_ui.UINode node, PetLotteryCntRewardBase chest)
    {
        int count = PluginMM.pet_lottery.model.GetLotteryCnt();
        UINodeHelper.SetText(node, "text", Lang.GetString("pet_lottery_lc", chest.need_cnt, count, chest.need_cnt));
        // Each reward is a pair of item id and count: [1001, 5] becomes item 1001, stack 5. A
        // chest without rewards gives an empty list.
        List<EquipItem> rewards = [.. (chest.rewards ?? []).Cast<System.Collections.IList>()
            .Select(pair => new EquipItem { equip_id = Convert.ToInt32(pair[0]), stack_num = Convert.ToInt32(pair[1]) })];
        node.FindChild<fast_ui.List>("item_list").UpdateItems(rewards, EquipUtils.SetEquipItem);
    }

    protected override void OnClick(string id)
    {
        // The id only narrows the click to item cells; the item comes from the data found at the
        // clicked node, and without it nothing opens.
        if (id.Contains("Item") && cur_event_data.sender.FindData<EquipItem>() is { } item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item.equip_id);
    }
}

/// <summary>The summon's rules and its automatic-split setting.</summary>
public class PetLotterySetPanel : MyPanel
{
    public PetLotterySetPanel() : base("pet_summon/summon_tips") => _bg_mode = BackgroundMode.SolidColor;

    protected override void OnShow()
    {
        SetText("dec_scroll_rect/content/dec", Lang.GetString("pet_lottery_bz"));
        FindChild("bottom/toggle_item1").Set(PluginMM.pet_lottery.model.IsAutoSplit(), false);
    }

    protected override void OnChanged(string id)
    {
        if (id == "toggle_item1")
            PluginMM.pet_lottery.model.SendSet(FindChild("bottom/toggle_item1").is_on ? 1 : 0);
    }
}
