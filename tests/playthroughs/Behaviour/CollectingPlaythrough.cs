/*
 * Follows a mounted hero who gets off to mine a copper vein, walks away, comes back to work it out
 * and rides on with the pet. Hero state shows whether work is going on, and the sandbox's log
 * shows what was reported to the server.
 */
using static entity.AoiObjectType;

namespace Vorl.Tests.Behaviour;

public sealed class CollectingPlaythrough : Playthrough
{
    private const int Amberfield = 10997;
    private const int CopperVein = 3003;

    private static bool IsMining => Hero.HasStateId(ObjBehaviour.StateGroup.Group1, 7);

    [Fact]
    public void A_rider_dismounts_to_work_a_vein_out_and_rides_on_with_the_pet_at_heel() => Play(() =>
    {
        LogIn();
        GoTo(Amberfield);
        Gm("clear_monsters");
        Gm("pet");
        ObjBehaviour fox = WaitForObject(AOI_OBJECT_TYPE_ID_PET, 1001);
        Vector2 start = Hero.Data.Pos2;
        float onFoot = Hero.GetMoveSpeed();
        Gm("ride");
        WaitUntil(() => Hero.IsRide && Hero.appear.horse != null && Hero.IsAppearReady());
        // Riding is half as fast again as walking, measured against the speed noted before
        // mounting.
        Assert.Equal(onFoot * 1.5f, Hero.GetMoveSpeed(), 0.01f);

        Gm($"plant {CopperVein} 1 7");
        ObjBehaviour vein = WaitForObject(AOI_OBJECT_TYPE_ID_PLANT, CopperVein);
        TapObject(vein);
        WaitUntil(() => IsMining);
        Assert.True(!Hero.IsRide && Hero.appear.horse == null && Hero.IsNearBy(vein, 1.5f));
        Wait(1);
        TakePicture("behaviour_mining");

        // Walking off breaks the work off, and nothing is reported for it.
        WalkTo(start.X, start.Y);
        Assert.True(!IsMining && Hero.collect_info == null && Collects() == 0);
        WaitUntil(() => Hero.IsRide, seconds: 1.5f);

        Wait(1);
        TapObject(vein);
        WaitUntil(() => !vein.IsCanBeCollect(out _));
        WaitUntil(() => Hero.collect_info == null && !IsMining, seconds: 1);
        // The log is counted over the whole test. The broken-off visit added nothing, so all three
        // reports come from this one.
        Assert.Equal(3, Collects());
        WaitUntil(() => vein.appear.Alpha == 0, seconds: 2);

        // Far enough that the pet has to follow, wherever it has strolled to.
        Vector2 far = start + (vein.Data.Pos2 - start) * 2.5f;
        Hero.StartMoveTo(far.X, far.Y, 0);
        WaitUntil(() => fox.IsMoving && Hero.IsRide);
        TakePicture("behaviour_riding");
        WaitUntil(() => !Hero.IsMoving && !fox.IsMoving && fox.IsNearByMaster(Hero, false), seconds: 6);
        // The emptied vein had faded to Alpha 0; it has to be visible and workable again within 35
        // seconds.
        WaitUntil(() => vein.IsCanBeCollect(out _) && vein.appear.Alpha == 1, seconds: 35);
    });

    private int Collects() => SandboxLog.Count(line => line.Contains(nameof(entity.C2M_SCENE_COLLECT_PLANT_DONE)));
}
