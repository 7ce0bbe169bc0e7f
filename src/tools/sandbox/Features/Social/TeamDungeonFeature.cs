/*
 * Runs a team dungeon from the captain's request to the payout. StartEntry puts the team in the
 * Entering state and asks the members; their answers, the robots' timed answers and a timeout then
 * lead either to EnterWhenAllAgree or to CallOff. EnterWhenAllAgree opens the scene instance and
 * ties it to the team through the instance's Run state, which must be set before anyone is moved
 * in. OnSceneLoaded reads that state to place the robots, and OnKill uses it to pay out once. The
 * team's SublineState and each member's Prepare carry the progress and go to clients with
 * SendTeam.
 */
namespace Vorl.Sandbox;

/// <summary>
/// Team dungeons: today's boss, the rewarded runs each member sets, the entry that the captain starts and every member
/// answers, the fight inside, and the rewards when the boss falls.
/// </summary>
public sealed class TeamDungeonFeature : Feature, IKillListener, ISceneListener
{
    private const int MostRuns = 5;
    private const float RobotAnswerSeconds = 1;
    /// <summary>
    /// A team goes from Idle to Entering when the captain asks, to Inside when all have agreed, and
    /// back to Idle on a call-off or when a member leaves the scene.
    /// </summary>
    private const int Idle = TeamDefs.SUBLINE_STATE_IDLE;
    private const int Entering = TeamDefs.SUBLINE_STATE_ENTERNING_SCENE;
    private const int Inside = TeamDefs.SUBLINE_STATE_ENTERED_SCENE;

    private TeamFeature Teams => Get<TeamFeature>();

    private static bool IsTeamDungeon(SceneBase scene) => scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE;

    /// <summary>Today's boss: the dungeon targets take turns, a day each.</summary>
    public int TodaysTarget()
    {
        // Sorted by id, so that the day's pick depends on the set of targets and not on the order
        // in which the table yields them.
        int[] targets = [.. DB.TeamTargetBase.Values.Where(row => row.sort_id == TeamDefs.TEAM_TARGET_SORT_ID_TEAM_SUBLINES).Select(row => row.id).Order()];
        // Whole days on the clock, modulo the number of targets: with three targets, day 7 gives
        // index 1, the second lowest id. With no targets the answer is 0, which also avoids a
        // division by zero.
        return targets.Length == 0 ? 0 : targets[(int)(World.Clock.NowSeconds / TimeUtils.SecondsPerDay % targets.Length)];
    }

    [Handler]
    private void GetTarget(Player player, C2B_TEAM_SUBLINE_GET_TARGET_ID request) =>
        player.Send(new B2C_TEAM_SUBLINE_GET_TARGET_ID { target_id = TodaysTarget() });

    [Handler]
    private static void GetSceneInfo(Player player, C2M_TEAM_SUBLINE_GET_SCENE_INFO request) => SendInfo(player, request.scene_id);

    [Handler]
    private static void SetRuns(Player player, C2M_TEAM_SUBLINE_SCENE_SET_TIMES request)
    {
        // A request for 9 runs is kept as 5, and one for -1 as 0; with 0 the member is paid
        // nothing and keeps their tickets.
        player.State<Runs>().ByScene[request.scene_id] = Math.Clamp(request.times, 0, MostRuns);
        SendInfo(player, request.scene_id);
    }

    /// <summary>
    /// A scene for which the character has set nothing counts as one run.
    /// </summary>
    private static int RunsOf(Player player, int scene) => player.State<Runs>().ByScene.GetValueOrDefault(scene, 1);

    private static void SendInfo(Player player, int scene) => player.Send(new M2C_TEAM_SUBLINE_SCENE_INFO_SEND
    {
        scene_info = new TeamSublineSceneInfo { scene_id = scene, set_times = RunsOf(player, scene), max_times = MostRuns },
    });

    [Handler]
    private void StartEntry(Player player, C2B_TEAMS_ENTER_SCENE request)
    {
        // The checks come before any change to the team, so a refused request leaves its state and
        // the members' answers as they were.
        TeamFeature.TeamRecord team = Teams.TeamOf(player) ?? throw new Refusal(SocialErrors.EntryNeedsTeam);
        if (team.Captain != player.Role.gcid)
            throw new Refusal(SocialErrors.NotCaptain);
        if (!DB.SceneBase.HasKey(request.scene_id) || DB.SceneBase[request.scene_id] is not { } scene || !IsTeamDungeon(scene))
            throw new Refusal(SceneErrors.NoSuchScene);
        // The scene's tj_power is held against the captain's own fight_capacity.
        if (player.Role.fight_capacity < scene.tj_power)
            throw new Refusal(SocialErrors.TooWeak);

        (team.Scene, team.SublineState) = (scene.id, Entering);
        // Answers left from an earlier entry are wiped here. The captain's request counts as the
        // captain's own agreement.
        foreach (TeamFeature.MemberRecord member in team.Members)
            member.Prepare = member.Gcid == team.Captain ? TeamDefs.PREPARE_AGREED : TeamDefs.PREPARE_NONE;

        int ends = World.Clock.NowSeconds + TeamDefs.REPLAY_ENTER_SCENE_TIME;
        var notice = new B2C_TEAMS_ENTER_SCENE { scene_id = scene.id, end_time = ends, wanfa_id = request.wanfa_id, member_num = team.Members.Count };
        foreach (Player member in Teams.RealMembers(team))
            member.Send(notice);
        Teams.SendTeam(team);
        World.Clock.After(TeamDefs.REPLAY_ENTER_SCENE_TIME, () => CallOffIfWaiting(team, ends));
        // A captain who is alone in the team has no answers to wait for, and enters at once.
        EnterWhenAllAgree(team);

        // Robots answer one after another, as people would, so that the members see the answers come in.
        int answered = 0;
        // The delay is worked out as each robot is scheduled, so three robots answer after 1, 2
        // and 3 seconds.
        foreach (TeamFeature.MemberRecord robot in team.Members.Where(member => member.IsRobot))
            World.Clock.After(RobotAnswerSeconds * ++answered, () => RobotAgrees(team, robot, ends));
    }

