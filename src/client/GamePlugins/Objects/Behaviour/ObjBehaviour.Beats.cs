/*
 * Plays the reaction of a body that is hit, from a short jolt to a flight through the air.
 * PlayBeat starts _PlayBeat on one reused task; it halts the object, waits until the hit has
 * occurred, and runs the routine that ChooseReaction picks from the move type. The flag
 * is_play_beat on the hit's record spans all this, and a controlled object's main task waits on
 * it. For a kill by the main role, the killer's remaining blows are played out first. Positions
 * are moved by _PlayBeat_Move along the ground and by _PlayBeat_Fukong straight up and down.
 */
using System.Collections;
using entity;
using obj;
using static entity.FightDefs;

// Beat moves: the hit reactions that throw the body about.
public sealed partial class ObjBehaviour
{
    /// <summary>Seconds for a knock-up ("jifei"), a knock-back ("jitui") and a push-back ("tuihou").</summary>
    public const float JIFEI_MOVE_TIME = 1;
    public const float JITUI_MOVE_TIME = 0.4f;
    public const float TUIHOU_MOVE_TIME = 0.1f;

    /// <summary>
    /// The waits that end in Ms are ints, which the routines yield as milliseconds, while the float
    /// times here are in seconds.
    /// </summary>
    private const int DownMs = 1000;
    private const int GetUpMs = 1000;
    private const int JoltMs = 1000;
    private const int RecoverMs = 500;
    private const float BehindAngle = 90;
    private const float KnockUpHeight = 1.2f;
    private const float FloatHeight = 0.5f;
    private const float BeatShake = 0.2f;
    private const float LandingShake = 0.25f;

    private const float MaxDeadHitsTime = 2.5f;
    /// <summary>
    /// A blow whose moment passed less than this many seconds ago is still played; an older one is
    /// skipped.
    /// </summary>
    private const float MaxDeadHitAge = 0.2f;
    private const float DeadHitFloatSpeed = 0.5f;
    private const int DeadHitGapMs = 50;

    private static readonly string[] s_knock_up_actions = ["Hit_Blowaway_Body", "Hit_Blowaway_Headup", "Hit_Blowaway_Spin"];

    private Task _beat_task;

    /// <summary>A new reaction replaces the one before.</summary>
    public void PlayBeat(FightTargetInfo info) => (_beat_task ??= AddTask("beat_move")).Start(_PlayBeat(info));

    /// <summary>The place for a marker on the destination of a knock-back.</summary>
    public void DrawJitui(Vector3 tpos)
    {
    }

    public void HideJitui()
    {
    }

    /// <summary>
    /// Holds the main task of a controlled object until the reaction's leave handler clears the
    /// flag.
    /// </summary>
    private static IEnumerator _WaitBeat(FightTargetInfo info)
    {
        while (info.is_play_beat)
            yield return null;
    }

    private void PlayBeatAction(string act, WrapMode wrap = WrapMode.Once, float speed = 1) =>
        PlayAction(act, wrap, ObjAnimLayer.Beat, speed: speed);

    private IEnumerator _PlayBeat(FightTargetInfo info)
    {
        info.is_play_beat = true;
        // Clearing the flag on leave, not in a last step, keeps _WaitBeat from hanging on a
        // reaction that has several ways to end. A dead body keeps its beat layer, so it stays in
        // its last pose instead of standing up.
        Task.SetLeave(() =>
        {
            info.is_play_beat = false;
            if (!info.is_dead)
                StopLayer(ObjAnimLayer.Beat);
        });

        _motion?.StopNow();
        StopState_Hurt("beat");
        if (_is_controlled)
        {
            SetBlock();
            Interrupt(_task_main, _WaitBeat(info));
        }

        // The record may arrive before the blow lands, so it is checked once a frame and the
        // reaction starts with the impact.
        while (!info.occured)
            yield return null;
        if (info.is_dead && info.att != null && info.att.IsMainRole)
            yield return Task.Call(_PlayBeat_DeadHits(info.att, MaxDeadHitsTime));

        yield return Task.Call(ChooseReaction(info));
    }

    private IEnumerator ChooseReaction(FightTargetInfo info) => info.beat_move_type switch
    {
        BEAT_MOVE_TYPE_JIDAO => KnockDown(info),
        BEAT_MOVE_TYPE_JITING => Jolt(info.att),
        BEAT_MOVE_TYPE_JITUI => KnockBack(info),
        BEAT_MOVE_TYPE_JIFEI => KnockUp(info),
        BEAT_MOVE_TYPE_FUKONG => Lift(info),
        BEAT_MOVE_TYPE_TUIHOU => PushBack(info),
        _ => EndAtOnce(),
    };

    private IEnumerator KnockDown(FightTargetInfo info)
    {
        PlayBeatAction("Hit_Wound_Down", WrapMode.Hold);
        yield return DownMs;
        // The dead stay down: the held pose is left as it is and the rising action is not played.
        if (info.is_dead)
            yield break;

        PlayBeatAction("Hit_Wound_Down_Up");
        yield return GetUpMs;
    }

    private IEnumerator Jolt(ObjBehaviour att)
    {
        // The sign only tells left from right, so -120 and 120 both count as behind, and 45 as in
        // front. With no attacker, the front reaction is used.
        bool from_behind = att != null && MathF.Abs(GetLocalDirection(att)) >= BehindAngle;
        PlayBeatAction(from_behind ? "Hit_HitA" : "Hit_HitB");
        yield return JoltMs;
    }

