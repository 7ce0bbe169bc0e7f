/*
 * Holds one script row and reads its cells as named arguments. The cells are split into ParamInfo
 * objects at the first read and cached, and the typed getters all go through GetArg, which finds
 * the argument and lets the runner replace variables. LoadParams can fill the same cache from
 * other cells. The command word is likewise turned into an enum value when first asked for.
 */
namespace scenario;

/// <summary>One row of a trigger script, or an event fired into one.</summary>
public sealed partial class TriggerBase
{
    /// <summary>
    /// Usually the number of a CommandType, but it can also hold "#include" or a "//" comment,
    /// which TriggerBundle handles before compiling.
    /// </summary>
    public string cmd_type;
    public string cmd;
    /// <summary>
    /// Raw cells, read once by CheckParams; a change after that has no effect on the getters.
    /// </summary>
    public string arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11, arg12, arg13, arg14, arg15, arg16;
    public string comment;

    internal bool trace_event;

    private CondCommand _cond_cmd;
    private ActionCommand _act_cmd;
    private ParamInfo[] _params_arr;

    /// <summary>
    /// Zero means not parsed yet. A bad word gives Invalid, which is not zero, so it is parsed only
    /// once. ParseCommand refuses commas because Enum.TryParse would combine "State,IsAllDead" into
    /// 2 | 3 = 3, which is IsAllDead.
    /// </summary>
    public CondCommand CondCommand => _cond_cmd != 0 ? _cond_cmd : _cond_cmd = ParseCommand(CondCommand.Invalid);

    public ActionCommand ActionCommand => _act_cmd != 0 ? _act_cmd : _act_cmd = ParseCommand(ActionCommand.Invalid);

    /// <summary>False for the arguments that belong to a trigger row itself rather than to its template.</summary>
    public static bool IsTempArgName(string name) => name is not ("id" or "tmp_id" or "state");

    public ParamInfo[] GetParams()
    {
        CheckParams();
        return _params_arr;
    }

    public void CheckParams()
    {
        if (_params_arr == null)
            LoadParams([arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11, arg12, arg13, arg14, arg15, arg16]);
    }

    /// <summary>
    /// Empty cells are dropped, so a row may leave gaps between its arguments.
    /// </summary>
    public void LoadParams(IEnumerable<string> cells) =>
        _params_arr = [.. cells.Where(cell => !string.IsNullOrEmpty(cell)).Select(cell => new ParamInfo(cell))];

    /// <summary>
    /// True for a flag as well, whose GetArg result is null just like that of a missing argument.
    /// Names are case-sensitive, unlike command words.
    /// </summary>
    public bool HasArg(string name) => FindParam(name) != null;

    /// <summary>With a runner, a value that begins with "$" is replaced by that variable's value.</summary>
    public string GetArg(TriggerRunner runner, string name, bool parse_value = true, bool raise_error = false)
    {
        if (FindParam(name) is { } param)
            return parse_value ? Resolve(runner, param.value) : param.value;
        if (raise_error)
            Log.LogError("GetArg, cant find param! name:{0}, cmd:{1}", name, cmd);
        return null;
    }

    /// <summary>
    /// A value that is missing or not a number silently gives def, whereas the array getters throw
    /// on a malformed number.
    /// </summary>
    public int GetInt(TriggerRunner runner, string name, int def = 0) => int.TryParse(GetArg(runner, name), out int value) ? value : def;

    public float GetFloat(TriggerRunner runner, string name, float def = 0) =>
        float.TryParse(GetArg(runner, name), out float value) ? value : def;

    public string GetString(TriggerRunner runner, string name, string def = null) => GetArg(runner, name) ?? def;

    /// <summary>
    /// A missing argument or a flag gives an empty array, but "name=" gives one empty string.
    /// </summary>
    public string[] GetStringArr(TriggerRunner runner, string name, bool parse_value = true, bool raise_error = false) =>
        GetArg(runner, name, parse_value, raise_error)?.Split('|') ?? [];

    public int[] GetIntArr(TriggerRunner runner, string name, bool raise_error = false)
    {
        int[] values = GetNumbers(runner, name, int.Parse);
        if (values.Length == 0 && raise_error)
            Log.LogError("GetIntArr 为空, cmd:{0}, name:{1}", cmd, name);
        return values;
    }

    public float[] GetFloatArr(TriggerRunner runner, string name, bool raise_error = false)
    {
        float[] values = GetNumbers(runner, name, float.Parse);
        if (values.Length == 0 && raise_error)
            Log.LogError("GetFloatArr 为空, cmd:{0}, name:{1}", cmd, name);
        return values;
    }

    /// <summary>The strings that "text_locate" names, joined by "|"; or else "text" as it is written.</summary>
    public string GetText(TriggerRunner runner)
    {
        string ids = GetString(runner, "text_locate");
        return string.IsNullOrEmpty(ids) ? GetString(runner, "text") : string.Join('|', ids.Split('|').Select(id => Lang.GetString(id)));
    }

    public string DumpArgs(TriggerRunner runner, bool has_cmd)
    {
        IEnumerable<string> args = GetParams()
            .Where(param => has_cmd || IsTempArgName(param.name))
            .Select(param => Resolve(runner, param.value) is { Length: > 0 } value ? $"{param.name}={value}" : param.name);
        return string.Join(", ", has_cmd ? args.Prepend(cmd) : args);
    }

    public override string ToString() =>
        string.Format("cmd_type:{0}, cmd:{1}, arg1:{2}, arg2:{3}, arg3:{4}, arg4:{5}", cmd_type, cmd, arg1, arg2, arg3, arg4);

    /// <summary>The command word as a name, in any case, or as a number.</summary>
    internal T ParseCommand<T>(T invalid) where T : struct, Enum =>
        Enum.TryParse(cmd, ignoreCase: true, out T value) && Enum.IsDefined(value) && !cmd.Contains(',') ? value : invalid;

    internal bool IsCommand(string name) => string.Equals(cmd, name, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Without a runner the text is returned as written, which is how rows are read while a script
    /// is being compiled.
    /// </summary>
    private static string Resolve(TriggerRunner runner, string value) => runner != null ? runner.ParseValue(value) : value;

    /// <summary>
    /// If a name occurs twice, the first one counts.
    /// </summary>
    private ParamInfo FindParam(string name) => Array.Find(GetParams(), param => param.name == name);

    /// <summary>
    /// Variables are replaced twice: in the whole value, so that one variable can supply "1|2", and
    /// then in each item, so that "1|$n" works too. An empty value gives no numbers, but an empty
    /// item, as in "1||2", makes the parser throw.
    /// </summary>
    private T[] GetNumbers<T>(TriggerRunner runner, string name, Func<string, T> parse) =>
        GetStringArr(runner, name) is var items and not [""] ? Array.ConvertAll(items, item => parse(Resolve(runner, item))) : [];
}
