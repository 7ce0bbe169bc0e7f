/*
 * Drives the sandbox with bots that send client messages and read the typed answers, with no
 * client interface in between. Each fact uses an account of its own, sends its requests first and
 * checks the collected answers afterwards. What was stored is checked by a second log-in to the
 * same account, whose character record holds the bag and the silver.
 */
using entity;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The sandbox's crystal slots and composition, as a client's socket meets them.</summary>
public sealed class CrystalSandboxTests : DrivenSandboxTest
{
    private const int EmberChip = 22010101;
    private const int TideChip = 22010201;


    [Fact]
    public void Crystals_are_set_into_open_slots_taken_out_and_refused_by_locked_ones()
    {
        using var bot = new Bot(sandbox, account: 7);
        bot.LogIn();
        bot.Gm($"item {EmberChip} 4");

        // The slots are asked for before anything is set, so their lock states are those of a new
        // character.
        CryStalItem[] slots = bot.Ask<M2C_CRYSTAL_GET_ITEMS>(new C2M_CRYSTAL_GET_ITEMS()).crystal_items;
        CryStalItem dressed = bot.Ask<M2C_CRYSTAL_ITEM_UPDATE>(new C2M_CRYSTAL_DRESS { id = 1, hole_pos = 2, equip_id = EmberChip }).crystal_item;
        // The list gives one crystal for each hole, and hole 2 already holds the same chip, so the
        // outcome is three chips set.
        CryStalItem filled = bot.Ask<M2C_CRYSTAL_ITEM_UPDATE>(new C2M_CRYSTAL_DRESS2 { id = 1, equip_ids = [EmberChip, EmberChip, EmberChip] }).crystal_item;
        CryStalItem emptied = bot.Ask<M2C_CRYSTAL_ITEM_UPDATE>(new C2M_CRYSTAL_UNLOAD { id = 1, hole_pos = 3 }).crystal_item;
        // Slot 4 is the first of the locked ones, and the refusal comes as a common error in place
        // of a slot update.
        M2C_COMMON_ERROR locked = bot.Ask<M2C_COMMON_ERROR>(new C2M_CRYSTAL_DRESS { id = 4, hole_pos = 1, equip_id = EmberChip });
        int capacity = bot.Ask<M2C_CRYSTAL_GET_FIGHT_CAPACITY>(new C2M_CRYSTAL_GET_FIGHT_CAPACITY()).fight_capacity;

        Assert.Equal([1, 1, 1, 0, 0, 0], slots.Select(slot => slot.is_unlock));
        Assert.Equal([0, EmberChip, 0], dressed.hole_equip_ids);
        Assert.Equal([EmberChip, EmberChip, EmberChip], filled.hole_equip_ids);
        Assert.Equal([EmberChip, EmberChip, 0], emptied.hole_equip_ids);
        Assert.Equal(ItemErrors.SlotLocked, locked.err_id);
        Assert.Equal(2 * 6 * 4, capacity);
        // Of 4 chips 3 were set and 1 was taken out again, which leaves 2; the refused request
        // took none.
        Assert.Equal(2, CountOf(LogInAgain(7), EmberChip));
    }

    [Fact]
    public void A_composition_sends_the_bag_first_and_costs_its_fee()
    {
        using var bot = new Bot(sandbox, account: 8);
        long silver = bot.LogIn().silver;
        bot.Gm($"item {EmberChip} 2");
        bot.Gm($"item {TideChip} 1");
        bot.Gm("money 5000");

        // The messages received so far are counted so that only those caused by the composition
        // are looked at below.
        int before = bot.Received.Count;
        M2C_CRYSTAL_COMPOSE made = bot.Ask<M2C_CRYSTAL_COMPOSE>(new C2M_CRYSTAL_COMPOSE { equip_ids = [EmberChip, TideChip, EmberChip] });
        List<object> answers = [.. bot.Received.Skip(before)];
        // The first composition used up both ember chips, so this one must be refused.
        M2C_COMMON_ERROR lacking = bot.Ask<M2C_COMMON_ERROR>(new C2M_CRYSTAL_COMPOSE { equip_ids = [EmberChip, EmberChip, EmberChip] });
        Character role = LogInAgain(8);

        // Any kind of the next level.
        Assert.Contains(made.compose_equip_id, new[] { 22010102, 22010202, 22010302 });
        Assert.Equal(1, made.is_upgrade);
        // The last bag update comes before the composition's answer, so a client that handles the
        // answer already has the new bag.
        Assert.True(answers.FindLastIndex(answer => answer is M2C_PACKAGE_UPDATE_PACKAGE) < answers.FindIndex(answer => answer is M2C_CRYSTAL_COMPOSE));
        Assert.Equal(ItemErrors.NotEnough, lacking.err_id);
        // Only one fee is taken, that of the first level, so the refused composition cost nothing.
        Assert.Equal(silver + 5000 - CrystalDefs.COMPOSE_NEED_SILVERS[0], role.silver);
        Assert.Equal((0, 1), (CountOf(role, EmberChip), CountOf(role, made.compose_equip_id)));
    }

    /// <summary>The character's record as a new log-in gets it.</summary>
    private Character LogInAgain(int account)
    {
        using var again = new Bot(sandbox, account);
        return again.LogIn();
    }

    /// <summary>
    /// Adds up the stacks of all cells with the item, as one item can lie in several; with none the
    /// sum is 0.
    /// </summary>
    private static int CountOf(Character role, int id) => role.packages.Where(cell => cell.equip_id == id).Sum(cell => cell.stack_num);
}
