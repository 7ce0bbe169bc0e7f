using entity;

/// <summary>The summon lottery: the lotteries on offer, the count chest, automatic splitting and the pets of the last summon.</summary>
public class PetLotteryModel : Model
{
    /// <summary>The standard summon, which the server never lists.</summary>
    private static readonly PetActLottery Standard = new() { id = 0, sort_id = 0, etime = 0, icon = "bg_summon1", small_icon = "tap_01" };

    /// <summary>Null until the first answer.</summary>
    public M2C_PET_LOTTERY_GET_INFO _lottery_info;

    public readonly MyEvent LotteryInfoChangeEvent = new();

    /// <summary>The last summon's pets, in the server's order: only their kinds and qualities.</summary>
    public SimpleChPet[] results;

    /// <summary>The HUD's red dot may show; opening the summon goes some way to clearing it.</summary>
    public bool _red_flag = true;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart() => _red_flag = true;

    public M2C_PET_LOTTERY_GET_INFO GetLotteryInfo() => _lottery_info;

    public List<PetActLottery> GetActLotterys() => [Standard, .. _lottery_info?.act_lotterys ?? []];

    public PetActLottery GetPetLottery(int id) => GetActLotterys().Find(lottery => lottery.id == id);

    /// <summary>The charm that a lottery spends: the element charm for element lotteries, 0 for no such lottery.</summary>
    public int GetLotteryEquipId(int id) => GetPetLottery(id) switch
    {
        null => 0,
        { sort_id: PetDefs.PET_LOTTERY_SORT_ID_YUANSU } => PetDefs.PET_LOTTERY_EQUIP_ID2,
        _ => PetDefs.PET_LOTTERY_EQUIP_ID,
    };

    public int GetLotteryCnt() => _lottery_info?.cur_cnt ?? 0;

    public bool IsAutoSplit() => _lottery_info is { is_auto_split: > 0 };

    /// <summary>The current count chest, or none after the last.</summary>
    public PetLotteryCntRewardBase GetCurReward() =>
        _lottery_info != null && DB.PetLotteryCntRewardBase.HasKey(_lottery_info.cur_reward_id)
            ? DB.PetLotteryCntRewardBase[_lottery_info.cur_reward_id]
            : null;

    public bool HasReward() => GetCurReward() is { } chest && _lottery_info.cur_cnt >= chest.need_cnt;

    /// <summary>Only the standard charm counts, whatever lottery is chosen.</summary>
    public bool CanLottery() =>
        PluginMM.equip.model.GetEquipNumByTableId(PetDefs.PET_LOTTERY_EQUIP_ID) >= PetDefs.PET_LOTTERY_EQUIP_NUM;

    public void HideRedFlag()
    {
        if (CanLottery())
            _red_flag = false;
    }

    public bool HasLotteryRed() => CanLottery() && _red_flag;

    public void SendGetInfo() => PluginApp.network.SendProto(new C2M_PET_LOTTERY_GET_INFO());

    public void SendSet(int is_auto_split) => PluginApp.network.SendProto(new C2M_PET_LOTTERY_SET { is_auto_split = is_auto_split });

    public void SendFetReward() => PluginApp.network.SendProto(new C2M_PET_LOTTERY_FET_REWARD());

    public void SendLottery(int id, int cnt, int gold) => PluginApp.network.SendProto(new C2M_PET_LOTTERY_LOTTERY { id = id, cnt = cnt, gold = gold });

    public void RecvGetInfo(M2C_PET_LOTTERY_GET_INFO data)
    {
        _lottery_info = data;
        LotteryInfoChangeEvent.Invoke();
    }

    public void RecvSet(M2C_PET_LOTTERY_SET data)
    {
        PluginMM.pet.model.is_auto_split = data.is_auto_split > 0;
        if (_lottery_info == null)
            return;
        _lottery_info.is_auto_split = data.is_auto_split;
        LotteryInfoChangeEvent.Invoke();
    }

    public void RecvReward(M2C_PET_LOTTERY_PET_REWARD data)
    {
        if (_lottery_info == null)
            return;
        (_lottery_info.cur_cnt, _lottery_info.cur_reward_id) = (data.cur_cnt, data.cur_reward_id);
        LotteryInfoChangeEvent.Invoke();
    }

    public void RecvLottery(M2C_PET_LOTTERY_LOTTERY data)
    {
        if (_lottery_info != null)
            _lottery_info.cur_cnt = data.cur_cnt;
        LotteryInfoChangeEvent.Invoke();

        int[] kinds = data.pet_ids ?? [];
        results = [.. kinds.Select((pet_id, i) => new SimpleChPet { pet_id = pet_id, quality = data.qualitys?.ElementAtOrDefault(i) ?? 0 })];
        PluginMM.pet_lottery.ShowLotteryShowPanel();
    }
}
