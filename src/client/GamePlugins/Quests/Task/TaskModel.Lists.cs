/*
 * Answers which quests exist, how far they are, and which ones the tracker and the outdoor panel
 * list. The queries filter AllTasks afresh at each call, so they follow the shared tasks
 * dictionary without a cache to refresh, and before the first full list they work on an empty
 * sequence. GetShowTasks passes quests through IsTracked and sorts them with GetTrackerOrder,
 * while GetShowYwTasks builds its own list and fills it up to a fixed number of slots.
 */
using entity;
using static entity.TaskDefs;

// Which quests there are, and which of them the tracker and the panels show.
public sealed partial class TaskModel
{
    /// <summary>
    /// Not a quest's own sort: GetTrackerOrder swaps it in for a main quest that can't be accepted
    /// yet, which then ranks 4 instead of 10.
    /// </summary>
    private const int LockedMainKey = 888;
    private const int UnlistedSortKey = 0;
    private const int OutdoorSlots = 5;
    private const int LastOutdoorPhase = 3;

    /// <summary>Lower values stand higher in the tracker.</summary>
    public static readonly Dictionary<int, int> Task_sort_2_order_bys = new()
    {
        [10] = 1,
        [SORT_ID_SCENARIO] = 2,
        [LockedMainKey] = 4,
        [SORT_ID_MAIN] = 10,
        [SORT_ID_BRANCH] = 20,
        [SORT_ID_MOWU] = 30,
        [SORT_ID_JUEXING] = 40,
        [SORT_ID_DAILY] = 50,
        [SORT_ID_OUTDOOR] = 60,
        [12] = 65,
        [SORT_ID_WEEKLY] = 70,
        [UnlistedSortKey] = 999,
    };

    internal IEnumerable<ChTask> AllTasks => tasks?.Values ?? Enumerable.Empty<ChTask>();

    public ChTask GetTask(int task_id) => tasks?.GetValueOrDefault(task_id);

    /// <summary>
    /// Scenario quests are cut down to those that can be taken on or are under way; other sorts
    /// come back whole, delivered quests included.
    /// </summary>
    public List<ChTask> GetTasksBySortId(int sort_id) =>
        [.. OfSort(sort_id).Where(task => sort_id != SORT_ID_SCENARIO || task.status is not (STATUS_CANT_ACCEPT or STATUS_HAD_DELIVERED))];

    /// <summary>
    /// Takes the first in order of arrival, not the lowest order_by, and the main line's progress
    /// is measured against this quest.
    /// </summary>
    public ChTask GetCurrentMainTask() => OfSort(SORT_ID_MAIN).FirstOrDefault(IsUndelivered);

    public bool IsTaskComplete(int task_id) => GetTask(task_id) is { status: STATUS_HAD_DELIVERED };

    public bool IsTaskAccepted(int task_id) => GetTask(task_id) is { status: STATUS_HAD_ACCEPTED or STATUS_CAN_DELIVER };

    /// <summary>
    /// Also true when there is no quest of the sort, as before the first full list.
    /// </summary>
    public bool IsTaskAllOver(int sort) => !OfSort(sort).Any(IsUndelivered);

    public bool HasTaskCanDeliver(int sort_id) => OfSort(sort_id).Any(task => task.status == STATUS_CAN_DELIVER);

    public bool IsSortIdHasReward(int sort_id) => HasTaskCanDeliver(sort_id);

    public bool IsDailyHasBox() => daily_info?.boxs?.Contains(TaskDefs.DAILY_BOX_READY) ?? false;

    public int GetDailyNoComNum() =>
        PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_RICHANG) ? OfSort(SORT_ID_DAILY).Count(IsUndelivered) : 0;

    /// <summary>
    /// The shared list also holds the weekly quest, which the sort test keeps out of the count.
    /// </summary>
    public int GetYwNum() => GetShowYwTasks().Count(task => task.sort_id == SORT_ID_OUTDOOR && IsUndelivered(task));

    /// <summary>What the tracker shows, from the top.</summary>
    public List<ChTask> GetShowTasks() => [.. AllTasks.Where(IsTracked).OrderBy(GetTrackerOrder)];

    /// <summary>The weekly quest, the outdoor quests, then a placeholder (id 0, the slot as its sort) for each slot to come.</summary>
    public List<ChTask> GetShowYwTasks()
    {
        List<ChTask> list =
        [
            .. OfSort(SORT_ID_WEEKLY).Take(1),
            .. OfSort(SORT_ID_OUTDOOR).Where(IsListedOutdoors).OrderBy(task => task.task_base.sub_sort_id),
        ];

        // Placeholders start after the last listed quest: if that one has sub_sort_id 3, slots 4
        // and 5 are added. An empty list gives 0 and so all five, and a last value of 5 or more
        // adds none.
        int last_slot = list.LastOrDefault()?.task_base?.sub_sort_id ?? 0;
        for (int slot = last_slot + 1; slot <= OutdoorSlots; slot++)
            list.Add(new ChTask { sort_id = slot });
        return list;
    }

    internal IEnumerable<ChTask> OfSort(int sort_id) => AllTasks.Where(task => task.sort_id == sort_id);

    internal static bool IsWaitOver(ChTask task) => task.wait_expire <= TimeUtils.GetServerTimeSec();

    private static bool IsUndelivered(ChTask task) => task.status != STATUS_HAD_DELIVERED;

    /// <summary>
    /// A delivered quest drops out unless its phase is 3 or higher. The row must exist, because the
    /// caller sorts by its sub_sort_id.
    /// </summary>
    private static bool IsListedOutdoors(ChTask task) =>
        IsWaitOver(task) && task.task_base is { } row && (IsUndelivered(task) || row.phase_id >= LastOutdoorPhase);

    private static bool IsTracked(ChTask task)
    {
        if (task.sort_id is SORT_ID_DAILY or SORT_ID_WEEKLY or SORT_ID_SCENARIO || task.task_base is not { } row)
            return false;

        // The pattern covers main and branch together, so is_noshow_unreach hides a locked quest
        // of either sort. Outdoor quests appear only once accepted and once their wait is over.
        return task.status switch
        {
            STATUS_CANT_ACCEPT => task.sort_id is SORT_ID_MAIN or SORT_ID_BRANCH && row.is_noshow_unreach == 0,
            STATUS_CAN_ACCEPT => task.sort_id != SORT_ID_OUTDOOR,
            STATUS_HAD_ACCEPTED or STATUS_CAN_DELIVER => task.sort_id != SORT_ID_OUTDOOR || IsWaitOver(task),
            _ => false,
        };
    }

    private static int GetTrackerOrder(ChTask task)
    {
        int key = task is { sort_id: SORT_ID_MAIN, status: STATUS_CANT_ACCEPT } ? LockedMainKey : task.sort_id;
        // A sort missing from the table gets 999 and goes to the bottom; the sort is stable, so
        // equal ranks stay in order of arrival.
        return Task_sort_2_order_bys.GetValueOrDefault(key, Task_sort_2_order_bys[UnlistedSortKey]);
    }
}
