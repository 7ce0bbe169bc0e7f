namespace Vorl.Sandbox;

/// <summary>
/// The trials: entry spends tickets by the multiplier, a stage's room has a time limit, winning passes its difficulty, fills the
/// boss's book page and pays the stage's rewards times the multiplier; each difficulty's first-pass reward is fetched once.
/// A quest that sends the player into a stage makes the visit a run too, one that spent no tickets.
/// </summary>
public sealed class TollgateFeature : Feature, ISceneListener, IKillListener
{
    private const string ProgressMessage = "subline_progress";
    private const string DoorMessage = "subline_progress_door";
    private const string DoorReadMessage = "subline_progress_read";

    private const int DefaultRoomSeconds = 600;
    private const int BookExpPerWin = 40;
    private const int MultiplierCap = 3;

    private const int DailySeals = 6;
    private const int SealItem = 30070001;

    public override void Start() => Get<GateFeature>().Refreshed += GiveFirstSeals;

    public override void OnEntered(Player player)
    {
        GiveFirstSeals(player);
        SendInfo(player);
    }

    public override void OnNewDay(Player player) => TopUpSeals(player);

    private void GiveFirstSeals(Player player)
    {
        if (!player.State<Records>().SealsGiven)
            TopUpSeals(player);
    }

    // Every day the trials give seals up to a day's worth, once they are open to the character.
    private void TopUpSeals(Player player)
    {
        if (!GateFeature.IsOpen(player, FunctionOpenDefs.TYPE_OPEN_TOLLGATE))
            return;
        player.State<Records>().SealsGiven = true;
        long missing = DailySeals - BagFeature.Count(player, SealItem);
        if (missing > 0)
            Get<BagFeature>().Give(player, SealItem, missing, tips: false);
    }

    /// <summary>Spends the tickets of an entry, or refuses it.</summary>
    public void Admit(Player player, TollgateEntryParams entry)
    {
        TollgateBase tollgate = DB.TollgateBase[entry.tollgate_id] ?? throw new Refusal(TollgateErrors.NotEnoughTickets);
        int multi = Math.Clamp(entry.reward_multi, 1, MultiplierCap);
        if (!Get<BagFeature>().TryTake(player, tollgate.need_equip_id, multi))
            throw new Refusal(TollgateErrors.NotEnoughTickets);
        player.Live<Run>().Current = new Entered(tollgate.id, entry.scene_id, multi);
        Get<PlayFeature>().Use(player, PlayDefs.WANFA_ID_TOLLGATE);
    }

    /// <summary>An entry that the scene refused gives its tickets back.</summary>
    public void Refund(Player player)
    {
        if (player.Live<Run>().Current is not { } run)
            return;
        player.Live<Run>().Current = null;
        Get<BagFeature>().Give(player, DB.TollgateBase[run.Tollgate]!.need_equip_id, run.Multiplier, tips: false);
    }

    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        if ((RunIn(player, instance) ?? BeginQuestRun(player, instance)) is not { } run)
            return;
        run.Instance = instance;
        int now = World.Clock.NowSeconds;
        int seconds = World.State<Limits>().RoomSeconds;
        player.Send(new M2C_TOLLGATE_ROOM_INFO { room_info = new TollgateRoom { scene_id = instance.Scene.id, stime = now, etime = now + seconds } });

