/*
 * Tells clients of the activities, their tasks and the festival packs, and pays each task's
 * reward. Nothing about a task's progress is stored: Progress works it out from the player on each
 * request, StateOf turns it into a state, and RedDotOf sums the states up for an activity. What is
 * kept per player is the Collected set, which FetchReward adds to. The packs activity is built in
 * code beside the table rows, and its sales arrive through the Granted event of RechargeFeature.
 * Whatever changes a state is followed by SendChanges, which brings the client up to date.
 */
namespace Vorl.Sandbox;

/// <summary>
/// Runs the fixed activities of the tables and the harvest festival's packs on the top-up screen. A task is done by the
/// character's level, or by the feature it leads to (trial stages cleared, pets owned); its reward is collected once.
/// </summary>
public sealed partial class ActivityFeature : Feature
{
    private const int Day = TimeUtils.SecondsPerDay;
    private const int LevelTask = ActivityDefs.ACTIVITY_SPECAIL_COND_SORT_LEVEL;
    /// <summary>
    /// GetItems branches on this id before it looks at the table, so a table activity with the same
    /// id would have its tasks hidden.
    /// </summary>
    private const int PacksActivity = 9001;
    /// <summary>
    /// A pack's item id is this plus its place in PackOffers: offer 601 is 900101 and offer 602 is
    /// 900102. Reordering the offers therefore changes their item ids.
    /// </summary>
    private const int FirstPack = 900101;
    private const int EventsLevel = 3;

    // The festival packs, by their top-up offers.
    private static readonly int[] PackOffers = [601, 602];

    /// <summary>The activity types' tab pictures and the error texts of their names, in type order.</summary>
    private static readonly string[] TabPictures = ["tab_common", "tab_wanfa", "tab_pet", "tab_forever"];
    private static readonly int[] TabNames = [ActivityErrors.EventsTab, ActivityErrors.PlaysTab, ActivityErrors.PetsTab, ActivityErrors.JourneyTab];

    public override void Start() => Get<RechargeFeature>().Granted += OnPackBought;

    /// <summary>
    /// Level tasks read the level directly, so a new level can make them collectable without any
    /// other event.
    /// </summary>
    public override void OnLevelUp(Player player) => SendChanges(player);

    private void OnPackBought(Player player, RechargeShopItemBase offer)
    {
        // Offers that are no festival pack give -1 and are passed over; for a pack the index also
        // settles its item id.
        int index = Array.IndexOf(PackOffers, offer.id);
        if (index < 0)
            return;
        // The count left is read from the role's recharges, so the update shows 0 only if the
        // purchase is already entered there when the event is raised.
        ChActivityItem pack = PackItem(player, offer.id, index);
        player.Send(new M2C_ACTIVITY_ITEM_UPDATE
        {
            updates = [new ChActivityItemForUpdate { item_id = pack.item_id, act_id = PacksActivity, state = 0, left_cnt = pack.left_cnt, max_cnt = pack.max_cnt, cur_pro = 0, max_pro = 0 }],
        });
    }

    [Handler]
    private void GetList(Player player, C2M_ACTIVITY_GET_LIST request) =>
        player.Send(new M2C_ACTIVITY_GET_LIST { activitys = [.. DB.ActivityFixBase.Values.Select(row => Describe(player, row)), Packs()] });

    [Handler]
    private static void GetTypes(Player player, C2M_ACTIVITY_GET_ACTIVITY_TYPES request) =>
        player.Send(new M2C_ACTIVITY_GET_ACTIVITY_TYPES { pics = TabPictures, err_ids = TabNames });

    [Handler]
    private void GetItems(Player player, C2M_ACTIVITY_GET_ITEMS request)
    {
        // An activity id that no row carries gives an empty list, not a refusal.
        ChActivityItem[] items = request.act_id == PacksActivity
            ? [.. PackOffers.Select((offer, index) => PackItem(player, offer, index))]
            : [.. TasksOf(request.act_id).Select(row => Task(player, row))];
        player.Send(new M2C_ACTIVITY_GET_ITEMS { act_id = request.act_id, items = items });
    }

    [Handler]
    private void FetchReward(Player player, C2M_ACTIVITY_FETCH_REWARD request)
    {
        // The key is tested before the row is read. An unknown item, or one of another activity,
        // gets the same refusal as an unfinished task.
        if (!DB.ActivityItemFixBase.HasKey(request.item_id) || DB.ActivityItemFixBase[request.item_id]!.activity_id != request.act_id)
            throw new Refusal(ActivityErrors.NotFinished);
        ActivityItemFixBase row = DB.ActivityItemFixBase[request.item_id]!;
        int state = StateOf(player, row);
        // Tested before the next check, which would otherwise report a collected task as not
        // finished.
        if (state == ActivityDefs.ITEM_STATE_FINISH)
            throw new Refusal(ActivityErrors.Collected);
        if (state != ActivityDefs.ITEM_STATE_CAN_REWARD)
            throw new Refusal(ActivityErrors.NotFinished);

        // Marked before the goods are given, so that StateOf already answers "finished" to
        // anything that asks from here on, including SendChanges below.
        player.State<Collected>().Items.Add(row.id);
        Get<BagFeature>().Give(player, Rewards(row));
        SendChanges(player);
    }

    [GmCommand("activity_reset", "forgets which activity rewards were collected")]
    private void Reset(Player player)
    {
        // Tasks whose progress still reaches the goal become collectable again; the goods already
        // given stay with the player.
        player.State<Collected>().Items.Clear();
        SendChanges(player);
    }

