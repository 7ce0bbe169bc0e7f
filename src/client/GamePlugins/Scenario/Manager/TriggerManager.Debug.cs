/*
 * Keeps a running log of what the trigger script does, prints the manager's whole state, and runs
 * action rows typed in by a developer. Trace is the way in for log lines. Update brackets each
 * frame with LogStartUpdate and LogEndUpdate, and Trace writes the opening line itself on its
 * first call in between, so quiet frames leave nothing behind. The log and its frame mark are
 * static, which lets static helpers trace too.
 */
using System.Collections;
using System.Text;

namespace scenario;

// What the developer console shows and runs.
public sealed partial class TriggerManager
{
    private const int MaxLogLines = 1024;
    private const string SectionRule = "==============================\n";
    /// <summary>
    /// Both rows end in a newline, so text appended to them starts on the third row, where
    /// ParseRows is to find the first action.
    /// </summary>
    private const string DebugHeader = "指令类型,指令,参数1,参数2,参数3,参数4,参数5,参数6,参数7,参数8,注释\n"
        + "cmd_type,cmd,arg1,arg2,arg3,arg4,arg5,arg6,arg7,arg8,arg9,arg10,arg11,arg12,arg13,comment\n";

    public static readonly MaxSizeList<string> _logs = new(MaxLogLines);

    private static UpdateMark _log_state;

    /// <summary>An update is framed in the log only if it has something to say.</summary>
    private enum UpdateMark
    {
        Outside,
        Silent,
        Written,
    }

    /// <summary>
    /// Arguments are turned into text at once, so a line keeps the values of that moment. The
    /// format step also runs without arguments, so a literal brace in fmt has to be doubled.
    /// </summary>
    public static void Trace(string fmt, params ReadOnlySpan<object> args)
    {
        if (_log_state == UpdateMark.Silent)
        {
            _log_state = UpdateMark.Written;
            _logs.Add(string.Format("--- update start, time:{0:f3} ---", Clock.Time));
        }
        _logs.Add(string.Format(fmt, args));
    }

    public static void ClearLogs() => _logs.Clear();

    /// <summary>
    /// The flag stays on the event, so passing the same event in again adds no second line.
    /// </summary>
    public static void TraceEvent(TriggerBase evt)
    {
        if (!evt.trace_event)
            Trace("TraceEvent, evt:{0}", evt);
        evt.trace_event = true;
    }

    public void Dump()
    {
        var sb = new StringBuilder();
        sb.AppendFormat("TriggerManager, fname:{0}, use_network:{1}, load_state:{2}\n", _fname, _use_network, _load_state);
        sb.Append(SectionRule).Append("  ams:\n");
        _asm?.Dump(sb, "    ");
        if (_load_state == LoadState.Ready)
        {
            sb.Append(SectionRule).AppendFormat("  states:{0}\n", GetStateStr());
            sb.AppendFormat("  _added_phases:{0}\n", string.Join(',', _added_phases));
            sb.AppendFormat("  _dead_phases:{0}\n", string.Join(',', _dead_phases));
        }
        sb.Append(SectionRule).Append("  runner:\n");
        Array.ForEach(_list, runner => runner.Dump(sb, "    "));
        DumpSection(sb, "  boxs:\n", _box_list);
        DumpSection(sb, "  area:\n", _area_list);
        DumpSection(sb, "  tasks:\n", _task_list);
        DumpSection(sb, "  timers:\n", _timer_infos);
        DumpSection(sb, "  deads:\n", _dead_phases);
        // Globals are null while no script is adopted, and the section is then printed empty.
        DumpSection(sb, "  global:\n", (_globals ?? []).Select(global => $"{global.Key} = {global.Value}"));
        EngineLog.Info(sb);
    }

    /// <summary>Runs action rows, written without the two header rows.</summary>
    public void DebugRunScript(string text)
    {
        var act = new ActionBlock(null);
        try
        {
            act.cmd_list.AddRange(TriggerBundle.ParseRows(DebugHeader + text));
            // One row of another type rejects the whole text before anything runs: of two rows
            // typed 4 and 3, neither is executed. The exception lands in the catch below, together
            // with parse errors.
            if (act.cmd_list.Exists(row => row.cmd_type != "4"))
                throw new FormatException("类型不是4");
        }
        catch (Exception e)
        {
            Log.LogError("DebugRunScript, 语法解析错误! text:{0}, err:{1}", text, e.Message);
            return;
        }
        // This runner is not put in _list, so Update does not step it and events sent to all
        // runners do not reach it.
        SceneTask.Run(new TriggerRunner(this).AutoRun(act, new TriggerBase { cmd = "test event" }));
    }

    private static void LogStartUpdate() => _log_state = UpdateMark.Silent;

    private static void LogEndUpdate()
    {
        if (_log_state == UpdateMark.Written)
            _logs.Add("--- update end ---");
        _log_state = UpdateMark.Outside;
    }

    /// <summary>
    /// Takes the non-generic IEnumerable because a set of int is no IEnumerable of object; the
    /// numbers are boxed one by one.
    /// </summary>
    private static void DumpSection(StringBuilder sb, string title, IEnumerable items)
    {
        sb.Append(SectionRule).Append(title);
        foreach (object item in items)
            sb.AppendFormat("    {0}\n", item);
    }
}