    private void RobotAgrees(TeamFeature.TeamRecord team, TeamFeature.MemberRecord robot, int ends)
    {
        // An answer to an entry that has ended, or to an entry asked later, is no answer.
        if (team.SublineState != Entering || !team.Members.Contains(robot) || World.Clock.NowSeconds >= ends)
            return;

        // A robot's agreement takes the same path as a player's, so the last one to arrive opens
        // the scene, whoever it comes from.
        robot.Prepare = TeamDefs.PREPARE_AGREED;
        Teams.SendTeam(team);
        EnterWhenAllAgree(team);
    }

    [Handler]
    private void Answer(Player player, C2B_TEAMS_ENTER_REPLY request)
    {
        TeamFeature.TeamRecord team = Teams.TeamOf(player) ?? throw new Refusal(SocialErrors.NotInTeam);
        if (team.SublineState != Entering)
            return;

        // The member is found without fail, since TeamOf picked this team by the same gcid.
        team.Members.Find(member => member.Gcid == player.Role.gcid)!.Prepare = request.is_agree == TeamDefs.ENTER_AGREE ? TeamDefs.PREPARE_AGREED : TeamDefs.PREPARE_DECLINED;
        // Sent before the outcome is worked out, so that clients see who agreed or declined;
        // CallOff and EnterWhenAllAgree both clear the answers.
        Teams.SendTeam(team);
        if (request.is_agree != TeamDefs.ENTER_AGREE)
            CallOff(team, SocialErrors.EntryRefused);
        else
            EnterWhenAllAgree(team);
    }

    [Handler]
    private void Cancel(Player player, C2B_TEAM_ENTER_CANCEL request)
    {
        // A request from anyone but the captain, or outside an entry, is passed over without an
        // error. Tip 0 makes CallOff send no tip, as the captain ended the entry on purpose.
        if (Teams.TeamOf(player) is { SublineState: Entering } team && team.Captain == player.Role.gcid)
            CallOff(team, 0);
    }

    private void CallOffIfWaiting(TeamFeature.TeamRecord team, int ends)
    {
        // An entry that has already led inside or been called off is no longer Entering, so the
        // timer then does nothing.
        if (team.SublineState == Entering && World.Clock.NowSeconds >= ends)
            CallOff(team, SocialErrors.EntryRefused);
    }

    private void CallOff(TeamFeature.TeamRecord team, int tip)
    {
        // Outside the Entering state, answers from members and robots are dropped.
        team.SublineState = Idle;
        team.Members.ForEach(member => member.Prepare = 0);
        foreach (Player member in Teams.RealMembers(team))
        {
            member.Send(new B2C_TEAM_ENTER_CANCEL());
            if (tip != 0)
                member.SendTip(tip);
        }
        Teams.SendTeam(team);
    }

    private void EnterWhenAllAgree(TeamFeature.TeamRecord team)
    {
        // One member who has not answered, or has declined, holds the whole team back. Each
        // agreement calls this again.
        if (team.Members.Exists(member => member.Prepare != TeamDefs.PREPARE_AGREED))
            return;

        SceneBase scene = DB.SceneBase[team.Scene];
        SceneInstance instance = Get<SceneFeature>().Open(scene);
        // Set before the moves below, because OnSceneLoaded finds the team through this id.
        instance.State<Run>().Team = team.Id;
        team.SublineState = Inside;
        team.Members.ForEach(member => member.Prepare = 0);
        // A member who agreed and then went offline is not moved. The list is a copy, so a change
        // to the team during the moves can't upset the loop.
        foreach (Player member in Teams.RealMembers(team).Where(member => member.IsOnline).ToList())
            Get<SceneFeature>().MoveTo(member, instance);
        Teams.SendTeam(team);
    }

    /// <summary>The robots come in with the captain, and their AI runs on the captain's client.</summary>
    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        // RobotsPlaced keeps a captain who loads the scene again from bringing a second set of
        // robots.
        if (!IsTeamDungeon(instance.Scene) || instance.State<Run>() is not { RobotsPlaced: false } run)
            return;
        // Loads by other members pass by without setting RobotsPlaced, so the robots still come
        // when the captain loads. They need the captain, who is the Controller of each figure.
        if (Teams.Find(run.Team) is not { } team || team.Captain != player.Role.gcid)
            return;

