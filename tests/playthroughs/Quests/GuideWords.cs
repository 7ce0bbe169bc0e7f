using System.Text.RegularExpressions;
using fast_ui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>
/// What a guide's words ask the player to tap: "Tap Upgrade to raise the skill." asks for the control that reads "Upgrade", and
/// "Open the menu." for the one that reads "Menu".
/// </summary>
public static partial class GuideWords
{
    /// <summary>The first word of the control that the words name, or none when they name none ("Tap here.", "Tap the hints.").</summary>
    public static string NamedControl(string words) =>
        TapNamed().Match(words) is { Success: true } named ? named.Groups[1].Value
        : OpenNamed().Match(words) is { Success: true } opened ? opened.Groups[1].Value
        : null;

    /// <summary>
    /// Whether the words name the control whose label is <paramref name="label"/>: amid a sentence a control's name is set in capitals,
    /// as "Collect" in "Tap it again and Collect to raise its level.", and the label begins with that name ("Collect all").
    /// </summary>
    public static bool Names(string words, string label)
    {
        if (Word().Match(label ?? "") is not { Success: true } first || !char.IsUpper(first.Value[0]))
            return false;

        return Sentence().Split(words).Any(sentence => Word().Matches(sentence).Skip(1).Any(word => word.Value == first.Value));
    }

    /// <summary>The words in the arrow's bubble.</summary>
    public static string Of(ArrowTipPanel arrow) => string.Join(" ", Screen.NodesOf(arrow).Where(node => node.name == "text").Select(Screen.TextOf));

    /// <summary>
    /// Words that name a control name the one that the arrow points at: its label holds the word that they name. Nor do they speak
    /// as the companion's bubble does, which a tap anywhere sends on: the arrow asks for a tap on its control and no other.
    /// </summary>
    public static void AssertNamesItsTarget(GuideId id, ArrowTipPanel arrow)
    {
        string words = Of(arrow);
        string[] labels = [.. TextsWithin(arrow.Target)];
        string target = $"the arrow is on {arrow.Target.name}, which reads \"{string.Join("\", \"", labels)}\"";
        Assert.False(words.Contains(Lang.GetString("guide_tap_to_go_on"), StringComparison.OrdinalIgnoreCase),
            $"the words of {id}, \"{words}\", speak as a bubble does, but {target}");
        if (NamedControl(words) is not { } name)
            return;

        Assert.True(labels.Any(label => Word().Matches(label).Any(word => string.Equals(word.Value, name, StringComparison.OrdinalIgnoreCase))),
            $"the words of {id}, \"{words}\", name {name}, but {target}");
    }

    private static IEnumerable<string> TextsWithin(UINode node)
    {
        if (!node.GetActive())
            yield break;
        if (Screen.TextOf(node) is { } text && !string.IsNullOrWhiteSpace(text))
            yield return text;
        foreach (string inner in node.Children.SelectMany(TextsWithin))
            yield return inner;
    }

    [GeneratedRegex(@"\bTap ([A-Z]\w*)")]
    private static partial Regex TapNamed();

    // "Open the menu.", "Open your bag.": the thing opened is the control's name.
    [GeneratedRegex(@"\bOpen (?:the|your) (\w+)")]
    private static partial Regex OpenNamed();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    [GeneratedRegex(@"[.!?:|]")]
    private static partial Regex Sentence();
}
