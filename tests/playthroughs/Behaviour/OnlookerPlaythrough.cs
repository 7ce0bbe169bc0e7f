/*
 * Watches another player, run by a Bot, from the hero's client. The bot sends a lunge as a raw
 * state message, then goes out of view twice: first because the view distance shrinks, then
 * because it changes scene. ExpectFade checks both times that the body lingers before it is
 * destroyed.
 */
using entity;
using Vorl.Tests.Fixtures;
using vorl_anim;

namespace Vorl.Tests.Behaviour;

public sealed class OnlookerPlaythrough : Playthrough
{
    private const int Amberfield = 10997;
    private const int Lunge = 11102;

    [Fact]
    public void Another_player_lunges_fades_out_of_view_comes_back_and_leaves() => Play(() =>
    {
        LogIn();
        GoTo(Amberfield);
        Bot bot = AddBot();
        bot.LogIn();
        bot.Gm($"scene {Amberfield}");
        ObjBehaviour other = WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER);

        // Only the caster's client repairs a row that gives no distance.
        DB.SkillBase[Lunge].move_dist = 0;
        Vector3 goal = other.GetForwardPos(3);
        bot.Send(new C2M_GAMEOBJ_SEND_STATE
        {
            scene_ins_id = PluginMM.scene.model.scene_ins_id,
            aoi_id = other.Data.aoi_id,
            group = (int)ObjBehaviour.StateGroup.Group1,
            flag = (int)ObjBehaviour.StateFlag.Important,
            state_id = GameObjDefs.STATE_ID_PLAY_SKILL,
            state_param = $"{Lunge}01|0|{goal.X:f1}|{goal.Z:f1}|1",
        });
        WaitUntil(() => other.GetPlaySkillContext() != null);
        // The check runs at every poll, so the lunge may not stray more than 3.1 from its goal at
        // any polled moment, not just at the end.
        WaitUntil(() =>
        {
            Assert.InRange(VectorUtils.Distance2D(goal, other.Transform.Position), 0, 3.1f);
            return other.GetPlaySkillContext() == null;
        });
        Assert.Equal(0, VectorUtils.Distance2D(goal, other.Transform.Position), 0.1f);

        float viewDistance = MySystemSettings.instance.fov_size;
        ExpectFade(other, () => MySystemSettings.instance.fov_size = 1);
        // Out of view, the player loses its body but stays a valid object; after leaving the scene
        // the object itself is gone.
        Assert.True(other != null && other.IsValid);
        MySystemSettings.instance.fov_size = viewDistance;
        WaitUntil(() => other.IsAppearReady() && other.appear.Alpha == 1, seconds: 3);

        ExpectFade(other, () => bot.Gm("scene 10994"));
        Assert.True(other == null);
    });

    private void ExpectFade(ObjBehaviour owner, Action cause)
    {
        // Fetched before the cause, so that the old body can still be watched once its owner has
        // let go of it.
        AnimAppear body = owner.GetAppear(AppearUsage.Body);
        cause();
        WaitUntil(() => !owner.IsAppearReady(), seconds: 2);
        Wait(0.5f);
        Assert.True(body != null && body.Visible);
        WaitUntil(() => body == null, seconds: 1);
    }
}
