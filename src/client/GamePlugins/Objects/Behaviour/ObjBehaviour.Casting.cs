/*
 * Carries out a cast from choice of target to announcement. _PlaySkill has TryAim pick the target
 * and point, walks into range when the cast is a standing one, then hands over to Cast. Cast takes
 * a play number and either sends State_PlaySkill or, for a quick blow, does the hit at once. A
 * moving skill's end point is worked out in Cast, after the walk, because it starts from the
 * present position.
 */
using System.Collections;
using entity;
using obj;

// The cast on the controlling client: find the target, get in range, and announce the skill.
public sealed partial class ObjBehaviour
{
    /// <summary>For a moving skill whose row gives no distance.</summary>
    private const float DefaultMoveDist = 3;

    /// <summary>
    /// Starts odd and grows by two, giving 1, 3, 5; changing either number breaks the odd rule.
    /// </summary>
    private int _next_play_id = 1;

    /// <summary>
    /// A standing cast shares Group1 with collecting and relive; a cast on the move goes to Group3.
    /// </summary>
    public static StateGroup GetPlaySkillGroup(bool can_move) => can_move ? StateGroup.Group3 : StateGroup.Group1;

    /// <summary>The number of the next cast. A client's are odd.</summary>
    public int GetPlaySkillId()
    {
        int play_id = _next_play_id;
        _next_play_id += 2;
        return play_id;
    }

    /// <summary>Where a skill that moves its caster ends.</summary>
    public void GetMoveSkillTargetPos(SkillBase sbase, out Vector3 tpos)
    {
        // Only a distance near zero is replaced. A negative one passes and puts the forward point
        // behind the caster.
        if (Maths.Nearly(sbase.move_dist, 0))
        {
            LogError("GetMoveSkillTargetPos, 位移技能没有填写 move_dist! sbase:{0}/{1}, attack_type:{2}, move_dist:{3}",
                sbase.id, sbase.title, sbase.attack_type, sbase.move_dist);
            sbase.move_dist = DefaultMoveDist;
        }

        var from = _data.pos;
        tpos = GetForwardPos(sbase.move_dist);
        if (sbase.attack_type == SkillDefs.ATTACK_TYPE_TIAOPI)
        {
            // The gap is the sum of both body sizes, so bodies of 0.5 and 1 give 1.5. Without a
            // target it is the caster's own size, and the forward point is used.
            float gap = _body_size;
            if (GetTarget() is { } target)
            {
                tpos = target._data.pos;
                gap += target._body_size;
            }
            MathUtils.GetTiaopiPos(from.X, from.Z, ref tpos.X, ref tpos.Z, sbase.move_dist, gap);
        }
        PluginMM.scene.GetFarestPassable(from.X, from.Z, ref tpos.X, ref tpos.Z);
    }

    /// <summary>With <paramref name="can_move"/> it ends in its first step and needs no task.</summary>
    public IEnumerator _PlaySkill(CharacterSkill cskill, bool can_move)
    {
        var sbase = cskill.skill_base;
        if (!TryAim(sbase, out var target, out var tpos))
            yield break;

        // The range is counted between body edges: distance 3 with two bodies of 0.5 allows 4
        // between centres. Walking takes more than one step, so a cast on the move gives up here
        // instead.
        if (target != null && !IsNearBy(target, sbase.distance))
        {
            if (can_move)
                yield break;
            yield return Task.Call(MoveToObj(target, sbase.distance));
        }

        if (!can_move)
            StandToCast();
        var state = Cast(cskill, can_move, target != null ? target._data.aoi_id : 0, tpos);
        if (state != null && !can_move)
            yield return Task.Call(WaitState(state));
    }

    private bool TryAim(SkillBase sbase, out ObjBehaviour target, out Vector3 tpos)
    {
        // A null result means success; otherwise it is the id of the text shown to the player.
        if (FightUtils.GetSkillTarget(this, sbase, out target, out tpos) is { } err_id)
        {
            string text = Lang.GetString(err_id);
            LogError("_PlaySkill, 没有目标! sbase:{0}/{1}, err:{2}", sbase.id, sbase.title, text);
            BaseMM.notice.ShowTip(text);
            return false;
        }

        // The demo drops the target but keeps the point, so there is no walk and the cast carries
        // target id 0.
        if (is_fight_demo)
            target = null;
        if (target != null && ObjHelper.IsSkillSelectTarget(sbase) && !IsPet)
            SetTarget(target);
        return true;
    }

    private void StandToCast()
    {
        StopMove(true);
        if (_move_aim != null)
            _move_aim.StopNow();
    }

    /// <summary>The skill's state. A quick blow has none: its hit is sent at once, and its swing follows the result.</summary>
    private StateInfo Cast(CharacterSkill cskill, bool can_move, int target_id, Vector3 tpos)
    {
        var sbase = cskill.skill_base;
        int detail_id = cskill.skill_detail.id;
        SetFightState();
        int play_id = GetPlaySkillId();
        OnSkillUsed(cskill);

        var flag = StateFlag.Normal;
        if (FightUtils.IsMoveSkill(sbase))
        {
            GetMoveSkillTargetPos(sbase, out tpos);
            flag = StateFlag.Important;
        }
        else if (sbase.attack_type == SkillDefs.ATTACK_TYPE_COMMON && !is_fight_demo
            && ObjHelper.CanMergePlaySkillAndDoFight(_data, sbase, out float hit_time))
        {
            new PlaySkillContext(this, detail_id, target_id, tpos.X, tpos.Z, false, play_id).OnDoFight(tpos, FightFrom.DoFight);
            // With no state to wait for, the block time holds back the next command: a hit_time of
            // 0.4 keeps IsBlock true for 0.4 seconds.
            SetBlockTime(hit_time);
            return null;
        }
        return SendState(GetPlaySkillGroup(can_move), flag, nameof(State_PlaySkill), detail_id, target_id, tpos.X, tpos.Z, play_id);
    }
}
