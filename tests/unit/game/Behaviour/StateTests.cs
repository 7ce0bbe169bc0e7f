/*
 * Follows a character's states from the command to the network and back: SendState or a helper
 * starts one locally, RecvState confirms it or starts one from the server, and RecvStateFail takes
 * it back. States live in groups, one test often using group 1 for deeds and group 2 for combat.
 * The outcome is read from the group's status, the animation on a layer, make_info and the
 * recorded SentStates. Time moves only when a test runs frames, so an answer can be placed exactly
 * before or after a local step.
 */
using System.Globalization;
using entity;
using static ObjBehaviour;

namespace Vorl.Tests.Behaviour;

public sealed class StateTests : BehaviourTest
{
    private const int Dead = 1;
    private const int Fight = 2;
    private const int Make = 62;

    [Fact]
    public void The_state_ids_are_those_that_other_clients_know()
    {
        CollectStates(out _, out var states);

        // The table is indexed by id, from 0 to 64. The unused ids are null entries, which OfType
        // skips in the list below.
        Assert.Equal(65, states.Length);
        Assert.Equal(
            "1 Dead, 2 Fight, 3 PlaySkill, 4 Clear, 5 PlayServerSkill, 6 FightStare, 7 PlayCollect, 8 MonsterAppear, "
            + "60 ConfirmShoot, 61 DoFight_PlaySkill, 62 Make, 63 Relive, 64 SayHello",
            string.Join(", ", states.OfType<StateAttribute>().Select(state => $"{state.id} {state.mi.Name["State_".Length..]}")));
    }

    [Fact]
    public void Parameters_travel_with_one_decimal_after_a_point_in_any_country()
    {
        var culture = CultureInfo.CurrentCulture;
        // The culture is cloned because a culture object may be read-only, and is put back in the
        // finally block so that a failing assertion does not leave the comma to later tests on the
        // thread.
        CultureInfo.CurrentCulture = (CultureInfo)culture.Clone();
        CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            DB.MonsterBase.Add(1, new MonsterBase { id = 1 });
            var monster = Add(new ObjData { aoi_id = 2, aoi_type = AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, base_id = 1 });
            monster.SendState(StateGroup.Group1, StateFlag.Important, "State_Relive", 12.34f, 5f);
            var sent = Assert.Single(SentStates);
            Assert.Equal((7, 2, 1, 2, 63), (sent.scene_ins_id, sent.aoi_id, sent.group, sent.flag, sent.state_id));
            Assert.Equal("12.3|5.0", sent.state_param);

            // The text that was sent is fed back in, so writing and parsing are both tried under
            // the comma culture: 12.34 goes out as 12.3 and must come back as 12.3, not 123.
            monster.RecvState(1, 63, sent.state_param, AppTime.time);
            AssertAt(12.3f, 5, monster);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(true, MakeInfo.CutShort)]
    [InlineData(false, MakeInfo.Finished)]
    public void Only_a_state_that_the_server_has_echoed_is_ended_by_walking(bool echoed, int outcome)
    {
        var me = AddMe();
        StartMaking(me);
        // The record is kept in a local because me.make_info is null at the end in both cases, and
        // the outcome could not be read from it then.
        var making = me.make_info;
        // An answer with another state id leaves the sent state unconfirmed. Such a state survives
        // the walk and runs to its finish, whereas a confirmed one is cut short.
        me.RecvState(1, echoed ? Make : Fight, "500", AppTime.time);
        Assert.Equal(echoed ? StateStatus.Confirmed : StateStatus.Send, me.StateOf(StateGroup.Group1).status);

        me.StartMove(MotionDefs.TYPE_MOVE, 9, 9, 0, false);
        Assert.Equal(!echoed, me.HasStateId(StateGroup.Group1, Make));
        RunFor(2.5);
        Assert.Equal(outcome, making.state);
        Assert.Null(me.make_info);
    }

