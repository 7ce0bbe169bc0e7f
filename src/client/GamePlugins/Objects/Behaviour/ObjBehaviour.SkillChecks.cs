using entity;
using obj;

// Asking for a cast: whether it may happen, and which step of a combo it is.
public sealed partial class ObjBehaviour
{
    // The last digit of a normal attack's id is its step in the combo.
    private const int ComboSteps = 3;

    private SkillCoolTime _skill_cd;

    public SkillCoolTime GetSkillCoolTime() => _skill_cd ??= new SkillCoolTime(IsMainRole, AddTask("skill_cd"));

    /// <summary><paramref name="err_id"/> is a string id.</summary>
    public bool CanUseSkill(CharacterSkill cskill, out string err_id)
    {
        err_id = null;
        if (is_fight_demo)
            return true;

        if (_is_dead)
            err_id = "fight_err_dead";
        else if (!GetSkillCoolTime().CanUseSkill(cskill.skill_base))
            err_id = "fight_err_skill_cd";
        return err_id == null;
    }

    public void OnSkillUsed(CharacterSkill cskill)
    {
        if (is_fight_demo)
            return;

        GetSkillCoolTime().OnSkillUsed(cskill.skill_base, cskill.skill_detail.cool_msec / 1000f);
        if (IsMainRole)
            MainRoleEvent.SkillUsed.Invoke();
    }

    public void StartPlaySkill(int skill_id)
    {
        var cskill = is_fight_demo ? SkillModel.CreateSkill(skill_id, 1) : _data.GetSkillData()?.Find(skill => skill.skill_id == skill_id);
        if (cskill != null)
            StartPlaySkill(cskill);
    }

    public void StartPlaySkill(CharacterSkill cskill)
    {
        if (HasBuff(BuffFlags.CantAttack) || !CanUseSkill(cskill, out _))
            return;

        var combo = GetComboSkill(cskill);
        cskill = combo ?? cskill;
        if (!CanStartCast(cskill.skill_base, out bool can_move))
            return;

        // The next step of a combo cuts into the one before.
        if (combo != null && !can_move)
        {
            _task_main?.Stop();
            SetBlockTime(0);
        }

        // A cast on the move never waits. It takes its one step outside the main task, which goes on walking.
        var cast = _PlaySkill(cskill, can_move);
        if (can_move)
            SetNextCommand(nameof(_PlaySkill), () => cast.MoveNext());
        else
            QueueRoutine(nameof(_PlaySkill), cast);
    }

    public CharacterSkill GetComboSkill(CharacterSkill cskill) => GetComboSkill(cskill, out _);

    /// <summary>The step that follows the normal attack now playing, if its combo window is open.</summary>
    public CharacterSkill GetComboSkill(CharacterSkill cskill, out string reason)
    {
        var sbase = cskill.skill_base;
        var sdata = _data.GetSkillData();
        var playing = GetStateContext<PlaySkillContext>(GetPlaySkillGroup(sbase.can_move != 0));
        reason = WhyNoCombo(sbase, sdata, playing);
        if (reason != null)
            return null;

        int id = playing.sbase.id;
        int next_id = id % 10 == ComboSteps ? id - (ComboSteps - 1) : id + 1;
        var next = sdata.Find(skill => skill.skill_id == next_id);
        reason = next != null ? "ok" : "找不到下个技能ID: " + next_id;
        return next;
    }

    private static string WhyNoCombo(SkillBase sbase, ObjSkillData sdata, PlaySkillContext playing)
    {
        if (!SkillRules.IsNormalAttack(sbase))
            return "非普攻技能";
        if (sdata == null)
            return "没有 sdata";
        if (!sdata.skills.ContainsKey(sbase.id))
            return "sdata 中不包含该技能";
        if (playing == null)
            return "当前不在技能中";
        if (!SkillRules.IsNormalAttack(playing.sbase))
            return "当前技能 不是普攻";
        return playing.player == null || playing.player.combo == null ? "当前技能 没有 combo 信息" : null;
    }

    /// <summary>A skill for the move whose target is out of range becomes a standing cast, which first walks there.</summary>
    private bool CanStartCast(SkillBase sbase, out bool can_move)
    {
        can_move = sbase.can_move != 0;
        bool is_rooted = HasBuff(BuffFlags.JinGu);
        if (is_rooted && FightUtils.IsMoveSkill(sbase))
            return false;
        if (!can_move && !is_rooted)
            return true;

        FightUtils.GetSkillTarget(this, sbase, out var target, out _);
        if (target == null || IsNearBy(target, sbase.distance))
            return !can_move || IsStateUnlock(StateGroup.Group3);

        can_move = false;
        return !is_rooted && !IsJoystickMove;
    }
}
