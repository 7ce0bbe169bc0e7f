/*
 * Drives a TeamModel with answers of the team server and checks the team it holds, the events it
 * raises and the requests it sends. The constructor sets up the role, scene and team controls,
 * small scene and target tables and a recording network, then adds listeners that write short
 * names into one list. Most tests call Join to put a team in place with both logs emptied, feed a
 * Recv or Request method, and read the result through Told or the network's messages. Much of this
 * state is static, so Dispose clears the network, the opcode map and the modules again.
 */
using entity;
using protobuf;

namespace Vorl.Tests.Social;

public sealed class TeamModelTests : ClientTest
{
    private const long Me = 100;
    private const long Mate = 200;
    /// <summary>
    /// Dungeon is a target id, whereas Crypt and Field are scene ids; the target rows below join
    /// the two through scene_ids.
    /// </summary>
    private const int Dungeon = 1001;
    private const int Crypt = 5001;
    private const int Field = 3001;

    private readonly RecordingNetwork network = new();
    private readonly TeamModel model;
    private readonly List<string> events = [];

    public TeamModelTests()
    {
        PluginApp.network = network;
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        // The player's own id has to be known to the role model, since the team model tells the
        // player from the other members by it.
        PluginMM.role.model.role = new Character { gcid = Me };
        PluginMM.scene = (SceneControl)ModuleBase.InitControl(typeof(SceneControl));
        InScene(SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY);
        PluginMM.team = (TeamControl)ModuleBase.InitControl(typeof(TeamControl));
        model = PluginMM.team.model;
        // The opcode map is static, so it is emptied before the model initialises and again in
        // Dispose, to keep one test's entries from reaching the next.
        OpcodeMap.Reset();
        model.OnAppInit();

        DB.SceneBase = new();
        DB.SceneBase.Add(Crypt, new SceneBase { id = Crypt, title = "Old Crypt", scene_sort_id = SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE, difficulty = 3 });
        DB.SceneBase.Add(Field, new SceneBase { id = Field, title = "Amberfield", scene_sort_id = SceneDefs.SCENE_SORT_ID_OUTDOOR });
        DB.TeamTargetBase = new();
        // The tests ask for this target by the number 1003, so the constant used as its key has to
        // have that value.
        DB.TeamTargetBase.Add(TeamDefs.TEAM_TARGET_ID_OUTDOOR, new TeamTargetBase { id = 1003, sort_id = 2, title = "Hunting", scene_ids = [Field], max_num = 4 });
        // The limit of two members and the is_bot mark matter to the tests: the first is the size
        // a team may just reach.
        DB.TeamTargetBase.Add(Dungeon, new TeamTargetBase { id = Dungeon, sort_id = 1, title = "Dungeon", scene_ids = [Crypt], max_num = 2, is_bot = 1 });

        model.TeamCreateEvent.AddLisenter(OnCreate);
        model.GetTeamEvent.AddLisenter(OnGet);
        model.TeamNewChangeEvent.AddLisenter(OnNew);
        model.TeamLeaveEvent.AddLisenter(OnLeave);
        model.TeamFollowStateChangeEvent.AddLisenter(OnFollow);
        model.TeamApplysChangeEvent.AddLisenter(OnApplys);
        model.TeamApplyEvent.AddLisenter(OnApplied);
        model.TeamApplyReplyEvent.AddLisenter(OnApplyAnswered);
        model.TeamChangeEvent.AddLisenter(OnChange);
        model.TeamFollowChangeEvent.AddLisenter(OnFollowInvite);
        model.TeamMemberUpdateEvent.AddLisenter(OnMember);
        model.GetTeamListEvent.AddLisenter(OnList);
    }

    public override void Dispose()
    {
        PluginApp.network = null;
        OpcodeMap.Reset();
        ModuleBase.Reset();
        base.Dispose();
    }

