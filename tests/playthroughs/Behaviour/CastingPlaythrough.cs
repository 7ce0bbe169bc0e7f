/*
 * Plays the hero's skills against monsters in Amberfield: what breaks a cast off or holds it back,
 * what a lunge and a knock-back move, and how the hero and pet fight by themselves. Each test
 * starts with Meet, which leaves one monster selected, and then steers the sandbox through Gm
 * commands. Cast waits for the skill to begin, so a bare Tap is used where it should be refused.
 * Buffs, cooldowns and lost hit points carry over between the steps of a test, so their order
 * matters.
 */
using entity;
using Vorl.Tests.Fixtures;
using static entity.AoiObjectType;
using static ObjBehaviour;

namespace Vorl.Tests.Behaviour;

public sealed class CastingPlaythrough : Playthrough
{
    private const int Amberfield = 10997;
    private const int Boar = 2003;
    private const int Warden = 2006;
    private const int Stun = 601;
    private const int Root = 701;
    private const int Silence = 801;
    private const int ArcaneBolt = 21001;
    /// <summary>
    /// The slots are names of buttons to tap, not skill ids.
    /// </summary>
    private const string Attack = "skill_1";
    private const string Whirlwind = "skill_2";
    private const string Lunge = "skill_3";

    private static bool IsCasting => Hero.GetPlaySkillContext() != null;

    [Fact]
    public void A_cast_is_broken_off_by_a_stun_a_refusal_or_a_step_and_held_back_by_a_root() => Play(() =>
    {
        ObjBehaviour warden = Meet(Warden, distance: 3);
        // Stays the measure for the steps below until the whirlwind under the root draws the first
        // hit points.
        long full = warden.Data.hp;

        // The swing and the flinch need no word from the server. The number and the hit points do.
        Gm("silence");
        Cast(Whirlwind);
        WaitUntil(() => warden._plist.FindAction("Hit_Wound") != null, seconds: 1);
        WaitUntil(() => !IsCasting, seconds: 2);
        Assert.Equal((full, 0), (warden.Data.hp, FightText.all_list.Count));
        Gm("silence 0");

        Cast(Whirlwind);
        Gm($"buff {Stun}");
        // There is no wait here, so the stun has to break the cast by the time Gm returns.
        Assert.False(IsCasting);
        // Cast would time out waiting for a skill that must not start. Clearing the cooldowns by
        // hand rules them out as the reason that nothing happens.
        Hero.GetSkillCoolTime().ClearAllCD();
        Tap(Whirlwind);
        Wait(0.5f);
        TakePicture("behaviour_stunned");
        Assert.Equal((false, full), (IsCasting, warden.Data.hp));
        // The stun has to be over, or it would hide the refusal tested next.
        WaitUntil(() => !Hero.IsBlock, seconds: 2);

        Gm($"refuse {GameObjDefs.STATE_ID_PLAY_SKILL}");
        Tap(Whirlwind);
        WaitUntil(() => Hero.StateOf(StateGroup.Group1).status == StateStatus.Canceled, seconds: 0.5f);
        // Long enough for a blow to have landed, had the refused cast gone on.
        Wait(1.5f);
        Assert.Equal((false, full), (IsCasting, warden.Data.hp));

        Gm($"buff {Silence} 1");
        Tap(Attack);
        Wait(1.3f);
        Assert.Equal(full, warden.Data.hp);

        Gm($"buff {Root}");
        Tap(Lunge);
        Assert.False(IsCasting);
        // The root holds back the lunge, which moves the hero, but not the whirlwind, whose damage
        // shows that it went through.
        Cast(Whirlwind);
        WaitUntil(() => warden.Data.hp < full);
        WaitUntil(() => !Hero.HasBuff(BuffFlags.JinGu));

        Cast(Whirlwind);
        // Waits for the part of the cast in which the hero may move again. The check that the cast
        // still runs matters: without it, a cast that had ended by itself would pass for one
        // broken off by the step.
        WaitUntil(() => !Hero.IsBlock);
        Assert.True(IsCasting);
        Hero.StartMoveTo(Hero.Data.pos.X - 2, Hero.Data.pos.Z, 0);
        Assert.False(IsCasting);
    });

