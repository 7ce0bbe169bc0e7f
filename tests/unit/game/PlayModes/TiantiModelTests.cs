/*
 * Checks the arena model, from merging server records to choosing rewards, spending fights and
 * marking unseen fight logs. The constructor wires the static role, equip and tianti entries and
 * fills DB.TianTiRewardBase, and the tests work on the model taken from PluginMM.tianti. Messages
 * go in through the Recv methods, while outgoing ones are caught by the recording network. The
 * shared counter raised shows which messages notify listeners, and the small helpers at the end
 * build counters, tickets, partial records and reward rows.
 */
using entity;

namespace Vorl.Tests.PlayModes;

public sealed class TiantiModelTests : ClientTest
{
    private readonly RecordingNetwork network = new();
    private readonly TiantiModel arena;
    private int raised;

    public TiantiModelTests()
    {
        // The network must be in place before SendPk, whose message is read back from it.
        PluginApp.network = network;
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { gcid = 77, nick = "Alda", fight_capacity = 900 } } };
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        PluginMM.equip.model.bagEquip = [];
        PluginMM.tianti = (TiantiControl)ModuleBase.InitControl(typeof(TiantiControl));
        // The model is taken from the registered control, so that GetTiantiFreeCnt and the tests
        // look at the same state.
        arena = PluginMM.tianti.model;
        DB.TianTiRewardBase = new();
        // Three kinds share one table: ranks 1 and 2 to 10, score targets of 1000, 1200 and 1400,
        // and a top list covering 2 to 5. Ids are unique across kinds, so a result's id also shows
        // its kind.
        Reward(1, TianTiDefs.REWARD_SORT_TOPRANK, srank: 1, erank: 1);
        Reward(2, TianTiDefs.REWARD_SORT_TOPRANK, srank: 2, erank: 10);
        Reward(3, TianTiDefs.REWARD_SORT_TARGET, reach: 1000);
        Reward(4, TianTiDefs.REWARD_SORT_TARGET, reach: 1200);
        Reward(5, TianTiDefs.REWARD_SORT_TARGET, reach: 1400);
        Reward(6, TianTiDefs.REWARD_SORT_TOPLIST, srank: 2, erank: 5);
    }

    /// <summary>
    /// With 2 free fights and 3 tickets the free one goes first, so is_use_equip is 0, yet the
    /// badge shows 5. A ticket is used once the free count is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(2, 3, 0)]
    public void Free_fights_are_spent_before_tickets_and_both_count_for_the_badge(int free, int tickets, int useTicket)
    {
        Counter(free);
        Tickets(tickets);
        arena.SendPk(42);

        var fight = Assert.IsType<C2M_TIANTI_PK>(Assert.Single(network.Messages));
        Assert.Equal((42L, useTicket), (fight.pk_unique_key, fight.is_use_equip));
        Assert.Equal(free + tickets, PluginMM.tianti.GetTiantiFreeCnt());
    }

    /// <summary>
    /// The current score is 1000 in each row, so claims on 1200 and 1400 can come only from
    /// top_score. At 1399 the last target is one point away, and with the lower two taken nothing
    /// is left to claim.
    /// </summary>
    [Theory]
    [InlineData(1500, new[] { 1000 }, true)]
    [InlineData(1399, new[] { 1000, 1200 }, false)]
    [InlineData(1500, new[] { 1000, 1200, 1400 }, false)]
    [InlineData(1500, new[] { 1000, 1200 }, true)]
    public void A_score_target_counts_against_the_best_score_of_the_season(int top, int[] taken, bool claimable)
    {
        Assert.False(arena.HasScoreReward());
        arena.RecvGetInfo(new B2C_TIANTI_GET_INFO { ch_tian_ti = new ChTianTi { score = 1000, top_score = top }, fetched_target_scores = taken });
        Assert.Equal(claimable, arena.HasScoreReward());

        // A missing taken list means it is unknown what was claimed, so no reward is offered.
        arena.info.fetched_target_scores = null;
        Assert.False(arena.HasScoreReward());
    }

    [Fact]
    public void Updates_merge_into_the_record_and_replies_and_broadcasts_leave_what_they_touch()
    {
        arena.TiantiInfoChangeEvent.AddLisenter(CountChange);

        // An update without ch_tian_ti still notifies the listener but creates no info.
        arena.RecvUpdateInfo(new B2C_TIANTI_UPDATE_INFO());
        Assert.Equal((1, null), (raised, arena.info));

        arena.RecvUpdateInfo(new B2C_TIANTI_UPDATE_INFO { ch_tian_ti = Unchanged(score: 1040, rank: 90) });
        // A score of -1 means not sent, so 1040 stays while the rank moves from 90 to 88.
        arena.RecvUpdateInfo(new B2C_TIANTI_UPDATE_INFO { ch_tian_ti = Unchanged(score: -1, rank: 88) });
        Assert.Equal((3, 1040, 88), (raised, arena.info.ch_tian_ti.score, arena.info.ch_tian_ti.rank));
        Assert.Null(arena.info.tian_ti_ins);

        // The end broadcast drops the whole info without raising the change event, so the count
        // stays at 3.
        arena.RecvStartOrEnd2(new B2C_TIANTI_BC_END());
        Assert.Equal((3, null), (raised, arena.info));
        arena.RecvGetInfo(new B2C_TIANTI_GET_INFO { ch_tian_ti = new ChTianTi() });
        arena.RecvStartOrEnd(new B2C_TIANTI_BC_START());
        Assert.Equal((4, null), (raised, arena.info));

        // A reply that comes first makes an info with nothing but the taken list.
        arena.RecvFetchTargetReward(new M2C_TIANTI_FETCH_TARGET_REWARD { target_score = 1000, fetched_target_scores = [1000] });
        Assert.Equal((5, null), (raised, arena.info.ch_tian_ti));
        Assert.Equal([1000], arena.info.fetched_target_scores);
        // Both checks meet an info whose ch_tian_ti is null and must answer false rather than
        // fail.
        Assert.False(arena.HasScoreReward() || arena.check_logs);
    }

    [Fact]
    public void The_developer_setting_shows_every_opponent_unmasked_by_standing_at_rank_200()
    {
        BaseApp.config = new SceneObject("config").AddComponent<BaseConfig>();
        arena.RecvGetInfo(new B2C_TIANTI_GET_INFO { ch_tian_ti = new ChTianTi { rank = 12 } });
        Assert.Equal(12, arena.info.ch_tian_ti.rank);

        BaseApp.config.show_tianti = true;
        // The setting is applied when the info arrives, so it has to be received again after the
        // switch; rank 12 is then stored as 200.
        arena.RecvGetInfo(new B2C_TIANTI_GET_INFO { ch_tian_ti = new ChTianTi { rank = 12 } });
        Assert.Equal(200, arena.info.ch_tian_ti.rank);
        // The config is static and would otherwise carry the setting into later tests.
        BaseApp.config = null;
    }

    [Fact]
    public void New_fight_records_show_until_the_player_has_looked()
    {
        // The clock is set to a known time first, because the marker compares pk_ltime with the
        // server time saved at the last look.
        TimeUtils.SetServerTime(0, 1_000_000, 0);
        TimeUtils.UpdateFrame();
        int now = TimeUtils.GetServerTimeSec();
        arena.RecvGetInfo(new B2C_TIANTI_GET_INFO { ch_tian_ti = new ChTianTi { pk_ltime = 0 } });
        Assert.False(arena.check_logs);

        arena.info.ch_tian_ti.pk_ltime = now - 5;
        Assert.True(arena.check_logs);
        // Assigning false saves the current server time in the preferences. From then on a fight
        // at now - 5 counts as seen, and one at now + 5 is new again.
        arena.check_logs = false;
        Assert.Equal(now, MyPlayerPrefs.GetInt("tianti_check_log_time"));
        Assert.False(arena.check_logs);

        arena.info.ch_tian_ti.pk_ltime = now + 5;
        Assert.True(arena.check_logs);
    }

    /// <summary>
    /// Both ends of a row's range count, so rank 10 still finds row 2. The top list starts at 2, so
    /// rank 1 finds nothing there, and the test turns that null into 0.
    /// </summary>
    [Theory]
    [InlineData(1, TianTiDefs.REWARD_SORT_TOPRANK, 1)]
    [InlineData(10, TianTiDefs.REWARD_SORT_TOPRANK, 2)]
    [InlineData(11, TianTiDefs.REWARD_SORT_TOPRANK, 0)]
    [InlineData(1, TianTiDefs.REWARD_SORT_TOPLIST, 0)]
    [InlineData(3, TianTiDefs.REWARD_SORT_TOPLIST, 6)]
    public void A_rank_finds_the_first_row_of_its_kind_that_covers_it(int rank, int sort, int row) =>
        Assert.Equal(row, arena.GetRewardsByRank(rank, sort)?.id ?? 0);

    [Fact]
    public void Score_targets_list_those_to_take_then_those_ahead_then_those_taken_and_a_bare_info_takes_none()
    {
        var info = new B2C_TIANTI_GET_INFO { ch_tian_ti = new ChTianTi { score = 900, top_score = 1300 }, fetched_target_scores = [1000] };
        // With a best score of 1300 and 1000 already taken, 1200 can be claimed and comes first,
        // 1400 is still ahead, and 1000 goes last.
        Assert.Equal([1200, 1400, 1000], TiantiScorePanel.Sorted(info).Select(row => row.reach_score));
        // A bare info has neither scores nor a taken list, so the rows stay in ascending order of
        // score.
        Assert.Equal([1000, 1200, 1400], TiantiScorePanel.Sorted(new B2C_TIANTI_GET_INFO()).Select(row => row.reach_score));
        Assert.Equal([1, 2], arena.GetRankRewards(TianTiDefs.REWARD_SORT_TOPRANK).Select(row => row.id));
    }

    [Fact]
    public void The_players_own_top_list_row_is_its_own_so_its_head_opens_no_menu_and_takes_a_listed_power()
    {
        var list = new B2C_TIANTI_TOPLIST_GET { myrank = 7, myrank_old = 9, myscore = 1100, toplist = [new ChTianTiTop { gcid = 5, fight_capacity = 3000 }] };
        ChTianTiTop own = TiantiRankPanel.OwnRow(list);
        // Ranks and score come from the message, while gcid, nick and the power of 900 come from
        // the role. The empty guild title replaces null.
        Assert.Equal((77L, 7, 9, 1100, 900, "Alda", ""), (own.gcid, own.rank, own.rank_old, own.score, own.fight_capacity, own.nick, own.guild_title));

        list.toplist = [.. list.toplist, new ChTianTiTop { gcid = 77, fight_capacity = 1234, kz_attrib_type = 2 }];
        // Once the player appears in the list, the listed power of 1234 is used instead of the
        // role's 900.
        Assert.Equal((1234, 2), (TiantiRankPanel.OwnRow(list).fight_capacity, TiantiRankPanel.OwnRow(list).kz_attrib_type));
    }

    [Fact]
    public void Opponents_the_top_list_and_the_room_replace_what_was_kept_and_logs_go_only_to_the_listener()
    {
        // Two events share the counter and the info event is left out, so the info received below
        // adds nothing.
        arena.GetPkChsEvent.AddLisenter(CountChange);
        arena.GetRankEvent.AddLisenter(CountChange);
        arena.GetLogsEvent.AddLisenter(KeepLogs);
        arena.RecvGetInfo(new B2C_TIANTI_GET_INFO { ch_tian_ti = new ChTianTi { score = 1000 } });
        B2C_TIANTI_GET_INFO kept = arena.info;

        arena.RecvGetPkChs(new B2C_TIANTI_GET_PK_CHS { pk_chs = [new TiantiChPK(), new TiantiChPK()] });
        Assert.Equal((1, 2), (raised, arena.pk_chs.Count));
        // A message without opponents must clear the two kept ones and leave an empty list, not
        // null.
        arena.RecvGetPkChs(new B2C_TIANTI_GET_PK_CHS());
        Assert.Equal((2, 0), (raised, arena.pk_chs.Count));

        var list = new B2C_TIANTI_TOPLIST_GET { myrank = 7 };
        arena.RecvTopList(list);
        Assert.Equal((3, list), (raised, arena.rank_info));

        var room = new M2C_TIANTI_PK_ROOM { target_nick = "Brann" };
        arena.RecvPkRoom(room);
        Assert.Same(room, arena.pk_room);

        var log = new TiantiPKLogView();
        arena.RecvGetLogs(new B2C_TIANTI_GET_LOGS { logs = [log] });
        Assert.Equal([log], logs);
        arena.RecvGetLogs(new B2C_TIANTI_GET_LOGS());
        // The listener gets an empty list when the message has none, so it can be used without a
        // null check.
        Assert.Empty(logs);

        // The count is still 3, so neither the room nor the logs raised the opponent or rank
        // events.
        Assert.Equal((3, 1000, 0, 7), (raised, arena.info.ch_tian_ti.score, arena.pk_chs.Count, arena.rank_info.myrank));
        Assert.Same(kept, arena.info);
        Assert.Same(room, arena.pk_room);
    }

    private List<TiantiPKLogView> logs;

    private void KeepLogs(List<TiantiPKLogView> received) => logs = received;

    private void CountChange() => raised++;

    private void Counter(int left) => PluginMM.role.model.RecvCounterUpdate(new M2C_CHARACTER_COUNTERS_UPDATE
    {
        counters = new() { [CounterTypeDefs.COUNT_TYPE_TIANTI_PK_FREE_TIMES] = new Ch_Counter { left_cnt = left, total_cnt = 5 } },
    });

    private static void Tickets(int count)
    {
        // A count of 0 puts no item in the bag at all, which tests the missing ticket rather than
        // an empty stack.
        if (count > 0)
            PluginMM.equip.model.bagEquip[1] = new EquipItem { order_by = 1, ch_equip_id = 1, equip_id = EquipDefs.EQUIP_ID_TIANTI_PK, stack_num = count };
    }

    /// <summary>
    /// Fills each field not under test with -1, the mark for not sent; left at their default of 0
    /// they would overwrite the stored values during a merge.
    /// </summary>
    private static ChTianTi Unchanged(int score, int rank) => new()
    {
        jie_id = -1, score = score, top_score = -1, win_cnt = -1, fail_cnt = -1, rank = rank, leiji_reawrd_num = -1, pk_ltime = -1,
    };

    private static void Reward(int id, int sort, int srank = 0, int erank = 0, int reach = 0) =>
        DB.TianTiRewardBase.Add(id, new TianTiRewardBase { id = id, sort_id = sort, srank = srank, erank = erank, reach_score = reach });
}
