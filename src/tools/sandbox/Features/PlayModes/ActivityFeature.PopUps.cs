namespace Vorl.Sandbox;

// The pop-up pictures after log-in: a poster for each running activity, fetched from the site beside the notices.
public sealed partial class ActivityFeature
{
    private const int ShowActivities = 11;
    private const int ShowTrials = 9;

    public override void OnClientReady(Player player)
    {
        if (player.Role.level >= EventsLevel)
            SendPopUps(player);
    }

    [GmCommand("popups", "sends the pop-up pictures of the running activities now")]
    private static void SendPopUps(Player player) => player.Send(new M2C_ACTIVITY_POP_ACT_PICS
    {
        pop_act_pics = ["pop_harvest.jpg", "pop_trials.jpg"],
        action_types = [ShowActivities, ShowTrials],
        action_params = [0, 0],
        titles = ["0", "0"],
    });
}
