using entity;

namespace Vorl.Tests.PlayModes;

public sealed class WorldBossTests : ClientTest
{
    [Fact]
    public void A_ranking_lists_each_place_with_its_number_name_and_damage_on_lines_of_their_own()
    {
        WorldBossHarmInfo[] three = [new() { nick = "Ada", harm = 4200 }, new() { nick = "Odda", harm = 310 }, new() { nick = "Wren", harm = 0 }];
        Assert.Equal("1、Ada\n4200\n2、Odda\n310\n3、Wren\n0\n", WorldBossModel.FormatHarms(three));
        Assert.Equal("", WorldBossModel.FormatHarms(null));
        Assert.Equal("", WorldBossModel.FormatHarms([]));
    }

    [Fact]
    public void A_state_is_found_by_row_and_only_an_open_boss_is_open()
    {
        var bosses = new WorldBossModel();
        Assert.Null(bosses.GetBossInfo(1));
        Assert.False(bosses.IsBossOpen(1));

        bosses.RecvGetInfos(new B2C_WORLD_BOSS_GET_INFOS
        {
            infos = new() { [1] = new() { status = WorldBossDefs.BOSS_STATUS_OPEN }, [2] = new() { status = WorldBossDefs.BOSS_STATUS_KILLED } },
        });
        Assert.Equal((true, false, false), (bosses.IsBossOpen(1), bosses.IsBossOpen(2), bosses.IsBossOpen(3)));
        Assert.Null(bosses.GetBossInfo(3));
    }

    [Theory]
    [InlineData(null, "0")]
    [InlineData(2, "2/3")]
    public void A_missing_counter_reads_0(int? left, string text)
    {
        Assert.Equal(text, BossMainPanel.GetCounterStr(left is { } l ? new Ch_Counter { left_cnt = l, total_cnt = 3 } : null));
        Assert.Equal(text, BossMainPanel.GetPlayStateStr(left is { } p ? new PlayCountState { left_cnt = p, total_cnt = 3 } : null));
    }
}
