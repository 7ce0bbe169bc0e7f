using vorl_anim;

namespace Vorl.Tests.Companions;

/// <summary>The spirit companion's looks, as the sample content ships them, beside the monsters' looks.</summary>
public sealed class SpiritLookTests : ClientTest
{
    // Two colours closer than this read as the same colour on a figure.
    private const double SameColour = 80;

    public SpiritLookTests() =>
        ContentTables.Load("figures/ArtAnimConfig.csv", "pets/ArtAnimConfig.csv", "objects/MonsterBase.csv", "mowu/MowuDetailBase.csv");

    [Fact]
    public void No_spirit_look_is_a_monsters_body_in_nearly_its_colour()
    {
        var monsters = DB.MonsterBase.Values.Select(row => row.res_id).Distinct().Select(id => (id, look: Body(id))).ToList();
        foreach (int spirit in DB.MowuDetailBase.Values.Select(row => row.res_id).Distinct())
        {
            (string part, string colour) = Body(spirit);
            foreach (var (monster, look) in monsters.Where(monster => monster.look.part == part))
                Assert.True(Distance(colour, look.colour) >= SameColour, $"The spirit's look {spirit} is monster look {monster}'s {part} in {colour} against {look.colour}");
        }
    }

    /// <summary>The body part of a look and the first colour it is dyed, from a figure line like "body=monster_slime+62e0d0".</summary>
    private static (string part, string colour) Body(int res_id)
    {
        string body = DB.ArtAnimConfig[res_id].config.Split('|').Single(entry => entry.StartsWith("body=", StringComparison.Ordinal))["body=".Length..];
        string[] pieces = body.Split('+');
        return (pieces[0], pieces.Length > 1 ? pieces[1] : "");
    }

    private static double Distance(string a, string b)
    {
        if (a.Length == 0 || b.Length == 0)
            return a == b ? 0 : double.MaxValue;
        int[] x = Channels(a), y = Channels(b);
        return Math.Sqrt(x.Zip(y, (p, q) => (double)(p - q) * (p - q)).Sum());
    }

    private static int[] Channels(string hex) => [.. Enumerable.Range(0, 3).Select(i => Convert.ToInt32(hex.Substring(2 * i, 2), 16))];
}
