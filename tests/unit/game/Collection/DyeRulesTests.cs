/*
 * Checks how dyeing passes between server, model and panel. DyeModel raises events for the
 * server's seed and picked swatch and builds the request that the recording network catches, while
 * static methods of DyePanel plan the roulette and edit colour strings. PluginMM.mainRole and
 * PluginApp.network are static, so they are set before use and the network is cleared afterwards.
 */
using entity;

namespace Vorl.Tests.Collection;

public sealed class DyeRulesTests : ClientTest
{
    private readonly List<string> heard = [];

    public DyeRulesTests() => PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));

    [Fact]
    public void The_seed_and_the_picked_swatch_are_passed_on_as_the_server_sent_them()
    {
        var dyes = new DyeModel();
        dyes.GetColorSeedEvent.AddLisenter(HearSeed);
        dyes.DyeEvent.AddLisenter(HearPick);

        dyes.RecvGetColors(new M2C_DYEING_GET_COLOR_SEED { seed = -7, is_refresh = 1 });
        dyes.RecvDye(new M2C_DYEING_DYEING { idx = 3 });
        // A pick of 0 is announced like any other and not swallowed.
        dyes.RecvDye(new M2C_DYEING_DYEING { idx = 0 });

        Assert.Equal(["seed -7", "pick 3", "pick 0"], heard);
    }

    [Fact]
    public void A_dyeing_sends_the_colours_joined_and_none_before_the_first_seed()
    {
        var network = new RecordingNetwork();
        PluginApp.network = network;
        var dyes = new DyeModel();

        dyes.SendDye(DyeModel.SortFashion, 10012, 4, 77, 2, ["e0a030", "ff6a78", "112233", "445566", "778899"]);
        // Null stands for colours that are not there yet and must go out as an empty string.
        dyes.SendDye(DyeModel.SortMount, 20001, 5, 78, 1, null);

        Assert.Equivalent(new object[]
        {
            new C2M_DYEING_DYEING { sort_id = 1, class_id = 10012, pos = 4, ch_equip_id = 77, part_idx = 2, colors = "e0a030+ff6a78+112233+445566+778899" },
            new C2M_DYEING_DYEING { sort_id = 2, class_id = 20001, pos = 5, ch_equip_id = 78, part_idx = 1, colors = "" },
        }, network.Messages, strict: true);
    }

    public override void Dispose()
    {
        PluginApp.network = null;
        base.Dispose();
    }

    [Fact]
    public void The_roulette_goes_round_once_and_rests_on_the_picked_swatch()
    {
        // The pick counts from 1 and the swatches from 0. Pick 3 gives one round of five and then
        // 0, 1, 2: eight steps, ending on swatch 2.
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2], DyePanel.RouletteSwatches(3));
        for (int idx = 1; idx <= 5; idx++)
        {
            Assert.Equal(idx + 5, DyePanel.RouletteSwatches(idx).Count());
            Assert.Equal(idx - 1, DyePanel.RouletteSwatches(idx).Last());
        }
    }

    /// <summary>
    /// Parts count from 1 and are separated by a plus sign. What follows a bar is dropped, null
    /// becomes an empty string, and part 0 or one beyond the end changes nothing.
    /// </summary>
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

    private void HearSeed(int seed) => heard.Add($"seed {seed}");

    private void HearPick(int idx) => heard.Add($"pick {idx}");
}
