using fast_ui;

/// <summary>The game's texts by id. A missing id never fails: it is logged once and shows as "{id}".</summary>
public static class Lang
{
    // The files are parsed on the loader's thread while frames go on, so every use holds the table's lock.
    private static readonly Dictionary<string, Entry> _dict = [];

    /// <summary>Adds the "id=text" lines of a string file, replacing the texts of ids that are known.</summary>
    public static void LoadString(string text)
    {
        Dictionary<string, string> lines = TextParser.ParseIni(text, [], '=');
        lock (_dict)
        {
            foreach ((string id, string value) in lines)
            {
                _dict[id] = new Entry(value, IsMissing: false);
            }
        }
    }

    public static string GetString(string id) => Find(id).Text;

    public static string GetString(string id, params object[] args)
    {
        Entry entry = Find(id);
        return entry.IsMissing ? entry.Text : ValueText.Format(entry.Text, args ?? [null]);
    }

    /// <summary>True also for an id that was asked for before and found missing.</summary>
    public static bool Contains(string id)
    {
        lock (_dict)
        {
            return id is not null && _dict.ContainsKey(id);
        }
    }

    /// <summary>The ids that begin with the prefix, in the order of loading.</summary>
    public static List<string> FilterId(string prefix)
    {
        lock (_dict)
        {
            return [.. _dict.Keys.Where(id => id.StartsWith(prefix, StringComparison.Ordinal))];
        }
    }

    public static char FirstChar(string id) => GetString(id).FirstOrDefault();

    /// <summary>One digit, written the way the client's language writes it.</summary>
    public static string ChineseNum(int n)
    {
        string digits = BuilderConfig.lang_id switch
        {
            "cn" => "零一二三四五六七八九",
            "tw" => "靈壹贰叁肆伍陆柒捌玖",
            _ => "0123456789",
        };
        return n >= 0 && n < digits.Length ? digits[n].ToString() : "?";
    }

    /// <summary>What stands on the screen for an id without a text.</summary>
    internal static string Placeholder(string id)
    {
        UIDiagnostics.Report(UIMissKind.String, id);
        return "{" + id + "}";
    }

    private static Entry Find(string id)
    {
        id ??= "";
        lock (_dict)
        {
            if (!_dict.TryGetValue(id, out Entry entry))
            {
                _dict[id] = entry = new Entry(Placeholder(id), IsMissing: true);
                Log.LogError("GetString, lost id:{0}", id);
            }

            return entry;
        }
    }

    private readonly record struct Entry(string Text, bool IsMissing);
}
