using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>The summon: one or ten pets for summon charms, a count chest that fills with every summon, and automatic splitting.</summary>
public sealed class PetLotteryFeature : Feature
{
    private const int ElementLottery = 1;
    private const int ElementLotteryDays = 7;

    public bool IsAutoSplit(Player player) => Summons(player).AutoSplit;

    [Handler]
    private void GetInfo(Player player, C2M_PET_LOTTERY_GET_INFO? request)
    {
        Summoned summons = Summons(player);
        player.Send(new M2C_PET_LOTTERY_GET_INFO
        {
            cur_cnt = summons.Count, cur_reward_id = summons.RewardId, is_auto_split = summons.AutoSplit ? 1 : 0,
            act_lotterys =
            [
                new PetActLottery
                {
                    id = ElementLottery, sort_id = PetDefs.PET_LOTTERY_SORT_ID_YUANSU, icon = "bg_summon2", small_icon = "tap_02",
                    etime = World.Clock.NowSeconds + ElementLotteryDays * TimeUtils.SecondsPerDay, title = "Call of the Elements",
                },
            ],
        });
    }

    [Handler]
    private void Set(Player player, C2M_PET_LOTTERY_SET request)
    {
        Summons(player).AutoSplit = request.is_auto_split > 0;
        player.Send(new M2C_PET_LOTTERY_SET { is_auto_split = request.is_auto_split > 0 ? 1 : 0 });
    }

    [Handler]
    private void OpenChest(Player player, C2M_PET_LOTTERY_FET_REWARD request)
    {
        Summoned summons = Summons(player);
        if (!DB.PetLotteryCntRewardBase.HasKey(summons.RewardId) || summons.Count < DB.PetLotteryCntRewardBase[summons.RewardId].need_cnt)
            throw new Refusal(CompanionErrors.ChestNotDue);

        PetLotteryCntRewardBase chest = DB.PetLotteryCntRewardBase[summons.RewardId];
        foreach (System.Collections.IList pair in chest.rewards ?? [])
            Get<BagFeature>().Give(player, Convert.ToInt32(pair[0]), Convert.ToInt64(pair[1]));

        // After the last chest the count goes on against a chest that isn't there.
        summons.Count -= chest.need_cnt;
        summons.RewardId++;
        player.Send(new M2C_PET_LOTTERY_PET_REWARD { cur_cnt = summons.Count, cur_reward_id = summons.RewardId });
    }

    [Handler]
    private void Draw(Player player, C2M_PET_LOTTERY_LOTTERY request)
    {
        try
        {
            Pay(player, request);
        }
        catch (Refusal)
        {
            // The client blocks its buttons until the next summon info.
            GetInfo(player, null);
            throw;
        }

        Summoned summons = Summons(player);

        // The guide that follows a character's first summon puts its pet into the team's one open slot, a fight slot, where a
        // normal pet may not go: so that first pet is one that fights.
        List<int> kinds = [.. Enumerable.Range(0, request.cnt).Select(draw => Pick(request.id, fighter: draw == 0 && !summons.HasSummoned))];
        summons.HasSummoned = true;
        summons.Count += request.cnt;
        foreach (int kind in kinds)
        {
            if (summons.AutoSplit && PetRules.IsNormal(DB.PetBase[kind].quality))
                Get<BagFeature>().Give(player, DB.PetBase[kind].split_equips_val);
            else
                Get<PetFeature>().Add(player, kind);
        }

        player.Send(new M2C_PET_LOTTERY_LOTTERY
        {
            id = request.id, cur_cnt = summons.Count, pet_ids = [.. kinds], qualitys = [.. kinds.Select(kind => DB.PetBase[kind].quality)],
        });
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_PET_LOTTERY, 0, request.cnt);
    }

    private void Pay(Player player, C2M_PET_LOTTERY_LOTTERY request)
    {
        if (request.cnt is not (1 or 10) || request.id is not (0 or ElementLottery))
            throw new Refusal(CompanionErrors.WrongPrice);

        int charm = request.id == ElementLottery ? PetDefs.PET_LOTTERY_EQUIP_ID2 : PetDefs.PET_LOTTERY_EQUIP_ID;
        int cost = PetLotteryRules.GetCost(request.cnt);

        long missing = Math.Max(0, cost - BagFeature.Count(player, charm));
        if (missing > 0 && (charm != PetDefs.PET_LOTTERY_EQUIP_ID || request.gold != missing * DB.EquipBase[charm].price_gold))
            throw BagFeature.Lack(charm);

        if (missing > 0)
            Get<BagFeature>().Take(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, request.gold);
        Get<BagFeature>().Take(player, charm, cost - missing);
    }

    /// <summary>A kind by the weights of the table; the element summon draws only the flame kinds, and a fighter no normal one.</summary>
    private static int Pick(int lottery, bool fighter)
    {
        List<PetBase> kinds =
        [
            .. DB.PetBase.Values.Where(row =>
                row.prob > 0 && (lottery != ElementLottery || row.attr_sort_id == 1) && !(fighter && PetRules.IsNormal(row.quality))),
        ];
        int roll = Dice.Range(0, kinds.Sum(row => row.prob));
        foreach (PetBase row in kinds)
        {
            roll -= row.prob;
            if (roll < 0)
                return row.id;
        }

        return kinds[^1].id;
    }

    private static Summoned Summons(Player player) => player.State<Summoned>();

    [GmCommand("summons", "sets the summons counted toward the count chest, and which chest is next")]
    private static void SetSummons(Player player, int count = 0, int rewardId = 1) =>
        (Summons(player).Count, Summons(player).RewardId) = (count, rewardId);

    private sealed class Summoned
    {
        public int Count { get; set; }

        public int RewardId { get; set; } = 1;

        public bool AutoSplit { get; set; }

        /// <summary>Whether the character has ever summoned; the chest's count starts again after each chest.</summary>
        public bool HasSummoned { get; set; }
    }
}
