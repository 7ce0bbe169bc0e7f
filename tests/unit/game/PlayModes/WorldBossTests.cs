/*
 * Checks how the world boss and shadow boss models keep the messages they receive, and how
 * rankings, holders and counters are written as text. Messages are handed straight to the
 * receiving methods, with no network between. Where events matter, the handlers at the end write
 * to one shared list, so a test can compare what was raised, and in which order, across both
 * models.
 */
using entity;

namespace Vorl.Tests.PlayModes;

public sealed class WorldBossTests : ClientTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> events = [];

    [Fact]
    public void A_ranking_lists_each_place_with_its_number_name_and_damage_on_lines_of_their_own()
    {
        WorldBossHarmInfo[] three = [new() { nick = "Ada", harm = 4200 }, new() { nick = "Odda", harm = 310 }, new() { nick = "Wren", harm = 0 }];
        // The number is the place in the array, counted from 1. Every entry ends with a line
        // break, the last one too, while null and an empty array both give an empty text.
        Assert.Equal("1、Ada\n4200\n2、Odda\n310\n3、Wren\n0\n", WorldBossModel.FormatHarms(three));
        Assert.Equal("", WorldBossModel.FormatHarms(null));
        Assert.Equal("", WorldBossModel.FormatHarms([]));
    }

    // The names are players' own: a tag in one shows as typed, in the ranking and as the reward's holder.
    [Fact]
    public void A_name_with_tags_stands_in_the_ranking_and_as_the_holder_as_typed()
    {
        // An invisible word joiner, U+2060, is put after the opening bracket, so the text no
        // longer forms a tag but looks the same to the reader.
        WorldBossHarmInfo[] one = [new() { nick = "<size=90>Ada", harm = 7 }];
        Assert.Equal("1、<\u2060size=90>Ada\n7\n", WorldBossModel.FormatHarms(one));
        Assert.Equal("<\u2060color=red>Ada", AnyingBossMainUIPanel.HolderOf("<color=red>Ada"));
    }

    [Fact]
    public void A_state_is_found_by_row_and_only_an_open_boss_is_open()
    {
        // Before any message arrives, a lookup must give null and closed instead of failing.
        var bosses = new WorldBossModel();
        Assert.Null(bosses.GetBossInfo(1));
        Assert.False(bosses.IsBossOpen(1));

        bosses.RecvGetInfos(new B2C_WORLD_BOSS_GET_INFOS
        {
            infos = new() { [1] = new() { status = WorldBossDefs.BOSS_STATUS_OPEN }, [2] = new() { status = WorldBossDefs.BOSS_STATUS_KILLED } },
        });
        // Boss 2 is known but killed and boss 3 was never sent; neither counts as open.
        Assert.Equal((true, false, false), (bosses.IsBossOpen(1), bosses.IsBossOpen(2), bosses.IsBossOpen(3)));
        Assert.Null(bosses.GetBossInfo(3));
    }

    /// <summary>A ranking and a shadow boss's room are replaced by each message; a finish is passed on and leaves the room for the result to read.</summary>
    [Fact]
    public void Rankings_and_rooms_are_kept_until_the_next_and_a_finish_only_told()
    {
        var bosses = new WorldBossModel();
        var shadow = new AnyingBossModel();
        bosses.BossUpdateHarmInfoEvent.AddLisenter(OnHarms);
        shadow.AnyingBossRoomChangeEvent.AddLisenter(OnRoom);
        shadow.AnyingBossFinishEvent.AddLisenter(OnFinish);
        bosses.BossRewardEvent.AddLisenter(OnReward);

        bosses.RecvUpdateHarmInfo(new M2C_BOSS_UPDATE_HARM_INFO { harm_infos = [new() { nick = "Ada", harm = 10 }] });
        var last = new M2C_BOSS_UPDATE_HARM_INFO { harm_infos = [] };
        // The second ranking is empty and still replaces the first: an empty list is news, not a
        // reason to keep the old one.
        bosses.RecvUpdateHarmInfo(last);
        var room = new M2C_ANYING_BOSS_ROOM_INFO_UPDATE { monster_id = 2602, nick = "Odda", etime = 900 };
        shadow.RecvAnyingBossRoomInfoUpdate(room);
        // Raises none of the events listened to here and leaves the room as it was, hence five
        // entries for six messages.
        shadow.RecvAnyingBossEnterScene(new B2C_ANYING_BOSS_ENTER_SCENE());
        shadow.RecvAnyingBossFinish(new M2C_ANYING_BOSS_FINISH { monster_id = 2602, is_success = 1 });
        bosses.RecvSendReward(new B2C_WORLD_BOSS_SEND_REWARD { monster_id = 2601 });

        // Compared by reference: the models hold the message objects themselves, and the finish
        // has not cleared the room.
        Assert.Same(last, bosses.harm_info);
        Assert.Same(room, shadow.room_info);
        Assert.Equal(["harms", "harms", "room", "finish 1", "reward 2601"], events);
    }

    private void OnHarms() => events.Add("harms");

    private void OnRoom() => events.Add("room");

    private void OnFinish(M2C_ANYING_BOSS_FINISH finish) => events.Add("finish " + finish.is_success);

    private void OnReward(B2C_WORLD_BOSS_SEND_REWARD reward) => events.Add("reward " + reward.monster_id);

    /// <summary>
    /// A null number stands for a missing record, not a record with nothing left: it reads a bare
    /// 0, while 2 left of 3 reads 2/3. Both helpers must agree.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData(2, "2/3")]
    public void A_missing_counter_reads_0(int? left, string text)
    {
        Assert.Equal(text, BossMainPanel.GetCounterStr(left is { } l ? new Ch_Counter { left_cnt = l, total_cnt = 3 } : null));
        Assert.Equal(text, BossMainPanel.GetPlayStateStr(left is { } p ? new PlayCountState { left_cnt = p, total_cnt = 3 } : null));
    }
}
