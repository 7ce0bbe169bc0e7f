using entity;
using protobuf;

namespace Vorl.Tests.Social;

public sealed class TeamModelTests : ClientTest
{
    private const long Me = 100;
    private const long Mate = 200;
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
        PluginMM.role.model.role = new Character { gcid = Me };
        PluginMM.scene = (SceneControl)ModuleBase.InitControl(typeof(SceneControl));
        InScene(SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY);
        PluginMM.team = (TeamControl)ModuleBase.InitControl(typeof(TeamControl));
        model = PluginMM.team.model;
        OpcodeMap.Reset();
        model.OnAppInit();

        DB.SceneBase = new();
        DB.SceneBase.Add(Crypt, new SceneBase { id = Crypt, title = "Old Crypt", scene_sort_id = SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE, difficulty = 3 });
        DB.SceneBase.Add(Field, new SceneBase { id = Field, title = "Amberfield", scene_sort_id = SceneDefs.SCENE_SORT_ID_OUTDOOR });
        DB.TeamTargetBase = new();
        DB.TeamTargetBase.Add(TeamDefs.TEAM_TARGET_ID_OUTDOOR, new TeamTargetBase { id = 1003, sort_id = 2, title = "Hunting", scene_ids = [Field], max_num = 4 });
        DB.TeamTargetBase.Add(Dungeon, new TeamTargetBase { id = Dungeon, sort_id = 1, title = "Dungeon", scene_ids = [Crypt], max_num = 2, is_bot = 1 });

