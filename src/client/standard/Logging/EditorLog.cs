/// <summary>The developer trace that code passes around. In this build <c>Create</c> hands everybody the same one.</summary>
public class EditorLog(string name, bool has_time) : EditorLogMini(name, has_time)
{
    private static readonly EditorLog s_log = new(null, true);
    private static EditorLog s_empty;

    /// <summary>A log for callers that have none to pass.</summary>
    public static EditorLog Empty => s_empty ??= new EditorLog(null, true);

    public string tmp => Log.tmp;

    public static EditorLog Create(string name, bool has_time) => s_log;

    /// <summary>The shared log; asking for a disabled one switches it off for everybody, for good.</summary>
    public static EditorLog Create(bool enabled, bool has_time)
    {
        s_log.Enabled = enabled;
        return s_log;
    }

    public EditorLog GetBranch(string name) => new(name, true);

    public void AppendWriter(ILogWriter writer, int level = 0) => writer?.Debug_WriteLog(this);

    public void AppendWriter(string title, ILogWriter writer, int level = 0) => AppendWriter(writer, level);

    public void AddTmpLog(string fmt, params object[] args) { }
}
