/*
 * Plays the siege of Emberwatch in the client against a sandbox and follows its state, its
 * monsters and its panels. The siege is a numbered state that the server decides and the client
 * only follows. One test walks through it from the gate to the beacon, one adds a bot as a second
 * player to see who may change the state, and one covers timers and delayed events. Waits poll the
 * client until a condition holds, because answers and cut scenes take time.
 */
using entity;
using scenario;

namespace Vorl.Tests.Scenario;

/// <summary>
/// What `PluginMM` shows is the client's view; what the server told the second player is read from
/// the bot's received messages.
/// </summary>
public sealed class EmberwatchPlaythrough : Playthrough
{
    private const int Mistpine = 10301, Emberwatch = 20701;
    private const int Gloomcap = 2004, Wolf = 2005, Warden = 2006;

    private static int Siege => PluginMM.scenario.GetTriggerState("siege");

    private static int Instance => PluginMM.scene.model.scene_ins_id;

    /// <summary>
    /// Only living monsters are listed, so a list pattern on this property also fixes how many are
    /// left, and dead ones still lying about do not count.
    /// </summary>
    private static int[] Monsters =>
        [.. PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER).Where(m => !m.IsDead).Select(m => m.Data.base_id)];

    [Fact]
    public void The_gate_starts_the_siege_each_phase_brings_the_next_and_the_beacon_leads_out() => Play(() =>
    {
        LogIn();
        Gm("calm");
        GoTo(Mistpine);
        GoTo(Emberwatch, 64, 50);
        Wait(3);
        Assert.Empty(Monsters);

        // The hero starts short of the gate, at 50, and walks to 64; only this walk may start the
        // siege, as no monsters were there before.
        Hero.StartMoveTo(64, 64, 1);
        WaitUntil(() => Monsters is [Gloomcap, Gloomcap, Gloomcap]);
        Wait(0.8f);
        TakePicture("emberwatch_phase");
        Wait(2);
        Gm("kill 60");
        WaitUntil(() => Monsters is [Wolf, Wolf]);
        Gm("kill 60");
        WaitUntil(() => Monsters is [Warden]);
        Wait(1.2f);
        TakePicture("emberwatch_warden");
        // Asks for the fight panel while the warden's triggers still run. It must stay closed for
        // now and appear once they have ended, without being asked for again.
        PluginMM.role.UpdateFight(1);
        Wait(0.3f);
        Assert.False(IsOpen<RoleFightPanel>());
        WaitUntil(() => PluginMM.scenario.IsAllTriggersEnd);
        WaitFor<RoleFightPanel>();
        Gm("kill 60");

        WaitFor<SelectOptionPanel>();
        Wait(1);
        TapText("Light the great beacon.");
        WaitForText("Emberwatch burns again");

        // A new state would start the ending under the choice that a companion still has open.
        Assert.Equal(4, Siege);
        Wait(3.5f);
        TakePicture("emberwatch_beacon");
        WaitUntil(() => IsInWorld && PluginMM.scene.model.scene_id == Mistpine, seconds: 30);
        Assert.False(PluginMM.mainRole.IsLockInput || PluginMM.scenario.IsRunning);
        Assert.Empty(Nodes("film_view_panel/background"));
    });

    [Fact]
    public void States_follow_the_server_alone_and_a_latecomer_catches_up() => Play(() =>
    {
        LogIn();
        Gm("calm");
        var other = AddBot();
        other.LogIn();
        GoTo(Emberwatch, 64, 50);
        other.Gm($"scene {Emberwatch} 64 64");
        other.Sync();
        // Kept so that the return further down can be shown to lead into the same instance.
        int instance = Instance;
        var joining = new C2M_SCENARIO_INIT_STATES { scene_ins_id = instance, states = [7] };
        // The bot claims state 7 on joining, and the answer is still 0: the server does not take a
        // state from a client.
        Assert.Equal([0], other.Ask<M2C_SCENARIO_INIT_STATES>(joining).states);

        // A request changes nothing by itself, and one from a state that has passed changes nothing at all.
        TriggerManager manager = PluginMM.scenario.model;
        // The siege is at 0, so a step from 3 to 4 is out of date. The step from 0 to 1 is valid,
        // but the client's state stays 0 until the server answers.
        manager.SetState(0, 3, 4);
        manager.SetState(0, 0, 1);
        Assert.Equal(0, Siege);
        WaitUntil(() => Monsters.Length == 3);
        // Phase 1 is already on the field, so asking for it again must add nothing: the count
        // stays at three.
        other.Send(new C2M_SCENARIO_ADD_OBJS { scene_ins_id = instance, phase_id = 1 });
        other.Sync();
        Wait(1);
        // Comparing the whole list shows that the bot was told of one change only, and none for
        // the outdated request.
        Assert.Equal([1], other.Received.OfType<M2C_SCENARIO_UPDATE_STATE>().Select(update => update.state));
        Assert.Equal((1, 3), (Siege, Monsters.Length));

        // The other player fights on while this one is away, up to the warden's cut scene.
        GoTo(Mistpine);
        other.Send(new C2M_SCENARIO_KILL_ALL_MONSTER { scene_ins_id = instance });
        other.Send(new C2M_SCENARIO_SET_STATE { scene_ins_id = instance, state_from = 1, state_to = 3 });
        other.Send(new C2M_SCENARIO_ADD_OBJS { scene_ins_id = instance, phase_id = 3 });
        other.Sync();
        Wait(10);
        GoTo(Emberwatch, 64, 64);
        // The state and the death of phase 1 happened while this client was away, so both must
        // have come from the server on its return.
        Assert.Equal((instance, 3, true), (Instance, Siege, manager.IsPhaseDead(1)));
        // The short limit makes the latecomer catch up at once instead of sitting through what it
        // missed.
        WaitUntil(() => PluginMM.scenario.IsAllTriggersEnd && Monsters is [Warden], seconds: 1.5f);

        other.Send(new C2M_SCENARIO_SET_STATE { scene_ins_id = instance, state_from = 3, state_to = 4 });
        other.Sync();
        WaitFor<SelectOptionPanel>();
        Wait(1);
        TapText("Leave it dark");
        WaitUntil(() => IsInWorld && PluginMM.scene.model.scene_id == Mistpine, seconds: 30);
    });

    [Fact]
    public void The_server_runs_timers_and_a_pending_event_stays_in_its_scene() => Play(() =>
    {
        LogIn();
        Gm("calm");
        PluginMM.scenario.SendGameEvent("leave", 15);
        GoTo(Emberwatch, 64, 40);
        // One second longer than the event's delay, so it would have fired by now had it followed
        // the player into this scene.
        Wait(16);
        Assert.False(PluginMM.scenario.model.IsEndGame);

        PluginMM.scenario.model.AddTimer(id: 4, duration: 2, state_idx: 0, can_add_time: true);
        Wait(1);
        // The timer of 2 seconds gets 2 more after the first second and so ends at 4. At second 3,
        // past its first end, the state must still be 0; the last wait allows until about 4.5 for
        // it to become 1.
        Gm("add_time 2");
        Wait(2);
        Assert.Equal((0, 1), (Siege, PluginMM.scenario.model.GetTimerInfo(4).change_count));
        WaitUntil(() => Siege == 1, seconds: 1.5f);
    });
}
