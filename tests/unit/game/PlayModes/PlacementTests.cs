/*
 * Feeds server messages straight to the placement model's Recv methods and checks what it stores,
 * computes and announces. The constructor fills the static PluginMM.role and DB.MonsterBase, from
 * which GetCoeff takes the player's and the monster's level, so tests change those levels in
 * place. xUnit builds a new instance for each case, so the model and the event counter start
 * fresh. Other tests call static helpers of the model, the control and the panel with plain
 * values.
 */
using entity;
using protobuf;

namespace Vorl.Tests.PlayModes;

public sealed class PlacementTests : ClientTest
{
    private const int Monster = 2005;

    private readonly PlaceModel place = new();

    public PlacementTests()
    {
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { level = 45 } } };
        DB.MonsterBase = new();
        DB.MonsterBase.Add(Monster, new MonsterBase { id = Monster });
    }

    /// <summary>
    /// The level distance minus one picks the entry: 48 against the player's 45 is three above,
    /// index 2, so 0.8. Nine above runs past the six entries and takes the last, 0.5; fifteen below
    /// ends at 0.7 in the lower array.
    /// </summary>
    [Theory]
    [InlineData(46, 0.9f)]
    [InlineData(48, 0.8f)]
    [InlineData(50, 0.6f)]
    [InlineData(51, 0.5f)]
    [InlineData(54, 0.5f)]
    [InlineData(45, 1f)]
    [InlineData(44, 0.9f)]
    [InlineData(30, 0.7f)]
    public void The_coefficient_follows_the_level_difference_and_a_short_array_keeps_its_last_entry(int monsterLevel, float coeff)
    {
        // Before an info record has arrived the answer is -1, distinct from any real factor.
        Assert.Equal(-1, place.GetCoeff(Monster));
        DB.MonsterBase[Monster].level = monsterLevel;
        place.RecvInfoGet(new M2C_PLACE_INFO_GET
        {
            income_dec_slev = 41,
            levdiff_beyond_income_coeffs = [0.9f, 0.85f, 0.8f, 0.75f, 0.6f, 0.5f],
            levdiff_lower_income_coeffs = [0.9f, 0.8f, 0.7f],
        });
        Assert.Equal(coeff, place.GetCoeff(Monster));

        // Level 40 lies below income_dec_slev 41, so the same monster gives 1 whatever its
        // distance.
        PluginMM.role.model.role.level = 40;
        Assert.Equal(1f, place.GetCoeff(Monster));
    }

    /// <summary>The reduction starts at the level the record names: one level below it nothing is reduced.</summary>
    [Theory]
    [InlineData(40, 1f)]
    [InlineData(41, 0.85f)]
    public void The_coefficient_applies_from_the_starting_level(int level, float coeff)
    {
        PluginMM.role.model.role.level = level;
        // The distance is two in both rows, which points at index 1 (0.85), so the starting level
        // alone decides the result.
        DB.MonsterBase[Monster].level = level + 2;
        place.RecvInfoGet(new M2C_PLACE_INFO_GET { income_dec_slev = 41, levdiff_beyond_income_coeffs = [0.9f, 0.85f, 0.8f] });
        Assert.Equal(coeff, place.GetCoeff(Monster));
    }

    /// <summary>
    /// The limit is strict at 600 seconds: 1600 - 1000 is too short, 1601 passes. A start of 0
    /// earns nothing even 5000 seconds later.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1000, 1600, false)]
    [InlineData(1000, 1601, true)]
    public void Automatic_fighting_earns_the_online_income_after_more_than_ten_minutes(int started, int now, bool earns) =>
        Assert.Equal(earns, PlaceControl.EarnsOnlineIncome(started, now));

    [Fact]
    public void Without_coefficients_nothing_is_reduced() =>
        Assert.Equal(1f, WithInfo(new M2C_PLACE_INFO_GET { income_dec_slev = 1 }, 50).GetCoeff(Monster));

    /// <summary>
    /// The free one is there while left equals max, that is before any was used; 4 of 5 already
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1)]
    [InlineData(4, 5, 0)]
    [InlineData(0, 5, 0)]
    [InlineData(1, 1, 1)]
    public void One_quick_placement_a_day_is_free(int left, int max, int free) => Assert.Equal(free, PlaceModel.FreeQuickCount(left, max));

    /// <summary>
    /// The unit is chosen before rounding: 9999999 is still below the m range, so it is divided by
    /// a thousand and rounds up to 10000.0k.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10.0k")]
    [InlineData(15500, "15.5k")]
    [InlineData(9999999, "10000.0k")]
    [InlineData(10000000, "10.0m")]
    public void Large_counts_are_shortened(int value, string text) => Assert.Equal(text, PlaceUtils.ConvertToKM(value));

    [Fact]
    public void An_update_keeps_what_it_leaves_out_and_the_left_time_needs_the_short_record()
    {
        Lang.LoadString("place_zd={0}/{1} min");
        Assert.Equal("", place.GetLeftTime());
        place.RecvInfoSimple(new M2C_PLACE_INFO_SIMPLE { place_ttime = 600, max_place_ttime = 3600, en_quick_place_cnt = 5 });
        // The text counts down: (3600 - 600) / 60 = 50 minutes left of 3600 / 60 = 60.
        Assert.Equal("50/60 min", place.GetLeftTime());

        // With the simple record alone, an update finds no full record to merge into and must
        // leave the 600 as it is.
        place.RecvInfoUpdate(PB_Utils.Unset<M2C_PLACE_INFO_UPDATE>(update => update.place_ttime = 1200));
        Assert.Equal(600, place.info_simple.place_ttime);

        place.RecvInfoGet(new M2C_PLACE_INFO_GET { place_ttime = 600, max_place_ttime = 3600, sel_monster_id = Monster, en_quick_place_cnt = 4 });
        place.RecvInfoUpdate(PB_Utils.Unset<M2C_PLACE_INFO_UPDATE>(update => update.place_ttime = 1800));
        Assert.Equal((1800, Monster, 4), (place.info.place_ttime, place.GetSelMonsterId(), place.info.en_quick_place_cnt));
        // The short record has to follow the full one: it held 5 quick placements and now has 4,
        // along with the new time.
        Assert.Equal((1800, 4), (place.info_simple.place_ttime, place.info_simple.en_quick_place_cnt));
    }

    [Fact]
    public void Switching_offline_placement_changes_only_that_flag_and_the_rates_go_straight_to_the_listener()
    {
        place.InfoChangeEvent.AddLisenter(CountChange);
        place.RateGetEvent.AddLisenter(KeepRates);

        place.RecvSetOffPlace(new M2C_PLACE_SET_OFFLINE_PLACE { is_open_offplace = 1 });
        // The listener is told even without a record, but the flag alone must not create one.
        Assert.Equal((1, null), (changes, place.info));

        place.RecvInfoGet(new M2C_PLACE_INFO_GET { place_ttime = 600, sel_monster_id = Monster, is_open_offplace = 0 });
        place.RecvSetOffPlace(new M2C_PLACE_SET_OFFLINE_PLACE { is_open_offplace = 1 });
        Assert.Equal((3, 1, 600, Monster), (changes, place.info.is_open_offplace, place.info.place_ttime, place.GetSelMonsterId()));

        MosterIncomeRate[] sent = [new MosterIncomeRate()];
        place.RecvRateGet(new M2C_PLACE_MONSTER_INCOME_RATE_GET { income_rates = sent });
        Assert.Same(sent, rates);
        Assert.Equal((3, 1), (changes, place.info.is_open_offplace));
    }

    private int changes;
    private MosterIncomeRate[] rates;

    private void CountChange() => changes++;

    private void KeepRates(MosterIncomeRate[] received) => rates = received;

    private PlaceModel WithInfo(M2C_PLACE_INFO_GET info, int monsterLevel)
    {
        DB.MonsterBase[Monster].level = monsterLevel;
        place.RecvInfoGet(info);
        return place;
    }
    /// <summary>
    /// Privilege 9 has rows at levels 3 and 12. Level 11 still holds the row of 3 and names 12 as
    /// next; level 40 has no next row, so the bracket is dropped. Level 0 has reached none and
    /// previews the first row in gray.
    /// </summary>
    [Theory]
    [InlineData(0, false, "<color=gray2>5% more experience （Lv.12: 10%）</color>")]
    [InlineData(3, true, "5% more experience （Lv.12: 10%）")]
    [InlineData(11, true, "5% more experience （Lv.12: 10%）")]
    [InlineData(40, true, "10% more experience")]
    public void The_spirit_bonus_shows_the_reached_row_and_the_next_or_the_first_in_gray(int level, bool active, string text)
    {
        Lang.LoadString("mowu_jc=Lv.{0}: {1}%");
        DB.HorsePrivilegeBase = new();
        DB.HorsePrivilegeBase.Add(9, new HorsePrivilegeBase { id = 9, info = "{0}% more experience" });
        DB.MowuDetailBase = new();
        // The row of level 8 belongs to privilege 10 and must be skipped, or level 3 would name it
        // as the next step.
        foreach ((int id, int lv, int sort, float value) in new[] { (1, 1, 0, 0f), (3, 3, 9, 0.05f), (8, 8, 10, 0.05f), (12, 12, 9, 0.1f) })
            DB.MowuDetailBase.Add(id, new MowuDetailBase { id = id, mowu_level = lv, privilege_sort_id = sort, privilege_value = value });

        Assert.Equal(text, PlacePanel.GetMowuPrivilege(9, level, out bool reached));
        Assert.Equal(active, reached);
    }
}
