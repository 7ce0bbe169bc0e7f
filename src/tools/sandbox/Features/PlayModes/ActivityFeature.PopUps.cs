namespace Vorl.Sandbox;

// The pop-up pictures after log-in: a poster for each running activity, fetched from the site beside the notices.
public sealed partial class ActivityFeature
{
    public override void OnClientReady(Player player)
    {
        if (player.Role.level >= EventsLevel)
            SendPopUps(player);
    }

    [GmCommand("popups", "sends the pop-up pictures of the running activities now, the whole list as many times as asked")]
    private static void SendPopUps(Player player, int times = 1) => player.Send(new M2C_ACTIVITY_POP_ACT_PICS
    {
        pop_act_pics = Repeated(times, "pop_harvest.jpg", "pop_trials.jpg"),
        action_types = Repeated(times, ActionTypeDefs.ACTION_TYPE_ACTIVITY, ActionTypeDefs.ACTION_TYPE_TOLLGATE),
        action_params = Repeated(times, 0, 0),
        titles = Repeated(times, "0", "0"),
    });

    private static T[] Repeated<T>(int times, params T[] list) => [.. Enumerable.Repeat(list, times).SelectMany(entry => entry)];
}
