using System.Text;

/// <summary>Query parameters and the local-file test.</summary>
public static class UrlUtils
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string AppendGetParams(string url, IEnumerable<KeyValuePair<string, string>> data)
    {
        var result = new StringBuilder(url);
        char separator = url.LastIndexOf('?') > 0 ? '&' : '?';
        foreach (var (key, value) in data)
        {
            result.Append(separator).Append(Escape(key)).Append('=').Append(Escape(value));
            separator = '&';
        }
        return result.ToString();
    }

    public static bool IsLocalUrl(string url) => url.StartsWithEx("file:///");

    /// <summary>The text as it stands in a query: '+' for a blank, lower-case percent escapes of its UTF-8 bytes.</summary>
    public static string Escape(string text)
    {
        var result = new StringBuilder();
        foreach (byte code in Encoding.UTF8.GetBytes(text ?? ""))
        {
            if (code == ' ')
                result.Append('+');
            else if (code < ' ' || code > '~' || Reserved.Contains((char)code))
                result.Append($"%{code:x2}");
            else
                result.Append((char)code);
        }
        return result.ToString();
    }
}
