using System.Collections;

namespace task_guide;

/// <summary>Builds the tutorial guides at each scene entry; in each frame keeps the running one or starts the next.</summary>
public static partial class GuideManager
{
    private const string DelayKey = "UpdateGuide";
    private const string TraceRule = "------------------------------------------------";

    /// <summary>The string id of the basic attack's guide, while a script asks for that guide.</summary>
    public static string normal_skill_cnt;

    private static Task _task = new(true);

    public static event Action OnLeaveGuideEvent;

    public static bool IsPlaying => _task.IsRunning;

    /// <param name="arr">The character's guide flags.</param>
    public static void Init(int[] arr)
    {
        Trace("Init");
        Clear();
        RegisterAllGuides();
        HoldBackClosedFunctions();
        LoadStatus(arr);
    }

    public static void LoadStatus(int[] arr)
    {
        foreach (GuideBase guide in GuideBase.all_list)
        {
            int index = (int)guide.id - 1;
            if (index < 0)
                Log.LogError("LoadStatus, idx:{0}, g:{1}", index, guide);
            guide.Init(arr != null && arr.ElementAtOrDefault(index) != 0);
        }

        TraceStatus(arr);
    }

    public static void UpdateGuide()
    {
        if (GuideBase.current is { stop_dynamic: false } running && !(running.can_repeat && running.has_play_once))
        {
            // Click guides wait while a function's news is shown. Checked under it, the guide would end there and, once the news was
            // closed, start over from its first step. A deliberate departure, listed in docs/departures.md.
            if (PanelClick.IsBehindNews)
                return;

            GuideBase.BeginCheck();
            if (WaitsForTheFight(running))
                Trace("UpdateGuide, waits for the fight. current:{0}", running);
            else if (running.Check())
                return;
            else
                Trace("UpdateGuide, 当前无效. current:{0}, error:{1}", running, running.last_check_error);
            CancelGuide();
        }

        if (_FindValidGuide() is not { } next)
            return;

        Trace("UpdateGuide, _FindValidGuide, g:{0}", next);
        CheckAndPlay(next, false);
    }

    public static void DelayUpdateGuide(int time_wait) => Task.DelayCall(DelayKey, time_wait, UpdateGuide);

    public static void CancelGuide()
    {
        GuideBase running = GuideBase.current;
        _task.Stop();
        running?.time_last_run = 0;
        Task.DelayCallCancel(DelayKey);
    }

    public static void Clear()
    {
        CancelGuide();
        GuideBase.ClearAll();
    }

    /// <summary>Back to the state at program start: no guides, no requests, no held-back functions, and a runner of its own again.</summary>
    public static void Reset()
    {
        GuideBase.current = null;
        GuideBase.ClearAll();
        _task = new(true);
        (normal_skill_cnt, new_open_id, _next_id, _next_time, _news_took_tap) = (null, 0, GuideId.None, 0, default);
        CanShowGuides.Clear();
        ClearLogs();
    }

    public static bool CheckAndPlay(GuideBase g, bool check)
    {
        CancelGuide();
        if (check)
        {
            GuideBase.BeginCheck();
            if (!g.Check())
                return Refuse("CheckAndPlay, 指引无效, g:{0}, error:{1}", g, g.last_check_error);
        }

        _task.Start(_RunGuideStart(g));
        g.stop_dynamic = false;
        return true;
    }

    public static bool CheckAndPlay(GuideId id, bool check) =>
        _FindGuide(id) is { } guide ? CheckAndPlay(guide, check) : Refuse("CheckAndPlay, 指引不存在, id:{0}", id);

    /// <summary>Starts the guide that a quest triggers.</summary>
    public static bool CheckAndPlay(int task_id, out bool has_task)
    {
        GuideBase guide = _FindGuide(task_id);
        has_task = guide != null;
        if (!has_task)
            return false;
        if (guide.completed)
            return Refuse("CheckAndPlay, 指引已完成, task_id:{0}, g:{1}", task_id, guide);

        guide.ResetByManual();
        if (guide.has_play_once && !guide.can_repeat)
            return Refuse("CheckAndPlay, 指引已播放, 不再重复. task_id:{0}, g:{1}", task_id, guide);
        return CheckAndPlay(guide, true);
    }

    /// <summary>Plays a guide whatever the state of its quests.</summary>
    public static void DebugRun(int id)
    {
        if (FindGuide(id) is not { } guide)
            return;

        guide.trigger_task_id = guide.rsync_task_id = guide.complete_task_id = 0;
        CheckAndPlay(guide, false);
    }

    public static bool IsComplete(GuideId id) => _FindGuide(id) is { completed: true };

    public static void SetComplete(GuideId id)
    {
        if (_FindGuide(id) is NopGuide guide)
            guide.SetComplete_Manual(true);
        else
            Log.LogError("SetComplete, 只有 NopGuide 才可以被设置");
    }

    public static GuideBase FindGuide(int id) => _FindGuide((GuideId)id);

    private static GuideBase _FindGuide(GuideId id) => GuideBase.all_list.Find(guide => guide.id == id);

    private static GuideBase _FindGuide(int task_id) => GuideBase.all_list.Find(guide => guide.trigger_task_id == task_id);

    private static IEnumerator _RunGuideStart(GuideBase g)
    {
        Trace(TraceRule);
        Trace("_RunGuideStart:{0}", g);
        Task.SetLeave(_RunGuideEnd);
        yield return Task.Call(g.Run());
    }

    private static void _RunGuideEnd()
    {
        Trace("_RunGuideEnd");
        OnLeaveGuideEvent?.Invoke();
    }
}
