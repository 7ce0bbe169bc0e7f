/*
 * Plays death and relive as states. State_Dead calls EnterDeath to stop and block the object, lets
 * a running knock-back finish, lays the body down and then waits until the state is ended, when
 * LeaveDeath undoes it. StartRelife stores the new hit points and protection, then sends
 * State_Relive, which places the object and stands it up.
 */
using System.Collections;
using entity;
using vorl_scene;

// Death and relive. Both are the server's word: no hit points alone kill nobody.
public sealed partial class ObjBehaviour
{
    // A death older than this is shown as over.
    private const float LateDeathTime = 3;
    private const float MinReliveProtection = 0.5f;
    private const int ReliveMs = 1500;
    private const string ReliveEffect = "eft_510015";

    internal bool _is_dead;

    // The hit that took the last hit point.
    internal FightTargetInfo _dead_fight;

    public bool IsDead => _is_dead;

    public FightTargetInfo DeadFight => _dead_fight;

    public void StartRelife(M2C_RELIVE_RELIVE data)
    {
        _data.hp = data.hp;
        if (data.protect_expire > 0)
            _data.protect_expire = TimeUtils.ServerTime2EngineTime(data.protect_expire);
        // Guarantees a short protection: at clock 100 an expiry of 100.2 becomes 100.5, while a
        // later one is kept.
        _data.protect_expire = MathF.Max(_data.protect_expire, AppTime.time + MinReliveProtection);
        SendState(StateGroup.Group1, StateFlag.Local, nameof(State_Relive), data.x, data.y);
    }

    [State(DeadStateId)]
    private IEnumerator State_Dead()
    {
        // Held locally because LeaveDeath clears the field.
        var fight = _dead_fight;
        bool is_late = fight == null && AppTime.time - GetStateTimeStart() >= LateDeathTime;
        EnterDeath();

        bool is_lying = false;
        if (fight is { is_play_beat: true })
        {
            // Waits until the blow has landed and its motion is over, so that dying doesn't cut it
            // short. The two kinds below leave the body lying, which makes Hit_Die needless.
            while (!fight.occured || fight.is_play_beat)
                yield return null;
            is_lying = fight.beat_move_type is FightDefs.BEAT_MOVE_TYPE_JIDAO or FightDefs.BEAT_MOVE_TYPE_JIFEI;
        }

        if (_data.hp != 0)
        {
            _data.hp = 0;
            OnHpChange();
        }
        if (!is_lying)
        {
            // An action that began with the clock itself has long since reached its last pose.
            PlayAction("Hit_Die", WrapMode.Hold, ObjAnimLayer.Dead, is_late ? 0 : Now);
            SceneUtils.AlignTerrain(Transform, true, true);
        }

        while (true)
            yield return WaitMs;
    }

    private void EnterDeath()
    {
        SetTmpDownHorse();
        GetCurrentState().cant_break = true;
        // Registered before the flag is set, so however the state ends, the cleanup runs. The flag
        // in turn precedes the event, so listeners already see the object as dead.
        Task.SetLeave(LeaveDeath);
        _is_dead = true;
        GlobalEvent.Dead.Invoke(this);

        StopNow();
        StopState_Hurt("dead");
        if (!_is_controlled)
            return;

        // Lasts as long as the dead state, so queued commands wait.
        SetBlock();
        if (IsMainRole)
            MainRoleEvent.Dead.Invoke();
    }

    private void LeaveDeath()
    {
        // With the scene not ready nothing is undone, and the object stays marked dead.
        if (!IsSceneReady)
            return;

        _is_dead = false;
        _dead_fight = null;
        if (_data.IsMonster)
            PlayDisappear(true);
        StopLayer(ObjAnimLayer.Beat);
        StopLayer(ObjAnimLayer.Dead);
    }

    [State]
    private IEnumerator State_Relive(float x, float y)
    {
        if (_is_controlled)
        {
            SetBlock();
            if (IsMainRole)
                MainRoleEvent.Relive.Invoke();
        }

        // Stopped first, so that a knock-back still running can't shift the object from its relive
        // spot.
        _beat_task?.Stop();
        StopAt(x, y);
        // State_Dead may have tilted the body to the terrain.
        ResetDir();
        _data.OnRelive();
        if (_data.IsMonster)
            PlayAlphaAppear();
        if (_data.IsPlayerOrRobot)
        {
            SetTmpDownHorse();
            PlayAction("Hit_Relive", WrapMode.Once, ObjAnimLayer.Dead);
            SceneEffect.StartPlay(ReliveEffect, this);
        }

        // StartRelife wrote the hit points without announcing them.
        OnHpChange();
        yield return ReliveMs;
    }
}