    /// <summary>
    /// A creation is told only for is_show 0 or 1 and not in a team dungeon scene, as the last row
    /// shows. The applications are asked for only when the player is the captain, and that request
    /// goes out before the get event. All five rows end with "new", because no team was held
    /// before.
    /// </summary>
    [Theory]
    [InlineData(1, SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY, Me, "create,C2B_TEAMS_GET_APPLYS,get,new")]
    [InlineData(0, SceneDefs.SCENE_SORT_ID_OUTDOOR, Mate, "create,get,new")]
    [InlineData(2, SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY, Me, "C2B_TEAMS_GET_APPLYS,get,new")]
    [InlineData(-1, SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY, Me, "C2B_TEAMS_GET_APPLYS,get,new")]
    [InlineData(1, SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE, Me, "C2B_TEAMS_GET_APPLYS,get,new")]
    public void A_first_team_record_tells_of_a_new_team(int is_show, int scene_sort, long captain, string expected)
    {
        InScene(scene_sort);
        model.RecvGetTeam(new B2C_TEAMS_GET_TEAM { team = Team(captain, Me, Mate), auto_match = 1, is_show = is_show });

        Assert.Equal(expected, string.Join(",", events));
        Assert.Equal(1, model.player_match);
        Assert.Equal(7, model.team_id);

        events.Clear();
        // With a team already held, a further record tells neither "create" nor "new", but a
        // captain asks for the applications again. The auto_match of -1 means "not sent", so
        // player_match keeps its 1.
        model.RecvGetTeam(new B2C_TEAMS_GET_TEAM { team = Team(captain, Me), auto_match = -1, is_show = is_show });
        Assert.Equal(captain == Me ? "C2B_TEAMS_GET_APPLYS,get" : "get", string.Join(",", events));
        Assert.Equal(1, model.player_match);
    }

    [Fact]
    public void A_record_without_a_team_still_tells_the_matching()
    {
        // Even without a team the record must not be dropped: its matching state is stored and
        // both events are raised.
        model.RecvGetTeam(new B2C_TEAMS_GET_TEAM { auto_match = 2 });
        Assert.Equal("get,new", string.Join(",", events));
        Assert.Equal(2, model.player_match);
        Assert.Null(model.team);
    }

    [Fact]
    public void Requests_that_would_change_nothing_stay_unsent()
    {
        model.RequestTeamAutoMatch(1);
        model.RequestPlayerAutoMatch(1, Field, 1003);
        Join(Team(Me, Me, Mate, 300, 400));

        // Matching is off in the joined team, so asking with 2, which switches it off, would
        // change nothing.
        model.RequestTeamAutoMatch(2);
        // With matching now on, a request with 1 is the useless one, while the 2 further down has
        // an effect and goes out.
        model.team.auto_match = 1;
        model.RequestTeamAutoMatch(1);
        model.RequestPlayerAutoMatch(1, Field, 1003);
        model.RequestAutoAgree(0);
        // The player is not following anyone, so there is no reason to ask where the captain is.
        model.RequestFindLeader();
        Assert.Empty(network.Messages);

        model.RequestTeamAutoMatch(2);
        model.RequestPlayerAutoMatch(2, Field, 1003);
        model.RequestCreateTeam(1003, Field, 1, max_level: 50, is_show: 1);
        model.RequestCallRobot();
        Assert.Equal(
            ["C2B_TEAMS_TEAM_AUTO_MATCH", "C2B_TEAMS_PLAYER_AUTO_MATCH", "C2B_TEAMS_CREATE", "C2B_TEAMS_CALL_ROBOT"],
            network.Messages.Select(message => message.GetType().Name));
        // The 50 passed to RequestCreateTeam does not go out; the message is expected to carry 200
        // as its highest level.
        Assert.Equal(200, ((C2B_TEAMS_CREATE)network.Messages[2]).max_level);
    }

    [Fact]
    public void Leaving_in_any_way_ends_following()
    {
        (string Case, Action Leave)[] ways =
        [
            ("kicked", () => model.RecvTeamKickMember(new B2C_TEAMS_KICK_MEMBER { leave_gcid = Me })),
            ("left", () => model.RecvTeamLeave(new B2C_TEAMS_LEAVE { leave_gcid = Me })),
            ("ended", () => model.RecvTeamLeave(new B2C_TEAMS_LEAVE { leave_gcid = 0 })),
            ("deleted", () => model.RecvTeamDel(new B2C_TEAMS_TEAM_DELETE())),
            ("cleared", model.ClearTeam),
        ];
        foreach ((string name, Action leave) in ways)
        {
            // Every way empties the team, so the next one needs a new team and following switched
            // on again.
            Join(Team(Mate, Me, Mate));
            model.is_follow_state = true;
            leave();
            // The case name is given as the failure message, because the loop would otherwise not
            // show which way failed.
            Assert.True(model.team == null && !model.is_follow_state, name);
        }
    }

