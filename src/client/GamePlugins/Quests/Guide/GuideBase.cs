using System.Collections;
using task_guide;

/// <summary>A tutorial guide, or one step of it. It is valid or not in each frame, and runs as a routine.</summary>
public abstract partial class GuideBase
{
    /// <summary>The guides that belong to no group, highest id first.</summary>
    public static readonly List<GuideBase> all_list = [];

    public GuideBase parent;
    public int child_index;

    /// <summary>A quest that has to be under way. A guide bound to a quest is never recorded as done.</summary>
    public int trigger_task_id;

    public int func_open_id;
    public int rsync_task_id;

    /// <summary>A quest that has to be ready to deliver.</summary>
    public int complete_task_id;

    public int condition_id;

    /// <summary>Decides whether the guide is valid, in place of the mask and of <see cref="OnCheck"/>.</summary>
    public Func<bool> complete_func;

    public bool continue_when_no_task;
    public bool can_repeat;
    public bool can_repeat_by_manual;
    public uint check_mask;
    public bool dont_complete;

    /// <summary>Runs only when it is asked for, and is never recorded as done.</summary>
    public bool is_dynamic;

    /// <summary>Steps were cut out of the guide, so the manager has to choose anew.</summary>
    public bool stop_dynamic;

    public int dyn_arg1;
    public int dyn_arg2;

    public float time_last_run;
    public bool completed;
    public bool has_error;
    public bool is_runing;
    public bool self_complete;
    public bool remote_complete;
    public bool has_play_once;

    private uint _flags;

    protected GuideBase() => all_list.Add(this);

    /// <summary>The root guide that is running.</summary>
    public static GuideBase current { get; set; }

    public GuideId id
    {
        get;
        set
        {
            field = value;
            all_list.Sort((a, b) => b.id - a.id);
        }
    }

    private GuideBase Root => parent?.Root ?? this;

    private bool IsBoundToQuest => rsync_task_id != 0 || trigger_task_id != 0;

    public static void ClearAll()
    {
        if (current != null)
            Log.LogError("当前必须为空");

        current = null;
        all_list.Clear();
        (main_role, main_obj, scene_model, scene_base) = (null, null, null, null);
    }

    public void Init(bool complete) => completed = complete;

    public void ResetByManual()
    {
        if (can_repeat_by_manual)
            has_play_once = false;
    }

    public IEnumerator Run()
    {
        Trace("Run");
        time_last_run = AppTime.time;
        completed = has_error = self_complete = remote_complete = false;
        is_runing = true;
        _flags = 0;
        if (parent == null)
            current = this;

        Task.SetLeave(_LeaveRun);
        yield return Task.Call(OnRun());
    }

    /// <summary>This step has done its part.</summary>
    public void SetComplete_Self()
    {
        if (self_complete)
            return;

        Trace("SetComplete_Self");
        self_complete = true;
    }

    /// <summary>Records the whole guide as done for the character.</summary>
    public void SetComplete_Remote()
    {
        if (parent != null)
        {
            parent.SetComplete_Remote();
            return;
        }

        if (remote_complete)
            return;

        remote_complete = true;
        if (rsync_task_id != 0)
            Trace("SetComplete_Remote, rsync_task_id:{0}", rsync_task_id);
        if (IsBoundToQuest)
            return;

        Trace("SetComplete_Remote");
        if (id > GuideId.None)
        {
            completed = true;
            Report();
        }
    }

    /// <summary>Without a retry the guide counts as done until the guides are built again; the server hears nothing.</summary>
    public void SetComplete_Error(bool can_retry)
    {
        Trace("SetComplete_Error");
        completed |= !can_retry;
        has_error = self_complete = true;
        parent?.SetComplete_Error(can_retry);
    }

    /// <summary>Completes a guide from outside its own run.</summary>
    public void SetComplete_Manual(bool all_complete)
    {
        Trace("SetComplete_Manual");
        completed = true;
        if (all_complete)
            Report();
    }

    public IEnumerator OnError(string msg, bool can_retry)
    {
        Trace("OnError, msg:{0}, can_retry:{1}", msg, can_retry);
        SetComplete_Error(can_retry);
        if (GuideManager.KeepsTrace)
            Log.LogError("指引发生错误, 本次游戏内不再触发. id:{0}, msg:{1}", GetNameDesc(), msg);
        yield break;
    }

    /// <summary>The mask lives on the root, where steps use it to choose between branches.</summary>
    public void SetMask(uint mask, bool bSet)
    {
        GuideBase root = Root;
        root.Trace("SetMask, mask:{0}, bSet:{1}", mask, bSet);
        root._flags = bSet ? root._flags | mask : root._flags & ~mask;
    }

    public uint GetMask() => Root._flags;

    public bool IsMaskMatch(uint mask) => mask == 0 || (GetMask() & mask) != 0;

    public void Trace(string fmt, params ReadOnlySpan<object> args)
    {
        if (GuideManager.KeepsTrace)
            GuideManager.Trace("{0}{1}", GetNameDesc(), string.Format(fmt, args));
    }

    public string GetNameDesc() => string.Format("{0} {1}{2} ", GetType().Name, id, parent == null ? "" : "(" + child_index + ")");

    public override string ToString() => string.Format("{0}, id:{1}, index:{2}, completed:{3}", GetType().Name, id, (int)id, completed);

    protected abstract IEnumerator OnRun();

    private void Report() => PluginMM.task_guide.model.SendRsyncGuide((int)id, true);

    private void _LeaveRun()
    {
        Trace("_LeaveRun, self_complete:{0}, has_error:{1}, remote_complete:{2}", self_complete, has_error, remote_complete);
        bool succeeded = self_complete && !has_error;
        has_play_once |= succeeded;
        time_last_run = AppTime.time;
        is_runing = false;
        if (parent != null)
            return;

        current = null;
        if (succeeded && !dont_complete && !is_dynamic)
            SetComplete_Remote();
    }
}
