using System.Text;

/// <summary>
/// A trace text in memory, with which code explains what it did. It reaches the engine's log only when its owner dumps it.
/// </summary>
public class EditorLogMini(string name, bool has_time)
{
    private const int BlanksPerLevel = 2;

    /// <summary>Also echoes every finished line to the engine's log.</summary>
    public bool ImmediateMode;

    /// <summary>The text is dropped on reaching this length; below 1 it never is.</summary>
    public int auto_clear_len = 102400;

    private readonly string _name = name;

    // Null once the log is disabled. Also the lock of the text.
    private StringBuilder _sb = new();
    private int _level;
    private bool _is_line_end;
    private bool _has_error;
    private bool _should_output;

    public EditorLogMini(bool has_time) : this(null, has_time)
    {
    }

    public StringBuilder sb => _sb;

    public bool HasTime { get; set; } = has_time;

    /// <summary>A log that was switched off stays off.</summary>
    public bool Enabled
    {
        get => _sb != null;
        set => _sb = value ? _sb : null;
    }

    /// <summary>Latches on; only <see cref="Clear"/> resets it.</summary>
    public bool HasError
    {
        get => _has_error;
        set => _has_error |= value;
    }

    /// <summary>Latches on; only <see cref="Clear"/> resets it.</summary>
    public bool ShouldOutput
    {
        get => _should_output;
        set => _should_output |= value;
    }

    private string Prefix =>
        (HasTime ? string.Format("{0:f3}/{1} ", AppTime.time, AppTime.frameCount) : "")
        + (_name != null ? string.Format("[{0}] ", _name) : "");

    public static void LogFormat(string fmt, params object[] args) => AppTime.LogFormat(fmt, args);

    public void Append(string str)
    {
        if (string.IsNullOrEmpty(str) || _sb is not { } text)
            return;

        lock (text)
        {
            if (_is_line_end)
                text.Append(Prefix).Append(' ', Math.Max(_level, 0) * BlanksPerLevel);
            text.Append(str);
            _is_line_end = str.EndsWith('\n');
            if (_is_line_end && ImmediateMode)
                EngineLog.Info(string.Format("{0:f3}: {1}", AppTime.time, str[..^1]));
            if (auto_clear_len >= 1 && text.Length >= auto_clear_len)
                text.Clear();
        }
    }

    public void AppendFormat(int num_space, string fmt, params object[] args) =>
        Append(new string(' ', num_space) + StringUtils.FormatSafe(fmt, args));

    /// <summary>Puts a heading before everything traced so far.</summary>
    public void InsertFormat(string fmt, params object[] args) => Edit(text => text.Insert(0, Prefix + string.Format(fmt, args)));

    public void Clear() => Edit(text =>
    {
        text.Clear();
        _level = 0;
        _is_line_end = true;
        _has_error = _should_output = false;
    });

    public void Enter(int num = 1)
    {
        _level += num;
        _is_line_end = true;
    }

    public void Leave(int num = 1) => Enter(-num);

    public int SavePos() => _sb?.Length ?? 0;

    /// <summary>Cuts what was appended since <see cref="SavePos"/>.</summary>
    public void RestorePos(int pos) => Edit(text => text.Length = Math.Min(pos, text.Length));

    public void Merge(EditorLogMini other) => Edit(text => text.Append(other._sb));

    public void Dump(int dump_stack_num = 0) => WriteOut(EngineLog.Info);

    public void DumpWanning(int dump_stack_num = 0) => WriteOut(EngineLog.Warning);

    // Formatted tracing is switched off in this build.
    public void AppendFormat(string fmt, params object[] args) { }

    public string GetContent() => "";

    public void End() { }

    private void Edit(Action<StringBuilder> edit)
    {
        if (_sb is not { } text)
            return;
        lock (text)
            edit(text);
    }

    private void WriteOut(Action<string> write)
    {
        if (!Enabled)
            return;
        if (HasError)
            EngineLog.Error(_sb.ToString());
        else
            write(_sb.ToString());
    }
}
