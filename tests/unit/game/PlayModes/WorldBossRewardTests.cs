/*
 * Checks the titles, counts and items of the world boss's reward groups, and when its shadow form
 * counts as over. The constructor loads the boss table from the game's content and places a role
 * and a play count model in the static PluginMM. A test then sends counts through Counters and
 * Plays, and Groups turns what the panel builds into lines of text to compare.
 */
using entity;

namespace Vorl.Tests.PlayModes;

/// <summary>The reward groups of the sample world boss, Old Mossback, with the player's counts, and the window of its shadow form.</summary>
public sealed class WorldBossRewardTests : ClientTest
{
    private const int Claims = CounterTypeDefs.COUNT_TYPE_ANYING_BOSS_GUISHU;
    private const int Kills = CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_KILL_REWRAD;
    private const int Ranks = CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_RANK_REWRAD;

    /// <summary>
    /// The same object stands behind PluginMM.play_count, so what Plays receives is what the panel
    /// reads.
    /// </summary>
    private readonly PlayCountModel plays = new();

    public WorldBossRewardTests()
    {
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { gcid = 7 } } };
        PluginMM.play_count = new PlayCountControl { model = plays };
        // The expected items and amounts come from this table, so a change to the first boss's
        // rewards there must be repeated in the tests.
        ContentTables.Load("world_bosses/WorldBossBase.csv");
        Lang.LoadString("world_boss_gs=Claim ({0})\nworld_boss_js=Kill ({0})\nworld_boss_cy=Join ({0})\nworld_boss_cy_free=Join\nworld_boss_sh=Damage ({0})");
    }

    private static WorldBossBase Mossback => DB.WorldBossBase[1];

    [Fact]
    public void The_boss_offers_kill_taking_part_and_damage_and_its_shadow_form_the_claim_first()
    {
        // Each entry is the type, the number left and the total, so the kill counter here reads
        // 0/1. The taking-part count comes from the play instead and reads 2/3.
        Counters((Claims, 1, 1), (Kills, 0, 1), (Ranks, 1, 1));
        Plays(total: 3, left: 2);

        Assert.Equal(
            ["Kill (0/1): 31000012x1 90000003x1500", "Join (2/3): 30000001x1 90000003x500", "Damage (1/1): 21010105x3 90000003x1000"],
            Groups(shadow: false));
        Assert.Equal(
            ["Claim (1/1) shadow: 31000012x2 90000003x3000", "Kill (0/1): 31000012x1 90000003x1500", "Join (2/3): 30000001x1 90000003x500",
                "Damage (1/1): 21010105x3 90000003x1000"],
            Groups(shadow: true));
    }

    /// <summary>The taking-part count is the play's; it is unknown while any of the three boss counters is, and absent for a play without a limit.</summary>
    [Theory]
    [InlineData(3, 0, true, "Kill (1/1)", "Join (0/3)")]
    [InlineData(3, 3, false, "Kill (0)", "Join (0)")]
    [InlineData(0, 0, true, "Kill (1/1)", "Join")]
    public void Counts_the_server_has_not_sent_read_0(int total, int left, bool killCounted, string kill, string join)
    {
        // The kill counter is held back and sent by itself when the case wants it. That second
        // update must add to the first: were the other two lost, the first row could not read Join
        // (0/3). Without it, Join reads 0 even though the play reports 3 of 3.
        Counters((Claims, 0, 1), (Ranks, 1, 1));
        if (killCounted)
            Counters((Kills, 1, 1));
        Plays(total, left);

        // Cuts each line at its first colon, leaving the title with its count. The damage group is
        // not looked at.
        List<string> titles = [.. Groups(shadow: false).Select(group => group[..group.IndexOf(':')])];
        Assert.Equal([kill, join], titles.Take(2));
    }

    /// <summary>
    /// Both ends are excluded: at 1000 the last window still counts, and at 2000 the next has
    /// begun.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, false)]
    [InlineData(1001, true)]
    [InlineData(1999, true)]
    [InlineData(2000, false)]
    public void The_shadow_form_is_over_only_strictly_between_its_windows(int now, bool over) =>
        Assert.Equal(over, BossMainPanel.IsShadowOver(new BossInfo_cs { anying_etime = 1000, next_anying_stime = 2000 }, now));

    /// <summary>
    /// Items are sorted by id, so their order within a group is not tested, while the order of the
    /// groups is. A line reads like "Kill (0/1): 31000012x1 90000003x1500", each item with its
    /// amount after the x.
    /// </summary>
    private static List<string> Groups(bool shadow) =>
        [.. BossMainPanel.RewardGroups(Mossback, shadow).Select(group =>
            $"{group.title}{(group.is_anying ? " shadow" : "")}: " + string.Join(" ", group.itms.OrderBy(item => item.equip_id).Select(item => $"{item.equip_id}x{item.stack_num}")))];

    private static void Counters(params (int Type, int Left, int Total)[] counters) =>
        PluginMM.role.model.RecvCounterUpdate(new M2C_CHARACTER_COUNTERS_UPDATE
        {
            counters = counters.ToDictionary(counter => counter.Type, counter => new Ch_Counter { left_cnt = counter.Left, total_cnt = counter.Total }),
        });

    /// <summary>
    /// The state must be filed under the world boss's play id, as the taking-part count is looked
    /// up by it.
    /// </summary>
    private void Plays(int total, int left) => plays.RecvGetCnt(new M2C_PLAY_GET_CNTS
    {
        count_states = new() { [PlayDefs.WANFA_ID_WORLDBOSS] = new PlayCountState { wanfa_id = PlayDefs.WANFA_ID_WORLDBOSS, total_cnt = total, left_cnt = left } },
    });
}
