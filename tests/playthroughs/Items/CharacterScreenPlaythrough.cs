using entity;
using fast_ui;
using room;
using mygui;
using vorl_anim;

namespace Vorl.Tests.Items;

public sealed class CharacterScreenPlaythrough : Playthrough
{
    private const int Draught = 80030001;
    private const int WardenCoat = 12020101;
    private const int ShoreBlade = 11010101;
    private const int Ranger = 3;

    // The career's last weapon, the largest, is this and the career times a hundred.
    private const int LastWeapon = 11030001;

    public CharacterScreenPlaythrough() => ReadsPreviews = true;

    private static EquipModel Bag => PluginMM.equip.model;

    [Fact]
    public void The_bag_shows_the_figure_in_its_gear_and_buys_sells_tidies_and_uses() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("clear_bag");
        Gm("level 8");
        Gm("career 1");
        Gm($"item {Draught} 20");
        Gm("money 500 0 40");
        WaitUntil(() => Bag.fjEquip.GetValueOrDefault(2)?.equip_id == WardenCoat);
        Assert.Equal(WardenCoat, PluginMM.role.model.role.item_appear_data.avatar_equip_id);
        // The figure takes a worn piece's colours from the look, which would otherwise leave it in the plain red, green and blue
        // that stand for colours not given.
        Assert.Equal(DB.EquipBase[WardenCoat].res_color, PluginMM.role.model.role.item_appear_data.avatar_equip_color);

        Tap("btn_bag");
        PackageMainPanel bag = WaitFor<PackageMainPanel>();
        WaitForText("Materials");
        Assert.Equal(ShoreBlade, ((EquipItem)Node("weapon1").data).equip_id);
        Assert.Equal(WardenCoat, ((EquipItem)Node("fangju2").data).equip_id);
        Assert.True(Node("weapon2").FindChild("lock").GetActive());
        TurnTheFigure();
        Wait(2);
        TakePicture(nameof(PackageMainPanel));
        TheGridFillsItsFrame(Node("scroll_rect_item"), 5);

