namespace Vorl.Sandbox;

// A fight: the room goes out before the scene entry, a robot built from the ranked record waits in the arena, and the fight is
// decided by a death or by the clock. Leaving early loses it.
public sealed partial class TiantiFeature : IKillListener, ISceneListener, IObjectListener
{
    /// <summary>The versus screen and the start effect, after which the client lets the player strike.</summary>
    private const int StartSeconds = 6;

    private const int ChallengerCamp = 3;
    private const int OpponentCamp = 4;
    private const float OpponentDistance = 20;
    private const int WinScore = 20;
    private const int LossScore = -15;
    private const int WinLaurels = 20;
    private const int WinSilver = 300;

    /// <summary>A skill's id is its career's number times this, and then its place among the career's skills.</summary>
    private const int CareerSkills = 10000;

    private static bool IsArena(SceneBase scene) => scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_TIANTI_SCENE;

    [Handler]
    private void Fight(Player player, C2M_TIANTI_PK request) => Challenge(player, request.pk_unique_key, request.is_use_equip == 1);

    private void Challenge(Player player, long key, bool useTicket)
    {
        if (Field.Find(key) is not { } robot || !player.Live<Offer>().Keys.Contains(key))
            throw new Refusal(ArenaErrors.NoSuchOpponent);
        if (player.Live<Bout>().Robot is not null)
            throw new Refusal(ArenaErrors.NoFightsLeft);
        PayFight(player, useTicket);

        SceneBase arena = DB.SceneBase.Values.FirstOrDefault(IsArena) ?? throw new Refusal(SceneErrors.NoSuchScene);
        Character looks = LooksFor(player, robot);
        (robot.Career, robot.Gender) = (looks.career, looks.gender);
        player.Live<Bout>().Robot = robot;
        player.Live<Bout>().Harms.Clear();
        player.Live<Bout>().Looks = looks;
        player.Live<Bout>().Ends = World.Clock.NowSeconds + StartSeconds + World.State<Limits>().FightSeconds;
        player.Send(new M2C_TIANTI_PK_ROOM
        {
            target_nick = robot.Nick,
            target_win_cnt = robot.Wins,
            target_fail_cnt = robot.Losses,
            etime = player.Live<Bout>().Ends,
            gender = looks.gender,
            career = looks.career,
            item_appear_data = looks.item_appear_data,
            cpets_target = [.. robot.Pets.Select(pet => new PetAppearFight { pet_id = pet, level = robot.Level })],
        });
        SceneInstance instance = Get<SceneFeature>().Open(arena);
        Get<SceneFeature>().MoveTo(player, instance);
    }