        // The stage's HUD shows what the run asks for: its boss, by name, or for a quest that only wants the way in, the door.
        string boss = DB.MonsterBase[DB.TollgateBase[run.Tollgate]!.boss_id]?.nick ?? "";
        player.Send(run.ForTheDoor ? Progress(instance, DoorMessage) : Progress(instance, ProgressMessage, boss));
        World.Clock.After(seconds, () => TimeUp(player, instance, run));
    }

    /// <summary>A quest to find the way into a stage or to win it: the visit is a run at the lowest multiplier.</summary>
    private Entered? BeginQuestRun(Player player, SceneInstance instance)
    {
        int stage = instance.Scene.id;
        if (DB.TollgateBase.Values.FirstOrDefault(row => row.scene_ids.Contains(stage)) is not { } tollgate)
            return null;
        QuestFeature quests = Get<QuestFeature>();
        bool forTheDoor = quests.Awaits(player, TaskDefs.OPR_SORT_ID_ENTER_TOLLGATE, stage);
        if (!forTheDoor && !quests.Awaits(player, TaskDefs.OPR_SORT_ID_PASS_TOLLGATE, stage))
            return null;
        return player.Live<Run>().Current = new Entered(tollgate.id, stage, 1, forTheDoor);
    }

    /// <summary>A block of a stage was stepped into, past its entrance: that is the way in that a quest may ask to be found.</summary>
    public void BlockEntered(Player player, SceneInstance instance)
    {
        if (Get<QuestFeature>().Reach(player, TaskDefs.OPR_SORT_ID_ENTER_TOLLGATE, instance.Scene.id)
            && RunIn(player, instance) is { ForTheDoor: true })
        {
            player.Send(Progress(instance, DoorReadMessage));
        }
    }

    private static M2C_SCENE_AI_PROGRESS_INFO Progress(SceneInstance instance, string message, params string[] values) =>
        new() { scene_ins_id = instance.Id, msg_id = message, msg_params = values };

    // A run that is still going when the room's time is up is lost.
    private void TimeUp(Player player, SceneInstance instance, Entered run)
    {
        if (player.Instance == instance && RunIn(player, instance) == run)
            Lose(player, instance, run);
    }

    // A stage played again is left for a new instance of itself, after the new run has been admitted: only the run played here ends.
    public void OnSceneLeft(Player player, SceneInstance instance)
    {
        if (player.Live<Run>().Current?.Instance == instance)
            player.Live<Run>().Current = null;
    }

    public void OnDied(FighterObject victim)
    {
        if (victim is PlayerObject { Player: var player } && player.Instance is { } instance && RunIn(player, instance) is { } run)
            Lose(player, instance, run);
    }

    private static void Lose(Player player, SceneInstance instance, Entered run)
    {
        player.Live<Run>().Current = null;
        Records records = player.State<Records>();
        int boss = DB.TollgateBase[run.Tollgate]!.boss_id;
        player.Send(Result(instance, TollagteDefs.RESULT_FAIL, run, records, boss, records.BookExp.GetValueOrDefault(boss), []));
    }

    /// <summary>How many stages the character has cleared, over all tollgates.</summary>
    public static int StagesPassed(Player player) => player.State<Records>().Passed.Values.Sum();

    /// <summary>The boss room of a dungeon was finished: a run in it is won.</summary>
    /// <returns>Whether the player had a run there, and so was sent its result.</returns>
    public bool Passed(Player player, SceneInstance instance)
    {
        if (RunIn(player, instance) is not { } run)
            return false;
        player.Live<Run>().Current = null;

        Records records = player.State<Records>();
        SceneBase stage = instance.Scene;
        int passed = records.Passed.GetValueOrDefault(run.Tollgate);
        if (stage.difficulty > passed)
            records.Passed[run.Tollgate] = stage.difficulty;
        if (stage.first_pass_rewards_val is { Count: > 0 } && FetchableStage(records, run.Tollgate) > 0)
            PromptFeature.Add(player, PromptDefs.PROMPT_SORT_ID_TOLLGATE_FPASS_REWARD);

        int boss = DB.TollgateBase[run.Tollgate]!.boss_id;
        int oldExp = records.BookExp.GetValueOrDefault(boss);
        GainBookExp(records, boss, BookExpPerWin * run.Multiplier);

        Dictionary<int, int> rewards = [];
        foreach (System.Collections.IList pair in stage.show_reward_equips?.Cast<System.Collections.IList>() ?? [])
            rewards[Convert.ToInt32(pair[0])] = Convert.ToInt32(pair[1]) * run.Multiplier;
        rewards[EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = stage.reward_silver * run.Multiplier;
        rewards[EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP] = stage.reward_pet_exp * run.Multiplier;
        Get<BagFeature>().Give(player, rewards, tips: false);

        Get<ActivityFeature>().SendChanges(player);

        // The client reads the passed difficulty when it labels "continue", so the record goes first.
        player.Send(new M2C_TOLLGATE_UPDATE_INFO { pass_tollgate_infos = records.Passed, fetched_fpass_rewards = records.Fetched });
        player.Send(Result(instance, TollagteDefs.RESULT_WIN, run, records, boss, oldExp, rewards));
        return true;
    }

    [Handler]
    private void GetInfo(Player player, C2M_TOLLGATE_GET_INFO request) => SendInfo(player);

    [Handler]
    private void FetchFirstPass(Player player, C2M_TOLLGATE_FETCH_FIRSTPASS_REWARD request)
    {
        Records records = player.State<Records>();
        TollgateBase? tollgate = DB.TollgateBase.Values.FirstOrDefault(row => row.scene_ids.Contains(request.firstpass_reward_scene_id));
        if (tollgate == null || FetchableStage(records, tollgate.id) != request.firstpass_reward_scene_id)
            return;

        records.Fetched[tollgate.id] = records.Fetched.GetValueOrDefault(tollgate.id) + 1;
        Get<BagFeature>().Give(player, DB.SceneBase[request.firstpass_reward_scene_id]!.first_pass_rewards_val);
        if (DB.TollgateBase.Values.All(row => FetchableStage(records, row.id) == 0))
            PromptFeature.Remove(player, PromptDefs.PROMPT_SORT_ID_TOLLGATE_FPASS_REWARD);
        player.Send(new M2C_TOLLGATE_UPDATE_INFO { pass_tollgate_infos = records.Passed, fetched_fpass_rewards = records.Fetched });
    }

    [GmCommand("tollgate_time", "sets how many seconds the rooms of later trials last")]
    private void SetRoomTime(int seconds) => World.State<Limits>().RoomSeconds = Math.Max(1, seconds);

    [GmCommand("tollgate_win", "clears the boss room of the trial that the character is in")]
    private void Win(Player player)
    {
        if (player.Instance is { Dungeon: { } dungeon } instance)
            Get<DungeonFeature>().Finish(instance, dungeon.Blocks.First(block => block.type == (int)randmap.BlockType.Room_Boss));
    }

    [GmCommand("tollgate_pass", "counts a trial as passed up to a difficulty")]
    private void SetPassed(Player player, int tollgate, int difficulty)
    {
        player.State<Records>().Passed[tollgate] = difficulty;
        SendInfo(player);
    }

    private static void SendInfo(Player player)
    {
        Records records = player.State<Records>();
        player.Send(new M2C_TOLLGATE_GET_INFO
        {
            pass_tollgate_infos = records.Passed,
            boss_id2tjlev = records.BookLevel,
            boss_id2tjexp = records.BookExp,
            boss_id2tj_tqbs = DB.TollgateBase.Values.ToDictionary(row => row.boss_id, _ => MultiplierCap),
            fetched_fpass_rewards = records.Fetched,
        });
    }

    private static M2C_TOLLGATE_RESULT Result(SceneInstance instance, int result, Entered run, Records records, int boss, int oldExp,
        Dictionary<int, int> rewards) => new()
    {
        scene_id = instance.Scene.id,
        result = result,
        rewards = rewards,
        tj_level = records.BookLevel.GetValueOrDefault(boss),
        tj_exp = records.BookExp.GetValueOrDefault(boss),
        tj_tqbs = MultiplierCap,
        reward_multi = run.Multiplier,
        old_tj_exp = oldExp,
    };

    /// <summary>The boss's page rises a level whenever its experience reaches the next level's need.</summary>
    private static void GainBookExp(Records records, int boss, int exp)
    {
        int level = records.BookLevel.GetValueOrDefault(boss);
        int sum = records.BookExp.GetValueOrDefault(boss) + exp;
        int curve = DB.MonsterBookBase[DB.MonsterBase[boss]?.tujian_id ?? 0]?.upgrade_exp_sort_id ?? 0;
        while (DB.MonsterBookUpgradeExpBase.Values.FirstOrDefault(row => row.sort_id == curve && row.level == level + 1) is { } next
               && sum >= next.need_exp)
        {
            sum -= next.need_exp;
            level++;
        }
        records.BookLevel[boss] = level;
        records.BookExp[boss] = sum;
    }

    private static int FetchableStage(Records records, int tollgate)
    {
        int fetched = records.Fetched.GetValueOrDefault(tollgate);
        if (fetched >= records.Passed.GetValueOrDefault(tollgate))
            return 0;
        return DB.TollgateBase[tollgate]!.scene_ids.FirstOrDefault(scene => DB.SceneBase[scene]?.difficulty == fetched + 1);
    }

    private static Entered? RunIn(Player player, SceneInstance instance) =>
        player.Live<Run>().Current is { } run && run.Scene == instance.Scene.id && (run.Instance ?? instance) == instance
            ? run
            : null;

    /// <param name="ForTheDoor">A quest's visit that asks only for the way in.</param>
    private sealed record Entered(int Tollgate, int Scene, int Multiplier, bool ForTheDoor = false)
    {
        /// <summary>Where the run is played, once the stage has loaded; until then it waits for the instance that it was admitted to.</summary>
        public SceneInstance? Instance { get; set; }
    }

    private sealed class Limits
    {
        public int RoomSeconds { get; set; } = DefaultRoomSeconds;
    }

    private sealed class Run
    {
        public Entered? Current { get; set; }
    }

    private sealed class Records
    {
        public Dictionary<int, int> Passed { get; } = [];

        public Dictionary<int, int> Fetched { get; } = [];

        public Dictionary<int, int> BookLevel { get; } = [];

        public Dictionary<int, int> BookExp { get; } = [];

        public bool SealsGiven { get; set; }
    }
}
