using entity;
using mygui;

namespace Vorl.Tests.Collection;

public sealed class DyePlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Tunic = 10012;
    private const string TunicColours = "e0a030+7a3a20+5a3a28";
    private const int Rainbow = 90010002;
    private const int Madder = 90010001;
    private const string TunicMadder = "e0a030+ff6a78+5a3a28";
    private const int Stag = HorseDefs.DEFAUT_HORSE_ID;
    private const int Woad = 90020001;
    private const string StagDyed = "c48a50+6ab4ff";

    /// <summary>Dyeing opens when the main line's tusk quest is taken on.</summary>
    private const int DyeingCondition = 1903;

    private const string DyeingLocked = "Take on the quest A Striker of Tusk to dye your looks.";

    // A colour written as hex keeps only the integer part of each channel.
    private const float Channel = 1.01f / 255;

    /// <summary>The swatch that the server picked for the last dyeing, counted from 1.</summary>
    private int picked;

    [Fact]
    public void A_rainbow_dye_gives_the_worn_tunic_one_of_its_five_colours_which_stays() => Play(
        () =>
        {
            WearTunicAndOpenDyes(Rainbow);
            Tap(Node("color_panel/scroll_rect_color/content_dye").GetChild(0));
            WaitUntil(() => Nodes("color_group").Any());

            // The swatch shown on the figure is only a preview: the player is told that the dyeing picks.
            WaitForText("The dyeing picks one of these five at random.");
            Wait(1);
            TakePicture("DyePanel");

            // The roulette's mark comes to rest on the swatch that the server picked, and the figure wears that swatch's colour.
            Color[] swatches = [.. Enumerable.Range(1, 5).Select(i => Node($"color_group/colors/color_{i}").graphic._color)];
            int marked = 0;
            Color figure = default;
            PluginMM.dye.model.DyeEvent.AddLisenter(NotePicked);
            Tap<DyePanel>("btn_coloring");
            WaitUntil(() =>
            {
                for (int i = 1; i <= 5; i++)
                    if (Nodes($"color_group/colors/color_{i}/select2").Any())
                    {
                        marked = i;
                        figure = PreviewBody();
                    }
                return picked > 0 && !Nodes("color_group").Any();
            }, 8);
            Assert.Equal(picked, marked);
            Assert.True(Near(swatches[picked - 1], figure), $"the roulette rested on swatch {picked} in {swatches[picked - 1]} with the figure in {figure}");
            WaitUntil(() => PluginMM.tujian.model.GetAvatarBook(Tunic).res_color is { Length: > 0 } dyed && dyed != TunicColours);
            string colours = PluginMM.tujian.model.GetAvatarBook(Tunic).res_color;
            Assert.EndsWith("+7a3a20+5a3a28", colours);
            Assert.True(Near(swatches[picked - 1], vorl_anim.AnimUtils.DecodeColor(colours.Split('+')[0])), $"swatch {picked} in {swatches[picked - 1]}, the tunic dyed {colours}");
            Assert.True(Near(swatches[picked - 1], PreviewBody()), "the figure after the roulette");
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { item_appear_data.avatar_equip_color: var worn } && worn == colours);
            Assert.Equal(0, PluginMM.equip.model.GetEquipNumByTableId(Rainbow));
        },
        () =>
        {
            LogIn();
            WaitUntil(() => PluginMM.tujian.model.GetAvatarBook(Tunic) is { res_color.Length: > 0 } look && look.res_color != TunicColours);
            Assert.Equal(PluginMM.tujian.model.GetAvatarBook(Tunic).res_color, PluginMM.mainRole.GetMainRoleAppear().item_appear_data.avatar_equip_color);
        });

    [Fact]
    public void A_madder_dye_gives_the_tunics_second_part_its_own_colour_which_the_figure_keeps() => Play(
        () =>
        {
            WearTunicAndOpenDyes(Madder);
            WaitUntil(() => Node("part_panel/scroll_rect/parts").ChildCount == 3);
            Tap(Node("part_panel/scroll_rect/parts").GetChild(1));
            Tap(Node("color_panel/scroll_rect_color/content_dye").GetChild(0));
            Wait(1);
            Assert.False(Nodes("color_group").Any());
            TakePicture("DyePanel_fixed");

            Tap<DyePanel>("btn_coloring");
            WaitUntil(() => PluginMM.tujian.model.GetAvatarBook(Tunic).res_color == TunicMadder);
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { item_appear_data.avatar_equip_color: TunicMadder });
            WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Madder) == 0);
            Wait(1);
            // The dyeing's own entry for the tunic wears the new dye as the figure does: it kept the tunic's picture in the colours
            // it was made in.
            Rect entry = Screen.RectOf(Node("equip_panel/list/item_2/icon/cell/icon"));
            Picture done = TakePicture("DyePanel_fixed_done");
            int madder = done.Count(IsMadder, PixelRect.FromEdges(entry.XMin, entry.YMin, entry.XMax, entry.YMax));
            Assert.True(madder > 20, $"the tunic's entry shows the madder on {madder} pixels");
            PressBack();
            WaitUntilGone<DyePanel>();

            // Back in the wardrobe, the tunic's card wears the new dye where the figure does, on the collar and the cuffs: the
            // card put it on a band across the waist.
            Tap("tap_2");
            WaitUntil(() => Node("items1/content").ChildCount == 1);
            Wait(1);
            Rect icon = Screen.RectOf(Node("items1/content").GetChild(0).FindChild("equip_icon"));
            Picture wardrobe = TakePicture("YichuPanel_dyed");
            int above = wardrobe.Count(IsMadder, PixelRect.FromEdges(icon.XMin, icon.Center.Y, icon.XMax, icon.YMax));
            int below = wardrobe.Count(IsMadder, PixelRect.FromEdges(icon.XMin, icon.YMin, icon.XMax, icon.Center.Y));
            Assert.True(above > 50 && below < above / 4, $"The tunic's card shows the madder on {above} pixels of its upper half and {below} of its lower");
        },
        () =>
        {
            LogIn();
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { item_appear_data.avatar_equip_color: TunicMadder });
            Assert.Equal(TunicMadder, PluginMM.tujian.model.GetAvatarBook(Tunic).res_color);
            Wait(1);
            TakePicture("scene_tunic_madder");
        });

    private void NotePicked(int idx) => picked = idx;

    // The madder's pink, as the card's shading leaves it; the tunic's own band is a dark brown.
    private static bool IsMadder(Color32 pixel) => pixel.R > 180 && pixel.R - pixel.G > 90 && pixel.B > pixel.G;

    /// <summary>The first colour of the body that the preview has built, the part that the tunic's first dye colours.</summary>
    private static Color PreviewBody() =>
        vorl_anim.AnimUtils.DecodeColor(UIManager.FindPanel<DyePanel>().Room.appear.body.Config.slot_colors[(int)vorl_anim.PartSlot.Body].Split('+')[0]);

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) <= Channel && MathF.Abs(a.G - b.G) <= Channel && MathF.Abs(a.B - b.B) <= Channel;

    /// <summary>Logs in, unlocks and wears the tunic, and opens the dyes from the wardrobe with one dye of the kind in the bag.</summary>
    private void WearTunicAndOpenDyes(int dye)
    {
        LogIn();
        Gm("level 5");
        Gm($"condition {DyeingCondition}");
        GoTo(Town, 64, 58);
        Gm($"look {Tunic}");
        Gm($"item {dye} 1");
        WaitUntil(() => PluginMM.tujian.model.IsAvatarUnlock(Tunic));

        Tap("btn_meum");
        WaitFor<MenuPanel>();
        Tap("btn_8");
        WaitFor<YichuPanel>();
        Tap("tap_2");
        WaitUntil(() => Node("items1/content").ChildCount == 1);
        Tap(Node("items1/content").GetChild(0));
        WaitUntil(() => PluginMM.tujian.model.IsAvatarEquiped(Tunic));

        Tap<YichuPanel>("btn_color");
        WaitFor<DyePanel>();
        WaitUntil(() => Node("color_panel/scroll_rect_color/content_dye").ChildCount == 20);
    }

    [Fact]
    public void A_woad_dye_gives_the_mount_its_own_colour_which_it_keeps_when_ridden() => Play(
        () =>
        {
            LogIn();
            Gm("level 10");
            Gm($"condition {DyeingCondition}");

            // The mounts open with the main line's Sharper Than Before handed in.
            Gm("condition 1910");
            GoTo(SceneDefs.MCITY_SCENE_ID);
            Gm($"horse_give {Stag}");
            Gm($"item {Woad} 1");
            WaitUntil(() => PluginMM.horse.model.horse_info?.horse_id == Stag && PluginMM.equip.model.GetEquipNumByTableId(Woad) == 1);

            Tap("btn_meum");
            Tap<MenuPanel>("btn_9");
            WaitFor<HorseMainPanel>();
            Tap<HorseMainPanel>("btn_color");
            WaitFor<DyePanel>();
            WaitUntil(() => Node("part_panel/scroll_rect/parts").ChildCount == 2);
            WaitUntil(() => Node("color_panel/scroll_rect_color/content_dye").ChildCount == 20);
            Tap(Node("part_panel/scroll_rect/parts").GetChild(1));
            Tap(Node("color_panel/scroll_rect_color/content_dye").GetChild(0));
            Wait(1);
            Assert.False(Nodes("color_group").Any());
            TakePicture("DyePanel_mount");

            Tap<DyePanel>("btn_coloring");
            WaitUntil(() => PluginMM.horse.model.GetHorse(Stag).res_color == StagDyed);
            WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Woad) == 0);

            // The dyed part's swatch takes the new colour.
            Color dyed = vorl_anim.AnimUtils.DecodeColor(StagDyed.Split("+")[1]);
            WaitUntil(() => Node("part_panel/scroll_rect/parts").GetChild(1).FindChild("icon").graphic._color == dyed);
        },
        () =>
        {
            LogIn();
            WaitUntil(() => PluginMM.horse.model.GetHorse(Stag) is { res_color: StagDyed });
            Tap("btn_horse");
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { horse_appear_data: { horse_id: Stag, color: StagDyed } });
            Wait(1);
            TakePicture("scene_riding_dyed");
        });

    [Fact]
    public void Before_dyeing_opens_the_wardrobes_and_the_mounts_dye_buttons_say_how_it_opens() => Play(() =>
    {
        LogIn();
        Gm("level 6");
        // The mounts open with the main line's Sharper Than Before handed in.
        Gm("condition 1910");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm($"horse_give {Stag}");
        WaitUntil(() => PluginMM.horse.model.horse_info?.horse_id == Stag);

        TapDyeWhileLocked<YichuPanel>("btn_8");
        PressBack();
        TapDyeWhileLocked<HorseMainPanel>("btn_9");
    });

    private void TapDyeWhileLocked<T>(string menu_entry)
        where T : MyPanel
    {
        Tap("btn_meum");
        Tap<MenuPanel>(menu_entry);
        WaitFor<T>();
        Tap<T>("btn_color");
        WaitForText(DyeingLocked);
        Assert.False(IsOpen<DyePanel>());
        Wait(1);
        TakePicture(typeof(T).Name + "_dye_locked");
    }
}
