namespace Vorl.Sandbox;

/// <summary>Holds the trigger states and timers that the clients of a scene instance share. They run the script themselves.</summary>
public sealed class ScenarioFeature : Feature
{
    /// <summary>Null for a request that was meant for a scene the player has left.</summary>
    internal static SceneInstance? InstanceOf(Player player, int id) => player.Instance?.Id == id ? player.Instance : null;

    /// <summary>The first client to ask brings the initial values. The later ones get the story as it stands.</summary>
    [Handler]
    private void InitStates(Player player, C2M_SCENARIO_INIT_STATES request)
    {
        if (InstanceOf(player, request.scene_ins_id) is not { } instance)
            return;
        Story story = instance.State<Story>();
        story.Slots ??= [.. (request.states ?? []).Select(state => (State: (int)state, Since: World.Clock.NowMs))];
        player.Send(new M2C_SCENARIO_INIT_STATES
        {
            scene_ins_id = instance.Id,
            states = [.. story.Slots.Select(slot => slot.State)],
            times = [.. story.Slots.Select(slot => slot.Since)],
            finished_phase_ids = [.. PhaseFeature.FinishedIn(instance)],
            timer_infos = [.. story.Timers.Select(timer => timer.Info)],
        });
    }

    [Handler]
    private void SetState(Player player, C2M_SCENARIO_SET_STATE request)
    {
        if (InstanceOf(player, request.scene_ins_id) is { } instance)
            Change(instance, request.state_idx, request.state_from, request.state_to);
    }

    [Handler]
    private void AddTimer(Player player, C2M_SCENARIO_ADD_TIMER request)
    {
        if (InstanceOf(player, request.scene_ins_id) is not { } instance
            || instance.State<Story>().Timers.Exists(timer => timer.Info.id == request.id))
            return;
        long now = World.Clock.NowMs;
        var info = new ScenarioTimerInfo { id = request.id, time_start = now, time_end = now + request.duration * 1000L };
        instance.State<Story>().Timers.Add((info, request.can_add_time != 0));
        Announce(instance, info);
        World.Clock.After(request.duration, RunOut);

        void RunOut()
        {
            if (info.time_end > World.Clock.NowMs)
                World.Clock.After((info.time_end - World.Clock.NowMs) / 1000f, RunOut);
            else
                Change(instance, request.state_idx, 0, 1);
        }
    }

    private static void Announce(SceneInstance instance, ScenarioTimerInfo timer) =>
        instance.Broadcast(new M2C_SCENARIO_UPDATE_TIMER { scene_ins_id = instance.Id, timer_info = timer });

    [GmCommand("add_time", "adds seconds to the scene's script timers that allow it")]
    private void AddTime(Player player, int seconds)
    {
        foreach ((ScenarioTimerInfo info, bool canAddTime) in player.Instance!.State<Story>().Timers)
        {
            if (!canAddTime || info.time_end <= World.Clock.NowMs)
                continue;
            info.time_end += seconds * 1000L;
            Announce(player.Instance!, info);
        }
    }

    /// <summary>Every client asks for each change. Only the first still finds the old value, so it happens once.</summary>
    private void Change(SceneInstance instance, int index, int from, int to)
    {
        if (instance.State<Story>().Slots is not { } slots || (uint)index >= slots.Length || slots[index].State != from || from == to)
            return;
        slots[index] = (to, World.Clock.NowMs);
        instance.Broadcast(new M2C_SCENARIO_UPDATE_STATE { scene_ins_id = instance.Id, state_idx = index, state = to });
    }

    private sealed class Story
    {
        public (int State, long Since)[]? Slots { get; set; }

        public List<(ScenarioTimerInfo Info, bool CanAddTime)> Timers { get; } = [];
    }
}
