using entity;
using mygui;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The first hour, from an empty folder to the end of the story.</summary>
public sealed class MainLinePlaythrough : QuestSteps
{
    private const int ShoreQuest = 1000010;
    private const int FortQuest = 1000018;
    private const int Fort = 20701;
    private const int Pip = 10001;
    private const int PipInTown = 10994010;
    private const int Warden = 2006;
    private const int Lunge = 11102;

    private static string LastPlaceFile => Path.Combine(Folder, "last_place.txt");

    private static string Whereabouts => $"level {PluginMM.role.model.role.level} in {SceneId}";

    [Fact]
    public void A_new_player_downloads_the_game_plays_the_main_line_and_comes_back_to_the_same_place() => Play(
        () =>
        {
            (TakesPictures, SeesAnnouncements) = (false, true);
            DownloadAndLogIn();
            WatchTheOpening();
            LeaveTheShore();
            TalkOver(ShoreQuest);
            ChooseACareer();

            while (PluginMM.task.model.GetCurrentMainTask() is { task_id: not FortQuest } quest)
                Complete(quest);

            Assert.InRange(PluginMM.role.model.role.level, 10, 13);
            FallAndRise();
            RelightTheFort();
            VisitTheFarmerByMap();
            File.WriteAllLines(LastPlaceFile, [Whereabouts, $"{Hero.Data.pos.X},0,{Hero.Data.pos.Z}"]);
        },
        () =>
        {
            LogIn();
            string[] last = File.ReadAllLines(LastPlaceFile);
            Assert.Equal(last[0], Whereabouts);
            Assert.InRange(VectorUtils.Distance2D(MathUtils.ParseVector3(last[1]), Hero.Data.pos), 0, 1);
            WaitUntil(() => PluginMM.task.model.IsTaskComplete(FortQuest));
            Assert.Null(PluginMM.task.model.GetCurrentMainTask());
        });

    private void DownloadAndLogIn()
    {
        Gm("prologue 1");
        Launch(fillCache: false);
        AgreeUntil(IsOpen<LoginPanel2>);
        ReachLogin();
        Tap("btn_enter");
        AgreeUntil(() => IsInWorld);
    }

    private void WatchTheOpening()
    {
        WaitForText("For a thousand years");
        ReadOn();
        WaitForText("Drag this stick");
        Wait(2);
        TakePicture("shore_first_steps");
    }

    // The shore has no tracker: Pip's mark shows whom to ask, and an arrow where he sends the player.
    private void LeaveTheShore()
    {
        TapObject(WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_NPC, Pip));
        ReadOn();
        WaitUntil(() => StatusOf(ShoreQuest) == STATUS_CAN_DELIVER);
        WaitFor<TaskTitlePanel>();
        WaitUntilGone<TaskTitlePanel>();
        WaitForText("Follow the golden arrow");
        TakePicture("shore_guide");
        Drag("move_bar", -100, 0);
        Assert.False(Shows("Follow the golden arrow"));

        Auto.StartAutoMoveToPos(new Vector3(64, 100, 0), 1, null);
        WaitUntil(() => !Auto.IsGamePlayRunning, LongWalk);
        Wait(1);
        TapObject(PluginMM.obj.FindObjByType(AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT));
        WaitUntil(() => IsInWorld && SceneId == Town, 20);
        Assert.Null(PluginMM.obj.FindBySceneAoiId(PipInTown));
    }

    private void Complete(ChTask quest)
    {
        CloseAnnouncements();
        TalkOver(quest.task_id);
        if (quest.status == STATUS_HAD_ACCEPTED)
            ReachGoal(quest);
        CloseAnnouncements();
        TalkOver(quest.task_id);
    }

    private void FallAndRise()
    {
        CloseAnnouncements();
        Gm("defeat");
        Tap<RelivePanel>("btn_2");
        WaitUntil(() => !Hero.IsDead && !IsOpen<RelivePanel>());
    }

    private void VisitTheFarmerByMap()
    {
        CloseAnnouncements();
        Tap("map_box");
        Tap("tap_group/world");
        TapText("The Sunlit Vale");
        Tap("map_chapter_101/small_01/btn_go");
        WaitUntil(() => IsInWorld && SceneId == Meadows, LongWalk);

        Tap("map_box");
        TapText("Farmer Tull");
        ReadOn();
    }

    private void ChooseACareer()
    {
        CloseAnnouncements();
        TalkOver(SELECT_CAREER_TASK_ID);
        WaitFor<TaskSelectProRePanel>();
        Wait(1);
        Tap(Display.Size / 2);

        TapTracked(SELECT_CAREER_TASK_ID);
        ReadOn(until: () => AutoPlayControl.is_in_command);
        Tap<TaskSelectCareerPanel>("btn_ok");
        Tap<SimpleAlert>("btn_1");
        WaitForText("the right end");
        ReadOn();
        WaitUntil(() => StatusOf(SELECT_CAREER_TASK_ID) == STATUS_HAD_DELIVERED);
    }

    private void ReachGoal(ChTask quest)
    {
        int goal = quest.task_base.special_dst_id;
        if (goal == OPR_SORT_ID_PLANT)
        {
            PickFor(quest.task_id);
            return;
        }

        TapTracked(quest.task_id);
        if (goal == OPR_SORT_ID_SKILL_UPGRADE)
            LearnASkill();
        WaitUntil(() => quest.status == STATUS_CAN_DELIVER, 180);

        if (goal == OPR_SORT_ID_ENTER_TOLLGATE)
        {
            Tap("btn_exit");
            WaitUntil(() => IsInWorld && SceneId == Forest);
        }
    }

    private void LearnASkill()
    {
        SkillMainPanel panel = WaitFor<SkillMainPanel>();
        WaitUntil(() => panel.FindSkillNode(Lunge) != null);
        Tap(panel.FindSkillNode(Lunge).FindChild("icon"));
        Tap("btn_upgrade");
        WaitFor<SkillUpPanel>();
        WaitUntilGone<SkillUpPanel>();
        Tap<SkillMainPanel>("btn_close");
    }

    private void RelightTheFort()
    {
        TapTracked(FortQuest);
        ReadOn();
        WaitUntil(() => IsInWorld && SceneId == Fort);
        Assert.Equal(STATUS_CAN_ACCEPT, StatusOf(FortQuest));

        Wait(2);
        WalkTo(64, 62);
        Tap("btn_aut");

        // The warden's entrance stops everyone.
        WaitUntil(() => !Auto.IsScenePlay, 120);
        WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, Warden);
        Tap("btn_aut");
        WaitForText("Light the great beacon.", 120);
        TapText("Light the great beacon.");
        WaitUntil(() => StatusOf(FortQuest) == STATUS_CAN_DELIVER);
        WaitUntil(() => IsInWorld && SceneId == Forest, 60);
        TalkOver(FortQuest);
        Assert.NotNull(PluginMM.obj.FindBySceneAoiId(PipInTown));
    }
}
