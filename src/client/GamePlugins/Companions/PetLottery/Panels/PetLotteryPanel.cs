/*
 * Runs the summon screen from the lottery model, which supplies the count, the chests and the
 * lotteries. Drawing goes down in steps: UpdateUI refills the tabs, draws the chest and calls
 * UpdateDetail for the chosen tab, which ends in UpdateCost. A tab change enters at UpdateDetail
 * and a package change at UpdateCost, so those two check for themselves that the panel is shown
 * and a tab is selected. Summon and OpenChest change no counts here; they send requests, and the
 * screen is redrawn on LotteryInfoChangeEvent.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The summoning stone: a tab for each lottery, one or ten summons and their cost, and the count chest.</summary>
public class PetLotteryPanel : MyPanel
{
    private const string ChestShake = "chest_shake";

    /// <summary>A summon was asked for and has not been answered.</summary>
    private bool _block;

    public PetLotteryPanel() : base("pet_summon/pet_summon_panel")
    {
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        Model.LotteryInfoChangeEvent.AddLisenter(UpdateUI);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateCost);
    }

    private static PetLotteryModel Model => PluginMM.pet_lottery.model;

    private PetActLottery Selected => FindChild("pet_selection").ToggleGroup.GetSelectedData<PetActLottery>();

    protected override void OnInit() => AddLogic<MoneyBar>("top/money_bar");

    protected override void OnShow()
    {
        Model.HideRedFlag();
        // The answer comes later, so UpdateUI first draws from the info already held, or leaves
        // early when there is none.
        Model.SendGetInfo();
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Comes before the has_show check, so that a change arriving while the panel is hidden
        // still frees the summon buttons.
        _block = false;
        if (!has_show || Model.GetLotteryInfo() is not { } info)
            return;

        UINode tabs = FindChild("pet_selection");
        // Read before the list is refilled and selected again after it, so that the player's tab
        // is kept; an index below 0 becomes the first tab.
        int selected = Math.Max(tabs.ToggleGroup.GetSelectedIndex(), 0);
        tabs.list.UpdateItems(Model.GetActLotterys(), SetTab);
        tabs.ToggleGroup.SelectItemByIndex(selected);
        UpdateChest(info);
        UpdateDetail();
    }

    private static void SetTab(UINode node, PetActLottery lottery) => UINodeHelper.SetSprite(node, "bg", "summon/" + lottery.small_icon);

    // Past the last chest there is nothing to count toward; the summons go on all the same.
    private void UpdateChest(M2C_PET_LOTTERY_GET_INFO info)
    {
        PetLotteryCntRewardBase chest = Model.GetCurReward();
        SetActive("progress", chest != null);
        if (chest == null)
            return;

        SetText("progress/title/text", info.cur_cnt + "/" + chest.need_cnt);
        // The cast keeps the fraction: 30 of 50 fills 0.6, where whole-number division would give
        // 0.
        FindChild<ClipSlider>("progress/img").Value = (float)info.cur_cnt / chest.need_cnt;
        SetSprite("progress/icon_chest/icon", "summon/" + chest.res_id);
        ClipPlayer shake = FindChild("progress/icon_chest/icon").GetComponent<ClipPlayer>();
        if (info.cur_cnt >= chest.need_cnt)
            shake?.Play(ChestShake);
        else
            shake?.Stop();
    }

    public void UpdateDetail()
    {
        if (!has_show || Selected is not { } lottery)
            return;

        SetActive("times", lottery.etime > 0);
        if (lottery.etime > 0)
            SetText("times/text", Lang.GetString("pet_lottery_sy", SomeUtils.FormatExpireTime6(lottery.etime)));
        SetImage("right_info", lottery.icon + "_bg");
        SetImage("right_info/tap_s", lottery.icon);
        UpdateCost();
    }

    public void UpdateCost()
    {
        if (!has_show || Selected is not { } lottery)
            return;
        SetCost(FindChild("btn_summon1/price1"), 1, lottery);
        SetCost(FindChild("btn_summon10/price2"), 10, lottery);
    }

    private void SetCost(UINode node, int count, PetActLottery lottery)
    {
        int item = Model.GetLotteryEquipId(lottery.id);
        // Hides both summon items before showing the one this lottery takes, so that a change of
        // tab does not leave the other standing.
        SetActive("top/money_bar/" + PetDefs.PET_LOTTERY_EQUIP_ID, false);
        SetActive("top/money_bar/" + PetDefs.PET_LOTTERY_EQUIP_ID2, false);
        SetActive("top/money_bar/" + item, true);
        node.SetText(SomeUtils.GetEquipIconRichTxt(item) + "\n" + PetLotteryRules.GetCost(count));
    }

    protected override void OnChanged(string id)
    {
        if (id == "pet_selection")
            UpdateDetail();
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_summon1": Summon(1); break;
            case "btn_summon10": Summon(10); break;
            case "btn_tips": UIManager.ShowPanel<PetLotterySetPanel>(); break;
            case "icon_chest": OpenChest(); break;
            case "btn_ship": PluginMM.shop.ShowMainPanel(ShopType.HuaLing, 0); break;
        }
    }

    private void Summon(int count)
    {
        if (_block || Selected is not { } lottery)
            return;

        int item = Model.GetLotteryEquipId(lottery.id);
        int have = PluginMM.equip.model.GetEquipNumByTableId(item);
        int need = PetLotteryRules.GetCost(count);
        if (have >= need)
        {
            PluginMM.autoPlay.StopGamePlay();
            Model.SendLottery(lottery.id, count, 0);
            // Holds back further taps until UpdateUI clears it, on the next lottery change or
            // showing.
            _block = true;
            return;
        }

        // This item cannot be made up with gold here, so a shortage ends in a tip instead of the
        // purchase question.
        if (item == PetDefs.PET_LOTTERY_EQUIP_ID2)
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_djbz"));
            return;
        }

        // Gold covers only the missing items: needing 10, holding 7, at a price of 100 each, the
        // question names 300, and agreeing sends that sum with the request.
        int gold = DB.EquipBase[item].price_gold * (need - have);
        SimpleAlert.ShowYesNo(Lang.GetString("pet_lottery_hf", EquipmentUtils.GetColorEquipTitle(item), gold), () =>
        {
            PluginMM.autoPlay.StopGamePlay();
            Model.SendLottery(lottery.id, count, gold);
        }, null);
    }

    private void OpenChest()
    {
        if (Model.GetLotteryInfo() is not { } info || Model.GetCurReward() is not { } chest)
            return;
        // Below the target, say at 20 of 50, a tap lists the chests; from 50 on it asks for the
        // reward.
        if (info.cur_cnt < chest.need_cnt)
            UIManager.ShowPanel<PetLotteryBoxPanel>();
        else
            Model.SendFetReward();
    }

    protected override void OnRedFlag(UINode node)
    {
        // Only the chest's flag follows the model; other flags are left as they are.
        if (node.parent.name == "icon_chest")
            node.SetActive(Model.HasReward());
    }
}