        run.RobotsPlaced = true;
        // The robots gather around the captain's figure, or around the entrance while the captain
        // has none.
        Vector2 at = player.Object?.Position ?? instance.Entrance.Position;
        int place = 0;
        foreach (TeamFeature.MemberRecord robot in team.Members.Where(member => member.IsRobot))
        {
            // A robot without a model, or whose model is no longer found, wears the captain's
            // looks.
            Character looks = World.Characters.Find(robot.Model)?.Role ?? player.Role;
            // Places 1, 2 and 3 give x offsets of -2, 0 and 2, all at y -2, so the robots stand
            // side by side.
            var figure = new RobotFigure(robot, player, looks) { Position = at + new Vector2(2 * (++place) - 4, -2), Hp = robot.MaxHp };
            Get<ObjectFeature>().Add(instance, figure);
            // Sent after Add and to the captain alone, whose client does the robot's fighting and
            // needs its skills under the figure's AoiId.
            player.Send(new M2C_FIGHT_SKILLS { scene_ins_id = instance.Id, aoi_id = figure.AoiId, dress_ch_skills = RobotFigure.SkillsOf(robot.Career) });
        }
    }

    /// <summary>A robot fights with the skills that its career starts with.</summary>
    public void OnSceneLeft(Player player, SceneInstance instance)
    {
        // The first member to leave puts the team back to Idle, and those who leave after find
        // nothing to change. The id check keeps a player who has since joined another team from
        // resetting that one.
        if (IsTeamDungeon(instance.Scene) && Teams.TeamOf(player) is { SublineState: Inside } team && team.Id == instance.State<Run>().Team)
        {
            team.SublineState = Idle;
            Teams.SendTeam(team);
        }
    }

    /// <summary>The scene's boss falls: each member there is paid for as many runs as they set and hold tickets for.</summary>
    public void OnKill(Player player, MonsterObject monster)
    {
        SceneInstance instance = monster.Instance;
        // The boss is the first of the scene's monster_ids; a scene with a null or empty list has
        // none, and its kills are passed over.
        if (!IsTeamDungeon(instance.Scene) || instance.Scene.monster_ids is not [int boss, ..] || monster.Row.id != boss)
            return;
        if (instance.State<Run>() is not { Finished: false } run)
            return;

        // Set before paying, so that another kill of the boss's id in this instance pays nothing.
        run.Finished = true;
        // Whoever is in the instance at that moment is paid, not just the killer; a member who has
        // already left gets nothing.
        foreach (Player member in instance.Players.ToList())
        {
            Pay(member, instance.Scene);
            Get<QuestFeature>().Advance(member, TaskDefs.OPR_SORT_ID_PASS_MUTI_TOLLGATE, instance.Scene.id);
        }
    }

    private void Pay(Player member, SceneBase scene)
    {
        int tickets = (int)BagFeature.Count(member, scene.ticket_equip_id);
        // At least 1, as the ticket count is divided by it below.
        int each = Math.Max(1, scene.ticket_equip_num);
        // With 7 tickets, 2 a run and 5 runs set, 7 / 2 gives 3 runs, and 6 tickets are taken. A
        // scene without a ticket item pays the runs set as they are.
        int runs = scene.ticket_equip_id == 0 ? RunsOf(member, scene.id) : Math.Min(RunsOf(member, scene.id), tickets / each);
        Dictionary<int, int> rewards = [];
        if (runs > 0)
        {
            if (scene.ticket_equip_id != 0)
                Get<BagFeature>().Take(member, scene.ticket_equip_id, runs * each);
            foreach (object entry in scene.show_reward_equips ?? [])
            {
                // An entry is an item id followed by a count, and one of another form is skipped.
                // The pair 1001, 4 over 3 runs gives 12 of item 1001.
                if (entry is System.Collections.IList { Count: >= 2 } pair)
                    rewards[Convert.ToInt32(pair[0], System.Globalization.CultureInfo.InvariantCulture)] = runs * Convert.ToInt32(pair[1], System.Globalization.CultureInfo.InvariantCulture);
            }
            Get<BagFeature>().Give(member, rewards);
        }
        // Sent even for 0 runs, with no rewards, so that the member's client still learns that the
        // dungeon is finished.
        member.Send(new M2C_TEAM_SUBLINE_FINISH { times = runs, rewards = rewards });
    }

    /// <summary>
    /// Kept on the scene instance, so each dungeon opened starts with its flags unset.
    /// </summary>
    private sealed class Run
    {
        /// <summary>
        /// The id and not the record: once the team has ended, Find gives null and no robots are
        /// placed.
        /// </summary>
        public int Team { get; set; }

        public bool RobotsPlaced { get; set; }

        public bool Finished { get; set; }
    }

    /// <summary>The rewarded runs a character has set, by scene.</summary>
    public sealed class Runs
    {
        public Dictionary<int, int> ByScene { get; set; } = [];
    }
}
