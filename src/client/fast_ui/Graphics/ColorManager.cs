namespace fast_ui;

/// <summary>The table of named UI colours.</summary>
public static class ColorManager
{
    /// <summary>The id of a component that keeps the colour stored with it.</summary>
    private const string CustomId = "custom";

    private static readonly Dictionary<string, Color> _colors = [];

    /// <summary>Replaces the table with the "name=colour" lines of a text; a line whose colour does not parse is skipped.</summary>
    public static void LoadFromIni(string text)
    {
        Clear();
        var lines = new Dictionary<string, string>();
        TextParser.ParseIni(text, lines, '=');
        foreach (var (id, value) in lines)
        {
            if (ColorUtils.TryParseColor(value.Trim(), out var color))
            {
                _colors[id] = color;
            }
        }
    }

    public static void Clear() => _colors.Clear();

    public static bool TryGetColor(string id, out Color color) => _colors.TryGetValue(id, out color);

    public static void UpdateColor(string id, ref Color color)
    {
        if (!string.IsNullOrEmpty(id) && id != CustomId && TryGetColor(id, out var named))
        {
            color = named;
        }
    }
}
