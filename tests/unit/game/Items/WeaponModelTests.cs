using System.Text.RegularExpressions;
using entity;

namespace Vorl.Tests.Items;

/// <summary>
/// A worn weapon is drawn from the model its row names, so two weapons that share a model look the same in the hand: a player who
/// puts on the purple blade over the white one sees the white one still.
/// </summary>
public sealed partial class WeaponModelTests : ClientTest
{
    public WeaponModelTests() => ContentTables.Load("equipment/EquipBase.csv");

    [Fact]
    public void Every_weapon_is_held_as_a_model_of_its_own()
    {
        HashSet<string> tools = [.. ToolPart().Matches(File.ReadAllText(Path.Combine(Repo.Content, "figures/people/weapons.txt")))
            .Select(match => match.Groups[1].Value)];
        List<EquipBase> weapons = [.. DB.EquipBase.Values.Where(row => row.base_sort_id == EquipDefs.BASE_SORT_ID_WEAPON)];

        Assert.NotEmpty(weapons);
        Assert.Empty(weapons.Where(row => !tools.Contains(row.res_id)).Select(row => $"{row.title} is held as {row.res_id}"));
        Assert.Empty(weapons.GroupBy(row => row.res_id).Where(same => same.Count() > 1)
            .Select(same => $"{string.Join(", ", same.Select(row => row.title))} are all held as {same.Key}"));
    }

    [GeneratedRegex(@"^part (\S+) kind=tool\b", RegexOptions.Multiline)]
    private static partial Regex ToolPart();
}
