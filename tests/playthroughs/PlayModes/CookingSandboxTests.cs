/*
 * Drives a sandbox server through bots that log in, stock their bags with Gm commands and check
 * the replies to typed requests. Ask sends a request and yields the reply of the named type, while
 * Last reads an update that has come in. Steps within a test build on one another, since the bag,
 * stamina and known recipes carry over.
 */
using entity;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.PlayModes;

/// <summary>The sandbox's kitchen as a client's socket meets it: the pot, stamina, and what is kept across a restart.</summary>
public sealed class CookingSandboxTests : DrivenSandboxTest
{
    private const int SweetHerbs = 21010252;
    private const int MossFlour = 31400012;
    private const int RockSalt = 31400013;
    private const int Sunpetal = 31000011;
    private const int Cake = 1014;
    private const int CakeDish = 31400033;
    /// <summary>
    /// Production requests name this row, while the answer counts goods by item id, here
    /// SweetHerbs.
    /// </summary>
    private const int SweetHerbsRow = 1;

    [Fact]
    public void The_pot_refuses_what_is_no_food_finds_a_recipe_once_and_burns_a_mix_that_is_no_dish_and_the_find_is_kept()
    {
        using (var bot = new Bot(sandbox, account: 7))
        {
            bot.LogIn();
            bot.Gm($"item {MossFlour} 3");
            bot.Gm($"item {RockSalt} 3");
            bot.Gm($"item {Sunpetal} 1");

            M2C_COMMON_ERROR refused = bot.Ask<M2C_COMMON_ERROR>(Pot((MossFlour, 1), (Sunpetal, 1)));
            Assert.Equal(LifeSkillErrors.NotForThePot, refused.err_id);

            M2C_COOKING_BY_DIY found = bot.Ask<M2C_COOKING_BY_DIY>(Pot((MossFlour, 1), (RockSalt, 1)));
            Assert.Equal((1, Cake), (found.is_success, found.cookbook_id));
            Assert.Equal(new Dictionary<int, int> { [CakeDish] = 1 }, found.equips);
            Assert.Contains(Cake, bot.Last<M2C_COOKING_BOOK_UPDATE>().cook_books.Keys);

            // The same mix in the other order still cooks, but the recipe id is 0 because the
            // recipe is already known.
            M2C_COOKING_BY_DIY again = bot.Ask<M2C_COOKING_BY_DIY>(Pot((RockSalt, 1), (MossFlour, 1)));
            Assert.Equal((1, 0), (again.is_success, again.cookbook_id));

            M2C_COOKING_BY_DIY burnt = bot.Ask<M2C_COOKING_BY_DIY>(Pot((RockSalt, 1)));
            Assert.Equal((2, 0), (burnt.is_success, burnt.cookbook_id));
            Assert.Empty(burnt.equips);
            // Three pots have used up the three salts, the burnt one included, so a fourth finds
            // none.
            Assert.Equal(ItemErrors.NotEnough, bot.Ask<M2C_COMMON_ERROR>(Pot((RockSalt, 1))).err_id);
        }

        // The first bot is disposed before the restart, and account 7 then logs in afresh.
        Restart();
        using var back = new Bot(sandbox, account: 7);
        back.LogIn();
        Assert.Contains(Cake, back.Ask<M2C_COOKING_GET_INFO>(new C2M_COOKING_GET_INFO()).cookbooks.Keys);
        Assert.Equal(1, back.Last<M2C_LIFE_SKILL_UPDATE>().update_skills[LifeSkillDefs.COOKING_SKILL_ID].level);
    }

    [Fact]
    public void Production_without_the_stamina_for_every_unit_takes_nothing()
    {
        using var bot = new Bot(sandbox, account: 8);
        bot.LogIn();
        bot.Gm($"item {Sunpetal} 4");
        bot.Gm("stamina 3");

        var request = new C2M_LIFE_SKILL_MAKE_GOODS { skill_id = 51004, item_id = SweetHerbsRow, num = 2 };
        Assert.Equal(LifeSkillErrors.NoStamina, bot.Ask<M2C_COMMON_ERROR>(request).err_id);

        // Two units cost 4 stamina, so 3 was too little. The same request now succeeds on the same
        // four petals, which shows the refusal took none.
        bot.Gm("stamina 4");
        M2C_LIFE_SKILL_MAKE_GOODS made = bot.Ask<M2C_LIFE_SKILL_MAKE_GOODS>(request);
        Assert.Equal(new Dictionary<int, int> { [SweetHerbs] = 2 }, made.equips);
        Assert.Equal(0, bot.Last<M2C_CHARACTER_COUNTERS_UPDATE>().counters[CounterTypeDefs.COUNT_TYPE_SP].left_cnt);
    }

    /// <summary>
    /// An item listed twice makes ToDictionary throw, so give its total as one count.
    /// </summary>
    private static C2M_COOKING_BY_DIY Pot(params (int Id, int Count)[] items) =>
        new() { equips = items.ToDictionary(static item => item.Id, static item => item.Count) };
}
