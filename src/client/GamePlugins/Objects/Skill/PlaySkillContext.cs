using entity;
using vorl_anim;
using vorl_anim.playable;

namespace obj;

/// <summary>One cast of a skill. Its timeline calls it at each marker, and it turns those into hits, shots and effects.</summary>
public sealed partial class PlaySkillContext : IPlaySkillContext
{
    // A detail id is the skill's id followed by two digits for the level.
    private const int DetailsPerSkill = 100;
    private const int DefaultAreaTargets = 5;

    public readonly ObjBehaviour obj;
    public readonly SkillBase sbase;
    public readonly SkillDetail sdetail;
    public readonly bool is_move;
    public readonly bool is_move_aim;
    public readonly int target_id;
    public readonly ObjBehaviour target_obj;
    public readonly Vector3 dst_pos;

    /// <summary>The timeline's markers may send hits.</summary>
    public readonly bool can_fight;

    public readonly int att_id;
    public readonly int play_id;

    /// <summary>Null until the timeline starts.</summary>
    public SkillPlayer player;
    public float cache_expired;

    /// <summary>The next context of the same caster's same cast in the recent casts, in the order they came.</summary>
    internal PlaySkillContext next_of_cast;

    private DoFightParam _param;
    private bool _has_do_fight;
    private int _max_hit_idx;
    private bool _has_invoke_do_fight;

    public PlaySkillContext(ObjBehaviour obj, int detail_id, int target_id, float dst_x, float dst_y, bool can_fight, int play_id)
    {
        this.obj = obj;
        this.target_id = target_id;
        this.can_fight = can_fight;
        this.play_id = play_id;
        sdetail = DB.SkillDetail[detail_id];
        sbase = SkillOf(detail_id);
        is_move = FightUtils.IsMoveSkill(sbase);
        is_move_aim = FightUtils.IsMoveAim(sbase);
        target_obj = PluginMM.obj.GetObject(target_id, false);
        dst_pos = PluginMM.scene.GetPos(dst_x, dst_y);
        att_id = obj.Data.aoi_id;
        PlaySkillCache.AddToCache(this);
    }

    /// <summary>Timelines are pooled: one that has ended may already be playing somebody else's cast.</summary>
    public bool IsPlaying => player != null && player.IsPlaying && player.play_skill == this;

    public bool IsSoundImportant => IsOwnCast;

    private bool IsOwnCast => obj != null && obj.IsMainRole;

    /// <summary>Otherwise each target's own client judges whether it was hit.</summary>
    private bool IsTestedByAttacker => sbase.hit_test == SkillDefs.HIT_TEST_ATTACKER;

    public static SkillBase SkillOf(int detail_id) => DB.SkillBase[detail_id / DetailsPerSkill];

    /// <summary>The cast's one param, emptied for the next hit.</summary>
    public DoFightParam GetParam()
    {
        _param ??= new DoFightParam { attacker = obj, sbase = sbase, sdetail = sdetail, from = FightFrom.PlaySkill, play_id = play_id };
        _param.target_pos = Vector3.Zero;
        _param.target_objs.Clear();
        return _param;
    }

    /// <summary>Whether the timeline has got to the hit of that number, so that its result may be shown.</summary>
    public bool IsFightOccured(int index) => _has_box_fight || (_last_shoot is null ? _has_do_fight : _max_hit_idx >= index);

    public void OnDoFight()
    {
        _has_do_fight = true;
        OnDoFight(dst_pos, FightFrom.PlaySkill);
    }

    public void OnDoFight(Vector3 tpos, int index)
    {
        _max_hit_idx = Math.Max(_max_hit_idx, index);
        _has_do_fight = true;
        OnDoFight(tpos, FightFrom.PlaySkill);
    }

    public void OnDoFight(Vector3 tpos, FightFrom from)
    {
        if ((from != FightFrom.DoFight && !can_fight) || !ObjBehaviour.IsSceneReady || obj == null)
            return;
        if (IsTestedByAttacker && !obj.IsControlled)
            return;

        FightUtils.GetDoFightPos(obj, sbase, ref tpos);
        var param = GetParam();
        param.target_pos = tpos;
        FindTargets(param);
        if (!IsTestedByAttacker && !param.HasTargetObj)
            return;

        param.from = from;
        Fight(param);
    }

    public void PlayHitEffect(AnimAppear appear)
    {
        if (appear == null || player == null || player.hit_effect == null)
            return;

        var effect = GameResPool.instance.hit_effect.GetEffect(player.hit_effect);
        if (effect == null)
            return;

        effect.role = obj.Role;
        effect.StartPlay(appear);
    }

    public bool CanPlayShake(CameraShake cs) => IsOwnCast && (_has_invoke_do_fight || cs.fight_empty);

    public void OnPause(PauseAnim pa)
    {
        var body = _has_invoke_do_fight && IsOwnCast ? obj.GetAppear(AppearUsage.Body) : null;
        if (body != null)
            body.PauseAnim(pa.duration);
    }

    private void FindTargets(DoFightParam param)
    {
        if (!IsTestedByAttacker && sdetail.ch_num <= 1)
        {
            Log.LogError("OnDoFight, 目标判定 技能必须是群攻技能! sbase:{0}/{1}, hit_test:{2}, ch_num:{3}",
                sbase.id, sbase.title, sbase.hit_test, sdetail.ch_num);
            sdetail.ch_num = DefaultAreaTargets;
        }

        if (sdetail.ch_num > 1)
            FightUtils.FindDoFightTargets(param, IsTestedByAttacker);
        else if (target_obj != null && target_obj.CanBeAttack(out _))
            param.target_objs.Add(target_obj);
    }

    private void Fight(DoFightParam param)
    {
        PluginMM.fight.DoFight(param);
        _has_invoke_do_fight = true;
    }
}
