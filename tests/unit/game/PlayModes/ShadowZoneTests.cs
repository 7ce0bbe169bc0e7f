/*
 * Checks the zone model's handling of server records and the control's rule for who is an enemy, a
 * friend or neutral. Model tests call the Recv methods in a chosen order, because updates need a
 * record to merge into, and then compare fields and the shared event counter. Camp tests build
 * pairs of fighters and depend on the static main role and team that the constructor sets up. Two
 * further tests cover the choice of difficulty scenes and the colouring of level ranges.
 */
using entity;
using Vorl.Tests.Behaviour;

namespace Vorl.Tests.PlayModes;

public sealed class ShadowZoneTests : BehaviourTest
{
    private const long Mate = 77;
    private const long Stranger = 88;

    private readonly AnyingModel zone = new();
    private readonly AnyingControl control = new();
    private int changes;

    public ShadowZoneTests()
    {
        // The controls go into PluginMM before use, since SetMainRole and the team's model are
        // reached through them.
        PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));
        PluginMM.team = (TeamControl)ModuleBase.InitControl(typeof(TeamControl));
        PluginMM.mainRole.SetMainRole(AddMe());
        // Mate is the one team member, so a fighter carrying Stranger as gcid can never pass for a
        // team mate.
        PluginMM.team.model.team = new Team { members = [new TeamMember { gcid = Mate }] };
        zone.AnyingInfoChangeEvent.AddLisenter(CountChange);
    }

    private void CountChange() => changes++;

    [Fact]
    public void An_update_changes_only_what_it_carries_and_needs_a_record_while_a_simple_record_makes_one()
    {
        zone.RecvUpdateAyInfo(new M2C_ANYING_ZONE_INFO_UPDATE { scene_id = 5, sunning = 5, set_pvp_cool_time = 5, jym_drop_num = 5 });
        // Without a record the update is dropped and raises nothing; its values of 5 must not turn
        // into a half-filled record.
        Assert.Null(zone.ay_info);
        Assert.Equal(0, changes);

        zone.RecvSimpleAyInfo(new M2C_ANYING_ZONE_INFO_SIMPLE { scene_id = 20801, sunning = 400, sunning_max = 500, jym_drop_num_max = 2 });
        // In these messages -1 marks a field as not sent, so 20801 and 400 survive while the drop
        // count becomes 3.
        zone.RecvUpdateAyInfo(new M2C_ANYING_ZONE_INFO_UPDATE { scene_id = -1, sunning = -1, set_pvp_cool_time = -1, jym_drop_num = 3 });
        M2C_ANYING_ZONE_INFO_GET info = zone.ay_info;
        // The cool time is 0 because the simple record did not set it and the update sent -1.
        Assert.Equal((20801, 400, 500, 0, 3, 2), (info.scene_id, info.sunning, info.sunning_max, info.set_pvp_cool_time, info.jym_drop_num, info.jym_drop_num_max));
        Assert.Equal(2, changes);

        // A whole record replaces the stored one, which later records then merge into.
        var full = new M2C_ANYING_ZONE_INFO_GET { scene_id = 20801, sunning = 9, sunning_max = 500 };
        zone.RecvGetAyInfo(full);
        zone.RecvSimpleAyInfo(new M2C_ANYING_ZONE_INFO_SIMPLE { scene_id = -1, sunning = 10, sunning_max = -1, set_pvp_cool_time = -1, jym_drop_num = -1, jym_drop_num_max = -1 });
        // The merge writes into the stored object itself, so the caller's own reference shows the
        // new sunning of 10 while the -1 fields stay.
        Assert.Same(full, zone.ay_info);
        Assert.Equal((20801, 10, 500), (full.scene_id, full.sunning, full.sunning_max));
    }

    [Fact]
    public void The_rewards_total_replaces_the_last_one_and_leaves_the_zone_record()
    {
        // The same handler already listens to the zone event, so a rewards message that also
        // raised that one would be counted twice.
        zone.AnyingRewardsChangeEvent.AddLisenter(CountChange);
        var info = new M2C_ANYING_ZONE_INFO_GET { scene_id = 20801 };
        zone.RecvGetAyInfo(info);
        // Storing the zone record above may have counted, so the counter restarts before the two
        // rewards messages.
        changes = 0;

        zone.RecvAnyingRewards(new M2C_ANYING_ZONE_THEIN_GET_TOTAL { get_equips = new() { [3001] = 2 } });
        var total = new M2C_ANYING_ZONE_THEIN_GET_TOTAL { get_equips = new() { [3002] = 5 } };
        zone.RecvAnyingRewards(total);

        // Totals are not added up: equip 3001 from the first message is gone after the second.
        Assert.Equal((2, 5, false), (changes, zone.get_total.get_equips[3002], zone.get_total.get_equips.ContainsKey(3001)));
        Assert.Same(total, zone.get_total);
        Assert.Same(info, zone.ay_info);
    }

    [Fact]
    public void A_server_exit_with_a_negative_flag_reads_as_0_and_keeps_its_result()
    {
        var result = new AnyingZoneResult { other_equips = new() { [30000001] = 2 } };
        zone.RecvServerExitAnying(new M2C_ANYING_ZONE_NOTIFY_EXIT { result = result, is_change_scene = -1 });
        // The flag is clamped to 0 when negative, while 2 below passes unchanged.
        Assert.Equal((0, result), (zone.is_change_scene, zone.exit_info));
        zone.RecvServerExitAnying(new M2C_ANYING_ZONE_NOTIFY_EXIT { result = result, is_change_scene = 2 });
        Assert.Equal(2, zone.is_change_scene);
    }

    [Fact]
    public void An_exit_the_player_asked_for_keeps_the_servers_last_flag_and_a_restart_forgets_only_the_room()
    {
        zone.RecvServerExitAnying(new M2C_ANYING_ZONE_NOTIFY_EXIT { result = new AnyingZoneResult(), is_change_scene = 1 });
        var asked = new AnyingZoneResult { other_equips = new() { [30000001] = 1 } };
        // This reply brings a result but no flag, so the 1 from the server's earlier notice must
        // stay in place.
        zone.RecvExitAnying(new M2C_ANYING_ZONE_RESULT { result = asked });
        Assert.Equal((asked, 1), (zone.exit_info, zone.is_change_scene));

        zone.RecvSimpleAyInfo(new M2C_ANYING_ZONE_INFO_SIMPLE { scene_id = 20801, sunning = 40 });
        zone.RecvUpdateJy(new M2C_ANYING_ZONE_JY_MONSTER_INFO { next_refresh_time = 99 });
        zone.RecvUpdateRoom(new M2C_ANYING_ZONE_ROOM_UPDATE());
        // A restart clears the room and nothing else checked here: the zone record, the refresh
        // time and the exit result are still needed afterwards.
        zone.OnRestart();
        Assert.Null(zone.room_update);
        Assert.Equal((20801, 99, asked), (zone.ay_info.scene_id, zone.jy_info.next_refresh_time, zone.exit_info));
    }

    [Fact]
    public void The_difficulty_scenes_are_the_base_and_its_children_easiest_first()
    {
        DB.SceneBase = new();
        // Scene 13 hangs under another parent and 14 is a base of its own, so neither belongs to
        // 10. Sorted by difficulty, 12 (1) comes before the base 10 (2) and 11 (3).
        foreach ((int id, int parent, int difficulty) in new[] { (10, 0, 2), (11, 10, 3), (12, 10, 1), (13, 99, 1), (14, 0, 1) })
            DB.SceneBase.Add(id, new SceneBase { id = id, parent_id = parent, difficulty = difficulty });

        Assert.Equal([12, 10, 11], zone.GetSceneIdsBySceneId(10));
        Assert.Empty(zone.GetSceneIdsBySceneId(7));
    }

    /// <summary>
    /// Both ends belong to the range: level 60 in 31 to 60 stays uncoloured.
    /// </summary>
    [Theory]
    [InlineData(55, 31, 60, "Lv.31~60")]
    [InlineData(95, 61, 90, "<color=gray1>Lv.61~90</color>")]
    [InlineData(20, 31, 60, "<color=red1>Lv.31~60</color>")]
    [InlineData(60, 31, 60, "Lv.31~60")]
    public void A_level_range_is_red_below_and_grey_above(int level, int min, int max, string text) =>
        Assert.Equal(text, AnyingMainPanel.LevelRange(new SceneBase { tj_level_min = min, tj_level_max = max }, level));

    // self's camp, target's camp, whether self is the player's own, whether the target is a team mate, what target is to self.
    [Theory]
    [InlineData(1, 2, false, false, ObjCampType.Enemy)]
    [InlineData(2, 1, false, false, ObjCampType.Enemy)]
    [InlineData(1, 0, false, false, ObjCampType.Enemy)]
    [InlineData(3, 1, false, false, ObjCampType.Neutral)]
    [InlineData(1, 3, false, false, ObjCampType.Enemy)]
    [InlineData(1, 1, true, true, ObjCampType.Friend)]
    [InlineData(1, 1, false, true, ObjCampType.Neutral)]
    [InlineData(1, 1, true, false, ObjCampType.Neutral)]
    [InlineData(1, 100, true, false, ObjCampType.Neutral)]
    [InlineData(100, 1, true, false, ObjCampType.Neutral)]
    [InlineData(100, 101, false, false, ObjCampType.Enemy)]
    [InlineData(100, 100, false, false, ObjCampType.Neutral)]
    [InlineData(100, 100, true, true, ObjCampType.Friend)]
    [InlineData(0, 0, false, false, ObjCampType.Neutral)]
    public void The_zone_camp_rule_holds_for_any_camps(int a, int b, bool selfIsOwn, bool targetIsMate, ObjCampType expected)
    {
        // The rule is not symmetric: camp 3 sees camp 1 as neutral, while camp 1 sees camp 3 as an
        // enemy. Camps from 1 to 3 and camps 100 and up leave each other alone, yet 100 and 101
        // are enemies.
        ObjData self = Fighter(selfIsOwn ? MyId : 5, a, Stranger);
        // Friend needs equal camps, the player's own fighter as self and a team mate as target;
        // with any of these missing, equal camps give neutral.
        ObjData target = Fighter(6, b, targetIsMate ? Mate : Stranger);
        Assert.Equal(expected, control.OnGetCamp_FighterVsFighter(self, target));
    }

    [Fact]
    public void Once_the_stay_has_ended_or_without_an_appearance_every_pair_is_neutral()
    {
        ObjData own = Fighter(MyId, 1, Stranger);
        ObjData monster = Fighter(6, 2, 0);
        Assert.Equal(ObjCampType.Enemy, control.OnGetCamp_FighterVsFighter(own, monster));
        // An object without appear has no camp to read, so it must come out neutral instead of
        // failing.
        Assert.Equal(ObjCampType.Neutral, control.OnGetCamp_FighterVsFighter(own, new ObjData { aoi_id = 7 }));

        // The same pair was hostile a moment ago, so the end flag has to be tested before any camp
        // is compared.
        control.is_end = true;
        Assert.Equal(ObjCampType.Neutral, control.OnGetCamp_FighterVsFighter(own, monster));
        Assert.Equal(ObjCampType.Neutral, control.OnGetCamp_FighterVsFighter(monster, own));
    }

    private static ObjData Fighter(int aoi_id, int camp, long gcid) =>
        new() { aoi_id = aoi_id, appear = new RoleAppearData { zhenying = camp, gcid = gcid } };
}