        model.TeamCreateEvent.AddLisenter(OnCreate);
        model.GetTeamEvent.AddLisenter(OnGet);
        model.TeamNewChangeEvent.AddLisenter(OnNew);
        model.TeamLeaveEvent.AddLisenter(OnLeave);
        model.TeamFollowStateChangeEvent.AddLisenter(OnFollow);
    }

    public override void Dispose()
    {
        PluginApp.network = null;
        OpcodeMap.Reset();
        ModuleBase.Reset();
        base.Dispose();
    }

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
        model.RecvGetTeam(new B2C_TEAMS_GET_TEAM { team = Team(captain, Me), auto_match = -1, is_show = is_show });
        Assert.Equal(captain == Me ? "C2B_TEAMS_GET_APPLYS,get" : "get", string.Join(",", events));
        Assert.Equal(1, model.player_match);
    }

    [Fact]
    public void A_record_without_a_team_still_tells_the_matching()
    {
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

        model.RequestTeamAutoMatch(2);
        model.team.auto_match = 1;
        model.RequestTeamAutoMatch(1);
        model.RequestPlayerAutoMatch(1, Field, 1003);
        model.RequestAutoAgree(0);
        model.RequestFindLeader();
        Assert.Empty(network.Messages);

        model.RequestTeamAutoMatch(2);
        model.RequestPlayerAutoMatch(2, Field, 1003);
        model.RequestCreateTeam(1003, Field, 1, max_level: 50, is_show: 1);
        model.RequestCallRobot();
        Assert.Equal(
            ["C2B_TEAMS_TEAM_AUTO_MATCH", "C2B_TEAMS_PLAYER_AUTO_MATCH", "C2B_TEAMS_CREATE", "C2B_TEAMS_CALL_ROBOT"],
            network.Messages.Select(message => message.GetType().Name));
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
            Join(Team(Mate, Me, Mate));
            model.is_follow_state = true;
            leave();
            Assert.True(model.team == null && !model.is_follow_state, name);
        }
    }

    [Fact]
    public void Another_member_leaving_keeps_the_team_until_the_server_sends_it()
    {
        Join(Team(Me, Me, Mate));
        model.team_applys.Add(new Team_Apply { gcid = 500 });
        model.is_follow_state = true;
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
        model.RecvGetLeaderPos(PB_Utils.Unset<B2C_TEAMS_GET_CAPTAIN_POS>(report => report.y = 31));
        Assert.Equal((12f, 31f, Field, 1, true), (model.leader_xpos, model.leader_ypos, model.leader_scene_id, model.leader_can_follow, model.is_follow_state));

        model.RecvGetLeaderPos(PB_Utils.Unset<B2C_TEAMS_GET_CAPTAIN_POS>(report => report.can_follow = 0));
        Assert.False(model.is_follow_state);
        Assert.Equal(["follow", "follow"], events.Where(name => name == "follow"));

        model.RecvUpdateTeamMember(PB_Utils.Unset<B2C_TEAMS_UPDATE_MEMBER>(update => (update.gcid, update.hp, update.is_dead) = (Mate, 0, 0)));
        TeamMember mate = model.GetTeamMemberByGcid(Mate);
        Assert.Equal((0L, 100L, "P200", 10), (mate.hp, mate.max_hp, mate.nick, mate.level));
    }

    [Fact]
    public void Membership_queries_leave_the_player_out()
    {
        Assert.False(model.IsCaptain(Me));
        Join(Team(Me, Me, Mate));
        Assert.False(model.IsInTeam(Me));
        Assert.True(model.IsInTeam(Mate) && model.IsCaptain() && model.IsCaptain(Me) && !model.IsCaptain(Mate));
        Assert.Null(model.GetTeamMemberByGcid(999));
    }

    [Fact]
    public void Titles_name_the_dungeon_and_its_difficulty()
    {
        Lang.LoadString("subline_dif=Difficulty ");
        Assert.Equal("Dungeon-Old Crypt-Difficulty 3", model.GetTeamTargetTitle(Dungeon, Crypt, false));
        Assert.Equal("Hunting-Amberfield", model.GetTeamTargetTitle(1003, Field, false));
        Assert.Equal("Hunting", model.GetTeamTargetTitle(1003, 0, false));
        Assert.Same(DB.TeamTargetBase[Dungeon], model.GetTeamTargetBySceneId(Crypt));
        Assert.Null(model.GetTeamTargetBySceneId(0));

        model.RecvTeamTargetIds(new B2C_TEAMS_GET_TARGET_IDS { target_ids = [1003, Dungeon], static_world_level = 40 });
        Assert.Equal([Dungeon, 1003], model.target_ids);
    }

    private static Team Team(long captain, params long[] gcids) => new()
    {
        id = 7,
        server_id = 1,
        captain_id = captain,
        members = [.. gcids.Select(gcid => new TeamMember { gcid = gcid, nick = "P" + gcid, level = 10, hp = 100, max_hp = 100 })],
    };

    private void Join(Team team)
    {
        model.RecvGetTeam(new B2C_TEAMS_GET_TEAM { team = team, auto_match = 0, is_show = 2 });
        network.Messages.Clear();
        events.Clear();
    }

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
        model.server_max_level = top;

        Assert.Equal(expected, TeamSublineModel.GetMinLevelByScene(Scene));
    }

    [Theory]
    [InlineData(100, new[] { 1, 50, 80, 100 })]
    [InlineData(109, new[] { 1, 50, 80, 100 })]
    [InlineData(130, new[] { 1, 50, 80, 100, 110, 120, 130 })]
    public void The_level_wheels_list_the_steps_to_the_server_top_and_never_stand_on_their_blank_ends(int top, int[] steps)
    {
        List<int> entries = TeamSetPanel.LevelEntries(top);

        Assert.Equal(steps, entries.Where(level => level > 0));
        Assert.Equal([-1, -1, -1, -1], entries.Take(4));
        Assert.Equal([-1, -1, -1, -1], entries.TakeLast(4));
        int[] stood = [.. Enumerable.Range(-2, entries.Count + 4).Select(index => TeamSetPanel.LevelAt(entries, index))];
        Assert.DoesNotContain(-1, stood);
        Assert.Equal((steps[0], steps[^1]), (stood[0], stood[^1]));
    }

    private static void InScene(int sort) => PluginMM.scene.model.scene_base = new SceneBase { id = 1, scene_sort_id = sort };

    private void OnCreate() => events.Add("create");

    private void OnGet()
    {
        events.AddRange(network.Messages.Select(message => message.GetType().Name));
        network.Messages.Clear();
        events.Add("get");
    }

    private void OnNew() => events.Add("new");

    private void OnLeave(long gcid) => events.Add("leave:" + gcid);

    private void OnFollow() => events.Add("follow");
}
