namespace Vorl.Sandbox;

/// <summary>
/// The choice of a career, which takes its quest on and is made once. A quest handed in without a choice, as one set by a GM
/// command may be, keeps the career the character has, or takes the first that the choice offers when it has none, and dresses it
/// as a choice of that career would.
/// </summary>
public sealed class CareerFeature : Feature
{
    public override void Start() => Get<QuestFeature>().Delivered += OnDelivered;

    [Handler]
    private void Choose(Player player, C2M_TASKS_SELECT_CAREER request)
    {
        int? status = player.State<QuestLog>().StatusOf(TaskDefs.SELECT_CAREER_TASK_ID);
        bool isCareer = request.career >= 1 && request.career <= TaskDefs.INIT_WEPON_EQUIP_IDS.Length;
        if (!isCareer || status != TaskDefs.STATUS_CAN_ACCEPT || player.State<Choice>().IsMade)
            throw new Refusal(GuideErrors.CannotChoose);

        Get<SkillFeature>().SetCareer(player, request.career);
        player.State<Choice>().IsMade = true;
        player.Send(new M2C_TASKS_SELECT_CAREER { career = request.career });
        Get<QuestFeature>().TakeOn(player, TaskDefs.SELECT_CAREER_TASK_ID);
    }

    private void OnDelivered(Player player, TaskBase quest)
    {
        if (quest.id != TaskDefs.SELECT_CAREER_TASK_ID || player.State<Choice>().IsMade)
            return;
        Get<SkillFeature>().SetCareer(player, Math.Max(player.Role.career, CharacterDefs.CAREER_ZHANSHI));
        player.State<Choice>().IsMade = true;
    }

    private sealed class Choice
    {
        public bool IsMade { get; set; }
    }
}
