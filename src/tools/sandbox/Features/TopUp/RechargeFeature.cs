namespace Vorl.Sandbox;

/// <summary>
/// Lists the top-up offers and grants them. Nothing is paid here: the desktop's store stand-in reports a purchase to
/// <see cref="ConfirmPurchase"/>, as a real store would tell the game server, and the grant is confirmed to the client.
/// Each offer's purchase limit is a character counter that refills daily, weekly or monthly by the offer's sort.
/// </summary>
public sealed class RechargeFeature : Feature
{
    private static readonly int[] KeptSorts = [1, 2, 3, 7, 9, 10];

    public override void OnLogIn(Player player)
    {
        player.Role.recharges ??= [];
        RefillCounters(player, force: false);
    }

    public override void OnEntered(Player player) =>
        player.Send(new M2C_CHARACTER_COUNTERS2_UPDATE { counters = [.. player.State<TopUpCounters>().ById.Values] });

    public override void OnNewDay(Player player) => RefillCounters(player, force: true);

    /// <summary>How often an offer may be bought before its counter refills.</summary>
    public static int PurchasesOf(int sort) => sort switch
    {
        RechargeDefs.RECHARGE_SORT_ID_WEEK_BOX => 2,
        RechargeDefs.RECHARGE_SORT_ID_MONTH_BOX => 3,
        _ => 1,
    };

    private bool RefillsToday(int sort) => sort switch
    {
        RechargeDefs.RECHARGE_SORT_ID_WEEK_BOX => World.Clock.Now.DayOfWeek == DayOfWeek.Monday,
        RechargeDefs.RECHARGE_SORT_ID_MONTH_BOX => World.Clock.Now.Day == 1,
        _ => true,
    };

    /// <summary>
    /// What the store reports: its own id for the purchase, the order text that the client built (character id, offer id,
    /// channel, system) and the price it asked for. False when the notice names no purchase, no character or an offer that
    /// doesn't exist. A store repeats a notice that it got no answer to, so a purchase that was credited before answers true
    /// and is not credited again.
    /// </summary>
    public bool ConfirmPurchase(string purchase, string order, int cents)
    {
        string[] parts = order.Split('|');
        if (purchase.Length == 0 || parts.Length < 2 || !int.TryParse(parts[0], out int characterId) || !int.TryParse(parts[1], out int offerId))
            return false;

        // The store has taken the payment, so it counts while the character is offline too, as after a broken line; the next
        // log-in shows it.
        Player? player = World.Characters.All.FirstOrDefault(player => player.Role.id == characterId);
        if (player == null || !DB.RechargeShopItemBase.HasKey(offerId))
            return false;

        RechargeShopItemBase offer = DB.RechargeShopItemBase[offerId];
        if ((int)Math.Round(offer.amount * 100) != cents)
            return false;

        // Kept with the character, so that the record of a credit is saved together with what it gave.
        HashSet<string> credited = player.State<CreditedPurchases>().Ids;
        if (credited.Contains(purchase))
            return true;
        Grant(player, offer);
        credited.Add(purchase);
        if (!player.IsOnline)
            World.Save(player);
        return true;
    }

    /// <summary>An offer was granted, bought or claimed.</summary>
    public event Action<Player, RechargeShopItemBase>? Granted;

    [GmCommand("topup", "grants a top-up offer as if it had been bought")]
    private void GrantByCommand(Player player, int offerId) => Grant(player, DB.RechargeShopItemBase[offerId]);

    [GmCommand("topup_withdraw", "stops listing a top-up offer, as a store does with one it no longer sells")]
    private void Withdraw(Player player, int offerId) => World.State<WithdrawnOffers>().Ids.Add(offerId);

    [Handler]
    private void GetList(Player player, C2M_RECHARGE_GET_LIST request) => SendList(player, request.sort_ids ?? []);

    private void SendList(Player player, int[] sort_ids)
    {
        int[] sorts = [.. sort_ids.Where(KeptSorts.Contains)];
        HashSet<int> withdrawn = World.State<WithdrawnOffers>().Ids;
        ChRechargeItem[] items = [.. DB.RechargeShopItemBase.Values.Where(row => sorts.Contains(row.sort_id) && !withdrawn.Contains(row.id))
            .Select(row => Listed(player, row))];
        player.Send(new M2C_RECHARGE_GET_LIST { items = items, sort_ids = sort_ids });
    }

    /// <summary>An offer kept back for later shows locked, with its condition, only until the character meets that condition.</summary>
    private ChRechargeItem Listed(Player player, RechargeShopItemBase row)
    {
        ChRechargeItem item = Records.Copy<ChRechargeItem>(row);
        if (item.is_preview > 0 && Get<GateFeature>().Meets(player, row.cond_id))
            item.is_preview = 0;
        return item;
    }

