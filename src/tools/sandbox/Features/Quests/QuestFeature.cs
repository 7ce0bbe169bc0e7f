using System.Collections;
using static entity.TaskDefs;

namespace Vorl.Sandbox;

/// <summary>Offers quests, counts their goals and pays their rewards. Features report a player's deeds to <see cref="Advance"/>.</summary>
public sealed partial class QuestFeature : Feature
{

    public event Action<Player, TaskBase>? Delivered;

    /// <summary>The daily stars and chests, which travel with the full list.</summary>
    public Func<Player, DailyInfo?> DailyInfoOf { get; set; } = _ => null;

    public override void Start()
    {
        GateFeature gate = Get<GateFeature>();
        gate.Conditions[ConditionDefs.CONDITION_SORT_ID_DELIVER_TASK] = (player, condition) => LogOf(player).HasDelivered(condition.param1);
        gate.Conditions[ConditionDefs.CONDITION_SORT_ID_ACCEPT_TASK] =
            (player, condition) => LogOf(player).StatusOf(condition.param1) >= STATUS_HAD_ACCEPTED;
        gate.Refreshed += Refresh;
        Get<BagFeature>().Changed += (player, itemId) =>
        {
            if (itemId == EquipDefs.VIRTUAL_EQUIP_ID_SILVER)
                Refresh(player);
        };
    }

    // The rows may have changed since the character was saved.
    public override void OnLogIn(Player player) => LogOf(player).Forget(_ => false);

    public override void OnLevelUp(Player player) => Refresh(player);

    public override void OnNewDay(Player player)
    {
        QuestLog log = LogOf(player);
        log.Forget(row => row.sort_id is SORT_ID_DAILY or SORT_ID_OUTDOOR || (row.sort_id == SORT_ID_WEEKLY && log.HasDelivered(row.id)));
        Count(player, OPR_SORT_ID_LOGIN, 0, 1);
        if (player.Live<Told>().Quests != null)
            SendAll(player, null);
    }

    /// <summary>Counts a deed (one of TaskDefs.OPR_SORT_ID_*) towards every accepted quest that asks for it.</summary>
    public void Advance(Player player, int goal, int target = 0, int count = 1)
    {
        if (Count(player, goal, target, count))
            SendChanges(player);
    }

    /// <summary>The monsters that the player's accepted quests ask to be defeated.</summary>
    public HashSet<int> WantedMonsters(Player player)
    {
        Dictionary<int, HeldQuest> quests = LogOf(player).Quests;
        return [.. quests.Keys
            .Where(id => quests[id].Status == STATUS_HAD_ACCEPTED)
            .Select(id => DB.TaskBase[id])
            .Where(row => row is { special_dst_id: OPR_SORT_ID_KILL_MONSTER } && TargetOf(row) != 0)
            .Select(row => TargetOf(row!))];
    }

    /// <summary>
    /// Where in this scene a quest of the player's is to be done: an accepted one's goal, or that of one whose story scene it is, which
    /// winning the scene accepts. Null when no quest has a place here.
    /// </summary>
    public Vector2? GoalPlaceIn(Player player, int sceneId)
    {
        Dictionary<int, HeldQuest> quests = LogOf(player).Quests;
        return quests.Keys
            .Where(id => quests[id].Status is STATUS_CAN_ACCEPT or STATUS_HAD_ACCEPTED)
            .OrderByDescending(id => quests[id].Status)
            .Select(id => DB.TaskBase[id])
            .Where(row => row is { do_pos: [_, _, ..] } && row.do_scene_id == sceneId)
            .Select(row => (Vector2?)new Vector2(row!.do_pos[0], row.do_pos[1]))
            .FirstOrDefault();
    }

    private static QuestLog LogOf(Player player) => player.State<QuestLog>();

    private static bool NeedsNoAccepting(TaskBase row) => row.sort_id is SORT_ID_DAILY or SORT_ID_WEEKLY or SORT_ID_SCENARIO;

    private static int TargetOf(TaskBase row) => row.special_dst_value.ElementAtOrDefault(0);

    private static int NeededFor(TaskBase row) => row.special_dst_value.ElementAtOrDefault(1);

    private static HeldQuest UnderWay(TaskBase row, int progress) =>
        progress >= NeededFor(row) ? new(STATUS_CAN_DELIVER, NeededFor(row)) : new(STATUS_HAD_ACCEPTED, progress);

    /// <summary>Today's visit counts from the start, and so do quests delivered earlier, since most cannot be done again.</summary>
    private static HeldQuest Begun(QuestLog log, TaskBase row) => UnderWay(row, row.special_dst_id switch
    {
        OPR_SORT_ID_LOGIN => 1,
        OPR_SORT_ID_FINISH_TASK => log.Quests.Keys.Count(id => log.HasDelivered(id) && IsAimedAt(row, DB.TaskBase[id].sort_id)),
        _ => 0,
    });

    private static bool IsAimedAt(TaskBase row, int target) => TargetOf(row) == 0 || TargetOf(row) == target;

