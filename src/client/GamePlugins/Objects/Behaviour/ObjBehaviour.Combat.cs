/*
 * Keeps the combat stance alive from hits given and taken. SetFightState stamps the time and, on
 * the controlling client, sends State_Fight unless the stance is already on; State_Fight then
 * polls that stamp until it is old enough. PlayBeAttack renews the stamp for each hit that does
 * harm and shows the wound. State_FightStare uses the same stance but keeps facing a target and
 * has no time limit.
 */
using System.Collections;
using entity;
using obj;
using vorl_anim;

// Taking a hit, and the combat stance that hits given or taken put the object in.
public sealed partial class ObjBehaviour
{
    public const float FIGHT_STATE_LEAVE_TIME = 8;

    private const int FightPollMs = 1000;
    private const int StarePollMs = 500;
    private const string WoundAction = "Hit_Wound";

    internal bool _is_combat;

    private float _fight_state_start_time;
    private int _fight_stare_aoi_id;

    public bool IsCombat => _is_combat;

    /// <summary>Enters combat, or stays in it for longer.</summary>
    public void SetFightState()
    {
        // Stamped even when already in combat: hits at 10 and 15 seconds hold the stance until 23,
        // plus up to a second of polling.
        _fight_state_start_time = AppTime.time;
        if (_is_controlled && !_is_combat)
            SendState(StateGroup.Group2, StateFlag.State, nameof(State_Fight));
    }

    public void PlayBeAttack(FightResults result, FightTargetInfo info)
    {
        // Done before the harm check, so a server result without harm still refreshes the hit
        // points.
        if (result.from_server)
            OnHpChange();
        if (info.harm < 1)
            return;

        SetFightState();
        SetAttacker(info.att);
        if (result.play_hit && IsAppearVisible)
        {
            if (info.beat_move_type == FightDefs.BEAT_MOVE_TYPE_NONE)
                PlayAction(IsMoving ? "Hit_MoveWound" : WoundAction, WrapMode.Once, ObjAnimLayer.Little);
            PlayHitEffect(result.ctx);
        }
        if (result.from_server && info.result_type == FightDefs.ResultTypeCrit)
            PlaySound(false, SoundDefs.FIGHT_BAOJI);
    }

    public void PlayHitEffect(PlaySkillContext ctx)
    {
        var body = GetAppear(AppearUsage.Body);
        if (ctx == null || body == null)
            return;

        ctx.PlayHitEffect(body);
        body.PlayFlash(Color.White);
    }

    public void StopPlayWound() => _plist?.StopAction(WoundAction);

    private void EnterCombatStance()
    {
        // Marks whichever state is current, so call this only from inside a state's own routine.
        GetCurrentState().cant_break = true;
        _is_combat = true;
        PlayStand();
        Task.SetLeave(() =>
        {
            _is_combat = false;
            PlayStand();
        });
        SetTmpDownHorse();
    }

    [State(FightStateId)]
    private IEnumerator State_Fight()
    {
        EnterCombatStance();
        // An object not controlled here never times out by itself; its state has to be ended from
        // elsewhere.
        while (!_is_controlled || AppTime.time < _fight_state_start_time + FIGHT_STATE_LEAVE_TIME)
            yield return FightPollMs;
        ClearState(StateGroup.Group2);
    }

    [State(FightStareStateId)]
    private IEnumerator State_FightStare(int tar_aoi_id)
    {
        EnterCombatStance();
        _fight_stare_aoi_id = tar_aoi_id;
        while (true)
        {
            // The target is looked up afresh at each step, so one that has gone is simply not
            // faced. A moving object keeps its walking direction.
            var target = IsMoving ? null : PluginMM.obj.GetObject(_fight_stare_aoi_id, false);
            if (target != null)
                LookAt(target);
            yield return StarePollMs;
        }
    }
}