        Tap("tap_common3");
        WaitUntil(() => Node("scroll_rect_item/content").ChildCount == 1);
        Tap("tap_common1");
        BuyTwoCells();
        SellPartOfAStack();
        Tap("btn_clear_up");
        WaitUntil(() => Bag.bagEquip[1].equip_id == Draught && Bag.bagEquip[1].stack_num == 15);
        DrinkAPotion();
        ShowTheAttributes();
        Assert.Same(bag, UIManager.FindPanel<PackageMainPanel>());
        SeeArmourInTheColoursItIsWornIn();
    });

    /// <summary>Gloves and boots, which every grade wears in the one colour of their model, and coats, dyed by grade, side by side.</summary>
    private void SeeArmourInTheColoursItIsWornIn()
    {
        int[] pieces = [12040101, 12040102, 12040103, 12060101, 12060102, 12060103, 12040201, 12060201, 12040301, 12060301, 12020101, 12020102, 12020103, 12020202, 12020401];
        Gm("clear_bag");
        foreach (int piece in pieces)
            Gm($"item {piece} 1");
        WaitUntil(() => pieces.All(piece => Bag.bagEquip.Values.Any(cell => cell.equip_id == piece)));
        Wait(1);
        TakePicture("PackageMainPanel_armour");
    }

    /// <summary>
    /// Tidying scrolls the grid to its last cell, a locked one, past the items; the bar beside the grid shows that the view is at
    /// its end, and a drag brings the items back.
    /// </summary>
    [Fact]
    public void A_tidy_scrolls_to_the_last_cell_and_the_bar_shows_the_items_above() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("clear_bag");
        Gm($"item {Draught} 20");
        WaitUntil(() => Bag.GetEquipNumByTableId(Draught) == 20);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        WaitUntil(() => Screen.CanTouch(Potions));
        Assert.True(ThumbTop > 0.99f);

        Tap("btn_clear_up");
        WaitForText("Tidied: your things stand from the first cell on. Scroll up to see them.");
        Wait(2);
        UINode last = Node("scroll_rect_item/content").Children.Last();
        Assert.True(Screen.CanTouch(last) && !Screen.CanTouch(Potions));
        Assert.True(ThumbBottom < 0.01f);
        TakePicture("PackageMainPanel_tidied");

        Drag("scroll_rect_item", 0, -900);
        Drag("scroll_rect_item", 0, -900);
        WaitUntil(() => Screen.CanTouch(Potions));
        Assert.True(ThumbTop > 0.99f);
    });

    /// <summary>
    /// Each career's figure, the Mage's tall hat and the Smith's maul above all, stands inside the bag's figure frame, which the
    /// character page and the dyeing share, and between the worn slots, clear of them, with the head of its weapon in view, the
    /// first weapon and the career's largest alike: the Mage's staff and hat went behind the left column, and the Smith's mallet
    /// head behind its own head and helmet.
    /// </summary>
    [Fact]
    public void Every_careers_headwear_and_weapon_stand_inside_the_bags_figure_frame_and_clear_of_the_slots() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        foreach (int career in (int[])[1, 2, 3, 4])
        {
            Gm($"career {career}");
            WaitUntil(() => PluginMM.role.model.role.career == career);
            SeeTheFigure(career, TaskDefs.INIT_WEPON_EQUIP_IDS[career - 1], $"PackageMainPanel_career_{career}");
            int largest = LastWeapon + career * 100;
            Gm($"wield {largest}");
            SeeTheFigure(career, largest, $"PackageMainPanel_career_{career}_{DB.EquipBase[largest].res_id}");
        }
    });

    private void SeeTheFigure(int career, int weapon, string picture)
    {
        Tap("btn_bag");
        PackageMainPanel bag = WaitFor<PackageMainPanel>();
        (string helmet, string held) = (Helmets[career], DB.EquipBase[weapon].res_id);
        PartSlot hand = career == Ranger ? PartSlot.Weapon2 : PartSlot.Weapon1;
        WaitUntil(() => bag.Room.appear.body is { IsLoading: false } body && body.LastConfig[PartSlot.Helmet].Contains(helmet)
            && body.LastConfig[hand] == held);
        Wait(1);
        Camera camera = bag.Room.GetComponentInChildren<Camera>();
        Bounds figure = bag.Room.appear.GetComponentsInChildren<Renderer>().Select(shown => shown.Bounds)
            .Aggregate((all, next) => { all.Enclose(next); return all; });
        Vector3[] seen = [.. Corners(figure).Select(camera.WorldToViewport)];
        (float left, float right, float top) = (seen.Min(corner => corner.X), seen.Max(corner => corner.X), seen.Max(corner => corner.Y));
        Assert.True(top <= 1, $"Career {career}, {held}: the figure's top is cut at {top}");
        Assert.True(left >= 0 && right <= 1, $"Career {career}, {held}: the figure is cut at the side, from {left} to {right}");
        TheFigureLeavesTheSlotsClear(bag, $"Career {career}, {held}");
        // A bow is held by its middle and has no head: its upper limb runs behind the arm, as at rest it should.
        if (career != Ranger)
            TheWeaponsHeadIsSeen(bag.Room, career, $"the bag, {held}");
        TakePicture(picture);

        Tap("btn_arrtri");
        WaitUntil(() => Node("arrtri_info").GetActive());
        Wait(1);
        if (career != Ranger)
            TheWeaponsHeadIsSeen(bag.Room, career, $"the character page, {held}");
        TakePicture($"{picture}_character");
        Tap<PackageMainPanel>("btn_return");
        WaitUntilGone<PackageMainPanel>();
    }

    /// <summary>
    /// The Ranger's bow, held in the left hand, stands upright in the bag's and the character page's figure, seen whole from the
    /// front: laid along the palm as for the draw, it pointed at the camera and showed as a stub of the glove's brown.
    /// </summary>
    [Fact]
    public void The_rangers_bow_stands_upright_in_the_bags_and_the_character_pages_figure() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("career 3");
        WaitUntil(() => PluginMM.role.model.role.career == 3);
        Tap("btn_bag");
        PackageMainPanel bag = WaitFor<PackageMainPanel>();
        WaitUntil(() => bag.Room.appear.body is { IsLoading: false } body && body.LastConfig[PartSlot.Weapon2].Contains("bow_"));
        Wait(1);
        TheBowStandsAsTallAsTheLegs(bag.Room, "the bag");
        TakePicture("PackageMainPanel_ranger");

        Tap("btn_arrtri");
        WaitUntil(() => Node("arrtri_info").GetActive());
        Wait(1);
        TheBowStandsAsTallAsTheLegs(bag.Room, "the character page");
        TakePicture("PackageMainPanel_ranger_character");
    });

    // What the room drew, read back, lies under the image from its lower left; a slot and a margin round it hold none of it.
    private static void TheFigureLeavesTheSlotsClear(PackageMainPanel bag, string figured)
    {
        const float Margin = 6;
        Picture figure = Picture.Of(bag.Room.GetComponentInChildren<Camera>().Target);
        Rect image = Screen.RectOf(bag.FindChild("middle_info/role_img"));
        foreach (string slot in (string[])["fangju1", "fangju2", "fangju3", "fangju4", "fangju5", "fangju6", "weapon1", "weapon2", "weapon3"])
        {
            Rect cell = Screen.RectOf(bag.FindChild("middle_info/equip_info").FindChild(slot));
            var under = PixelRect.FromEdges(cell.XMin - Margin - image.XMin, cell.YMin - Margin - image.YMin, cell.XMax + Margin - image.XMin, cell.YMax + Margin - image.YMin);
            int covered = figure.Count(pixel => pixel.A > 64, under);
            Assert.True(covered == 0, $"{figured}: the figure reaches {covered} pixels into the slot {slot} or its margin");
        }
    }

    /// <summary>
    /// The far end of the weapon from the right hand that holds it, its head, is seen for the most part: drawn alone and drawn with
    /// the figure, the room shows the same pixels there. Half of the Smith's mallet head stood behind its head and helmet.
    /// </summary>
    private void TheWeaponsHeadIsSeen(GuiAppearRoom room, int career, string where)
    {
        const float HeadLength = 0.25f, LeastSeen = 0.75f;
        Camera camera = room.GetComponentInChildren<Camera>();
        Picture whole = Picture.Of(camera.Target);
        Renderer[] others = [.. room.appear.GetComponentsInChildren<Renderer>()
            .Where(shown => shown.Enabled && shown is not AnimPartsRenderer && !IsIn(shown.Transform, "Weapon"))];
        Array.ForEach(others, shown => shown.Enabled = false);
        Frame();
        Picture alone = Picture.Of(camera.Target);
        Array.ForEach(others, shown => shown.Enabled = true);
        Frame();

        AnimFramework skeleton = room.appear.GetComponentInChildren<AnimFramework>();
        Vector3 palm = camera.WorldToViewport(skeleton.palmr.Position);
        var hand = new Vector2(palm.X * alone.Width, palm.Y * alone.Height);
        (int X, int Y, float Reach)[] weapon =
        [
            .. from y in Enumerable.Range(0, alone.Height)
               from x in Enumerable.Range(0, alone.Width)
               where alone[x, y].A == 255
               select (x, y, Vector2.Distance(hand, new Vector2(x, y))),
        ];
        Assert.True(weapon.Length > 0, $"Career {career}: in {where} no weapon is drawn");
        float farthest = weapon.Max(pixel => pixel.Reach);
        (int X, int Y, float Reach)[] head = [.. weapon.Where(pixel => pixel.Reach >= farthest * (1 - HeadLength))];
        int seen = head.Count(pixel => Picture.Alike(whole[pixel.X, pixel.Y], alone[pixel.X, pixel.Y]));
        Assert.True(seen >= head.Length * LeastSeen, $"Career {career}: in {where} {seen} of the {head.Length} pixels of the weapon's head are seen");
    }

    private static void TheBowStandsAsTallAsTheLegs(GuiAppearRoom room, string where)
    {
        Camera camera = room.GetComponentInChildren<Camera>();
        List<Renderer> shown = room.appear.GetComponentsInChildren<Renderer>();
        Renderer[] bow = [.. shown.Where(renderer => IsIn(renderer.Transform, $"{nameof(PartSlot.Weapon2)}="))];
        Assert.NotEmpty(bow);
        float figure = ScreenHeight(camera, shown);
        float held = ScreenHeight(camera, bow);
        Assert.True(held > figure / 2, $"In {where} the bow stands {held:0.00} of the view high, beside a figure {figure:0.00} high");
    }

    private static bool IsIn(Transform node, string name)
    {
        for (Transform at = node; at != null; at = at.Parent)
        {
            if (at.Name.StartsWith(name, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private static float ScreenHeight(Camera camera, IEnumerable<Renderer> renderers)
    {
        Bounds all = renderers.Select(shown => shown.Bounds).Aggregate((all, next) => { all.Enclose(next); return all; });
        float[] heights = [.. Corners(all).Select(corner => camera.WorldToViewport(corner).Y)];
        return heights.Max() - heights.Min();
    }

    private static readonly Dictionary<int, string> Helmets = new() { [1] = "helm_knight", [2] = "helm_wizard", [3] = "helm_hood", [4] = "helm_horned" };

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in (float[])[box.Min.X, box.Max.X]
        from y in (float[])[box.Min.Y, box.Max.Y]
        from z in (float[])[box.Min.Z, box.Max.Z]
        select new Vector3(x, y, z);

    // A row of the grid's columns stands within the frame's own border on either side, with no blank strip beside it.
    private static void TheGridFillsItsFrame(UINode grid, int columns)
    {
        Rect frame = Screen.RectOf(grid.parent);
        UINode[] row = [.. grid.FindChild("content").Children.Take(columns)];
        (float left, float right) = (Screen.RectOf(row[0]).XMin - frame.XMin, frame.XMax - Screen.RectOf(row[^1]).XMax);
        Assert.True(left > 0 && right > 0 && left < frame.Width / 20 && right < frame.Width / 20,
            $"The cells stand {left} and {right} from the sides of a frame {frame.Width} wide");
    }

    private UINode Potions => Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem { equip_id: Draught });

    // Where the thumb's edges sit on its track, from 0 at the bottom to 1 at the top; the thumb overhangs the track a little.
    private float ThumbTop => ThumbEdges().Top;

    private float ThumbBottom => ThumbEdges().Bottom;

    private (float Bottom, float Top) ThumbEdges()
    {
        Rect track = UIUtils.GetScreenRect(Node("bag_info/scroll_range"));
        Rect thumb = UIUtils.GetScreenRect(Node("bag_info/scroll_thumb"));
        return ((thumb.YMin - track.YMin) / track.Height, (thumb.YMax - track.YMin) / track.Height);
    }

    private void TurnTheFigure()
    {
        GuiAppearRoom room = UIManager.FindPanel<PackageMainPanel>().Room;
        WaitUntil(() => room.appear != null);
        Quaternion before = room.appear.Transform.Rotation;
        Drag("role_img", 200, 0);
        Assert.NotEqual(before, room.appear.Transform.Rotation);
    }

    private void BuyTwoCells()
    {
        int open = Bag.GetOpenGrids()[1];
        Tap("btn_clear_up");
        Wait(1);
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem item && item.order_by == open + 2));
        WaitFor<SimpleAlert>();
        TapText("OK");
        WaitUntil(() => Bag.GetOpenGrids()[1] == open + 2);
    }

    private void SellPartOfAStack()
    {
        long silver = PluginMM.role.model.role.silver;
        Tap("btn_sell");
        WaitFor<PackageSellPanel>();
        UINode potions = Node("right_info/content").Children.First(cell => cell.data is EquipItem { equip_id: Draught });
        Tap(potions);
        WaitFor<NumberInputPanel>();
        Type("input_bar", "5");
        Tap("btn_yes");
        WaitForText("You receive: #5715");
        Wait(1);
        TakePicture(nameof(PackageSellPanel));
        TheGridFillsItsFrame(Node("right_info/scroll_rect_item"), 7);
        Tap("btn_ok");
        WaitUntil(() => PluginMM.role.model.role.silver == silver + 50);
        Tap("btn_no");
        WaitUntilGone<PackageSellPanel>();
    }

    private void DrinkAPotion()
    {
        Gm("hp 50");
        Drag("scroll_rect_item", 0, -900);
        Drag("scroll_rect_item", 0, -900);
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem { equip_id: Draught }));
        WaitFor<ItemTipsPanel>();
        TapText("Use");
        WaitUntil(() => Bag.GetEquipNumByTableId(Draught) == 14);
        WaitUntilGone<ItemTipsPanel>();
    }

    private void ShowTheAttributes()
    {
        Tap("btn_arrtri");
        WaitForText("Crushing Blow");
        Assert.True(Node("arrtri_info").GetActive());
        Wait(1);
        TakePicture("PackageMainPanel_attributes");
        Tap("btn_arrtri");
        WaitUntil(() => Node("bag_info").GetActive());
    }
}
