/*
 * Checks what an object does with orders and events: who controls it, how commands wait while it
 * is blocked, how stuns, chases and harvests run their course, and how an NPC turns to a visitor.
 * Each test adds its objects through BehaviourTest, gives an order and then lets simulated time
 * pass with RunFor, so the checks on either side of a moment pin down when something happens.
 */
using entity;
using static entity.AoiObjectType;

namespace Vorl.Tests.Behaviour;

public sealed class CommandTests : BehaviourTest
{
    /// <summary>
    /// The object has id 2, so it is not the player's own character. For a player the shared flag
    /// decides; a pet or monster needs MyId as its master, or for the pet as its controller, and
    /// sharing does not help. The item is controlled with no master at all.
    /// </summary>
    [Theory]
    [InlineData(AOI_OBJECT_TYPE_ID_PLAYER, 0, 0, false, false)]
    [InlineData(AOI_OBJECT_TYPE_ID_PLAYER, 0, 0, true, true)]
    [InlineData(AOI_OBJECT_TYPE_ID_PET, MyId, 8, false, true)]
    [InlineData(AOI_OBJECT_TYPE_ID_PET, 8, MyId, false, true)]
    [InlineData(AOI_OBJECT_TYPE_ID_PET, 8, 8, true, false)]
    [InlineData(AOI_OBJECT_TYPE_ID_MONSTER, 0, 0, false, false)]
    [InlineData(AOI_OBJECT_TYPE_ID_MONSTER, MyId, 0, false, true)]
    [InlineData(AOI_OBJECT_TYPE_ID_MONSTER, 8, 0, true, false)]
    [InlineData(AOI_OBJECT_TYPE_ID_ITEM, 0, 0, false, true)]
    public void The_record_decides_who_controls_an_object(byte kind, int master, int controller, bool shared, bool controlled)
    {
        DB.MonsterBase.Add(1, new MonsterBase { id = 1, monster_sort_id = MonsterDefs.SORT_ID_NORMAL });
        var data = new ObjData { aoi_id = 2, aoi_type = kind, base_id = 1, master_aoi_id = master, controlor_aoi_id = controller };
        data.xbase = kind == AOI_OBJECT_TYPE_ID_MONSTER ? DB.MonsterBase[1] : new object();

        Assert.Equal(controlled, Add(data, shared).IsControlled);
    }

    [Fact]
    public void Of_the_commands_given_to_a_blocked_object_only_the_last_runs_once_it_is_free()
    {
        var me = AddMe();
        List<string> ran = [];
        // The block lasts 2 s. DoCommandNow runs in spite of it, while SetNextCommand keeps a
        // single waiting command, so "second" replaces "first".
        me.SetBlockTime(2);
        me.DoCommandNow("urgent", () => ran.Add("urgent"));
        me.SetNextCommand("first", () => ran.Add("first"));
        me.SetNextCommand("second", () => ran.Add("second"));

        RunFor(1.9);
        Assert.Equal(["urgent"], ran);
        RunFor(1.2);
        Assert.Equal(["urgent", "second"], ran);
    }

    [Fact]
    public void A_stun_holds_until_the_last_of_its_kind_has_ended()
    {
        var me = AddMe();
        me.StartMoveTo(5, 18, 0);
        RunFor(0.5);
        // Two stuns of one sort, for 1 s and 3 s. After 2 s the first buff is gone but the flag
        // stays, because the second still holds it.
        Buff(me, BufferDefs.SORT_ID_EFFECT_XUANYUN, 1, id: 1);
        Buff(me, BufferDefs.SORT_ID_EFFECT_XUANYUN, 3, id: 2);
        Assert.False(me.IsMoving);

        RunFor(2);
        Assert.Equal((false, true, true), (me.HasBuff(1), me.HasBuff(ObjBehaviour.BuffFlags.XuanYun), me.IsBlock));
        Assert.False(me.StartMove(MotionDefs.TYPE_MOVE, 9, 9, 0, false));

        // Once free the object is idle: the walk that the stun broke off is not taken up again.
        RunFor(2.5);
        Assert.Equal((false, true), (me.HasBuff(ObjBehaviour.BuffFlags.XuanYun), me.IsIdle));
    }

    [Fact]
    public void A_chase_follows_its_target_and_is_given_up_when_that_vanishes()
    {
        var me = AddMe(2, 2);
        var prey = AddOther(8, 2);
        // The prey walks 10 units at speed 3 and arrives after about 3.3 s, so 12 s leave the
        // chaser time to catch up with a moving target.
        prey.RecvStartMove(ServerMove(3, 8, 2, 8, 12));
        me.StartMoveTo(prey, 1);
        RunFor(12);
        Assert.InRange(me.GetDistance(prey), 0, 1);

        prey.StopAt(18, 18);
        me.StartMoveTo(prey, 1);
        // Nobody tells the chaser; it has to notice by itself that its target is no longer valid.
        prey.Destroy();
        RunFor(2);
        Assert.Equal((false, false, true), (prey.IsValid, me.IsMoving, me.IsIdle));
    }

    [Fact]
    public void A_private_plant_grows_back_one_unit_at_a_time()
    {
        // A collect time of 499 is reported as an error and replaced by 3000. The plant holds two
        // units.
        DB.PlantBase.Add(1, new PlantBase { id = 1, is_private = 1, collect_ms = 499, collect_num = 2, relive_ms = 4000 });
        var plant = Add(new ObjData { aoi_id = 2, aoi_type = AOI_OBJECT_TYPE_ID_PLANT, base_id = 1 });
        Assert.Contains("collect_ms:499", Assert.Single(TakeErrors()));
        Assert.Equal(3000, plant.plant_base.collect_ms);

        plant.BeCollectOnce(null);
        plant.BeCollectOnce(null);
        RunFor(1.9);
        Assert.False(plant.IsCanBeCollect(out string reason));
        Assert.Equal(("empty", 0), (reason, plant.GetAlpha(ObjBehaviour.AlphaId.Dead)));

        // At 3.2 s one unit is back, and taking it empties the plant again. Had both returned
        // together, it could still be harvested.
        RunFor(1.3);
        plant.BeCollectOnce(null);
        Assert.False(plant.IsCanBeCollect(out _));

        // After a long wait exactly two units are there: growth stops at collect_num.
        RunFor(20);
        plant.BeCollectOnce(null);
        Assert.True(plant.IsCanBeCollect(out _));
        plant.BeCollectOnce(null);
        Assert.False(plant.IsCanBeCollect(out _));
    }

    [Fact]
    public void An_npc_faces_its_visitor_and_turns_back_after_the_visitor_has_gone()
    {
        var me = AddMe(8, 5);
        var npc = Add(new ObjData { aoi_id = 2, aoi_type = AOI_OBJECT_TYPE_ID_NPC, pos = At(5, 5), xbase = new NpcBase() });
        npc.StartTalkWithMe(me, true);
        Assert.Equal(90, npc.GetDegree());

        // The visitor is now 10 units away. The NPC keeps facing 90 degrees for a while and is
        // back at 0 by 3.4 s.
        me.StopAt(15, 5);
        RunFor(0.9);
        Assert.Equal(90, npc.GetDegree());
        RunFor(2.5);
        Assert.Equal(0, npc.GetDegree());
    }
}
