namespace Vorl.Sandbox;

/// <summary>The choice of a career, which is open while its quest is under way.</summary>
public sealed class CareerFeature : Feature
{
    private const int CannotChoose = 12101;

    [Handler]
    private void Choose(Player player, C2M_TASKS_SELECT_CAREER request)
    {
        int? status = player.State<QuestLog>().StatusOf(TaskDefs.SELECT_CAREER_TASK_ID);
        bool isCareer = request.career >= 1 && request.career <= TaskDefs.INIT_WEPON_EQUIP_IDS.Length;
        if (!isCareer || status is not (>= TaskDefs.STATUS_CAN_ACCEPT and <= TaskDefs.STATUS_CAN_DELIVER))
            throw new Refusal(CannotChoose);

        Get<SkillFeature>().SetCareer(player, request.career);
        player.Send(new M2C_TASKS_SELECT_CAREER { career = request.career });
    }
}