    [Fact]
    public void Another_member_leaving_keeps_the_team_until_the_server_sends_it()
    {
        Join(Team(Me, Me, Mate));
        model.team_applys.Add(new Team_Apply { gcid = 500 });
        model.is_follow_state = true;
        // When somebody else leaves, the model only tells it. The team, the waiting applications
        // and the following all stay as they were.
        model.RecvTeamLeave(new B2C_TEAMS_LEAVE { leave_gcid = Mate });

        Assert.Equal("leave:200", events.Last());
        Assert.NotNull(model.team);
        Assert.True(model.HasApplys && model.is_follow_state);
    }

    [Fact]
    public void Captain_reports_and_member_updates_skip_what_was_not_sent()
    {
        Join(Team(Mate, Me, Mate));
        model.SetFollowState(true);
        model.RecvGetLeaderPos(new B2C_TEAMS_GET_CAPTAIN_POS { x = 12, y = 30, scene_id = Field, can_follow = 1, captain_hang_up = 0 });
        // Only y counts as sent here, so x stays 12, and the scene and the permission to follow
        // keep their earlier values.
        model.RecvGetLeaderPos(PB_Utils.Unset<B2C_TEAMS_GET_CAPTAIN_POS>(report => report.y = 31));
        Assert.Equal((12f, 31f, Field, 1, true), (model.leader_xpos, model.leader_ypos, model.leader_scene_id, model.leader_can_follow, model.is_follow_state));

        // Losing the permission to follow ends the following at once, although nothing else is in
        // the report.
        model.RecvGetLeaderPos(PB_Utils.Unset<B2C_TEAMS_GET_CAPTAIN_POS>(report => report.can_follow = 0));
        Assert.False(model.is_follow_state);
        // Two events in all: one for switching the following on and one for its end. The reports
        // in between changed the position without telling a change of following.
        Assert.Equal(["follow", "follow"], events.Where(name => name == "follow"));

        // An hp of 0 is a value that was sent and must be stored, unlike the fields left unset,
        // which keep 100, "P200" and 10.
        model.RecvUpdateTeamMember(PB_Utils.Unset<B2C_TEAMS_UPDATE_MEMBER>(update => (update.gcid, update.hp, update.is_dead) = (Mate, 0, 0)));
        TeamMember mate = model.GetTeamMemberByGcid(Mate);
        Assert.Equal((0L, 100L, "P200", 10), (mate.hp, mate.max_hp, mate.nick, mate.level));
    }

    [Fact]
    public void Membership_queries_leave_the_player_out()
    {
        // Without a team nobody is captain, and the question must not fail on the missing team.
        Assert.False(model.IsCaptain(Me));
        Join(Team(Me, Me, Mate));
        // The player is a member of this team and still gets false: the query answers for the
        // others only.
        Assert.False(model.IsInTeam(Me));
        Assert.True(model.IsInTeam(Mate) && model.IsCaptain() && model.IsCaptain(Me) && !model.IsCaptain(Mate));
        Assert.Null(model.GetTeamMemberByGcid(999));
    }

    [Fact]
    public void Titles_name_the_dungeon_and_its_difficulty()
    {
        Lang.LoadString("subline_dif=Difficulty ");
        // The parts are joined by hyphens. The difficulty appears for the team dungeon but not for
        // the outdoor scene, and a scene id of 0 leaves the target's title alone.
        Assert.Equal("Dungeon-Old Crypt-Difficulty 3", model.GetTeamTargetTitle(Dungeon, Crypt, false));
        Assert.Equal("Hunting-Amberfield", model.GetTeamTargetTitle(1003, Field, false));
        Assert.Equal("Hunting", model.GetTeamTargetTitle(1003, 0, false));
        // The target is found through its scene_ids, which contain the crypt; scene 0 is in none
        // of them and gives null.
        Assert.Same(DB.TeamTargetBase[Dungeon], model.GetTeamTargetBySceneId(Crypt));
        Assert.Null(model.GetTeamTargetBySceneId(0));

        model.RecvTeamTargetIds(new B2C_TEAMS_GET_TARGET_IDS { target_ids = [1003, Dungeon], static_world_level = 40 });
        // The ids arrive as 1003, 1001 and are held as 1001, 1003, in line with the sort_id of 1
        // and 2 in the target rows.
        Assert.Equal([Dungeon, 1003], model.target_ids);
    }

