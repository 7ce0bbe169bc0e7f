using entity;

namespace Vorl.Tests.Companions;

/// <summary>
/// The summon's cards write what a split pet left behind with the inline icon 594 before its count, whatever the item is; so that icon
/// has to be the small icon of the items that the pets split into, and of nothing else that a purse or a price shows.
/// </summary>
public sealed class SummonSplitIconTests : ClientTest
{
    private const string SplitCardIcon = "#594";

    public SummonSplitIconTests() => ContentTables.Load([.. new[] { "pets/PetBase.csv" }
        .Concat(Directory.EnumerateFiles(Path.Combine(Repo.Content, "tables"), "EquipBase.csv", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Path.Combine(Repo.Content, "tables"), file)))]);

    [Fact]
    public void A_split_pets_count_wears_the_icon_of_what_it_left()
    {
        HashSet<int> left = [.. DB.PetBase.Values.SelectMany(pet => pet.split_equips_val?.Keys.Cast<object>() ?? []).Select(Convert.ToInt32)];
        Assert.NotEmpty(left);

        Assert.All(left, item => Assert.Equal(SplitCardIcon, SomeUtils.GetEquipIconRichTxt(item)));
        Assert.Empty(DB.EquipBase.Values.Where(row => !left.Contains(row.id) && SomeUtils.GetEquipIconRichTxt(row) == SplitCardIcon)
            .Select(row => row.title));
    }
}
