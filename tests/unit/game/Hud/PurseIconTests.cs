using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vorl.Tests.Hud;

/// <summary>
/// The purses of the sample panels: one icon stands for one amount, so that a player who reads 200000 in the bag and 99500 beside
/// the same coin elsewhere isn't left to guess which gold a price takes.
/// </summary>
public sealed partial class PurseIconTests : ClientTest
{
    private static readonly string Ui = Path.Combine(Repo.Content, "ui");
    private static readonly string Tables = Path.Combine(Repo.Content, "tables");

    public PurseIconTests() => ContentTables.Load([.. Directory.EnumerateFiles(Tables, "EquipBase.csv", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(Tables, file))]);

    [Fact]
    public void Purses_of_different_amounts_wear_different_icons()
    {
        List<string> shared = [.. Purses()
            .GroupBy(purse => Drawn(purse.Icon))
            .Where(icon => icon.Select(purse => AmountOf(purse.Name)).Distinct().Count() > 1)
            .Select(icon => $"{icon.Key}: " + string.Join(", ", icon.Select(purse => $"{purse.Name} in {purse.File}").Distinct()))];

        Assert.True(shared.Count == 0, string.Join('\n', shared));
    }

    [Fact]
    public void The_mounts_show_the_gold_a_mount_is_bought_with()
    {
        // A mount's buy-for-good price is written with the icon of the gold that counts as item 90000001.
        Assert.Contains(Purses(), purse => purse.File == "mounts/mounts_main.xml" && AmountOf(purse.Name) == "90000001");
    }

    /// <summary>Silver goes by its name or by its item id; every other name or item id counts an amount of its own.</summary>
    private static string AmountOf(string name) => name == "silver" ? "90000003" : name;

    private static IEnumerable<(string File, string Name, string Icon)> Purses()
    {
        string fallback = (string)XDocument.Load(Path.Combine(Ui, "fragments", "hud.xml")).Descendants("Fragment")
            .Single(fragment => (string)fragment.Attribute("name") == "Purse").Attribute("icon");
        foreach (string path in Directory.EnumerateFiles(Ui, "*.xml", SearchOption.AllDirectories))
        {
            // A purse without a name is a list's cell, which wears the icon of whatever item the list gives it.
            foreach (XElement purse in XDocument.Load(path).Descendants("Purse").Where(purse => purse.Attribute("name") != null))
            {
                string name = (string)purse.Attribute("name");
                yield return (Path.GetRelativePath(Ui, path).Replace('\\', '/'), name, IconOf(name) ?? (string)purse.Attribute("icon") ?? fallback);
            }
        }
    }

    // An item's purse wears the item's own small icon, whatever the template says.
    private static string IconOf(string name) =>
        int.TryParse(name, out int item) && DB.EquipBase.HasKey(item) ? DB.EquipBase[item].small_coin_icon : null;

    /// <summary>The symbol that an icon draws, through the icons that only draw another one whole.</summary>
    private static string Drawn(string icon)
    {
        Dictionary<string, string> aliases = Aliases();
        while (aliases.TryGetValue(icon, out string other))
            icon = other;
        return icon;
    }

    private static Dictionary<string, string> Aliases() =>
        Directory.EnumerateFiles(Path.Combine(Ui, "art"), "*.svg", SearchOption.AllDirectories)
            .SelectMany(file => Alias().Matches(File.ReadAllText(file)))
            .SelectMany(match => match.Groups[1].Value.Split(' ').Select(id => (id, match.Groups[2].Value)))
            .ToDictionary(pair => pair.id, pair => pair.Value);

    [GeneratedRegex("<symbol id=\"([^\"]+)\"><use href=\"([^\"]+)\" width=\"64\"/></symbol>")]
    private static partial Regex Alias();
}
