/*
 * Checks how characters travel along way points, whether the server or the player starts the move.
 * Server moves enter through RecvStartMove or through the ways of an object that appears; own
 * moves start with StartMove2, StartMoveTo or CorrectPos and leave packets on the recording
 * network. Tests then run frames and compare positions. The last tests cover the neighbouring
 * rules: the joystick's pace, the legs of an aiming walker and who gives way on a shared spot.
 */
using entity;
using obj;

namespace Vorl.Tests.Behaviour;

public sealed class WayPointTests : BehaviourTest
{
    [Fact]
    public void A_move_from_a_standstill_advances_from_its_third_frame_and_never_cuts_a_corner()
    {
        var walker = AddOther();
        walker.RecvStartMove(ServerMove(4, 5, 5, 5, 6, 7, 6));
        Assert.True(walker.IsMoving);

        // At 4 m/s a frame of 0.1 s covers 0.4 m. The first frame leaves the walker at the start,
        // and the fourth covers just the 0.2 m left to the corner: the rest of that step is
        // dropped, not carried round the bend.
        foreach ((float x, float z) in new[] { (5, 5), (5, 5.4f), (5, 5.8f), (5, 6), (5.4f, 6f) })
        {
            Frame(0.1);
            AssertAt(x, z, walker);
        }
        Assert.Equal(90, walker.GetDegree());
        // From (5.4, 6) to the end at (7, 6) 1.6 m remain.
        Assert.Equal(1.6f, walker.DebugMotion.GetRemainDist(), 0.02f);
        Assert.Equal("Stand_Run", ActionOn(ObjAnimLayer.Base, walker));

        RunFor(1);
        AssertAt(7, 6, walker);
        Assert.Equal((false, 0f, "Stand_Idle"), (walker.IsMoving, walker.DebugMotion.GetRemainDist(), ActionOn(ObjAnimLayer.Base, walker)));
        Assert.Empty(Network.Packets);
    }

