using System.Collections;

// The main task runs one routine at a time: a command's, or else the object's default one.
public sealed partial class ObjBehaviour
{
    private Task _task_main;
    private Command _next_cmd;
    private int _is_idle;
    private int _is_block;
    private float _block_time;

    /// <summary>While the object is blocked, a command waits.</summary>
    public bool IsBlock => _is_block > 0 || _block_time > AppTime.time;

    public bool IsIdle => _is_idle > 0;

    /// <summary>A command is waiting for the object to be free.</summary>
    public bool HasPendingCommand => _next_cmd != null;

    private bool IsMainTaskRunning => _task_main is { IsRunning: true };

    /// <summary>Replaces any command that still waits.</summary>
    public void SetNextCommand(string name, Action act)
    {
        _next_cmd = new Command(name, act);
        if (!IsBlock)
            StartAI(false);
    }

    public void DoCommandNow(string name, Action act)
    {
        if (_is_dead)
            return;

        _next_cmd = new Command(name, act);
        StartAI(false);
    }

    public void UpdateCtrl()
    {
        if (!IsBlock && (_next_cmd != null || !IsMainTaskRunning))
            StartAI(false);
    }

    public void StartAI(bool is_add_obj)
    {
        if (is_add_obj)
        {
            _is_controlled = GetDefaultAI() != null;
            ResumeStates();
            if (!_is_controlled)
            {
                ResumeMove();
                return;
            }
        }

        TryAddCtrlList();
        _task_main ??= AddTask("main");
        if (is_add_obj && HasState(StateGroup.Group1))
            return;

        if (_next_cmd is { } command)
        {
            _next_cmd = null;
            EventUtils.SafeInvoke(command.act);
        }
        else if (GetDefaultAI() is { } routine)
        {
            _task_main.Start(routine);
        }
    }

    public void StopAI() => SetNextCommand(nameof(StopAI), () => _task_main.Stop());

    public void StopNow()
    {
        _task_main?.Stop();
        _motion?.StopNow();
    }

    /// <summary>Blocks the object for as long as the calling routine runs.</summary>
    public void SetBlock()
    {
        _is_block++;
        Task.SetLeave(_ClearBlock);
    }

    public void SetBlockTime(float duration) => _block_time = AppTime.time + duration;

    /// <summary>Counts the object as idle for as long as the calling routine runs.</summary>
    public void SetIdle()
    {
        _is_idle++;
        Task.SetLeave(() => _is_idle--);
    }

    public void CheckIsMainTask()
    {
    }

    private void QueueRoutine(string name, IEnumerator routine) => SetNextCommand(name, () => _task_main.Start(routine));

    private void _ClearBlock() => _is_block--;

    private void TermAI() => _next_cmd = null;

    /// <summary>Something the object was asked to do. The name is only a label.</summary>
    public sealed class Command(string name, Action act)
    {
        public readonly string name = name;
        public readonly Action act = act;
    }
}
