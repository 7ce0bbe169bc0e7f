/*
 * Builds the guides that go through the HUD's menu to a play mode or quest board. Each starts with
 * ThroughMenu, whose returned menu step is given the entry to tap, and then adds steps for the
 * screens behind that entry. The patrol, trials and monster book guides can also be ended from
 * outside by EndOnAnyRoad, which finds their deciding step by panel name, so those panels must
 * stay in the step lists.
 */
namespace task_guide;

// The guides of the play modes and quest boards that the menu leads to.
public static partial class GuideManager
{
    private const string DailyRows = "ViewStack/daily/scroll_rect_info";

    private static void RegisterPlays()
    {
        RegisterPatrol();
        RegisterTrials();

        var team = NewGuide(GuideId.TeamSubline, func_open_id: 16);
        // GetTeamNode is handed over as a method, not called here, because it needs the open panel
        // to find its node.
        ThroughMenu(team, "taskguide_95").Click(GetTeamNode, "taskguide_96", ArrowType.Left);
        PanelClick dungeons = AddStep(team, nameof(TeamSublineMainPanel));
        dungeons.Tip("taskguide_97");
        dungeons.Complete();

        var arena = NewGuide(GuideId.Tianti, func_open_id: 13);
        ThroughMenu(arena, "taskguide_100").Click(GetTiantiNode, "taskguide_101", ArrowType.Left);
        PanelClick ladder = AddStep(arena, nameof(TiantiMainPanel));
        ladder.Tip("taskguide_102");
        ladder.Click("btn_tiaozhan", "taskguide_103");
        PanelClick rivals = AddStep(arena, nameof(TiantiEnemiesPanel));
        rivals.Tip("taskguide_104");
        rivals.Complete();

        var shadow = NewGuide(GuideId.ZhangQi, func_open_id: 35);
        ThroughMenu(shadow, "taskguide_114").Click(GetZhangqiNode, "taskguide_115", ArrowType.Left);
        PanelClick zone = AddStep(shadow, nameof(AnyingMainPanel));
        zone.Tip("taskguide_116");
        zone.Complete();

        RegisterBoards();
    }

    private static void RegisterPatrol()
    {
        var patrol = NewGuide(GuideId.Lxgj, func_open_id: 12);
        ThroughMenu(patrol, "taskguide_66").Click("funcs/meum_info/btn_12", "taskguide_67");
        PanelClick place = AddStep(patrol, nameof(PlacePanel));
        place.Tip("taskguide_68");
        place.Click("viewstack/btn_fast", "taskguide_69");
        // Index 3, the deciding step for OnPanelShown: rewards shown while the guide stands at 0
        // to 2 end it, while from 3 on it keeps its last steps.
        AddStep(patrol, nameof(PlaceQuickPanel)).Click("btn_group/btn_yes", "taskguide_70");
        AddStep(patrol, nameof(PlaceQuickResultPanel)).Click("btn_dete", "taskguide_71");
        PanelClick back = AddStep(patrol, nameof(PlacePanel));
        back.Tip("taskguide_72");
        back.Complete();
    }

    private static void RegisterTrials()
    {
        var trials = NewGuide(GuideId.drb, func_open_id: 10);
        ThroughMenu(trials, "taskguide_89").Click(GetSublineNode, "taskguide_90", ArrowType.Left);
        PanelClick list = AddStep(trials, nameof(SublineMainPanel), front: true);
        list.Tip("taskguide_91");
        list.Click("left_info/btn_exchange", "taskguide_92", ArrowType.Left);
        // Index 3, the deciding step both for exchange 101 and for entering a trial.
        // SublineMainPanel comes before and after it, at 2 and 4, so a search for that panel would
        // stop at 2 and count the guide as past the deed too early.
        AddStep(trials, nameof(ExChangeTipPanel)).Click("btn_start", "taskguide_93", ArrowType.Left);
        PanelClick back = AddStep(trials, nameof(SublineMainPanel));
        back.Tip("taskguide_94");
        back.Complete();
    }

    private static void RegisterBoards()
    {
        var daily = NewGuide(GuideId.RiChange, func_open_id: 17);
        ThroughMenu(daily, "taskguide_105").Click(GetRichaneNode, "taskguide_106", ArrowType.Left);
        PanelClick quests = AddStep(daily, nameof(TaskDailyPanel));
        quests.Click(GetRichaneNode2, "taskguide_107");
        // The words speak of the day's quests, whose names and goals the player reads on the rows meanwhile.
        quests.TipOf(DailyRows, "taskguide_108");
        quests.Complete();

        var errands = NewGuide(GuideId.WeiTuo, func_open_id: 34);
        ThroughMenu(errands, "taskguide_109").Click(GetWeiTuoNode, "taskguide_110", ArrowType.Left);
        PanelClick cards = AddStep(errands, nameof(YwTaskPanel));
        cards.Tip("taskguide_111");
        cards.Click(GetYwNode, "taskguide_112", ArrowType.Down);
        cards.Tip("taskguide_113");
        cards.Complete();

        var monsters = NewGuide(GuideId.Gwtj, func_open_id: 38);
        ThroughMenu(monsters, "taskguide_62").Click("grip_group/btn_4", "taskguide_63");
        // OnBookChanged ends the guide when nothing is left to open or collect, unless this step
        // has been tapped. The entry is its only tap, so HasTapped can stand for that entry having
        // been opened by the guide.
        PanelClick book = AddStep(monsters, nameof(TujianPanel));
        book.Click(GetTjMonster, "taskguide_64");
        book.Tip("taskguide_65");
        book.Complete();
    }
}
