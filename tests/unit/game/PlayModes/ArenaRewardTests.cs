using entity;

namespace Vorl.Tests.PlayModes;

/// <summary>The sample arena's reward rows at the edges of their ranks and scores.</summary>
public sealed class ArenaRewardTests : ClientTest
{
    private readonly TiantiModel arena = new();

    public ArenaRewardTests() => ContentTables.Load("arena/TianTiRewardBase.csv");

    /// <summary>Laurels an hour: 30, 25 and 20 for the first three, then 15 to rank 10, 10 to 50, 6 to 200 and 3 to 100000.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 30)]
    [InlineData(2, 25)]
    [InlineData(3, 20)]
    [InlineData(4, 15)]
    [InlineData(10, 15)]
    [InlineData(11, 10)]
    [InlineData(50, 10)]
    [InlineData(51, 6)]
    [InlineData(200, 6)]
    [InlineData(201, 3)]
    [InlineData(100_000, 3)]
    [InlineData(100_001, 0)]
    public void A_rank_earns_the_laurels_of_the_row_whose_ranks_hold_it(int rank, int perHour) =>
        Assert.Equal(perHour, arena.GetRewardsByRank(rank, TianTiDefs.REWARD_SORT_TOPRANK)?.per_hour_reward_num ?? 0);

    /// <summary>The season's last ranking pays 3000 laurels to the first, 2000 to ranks 2 and 3, 1200 to 10, 700 to 50, 400 to 200 and 150 beyond.</summary>
    [Theory]
    [InlineData(1, 3000)]
    [InlineData(2, 2000)]
    [InlineData(3, 2000)]
    [InlineData(4, 1200)]
    [InlineData(10, 1200)]
    [InlineData(11, 700)]
    [InlineData(200, 400)]
    [InlineData(201, 150)]
    public void The_season_end_pays_by_the_last_ranking(int rank, int laurels)
    {
        TianTiRewardBase row = arena.GetRewardsByRank(rank, TianTiDefs.REWARD_SORT_TOPLIST);
        Assert.Equal(laurels, SomeUtils.FormatEquipItems(row.reward_equips).Single(item => item.equip_id == Laurel).stack_num);
    }

    /// <summary>Targets at 1050, 1100, 1200, 1400 and 1700 points of the season's best score.</summary>
    [Theory]
    [InlineData(1049, new int[0], false)]
    [InlineData(1050, new int[0], true)]
    [InlineData(1399, new[] { 1050, 1100, 1200 }, false)]
    [InlineData(1400, new[] { 1050, 1100, 1200 }, true)]
    [InlineData(1400, new[] { 1050, 1100, 1200, 1400 }, false)]
    [InlineData(9999, new[] { 1050, 1100, 1200, 1400 }, true)]
    [InlineData(9999, new[] { 1050, 1100, 1200, 1400, 1700 }, false)]
    public void A_score_target_is_reached_at_its_score(int best, int[] taken, bool claimable)
    {
        arena.RecvGetInfo(new B2C_TIANTI_GET_INFO { ch_tian_ti = new ChTianTi { score = 900, top_score = best }, fetched_target_scores = taken });
        Assert.Equal(claimable, arena.HasScoreReward());
    }

    private const int Laurel = 99000101;
}
