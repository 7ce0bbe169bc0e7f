using System.Collections;

namespace vorl_anim;

/// <summary>Seats the body on its node on a mount, and has it play the riding actions that the mount asks for.</summary>
public sealed class AlignHorse : Component
{
    // Stepped here, after the mount has been posed.
    private readonly Task task = new(auto_run: false);

    public bool IsPlaying => task.IsRunning;

    public void SetHorse(AnimAppear horse, int pos_id, bool play_anim)
    {
        Enabled = true;
        task.Start(Ride(horse, "riding" + pos_id));
    }

    public void StopHorse()
    {
        Enabled = false;

        // Under an inactive node, disabling runs no hook.
        task.Stop();
    }

    protected override void LateTick() => task.Update();

    protected override void Deactivated() => task.Stop();

    private IEnumerator Ride(AnimAppear horse, string seat_name)
    {
        var body = GetComponent<AnimAppear>();
        Task.SetLeave(() => Dismount(body));
        while (body != null && horse != null)
        {
            var seat = horse.FindBone(PartSlot.Body, seat_name);
            if (seat != null)
            {
                body.ActionAdjustOut = horse.CurrentBundle?.adjust_body ?? ActionAdjustType.None;
                SceneNodeUtils.AlignToTarget(body.Transform, seat);
            }
            yield return 0;
        }
    }

    private static void Dismount(AnimAppear body)
    {
        if (body == null)
            return;

        body.Transform.LocalPosition = Vector3.Zero;
        body.Transform.LocalRotation = Quaternion.Identity;
        body.ActionAdjustOut = ActionAdjustType.None;
    }
}
