/*
 * Plays the store's part by posting purchase notices to the sandbox, then checks a bot's messages
 * and balance for what was credited. An order carries the role's id, so a bot logs in before
 * Notify is called, and Sync comes before the rewards are read from Received. The last test sends
 * no notice and checks only when a pack unlocks by level.
 */
using System.Net.Http;
using entity;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The store's notices of purchases, as the sandbox's platform side meets them.</summary>
public sealed class TopUpSandboxTests : DrivenSandboxTest
{
    // 0.99 for 60 gold, and 60 more the first time.
    private const int Offer = 1;

    /// <summary>
    /// With the proxy off, the posts go straight to the sandbox even on a machine that has one set.
    /// </summary>
    private static readonly HttpClient Store = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public void A_purchase_that_the_store_tells_of_again_is_credited_once_also_after_a_restart()
    {
        using var bot = new Bot(sandbox, account: 7);
        Character role = bot.LogIn();
        string order = $"{role.id}|{Offer}|A|B";

        // A repeated notice is answered "ok" but adds nothing: the single reward below is 60 gold
        // plus 60 for the first time. An empty purchase id, 100 cents instead of 99, and offer
        // 9999 are refused.
        Assert.Equal(
            ["ok", "ok", "refused", "refused", "refused"],
            [Notify("first", order, 99), Notify("first", order, 99), Notify("", order, 99), Notify("other", order, 100), Notify("other", $"{role.id}|9999|A|B", 99)]);
        bot.Sync();
        Assert.Equal([120], bot.Received.OfType<M2C_RECHARGE_SUCCESS>().Select(success => success.reward.got_gold + success.reward.first_got_gold));

        bot.Dispose();
        Restart();
        using var again = new Bot(sandbox, account: 7);
        // The role still holds the balance of the first login, so the 120 on top shows that the
        // credit outlived the restart.
        Assert.Equal(role.deal_gold + 120, again.LogIn().deal_gold);
        Assert.Equal(["ok", "ok"], [Notify("first", order, 99), Notify("second", order, 99)]);
        again.Sync();
        // Only "second" is credited, and without the bonus: the known purchase and the spent
        // first-time bonus both outlive the restart.
        Assert.Equal([60], again.Received.OfType<M2C_RECHARGE_SUCCESS>().Select(success => success.reward.got_gold + success.reward.first_got_gold));
    }

    [Fact]
    public void Gold_from_a_top_up_pays_in_the_gold_shop_where_gold_won_in_play_does_not()
    {
        // The Elixir of Dawn: 50 gold, 40 for the first three of the day.
        const int GoldShop = 101, Elixir = 10101, Price = 40;
        using var bot = new Bot(sandbox, account: 9);
        Character role = bot.LogIn();
        var buy = new C2M_SHOPS_BUY { shop_sort_id = GoldShop, shop_item_id = Elixir, equip_id = 80030003, equip_num = 1, buy_item_num = 1, cost_deal_gold = Price };

        bot.Gm("money 0 500");
        Assert.Equal(ErrorCodeDefs.DEAL_GOLD_NOT_ENOUGH, bot.Ask<M2C_COMMON_ERROR>(buy).err_id);

        Notify("paid", $"{role.id}|{Offer}|A|B", 99);
        bot.Sync();
        // Counted after the sync, so that the first try's refusal stays out of the checks below.
        int before = bot.Received.Count;
        bot.Send(buy);
        Assert.DoesNotContain(bot.Received.Skip(before), message => message is M2C_COMMON_ERROR);
        Assert.Contains(bot.Received.Skip(before), message => message is M2C_SHOPS_UPDATE_CHSHOP_ITEM);
    }

    [Fact]
    public void A_pack_kept_back_for_a_level_shows_locked_only_until_that_level()
    {
        using var bot = new Bot(sandbox, account: 8);
        bot.LogIn();
        Assert.Equal([1, 0, 0], [PreviewOfTheStarfallCache(bot, "level 4"), PreviewOfTheStarfallCache(bot, "level 5"), PreviewOfTheStarfallCache(bot, "level 7")]);
    }

    // Offered on the daily tab once the character has reached level 5.
    private static int PreviewOfTheStarfallCache(Bot bot, string level)
    {
        const int StarfallCache = 33;
        bot.Gm(level);
        var list = bot.Ask<M2C_RECHARGE_GET_LIST>(new C2M_RECHARGE_GET_LIST { sort_ids = [RechargeDefs.RECHARGE_SORT_ID_DAY_BOX] });
        // Single also requires the pack to be listed while it is still locked.
        return list.items.Single(item => item.id == StarfallCache).is_preview;
    }

    /// <summary>
    /// The product is fixed, so this suits orders for Offer; the answer comes back without its
    /// quotes.
    /// </summary>
    private string Notify(string purchase, string order, int cents)
    {
        var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["purchase"] = purchase, ["product"] = "vorl.gold.60", ["cents"] = $"{cents}", ["kind"] = "10", ["order"] = order,
        });
        using HttpResponseMessage answer = Store.PostAsync(sandbox.Url + "/pay_notify.php", form).Result;
        return answer.Content.ReadAsStringAsync().Result.Trim('"');
    }
}
