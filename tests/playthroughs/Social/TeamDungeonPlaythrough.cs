using entity;
using mygui;

namespace Vorl.Tests.Social;

public sealed class TeamDungeonPlaythrough : Playthrough
{
    // The hardest difficulty whose advised strength the player meets is chosen first.
    private const int Keep = 20502;
    private const int KeepTarget = 1001;
    private const int Sigil = 30200001;
    private const int Whetstone = 21010101;
    private const int GoToTeamDungeonOfBoss = 25;
    private const int HarderWarden = 2502;

    /// <summary>The team dungeons open when the main line's wolf hunt is taken on.</summary>
    private const int DungeonsCondition = 1906;

    private static TeamModel Teams => PluginMM.team.model;

    [Fact]
    public void A_matched_team_of_robots_beats_the_warden_and_is_paid() => Play(() =>
    {
        LogIn();
        Gm("nick Ada");
        Gm($"condition {DungeonsCondition}");
        Gm("level 10");
        Gm("career 1");
        Gm("skills");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm($"item {Sigil} 2");
        Gm("role fight_capacity 900");

        // A team made from the tracker looks for members at once, and robots fill it while nobody comes.
        AllowError("Your team is complete");
        Tap("tap2");
        Tap("create_team");
        WaitFor<TeamMainPanel>();
        WaitUntil(() => Teams.team is { members.Length: TeamDefs.TEAM_MEMBER_NUM_LIMIT }, seconds: 60);
        WaitForText("Your team is complete.");
        TapText("Later");
        Wait(2);
        TakePicture("team_matched");
        Tap<TeamMainPanel>("btn_close");
        WaitUntilGone<TeamMainPanel>();

        TapHint(TeamSublineControl.TicketNotice);
        WaitFor<TeamSublineMainPanel>();
        WaitForText("Cinder Warden：The Ember Keep");
        WaitUntil(() => Teams.team.target_id == KeepTarget);
        WaitForText("Your team is complete.");
        TapText("Later");
        Wait(2);
        TakePicture("team_dungeon");
        Tap("btn_go");

        // The robots answer one after another before the team goes in; the team's news that their answers bring offers the
        // full team's entry once more, as every team message outside the dungeon does.
        WaitFor<TeamPiPeiPanel>();
        Wait(1.5f);
        WaitForText("Your team is complete.");
        TapText("Later");
        TakePicture(nameof(TeamPiPeiPanel));
        WaitUntil(() => SceneId == Keep, seconds: 30);
        WaitFor<TeamSubMainUIPanel>();
        WaitUntil(() => PluginMM.team_subline.model.GetTeamMachineObjs().Count == 3);
        // In the keep the team is not asked again to go there.
        Wait(2);
        Assert.False(Shows("Your team is complete."));
        // A team dungeon has no clock, so the strip shows no empty banner for one.
        Assert.DoesNotContain(Nodes("clock"), node => UIManager.FindPanel(node) is TeamSubMainUIPanel);
        Tap("btn_aut");
        Wait(8);
        TakePicture("team_dungeon_fight");

        // On the quest tab the dungeon's strip names the keep, its difficulty and its boss.
        Tap("tap1");
        WaitUntil(() => Node("navigation_info").GetActive());
        WaitForText(DB.MonsterBase[DB.SceneBase[Keep].monster_ids[0]].nick);
        Wait(1);
        TakePicture(nameof(TeamSubMainUIPanel));
        Tap("tap2");

        Gm("kill 100");
        WaitFor<TeamSubResultPanel>();
        // Five runs were asked for and two sigils held: two runs are paid, three whetstones each.
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Whetstone) >= 6);
        Assert.Equal(0, PluginMM.equip.model.GetEquipNumByTableId(Sigil));
        Wait(4);
        TakePicture("team_dungeon_won");
        Tap("btn_sign");
        WaitUntil(() => SceneId == SceneDefs.MCITY_SCENE_ID, seconds: 30);
    });

    [Fact]
    public void Starting_without_a_team_opens_the_team_finder_on_that_dungeon() => Play(() =>
    {
        LogIn();
        Gm($"condition {DungeonsCondition}");
        Gm("level 10");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm($"item {Sigil} 2");
        Gm("role fight_capacity 900");

        LookAtTheBosses();
        TapHint(TeamSublineControl.TicketNotice);
        WaitFor<TeamSublineMainPanel>();
        WaitForText("Cinder Warden：The Ember Keep");
        Tap("btn_go");
        WaitForText("Team up first, then start the dungeon.");

        // Every goal is listed, and the keep's is open on the difficulty that was chosen.
        WaitFor<TeamMainPanel>();
        WaitUntil(() => MenuTitles().SequenceEqual(["Keep Raid", "Hunting"]));
        WaitUntil(() => Node("infro_list").ToggleGroup.GetSelectedData<int>() == Keep);
        Assert.Equal(2, Nodes("infro_list/Text").Count());
        TakePicture("team_finder_for_dungeon");

        Tap("btn_create");
        WaitUntil(() => Teams.team is { target_id: KeepTarget, scene_id: Keep });
        WaitForText("Keep Raid-The Ember Keep-Difficulty 2");
    });

    /// <summary>
    /// Goes to the dungeons for a boss that is not today's, which brings the list of the dungeons' bosses over their screen, and opens
    /// the first boss's mechanics from it. The screen keeps its own ways to both hidden, and no page of the sample content names a
    /// second boss, so the go-to action is taken here as such a page would take it.
    /// </summary>
    private void LookAtTheBosses()
    {
        // The news of the new strength and of the sigils goes first.
        Wait(4);
        PluginMM.play.DoAction(GoToTeamDungeonOfBoss, [HarderWarden]);
        WaitFor<TeamSubBossIdsPanel>();
        WaitForText("Mechanics");
        Wait(1);
        TakePicture(nameof(TeamSubBossIdsPanel));
        Tap<TeamSubBossIdsPanel>("btn_search");
        WaitFor<TeamSubBossxxPanel>();
        Wait(1);
        TakePicture(nameof(TeamSubBossxxPanel));
        Tap<TeamSubBossxxPanel>("btn_close");
        WaitUntilGone<TeamSubBossxxPanel>();
        Tap<TeamSubBossIdsPanel>("btn_close");
        WaitUntilGone<TeamSubBossIdsPanel>();
        Tap<TeamSublineMainPanel>("btn_close");
        WaitUntilGone<TeamSublineMainPanel>();
    }

    private static IEnumerable<string> MenuTitles() => Nodes("scroll_rect/content/title/Text").Select(Screen.TextOf);
}
