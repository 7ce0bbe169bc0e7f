/*
 * Feeds SublineModel the messages about tollgate progress and rooms and checks what it then
 * answers about stages, rewards and multipliers. One tollgate with three stages, 101 to 103 for
 * difficulties 1 to 3, serves all the tests. The full record has to come before an update, and the
 * full room before a room update, as changes are merged into what is already held.
 */
using entity;

namespace Vorl.Tests.PlayModes;

public sealed class TollgateModelTests : ClientTest
{
    private const int Vault = 1;
    private const int Boss = 2006;

    private readonly SublineModel trials = new();
    private int changes;

    public TollgateModelTests()
    {
        DB.SceneBase = new();
        for (int difficulty = 1; difficulty <= 3; difficulty++)
            DB.SceneBase.Add(100 + difficulty, new SceneBase { id = 100 + difficulty, difficulty = difficulty });
        DB.TollgateBase = new();
        DB.TollgateBase.Add(Vault, new TollgateBase { id = Vault, boss_id = Boss, scene_ids = [101, 102, 103] });
    }

    /// <summary>
    /// The stage offered is one above the hardest passed, so 1 gives 102, and it stops at the last,
    /// so 3 gives 103. A number beyond the table, as 7, falls back to the first stage, as does no
    /// entry at all.
    /// </summary>
    [Theory]
    [InlineData(-1, 101)]
    [InlineData(0, 101)]
    [InlineData(1, 102)]
    [InlineData(2, 103)]
    [InlineData(3, 103)]
    [InlineData(7, 101)]
    public void The_offered_stage_follows_the_hardest_one_passed(int passed, int offered)
    {
        Assert.Equal(101, trials.GetBestSceneIdByTolId(Vault));
        trials.RecvSublineInfo(Record(passed, fetched: 0));
        Assert.Equal(offered, trials.GetBestSceneIdByTolId(Vault));
    }

    /// <summary>
    /// The next reward is the one after the last fetched, as long as that difficulty has been
    /// passed: 3 passed and 1 fetched gives 102. 0 means that there is nothing to fetch.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 102)]
    [InlineData(3, 2, 103)]
    [InlineData(3, 3, 0)]
    [InlineData(0, 0, 0)]
    public void First_pass_rewards_are_fetched_one_difficulty_at_a_time(int passed, int fetched, int fetchable)
    {
        trials.RecvSublineInfo(Record(passed, fetched));
        Assert.Equal(fetchable, trials.FindCanFetchRewardScene(Vault));
    }

    [Fact]
    public void An_update_needs_the_record_and_a_record_without_fetched_rewards_offers_none()
    {
        // There is no record to merge into yet, so the update is dropped and the multiplier stays
        // at its default of 1.
        trials.RecvUpdateSublineInfo(new M2C_TOLLGATE_UPDATE_INFO { pass_tollgate_infos = new() { [Vault] = 2 } });
        Assert.Null(trials.subline_info);
        Assert.Equal(1, trials.GetTolTimes(Boss));

        // The fetched rewards are left null here, which offers nothing although one difficulty is
        // passed.
        trials.RecvSublineInfo(new M2C_TOLLGATE_GET_INFO { pass_tollgate_infos = new() { [Vault] = 1 }, boss_id2tj_tqbs = new() { [Boss] = 3 } });
        Assert.Equal(0, trials.FindCanFetchRewardScene(Vault));

        // An empty table, unlike null, means that none is fetched yet, so 101 comes up. The update
        // carries no boss table, and the 3 from the record must outlive it.
        trials.RecvUpdateSublineInfo(new M2C_TOLLGATE_UPDATE_INFO { pass_tollgate_infos = new() { [Vault] = 2 }, fetched_fpass_rewards = [] });
        Assert.Equal((101, 103, 3), (trials.FindCanFetchRewardScene(Vault), trials.GetBestSceneIdByTolId(Vault), trials.GetTolTimes(Boss)));
        Assert.Equal((Vault, Boss, 0), (trials.GetTolBySceneId(102).id, trials.GetBossIdBySceneId(103), trials.GetBossIdBySceneId(999)));
    }

    [Fact]
    public void A_room_update_merges_into_the_room_and_needs_one()
    {
        trials.SublineStateChangeEvent.AddLisenter(CountChange);
        // Without a room the update is dropped and must not create one.
        trials.RecvSublineStateUp(new M2C_TOLLGATE_ROOM_INFO_UP { room_info = new TollgateRoom { scene_id = 101, etime = 50 } });
        Assert.Null(trials.subline_state);

        var room = new TollgateRoom { scene_id = 101, stime = 1000, etime = 0 };
        trials.RecvSublineState(new M2C_TOLLGATE_ROOM_INFO { room_info = room });
        // -1 marks a field as unchanged, so only etime is taken. It is written into the room
        // object already held, which is why the test can read it from its own variable.
        trials.RecvSublineStateUp(new M2C_TOLLGATE_ROOM_INFO_UP { room_info = new TollgateRoom { scene_id = -1, stime = -1, etime = 1900 } });

        Assert.Same(room, trials.subline_state.room_info);
        Assert.Equal((101, 1000, 1900), (room.scene_id, room.stime, room.etime));
        // Three messages came in, but only two changes are told.
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// Locked means not yet passed, which is not the same as not offered: with 1 passed, 102 is the
    /// stage offered and is still locked here.
    /// </summary>
    [Theory]
    [InlineData(-1, 101, true)]
    [InlineData(0, 101, true)]
    [InlineData(1, 101, false)]
    [InlineData(1, 102, true)]
    [InlineData(2, 102, false)]
    [InlineData(2, 103, true)]
    [InlineData(3, 103, false)]
    public void A_stage_is_open_once_its_difficulty_has_been_passed(int passed, int stage, bool locked)
    {
        Assert.True(trials.IsSceneLock(stage));
        trials.RecvSublineInfo(Record(passed, fetched: 0));
        Assert.Equal(locked, trials.IsSceneLock(stage));
    }

    private void CountChange() => changes++;

    /// <summary>
    /// A negative number leaves the tollgate out of the table, which differs from an entry of 0.
    /// </summary>
    private static M2C_TOLLGATE_GET_INFO Record(int passed, int fetched) => new()
    {
        pass_tollgate_infos = passed < 0 ? [] : new() { [Vault] = passed },
        fetched_fpass_rewards = new() { [Vault] = fetched },
    };
}
