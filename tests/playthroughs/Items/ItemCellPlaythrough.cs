/*
 * Draws item cells through many EquipUtils and EquipmentUtils calls inside a test-only panel, then
 * checks texts and which child nodes are left active. The test first sets up the bag count and
 * horse model, because the gallery's OnShow draws everything in one pass from that state. It then
 * redraws one cell repeatedly to prove that nothing of an earlier item stays behind. Last,
 * RedrawOfferAndMount checks the offer and mount as OnShow left them, changes the role and horse
 * models, and calls the drawers again by hand.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Items;

public sealed class ItemCellPlaythrough : Playthrough
{
    private const int Draught = 80030001;
    private const int Sword = 11030101;
    private const int Dye = 90010001;
    private const int FoxCharm = 11100001;
    private const int Warden = 2006;

    /// <summary>
    /// Used both as the key into horse_info and as the row that the gallery draws, so the two agree
    /// on the id. Its picture is FoxCharm's item id written as text.
    /// </summary>
    private static readonly HorseBase Mount = new() { id = 1, horse_pic = $"{FoxCharm}" };

    [Fact]
    public void Every_style_is_drawn_and_a_reused_cell_forgets_its_last_item() => Play(() =>
    {
        LogIn();
        Gm($"item {Draught} 3");
        // The Cost cell compares what is held with what is asked: 3 Draughts against 5 gives the
        // red "3/5". Without this wait the panel could be drawn before the items arrive.
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Draught) == 3);
        // Must be set before the panel is shown. The matching horse_id and is_new = 1 account for
        // the icon_ride and new_img marks that are checked later.
        PluginMM.horse.model.horse_info = new HorseInfo { horse_id = Mount.id, ch_horses = new() { [Mount.id] = new() { is_new = 1 } } };
        UIManager.ShowPanel<ItemCellGallery>().showMode = ShowMode.Modal;
        var gallery = WaitFor<ItemCellGallery>();
        Wait(4);
        TakePicture("item_cells");

        string Text(string path) => gallery.FindChild(path).text._text;
        // A stack of 12345 is shortened to "12.3k", 3 held of 5 reads "3/5" in red, and
        // qianghua_level 7 reads "+7".
        Assert.Equal(["12.3k", "<color=red1>3/5</color>", "+7"], new[] { 0, 1, 4 }.Select(i => Text($"style{i}/number")));
        Assert.Equal("Ⅲ", Text("style5/number1"));
        // Styles 11 and 12 are both empty package cells and differ only in order_by, 80 against
        // 81; the second must show the lock and nothing else.
        Assert.Equal(["lock"], MarksOf(gallery.FindChild("style12/cell")));
        Assert.IsType<TmpPackageItem>(gallery.FindChild("style10/cell").data);
        // The growth cell was drawn with quality 9 and qianghua_level 12, for which four stars are
        // lit.
        Assert.Equal(4, gallery.FindChild("growth/star").Children.Count(star => star.GetActive()));

        Assert.Equal("For the kill", Text("boss_reward/text"));

        UINode cell = gallery.FindChild("style0/cell");
        // Each earlier item dresses the cell differently, so a drawer that forgets to hide a child
        // or reset the icon's colour fails for at least one of them.
        foreach (EquipItem before in new[] { Stack(FoxCharm), Stack(Dye), new EquipItem { equip_id = Sword, awaken_level = 2 } })
        {
            EquipUtils.SetEquipItemNoType(cell, before);
            EquipUtils.SetEquipItemNoType(cell, Stack(Draught));
            Assert.Equal(["pzk", "icon"], MarksOf(cell));
            Assert.Equal(Color.White, cell.FindChild("icon").graphic._color);

            // The cell is dressed again so that the item id 123, for which nothing may be drawn,
            // also starts from a cell with marks to clear.
            EquipUtils.SetEquipItemNoType(cell, before);
            EquipUtils.SetEquipItemNoType(cell, Stack(equip_id: 123));
            Assert.Empty(MarksOf(cell));
        }

        EquipUtils.SetEquipItemNoType(cell, Stack(Draught));
        // The item id is a real one here, but a quality of 999 must still blank the cell,
        // including the Draught's icon from the line before.
        EquipUtils.SetEquipItemNoType(cell, new EquipItem { equip_id = Sword, quality = 999 });
        Assert.Empty(MarksOf(cell));

        RedrawOfferAndMount(gallery.FindChild("offer"), gallery.FindChild("mount"));
        PressBack();
        WaitUntilGone<ItemCellGallery>();
    });

    /// <summary>
    /// Three may be bought in all, two of them at the discount: 100 gold at a discount of 75 costs
    /// 75, and 100 once the two are used up.
    /// </summary>
    private static ShopItemBase Offer(int item = 80030003, int condition = 0) => new()
    {
        id = 1,
        equip_id = item,
        equip_num = 5,
        unlock_cond_id = condition,
        buy_num = 3,
        deal_gold = 100,
        discount = 75,
        discount_num = 2,
    };

    /// <summary>They start as a bargain of which nothing is bought yet, and as a new mount that is being ridden.</summary>
    private void RedrawOfferAndMount(UINode offer, UINode mount)
    {
        string Price() => offer.FindChild("price2/Text").text._text;
        // The price text is "#572" followed by the amount, so "#57275" is 75 and "#572100" below
        // is 100.
        Assert.Equal(("title itembox price1 price2", "#57275"), (string.Join(' ', MarksOf(offer)), Price()));
        Assert.Equal(["mounts_icon", "icon_ride", "new_img", "time"], MarksOf(mount));

        // Both counts reach the limits set in Offer, 3 of 3 and 2 of 2, so sellout replaces price1
        // and the price returns to full. The key 1 matches the offer's id.
        var bought = new ChShopItem { now_buy_num = 3, now_buy_discount_num = 2 };
        PluginMM.role.model.role.ch_shops = new() { [0] = new ChShop { ch_shop_items = new() { [1] = bought } } };
        EquipUtils.SetShopItem(offer, Offer(item: 123));
        Assert.Equal(("title itembox price2 sellout", "#572100"), (string.Join(' ', MarksOf(offer)), Price()));
        Assert.Empty(MarksOf(offer.FindChild("itembox")));

        // With both models null the drawers must still work, and must take away the sellout,
        // riding and new marks. Condition 110 puts its intro where the price was.
        PluginMM.role.model.role.ch_shops = null;
        PluginMM.horse.model.horse_info = null;
        EquipUtils.SetShopItem(offer, Offer(condition: 110));
        EquipUtils.SetHorseInfo(mount, Mount);
        Assert.Equal(DB.ConditionBase[110].intro, Price());
        Assert.Equal(["mounts_icon"], MarksOf(mount));
        TakePicture("item_cells_locked");
    }

    /// <summary>
    /// Looks at direct children only and keeps their order in the node, so expected lists must
    /// follow sibling order.
    /// </summary>
    private static string[] MarksOf(UINode cell) => [.. cell.Children.Where(child => child.GetActive()).Select(child => child.name)];

    private static EquipItem Stack(int equip_id, int count = 1) => new() { equip_id = equip_id, stack_num = count };

    private sealed class ItemCellGallery() : MyPanel("gallery/gallery_items")
    {
        /// <summary>
        /// The index of an entry picks its node, "style0" onwards, and the test checks several by
        /// number. Add new styles at the end, with a matching node in the panel.
        /// </summary>
        private static readonly (string Caption, Action<UINode> Draw)[] Styles =
        [
            ("Chosen", cell => EquipUtils.SetEquipItem(cell, Stack(Draught, 12345))),
            ("Cost", cell => EquipUtils.SetEquipItemNum(cell, Stack(Draught, 5))),
            ("Round", cell => EquipUtils.SetEquipItemRound(cell, Stack(Draught, 2))),
            ("Ticked", cell => EquipUtils.SetEquipItem3(cell, Stack(70010002, 45))),
            ("Honed", cell => EquipUtils.SetEquipItemNoType(cell, new EquipItem { equip_id = Sword, quality = 7, qianghua_level = 7 })),
            ("Awakened", cell => EquipUtils.SetEquipItemNoType(cell, new EquipItem { equip_id = Sword, quality = 11, awaken_level = 3 })),
            ("Unknown", cell => EquipUtils.SetEquipItemNoType(cell, new EquipItem { equip_id = 12050001, owned = "bag" })),
            ("Removable", cell => EquipUtils.SetEquipItemNoType(cell, new EquipItem { equip_id = 60000003, owned = "del" })),
            ("Dye", cell => EquipUtils.SetEquipItem(cell, Dye)),
            ("Fragment", cell => EquipUtils.SetEquipItemNoType(cell, Stack(FoxCharm, 8))),
            ("Waiting", cell => EquipUtils.SetEquipItem(cell, new TmpPackageItem { equip_id = 60000002, num = 30 })),
            ("Empty", cell => EquipUtils.SetEquipItem(cell, new EquipItem { order_by = 80, owned = "package" })),
            ("Locked", cell => EquipUtils.SetEquipItem(cell, new EquipItem { order_by = 81, owned = "package" })),
        ];

        protected override void OnShow()
        {
            foreach ((int i, (string caption, Action<UINode> draw)) in Styles.Index())
            {
                SetText($"style{i}/caption", caption);
                draw(FindChild($"style{i}/cell"));
            }

            // Takes one item for each distinct picture, at most 48, so that the grid doesn't
            // repeat an icon shared by several rows.
            int[] pictured =
                [.. DB.EquipBase.Values.Where(row => row.pic_id > 0).DistinctBy(row => row.pic_id).Select(row => row.id).Take(48)];
            FindChild("icons").list.UpdateItems(pictured, EquipUtils.SetEquipItem);
            DrawSpecialCells();
            DrawCellsOfOtherFeatures();
        }

        private void DrawCellsOfOtherFeatures()
        {
            EquipUtils.SetTitleEquipInfo2(FindChild("titled"), Stack(Draught, 4));
            EquipUtils.SetBossHead(FindChild("boss_head"), $"{DB.MonsterBase[Warden].pic_id}");
            // The reward type of 2 is what makes the caption read "For the kill" in the test.
            EquipUtils.SetBossEquip(
                FindChild("boss_reward"), new WorldBossReward { reward_type = 2, rewards = new() { [Sword] = 1, [Draught] = 5 } });
            EquipUtils.SetSkillInfo(FindChild("life_skill"), new SkillBase { title = "Cooking" });
            EquipUtils.SetArrtiInfo(FindChild("attribute_line"), "Attack +12");
            // Both parts use the same picture and differ only in the colour string, so the
            // screenshot shows what that string changes.
            EquipUtils.SetPartPicture(FindChild("part1"), 1, "gallery_tunic", "b8483c+503828+e8c060", aspect: 1);
            EquipUtils.SetPartPicture(FindChild("part2"), 1, "gallery_tunic", "3a5fa8+e8c060+f0e8d8", aspect: 1);
        }

        private void DrawSpecialCells()
        {
            List<EquipItem> products =
                [new() { equip_id = 60010002, order_by = 70 }, new() { equip_id = 80010001, order_by = 30 }, Stack(70030001)];
            EquipUtils.SetProItemInfo2(FindChild("recipe"), products, show_num: false);
            EquipUtils.SetShopItem(FindChild("offer"), Offer());
            EquipmentUtils.SetEquipItem(FindChild("growth"), new EquipItem { equip_id = Sword, quality = 9, qianghua_level = 12 });
            // The two tables share their keys but mix number types: defence goes from the float
            // 8.9 to the integer 11.
            EquipmentUtils.UpdateAttrList2(
                FindChild("attributes").list,
                new Hashtable { ["defence"] = 8.9f, ["attack"] = 60, ["max_hp"] = 120 },
                new Hashtable { ["defence"] = 11, ["attack"] = 72, ["max_hp"] = 150 });
            EquipUtils.SetCareerItem(FindChild("career"), new EquipItem { equip_id = Sword, order_by = 1 });
            EquipUtils.SetHorseInfo(FindChild("mount"), Mount);
        }
    }
}
