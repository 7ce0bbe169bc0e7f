namespace Vorl.Tests.Companions;

/// <summary>The spirit companion's looks, as the sample content ships them, beside the monsters' looks.</summary>
public sealed class SpiritLookTests : ClientTest
{
    public SpiritLookTests() =>
        ContentTables.Load("figures/ArtAnimConfig.csv", "pets/ArtAnimConfig.csv", "objects/MonsterBase.csv", "mowu/MowuDetailBase.csv");

    // The companion walks beside the player among the monsters: in a monster's body, in whatever colour, it read as one of them.
    [Fact]
    public void No_spirit_look_has_a_monsters_body()
    {
        HashSet<string> monsters = [.. DB.MonsterBase.Values.Select(row => row.res_id).Distinct().Select(Body)];
        foreach (int spirit in DB.MowuDetailBase.Values.Select(row => row.res_id).Distinct())
            Assert.False(monsters.Contains(Body(spirit)), $"The spirit's look {spirit} has the monsters' body {Body(spirit)}");
    }

    /// <summary>The body part of a look, from a figure line like "body=monster_slime+62e0d0".</summary>
    private static string Body(int res_id) =>
        DB.ArtAnimConfig[res_id].config.Split('|').Single(entry => entry.StartsWith("body=", StringComparison.Ordinal))["body=".Length..].Split('+')[0];
}
