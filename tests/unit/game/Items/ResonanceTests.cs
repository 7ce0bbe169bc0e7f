/*
 * Checks how the resonance model keeps the server's entry records and derives the glow effect from
 * them. Each test feeds a GongmingModel through RecvGetInfo and RecvUnlock and then reads it back,
 * while a listener counts the change events. The table built in the constructor tells the model
 * which ids are fight-capacity entries.
 */
using entity;

namespace Vorl.Tests.Items;

/// <summary>
/// Equipment resonance: the entries the server unlocks and the glow that the fight-capacity entries give the bag's button.
/// The table holds sixteen fight-capacity entries (ids 1 to 16) and three strengthening entries (ids 21 to 23).
/// </summary>
public sealed class ResonanceTests : ClientTest
{
    private const int FightEntries = 16;
    private const int Strength = 21;

    private readonly GongmingModel resonance = new();
    private int changes;

    public ResonanceTests()
    {
        DB.GongMingBase = new();
        // Sort 1 marks the fight-capacity entries and sort 2 the strengthening ones; the sort is
        // what keeps the latter out of the glow.
        for (int id = 1; id <= FightEntries; id++)
            DB.GongMingBase.Add(id, new GongMingBase { id = id, sort_id = 1 });
        for (int id = Strength; id < Strength + 3; id++)
            DB.GongMingBase.Add(id, new GongMingBase { id = id, sort_id = 2 });
        PluginMM.gongming = (GongmingControl)ModuleBase.InitControl(typeof(GongmingControl));
        resonance.GongmingChangeEvent.AddLisenter(CountChange);
    }

    /// <summary>
    /// The effect steps up at 2, 4, 7, 11 and 15 unlocked entries, and the rows take both ends of
    /// each range: 4 and 6 give 520150, 7 already gives 520151.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "520149")]
    [InlineData(3, "520149")]
    [InlineData(4, "520150")]
    [InlineData(6, "520150")]
    [InlineData(7, "520151")]
    [InlineData(10, "520151")]
    [InlineData(11, "520152")]
    [InlineData(14, "520152")]
    [InlineData(15, "520153")]
    [InlineData(16, "520153")]
    public void The_bag_buttons_glow_grows_with_the_fight_capacity_entries_unlocked(int unlocked, string effect)
    {
        // Strengthening entries and a fight entry that is known but locked add nothing.
        Dictionary<int, ChGongMing> records = [];
        for (int id = 1; id <= unlocked; id++)
            records[id] = new ChGongMing { id = id, state = 1 };
        for (int id = Strength; id < Strength + 3; id++)
            records[id] = new ChGongMing { id = id, state = 1 };
        // At 16 the last entry is itself unlocked, and this locked record would overwrite it,
        // leaving 15.
        if (unlocked < FightEntries)
            records[FightEntries] = new ChGongMing { id = FightEntries, state = 0 };

        resonance.RecvGetInfo(new M2C_GONGMING_GET_INFO { ch_gongmings = records });

        Assert.Equal(effect, resonance.GetFightGmEffect());
    }

    [Fact]
    public void An_unlock_flips_a_known_entry_and_never_makes_one_up()
    {
        Assert.Equal("", resonance.GetFightGmEffect());
        // No records have arrived yet, so the unlock must neither throw nor create an entry.
        resonance.RecvUnlock(new M2C_GONGMING_UNLOCK { id = 99 });
        Assert.Null(resonance.GetGongming(99));

        var known = new ChGongMing { id = 99, state = 0, need_val = 500 };
        resonance.RecvGetInfo(new M2C_GONGMING_GET_INFO { ch_gongmings = new() { [99] = known, [98] = new ChGongMing { id = 98 } } });
        resonance.RecvUnlock(new M2C_GONGMING_UNLOCK { id = 99 });
        resonance.RecvUnlock(new M2C_GONGMING_UNLOCK { id = 97 });

        // The unlock sets state on the record held and leaves need_val at 500.
        Assert.Equal((1, 500), (known.state, known.need_val));
        Assert.Equal((true, false), (resonance.IsUnlock(99), resonance.IsUnlock(98)));
        Assert.Null(resonance.GetGongming(97));
        // Three unlocks and one info message make four events, so an unlock that matches no entry
        // is announced too.
        Assert.Equal(4, changes);

        // An info message without records replaces what was known, so 99 is no longer unlocked.
        resonance.RecvGetInfo(new M2C_GONGMING_GET_INFO());
        Assert.False(resonance.IsUnlock(99));
    }

    private void CountChange() => changes++;
}