    [Fact]
    public void The_captains_applications_grow_shrink_and_empty_by_the_answers()
    {
        Join(Team(Me, Me));
        model.RecvGetTeamApplys(new B2C_TEAMS_GET_APPLYS { applys = [Apply(500), Apply(501)] });
        // A second application by the same player is not merged with the first, so 500 stands in
        // the list twice.
        model.RecvTeamAddApply(new B2C_TEAMS_ADD_APPLY { apply = Apply(500) });
        // An answer that carries no application must not add an empty entry.
        model.RecvTeamAddApply(new B2C_TEAMS_ADD_APPLY());
        Assert.Equal([500, 501, 500], model.team_applys.Select(apply => apply.gcid));

        model.RecvTeamApplyReply(new B2C_TEAMS_APPLY_REPLY { apply_gcid = 0 });
        model.RecvTeamApplyReply(new B2C_TEAMS_APPLY_REPLY { apply_gcid = 500 });
        // Answering 500 takes out both of its entries, while the reply with id 0 before it removed
        // nothing.
        Assert.Equal([501], model.team_applys.Select(apply => apply.gcid));
        // The answered event comes before the last change of the list, so its listener is told
        // first.
        Assert.Equal("applys,applys,applys,answered 500,applys", Told());

        model.RecvGetTeamApplys(new B2C_TEAMS_GET_APPLYS());
        Assert.False(model.HasApplys);
        // Appointing a captain drops the applications just as the explicit clearing does, but it
        // keeps the team, which is checked at the end.
        foreach (Action clear in new Action[] { () => model.RecvClearApplys(new B2C_TEAM_DEL_APPLYS()), () => model.RecvTeamAppoint(new B2C_TEAMS_APPOINT()) })
        {
            model.team_applys.Add(Apply(502));
            clear();
            Assert.False(model.HasApplys);
        }
        Assert.Equal("applys,applys,applys", Told());
        Assert.NotNull(model.team);
    }

    [Fact]
    public void A_member_kicked_or_leaving_keeps_the_captains_applications_and_team()
    {
        Join(Team(Me, Me, Mate, 300));
        model.team_applys.Add(Apply(500));
        model.RecvTeamKickMember(new B2C_TEAMS_KICK_MEMBER { leave_gcid = 300 });
        model.RecvTeamLeave(new B2C_TEAMS_LEAVE { leave_gcid = Mate });

        Assert.Equal("leave:300,leave:200", Told());
        // Neither the kicked member nor the one who left is the player, so team 7 and its
        // applications remain.
        Assert.Equal((7, true), (model.team_id, model.HasApplys));

        model.RecvTeamLeave(new B2C_TEAMS_LEAVE { leave_gcid = Me });
        // On the player's own leaving the emptied applications are told before the leaving itself,
        // and the team id falls back to 0.
        Assert.Equal("applys,leave:100", Told());
        Assert.Equal((0, false), (model.team_id, model.HasApplys));
    }

