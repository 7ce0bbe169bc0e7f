namespace gmt;

/// <summary>One of the shared lists of log lines, with its text as last shown. Other threads may be adding to the list.</summary>
public sealed class LogObj
{
    public MaxSizeList<string> list;
    public string text;

    public void Reset() => (list, text) = (null, null);

    /// <summary>Empties the shared list itself.</summary>
    public void Clear()
    {
        text = null;
        if (list == null)
            return;

        lock (list)
            list.Clear();
    }

    public string GetText(string filter, int max_line)
    {
        if (list == null)
            return text ??= "";

        lock (list)
            return text ??= StringUtils3.GetLastLines(list.List, filter, max_line);
    }
}
