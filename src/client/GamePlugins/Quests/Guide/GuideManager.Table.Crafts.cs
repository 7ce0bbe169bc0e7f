using static entity.TaskDefs;

namespace task_guide;

// The guides of the life skills: cooking, and the two products that quests ask for.
public static partial class GuideManager
{
    private static void RegisterCrafts()
    {
        var cooking = NewGuide(GuideId.LifeSkill, func_open_id: 7);
        ThroughMenu(cooking, "taskguide_22").Click("grip_group/btn_7", "taskguide_23");
        PanelClick cook = AddStep(cooking, nameof(LifeSkillMainPanel));
        cook.Click(GetProduce, "taskguide_24", ArrowType.Left);
        cook.Click(GetLifeCook, "taskguide_25", ArrowType.Left);
        cook.Click("secondary_menu/cook_product", "taskguide_26", ArrowType.Left, lock_input: true);
        cook.Click(GetLifeCook2, "taskguide_27", lock_input: true);
        cook.Click("cook_product/btn_product", "taskguide_28", lock_input: true);
        cook.Complete();

        RegisterProduct(GuideId.FuYuan, FuYuan, step =>
        {
            step.Click(GetFuYuan, "taskguide_145", ArrowType.Left);
            step.Click(GetFuYuan2, "taskguide_146");
        });
        RegisterProduct(GuideId.DuanZao, Duanzao, step => step.Click(GetDuanZao, "taskguide_147"));
    }

    /// <summary>
    /// On a screen that opened on production the guide starts at the product; on any other tab it points at the tab first.
    /// </summary>
    private static void RegisterProduct(GuideId id, Func<bool> condition, Action<PanelClick> to_product)
    {
        PanelClick step = AddStep(NewGuide(id, condition: condition), nameof(LifeSkillMainPanel));
        step.CallFunc(CheckProduce);
        step.CheckMask(OnProduction);
        to_product(step);
        step.Complete();
        step.CheckMask(ToProduction);
        step.Click(GetProduce, "taskguide_24", ArrowType.Left);
        to_product(step);
        step.Complete();
    }

    /// <summary>
    /// The craft that the herbalist's or the smith's quest asks for, once made, is the end of the guide that points at it, by whatever
    /// road the player made it: the guide holds while its quest is open, so after a craft of the player's own it led them to the
    /// craft once more. On the guide's own road it is done before the craft. A deliberate departure, listed in docs/departures.md.
    /// </summary>
    public static void OnQuestsChanged()
    {
        EndOnceMade(GuideId.FuYuan, CharmQuest);
        EndOnceMade(GuideId.DuanZao, ForgeQuest);
    }

    private static void EndOnceMade(GuideId id, int task_id)
    {
        if (!HasQuest(task_id, STATUS_CAN_DELIVER) || IsDone(id))
            return;

        // Before the guides are built, as at a log-in, only the flag can be set.
        if (_FindGuide(id) is not { } guide)
        {
            PluginMM.task_guide.model.SendRsyncGuide((int)id, true);
            return;
        }

        if (guide.completed)
            return;
        if (GuideBase.current == guide)
            CancelGuide();
        guide.SetComplete_Manual(true);
    }
}
