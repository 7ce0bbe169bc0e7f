/*
 * Stars and opened chests are kept per player until a new day clears them, and each change of the
 * stars sends the client a fresh description. The quest feature gets the same description through
 * DailyInfoOf. The client names a chest by its place in the list for the player's level, while
 * opened ones are remembered by box_id.
 */
using protobuf;

namespace Vorl.Sandbox;

/// <summary>Each daily quest that is handed in earns a star, and the day's stars open chests.</summary>
public sealed class DailyChestFeature : Feature
{
    public override void Start()
    {
        Get<QuestFeature>().DailyInfoOf = Describe;
        Get<QuestFeature>().Delivered += OnDelivered;
    }

    public override void OnNewDay(Player player)
    {
        // Cleared before SetStars, which sends the update; otherwise that update would still show
        // yesterday's chests as opened.
        player.State<DailyStars>().OpenedChests.Clear();
        SetStars(player, 0);
    }

    // Another level may have other chests.
    public override void OnLevelUp(Player player) => SendUpdate(player);

    /// <summary>
    /// Both level bounds are inclusive. The order by id gives each chest the place that Open looks
    /// up.
    /// </summary>
    private static DailyTaskBoxBase[] ChestsOf(Player player) =>
    [
        .. DB.DailyTaskBoxBase.Values
            .Where(row => player.Role.level >= row.level_min && player.Role.level <= row.level_max)
            .OrderBy(row => row.id),
    ];

    private static DailyInfo Describe(Player player)
    {
        DailyStars today = player.State<DailyStars>();
        // Opened is tested first because stars are not spent: a chest needing 3 is shut at 2,
        // ready at 3 and would otherwise be ready again.
        int StateOf(DailyTaskBoxBase chest) =>
            today.OpenedChests.Contains(chest.box_id) ? TaskDefs.DAILY_BOX_OPENED : today.Stars >= chest.need_star ? TaskDefs.DAILY_BOX_READY : TaskDefs.DAILY_BOX_SHUT;

        return new DailyInfo { star_cur = today.Stars, boxs = [.. ChestsOf(player).Select(StateOf)] };
    }

    private static void SendUpdate(Player player) =>
        player.Send(PB_Utils.Unset<M2C_TASKS_UPDATE_TASKS>(update => update.daily_info = Describe(player)));

    private static void OnDelivered(Player player, TaskBase row)
    {
        if (row.sort_id == TaskDefs.SORT_ID_DAILY)
            SetStars(player, player.State<DailyStars>().Stars + 1);
    }

    [GmCommand("stars", "sets how many daily stars were earned today")]
    private static void SetStars(Player player, int stars)
    {
        player.State<DailyStars>().Stars = stars;
        SendUpdate(player);
    }

    [Handler]
    private void Open(Player player, C2M_TASKS_OPEN_BOX request)
    {
        // The index counts from 1. One outside the list yields 0 here, so DAILY_BOX_READY must not
        // be 0.
        if (Describe(player).boxs.ElementAtOrDefault(request.idx - 1) != TaskDefs.DAILY_BOX_READY)
            throw new Refusal(GuideErrors.ChestNotReady);

        DailyTaskBoxBase chest = ChestsOf(player)[request.idx - 1];
        Get<BagFeature>().Give(player, chest.rewards_val);
        // Recorded before the reply is built, so the reply shows this chest as opened.
        player.State<DailyStars>().OpenedChests.Add(chest.box_id);
        player.Send(new M2C_TASKS_OPEN_BOX { daily_boxs = Describe(player).boxs });
    }

    private sealed class DailyStars
    {
        public int Stars { get; set; }

        public HashSet<int> OpenedChests { get; set; } = [];
    }
}