    /// <summary>Every task's state and progress, and every activity's red dot, whole: a state may fall back to 0.</summary>
    public void SendChanges(Player player)
    {
        player.Send(new M2C_ACTIVITY_ITEM_UPDATE
        {
            updates = [.. DB.ActivityItemFixBase.Values.Select(row => Update(player, row))],
        });
        player.Send(new M2C_ACTIVITY_UPDATE
        {
            updates = [.. DB.ActivityFixBase.Values.Select(row => new ChActivityForUpdate { id = row.id, state = RedDotOf(player, row.id) })],
        });
    }

    private ChActivityItemForUpdate Update(Player player, ActivityItemFixBase row)
    {
        (int cur, int max) = Progress(player, row);
        return new ChActivityItemForUpdate { item_id = row.id, act_id = row.activity_id, state = StateOf(player, row), cur_pro = cur, max_pro = max, max_cnt = 1 };
    }

    private ChActivity Describe(Player player, ActivityFixBase row)
    {
        // The row's offsets count days from the season's start, not from today: an offset of 2 is
        // the last midnight of the world's clock.
        int start = SeasonStart();
        return new ChActivity
        {
            id = row.id,
            is_fix = 1,
            title_icon = row.title_icon,
            background = row.background,
            background2 = row.background2,
            state = RedDotOf(player, row.id),
            module_id = ActivityDefs.MODULE_ID_COMMON,
            start_time = start + (row.start_datetime_offset * Day),
            end_time = start + (row.end_datetime_offset * Day),
            activity_type = row.activity_type,
        };
    }

    private ChActivity Packs()
    {
        // The start moves on with the clock. At second 1,000,000 the last midnight is 950,400 and
        // the start 777,600, so the two-week window is always in its third day.
        int start = SeasonStart();
        return new ChActivity
        {
            id = PacksActivity,
            title = "Harvest Packs",
            intro = "Festival packs, for the festival's two weeks only.",
            module_id = ActivityDefs.MODULE_ID_RECHARGE,
            start_time = start,
            end_time = start + (14 * Day),
            activity_type = ActivityDefs.ACT_TYPE_COMMON,
        };
    }

    /// <summary>Each festival pack sells once.</summary>
    private ChActivityItem PackItem(Player player, int offer, int index)
    {
        int start = SeasonStart();
        // A role without any recharges has null here, which does not equal true and so counts as
        // not yet bought.
        return new ChActivityItem
        {
            item_id = FirstPack + index,
            act_id = PacksActivity,
            order_item_id = offer,
            left_cnt = player.Role.recharges?.ContainsKey(offer) == true ? 0 : 1,
            max_cnt = 1,
            start_time = start,
            end_time = start + (14 * Day),
        };
    }

    private ChActivityItem Task(Player player, ActivityItemFixBase row)
    {
        (int cur, int max) = Progress(player, row);
        return new ChActivityItem
        {
            item_id = row.id,
            act_id = row.activity_id,
            is_fix = 1,
            state = StateOf(player, row),
            action_type = row.action_type,
            rewards = Rewards(row),
            cur_pro = cur,
            max_pro = max,
            max_cnt = 1,
        };
    }

    // The festival began two days before the world's clock reads today.
    private int SeasonStart() => World.Clock.NowSeconds - (World.Clock.NowSeconds % Day) - (2 * Day);

    private static IEnumerable<ActivityItemFixBase> TasksOf(int act_id) => DB.ActivityItemFixBase.Values.Where(row => row.activity_id == act_id);

    private int RedDotOf(Player player, int act_id) => TasksOf(act_id).Any(row => StateOf(player, row) == ActivityDefs.ITEM_STATE_CAN_REWARD)
        ? ActivityDefs.ACT_STATE_RED_DOT
        : ActivityDefs.ACT_STATE_DEFAULT;

    /// <summary>
    /// The collected mark is looked at first, so a finished task stays finished even if its
    /// progress falls later, as when the pet count shrinks.
    /// </summary>
    private int StateOf(Player player, ActivityItemFixBase row)
    {
        if (player.State<Collected>().Items.Contains(row.id))
            return ActivityDefs.ITEM_STATE_FINISH;
        (int cur, int max) = Progress(player, row);
        return cur >= max ? ActivityDefs.ITEM_STATE_CAN_REWARD : ActivityDefs.ITEM_STATE_UN_FINISH;
    }

    private (int Cur, int Max) Progress(Player player, ActivityItemFixBase row)
    {
        // At least 1, since with a goal of 0 a task would be collectable with no progress at all.
        int max = Math.Max(1, row.special_limit_min);
        // The level condition goes before the action type. A row that matches none of the three
        // stays at 0 and, with a goal of 1 or more, cannot be collected.
        int reached = row.exchange_special_cond_sort_id == LevelTask ? player.Role.level
            : row.action_type == ActionTypeDefs.ACTION_TYPE_TOLLGATE ? TollgateFeature.StagesPassed(player)
            : row.action_type == ActionTypeDefs.ACTION_TYPE_PET ? PetFeature.Book(player).Pets.Count
            : 0;
        // Capped for display: with a goal of 30, level 42 gives (30, 30) and level 12 gives (12,
        // 30).
        return (Math.Min(reached, max), max);
    }

    private static Dictionary<int, int> Rewards(ActivityItemFixBase row)
    {
        // Ids and counts are paired by place: "101|102" with "5|2" gives 5 of 101 and 2 of 102.
        // Null gives no rewards, and text that is no number throws.
        string[] ids = (row.reward_equip_ids ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        string[] counts = (row.reward_equip_nums ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        Dictionary<int, int> rewards = [];
        // Stops at the shorter list. An id that comes twice keeps its last count, as the entry is
        // overwritten and not summed.
        for (int i = 0; i < ids.Length && i < counts.Length; i++)
            rewards[int.Parse(ids[i])] = int.Parse(counts[i]);
        return rewards;
    }

    private sealed class Collected
    {
        public HashSet<int> Items { get; } = [];
    }
}
