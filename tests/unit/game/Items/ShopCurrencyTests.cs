using System.Text.RegularExpressions;
using entity;

namespace Vorl.Tests.Items;

/// <summary>
/// Every offer of the sample shops names its currency: the price in a cell and in the buy box is the currency's icon before the
/// number, and an item taken as money has an icon that rich text draws, or the player reads a bare number.
/// </summary>
public sealed partial class ShopCurrencyTests : ClientTest
{
    private static readonly string Tables = Path.Combine(Repo.Content, "tables");

    public ShopCurrencyTests() => ContentTables.Load([.. FilesNamed("EquipBase.csv"), .. FilesNamed("ShopItemBase.csv")]);

    [Fact]
    public void Every_offer_shows_an_icon_that_is_drawn_before_its_price()
    {
        HashSet<string> drawn = DrawnIcons();
        var shops = new ShopModel();

        List<string> bare = [.. DB.ShopItemBase.Values
            .Where(offer => !drawn.Contains(MarkOf(shops.GetPriceIcon(offer))))
            .Select(offer => $"offer {offer.id} ({DB.EquipBase[offer.equip_id]?.title}) for {DB.EquipBase[offer.coin_equip_id]?.title}")];

        Assert.NotEmpty(DB.ShopItemBase.Values);
        Assert.Empty(bare);
    }

    // A mark is "#" and the number of the icon that rich text draws for it.
    private static string MarkOf(string mark) => mark.StartsWith('#') ? "icon-" + mark[1..] : "";

    private static HashSet<string> DrawnIcons() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Repo.Content, "ui", "art"), "*.svg", SearchOption.AllDirectories)
            .SelectMany(file => SymbolId().Matches(File.ReadAllText(file)))
            .SelectMany(match => match.Groups[1].Value.Split(' ')),
    ];

    private static IEnumerable<string> FilesNamed(string name) =>
        Directory.EnumerateFiles(Tables, name, SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Tables, file));

    [GeneratedRegex("<symbol id=\"([^\"]+)\"")]
    private static partial Regex SymbolId();
}
