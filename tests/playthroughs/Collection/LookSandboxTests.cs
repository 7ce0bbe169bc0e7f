using entity;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The sandbox's worn looks, as a client's socket meets them.</summary>
public sealed class LookSandboxTests : DrivenSandboxTest
{
    private const int Account = 3;
    private const int EmberBladeLook = 20011;
    private const int EmberBlade = 4000101;
    private const int WatchmansSword = 11020101;

    /// <summary>A weapon look stays in view through a new weapon and a change of slot; the weapon in hand shows once it comes off.</summary>
    [Fact]
    public void A_worn_weapon_look_outlasts_a_new_weapon_and_gives_way_to_it_when_taken_off()
    {
        using (Bot bot = LogIn())
        {
            bot.Gm("career 1");
            bot.Gm("level 10");
            bot.Gm($"look {EmberBladeLook}");
            bot.Send(new C2M_AVATAR_DRESS { avatar_book_id = EmberBladeLook });
            bot.Gm($"item {WatchmansSword} 1");
            ChPackageItem sword = bot.Received.OfType<M2C_PACKAGE_UPDATE_PACKAGE>().SelectMany(update => update.packages)
                .Last(cell => cell.equip_id == WatchmansSword);
            bot.Send(new C2M_EQUIPS_DRESS { pack_pos = sword.order_by, ch_equip_id = sword.ch_equip_id, item_pos = 1 });
        }
        int afterNewWeapon = ShownWeapon();

        using (Bot bot = LogIn())
        {
            bot.Send(new C2M_EQUIPS_SELECT_WEAPON { item_pos = 2 });
            bot.Send(new C2M_EQUIPS_SELECT_WEAPON { item_pos = 1 });
        }
        int afterSlots = ShownWeapon();

        using (Bot bot = LogIn())
            bot.Send(new C2M_AVATAR_UNLOAD { avatar_book_id = EmberBladeLook });

        Assert.Equal((EmberBlade, EmberBlade, WatchmansSword), (afterNewWeapon, afterSlots, ShownWeapon()));
    }

    private Bot LogIn()
    {
        var bot = new Bot(sandbox, Account);
        bot.LogIn();
        return bot;
    }

    /// <summary>The weapon that the character's figure shows, as a new log-in gets it.</summary>
    private int ShownWeapon()
    {
        using var again = new Bot(sandbox, Account);
        return again.LogIn().item_appear_data.weapon_equip_id;
    }
}
