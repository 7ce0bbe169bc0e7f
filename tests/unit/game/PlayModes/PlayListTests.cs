/*
 * Checks the list of running plays and the entry counters beside it. The two models meet through
 * static state: the constructor puts the counter model into PluginMM.play_count, the role with its
 * opened functions into PluginMM.role and three plays into DB.PlayBase. Tests then pass server
 * messages to the Recv methods and read the filtered lists, the remaining entries and the number
 * of events raised.
 */
using entity;

namespace Vorl.Tests.PlayModes;

public sealed class PlayListTests : ClientTest
{
    private const int Trials = 2;
    private const int Bosses = 6;
    private const int Arena = 8;

    private readonly PlayModel plays = new();
    private readonly PlayCountModel counts = new();
    private int countChanges;
    private int stateChanges;

    public PlayListTests()
    {
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { open_funcs = [1] } } };
        PluginMM.play_count = new PlayCountControl { model = counts };
        // Two heading lines precede the rows. Play 8 needs function 2 while the role has opened
        // just 1, and the positions differ from the id order so that a missing sort would show.
        DBManager.ParseAndInitCsv(typeof(DB), nameof(DB.PlayBase), "titles\nid,func_id,show_type,position\n2,0,0,3\n6,0,0,1\n8,2,1,2\n");
        counts.CountTimesChangeEvent.AddLisenter(CountChange);
    }

    [Fact]
    public void An_unlimited_play_counts_one_entry_and_an_update_for_an_unknown_play_changes_nothing()
    {
        counts.RecvUpdateCnt(new M2C_PLAY_UPDATE_CNT { count_state = Counter(Trials, 0, 0) });
        Assert.Null(counts.GetPlayCntState(Trials));

        counts.RecvGetCnt(new M2C_PLAY_GET_CNTS { count_states = new() { [Trials] = Counter(Trials, 0, 0) } });
        // A total of 0 means no limit, which is reported as one entry left so that callers testing
        // for remaining entries still see the play as open.
        Assert.Equal(1, counts.GetPlayCntState(Trials).left_whole_num);

        counts.RecvUpdateCnt(new M2C_PLAY_UPDATE_CNT { count_state = Counter(Arena, 5, 3) });
        counts.RecvUpdateCnt(new M2C_PLAY_UPDATE_CNT { count_state = Counter(Trials, 6, 2) });
        Assert.Null(counts.GetPlayCntState(Arena));
        Assert.Equal(2, counts.GetPlayCntState(Trials).left_whole_num);
        // Four messages have arrived but three events were raised, so one of the updates passed
        // silently.
        Assert.Equal(3, countChanges);
    }

    [Fact]
    public void The_world_bosses_count_the_entries_of_three_counters_and_none_while_one_is_missing()
    {
        counts.RecvGetCnt(new M2C_PLAY_GET_CNTS { count_states = new() { [Bosses] = Counter(Bosses, 3, 0) } });
        // The entries left come from the role's counters 3, 4 and 5, not from the play's own
        // left_cnt of 0. With 5 still missing there is no state at all, rather than a partial sum.
        PluginMM.role.model.RecvCounterUpdate(new M2C_CHARACTER_COUNTERS_UPDATE { counters = new() { [3] = new() { left_cnt = 0 }, [4] = new() { left_cnt = 2 } } });
        Assert.Null(counts.GetPlayCntState(Bosses));

        PluginMM.role.model.RecvCounterUpdate(new M2C_CHARACTER_COUNTERS_UPDATE { counters = new() { [5] = new() { left_cnt = 1 } } });
        // The second update carried counter 5 alone and 3 and 4 were kept, giving 0 + 2 + 1 = 3.
        Assert.Equal(3, counts.GetPlayCntState(Bosses).left_whole_num);
    }

    [Theory]
    [InlineData(0, new[] { Trials, Bosses })]
    [InlineData(1, new[] { Trials })]
    public void Running_plays_leave_out_the_ended_the_closed_the_unknown_and_with_a_filter_the_spent(int filter, int[] expected)
    {
        Assert.Null(plays.GetOnGoingLts(filter));
        long now = TimeUtils.GetServerTimeSec();
        // Trials is still in its preparation time and counts as running. Arena is closed to this
        // role, and 99 has no row in DB.PlayBase.
        plays.RecvPlayList(new B2C_PLAY_ON_GOING_LIST
        {
            wanfa_list = new()
            {
                [Trials] = new() { id = Trials, prep_time = now + 60, end_time = now + 120 },
                [Bosses] = new() { id = Bosses, end_time = now + 1 },
                [Arena] = new() { id = Arena, end_time = now + 120 },
                [99] = new() { id = 99, end_time = now + 120 },
                [3] = new() { id = 3, end_time = now },
            },
        });
        // Trials has no limit and passes the filter. Bosses reports 3 left, but the role's three
        // counters were never sent, so it has no state and the filter drops it.
        counts.RecvGetCnt(new M2C_PLAY_GET_CNTS { count_states = new() { [Trials] = Counter(Trials, 0, 0), [Bosses] = Counter(Bosses, 3, 3) } });

        Assert.Equal(expected, plays.GetOnGoingLts(filter).Select(play => play.id));
    }

    [Fact]
    public void A_list_replaces_the_plays_and_a_change_notice_asks_for_the_counters_again()
    {
        var network = new RecordingNetwork();
        PluginApp.network = network;
        plays.PlayStatesChangeEvent.AddLisenter(StatesChange);
        plays.RecvPlayList(new B2C_PLAY_ON_GOING_LIST { wanfa_list = new() { [Trials] = new() { id = Trials } } });
        // A message without a list empties the stored plays instead of leaving them or storing
        // null.
        plays.RecvPlayList(new B2C_PLAY_ON_GOING_LIST());
        Assert.Empty(plays.states);
        Assert.Equal(2, stateChanges);

        plays.RecvPlayState(new B2C_PLAY_UPDATE());
        // Single also proves that the two lists before sent no request of their own.
        Assert.IsType<C2M_PLAY_GET_CNTS>(Assert.Single(network.Messages));
        PluginApp.network = null;
    }

    [Fact]
    public void The_menu_lists_the_shown_plays_in_their_order() =>
        Assert.Equal([Bosses, Trials], plays.GetShowList().Select(play => play.id));

    private static PlayCountState Counter(int play, int total, int left) => new() { wanfa_id = play, total_cnt = total, left_cnt = left };

    private void CountChange() => countChanges++;

    private void StatesChange() => stateChanges++;
}