    [Fact]
    public void A_rider_lunges_on_foot_knocks_a_boar_back_is_knocked_back_in_turn_and_mounts_again() => Play(() =>
    {
        ObjBehaviour boar = Meet(Boar, distance: 5);
        Bot onlooker = AddBot();
        onlooker.LogIn();
        onlooker.Gm($"scene {Amberfield}");
        Gm("ride");
        WaitUntil(() => Hero.IsRide);
        (Vector3 heroFrom, Vector3 boarFrom) = (Hero.Data.pos, boar.Data.pos);

        Cast(Lunge);
        Assert.True(!Hero.IsRide && Hero.appear.horse == null);
        var seen = onlooker.Last<M2C_GAMEOBJ_SEND_STATE>();
        Assert.Equal((Hero.Data.aoi_id, GameObjDefs.STATE_ID_PLAY_SKILL), (seen.aoi_id, seen.state_id));

        // Data.pos tells that the boar has been thrown; the distances are measured on the
        // Transform once the motion is over.
        WaitUntil(() => boar.Data.pos != boarFrom);
        Wait(0.2f);
        TakePicture("behaviour_knock_back");
        WaitUntil(() => !IsCasting);
        Assert.InRange(VectorUtils.Distance2D(heroFrom, Hero.Transform.Position), 3, 4.5f);
        Assert.Equal(3, VectorUtils.Distance2D(boarFrom, boar.Transform.Position), 0.3f);

        // Its heavy blow throws the knight three metres.
        heroFrom = Hero.Data.pos;
        // Lets the boar strike back, after the hero's new starting point is noted.
        Gm("calm 0");
        WaitUntil(() => Hero.Data.pos != heroFrom);
        Assert.True(Hero.IsBlock);
        WaitUntil(() => !Hero.IsBlock, seconds: 2);
        Assert.Equal(3, VectorUtils.Distance2D(heroFrom, Hero.Transform.Position), 0.6f);

        Gm("clear_monsters");
        // Still on foot after six seconds and mounted within five more, so the hero must remount
        // between about 6 and 11 seconds after the last monster is gone.
        Wait(6);
        Assert.False(Hero.IsRide);
        WaitUntil(() => Hero.IsRide && Hero.appear.horse != null, seconds: 5);
    });

    [Fact]
    public void A_mage_shoots_on_the_move_and_then_fights_on_alone_beside_the_pet() => Play(() =>
    {
        ObjBehaviour warden = Meet(Warden, distance: 7);
        Gm("career 2");
        long full = warden.Data.hp;

        // No sample skill is cast on the move, so the client's row is made into one.
        SkillBase bolt = DB.SkillBase[ArcaneBolt];
        (bolt.can_move, bolt.attack_type, bolt.res_id) = (1, SkillDefs.ATTACK_TYPE_MOVE_AIM, 2104);
        // Seven metres to the hero's own left, so the path runs across the line to the warden and
        // not towards it.
        Vector3 aside = Hero.Transform.TransformPoint(Vector3.Left * 7);
        Hero.StartMoveTo(aside.X, aside.Z, 0);
        Wait(0.2f);
        Cast(Attack);
        // A cast on the move sits in Group3 and leaves Group1 free, unlike the standing casts.
        Assert.True(Hero.IsMoving && Hero.IsMoveAim && Hero.HasState(StateGroup.Group3) && !Hero.HasState(StateGroup.Group1));
        Wait(0.3f);
        TakePicture("behaviour_aiming");
        WaitUntil(() => warden.Data.hp < full);
        WaitUntil(() => !Hero.IsMoveAim, seconds: 4);

        // Removes the warden, so that the wait for all monsters to be dead is about the boars
        // alone.
        Gm("clear_monsters");
        Gm("pet");
        Gm($"spawn {Boar} 3 6");
        ObjBehaviour fox = WaitForObject(AOI_OBJECT_TYPE_ID_PET, 1001);
        WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, Boar);
        Hero.StartSmartAttack();
        WaitUntil(() => fox.GetPlaySkillContext() != null);
        // The picture waits for the pet's first bite to land.
        Wait(0.7f);
        TakePicture("behaviour_pet_fight");
        // All is also true of an empty list, so boars already removed count as dead. The earlier
        // wait for a boar keeps this from passing before any has appeared.
        WaitUntil(() => PluginMM.obj.GetObjsByAoiType(AOI_OBJECT_TYPE_ID_MONSTER).All(boar => boar.IsDead), seconds: 60);
        WaitUntil(() => Hero.IsIdle && fox.IsNearByMaster(Hero, false), seconds: 10);
    });

    /// <summary>A character with all its skills, and one monster that bears everything.</summary>
    private ObjBehaviour Meet(int row, float distance)
    {
        LogIn();
        GoTo(Amberfield);
        foreach (string command in new[] { "open", "clear_monsters", "calm", "skills", $"spawn {row} 1 {distance}" })
            Gm(command);
        ObjBehaviour monster = WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, row);
        // The tests tap skills without picking a target, so one must be selected first.
        WaitUntil(() => Hero.IsAppearReady() && PluginMM.mainRole.GetMainRoleSelectedObj() != null);
        return monster;
    }

    /// <summary>
    /// For skills that are expected to start: it fails if no cast is running within a second.
    /// </summary>
    private void Cast(string slot)
    {
        Hero.GetSkillCoolTime().ClearAllCD();
        Tap(slot);
        WaitUntil(() => IsCasting, seconds: 1);
    }
}
