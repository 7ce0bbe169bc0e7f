/*
 * Checks the reactions that PlayBeat starts on an object that is hit: how long they block it,
 * where they leave it, which action they show and how they combine with death. Hit makes the
 * record for a blow whose destination is (8, 5), while objects stand at (5, 5) by default, so the
 * end position shows whether a reaction moves its victim. Time passes only through Frame, Frames
 * and RunFor.
 */
using entity;
using static entity.FightDefs;

namespace Vorl.Tests.Behaviour;

public sealed class BeatTests : BehaviourTest
{
    [Theory]
    [InlineData(BEAT_MOVE_TYPE_JIDAO, 5, 2.0, 0)]
    [InlineData(BEAT_MOVE_TYPE_JITING, 5, 1.0, 0)]
    [InlineData(BEAT_MOVE_TYPE_JITUI, 8, 0.9, 0)]
    [InlineData(BEAT_MOVE_TYPE_JIFEI, 8, 3.0, 1.2f)]
    [InlineData(BEAT_MOVE_TYPE_FUKONG, 5, 1.5, 0.5f)]
    [InlineData(BEAT_MOVE_TYPE_TUIHOU, 8, 0.6, 0)]
    public void A_reaction_takes_the_object_out_of_its_owners_hands_for_its_length(int type, float endX, double seconds, float height)
    {
        var me = AddMe();
        float ground = me.Transform.Position.Y;
        // Gives the object a state of the whole body, which the reaction has to end at once.
        StartMaking(me);
        me.PlayBeat(Hit(type));
        Assert.False(me.HasState(ObjBehaviour.StateGroup.Group1));

        int frames = 0;
        float top = ground;
        // Counts the blocked frames to measure the length, and notes the highest point on the way.
        for (; me.IsBlock; frames++)
        {
            Frame();
            top = MathF.Max(top, me.Transform.Position.Y);
        }

        Assert.InRange(frames * FrameSeconds, seconds - 0.05, seconds + 0.2);
        Assert.Equal(height, top - ground, 0.01f);
        AssertAt(endX, 5, me);
        Assert.Null(ActionOn(ObjAnimLayer.Beat, me));
    }

    /// <summary>
    /// The victim stays put until the hit has occurred, then slides towards x = 8 while facing 270
    /// degrees, back to where it came from.
    /// </summary>
    [Fact]
    public void A_knock_back_waits_for_its_hit_and_ends_at_its_destination_even_when_cut_short()
    {
        var victim = AddOther();
        var hit = Hit(BEAT_MOVE_TYPE_JITUI);
        hit.occured = false;
        victim.PlayBeat(hit);
        RunFor(1);
        AssertAt(5, 5, victim);

        hit.occured = true;
        Frames(3);
        Assert.InRange(victim.Transform.Position.X, 5.5f, 6);
        Assert.Equal(270, victim.GetDegree());

        // A jolt does not move its victim, as the first test shows, so standing at (8, 5) without
        // another frame comes from finishing the knock back.
        victim.PlayBeat(Hit(BEAT_MOVE_TYPE_JITING));
        AssertAt(8, 5, victim);
        Assert.False(hit.is_play_beat);
    }

    [Theory]
    [InlineData(2, "Hit_HitA")]
    [InlineData(8, "Hit_HitB")]
    public void A_jolt_shows_which_side_it_came_from(float attackerZ, string action)
    {
        var victim = AddOther();
        var hit = Hit(BEAT_MOVE_TYPE_JITING);
        hit.att = AddMe(5, attackerZ);
        victim.PlayBeat(hit);

        Assert.Equal(action, ActionOn(ObjAnimLayer.Beat, victim));
    }

    /// <summary>
    /// At 0.8 s even the shortest of these, 0.9 s, is still running, so the body counts as dead but
    /// shows no fall. At 3.8 s the longest is over. Only the knock back leaves the victim on its
    /// feet, so only there does Hit_Die follow.
    /// </summary>
    [Theory]
    [InlineData(BEAT_MOVE_TYPE_JITUI, "Hit_Die")]
    [InlineData(BEAT_MOVE_TYPE_JIDAO, null)]
    [InlineData(BEAT_MOVE_TYPE_JIFEI, null)]
    public void Death_waits_for_the_killing_reaction_and_does_not_fell_a_body_that_lies(int type, string? fall)
    {
        var victim = AddOther();
        var hit = victim._dead_fight = Hit(type);
        hit.is_dead = true;
        victim.PlayBeat(hit);
        victim.RecvState(1, 1, "", AppTime.time);
        RunFor(0.8);
        Assert.Equal((true, null), (victim.IsDead, ActionOn(ObjAnimLayer.Dead, victim)));

        RunFor(3);
        Assert.Equal(fall, ActionOn(ObjAnimLayer.Dead, victim));
        // A dead body must not play an action of getting up.
        Assert.DoesNotMatch("Up$|Stand$", ActionOn(ObjAnimLayer.Beat, victim));
    }

    private static FightTargetInfo Hit(int type) => new() { beat_move_type = type, dst_x = 8, dst_y = 5, occured = true };
}
