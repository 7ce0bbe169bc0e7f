/*
 * Finds the script that belongs to a scene, loads it with its includes and compiles it into an
 * assembly and its runners. The owner calls StartLoad once, polls IsDone and then looks at
 * HasError and HasScript. _LoadTriggerCSV and _Include call each other to splice nested files into
 * one flat list of rows, which Compile hands to TriggerCompiler. Failures are logged and, if they
 * concern the main script, kept as the error.
 */
using System.Collections;
using entity;
using resource;

namespace scenario;

/// <summary>Fetches and compiles a scene's script. It never throws: its owner polls it.</summary>
public sealed class TriggerBundle(SceneBase sbase)
{
    public const string IncludeCommand = "#include";
    public const string IncludeSuffix = ".gz";

    private readonly string _fname = GetScriptNameByScene(sbase);
    /// <summary>
    /// The files now being expanded, from the main script down to the current include. It stops a
    /// file from including itself, directly or through others.
    /// </summary>
    private readonly HashSet<string> _expanding = new(StringComparer.OrdinalIgnoreCase);
    private Progress _load_state;
    private string _error;
    private TriggerAssembly _asm;
    private List<TriggerRunner> _list;

    private enum Progress
    {
        Idle,
        Loading,
        Done,
    }

    public string FileName => _fname;
    public bool IsDone => _load_state == Progress.Done;
    public bool HasError => _error != null;
    public bool HasScript => _asm != null;
    public TriggerAssembly Asm => _asm;
    /// <summary>
    /// Null until a script has compiled. Each read makes a new array.
    /// </summary>
    public TriggerRunner[] RunnerList => _list?.ToArray();

    public static string GetScriptNameByScene(SceneBase sbase)
    {
        string name = "trigger_" + sbase.trigger_id + ".cs";
        return FileManager.HasFileInfo(name) ? name : null;
    }

    public static List<TriggerBase> ParseRows(string text)
    {
        List<TriggerBase> rows = CSV.Deserialize<TriggerBase>(text);
        TrimSpaces(rows);
        return rows;
    }

    /// <summary>
    /// Lets authors indent the first column: without it an indented "#include" or "//" would not be
    /// recognised.
    /// </summary>
    public static void TrimSpaces(List<TriggerBase> rows) => rows.ForEach(row => row.cmd_type = row.cmd_type?.TrimStart());

    public static bool IsComment(TriggerBase row) =>
        string.IsNullOrEmpty(row.cmd_type) || row.cmd_type.StartsWith("//", StringComparison.Ordinal);

    public void StartLoad()
    {
        if (_load_state != Progress.Idle)
            return;
        _load_state = Progress.Loading;
        Task.Run(_Load());
    }

    public override string ToString() => string.Format("TriggerBundle, fname:{0}", _fname);

    private void SetDone(string error)
    {
        (_load_state, _error) = (Progress.Done, error);
        if (error != null)
            Log.LogError(error);
    }

    private IEnumerator _Load()
    {
        // A scene without a script is a success: IsDone is true, while HasError and HasScript are
        // both false.
        if (_fname == null)
        {
            SetDone(null);
            yield break;
        }
        var rows = new OutObj<List<TriggerBase>>();
        yield return Task.Call(_LoadTriggerCSV(_fname, rows));
        SetDone(rows.obj == null ? string.Format("cant load trigger, file:{0}", _fname) : Compile(rows.obj));
    }

    /// <summary>Returns the error, if any. What was built before it stays, and runs.</summary>
    private string Compile(List<TriggerBase> rows)
    {
        // C# forbids yield return inside a try that has a catch, so the steps that may throw sit
        // in plain methods such as this one and ReadRows.
        try
        {
            // If Build throws, HasScript stays false. If a runner's constructor throws, the
            // assembly and the runners made so far remain beside the error.
            _asm = new TriggerCompiler().Build(rows);
            _list = [];
            foreach (TriggerBlock block in _asm.RunnableBlocks)
                _list.Add(new TriggerRunner(null, block));
            return null;
        }
        catch (Exception e)
        {
            return string.Format("_LoadTriggers, init failed! fname:{0}, e:{1}", _fname, e);
        }
    }

    private IEnumerator _LoadTriggerCSV(string name, OutObj<List<TriggerBase>> result)
    {
        DownloadItem2 item = GameResPool.instance.GetItem(name, this, LoadingSpeed.SceneFast);
        while (!item.IsDone)
            yield return 0;
        List<TriggerBase> rows = ReadRows(item);
        item.Release(this);
        if (rows == null)
            yield break;

        List<TriggerBase> spliced = [];
        // Include rows name a file without the suffix that it is loaded under, so "common.cs.gz"
        // must be noted as "common.cs" for the test in _Include to match.
        string plain_name = name.EndsWith(IncludeSuffix, StringComparison.Ordinal) ? name[..^IncludeSuffix.Length] : name;
        _expanding.Add(plain_name);
        foreach (TriggerBase row in rows)
        {
            // Included rows land at the place of the include row, so they join whatever trigger or
            // group is open there.
            if (row.cmd_type == IncludeCommand)
                yield return Task.Call(_Include(row.cmd, spliced));
            else if (!IsComment(row))
                spliced.Add(row);
        }
        // Taking the name out again lets the same file be included a second time further on.
        _expanding.Remove(plain_name);
        result.obj = spliced;
    }

    private IEnumerator _Include(string name, List<TriggerBase> into)
    {
        var included = new OutObj<List<TriggerBase>>();
        // A file that is already being expanded is not loaded; it ends in the same log as one that
        // failed, and the rest of the script goes on.
        if (!_expanding.Contains(name))
            yield return Task.Call(_LoadTriggerCSV(name + IncludeSuffix, included));
        if (included.obj != null)
            into.AddRange(included.obj);
        else
            Log.LogError("Cant include fname:{0}", name + IncludeSuffix);
    }

    private static List<TriggerBase> ReadRows(DownloadItem2 item)
    {
        if (item.HasError)
            return null;
        try
        {
            return ParseRows(item.Text);
        }
        catch (Exception e)
        {
            // Text that does not parse is dropped from the cache, so that a later load does not
            // read the same bad copy.
            CacheManager.InvalidCache(item.info);
            Log.LogError("_LoadTriggerData, e:" + e);
            return null;
        }
    }
}
