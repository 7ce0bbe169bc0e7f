using System.Text.RegularExpressions;
using fast_ui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>What a guide's words ask the player to tap: "Tap Upgrade to raise the skill." asks for the control that reads "Upgrade".</summary>
public static partial class GuideWords
{
    /// <summary>The first word of the control that the words name, or none when they name none ("Tap here.", "Tap the hints.").</summary>
    public static string NamedControl(string words) => TapNamed().Match(words) is { Success: true } named ? named.Groups[1].Value : null;

    /// <summary>Words that name a control name the one that the arrow points at: its label holds the word that they name.</summary>
    /// <summary>The words in the arrow's bubble.</summary>
    public static string Of(ArrowTipPanel arrow) => string.Join(" ", Screen.NodesOf(arrow).Where(node => node.name == "text").Select(Screen.TextOf));

    public static void AssertNamesItsTarget(GuideId id, ArrowTipPanel arrow)
    {
        string words = Of(arrow);
        if (NamedControl(words) is not { } name)
            return;

        string[] labels = [.. TextsWithin(arrow.Target)];
        Assert.True(labels.Any(label => Word().Matches(label).Any(word => string.Equals(word.Value, name, StringComparison.OrdinalIgnoreCase))),
            $"the words of {id}, \"{words}\", name {name}, but the arrow is on {arrow.Target.name}, which reads \"{string.Join("\", \"", labels)}\"");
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

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();
}
