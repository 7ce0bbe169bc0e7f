/*
 * Checks the text that the arena and damage panels build from plain numbers, such as shortened
 * fight capacities, win rates and damage shares, and the choice of pets for the damage slots. The
 * helpers are called statically, so the constructor only supplies the language lines and pet rows,
 * and xUnit runs it anew before each case.
 */
using entity;

namespace Vorl.Tests.PlayModes;

public sealed class TiantiTextTests : ClientTest
{
    public TiantiTextTests()
    {
        Lang.LoadString("arena_dzcs=Fights: {0}\narena_dzsl=Win rate: {0}%");
        DB.PetBase = new();
        DB.PetBase.Add(1001, new PetBase { id = 1001 });
        DB.PetBase.Add(1002, new PetBase { id = 1002 });
        DB.PetBase.Add(1003, new PetBase { id = 1003 });
    }

    /// <summary>
    /// The rows stand on either side of each change of unit. The rest is cut off, not rounded:
    /// 9999999 reads 9999K, never 10000K.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(9999999, "9999K")]
    [InlineData(10000000, "10M")]
    public void Fight_capacities_keep_to_four_digits(int capacity, string text) => Assert.Equal(text, TiantiEnemiesPanel.FormatFight(capacity));

    /// <summary>
    /// One win in three fights is 33.3, cut to 33. No fights at all must read 0% instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Fights: 3", "Win rate: 33%")]
    [InlineData(0, 0, "Fights: 0", "Win rate: 0%")]
    [InlineData(3, 1, "Fights: 4", "Win rate: 75%")]
    public void A_fighters_lines_count_all_its_fights_and_truncate_the_win_rate(int wins, int losses, string fights, string rate) =>
        Assert.Equal((fights, rate), TiantiVsPanel.FightLines(wins, losses));

    [Theory]
    [InlineData(100, 120, "#586<color=green1>20</color>")]
    [InlineData(130, 120, "#588<color=red1>10</color>")]
    [InlineData(100, 0, "")]
    [InlineData(100, 100, "")]
    public void The_rank_change_points_up_in_green_when_the_number_fell(int rank, int old, string text) =>
        Assert.Equal(text, TiantiResultPanel.RankChange(rank, old));

    /// <summary>
    /// Zero is where the two differ: the result line shows a red 0 without a sign, the record line
    /// a green +0.
    /// </summary>
    [Theory]
    [InlineData(-15, "#6711000(<color=red1>-15</color>)", "<color=red1>-15</color>")]
    [InlineData(0, "#6711000(<color=red1>0</color>)", "<color=green1>+0</color>")]
    [InlineData(20, "#6711000(<color=green1>+20</color>)", "<color=green1>+20</color>")]
    public void Score_changes_are_coloured_by_their_sign(int change, string resultLine, string recordLine)
    {
        Assert.Equal(resultLine, TiantiResultPanel.ScoreLine(1000, change));
        Assert.Equal(recordLine, TiantiFightRecordPanel.ScoreChange(change));
    }

    [Theory]
    [InlineData(1, 3, "33.3%")]
    [InlineData(1, 2, "50%")]
    [InlineData(0, 1, "0%")]
    [InlineData(3_000_000_000, 4_000_000_000, "75%")]
    public void Damage_shares_show_at_most_one_decimal(long value, long total, string text) => Assert.Equal(text, DamagePanel.Share(value, total));

    [Fact]
    public void Only_two_pets_with_a_row_take_the_damage_slots()
    {
        // 0 and 9999 have no pet row. 1003 has one and did more damage than 1002, yet it is left
        // out, so damage does not decide who gets a slot.
        Dictionary<int, int> harms = new() { [0] = 300, [9999] = 50, [1001] = 100, [1002] = 0, [1003] = 10 };
        Assert.Equal([(1001, 100), (1002, 0)], DamagePanel.PetSlots(harms));
        Assert.Empty(DamagePanel.PetSlots(new() { [0] = 5 }));
    }
}
