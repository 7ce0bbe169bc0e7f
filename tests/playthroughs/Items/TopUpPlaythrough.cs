using entity;
using fast_ui;
using mygui;
using Vorl.Desktop;

namespace Vorl.Tests.Items;

public sealed class TopUpPlaythrough : Quests.QuestSteps
{
    private const int FreeGiftCounter = 701;
    private const int FourNinetyNine = 2;

    private static Character Role => PluginMM.role.model.role;

    [Fact]
    public void The_free_gift_and_a_top_up_through_the_store_show_their_rewards() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town);
        Tap("btn_shop");
        WaitFor<RechargeMainPanel>();
        TakeTheFreeGift();
        LookAtAPack();
        TopUp();
        LoseAnOffer();
    });

    private void TakeTheFreeGift()
    {
        WaitUntil(() => PluginMM.role.model.GetCounts2(FreeGiftCounter)?.leave_cnt == 1);
        TapText("Gift Packs");
        WaitForText("Daily Gift");
        UINode gift = PackCell("Daily Gift");
        Assert.True(gift.FindChild("btn_buy/red_dot").GetActive());
        TakePicture("RechargeMainPanel_gifts");

        int draughts = PluginMM.equip.model.GetEquipNumByTableId(80030001);
        Tap(gift.FindChild("btn_buy"));
        WaitFor<RechargeResultPanel>();
        WaitForText("Healing Draught");
        Wait(1);
        // Its title band is see-through, so outside the box it would let the cards' titles show beside its own.
        UINode title = Node("title_win");
        Assert.Equal(Screen.RectOf(title), Screen.RectOf(title).Intersect(Screen.RectOf(title.parent)));
        ExpectTheCardsBehindInTheDark(Screen.RectOf(title.parent), TakePicture(nameof(RechargeResultPanel)));
        Tap("btn_ok");
        WaitUntilGone<RechargeResultPanel>();

        Assert.Equal(0, PluginMM.role.model.GetCounts2(FreeGiftCounter).leave_cnt);
        Assert.Equal(draughts + 3, PluginMM.equip.model.GetEquipNumByTableId(80030001));
        Assert.False(PluginMM.recharge.model.HasDailyFreeGift());
        WaitUntil(() => !PackCell("Daily Gift").FindChild("btn_buy/red_dot").GetActive() && !Nodes("memu/content/red_dot").Any());
        Assert.Contains("0/1", TextOf("buy_text"));

        TapText("Weekly");
        WaitForText("Week's Provisions");
        Assert.Contains("2/2", Screen.TextOf(PackCell("Week's Provisions").FindChild("buy_text")));
    }

    private void LookAtAPack()
    {
        Tap(PackCell("Week's Provisions").FindChild("icon"));
        WaitFor<RechargeBuyPanel>();
        WaitForText("Purchases left: 2/2");
        Wait(1);
        TakePicture(nameof(RechargeBuyPanel));
        PressBack();
        WaitUntilGone<RechargeBuyPanel>();
    }

    private void TopUp()
    {
        TapText("Top Up");
        WaitForText("4.99");
        Wait(0.5f);
        TakePicture("RechargeMainPanel_top_up");

        int gold = Role.deal_gold;
        TapText("4.99");
        // The store names the product as the offer does; its id is for the store alone.
        WaitUntil(() => Screen.GuiTexts().Any(text => text.StartsWith("Buy 300 Gold for $4.99? ") && text.Contains("no money is taken")));
        TakePicture("store_stand_in");
        Assert.True(Gui.Find("Cancel")!.Value.Rect.X < Gui.Find("Confirm")!.Value.Rect.X, "the way back stands left of the way on, as in the game's boxes");
        TapText("Confirm");
        WaitFor<RechargeResultPanel>(30);
        WaitUntil(() => Role.deal_gold == gold + 600);

        // The first top-up's bonus is a second cell of the same gold, and it says what it is, as the offer's label did.
        WaitUntil(() => Nodes("info/item_list/Text").Count() == 2);
        Assert.Equal(["Gold", "Gold"], Nodes("info/item_list/Text").Select(Screen.TextOf));
        Assert.Equal("Double on first top-up", Screen.TextOf(Assert.Single(Nodes("info/item_list/bonus"))));
        Assert.Same(Nodes("info/item_list/Text").Last().parent, Nodes("info/item_list/bonus").Single().parent);
        Wait(1);
        TakePicture("RechargeResultPanel_first_top_up");

        PurchaseRequest asked = Assert.Single(Sdk.Purchases);
        Assert.Equal(("vorl.gold.300", 499, 10), (asked.Product, asked.Cents, asked.Kind));
        Assert.Equal($"{Role.id}|{FourNinetyNine}|", asked.Order[..($"{Role.id}|{FourNinetyNine}|".Length)]);
        WaitUntil(() => PluginMM.recharge.model.IsShopItemRecharged(FourNinetyNine));
        Tap("btn_ok");
        WaitUntilGone<RechargeResultPanel>();

        // Its first-time bonus is spent: the label goes from its slot, and stays on the offers not bought yet.
        WaitUntil(() => !Nodes($"content/item{FourNinetyNine}/icon_biaoqian").Any());
        Assert.Single(Nodes("content/item1/icon_biaoqian"));
    }

    // Slots follow the offers that the server lists: one that it stops selling leaves its slot hidden, not showing the last one.
    private void LoseAnOffer()
    {
        Gm("topup_withdraw 6");
        TapText("Gift Packs");
        WaitForText("Daily Gift");
        TapText("Top Up");
        WaitUntil(() => !Nodes("content/item6").Any());
        Assert.All(Enumerable.Range(1, 5), slot => Assert.Single(Nodes("content/item" + slot)));
        Assert.Equal(5, PluginMM.recharge.model.recharge_shop_items.Count);
    }

    /// <summary>
    /// The titles of the cards in the row along the box's top edge: what stands above the box lies in the dark, where it would read
    /// as cut by the box. A title stands out by its letters against the card round them, however dim both are: a dim gold title on
    /// a dimmer card reads all the same, and so do faint letters a few steps of light above the dark round them.
    /// </summary>
    private static void ExpectTheCardsBehindInTheDark(Rect box, Picture shown)
    {
        const int Unseen = 2;
        const int PastTheFrame = 3;
        Rect card = Screen.RectOf(PackCell("Daily Gift").FindChild("title"));
        Assert.True(card.YMax > box.YMax + PastTheFrame, $"The card's title {card} lies within the box {box}.");
        var above = PixelRect.FromEdges(card.X, box.YMax + PastTheFrame, card.XMax, card.YMax);
        int[] light = [.. from y in Enumerable.Range(above.Y, above.Height) from x in Enumerable.Range(above.X, above.Width) select Light(shown[x, y])];
        int darkest = light.Min();
        int lit = light.Count(pixel => pixel > darkest + Unseen);
        Assert.True(lit == 0, $"{lit} pixels of the card's title above the box stand out of the dark round them, darkest {darkest}.");
    }

    private static int Light(Color32 pixel) => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B));

    private static UINode PackCell(string title) =>
        Nodes("limite_rechagre/content/content").SelectMany(grid => grid.Children).First(cell => Screen.TextOf(cell.FindChild("title")) == title);
}