    [Fact]
    public void A_refusal_stops_the_state_and_the_command_behind_it_unless_it_comes_too_late()
    {
        var me = AddMe();
        StartMaking(me);
        me.RecvStateFail(1, Make);
        Frame();
        Assert.Equal(StateStatus.Canceled, me.StateOf(StateGroup.Group1).status);
        Assert.Equal((null, null), (me.make_info, ActionOn(ObjAnimLayer.Whole, me)));

        StartMaking(me);
        // Here the echo comes before the refusal, so the state is already confirmed and the
        // refusal has no effect: the animation plays on.
        me.RecvState(1, Make, "500", AppTime.time);
        me.RecvStateFail(1, Make);
        Assert.Equal("Life_Make", ActionOn(ObjAnimLayer.Whole, me));
    }

    [Fact]
    public void Bad_states_are_reported_and_start_nothing()
    {
        var other = AddOther();
        // Id 9 falls in the gap between 8 and 60, while -1 and 65 lie outside the table of 65
        // entries. Each gives one error and no exception.
        other.RecvState(1, 9, "x", 0);
        other.RecvState(1, -1, "", 0);
        other.RecvStateFail(1, 65);
        Assert.Equal(3, TakeErrors().Count(error => error.Contains("找不到命令")));

        // A missing parameter is logged, whereas text that is no number, a group that does not
        // exist and an unknown state name throw. None of them may leave a state behind.
        other.RecvState(1, Make, "", 0);
        Assert.Contains(TakeErrors(), error => error.Contains("ExecuteState failed! id:62, name:State_Make"));
        Assert.ThrowsAny<Exception>(() => other.RecvState(1, Make, "soup", 0));
        Assert.ThrowsAny<Exception>(() => other.RecvState(5, Fight, "", 0));
        Assert.ThrowsAny<Exception>(() => other.SendState(StateGroup.Group1, StateFlag.Normal, "State_Dance"));
        Assert.False(other.HasState(StateGroup.Group1));
        Assert.Empty(SentStates);
    }

    [Fact]
    public void Combat_ends_eight_seconds_after_the_last_hit()
    {
        var me = AddMe();
        me.SetFightState();
        RunFor(5);
        // The second hit at 5 s restarts the eight seconds. At 12.5 s only 7.5 have passed since
        // it and combat holds; at 14.2 s it is 9.2 and combat is over. The second hit sends
        // nothing new, so one Fight and one Clear are recorded.
        me.SetFightState();
        me.StopState_Hurt("test");
        RunFor(7.5);
        Assert.Equal((true, "Stand_CombatIdle"), (me.IsCombat, ActionOn(ObjAnimLayer.Base, me)));

        RunFor(1.7);
        Assert.Equal((false, "Stand_Idle"), (me.IsCombat, ActionOn(ObjAnimLayer.Base, me)));
        Assert.Equal([(2, Fight, 3), (2, 4, 1)], SentStates.Select(state => (state.group, state.state_id, state.flag)));
    }

    [Fact]
    public void One_who_arrives_dead_lies_there_already_and_takes_no_commands()
    {
        // The death lies ten seconds back. Its place in objstates matches its group: index 1 for
        // group 1, with null at index 0.
        var death = new ObjState { group = 1, state_id = Dead, stime = TimeUtils.GetServerTimeSec() - 10 };
        var me = Add(new ObjData { aoi_id = MyId, objstates = [null, death] });
        me.DoCommandNow("test", () => Assert.Fail("The dead obey nobody."));
        RunFor(2);

        Assert.Equal((true, false, 0), (me.IsDead, me.IsIdle, me.Data.hp));
        // A start time of 0, instead of the current time, is what shows the fall as long over.
        Assert.Equal(0, me._plist.FindAction("Hit_Die").time_start);
    }

    [Fact]
    public void After_a_death_later_states_can_be_broken_again()
    {
        var me = AddMe();
        me.RecvState(1, Dead, "", AppTime.time);
        // Death withstands this call. The protection must end with ClearState, or the buff below
        // could not stop the later making state.
        me.StopState_Hurt("test");
        Assert.True(me.IsDead);

        me.ClearState(StateGroup.Group1);
        StartMaking(me);
        Assert.Equal((false, true), (me.IsDead, me.HasState(StateGroup.Group1)));
        Buff(me, BufferDefs.SORT_ID_EFFECT_CHENGMO, 1);
        Assert.False(me.HasState(StateGroup.Group1));
    }
}