    [Fact]
    public void Matching_and_agreeing_switches_change_the_team_and_skip_what_is_not_sent()
    {
        model.RecvTeamAutoMatch(new B2C_TEAMS_TEAM_AUTO_MATCH { oper = 1 });
        model.RecvAutoAgree(new B2C_TEAMS_AUTO_AGREE { oper = 1 });
        // With no team to change, the two answers must not fail, and between them they raise a
        // single change event.
        Assert.Equal("change", Told());

        Join(Team(Me, Me));
        (int Oper, int Expected)[] matches = [(1, 1), (2, 0), (1, 1), (0, 0)];
        // Both 2 and 0 switch the matching off, so the stored value is 1 or 0 and never the 2 that
        // was sent.
        foreach ((int oper, int expected) in matches)
        {
            model.RecvTeamAutoMatch(new B2C_TEAMS_TEAM_AUTO_MATCH { oper = oper });
            Assert.Equal(expected, model.team.auto_match);
        }
        model.RecvAutoAgree(new B2C_TEAMS_AUTO_AGREE { oper = 1 });
        // Once a team is held, the four matching answers and the agreeing answer raise one change
        // each, five in all.
        Assert.Equal((1, "change,change,change,change,change"), (model.team.auto_agree, Told()));

        model.RecvPlayerAutoMatch(new B2C_TEAMS_PLAYER_AUTO_MATCH { scene_id = Field, target_id = 1003 });
        // For the scene, -1 means "not sent" and keeps Field; for the target, 0 is a real value
        // and replaces 1003.
        model.RecvPlayerAutoMatch(new B2C_TEAMS_PLAYER_AUTO_MATCH { scene_id = -1, target_id = 0 });
        Assert.Equal((Field, 0), (model.match_scene_id, model.match_target_id));
    }

    [Fact]
    public void Answers_that_ask_for_a_request_send_it_with_the_players_own_team()
    {
        // Without a team there is nothing to match for, so the creation answer sends nothing.
        model.RecvCreateTeam(new B2C_TEAMS_CREATE());
        model.RecvApply(new B2C_TEAMS_APPLY2 { dst_gcid = Mate });
        // A team looked up by id is applied to at once, through its id 7 and its captain; the
        // empty answer after it sends no request.
        model.RecvGetTeamById(new B2C_TEAMS_GET_TEAM_BY_ID { team = Team(Mate, Mate) });
        model.RecvGetTeamById(new B2C_TEAMS_GET_TEAM_BY_ID());
        // The cast throws on any other message type, so this also proves that nothing but
        // applications went out. The first carries team id 0 because the player has no team yet.
        Assert.Equal([(0, Mate), (7, Mate)], network.Messages.Cast<C2B_TEAMS_APPLY>().Select(apply => (apply.team_id, apply.dst_gcid)));

        Team team = Team(Me, Me);
        Join(team);
        // The team has no scene yet, so its creation does not start the matching.
        model.RecvCreateTeam(new B2C_TEAMS_CREATE());
        Assert.Empty(network.Messages);
        // The model holds this very object, so the scene set here is what the next creation answer
        // sees, and matching is switched on.
        team.scene_id = Field;
        model.RecvCreateTeam(new B2C_TEAMS_CREATE());
        model.RecvApply(new B2C_TEAMS_APPLY2 { dst_gcid = 300 });
        Assert.Equal(1, Assert.IsType<C2B_TEAMS_TEAM_AUTO_MATCH>(network.Messages[0]).oper);
        Assert.Equal((7, 300L), (((C2B_TEAMS_APPLY)network.Messages[1]).team_id, ((C2B_TEAMS_APPLY)network.Messages[1]).dst_gcid));
    }

    [Fact]
    public void Notices_that_carry_no_state_only_tell_and_a_member_update_without_a_team_tells_nothing()
    {
        model.RecvApply(new B2C_TEAMS_APPLY { team_id = 9 });
        model.RecvRefuseApply(new B2C_TEAMS_APPLY_REFUSE());
        model.RecvFollowInvite(new B2C_TEAMS_FOLLOW_INVITE());
        model.RecvTeamInvite(new B2C_TEAMS_INVITE());
        model.RecvTeamInviteReply(new B2C_TEAMS_INVITE_REPLY());
        model.RecvUpdateTeamMember(new B2C_TEAMS_UPDATE_MEMBER { gcid = Mate, hp = 1 });
        model.RecvGetTeamList(new B2C_TEAMS_GET_LIST { team_list = [new TeamForList { id = 3 }] });
        model.RecvGetTeamList(new B2C_TEAMS_GET_LIST());

        // A refusal is told as an application to team 0. The invitation, its reply and the member
        // update without a team leave no trace, and both list answers tell, even the empty one.
        Assert.Equal("applied 9,applied 0,follow invite,list,list", Told());
        Assert.Empty(model.team_list);
        Assert.Null(model.team);
        Assert.Empty(network.Messages);

        Join(Team(Mate, Me, Mate));
        // An update for somebody who is not in the team still raises both events, but it must not
        // land on another member.
        model.RecvUpdateTeamMember(PB_Utils.Unset<B2C_TEAMS_UPDATE_MEMBER>(update => (update.gcid, update.level) = (999, 30)));
        Assert.Equal("member,get", Told());
        Assert.Equal(10, model.GetTeamMemberByGcid(Mate).level);
    }

