using entity;

namespace Vorl.Tests.Companions;

/// <summary>
/// The mounts: how the server's records merge, how long a trial lasts, and the hint that a mount can be trained. The stag has
/// levels 1 to 3, of which 3 is the top (no experience to a next level); each level is fed with the stag's oats.
/// </summary>
public sealed class MountTests : PetFixture
{
    private const int Stag = 10001;
    private const int Boar = 10002;
    private const int Oats = 22001;
    private const int TopLevel = 3;
    private const int TrainHint = 1033;

    private int changes;

    public MountTests()
    {
        PluginMM.horse = (HorseControl)ModuleBase.InitControl(typeof(HorseControl));
        PluginMM.horse.OnAppInit();
        Mounts.HorseInfoChangeEvent.AddLisenter(CountChange);
        TimeUtils.SetServerTime(0, 1_000_000_000, 0);
        TimeUtils.UpdateFrame();

        DB.EquipBase = new();
        DB.EquipBase.Add(Oats, new EquipBase { id = Oats, base_sort_id = 3, function_value1 = 40 });
        DB.HorseUpgradeBase = new();
        foreach ((int id, int level, int exp) in new[] { (1, 1, 100), (2, 2, 150), (3, TopLevel, 0) })
            DB.HorseUpgradeBase.Add(id, new HorseUpgradeBase { id = id, horse_id = Stag, level = level, upgrade_exp = exp, need_equip_id = exp > 0 ? Oats : 0 });
        DB.NoticeBase = new();
        DB.NoticeBase.Add(TrainHint, new NoticeBase { id = TrainHint });
    }

    private static HorseModel Mounts => PluginMM.horse.model;

    [Fact]
    public void Updates_merge_into_the_mount_record_and_replace_a_mount_whole()
    {
        Mounts.UpdateHorseInfo(new M2C_HORSE_UPDATE_INFO { privileges = new() { [1] = 0.05f, [2] = 2 }, horse_id = Stag, is_ride = 1 });
        Mounts.UpdateRoleHorseInfo(new M2C_HORSE_UPDATE_CH_HORSE { ch_horse = new ChHorse { horse_id = Stag, level = 2, exp = 30, res_color = "c48a50", is_new = 1 } });
        Mounts.UpdateRoleHorseInfo(new M2C_HORSE_UPDATE_CH_HORSE { ch_horse = new ChHorse { horse_id = Boar, level = 1, is_new = 1 } });

        // Getting off keeps the mount in use; a new set of privileges replaces the old one.
        Mounts.UpdateHorseInfo(new M2C_HORSE_UPDATE_INFO { privileges = new() { [3] = 0 }, horse_id = -1, is_ride = 0 });
        Assert.Equal((Stag, false), (Mounts.horse_info.horse_id, Mounts.IsRide()));
        Assert.Equal((false, 0f, -1f), (Mounts.HasPrivilege(1), Mounts.GetPrivilegeArg(3), Mounts.GetPrivilegeArg(1)));

        Mounts.UpdateRoleHorseInfo(new M2C_HORSE_UPDATE_CH_HORSE { ch_horse = new ChHorse { horse_id = Stag, level = 3, exp = 0 } });
        Assert.Equal((3, null, 0), (Mounts.GetHorse(Stag).level, Mounts.GetHorse(Stag).res_color, Mounts.GetHorse(Stag).is_new));

        Mounts.RecvClickHorse(new M2C_HORSE_SET_OLD { horse_id = Boar });
        Mounts.RecvClickHorse(new M2C_HORSE_SET_OLD { horse_id = 99 });
        Assert.Equal((0, false), (Mounts.GetHorse(Boar).is_new, Mounts.HasHorse(99)));
        Assert.Equal(7, changes);
    }

    [Theory]
    [InlineData(false, 0, true)]    // owned for good
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]    // a trial ends at its second
    [InlineData(true, -1, false)]
    public void A_trial_mount_is_usable_until_its_end(bool trial, int secondsLeft, bool usable)
    {
        long expire = trial ? TimeUtils.GetServerTimeSec() + secondsLeft : 0;
        Mounts.UpdateRoleHorseInfo(new M2C_HORSE_UPDATE_CH_HORSE { ch_horse = new ChHorse { horse_id = Stag, level = 1, expire = expire } });

        Assert.Equal(usable, Mounts.IsUsable(Stag));
        Assert.False(Mounts.IsUsable(Boar));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(TopLevel - 1, 1, true)]
    [InlineData(TopLevel, 5, false)]    // the top level takes no more oats
    [InlineData(1, 0, false)]
    public void The_training_hint_needs_a_level_to_go_and_its_oats(int level, int oats, bool hint)
    {
        if (oats > 0)
            Bag(Oats, oats);
        Mounts.UpdateRoleHorseInfo(new M2C_HORSE_UPDATE_CH_HORSE { ch_horse = new ChHorse { horse_id = Stag, level = level } });

        Assert.Equal(hint, PluginMM.notice.model.notices.ContainsKey(TrainHint));
    }

    [Theory]
    [InlineData(1, 30, 6)]      // 2 items leave 10 over, then 4 more reach 150
    [InlineData(1, 100, 4)]     // the first level is already full
    [InlineData(2, 149, 1)]
    [InlineData(2, 150, 0)]
    [InlineData(TopLevel, 0, 0)]
    public void Feeding_to_the_top_level_counts_the_items_each_level_still_needs(int level, int exp, int items) =>
        Assert.Equal(items, HorseModel.CalUpgradeMaxNum(Stag, level, exp, 40));

    private void CountChange() => changes++;
}