    [Fact]
    public void A_walk_that_the_server_starts_again_allocates_nothing_and_goes_where_the_new_way_leads()
    {
        // Object 2 in scene 7, from (5, 5) to (5, 9) and back, at 4 m/s without a change of speed.
        BinaryReader there = Message("FF 07 02 00 01 04 F403 F403 F403 8407 9003 00 FF");
        // Values are varints in hundredths: F403 is 500, so 5 m, 8407 is 900, so 9 m, and 9003 is
        // a speed of 400, so 4 m/s.
        BinaryReader back = Message("FF 07 02 00 01 04 F403 8407 F403 F403 9003 00 FF");
        var move = new ObjMoveData();
        var walker = AddOther();
        Send(there);
        // The 4 m take about one second, so this walk has ended before the measurement. It also
        // keeps what a first walk allocates out of the count.
        RunFor(1.5);

        // The way back starts once the walk there has ended, and the way there again while the walk back is under way.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            Send(back);
            // A few frames put the walk back under way, so that the next message interrupts a
            // moving object.
            Frames(3);
            Send(there);
        }));
        RunFor(3);
        AssertAt(5, 9, walker);
        Send(back);
        RunFor(1.5);
        AssertAt(5, 5, walker);

        static BinaryReader Message(string hex) => new(new MemoryStream(Wire.Bytes(hex)));

        // As the object model does it: into the one record that serves every message.
        void Send(BinaryReader body)
        {
            // Rewinding lets one reader serve repeatedly. A new reader or stream in here would be
            // counted as an allocation.
            body.BaseStream.Position = 0;
            move.ReadBinary(body);
            walker.RecvStartMove(move);
        }
    }

    /// <summary>
    /// A stop 3 m away is taken over and the object waits there; one half a metre away is ignored
    /// and it waits where it stands.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(5.5f, 5)]
    public void A_speed_record_of_zero_holds_the_object_until_it_expires(float stopX, float heldX)
    {
        var walker = AddOther();
        var move = ServerMove(4, 5, 5, 5, 9);
        (move.speed.su_speed_rate, move.speed.su_expire) = (0, TimeUtils.GetServerTimeMs() + 1000);
        (move.speed.su_stop_x, move.speed.su_stop_y) = (stopX, 5);
        walker.RecvStartMove(move);

        RunFor(0.8);
        AssertAt(heldX, 5, walker);
        Assert.Equal((true, 0f), (walker.IsMoving, walker.DebugMotion.CurSpeed));
        // Of the 2.3 s in all, 1.3 lie after the record expires. That is enough for the 4 m from
        // (5, 5), which take 1 s, and for the 5 m straight from (8, 5), which take 1.25 s.
        RunFor(1.5);
        AssertAt(5, 9, walker);
    }

    /// <summary>
    /// The index names the point to walk to next. With 1 the object goes on from (5, 5) through (5,
    /// 9) to (9, 9), 8 m or 2 s. Neither 0, which has no point before it, nor 7, past the three
    /// points, starts a walk.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 9)]
    [InlineData(0, 5, 5)]
    [InlineData(7, 5, 5)]
    public void An_object_that_appears_walking_goes_on_from_where_it_is(int nextPoint, float endX, float endZ)
    {
        var ways = new ObjWaysData { pos_idx = nextPoint, pos_arr = [5, 1, 5, 9, 9, 9], type_arr = [1, 1, 1], speed = ServerMove(4).speed };
        var walker = Add(new ObjData { aoi_id = 2, pos = At(5, 5), ways = ways });

        RunFor(2.4);
        AssertAt(endX, endZ, walker);
        // The way is cleared from the data once it has been dealt with, also when it was unusable.
        Assert.Null(walker.Data.ways);
    }

    [Fact]
    public void The_echo_of_an_own_move_only_measures_the_line()
    {
        var me = AddMe();
        me.StartMoveTo(5, 15, 0);
        Frame(0.25);
        var echo = ServerMove(50, 1, 1, 2, 2);

        // Number 9 was not sent, so it measures nothing; number 1 is the move sent 250 ms ago. The
        // echo's speed and points differ from the real ones on purpose: the walk must still end at
        // (5, 15).
        echo.ssid = 9;
        me.RecvStartMove(echo);
        Assert.Equal(0, TimeUtils.NetDelay);
        echo.ssid = 1;
        me.RecvStartMove(echo);
        Assert.InRange(TimeUtils.NetDelay, 249, 250);

        RunFor(3);
        AssertAt(5, 15, me);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0.4f)]
    public void A_stop_is_sent_at_once_and_ends_where_it_said(bool now, float overrun)
    {
        // After three frames the walker is at 5.8, as the first does not advance it. A stop that
        // is not immediate lets it go one more step of 0.4 m, to 6.2, but the packet leaves at
        // once either way.
        var me = AddMe();
        me.StartMove2(1, [5, 5, 5, 15]);
        for (int i = 0; i < 3; i++)
            Frame(0.1);

        me.StopMove(now);
        Assert.Equal(2, Network.Packets.Count);
        RunFor(0.5);
        AssertAt(5, 5.8f + overrun, me);
        Assert.False(me.IsMoving);
        Assert.Equal(2, Network.Packets.Count);
    }

    [Fact]
    public void A_corrected_position_is_taken_and_announced()
    {
        var me = AddMe();
        me.CorrectPos(1, 0.5f);
        RunFor(0.2);

        AssertAt(1, 0.5f, me);
        // Speed 904E is 10000, so 100 m/s, and the way has two equal points: 64 and 32 are 100 and
        // 50, so 1 and 0.5.
        Assert.Equal(Wire.Bytes("07 01 01 01 904E 04 64 32 64 32"), Assert.Single(Network.Packets).Body);
        Assert.Contains("CorrectPos", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void The_joystick_asks_for_a_move_twice_a_second_or_when_it_turns()
    {
        var stick = new JoystickMove();
        bool[] Push(params float[] angles) => Array.ConvertAll(angles, angle =>
        {
            Frame(0.11);
            stick.SetAngle(angle);
            return stick.ShouldMove();
        });

        // Pushes are 0.11 s apart. The sixth comes 0.55 s after the first and is due by time; a
        // turn of one degree is not enough, while the last turn of two degrees asks at once.
        Assert.Equal([true, false, false, false, false, true, true], Push(10, 10, 11, 10, 10, 10, 12));
        // A pause of 0.21 s without a new angle counts as letting go.
        Frame(0.21);
        Assert.True(stick.IsStop);
    }

    /// <summary>
    /// The legs stay within 80 degrees of the aim: for 88 they turn to 8. When the aim points
    /// backwards they start from the opposite direction, 180, so 120 needs no turn, while -95 is 85
    /// degrees off and gives -175.
    /// </summary>
    [Theory]
    [InlineData(30, 0, true)]
    [InlineData(88, 8, true)]
    [InlineData(120, 180, false)]
    [InlineData(-95, -175, false)]
    public void The_legs_of_an_aiming_walker_turn_as_far_as_they_can(float aim, float legs, bool forwards)
    {
        var aiming = new SceneObject().AddComponent<ObjMoveAim>();
        aiming.CalcParams(aim, 0);

        Assert.Equal((legs, forwards), (aiming._low_dir, aiming._is_forward));
    }

    [Fact]
    public void Of_two_on_one_spot_only_the_higher_id_gives_way()
    {
        var me = AddMe();
        var pet = Add(new ObjData { aoi_id = 9, aoi_type = AoiObjectType.AOI_OBJECT_TYPE_ID_PET, master_aoi_id = MyId, pos = At(5, 5) });

        // The own character has the lower id and may stay. With the flag set, the spot counts as
        // taken for it too.
        Assert.True(me.IsFreePos(At(5, 5), false));
        Assert.False(me.IsFreePos(At(5, 5), true));
        Assert.False(pet.IsFreePos(At(5, 5), false));

        UseFloor((0, 0, 20, 20));
        Assert.False(pet.GetRandFreePos(At(5, 5), 2, out _));
    }
}
