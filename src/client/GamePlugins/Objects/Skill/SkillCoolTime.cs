using System.Collections;
using entity;

namespace obj;

/// <summary>The cool times of one object's skills. Using a skill also holds back the others of its group for a moment.</summary>
public sealed class SkillCoolTime(bool is_mr, Task task)
{
    public const float GROUP_COOL_TIME = 0.5f;

    // The player's own character takes over the cool times that were running at log-in.
    private readonly bool _is_mr = is_mr;
    private readonly List<TimeInfo> _infos = [];
    private readonly Task _task = task;

    public TimeInfo GetInfo(SkillBase sbase)
    {
        foreach (var known in _infos)
        {
            if (known.sbase.id == sbase.id)
                return known;
        }

        var info = new TimeInfo { sbase = sbase };
        _infos.Add(info);
        if (_is_mr && PluginMM.skill.model.GetMainRoleCoolTime(sbase, out float time_end, out float duration))
        {
            (info.start, info.now, info.end) = (time_end - duration, AppTime.time, time_end);
            StartUpdate();
        }
        return info;
    }

    public bool CanUseSkill(SkillBase sbase) => GetInfo(sbase).time_wait <= 0;

    public void OnSkillUsed(SkillBase sbase, float cool_time)
    {
        var used = GetInfo(sbase);
        used.Restart(cool_time);
        used.is_group_cd = false;

        int group = sbase.cool_msec_group;
        foreach (var other in _infos)
        {
            if (group == 0 || other == used || other.sbase.cool_msec_group != group || other.time_wait >= GROUP_COOL_TIME)
                continue;

            other.Restart(GROUP_COOL_TIME);
            other.is_group_cd = true;
        }
        StartUpdate();
    }

    public void ClearCD(SkillBase sbase) => GetInfo(sbase).Restart(0);

    public void ClearAllCD() => _infos.ForEach(info => info.Restart(0));

    public void StartUpdate()
    {
        if (!_task.IsRunning)
            _task.Start(_Update());
    }

    private IEnumerator _Update()
    {
        while (AdvanceAll())
            yield return null;
    }

    private bool AdvanceAll()
    {
        bool any_running = false;
        foreach (var info in _infos)
        {
            if (info.time_wait <= 0)
                continue;

            info.now = MathF.Min(info.now + AppTime.deltaTime, info.end);
            if (info.time_wait > 0)
                any_running = true;
            else
                info.is_reach_end = true;
        }
        return any_running;
    }

    /// <summary>One skill's cool time, in seconds on a clock of its own.</summary>
    public sealed class TimeInfo
    {
        public SkillBase sbase;
        public float start;
        public float end;
        public float now;
        public bool is_group_cd;

        /// <summary>The cool time has just run out. The skill bar clears this once it has shown it.</summary>
        public bool is_reach_end;

        public float time_wait => end - now;

        public float duration => end - start;

        public override string ToString() =>
            string.Format("skill:{0}/{1}, start:{2:f3}, end:{3:f3}, now:{4:f3}", sbase.id, sbase.title, start, end, now);

        internal void Restart(float length) => (start, now, end) = (0, 0, length);
    }
}