    /// <summary>A follower asks where the captain is at most once a second; a captain's change of target waits 200 ms.</summary>
    [Fact]
    public void Asks_made_every_frame_go_out_at_their_pace()
    {
        Join(Team(Me, Me, Mate));
        (double Step, bool Follow, bool Asked)[] frames = [(2.0, true, true), (0.5, true, false), (0.5, true, true), (1.5, false, false), (0.25, true, true)];
        // Counted from the first request, the frames come after 0.5, 1, 2.5 and 2.75 seconds. The
        // second is too early, the third falls exactly on the full second and is sent, the fourth
        // is skipped because following is off, and the last is sent as soon as it is back on.
        foreach ((double step, bool follow, bool asked) in frames)
        {
            Advance(step);
            model.is_follow_state = follow;
            model.RequestFindLeader();
            // Remove returns true only if a request was there, and it takes that request away, so
            // the next frame is judged by itself.
            Assert.True(asked == network.Messages.Remove(network.Messages.OfType<C2B_TEAMS_GET_CAPTAIN_POS>().FirstOrDefault()), $"{Clock.Time} s");
        }

        (double Step, int Asked)[] targets = [(0.125, 1), (0.125, 0), (0.0625, 0), (0.015625, 1), (0.125, 0)];
        // After the first request the times add up to 125, 187.5 and 203.125 ms, so only the last
        // of these passes the 200 ms wait. The steps are binary fractions and add up without
        // rounding.
        foreach ((double step, int asked) in targets)
        {
            Advance(step);
            model.UpdateTeamTarget(Dungeon, Crypt);
            Assert.Equal(asked, network.Messages.OfType<C2B_TEAMS_TARGET_UPDATE>().Count());
            network.Messages.Clear();
        }
    }

    /// <summary>A dungeon for two takes a team of two; the team's own minimum and maximum levels go with the new target.</summary>
    [Fact]
    public void A_team_as_large_as_the_target_allows_may_take_it()
    {
        Team team = Team(Me, Me, Mate);
        (team.min_level, team.max_level) = (20, 60);
        Join(team);
        // The clock is moved on first, so that the wait between two changes of target does not
        // hold back this request.
        Frame(1);
        // Two members meet the dungeon's max_num of 2, so the limit itself is still allowed.
        model.UpdateTeamTarget(Dungeon, Crypt);

        C2B_TEAMS_TARGET_UPDATE sent = Assert.IsType<C2B_TEAMS_TARGET_UPDATE>(Assert.Single(network.Messages));
        Assert.Equal((Dungeon, Crypt, 20, 60), (sent.target_id, sent.scene_id, sent.min_level, sent.max_level));
    }

    /// <summary>Steps the clock in frames short enough that none is cut, so that the times add up exactly.</summary>
    private void Advance(double seconds)
    {
        // Two seconds become eight frames of 0.25, and 0.0625 becomes one short frame, after which
        // the remainder is negative and the loop ends.
        for (; seconds > 0; seconds -= 0.25)
            Frame(Math.Min(seconds, 0.25));
    }

    private static Team_Apply Apply(long gcid) => new() { gcid = gcid, nick = "A" + gcid, level = 20 };

    /// <summary>
    /// Reading empties the log, so a later call returns only what was told since.
    /// </summary>
    private string Told()
    {
        string told = string.Join(",", events);
        events.Clear();
        return told;
    }

    /// <summary>
    /// The captain becomes a member only if the caller lists that id as well. The fixed id 7 is
    /// what the tests expect as team_id.
    /// </summary>
    private static Team Team(long captain, params long[] gcids) => new()
    {
        id = 7,
        server_id = 1,
        captain_id = captain,
        members = [.. gcids.Select(gcid => new TeamMember { gcid = gcid, nick = "P" + gcid, level = 10, hp = 100, max_hp = 100 })],
    };