    private IEnumerator KnockBack(FightTargetInfo info)
    {
        PlayBeatAction("Hit_Wound_Move");
        DrawJitui(PluginMM.scene.GetPos(info.dst_x, info.dst_y));
        yield return Task.Call(_PlayBeat_Move(info, JITUI_MOVE_TIME));
        HideJitui();
        yield return RecoverMs;
    }

    private IEnumerator KnockUp(FightTargetInfo info)
    {
        PlaySound(true, SoundDefs.FIGHT_BAOJI);
        PlayBeatAction(MathUtils.GetRandom(s_knock_up_actions), WrapMode.Hold);
        // A survivor spends 1 second in flight, 1 lying and 1 getting up, about 3 in all. A dead
        // body stops after the second of these.
        yield return Task.Call(_PlayBeat_Move(info, JIFEI_MOVE_TIME));

        PlaySound(false, SoundDefs.FIGHT_FLY_DOWN);
        PlayShake(true, LandingShake);
        yield return DownMs;
        if (info.is_dead)
            yield break;

        PlayBeatAction("Hit_DownB_To_Stand");
        yield return GetUpMs;
    }

    private IEnumerator Lift(FightTargetInfo info)
    {
        yield return Task.Call(_PlayBeat_Fukong(info.is_dead ? WrapMode.Hold : WrapMode.Once, 1, true));
        yield return RecoverMs;
        PlayShake(true, BeatShake);
    }

    private IEnumerator PushBack(FightTargetInfo info)
    {
        PlayBeatAction("Hit_HitA");
        yield return Task.Call(_PlayBeat_Move(info, TUIHOU_MOVE_TIME));
        yield return RecoverMs;
    }

    /// <summary>The record is at the destination at once; the body slides or flies after it.</summary>
    private IEnumerator _PlayBeat_Move(FightTargetInfo info, float duration)
    {
        // The start is read before the next line overwrites the record with the destination, as
        // the slide needs both ends.
        var from = _data.pos;
        var to = _data.pos = PluginMM.scene.GetPos(info.dst_x, info.dst_y);
        // On leaving, the object is stopped at the destination, the place the record already
        // gives.
        Task.SetLeave(() => StopAt(to.X, to.Z));
        LookAt(Mirror(to, from));
        PlayShake(true, BeatShake);

        float height = info.beat_move_type == BEAT_MOVE_TYPE_JIFEI ? KnockUpHeight : 0;
        for (float rate = 0; ;)
        {
            // Each frame adds its share of the duration, and the clamp makes the last step land
            // exactly on the destination. For a push-back of 0.1 seconds at 0.02 per frame, that
            // is 0.2 a frame, or about five steps.
            rate = Maths.Clamp01(rate + AppTime.deltaTime / duration);
            Transform.Position = Maths.Lerp(from, to, rate) + Arc(height, rate);
            if (rate >= 1)
                yield break;
            yield return null;
        }
    }

    /// <summary>Lifts the body ("fukong": afloat) and lets it down again.</summary>
    private IEnumerator _PlayBeat_Fukong(WrapMode wrap, float speed, bool restore)
    {
        // The arc rises from wherever the body is when the routine starts, not from the record's
        // position.
        var ground = Transform.Position;
        if (restore)
            Task.SetLeave(() => Transform.Position = ground);
        PlayBeatAction("Hit_Wound_Fukong", wrap, speed);

        float time_start = AppTime.time;
        while (true)
        {
            // Speed sets the length of the lift as well as of the action: 1 takes one second, 0.5
            // takes two.
            float rate = Maths.Clamp01((AppTime.time - time_start) * speed);
            Transform.Position = ground + Arc(FloatHeight, rate);
            if (rate >= 1)
                yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Zero at both ends and highest halfway. With a height of 1.2, a rate of 0.25 gives about 0.85
    /// and 0.5 gives the full 1.2.
    /// </summary>
    private static Vector3 Arc(float height, float rate) => Vector3.Up * (height * MathF.Sin(rate * MathF.PI));

    /// <summary>The rest of the killer's blows land on the body before it falls.</summary>
    private IEnumerator _PlayBeat_DeadHits(ObjBehaviour att, float max_wait)
    {
        var ctx = att.GetStateContext<PlaySkillContext>(StateGroup.Group1);
        var player = ctx?.player;
        // A skill with a single blow has nothing left to play, since that blow is the one that
        // killed.
        if (player == null || player.GetDoFightTimes() is not { Length: > 1 } times)
            yield break;

        float now = player.CurTime;
        float end_time = now + max_wait;
        Task lift = null;
        for (int i = 0; i < times.Length; i++)
        {
            // With blows at 0.3, 0.5 and 0.9 and the skill at 0.6, the first is 0.3 old and
            // skipped, the second is 0.1 late and played at once, and the third is waited for.
            float ahead = times[i] - now;
            if (ahead <= -MaxDeadHitAge)
                continue;
            if (ahead > 0)
                yield return (int)(ahead * 1000);
            // The killer may have stopped or begun another skill during the wait, in which case
            // the remaining times no longer apply.
            if (!att.HasStateContext(StateGroup.Group1, ctx) || ctx.player != player)
                yield break;

            PlayHitEffect(ctx);
            now = player.CurTime;
            // The last blow starts no new lift, so that the normal reaction follows it directly.
            if (i == times.Length - 1 || now > end_time)
                yield break;

            // One subtask is made on the first lift and restarted for each later blow, running
            // beside this loop while it waits for the next.
            lift ??= Task.RunSubTask(null);
            lift.Start(_PlayBeat_Fukong(WrapMode.Hold, DeadHitFloatSpeed, false));
            yield return DeadHitGapMs;
        }
    }
}