    // Free fights go first; a ticket is spent only when the client says so and no free fight is left.
    private void PayFight(Player player, bool useTicket)
    {
        Ch_Counter? free = CounterFeature.OfType(player, CounterTypeDefs.COUNT_TYPE_TIANTI_PK_FREE_TIMES);
        if (!useTicket && free is { left_cnt: > 0 })
            CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_TIANTI_PK_FREE_TIMES, free.left_cnt - 1, free.total_cnt);
        else if (!Get<BagFeature>().TryTake(player, EquipDefs.EQUIP_ID_TIANTI_PK))
            throw new Refusal(ArenaErrors.NoFightsLeft);
    }

    /// <summary>The looks of one of the sandbox's own characters, of the record's career where there is one.</summary>
    private Character LooksFor(Player player, Ladder.RobotRecord robot)
    {
        List<Player> models = [.. World.Characters.All.Where(FriendFeature.IsScripted)];
        Player? model = models.Find(other => other.Role.career == robot.Career && other.Role.gender == robot.Gender)
            ?? models.Find(other => other.Role.gender == robot.Gender)
            ?? models.Find(other => other.Role.career == robot.Career)
            ?? (models.Count > 0 ? models[(int)(robot.Key % models.Count)] : null);
        return model?.Role ?? player.Role;
    }

    public void OnSceneEntered(Player player, SceneInstance instance)
    {
        if (!IsArena(instance.Scene) || player.Object is not { } own)
            return;
        own.Camp = ChallengerCamp;
        foreach (WorldObject pet in instance.Objects.Where(other => other.Master == own))
            pet.Camp = ChallengerCamp;
    }

    public void OnObjectAdded(WorldObject added)
    {
        if (added is PetObject && added.Master is PlayerObject { Camp: ChallengerCamp } master && IsArena(master.Instance.Scene))
            added.Camp = ChallengerCamp;
    }

    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        Bout bout = player.Live<Bout>();
        if (!IsArena(instance.Scene) || bout.Robot is not { } record || bout.Opponent is { IsPresent: true })
            return;

        Spot start = instance.Entrance;
        var robot = new ArenaRobot(record, player, bout.Looks ?? player.Role, StrengthOf(record))
        {
            Position = start.Position + new Vector2(0, OpponentDistance),
            Heading = start.Heading + 180,
            Camp = OpponentCamp,
        };
        robot.Hp = robot.MaxHp;
        bout.Opponent = Get<ObjectFeature>().Add(instance, robot);
        player.Send(new M2C_FIGHT_SKILLS { scene_ins_id = instance.Id, aoi_id = robot.AoiId, dress_ch_skills = SkillsFor(player, record.Career) });
        World.Clock.After(Math.Max(0, bout.Ends - World.Clock.NowSeconds), () => TimeUp(player, robot));
    }

    /// <summary>
    /// A robot fights with the challenger's own skills, each as the robot's career has it in the same place, at the challenger's level,
    /// so that the power the list shows for it is the power fought. With every skill of its career it struck with heals, a war cry and
    /// blows that a new challenger had still to learn, and won the fairest fight on offer while its listed power was a third lower.
    /// </summary>
    private static CharacterSkill[] SkillsFor(Player challenger, int career)
    {
        int[] bar = challenger.Role.active_skills.career2dress_skill_ids.GetValueOrDefault(challenger.Role.career) ?? [];
        List<CharacterSkill> skills = [.. bar
            .Select(id => (Row: DB.SkillBase[career * CareerSkills + id % CareerSkills], Level: SkillFeature.LevelOf(challenger, id)))
            .Where(skill => skill is { Row: not null, Level: > 0 })
            .Select(skill => SkillRules.CreateSkill(skill.Row!.id, skill.Level))];
        return skills.Exists(skill => SkillRules.IsNormalAttack(DB.SkillBase[skill.skill_id]!))
            ? [.. skills]
            : [.. RobotFigure.SkillsOf(career).Where(skill => SkillRules.IsNormalAttack(DB.SkillBase[skill.skill_id]!)), .. skills];
    }

    // The challenger has not won in time: the defender keeps its place.
    private void TimeUp(Player player, ArenaRobot robot)
    {
        if (player.Live<Bout>().Opponent == robot)
            Finish(player, won: false, tell: true);
    }

    public void OnDied(FighterObject victim)
    {
        if (victim is ArenaRobot robot && robot.Controller.Live<Bout>().Opponent == robot)
            Finish(robot.Controller, won: true, tell: true);
        else if (victim is PlayerObject { Player: var player } && player.Live<Bout>().Opponent is not null)
            Finish(player, won: false, tell: true);
    }

    public void OnSceneLeft(Player player, SceneInstance instance)
    {
        if (IsArena(instance.Scene) && player.Live<Bout>().Robot is not null)
            Finish(player, won: false, tell: false);
    }

    /// <summary>The character's and its pets' damage to the opponent: key 0 the character, other keys the pets' table ids.</summary>
    private static void CountDamage(Strike strike, IReadOnlyList<Hit> hits)
    {
        foreach (Hit hit in hits)
        {
            if (hit.Harm <= 0 || hit.Target is not ArenaRobot robot)
                continue;
            int key = strike.Attacker switch
            {
                PlayerObject => 0,
                PetObject pet => pet.Row.id,
                _ => -1,
            };
            if (key >= 0)
                robot.Controller.Live<Bout>().Harms[key] = robot.Controller.Live<Bout>().Harms.GetValueOrDefault(key) + hit.Harm;
        }
    }

    private void Finish(Player player, bool won, bool tell)
    {
        Bout bout = player.Live<Bout>();
        if (bout.Robot is not { } robot)
            return;
        Record record = RecordOf(player);
        int oldRank = RankOf(player);
        (int oldScore, int oldTarget) = (record.Score, robot.Score);
        int change = won ? WinScore : LossScore;
        record.Score = Math.Max(0, record.Score + change);
        record.TopScore = Math.Max(record.TopScore, record.Score);
        robot.Score = Math.Max(0, robot.Score - change);
        if (won)
            (record.Wins, robot.Losses) = (record.Wins + 1, robot.Losses + 1);
        else
            (record.Losses, robot.Wins) = (record.Losses + 1, robot.Wins + 1);
        record.LastFight = World.Clock.NowSeconds;
        Log(player, robot, won, change);

        Dictionary<int, int> rewards = won ? new() { [EquipDefs.EQUIP_ID_PVP] = WinLaurels, [EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = WinSilver } : [];
        Get<BagFeature>().Give(player, rewards, tips: false);
        Dictionary<int, int> harms = new(bout.Harms.Select(pair => KeyValuePair.Create(pair.Key, (int)Math.Min(pair.Value, int.MaxValue))));
        (bout.Robot, bout.Opponent, bout.Looks) = (null, null, null);

        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_TIANTI);
        if (won)
            Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_TIANTI_WIN);
        SendRecord(player);
        if (!tell)
            return;
        player.Send(new M2C_TIANTI_PK_RESULT
        {
            is_win = won ? 1 : 0,
            target = View(player, robot),
            target_score = robot.Score,
            my_rank = RankOf(player),
            my_rank_old = oldRank,
            my_score = record.Score,
            add_score = change,
            add_score_target = -change,
            reward_equips = rewards,
            old_score = oldScore,
            old_score_target = oldTarget,
            harm_stats = harms,
        });
    }

    private void Log(Player player, Ladder.RobotRecord robot, bool won, int change)
    {
        List<TiantiPKLogView> entries = player.State<Logs>().Entries;
        entries.Add(new TiantiPKLogView { other_ch_view = View(player, robot), is_pker = 1, is_win = won ? 1 : 0, add_score = change, ctime = World.Clock.NowSeconds });
        if (entries.Count > TianTiDefs.PK_LOG_CNT_MAX)
            entries.RemoveAt(0);
    }

    private static TiantiChView View(Player player, Ladder.RobotRecord robot) => new()
    {
        gcid = robot.Gcid, unique_key = robot.Key, nick = robot.Nick, level = robot.Level, career = robot.Career,
        social_picture = robot.Gender, guild_title = "", fight_capacity = FightCapacityOf(player, robot),
    };

    [GmCommand("arena_win", "defeats the arena opponent of the character's fight")]
    private void GmWin(Player player)
    {
        if (player.Live<Bout>().Opponent is { IsPresent: true, IsDead: false } robot)
        {
            LifeFeature.NoteHurt(robot, player.Object!);
            Get<LifeFeature>().Kill(robot);
        }
    }

    [GmCommand("arena_time", "sets how many seconds later arena fights last")]
    private void GmTime(int seconds) => World.State<Limits>().FightSeconds = Math.Max(1, seconds);

    private sealed class Limits
    {
        public int FightSeconds { get; set; } = TianTiDefs.PK_DURATION_SEC;
    }

    private sealed class Bout
    {
        public Ladder.RobotRecord? Robot { get; set; }

        public ArenaRobot? Opponent { get; set; }

        public Character? Looks { get; set; }

        /// <summary>The second at which the fight is lost if the challenger has not won.</summary>
        public int Ends { get; set; }

        public Dictionary<int, long> Harms { get; } = [];
    }
}
