using entity;

namespace Vorl.Sandbox;

/// <summary>Refuses a state on request, as a real server does when it disagrees with a client.</summary>
public sealed class RefusalFeature : Feature, IObjectListener
{
    public bool AllowsState(WorldObject sender, C2M_GAMEOBJ_SEND_STATE state) => !sender.State<Doomed>().StateIds.Remove(state.state_id);

    [GmCommand("refuse", "refuses the character's next state of that id: 3 is a skill, 7 collecting, 62 making")]
    private static void Refuse(Player player, int stateId) => player.Object!.State<Doomed>().StateIds.Add(stateId);

    private sealed class Doomed
    {
        public HashSet<int> StateIds { get; } = [];
    }
}
