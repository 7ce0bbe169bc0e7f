/// <summary>A short list of texts of fixed capacity, in which a number is spelt out as the sprite names of its glyphs.</summary>
public class StringListBuilder(int max_num)
{
    private readonly string[] items = new string[max_num];

    public int Count { get; private set; }

    /// <summary>A character as it may stand in a sprite's name: "+" becomes "%2b".</summary>
    public static string EncodeUrl(char ch) => char.IsLetterOrDigit(ch) ? ch.ToString() : $"%{(int)ch:x2}";

    public void Reset() => Count = 0;

    public string GetString(int index) => items[index];

    public void AppendString(string str) => items[Count++] = str;

    public void AppendChar(string fmt, char ch) => AppendString(string.Format(fmt, EncodeUrl(ch)));

    public void AppendCharList(string fmt, string char_list)
    {
        foreach (char ch in char_list)
            AppendChar(fmt, ch);
    }

    public void AppendNumber(string fmt, bool has_plus, long number)
    {
        if (has_plus && number > 0)
            AppendChar(fmt, '+');
        AppendCharList(fmt, number.ToString());
    }

    /// <summary>The texts converted, without those that give null.</summary>
    public List<T> ConvertAll<T>(Converter<string, T> converter)
    {
        var converted = new List<T>(Count);
        foreach (string item in items.AsSpan(0, Count))
        {
            if (converter(item) is { } value)
                converted.Add(value);
        }
        return converted;
    }
}
