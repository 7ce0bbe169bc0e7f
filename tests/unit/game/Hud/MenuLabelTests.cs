using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vorl.Tests.Hud;

/// <summary>
/// The labels of the HUD menu. A label may be shorter than its feature's name, but only by leaving words off the end: "Workshop" under
/// an anvil read as the crafts' workshop, while it opens the pets' one.
/// </summary>
public sealed partial class MenuLabelTests
{
    private static readonly string Menu = Path.Combine(Repo.Content, "ui", "mainui", "mainui_menu.xml");

    [Fact]
    public void A_menu_label_keeps_the_head_of_its_features_name()
    {
        Dictionary<string, string> strings = Repo.Strings();
        Dictionary<int, string> names = FeatureNames();
        List<string> wrong = [];
        foreach (XElement entry in XDocument.Load(Menu).Descendants().Where(entry => ButtonName().IsMatch((string)entry.Attribute("name") ?? "")))
        {
            int feature = int.Parse(ButtonName().Match((string)entry.Attribute("name")).Groups[1].Value);
            string label = strings[((string)entry.Attribute("text")).TrimStart('@')];
            if (names.TryGetValue(feature, out string name) && !(name + " ").StartsWith(label + " ", StringComparison.Ordinal))
                wrong.Add($"{entry.Attribute("name")}: \"{label}\" for \"{name}\"");
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>The name of each feature, from the table of features that open as the character grows.</summary>
    private static Dictionary<int, string> FeatureNames() =>
        File.ReadLines(Path.Combine(Repo.Content, "tables", "hud", "FunctionOpenBase.csv")).Skip(1)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split(','))
            .Where(cells => cells[3] != "")
            .ToDictionary(cells => int.Parse(cells[0]), cells => cells[3]);

    [GeneratedRegex("^btn_([0-9]+)$")]
    private static partial Regex ButtonName();
}
