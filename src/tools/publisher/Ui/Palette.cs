using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>The named colours of content/ui/colors.txt, which templates, drawings and rich text share.</summary>
public sealed class Palette
{
    private readonly Dictionary<string, Color> colors = [];

    internal Palette(SourceFile file)
    {
        foreach ((string name, Value value) in StringTable.Entries(file))
            colors[name] = Parse(value);
    }

    /// <summary>The table as the client reads it.</summary>
    public string Text => string.Concat(colors.Select(color => $"{color.Key}=#{ColorUtils.ColorToHex(color.Value)}\n"));

    public Color this[string name] => colors[name];

    /// <summary>A name or "#rrggbb", with an opacity after a slash if wanted: "gold1/0.5".</summary>
    public Color Parse(Value value)
    {
        if (value.Text.Split('/') is [var solid, var opacity])
            return Parse(value.With(solid)).WithAlpha(value.With(opacity).Number);

        return colors.TryGetValue(value.Text, out Color color) || Color.TryParse(value.Text, out color)
            ? color
            : throw value.Fault($"there is no colour \"{value.Text}\"");
    }
}