    private static bool Count(Player player, int goal, int target, int count) =>
        SetProgress(player, row => row.special_dst_id == goal && IsAimedAt(row, target), done => done + count);

    private static bool SetProgress(Player player, Predicate<TaskBase> match, Func<int, int> change)
    {
        Dictionary<int, HeldQuest> quests = LogOf(player).Quests;
        int[] ids = [.. quests.Keys.Where(id => quests[id].Status == STATUS_HAD_ACCEPTED && DB.TaskBase[id] is { } row && match(row))];
        foreach (int id in ids)
            quests[id] = UnderWay(DB.TaskBase[id], change(quests[id].Progress));
        return ids.Length > 0;
    }

    private static IEnumerable<int> PrerequisitesOf(TaskBase row) =>
        [.. row.pre_main_task_ids, .. row.pre_branch_task_ids, row.pre_outdoor_task_id];

    private void Refresh(Player player)
    {
        Offer(player);
        SendChanges(player);
    }

    /// <summary>Main and branch quests are told of while still out of reach.</summary>
    private void Offer(Player player)
    {
        QuestLog log = LogOf(player);
        foreach (TaskBase row in DB.TaskBase.Values)
        {
            if (log.StatusOf(row.id) > STATUS_CANT_ACCEPT || !PrerequisitesOf(row).All(log.HasDelivered))
                continue;

            if (player.Role.level >= row.character_level_min && Get<GateFeature>().Meets(player, row.pre_condition_id))
                log.Quests[row.id] = NeedsNoAccepting(row) ? Begun(log, row) : new(STATUS_CAN_ACCEPT);
            else if (row.sort_id is SORT_ID_MAIN or SORT_ID_BRANCH)
                log.Quests[row.id] = new(STATUS_CANT_ACCEPT);
        }

        SetProgress(player, row => row.special_dst_id == OPR_SORT_ID_SILVER, _ => (int)Math.Min(player.Role.silver, int.MaxValue));
    }

    /// <summary>Takes on a quest that is offered, as its accept request does.</summary>
    public void TakeOn(Player player, int questId)
    {
        if (LogOf(player).StatusOf(questId) != STATUS_CAN_ACCEPT)
            throw new Refusal(QuestErrors.CannotAccept);

        LogOf(player).Quests[questId] = Begun(LogOf(player), DB.TaskBase[questId]);
        player.Send(new M2C_TASKS_ACCEPT_TASK { task_id = questId });
        Get<GateFeature>().Refresh(player);
    }

    // The career's quest is taken on by the choice of a career alone, so that nobody comes by it without choosing.
    [Handler]
    private void Accept(Player player, C2M_TASKS_ACCEPT_TASK request)
    {
        if (request.task_id == SELECT_CAREER_TASK_ID)
            throw new Refusal(QuestErrors.CannotAccept);
        TakeOn(player, request.task_id);
    }

    [Handler]
    private void Deliver(Player player, C2M_TASKS_DELIVER_TASK request)
    {
        Dictionary<int, HeldQuest> quests = LogOf(player).Quests;
        if (quests.GetValueOrDefault(request.task_id) is not { Status: STATUS_CAN_DELIVER } held)
            throw new Refusal(QuestErrors.NotFinished);

        TaskBase row = DB.TaskBase[request.task_id];
        PayRewards(player, row);
        quests[row.id] = held with { Status = STATUS_HAD_DELIVERED };
        Count(player, OPR_SORT_ID_FINISH_TASK, row.sort_id, 1);
        player.Send(new M2C_TASKS_DELIVER_TASK { task_id = row.id });
        Get<GateFeature>().Refresh(player);
        Delivered?.Invoke(player, row);
    }

    private void PayRewards(Player player, TaskBase row)
    {
        Hashtable[] byCareer = [.. row.reward_equips.Cast<Hashtable>()];
        Get<BagFeature>().Give(player, byCareer.ElementAtOrDefault(byCareer.Length == 1 ? 0 : Math.Max(player.Role.career - 1, 0)));
    }

    [GmCommand("quest", "sets a quest's status (1 offered, 2 accepted, 3 finished, 4 delivered), with all before it delivered")]
    private void SetQuest(Player player, int id, int status = STATUS_CAN_ACCEPT)
    {
        TaskBase row = DB.TaskBase[id] ?? throw new ArgumentException("no such quest");
        QuestLog log = LogOf(player);
        if (row.sort_id == SORT_ID_MAIN)
            log.Forget(other => other.sort_id == SORT_ID_MAIN);

        void Set(TaskBase quest, int to)
        {
            foreach (int before in PrerequisitesOf(quest).Where(each => each != 0))
                Set(DB.TaskBase[before], STATUS_HAD_DELIVERED);
            log.Quests[quest.id] = new(to, to >= STATUS_CAN_DELIVER ? NeededFor(quest) : 0);
        }

        Set(row, status);
        SendAll(player, null);
        Get<GateFeature>().Refresh(player);
    }
}
