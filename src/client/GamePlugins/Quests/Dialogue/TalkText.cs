using System.Text.RegularExpressions;
using entity;
using fast_ui;

/// <summary>The marks inside a line of dialogue. The nick is filled in last of all, so that nothing in it can pass for one.</summary>
internal static partial class TalkText
{
    /// <summary>Puts the character's nick for "{0}" and their fight capacity for "{1}".</summary>
    public static string Fill(string text) => Placeholder().Replace(text ?? "", static match =>
    {
        Character role = PluginMM.role.model.role;
        return match.Value == "{0}" ? PlayerText.Plain(role.nick) : role.fight_capacity.ToString();
    });

    public static bool HasOptions(string line) => Placeholder().Replace(line, "").Contains('{');

    /// <summary>Reads "{label:reply&amp;label:reply}".</summary>
    public static List<(string Label, string Reply)> ParseOptions(string line) =>
        [.. OptionBrace().Replace(line, "").Split('&').Select(option => option.Split(':')).Select(parts => (parts[0], parts[1]))];

    [GeneratedRegex(@"\{[01]\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\{(?![01]\})|(?<!\{[01])\}")]
    private static partial Regex OptionBrace();
}
