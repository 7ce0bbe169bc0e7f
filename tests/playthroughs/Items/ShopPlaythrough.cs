/*
 * Plays two shop visits in one session and checks the server's effect on purse and stock. The
 * first buys a discounted offer up to its limit while the discount is withdrawn under an open
 * question. The second walks to a stall, buys for silver, is refused for lack of Amber, then sees
 * the goods change for gold and again when time runs out. Bought and Offered read the client's
 * models, which the waits poll until the server's answers arrive.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Items;

public sealed class ShopPlaythrough : Quests.QuestSteps
{
    private const int Marlo = 10013;
    private const int GoldShop = 101;
    private const int MarlosWares = 103;
    private const int Elixir = 10101;
    private const int Amber = 60000003;
    private const string ElixirTitle = "Elixir of Dawn";

    private static ShopModel Shops => PluginMM.shop.model;

    /// <summary>
    /// The role must already have an entry for the shop. A missing item list or offer gives null,
    /// so a caller can keep polling until the purchase is recorded.
    /// </summary>
    private static ChShopItem Bought(int shop, int offer) => PluginMM.role.model.role.ch_shops[shop].ch_shop_items?.GetValueOrDefault(offer);

    [Fact]
    public void A_discounted_offer_sells_out_at_its_limit_and_a_stall_restocks_for_gold_and_in_time() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town);
        // The 400 here and the 100 in the next command return in the balance checks, 400 - 120
        // after the elixirs and 100 - 20 after the refresh, so change them together.
        Gm("deal_gold 400");
        Gm("money 500 0 100");
        BuyTheDiscountedElixirs();
        BuyFromMarlo();
    });

    private void BuyTheDiscountedElixirs()
    {
        Tap("btn_shop");
        WaitFor<RechargeMainPanel>();
        TapText("Gold Shop");
        WaitForText(ElixirTitle);
        Wait(3);
        TakePicture(nameof(RechargeMainPanel));

        TapText(ElixirTitle);
        WaitFor<ShopBuyPanel>();
        WaitForText("3 left at this price today");
        // The count starts at 1, so two taps reach 3, the number left at the discount: 3 at 40
        // each make 120.
        Tap("info3/input_bar/btn_add");
        Tap("info3/input_bar/btn_add");
        Assert.Equal("3", TextOf("info3/input_bar/text"));
        Assert.Contains("120", TextOf("info3/price2/Text"));
        TakePicture(nameof(ShopBuyPanel));
        Tap("btn_buy");
        WaitFor<SimpleAlert>();

        // A buy-state update that uses up the discount arrives while the question is open: the box redraws at the full
        // price, but OK buys the three at the price that was confirmed (the server refuses any other).
        Shops.RecvUpdateShopData(new M2C_SHOPS_UPDATE_CHSHOP_ITEM
        {
            ch_shop_item = new ChShopItemUpdate { shop_sort_id = GoldShop, shop_item_id = Elixir, now_buy_discount_num = 3 },
        });
        // Seeing 150, which is 3 at 50, proves that the update was applied before OK is tapped;
        // otherwise the purchase might not meet the changed price at all.
        WaitUntil(() => TextOf("info3/price2/Text").Contains("150"));
        TapText("OK");
        WaitUntil(() => Bought(GoldShop, Elixir)?.now_buy_num == 3);
        Assert.Equal(400 - 120, PluginMM.role.model.role.deal_region_gold);

        // Sold out, the box allows one more, which the server would refuse.
        WaitForText("0 left today");
        Assert.Equal("1", TextOf("info3/input_bar/text"));
        PressBack();
        WaitUntilGone<ShopBuyPanel>();
        // The cell is found by the offer bound to it, not by its place in the grid.
        UINode cell = Nodes("limite_sale/content/content").SelectMany(grid => grid.Children).First(node => node.data is ShopItemBase { id: Elixir });
        Assert.True(cell.FindChild("sellout").GetActive());
        PressBack();
        WaitUntilGone<RechargeMainPanel>();
    }

    private void BuyFromMarlo()
    {
        SceneAoi stall = DB.SceneAoi.Find(row => row.scene_id == Town && row.class_id == Marlo);
        Auto.StartMoveToSceneAoi(Town, stall.id, false);
        WaitFor<NpcDailogPanel>(LongWalk);
        TapText("Marlo's Wares");
        WaitFor<ShopMainPanel>();
        // The goods come from the server after the panel opens, and the lookups below need them.
        WaitUntil(() => Shops.shops?.ContainsKey(MarlosWares) == true);
        WaitForText("Refreshes in");

        // Chosen by currency instead of by id, so the test doesn't depend on which goods the stall
        // has.
        ShopItemBase silvered = Shops.GetShopItemsBySortId(MarlosWares, 0).First(offer => offer.coin_equip_id == EquipDefs.VIRTUAL_EQUIP_ID_SILVER);
        long silver = PluginMM.role.model.role.silver;
        TapTab(silvered.tab_name);
        TapText(DB.EquipBase[silvered.equip_id].title);
        WaitFor<ShopBuyPanel>();
        Tap("btn_buy");
        WaitFor<SimpleAlert>();
        TapText("OK");
        WaitUntil(() => PluginMM.role.model.role.silver == silver - silvered.coin_value);

        // The tip of what was bought would float over the box's words: it is told once the box has closed.
        string gained = DB.EquipBase[silvered.equip_id].title + " + ";
        // Gives a tip that comes too early time to appear, without which the check for its absence
        // would prove little.
        Wait(1);
        Assert.Empty(Screen.Reading(gained));
        PressBack();
        WaitUntilGone<ShopBuyPanel>();
        WaitForText(gained);
        TakePicture(nameof(ShopMainPanel));
        AskForAmberThatIsNotHeld(gained);

        int[] before = Offered();
        Tap("btn_refresh");
        WaitFor<SimpleAlert>();
        TapText("OK");
        // A refresh is recognised by a changed list of offer ids, so the new goods must differ
        // from the old in content or order.
        WaitUntil(() => !Offered().SequenceEqual(before));
        Assert.Equal(100 - 20, PluginMM.role.model.role.game_gold);

        // The stall's time runs out: the countdown goes, and the server sends the next share of its goods.
        int[] refreshed = Offered();
        Gm($"shop_expire {MarlosWares} 3");
        // An expiry at most 3 seconds away shows that the shortened time has reached the client,
        // and one above 0 that it hasn't yet run out.
        WaitUntil(() => Shops.GetShopExpire(MarlosWares) - TimeUtils.GetServerTimeSec() is > 0 and <= 3);
        WaitUntil(() => Nodes("time/tips").Any() && TextOf("time/tips").StartsWith("Refreshes in 00:00:0"));
        // Allows 15 seconds, to cover the 3 of the countdown and the server's answer.
        WaitUntil(() => !Offered().SequenceEqual(refreshed), 15);
        // More than a minute left means that a new period has begun.
        Assert.True(Shops.GetShopExpire(MarlosWares) - TimeUtils.GetServerTimeSec() > 60);
    }

    // Marlo's curios are sold for Amber, which every price names by its icon: 2 Amber read "#6042".
    private void AskForAmberThatIsNotHeld(string gained)
    {
        WaitUntil(() => !Shows(gained));
        ShopItemBase curio = Shops.GetShopItemsBySortId(MarlosWares, 0).First(offer => offer.coin_equip_id == Amber);
        TapTab(curio.tab_name);
        // Matches on the bound offer's id. The cell is polled for, since the tab's goods may be
        // drawn some time after the tap.
        bool IsCurio(UINode node) => node.data is ShopItemBase { id: var id } && id == curio.id;
        WaitUntil(() => Screen.Nodes().Any(IsCurio));
        UINode cell = Screen.Nodes().First(IsCurio);
        Assert.Equal("#6042", Screen.TextOf(cell.FindChild("price2/Text")));
        TakePicture("ShopMainPanel_curios");

        Tap(cell);
        WaitFor<ShopBuyPanel>();
        Assert.Equal(("#6042", "#6042"), (TextOf("info3/price1/Text"), TextOf("info3/price2/Text")));
        Tap("btn_buy");
        // No question is answered here: the refusal is expected straight after the buy button.
        WaitForText("You don't have enough Amber.");
        Wait(1);
        TakePicture("ShopBuyPanel_short");
        PressBack();
        WaitUntilGone<ShopBuyPanel>();
    }

    private static int[] Offered() => [.. Shops.GetShopItemsBySortId(MarlosWares, 0).Select(offer => offer.id)];

    /// <summary>
    /// Finds the tab by its bound string, so the same words elsewhere on the screen can't be tapped
    /// by mistake.
    /// </summary>
    private void TapTab(string tab)
    {
        UINode entry = Nodes("tap_menu/content").SelectMany(list => list.Children).First(node => node.data as string == tab);
        Tap(entry);
    }
}