    private void Join(Team team)
    {
        // An is_show of 2 joins without telling a creation. The request for applications that a
        // captain sends here, and the events of joining, are cleared so that tests see only their
        // own.
        model.RecvGetTeam(new B2C_TEAMS_GET_TEAM { team = team, auto_match = 0, is_show = 2 });
        network.Messages.Clear();
        events.Clear();
    }

    /// <summary>
    /// The level taken is the first step that reaches the scene, as long as it lies below the
    /// server top; otherwise it is the step before. For level 125 and top 130, step 130 reaches it
    /// but is not below the top, which gives 120. For level 135 the step is 140, giving 130 under a
    /// top of 130 but 140 under a top of 200.
    /// </summary>
    [Theory]
    [InlineData(0, 130, 1)]
    [InlineData(1, 130, 1)]
    [InlineData(2, 130, 50)]
    [InlineData(50, 130, 50)]
    [InlineData(51, 130, 80)]
    [InlineData(100, 130, 100)]
    [InlineData(101, 130, 110)]
    [InlineData(115, 130, 120)]
    [InlineData(125, 130, 120)]
    [InlineData(135, 130, 130)]
    [InlineData(135, 200, 140)]
    public void A_team_for_a_scene_asks_the_first_level_step_that_reaches_the_scene_below_the_server_top(int level, int top, int expected)
    {
        const int Scene = 7001;
        DB.SceneBase.Add(Scene, new SceneBase { id = Scene, level = level, scene_sort_id = SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE });
        // The top is set on the team model, where the static method looks it up.
        model.server_max_level = top;

        Assert.Equal(expected, TeamSublineModel.GetMinLevelByScene(Scene));
    }

    /// <summary>
    /// A step is listed once the server top has reached it: 109 still ends at 100, and 130 includes
    /// 130 itself.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 1, 50, 80, 100 })]
    [InlineData(109, new[] { 1, 50, 80, 100 })]
    [InlineData(130, new[] { 1, 50, 80, 100, 110, 120, 130 })]
    public void The_level_wheels_list_the_steps_to_the_server_top_and_never_stand_on_their_blank_ends(int top, int[] steps)
    {
        List<int> entries = TeamSetPanel.LevelEntries(top);

        Assert.Equal(steps, entries.Where(level => level > 0));
        // Four blank entries of -1 pad each end of the wheel, so a level's index is its place
        // among the steps plus four.
        Assert.Equal([-1, -1, -1, -1], entries.Take(4));
        Assert.Equal([-1, -1, -1, -1], entries.TakeLast(4));
        // The indexes run from -2 to two past the last entry, so positions outside the list are
        // tried as well. Blank and outside positions must give the nearest real step: the lowest
        // at the start, the highest at the end.
        int[] stood = [.. Enumerable.Range(-2, entries.Count + 4).Select(index => TeamSetPanel.LevelAt(entries, index))];
        Assert.DoesNotContain(-1, stood);
        Assert.Equal((steps[0], steps[^1]), (stood[0], stood[^1]));
    }

    private static void InScene(int sort) => PluginMM.scene.model.scene_base = new SceneBase { id = 1, scene_sort_id = sort };

    private void OnCreate() => events.Add("create");

    private void OnGet()
    {
        // The names of the requests sent so far are written before "get", so the event list also
        // shows that they went out first. They are removed from the network to keep them from
        // being listed twice.
        events.AddRange(network.Messages.Select(message => message.GetType().Name));
        network.Messages.Clear();
        events.Add("get");
    }

    private void OnNew() => events.Add("new");

    private void OnLeave(long gcid) => events.Add("leave:" + gcid);

    private void OnFollow() => events.Add("follow");

    private void OnApplys() => events.Add("applys");

    private void OnApplied(int team) => events.Add("applied " + team);

    private void OnApplyAnswered(long gcid) => events.Add("answered " + gcid);

    private void OnChange() => events.Add("change");

    private void OnFollowInvite() => events.Add("follow invite");

    private void OnMember() => events.Add("member");

    private void OnList() => events.Add("list");
}
