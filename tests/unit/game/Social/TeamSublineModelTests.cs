/*
 * Checks team dungeon entry through TeamSublineModel, which keeps the received notices, raises
 * events and sends the request to enter, and TeamSublineMainPanel, which marks the rewards that a
 * difficulty adds. The constructor fills the static role, scene control and scene table, then
 * hooks three handlers that each write one word into events. The tests call the model or panel
 * directly and read events, the stored data or the message caught by RecordingNetwork. Dispose
 * clears the static state again, because it would outlive the test object.
 */
using entity;

namespace Vorl.Tests.Social;

/// <summary>Team dungeons: the entry notice, the request to enter and the difficulty offered first.</summary>
public sealed class TeamSublineModelTests : ClientTest
{
    private const int Easy = 5001;
    private const int Middle = 5002;
    private const int Hard = 5003;
    /// <summary>
    /// Shares the strength 2000 with Middle and stands after Hard in the target's list, so it shows
    /// both how ties are settled and that the list need not be in order of strength.
    /// </summary>
    private const int MiddleAgain = 5004;

    private readonly RecordingNetwork network = new();
    private readonly TeamSublineModel model = new();
    private readonly List<string> events = [];

    public TeamSublineModelTests()
    {
        PluginApp.network = network;
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        // The two gold amounts differ so that their sum, 750, can be recognised in the request to
        // enter.
        PluginMM.role.model.role = new Character { gcid = 100, game_gold = 700, region_gold = 50 };
        PluginMM.scene = (SceneControl)ModuleBase.InitControl(typeof(SceneControl));
        DB.SceneBase = new();
        foreach ((int id, int power) in new[] { (Easy, 1000), (Middle, 2000), (Hard, 3000), (MiddleAgain, 2000) })
            DB.SceneBase.Add(id, new SceneBase { id = id, tj_power = power, scene_sort_id = SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE });
        model.TeamSublineEnterChangeEvent.AddLisenter(OnEnter);
        model.TeamSublineCancelEnterChangeEvent.AddLisenter(OnCancel);
        model.TeamSublineResutChangeEvent.AddLisenter(OnResult);
    }

    public override void Dispose()
    {
        PluginApp.network = null;
        ModuleBase.Reset();
        base.Dispose();
    }

    /// <summary>The hardest scene whose recommended strength the player meets; the earlier of two equal ones; the first when none is met.</summary>
    [Theory]
    [InlineData(0, Easy)]
    [InlineData(999, Easy)]
    [InlineData(1000, Easy)]
    [InlineData(1999, Easy)]
    [InlineData(2000, Middle)]
    [InlineData(2999, Middle)]
    [InlineData(3000, Hard)]
    [InlineData(1_000_000, Hard)]
    public void The_difficulty_offered_first_is_the_hardest_the_players_strength_meets(int capacity, int expected)
    {
        // With 2000, Middle and MiddleAgain are both met and equally hard, and Middle wins as the
        // earlier; with 0 or 999 nothing is met and the first entry, Easy, is given.
        PluginMM.role.model.role.fight_capacity = capacity;
        var target = new TeamTargetBase { id = 1001, scene_ids = [Easy, Middle, Hard, MiddleAgain] };

        Assert.Equal(expected, TeamSublineModel.GetBestByTjZl(target));
    }

    [Fact]
    public void Only_an_entry_for_a_team_of_more_than_one_asks_the_members()
    {
        // A team of one still has its notice stored, but the enter event stays silent.
        var alone = new B2C_TEAMS_ENTER_SCENE { scene_id = Easy, member_num = 1 };
        model.RecvEnter(alone);
        Assert.Same(alone, model.enter_data);
        Assert.Empty(events);

        model.RecvEnter(new B2C_TEAMS_ENTER_SCENE { scene_id = Middle, member_num = 3 });
        model.RecvCancelEnter(new B2C_TEAM_ENTER_CANCEL());
        // Zero times is a valid result: the event is raised and the 0 is stored like any other
        // count.
        model.RecvResult(new M2C_TEAM_SUBLINE_FINISH { times = 0, rewards = new() { [7] = 1 } });
        Assert.Equal(["enter", "cancel", "result"], events);
        Assert.Equal((Middle, 0), (model.enter_data.scene_id, model.result_subline.times));
    }

    [Theory]
    [InlineData(SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE, false, 1)]
    [InlineData(SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE, true, 1)]
    [InlineData(SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY, true, 0)]
    [InlineData(SceneDefs.SCENE_SORT_ID_OUTDOOR, false, 0)]
    public void A_second_run_is_one_asked_for_inside_a_team_dungeon_whatever_the_caller_says(int here, bool again, int expected)
    {
        // The scene the player stands in decides is_again. The two team dungeon cases give 1 for
        // either value of the argument, and the main city gives 0 even when the caller passes
        // true.
        PluginMM.scene.model.scene_base = new SceneBase { id = 1, scene_sort_id = here };
        model.RequestEnter(3, Hard, gold: 40, again, new System.Numerics.Vector2(5, 6));

        C2B_TEAMS_ENTER_SCENE sent = Assert.IsType<C2B_TEAMS_ENTER_SCENE>(Assert.Single(network.Messages));
        Assert.Equal((Hard, 3, expected, 5f, 6f), (sent.scene_id, sent.wanfa_id, sent.is_again, sent.x, sent.y));
        // The 40 passed by the caller does not show up in the message: gold is 0 and balance_gold
        // is 700 + 50, the role's two amounts together.
        Assert.Equal((0, 750), (sent.gold, sent.balance_gold));
    }

    /// <summary>
    /// Difficulty 2 gives 3 ore and a pelt; difficulty 3 gives 3 ore, 2 pelts and a gem. Stepping up marks the gem as new and the
    /// pelts as grown; stepping down, staying, or the first showing marks nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "ore none, pelt grown, gem new")]
    [InlineData(1, 3, "ore none, pelt grown, gem new")]
    [InlineData(3, 3, "ore none, pelt none, gem none")]
    [InlineData(4, 3, "ore none, pelt none, gem none")]
    [InlineData(0, 3, "ore none, pelt none, gem none")]
    public void A_harder_difficulty_marks_the_rewards_it_adds(int shownBefore, int shownNow, string marks)
    {
        // The ids start at 1 because they index names below, whose slot 0 is left blank.
        const int Ore = 1, Pelt = 2, Gem = 3;
        List<EquipItem> before = [Stack(Ore, 3), Stack(Pelt, 1)];
        List<EquipItem> now = [Stack(Ore, 3), Stack(Pelt, 2), Stack(Gem, 1)];
        string[] names = ["", "ore", "pelt", "gem"];

        // The same earlier rewards are passed in each case, so only the two difficulty numbers
        // decide whether there is anything to compare with. From 2 to 3 the pelts go from 1 to 2
        // and the gem was absent; from 4 to 3 the same lists mark nothing.
        List<EquipItem> compared = TeamSublineMainPanel.ComparedWith(shownBefore, before, shownNow);
        Assert.Equal(marks, string.Join(", ", now.Select(item => $"{names[item.equip_id]} {TeamSublineMainPanel.GainOf(item, compared).ToString().ToLowerInvariant()}")));
    }

    private static EquipItem Stack(int id, int count) => new() { equip_id = id, stack_num = count };

    private void OnEnter() => events.Add("enter");

    private void OnCancel() => events.Add("cancel");

    private void OnResult() => events.Add("result");
}
