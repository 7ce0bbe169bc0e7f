/*
 * Puts tokens into a bag under the crystals' id, restarts the sandbox and checks that loading the
 * character has turned them into trial tokens.
 */
using entity;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>What a character saved by an earlier sandbox finds in its bag.</summary>
public sealed class SavedBagTests : DrivenSandboxTest
{
    [Fact]
    public void Trial_tokens_saved_under_the_crystals_id_come_back_as_tokens()
    {
        using (var bot = new Bot(sandbox, account: 7))
        {
            bot.LogIn();
            // Giving the item under the old id recreates such a save without needing a stored
            // file.
            bot.Gm($"item {CrystalDefs.source_id} 5");
            bot.Sync();
        }

        Restart();
        using var again = new Bot(sandbox, account: 7);
        again.LogIn();
        again.Send(new C2M_PACKAGE_GET_PACKAGE());
        again.Sync();
        ChPackageItem[] bag = again.Received.OfType<M2C_PACKAGE_GET_PACKAGE>().Last().packages;
        Assert.DoesNotContain(bag, cell => cell.equip_id == CrystalDefs.source_id);
        // The amounts are summed because the five may lie in more than one cell.
        Assert.Equal(5, bag.Where(cell => cell.equip_id == BagFeature.TrialToken).Sum(cell => cell.stack_num));
    }
}