    /// <summary>The free gift is claimed, not bought; the client is told as for a purchase, so it shows what came.</summary>
    [Handler]
    private void FetchFreeGift(Player player, C2M_RECHARGE_FET_FREE_BOX request)
    {
        RechargeShopItemBase gift = DB.RechargeShopItemBase.Find(row =>
            row.sort_id == RechargeDefs.RECHARGE_SORT_ID_DAY_FREE_BOX && row.counter2_id == request.counter2_id)
            ?? throw new Refusal(ShopErrors.NoSuchOffer);
        Grant(player, gift);
        player.Send(new M2C_RECHARGE_FET_FREE_BOX { counter2_id = request.counter2_id });
    }

    [Handler]
    private static void FetchGift(Player player, C2M_RECHARGE_FETCH_GIFT request) =>
        player.Send(new M2C_RECHARGE_FETCH_GIFT { counter2_id = request.counter2_id });

    private RechargeReward Grant(Player player, RechargeShopItemBase offer)
    {
        Ch_Counter2? counter = offer.counter2_id > 0 ? player.State<TopUpCounters>().ById.GetValueOrDefault(offer.counter2_id) : null;
        if (counter is { leave_cnt: < 1 } || counter?.stime >= World.Clock.NowSeconds)
            throw new Refusal(ShopErrors.NoPurchasesLeft);

        bool isFirst = !player.Role.recharges.ContainsKey(offer.id);
        var reward = new RechargeReward
        {
            log_id = ++player.State<TopUpCounters>().LastLog,
            item_id = offer.id,
            got_gold = offer.got_gold,
            got_equips = [.. SomeEquips(offer)],
            first_got_gold = isFirst ? offer.first_got_gold : offer.extra_got_gold,
            got_game_gold = isFirst ? offer.first_got_game_gold : 0,
        };

        BagFeature bag = Get<BagFeature>();

        // Bought gold is the gold that the gold shop takes, where a shortfall sends the player to the top-up.
        player.Update(role => role.deal_region_gold += reward.got_gold + reward.first_got_gold, tips: false);
        bag.Give(player, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, reward.got_game_gold, tips: false);
        foreach (int[] pair in reward.got_equips)
            bag.Give(player, pair[0], pair[1], tips: false);

        player.Update(role => role.recharges[offer.id] = role.recharges.GetValueOrDefault(offer.id) + 1, tips: false);
        if (counter != null)
        {
            counter.leave_cnt--;
            player.Send(new M2C_CHARACTER_COUNTERS2_UPDATE { counters = [counter] });
        }

        player.Send(new M2C_RECHARGE_SUCCESS { reward = reward });

        // The offer's first-time bonus is spent, and its label with it: the list is sent again for the client to show so.
        if (isFirst && player.IsOnline && KeptSorts.Contains(offer.sort_id))
            SendList(player, [offer.sort_id]);
        Granted?.Invoke(player, offer);
        return reward;
    }

    private static IEnumerable<int[]> SomeEquips(RechargeShopItemBase offer)
    {
        foreach (object? pair in offer.got_equips_str_val ?? [])
        {
            if (pair is System.Collections.IList { Count: >= 2 } entry)
                yield return [Convert.ToInt32(entry[0], System.Globalization.CultureInfo.InvariantCulture), Convert.ToInt32(entry[1], System.Globalization.CultureInfo.InvariantCulture)];
        }
    }

    /// <summary>Counters begin a day back, so that what they allow can be bought at once; a new day fills them again.</summary>
    private void RefillCounters(Player player, bool force)
    {
        Dictionary<int, Ch_Counter2> counters = player.State<TopUpCounters>().ById;
        foreach (RechargeShopItemBase offer in DB.RechargeShopItemBase.Values.Where(row => row.counter2_id > 0))
        {
            if (counters.ContainsKey(offer.counter2_id) && !(force && RefillsToday(offer.sort_id)))
                continue;

            int max = PurchasesOf(offer.sort_id);
            counters[offer.counter2_id] = new Ch_Counter2
            {
                counter_id = offer.counter2_id, leave_cnt = max, max_cnt = max, stime = World.Clock.NowSeconds - TimeUtils.SecondsPerDay,
            };
        }

        if (force && player.IsOnline)
            OnEntered(player);
    }

    private sealed class TopUpCounters
    {
        public Dictionary<int, Ch_Counter2> ById { get; set; } = [];

        public int LastLog { get; set; }
    }

    /// <summary>The store's ids of the purchases that were credited to a character.</summary>
    private sealed class CreditedPurchases
    {
        public HashSet<string> Ids { get; set; } = [];
    }

    /// <summary>The top-up offers that the sandbox has stopped listing.</summary>
    private sealed class WithdrawnOffers
    {
        public HashSet<int> Ids { get; set; } = [];
    }
}
