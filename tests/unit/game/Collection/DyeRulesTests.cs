namespace Vorl.Tests.Collection;

public sealed class DyeRulesTests : ClientTest
{
    public DyeRulesTests() => PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));

    [Fact]
    public void The_roulette_goes_round_once_and_rests_on_the_picked_swatch()
    {
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2], DyePanel.RouletteSwatches(3));
        for (int idx = 1; idx <= 5; idx++)
        {
            Assert.Equal(idx + 5, DyePanel.RouletteSwatches(idx).Count());
            Assert.Equal(idx - 1, DyePanel.RouletteSwatches(idx).Last());
        }
    }

    [Theory]
    [InlineData("e0a030+7a3a20+5a3a28", 2, "e0a030+ff6a78+5a3a28")]
    [InlineData("e0a030+7a3a20", 1, "ff6a78+7a3a20")]
    [InlineData("e0a030+7a3a20|112233+445566", 2, "e0a030+ff6a78")]
    [InlineData("", 1, "")]
    [InlineData(null, 1, "")]
    [InlineData("e0a030+7a3a20", 3, "e0a030+7a3a20")]
    [InlineData("e0a030", 0, "e0a030")]
    public void A_colour_replaces_its_part_and_a_string_without_that_part_stays(string? colours, int part, string dyed) =>
        Assert.Equal(dyed, DyePanel.ReplaceColor(colours, part, "ff6a78"));
}
