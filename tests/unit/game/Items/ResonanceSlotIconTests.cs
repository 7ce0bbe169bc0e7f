using System.Xml.Linq;
using entity;

namespace Vorl.Tests.Items;

/// <summary>
/// The resonance tabs draw each armour position with the icon "icon_equip_" and the position's number; that icon has to show the
/// kind of piece worn there, drawn as the pieces' own icons draw it, or a player reads a crown where the boots go.
/// </summary>
public sealed class ResonanceSlotIconTests : ClientTest
{
    private const string Sheet = "ui/art/common/equip_slots.svg";
    private const string ItemIcons = "ui/images/items/equipment.svg";

    public ResonanceSlotIconTests() => ContentTables.Load("equipment/EquipBase.csv");

    [Fact]
    public void Each_armour_position_shows_the_outline_of_the_pieces_worn_there()
    {
        Dictionary<string, string> slots = Shapes(Sheet);
        Dictionary<string, string> items = Shapes(ItemIcons);
        List<EquipBase> firsts = [.. DB.EquipBase.Values
            .Where(row => row.base_sort_id == EquipDefs.BASE_SORT_ID_ARMOR && items.ContainsKey(row.pic_id.ToString()))
            .GroupBy(row => row.pos)
            .Select(kind => kind.OrderBy(row => row.id).First())];

        List<string> wrong = [.. firsts
            .Where(row => slots.GetValueOrDefault("icon_equip_" + row.pos) != items[row.pic_id.ToString()])
            .Select(row => $"position {row.pos} ({row.sort_str}) is drawn as {slots.GetValueOrDefault("icon_equip_" + row.pos)}")];

        Assert.Equal(EquipmentRules.ArmorSlots, firsts.Count);
        Assert.Empty(wrong);
    }

    /// <summary>Each symbol's outline: the symbol it borrows, or the path it starts with.</summary>
    private static Dictionary<string, string> Shapes(string file)
    {
        XDocument svg = XDocument.Load(Path.Combine(Repo.Content, file));
        return svg.Root!.Elements("symbol").ToDictionary(symbol => (string)symbol.Attribute("id")!, Outline);
    }

    private static string Outline(XElement symbol)
    {
        XElement first = symbol.Elements().First();
        return first.Name.LocalName == "use" ? "use " + (string)first.Attribute("href")! : "path " + (string)first.Attribute("d")!;
    }
}
