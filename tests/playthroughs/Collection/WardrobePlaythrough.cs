/*
 * Plays the wardrobe and what follows from it: looks are unlocked by command or pattern, put on,
 * dyed, shared to chat and taken off, and the result is read from the main role's appearance, from
 * the figures drawn and from the panels. The plays log in and unlock a look before they look for
 * its cell, since the wardrobe lists what the character owns. OpenTheWardrobe brings up the list
 * that Gown searches, and Worn tells when a tap has taken effect. Where a figure must fit or stay
 * uncovered, Corners turns its box into points that a camera projects.
 */
using entity;
using fast_ui;
using mygui;
using vorl_anim;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Collection;

public sealed class WardrobePlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int FestivalTunic = 4002002;
    private const int MoonlitGown = 4002003;
    private const int GownLook = 10022;
    private const int GownPattern = 40990022;
    private const int Madder = 90010001;
    private const int DyeingCondition = 1903;
    /// <summary>
    /// The colours of the gown's three parts, joined by plus signs. The dye goes on the second
    /// part, so only the middle value differs from the colours that the other player shares: ff6a78
    /// here, c8c8ff there.
    /// </summary>
    private const string DyedGown = "2e3a8a+ff6a78+f2c14e";
    private const int MistpineStaff = 11020201;
    private const int TemperedRobe = 12020202;
    private static readonly int[] Festival = [10011, 10012, 10013, 10014];

    private static ChatLog Store => ChatLog.gs_chatlog;

    /// <summary>
    /// The second run logs in afresh and puts nothing on, so the suit it finds on the character
    /// must have been kept from the first.
    /// </summary>
    [Fact]
    public void A_suit_is_worn_seen_by_another_player_and_shared_to_world_chat_whose_link_opens_the_look() => Play(
        () =>
        {
            LogIn();
            Gm("level 5");
            Gm("nick Wren");
            GoTo(Town, 64, 58);
            Array.ForEach(Festival, look => Gm($"look {look}"));
            WaitUntil(() => Festival.All(PluginMM.tujian.model.IsAvatarUnlock));

            // The other player is a bot with no screen of its own. It is placed two units from the
            // hero along X, after the hero has arrived, so that the hero's client gets to see it.
            Bot ilse = AddBot();
            ilse.LogIn();
            ilse.Gm("nick Ilse");
            ilse.Gm($"scene {Town} {(int)Hero.Data.pos.X + 2} {(int)Hero.Data.pos.Z}");

            Tap("btn_meum");
            WaitFor<MenuPanel>();
            Tap("btn_8");
            WaitFor<YichuPanel>();
            // The four pieces make up one suit, hence a single cell.
            WaitUntil(() => Node("items1/content").ChildCount == 1);

            // One tap on the suit puts on its four pieces.
            Tap(Node("items1/content").GetChild(0));
            WaitUntil(() => Festival.All(PluginMM.tujian.model.IsAvatarEquiped));
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { item_appear_data.avatar_equip_id: FestivalTunic });
            Tap("tap_2");
            // The suits' list held one cell too, so the count alone could pass before the tab has
            // changed; the image is waited for as well.
            WaitUntil(() => Node("items1/content").ChildCount == 1 && Nodes("items1/content/equip_image").Any());
            Wait(1);
            TakePicture("YichuPanel");

            Tap<YichuPanel>("btn_share");
            WaitFor<YichuSharePanel>();
            Tap<YichuSharePanel>("btn_1");
            // World chat lines with tip 681 are shared looks. This is the player's own, so the
            // other player's makes the count 2 further down and is the last of them.
            WaitUntil(() => Store.list_chat_msg_world.Any(message => message.lang_tips?.tips_id == 681));
            WaitForText("To world chat(30)");
            // A second tap while the caption counts down from 30 is refused with a message.
            Tap<YichuSharePanel>("btn_1");
            WaitForText("Wait a little before sharing again.");
            Tap<YichuSharePanel>("btn_2");
            WaitForText("You are not in a team.");
            Wait(1);
            TakePicture("YichuSharePanel");
            // 31 seconds outlast the count of 30. The caption must then have lost its bracket, as
            // the plain words could also be found in the one that counts.
            Wait(31);
            WaitForText("To world chat");
            Assert.False(Shows("To world chat("));

            // The other player wears a gown and shares it; its link opens the look without the buttons.
            ilse.Gm("look 10022");
            // The bot sends the request itself, and the wait below ends only when the hero's
            // client has the gown on the other figure, loaded.
            ilse.Send(new C2M_AVATAR_DRESS { avatar_book_id = 10022 });
            WaitUntil(() => Other("Ilse") is { Data.appear: RoleAppearData { item_appear_data.avatar_equip_id: MoonlitGown } }, seconds: 15);
            RoleAppearData gown = new() { nick = "Ilse", gender = 2 };
            (gown.item_appear_data.avatar_equip_id, gown.item_appear_data.avatar_equip_color) = (MoonlitGown, "2e3a8a+c8c8ff+f2c14e");
            // The bot has no share panel to tap, so the message is built from an appearance filled
            // in by hand, with the panel's own Message method.
            ilse.Send(new C2B_CHAT_WORLD { msg = YichuSharePanel.Message(gown) });
            WaitUntil(() => Store.list_chat_msg_world.Count(message => message.lang_tips?.tips_id == 681) == 2);
            RSPMessage shown = Store.list_chat_msg_world.Last(message => message.lang_tips?.tips_id == 681);
            // The second parameter of the line carries the encoded look; decoding it must give
            // back the nickname that went in.
            Assert.Equal("Ilse", LookLink.Decode("share_data=" + shown.lang_tips.tips_params[1].param_value)?.nick);
            // The player's own share panel has to be gone before the chat is tapped, because the
            // search for the link stops as soon as a panel of that type is found.
            PressBack();
            WaitUntilGone<YichuSharePanel>();
            PressBack();
            WaitUntilGone<YichuPanel>();

            Tap("chat_region");
            WaitFor<ChatMainPanel>();
            Wait(1);
            // The link ends the other player's line; a tap along it finds it.
            UINode line = null;
            WaitUntil(() => (line = Nodes("role_text/Text").FirstOrDefault(text => (Screen.TextOf(text) ?? "").Contains("Ilse shows off", StringComparison.Ordinal))) != null);
            Rect area = UIUtils.GetScreenRect(line);
            // Taps go along the line in steps of 20 until the panel opens. A line from x 100 to
            // 400 is tapped at 110, 130 and so on up to 390. Y is turned over, as the area and the
            // tap count it from opposite edges, and the ten frames let the panel open before the
            // next tap could land on it.
            for (float x = area.XMin + 10; x < area.XMax && UIManager.FindPanel<YichuSharePanel>() == null; x += 20)
            {
                Tap(new Vector2(x, Display.Height - area.Center.Y));
                Frames(10);
            }
            YichuSharePanel shared = WaitFor<YichuSharePanel>();
            WaitForText("Ilse's look");
            Assert.False(shared.btn_visible);
            Assert.Empty(Nodes("right_btn"));
            Assert.True(Shows("A shared look"));
            Wait(1);
            TakePicture("YichuSharePanel_from_chat");
        },
        () =>
        {
            LogIn();
            GoTo(Town, 64, 58);
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { item_appear_data.avatar_equip_id: FestivalTunic });
            Assert.True(PluginMM.tujian.model.IsAvatarEquiped(10012));
        });

    /// <summary>
    /// A look is worn until the player takes it off: a weapon and a coat put on from the bag leave the dyed gown on the figure, and
    /// the coat shows once the gown comes off.
    /// </summary>
    [Fact]
    public void A_dyed_gown_stays_on_through_a_new_weapon_and_coat_which_shows_when_the_gown_comes_off() => Play(() =>
    {
        LogIn();
        Gm("career 2");
        Gm("level 10");
        Gm($"condition {DyeingCondition}");
        GoTo(Town, 64, 58);
        Gm($"look {GownLook}");
        WaitUntil(() => PluginMM.tujian.model.IsAvatarUnlock(GownLook));
        // One dye is enough, for a single part is coloured.
        Gm($"item {Madder} 1");
        OpenTheWardrobe();
        Tap(Gown);
        WaitUntil(() => Worn.avatar_equip_id == MoonlitGown);
        Tap<YichuPanel>("btn_color");
        WaitFor<DyePanel>();
        WaitUntil(() => Node("part_panel/scroll_rect/parts").ChildCount == 3);
        Tap(Node("part_panel/scroll_rect/parts").GetChild(1));
        Tap(Node("color_panel/scroll_rect_color/content_dye").GetChild(0));
        Tap<DyePanel>("btn_coloring");
        WaitUntil(() => Worn.avatar_equip_color == DyedGown);
        PressBack();
        WaitUntilGone<DyePanel>();
        PressBack();
        WaitUntilGone<YichuPanel>();

        Gm($"item {MistpineStaff} 1");
        Gm($"item {TemperedRobe} 1");
        // Both pieces must be in the bag before the offer to wear them is dealt with. It comes for
        // each of the two, so it is closed twice.
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(TemperedRobe) == 1);
        WaitFor<EquipBetterPanel>();
        Tap("btn_close");
        Tap("btn_close");
        WaitUntilGone<EquipBetterPanel>();
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        foreach (int item in (int[])[MistpineStaff, TemperedRobe])
        {
            PutOn(item);
            // The second gives a wrong change of the figure time to arrive; checked at once, the
            // gown could still be there from before.
            Wait(1);
            Assert.Equal((MoonlitGown, DyedGown), (Worn.avatar_equip_id, Worn.avatar_equip_color));
        }
        TakePicture("PackageMainPanel_look_kept");
        Tap<PackageMainPanel>("btn_return");
        WaitUntilGone<PackageMainPanel>();

        OpenTheWardrobe();
        // A tap on the cell of a look that is worn takes it off. The body's id then becomes that
        // of the robe, as the same field holds the look or, without one, the coat.
        Tap(Gown);
        WaitUntil(() => Worn.avatar_equip_id == TemperedRobe);
    });

    /// <summary>
    /// The character page, kept from an earlier visit, shows the look put on in the wardrobe since, and the whole figure, hat and
    /// feet, inside its frame.
    /// </summary>
    [Fact]
    public void The_character_page_opened_again_shows_the_gown_put_on_since_whole_in_its_frame() => Play(() =>
    {
        LogIn();
        Gm("level 10");
        GoTo(Town, 64, 58);
        Gm($"look {GownLook}");
        WaitUntil(() => PluginMM.tujian.model.IsAvatarUnlock(GownLook));
        // This first visit matters: the page is made with the old look, so the later opening has
        // something out of date to replace.
        PackageMainPanel page = OpenTheCharacterPage();
        Tap<PackageMainPanel>("btn_return");
        WaitUntilGone<PackageMainPanel>();

        OpenTheWardrobe();
        Tap(Gown);
        WaitUntil(() => Worn.avatar_equip_id == MoonlitGown);
        PressBack();
        WaitUntilGone<YichuPanel>();

        page = OpenTheCharacterPage();
        // The page's figure loads on its own time. It counts as ready once it is no longer loading
        // and its parts match the hero's, in the same order.
        WaitUntil(() => page.Room.appear.body is { IsLoading: false } body && body.LastConfig.slot_values.SequenceEqual(HeroLook));
        Wait(1);
        // One box round all the renderers. Aggregate has no seed here, so it throws if the figure
        // has none.
        Bounds figure = page.Room.appear.GetComponentsInChildren<Renderer>().Select(shown => shown.Bounds).Aggregate((all, next) => { all.Enclose(next); return all; });
        Camera camera = page.Room.GetComponentInChildren<Camera>();
        // The box is looked at from above, so its near foot corners fall below the feet themselves; the top and the sides bound
        // the hat and the weapon.
        foreach (Vector3 corner in Corners(figure))
        {
            // The viewport runs from 0 to 1 in both directions, so a corner at X 1.02 is cut off
            // on the right, and one at Y 1.02 at the top.
            Vector3 seen = camera.WorldToViewport(corner);
            Assert.InRange(seen.X, 0f, 1f);
            Assert.True(seen.Y <= 1, $"The figure's top is cut at {seen.Y}");
        }
        // The message about the look just worn has to fade first, or it would stand in the
        // picture.
        WaitUntil(() => !Shows("You now wear"));
        TakePicture("PackageMainPanel_attributes_look");
    });

    /// <summary>
    /// The Power that a new look's bonus brings waits for the look's pop-up, and shows over the wardrobe that the pop-up leads to,
    /// clear of the figure, whose new look the player has come to see, and of the wardrobe's words.
    /// </summary>
    [Fact]
    public void The_power_a_new_look_brings_stands_clear_of_the_figure_in_the_wardrobe() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town, 64, 58);
        Gm($"item {GownPattern} 1");
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        Tap("btn_4");
        WaitFor<TujianPanel>();
        Tap("tap_menu/fashion");
        UINode gown = null;
        // The cell is sought by its data, the look's id, and only within the suits' list. It may
        // be made after the tab opens, so the search is repeated until it finds one.
        WaitUntil(() => (gown = Screen.Nodes().FirstOrDefault(node => node.data is GownLook && Screen.IsAt(node, "scroll_rect_suit/" + node.name))) != null);
        Tap(gown);
        WaitForText("Moonlit Gown Pattern x1");
        Tap<TujianPanel>("btn_unlock");
        Tap<SimpleAlert>("btn_1");
        WaitFor<TjAvatarUnlockPanel>();
        // This button leads on to the wardrobe, where the Power is expected once the pop-up has
        // gone.
        Tap<TjAvatarUnlockPanel>("btn_determine");
        YichuPanel wardrobe = WaitFor<YichuPanel>();

        RoleFightPanel power = WaitFor<RoleFightPanel>();
        Wait(1.5f);
        Rect bar = Screen.RectOf(power.FindChild("info"));
        // The figure where its bones hold it: the box that a skinned part is culled by holds every pose, and reaches far beyond it.
        Rect figure = SeenRect(Hero.GetComponentsInChildren<Renderer>()
            .Where(part => part is not (ParticleEmitter or vorl_anim.AnimPartsRenderer) && part.IsActiveAndEnabled && part.Bounds.Size.Y > 0)
            .Select(part => part is SkinnedRenderer skinned ? skinned.PosedBounds() : part.Bounds)
            .Aggregate((all, next) => { all.Enclose(next); return all; }));
        // Rectangles are compared, not drawn shapes, so a bar over an empty corner of the figure's
        // rectangle fails as well.
        Assert.False(bar.Overlaps(figure), $"The Power bar at {bar} lies over the figure at {figure}");
        // Only nodes with words count; the wardrobe's pictures and frames may lie under the bar.
        // The words found are listed in the failure.
        string[] covered = [.. Screen.NodesOf(wardrobe).Where(node => !string.IsNullOrWhiteSpace(Screen.TextOf(node)) && Screen.RectOf(node).Overlaps(bar)).Select(Screen.TextOf)];
        Assert.True(covered.Length == 0, $"The Power bar at {bar} lies over: {string.Join(", ", covered)}");
        TakePicture("YichuPanel_power");
    });

    /// <summary>
    /// The smallest upright rectangle round the box as the main camera sees it. All the corners are
    /// projected, because perspective can make any of them the outermost. The result is compared
    /// directly with Screen.RectOf, so both have to use the same screen coordinates.
    /// </summary>
    private static Rect SeenRect(Bounds box)
    {
        Vector3[] seen = [.. Corners(box).Select(Camera.Main.WorldToScreen)];
        return Rect.FromEdges(seen.Min(corner => corner.X), seen.Min(corner => corner.Y), seen.Max(corner => corner.X), seen.Max(corner => corner.Y));
    }

    /// <summary>
    /// Read from the hero at each use, so a wait that compares against it follows a figure that is
    /// still changing.
    /// </summary>
    private static IEnumerable<string> HeroLook => Hero.GetAppear(AppearUsage.Align).LastConfig.slot_values;

    /// <summary>
    /// Each pairing of the lowest and highest X, Y and Z, eight in all. A box from (0, 0, 0) to (1,
    /// 2, 1) gives (0, 0, 0), (0, 0, 1), (0, 2, 0) and so on to (1, 2, 1).
    /// </summary>
    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in (float[])[box.Min.X, box.Max.X]
        from y in (float[])[box.Min.Y, box.Max.Y]
        from z in (float[])[box.Min.Z, box.Max.Z]
        select new Vector3(x, y, z);

    /// <summary>
    /// Starts from the main screen, with other panels closed, and returns once a skill's name can
    /// be read on the page, so callers get one that is filled in.
    /// </summary>
    private PackageMainPanel OpenTheCharacterPage()
    {
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        Tap("btn_30");
        PackageMainPanel page = WaitFor<PackageMainPanel>();
        WaitForText("Crushing Blow");
        return page;
    }

    /// <summary>
    /// Searches the open list anew at each use, and throws if the gown is not in it: unlock the
    /// look and call OpenTheWardrobe first.
    /// </summary>
    private UINode Gown => Node("items1/content").Children.First(cell => cell.data is ChAvatarBook { id: GownLook });

    /// <summary>
    /// The live appearance, read again on each call, so it can be polled. It does not allow for a
    /// missing one, so it is for use after the log-in.
    /// </summary>
    private static RoleItemAppearData Worn => PluginMM.mainRole.GetMainRoleAppear().item_appear_data;

    private void OpenTheWardrobe()
    {
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        Tap("btn_8");
        WaitFor<YichuPanel>();
        // The wardrobe comes up on the suits; single gowns are on the second tab.
        Tap("tap_2");
        WaitUntil(() => Node("items1/content").ChildCount > 0);
    }

    /// <summary>
    /// Needs the bag open and exactly one of the item in it. The count falling to 0 shows that the
    /// piece has left the bag for the body; with two copies it would stop at 1 and the wait would
    /// run out.
    /// </summary>
    private void PutOn(int item)
    {
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem found && found.equip_id == item));
        WaitFor<EquipTipsPanel>();
        TapText("Replace");
        WaitUntilGone<EquipTipsPanel>();
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(item) == 0);
    }

    /// <summary>
    /// Gives null while no player of that name is in view or the figure is still loading, so
    /// callers poll it with a pattern that null fails.
    /// </summary>
    private static ObjBehaviour Other(string nick) => PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER)
        .FirstOrDefault(obj => obj.Data.appear is RoleAppearData look && look.nick == nick && obj.IsAppearReady());
}
