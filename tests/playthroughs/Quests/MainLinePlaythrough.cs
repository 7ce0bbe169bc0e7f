using entity;
using mygui;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

public sealed class MainLinePlaythrough : QuestSteps
{
    private const int ShoreQuest = 1000010;
    private const int FortQuest = 1000018;
    private const int Fort = 20701;
    private const int Pip = 10001;
    private const int PipInTown = 10994010;
    private const int Warden = 2006;
    private const int Lunge = 11102;

    [Fact]
    public void A_new_character_plays_the_main_line_from_the_shore_to_the_fort() => Play(
        () =>
        {
            TakesPictures = false;
            LogIn();
            LeaveTheShore();
            TalkOver(ShoreQuest);
            ChooseACareer();

            while (PluginMM.task.model.GetCurrentMainTask() is { task_id: not FortQuest } quest)
            {
                TalkOver(quest.task_id);
                if (quest.status == STATUS_HAD_ACCEPTED)
                    ReachGoal(quest);
                TalkOver(quest.task_id);
            }

            Assert.InRange(PluginMM.role.model.role.level, 10, 13);
            RelightTheFort();
        },
        () =>
        {
            LogIn();
            WaitUntil(() => PluginMM.task.model.IsTaskComplete(FortQuest));
            Assert.Null(PluginMM.task.model.GetCurrentMainTask());
        });

    // The shore has no tracker: Pip's mark shows whom to ask, and he tells the way.
    private void LeaveTheShore()
    {
        WalkTo(62, 51);
        TapObject(WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_NPC, Pip));
        ReadOn();
        WaitUntil(() => StatusOf(ShoreQuest) == STATUS_CAN_DELIVER);
        WaitFor<TaskTitlePanel>();
        WaitUntilGone<TaskTitlePanel>();

        Auto.StartAutoMoveToPos(new Vector3(64, 100, 0), 1, null);
        WaitUntil(() => !Auto.IsGamePlayRunning, LongWalk);
        Wait(1);
        TapObject(PluginMM.obj.FindObjByType(AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT));
        WaitUntil(() => IsInWorld && SceneId == Town, 20);
        Assert.Null(PluginMM.obj.FindBySceneAoiId(PipInTown));
    }

    private void ChooseACareer()
    {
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
