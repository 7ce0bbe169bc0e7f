using System.Collections;
using entity;
using obj;
using vorl_anim.playable;

// A cast as every client plays it: the skill's timeline, run under a context that judges its hits.
public sealed partial class ObjBehaviour
{
    private const float MinUnlockTime = 0.01f;

    // An automatic attacker lets go of a skill this long after it could act again.
    private const int AutoReleaseMs = 500;

    public PlaySkillContext GetPlaySkillContext() =>
        GetStateContext<PlaySkillContext>(StateGroup.Group1) ?? GetStateContext<PlaySkillContext>(StateGroup.Group3);

    /// <summary>Lets a late shot go, here and on the other clients.</summary>
    public void RequestShoot(PlaySkillContext ctx)
    {
        if (!_is_controlled || ctx != GetPlaySkillContext())
            return;

        SendState(StateGroup.Group4, StateFlag.Normal, nameof(State_ConfirmShoot));
        ctx.ConfirmShoot();
    }

    /// <summary>Plays the swing of a hit that was sent without a state.</summary>
    public void DoFight_PlaySkill(FightResults result)
    {
        if (PlaySkillContext.SkillOf(result.sdetail_id) is not { } sbase)
            return;

        // A talent's effect is started by the server, so not even the caster's client has a context for it.
        bool is_talent = sbase.sort_id == SkillDefs.SORT_ID_TIANFU_EFFECT;
        var ctx = _is_controlled && !is_talent
            ? PlaySkillCache.Find(_data.aoi_id, result.play_id)
            : new PlaySkillContext(
                this, result.sdetail_id, result.target_aoi_id, result.target_pos_x, result.target_pos_y, false, result.play_id);
        if (ctx != null)
            SendState(GetPlaySkillGroup(is_talent || sbase.can_move != 0), StateFlag.Local, nameof(State_DoFight_PlaySkill), ctx);
    }

    [State]
    private void State_ConfirmShoot()
    {
        if (!_is_controlled)
            GetPlaySkillContext()?.ConfirmShoot();
    }

    [State(PlaySkillStateId)]
    private IEnumerator State_PlaySkill(int detail_id, int target_id, float dst_x, float dst_y, int play_id) =>
        State_PlaySkill(new PlaySkillContext(this, detail_id, target_id, dst_x, dst_y, !is_fight_demo, play_id), true);

    [State(PlayServerSkillStateId)]
    private IEnumerator State_PlayServerSkill(int detail_id, int play_id) =>
        State_PlaySkill(new PlaySkillContext(this, detail_id, 0, 0, 0, true, play_id), false);

    [State]
    private IEnumerator State_DoFight_PlaySkill(PlaySkillContext ctx) => State_PlaySkill(ctx, true);

    /// <summary>The body of the three skill states, and not a state itself.</summary>
    private IEnumerator State_PlaySkill(PlaySkillContext ctx, bool is_main)
    {
        var state = GetCurrentState();
        TakeUpSkill(ctx, state, is_main);

        bool moves = ctx.is_move && !is_fight_demo;
        if (moves)
            BeginSkillMove(ctx.dst_pos);
        if ((!_is_controlled && !IsAppearVisible) || !StartTimeline(ctx, state))
        {
            if (moves)
                EndSkillMove(ctx.dst_pos);
            yield break;
        }

        Task.SetLeave(() =>
        {
            StopTimeline(ctx);
            if (moves)
                EndSkillMove(ctx.dst_pos);
        });

        var start = Transform.Position;
        float move_dist = Maths.Nearly(ctx.sbase.move_dist, 0) ? DefaultMoveDist : ctx.sbase.move_dist;
        while (ctx.IsPlaying)
        {
            if (moves)
                Transform.Position = Maths.Lerp(start, ctx.dst_pos, ctx.player.move_role_pos / move_dist);
            if (_is_controlled && IsSmartAttack && !IsBlock)
            {
                yield return AutoReleaseMs;
                yield break;
            }
            yield return null;
        }
    }

    private void TakeUpSkill(PlaySkillContext ctx, StateInfo state, bool is_main)
    {
        if (ctx.is_move_aim)
            SetMoveAim(ctx.target_obj);
        SetTmpDownHorse();
        if (!is_main)
            return;

        state.context = ctx;
        if (!ctx.is_move_aim)
        {
            _fight_stare_aoi_id = ctx.target_id;
            LookAt(ctx);
        }
    }

    /// <summary>The record is at the destination at once; the node gets there with the timeline.</summary>
    private void BeginSkillMove(Vector3 destination)
    {
        _is_skill_move = true;
        StopAt(destination.X, destination.Z);
    }

    private void EndSkillMove(Vector3 destination)
    {
        _is_skill_move = false;
        if (!_is_dead)
            Transform.Position = destination;
    }

    private bool StartTimeline(PlaySkillContext ctx, StateInfo state)
    {
        SkillPlayer player = ObjHelper.GetSkillPlayer(_data, ctx.sbase, Log);
        if (player == null)
            return false;

        bool is_standing = state.group == (int)StateGroup.Group1;
        ctx.player = player;
        AlignForward(player.Transform);
        player.target = this;
        player.play_skill = ctx;
        player.act_layer = is_standing ? ObjAnimLayer.Whole : ObjAnimLayer.Little;
        player.role = Role;
        player.StartPlay(0);

        if (_is_controlled && player.TimeUnlock > MinUnlockTime)
        {
            state.time_unlock = AppTime.time + player.TimeUnlock;
            if (is_standing)
                SetBlockTime(player.TimeUnlock);
        }
        return true;
    }

    private void StopTimeline(PlaySkillContext ctx)
    {
        if (!ctx.IsPlaying)
            return;

        if (ctx.player.keep_play)
            StopLayer(ctx.player.act_layer);
        else
            ctx.player.StopPlay();
    }
}
