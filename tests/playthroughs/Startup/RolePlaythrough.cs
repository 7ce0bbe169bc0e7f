using fast_ui;
using mygui;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The player's own character, and the panels around it.</summary>
public sealed class RolePlaythrough : Playthrough
{
    private const int Town = 10994;

    private static entity.Character Role => PluginMM.role.model.role;

    [Fact]
    public void Experience_becomes_a_level_and_the_new_might_is_counted_up() => Play(() =>
    {
        LogIn();
        Assert.Equal("AlderAsh", Role.nick);
        Gm("exp 105");
        WaitForText("Experience + 105");
        WaitFor<RoleFightPanel>();
        Assert.Equal((2, 5), (Role.level, Role.exp));
        Assert.NotEqual($"{Role.fight_capacity}", TextOf("info/num"));

        Wait(1);
        Assert.Equal($"{Role.fight_capacity}", TextOf("info/num"));
        WaitUntilGone<RoleFightPanel>(seconds: 3);
    });

    [Fact]
    public void The_new_might_waits_until_a_box_that_it_would_cover_is_closed() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        WaitFor<RoleFightPanel>();
        WaitUntilGone<RoleFightPanel>(seconds: 4);
        GoTo(Town);

        Tap("btn_shop");
        WaitFor<RechargeMainPanel>();
        TapText("Gold Shop");
        WaitForText("Elixir of Dawn");
        TapText("Elixir of Dawn");
        WaitFor<ShopBuyPanel>();
        int capacity = Role.fight_capacity;
        Gm("level 6");
        WaitUntil(() => Role.fight_capacity > capacity);
        Wait(3);
        Assert.False(IsOpen<RoleFightPanel>());

        // The might that a new level brings waits for the shop too, a full-screen panel, and shows once the player is back in
        // the world; an upgrade's would show over its own panel.
        PressBack();
        WaitUntilGone<ShopBuyPanel>();
        Wait(3);
        Assert.False(IsOpen<RoleFightPanel>());
        PressBack();
        WaitUntilGone<RechargeMainPanel>();
        WaitFor<RoleFightPanel>();
        Wait(1);
        Assert.Equal($"{Role.fight_capacity}", TextOf("info/num"));
        TakePicture("power_after_the_box");
    });

    /// <summary>A new level heralds itself over whatever is open; it keeps below the title band of a full-screen panel.</summary>
    [Fact]
    public void A_new_level_heralded_over_the_bag_leaves_its_title_as_it_was() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        WaitFor<RoleFightPanel>();
        WaitUntilGone<RoleFightPanel>(seconds: 4);
        GoTo(Town);
        Tap("btn_bag");
        HeraldLeavesTitle(WaitFor<PackageMainPanel>(), "level 6", "level_up_over_the_bag");
    });

    /// <summary>A window's title band stands lower than a full-screen panel's, and the herald keeps below that one too.</summary>
    [Fact]
    public void A_new_level_heralded_over_the_patrol_leaves_its_window_s_title_as_it_was() => Play(() =>
    {
        // Level 15 opens nothing, so no news comes to dim the title while the herald plays.
        LogIn();
        Gm("level 14");
        GoTo(Town);
        WaitUntil(() => !IsOpen<RoleFightPanel>() && !PluginMM.main_ui.IsPlayingScreenEffect());
        OpenFromMenu($"btn_{entity.FunctionOpenDefs.TYPE_OPEN_PLACE}");
        HeraldLeavesTitle(WaitFor<PlacePanel>(), "level 15", "level_up_over_the_patrol");
    });

    private void HeraldLeavesTitle(MyPanel panel, string level, string picture)
    {
        const int TitleHalfWidth = 150;
        const int Gold = 150;
        Wait(1);

        // The title's letters: the gold in the middle of its line, whose right end may hold purses, which may change with the level.
        Rect band = Screen.RectOf(panel.FindChild("window_title/window_name"));
        var middle = PixelRect.FromEdges(band.Center.X - TitleHalfWidth, band.Y, band.Center.X + TitleHalfWidth, band.YMax);
        Picture before = TakePicture();
        (int x, int y)[] letters = [.. Enumerable.Range(middle.X, middle.Width)
            .SelectMany(x => Enumerable.Range(middle.Y, middle.Height), (x, y) => (x, y))
            .Where(pixel => before[pixel.x, pixel.y].R > Gold)];
        Assert.NotEmpty(letters);

        Gm(level);
        WaitUntil(() => PluginMM.main_ui.IsPlayingScreenEffect());
        for (int frame = 0; PluginMM.main_ui.IsPlayingScreenEffect(); frame++)
        {
            Picture during = TakePicture(frame == 10 ? picture : null);
            int changed = letters.Count(pixel => !Picture.Alike(before[pixel.x, pixel.y], during[pixel.x, pixel.y]));
            Assert.True(changed == 0, $"{changed} of the {letters.Length} pixels of {panel.GetType().Name}'s title changed {frame} frames into the herald.");
        }
    }

    [Fact]
    public void Pop_ups_take_turns_and_wait_behind_a_held_back_one() => Play(() =>
    {
        LogIn();
        Wait(3);
        RoleControl role = PluginMM.role;
        List<int> played = [];
        role.is_show_fight = false;
        foreach (int key in (int[])[3, 2, 4, 5, 1])
            role.AddAction(() => played.Add(key), key);

        Wait(0.5f);
        Assert.Equal([1], played);
        Wait(6);
        Assert.Equal([1, 5, 4], played);
        Assert.True(role.IsNoContinueTk());

        role.OnEnterScene();
        Wait(1.5f);
        Assert.Equal([1, 5, 4, 2, 3], played);
    });

    [Fact]
    public void Settings_are_changed_and_survive_a_restart() => Play(
        () =>
        {
            LogIn();
            App.support_langs = ["en", "id"];
            UIManager.ShowPanel<RoleSettingPanel>();
            Wait(2);
            using (Allowing("Alert box: Changing the quality."))
            {
                Tap("item1/toggle_group/level0");
                WaitUntil(() => BaseMM.quality.QualityLevel == 0);
            }

            WaitUntilGone<SimpleAlert>(seconds: 3);
            Assert.Equal("15 m", TextOf("display_panle/item1/text2"));
            Tap("item2/toggle_group/samples2");
            Tap("graph_set5");
            Slide("display_panle/item1/broder", 0.34f);
            Assert.Equal("24 m", TextOf("display_panle/item1/text2"));

            Tap("tap_menu/audio");
            Tap("item_music/back_toggle");
            Slide("item_fight/broder", 0.255f);
            Assert.Equal("25%", TextOf("item_fight/text2"));
            TakePicture("RoleAudioLogic");

            Tap("tap_menu/language");
            Wait(0.3f);
            TakePicture("RoleLangLogic");
            TapText("Bahasa Indonesia");
            Tap<SimpleAlert>("btn_2");
            Assert.False(MyPlayerPrefs.HasKey("role_change_languageSave"));
        },
        () =>
        {
            ReachLogin();
            MySystemSettings settings = BaseMM.quality.sett;
            Assert.Equal((0, 4, true, 24), (settings.quality_level, (int)settings.antiAliasing, settings.glow, settings.fov_size));
            Assert.Equal((false, true), (settings.bgm_enabled, settings.fight_enabled));
            Assert.Equal(0.255, settings.fight_volume / App.config.max_fight_arg, 0.005);
        });

    [Fact]
    public void A_watched_players_touches_are_reported_and_a_character_is_chosen_again() => Play(() =>
    {
        LogIn();
        entity.Character before = Role;
        Gm("watch");
        PluginMM.select_role.ShowSelectPanel();
        TapText("Lv.1");
        Tap("btn_start");

        WaitUntil(() => Role != before);
        Assert.Equal(before.id, Role.id);
        Assert.Contains(SandboxLog, line => line.Contains("reports 2:") && line.Contains("btn_start"));
        Assert.EndsWith("btn_start", PluginMM.player_action.GetActList().List.Last());
        WaitUntilInWorld();
    });

    [Fact]
    public void The_activity_pop_up_turns_its_pages_and_remembers_the_choice() => Play(() =>
    {
        LogIn();
        PopActNoticePanel.action_types = [3, 8];
        PopActNoticePanel.action_params = [0, 0];
        PopActNoticePanel.titles = ["The Lantern Festival", "0"];
        Texture picture = BuiltIn.Load<Texture>("ui_res/image/bg_login");
        PopActNoticePanel.load_pics = [picture, picture];
        UIManager.ShowPanel<PopActNoticePanel>();
        WaitForText("The Lantern Festival");

        Tap("toggle_tips");
        Tap("btn_close2");
        WaitUntil(() => !Shows("The Lantern Festival") && IsOpen<PopActNoticePanel>());
        Assert.True(Node("toggle_tips").toggle.IsOn);
        Tap("toggle_tips");
        Tap("btn_close2");

        WaitUntilGone<PopActNoticePanel>();
        Assert.StartsWith("3_1_", MyPlayerPrefs.GetString($"ActivityModel.Pop{Role.gcid}_3"));
        Assert.StartsWith("8_0_", MyPlayerPrefs.GetString($"ActivityModel.Pop{Role.gcid}_8"));
    });

    /// <summary>Drags a slider's thumb to that share of its track.</summary>
    private void Slide(string path, float rate)
    {
        UINode slider = Node(path);
        float trackWidth = slider.FindChild("border").rt.Rect.Width * slider.first_canvas.Root.ScaleFactor;
        Vector2 goal = Finger.PointOf(slider) + new Vector2((rate - 0.5f) * trackWidth, 0);
        Vector2 way = goal - Finger.PointOf(slider.FindChild("thumb"));
        Finger.Press(slider.FindChild("thumb")).MoveBy(way.X, way.Y, 8).Rest(2).Release();
        Frames(2);
    }
}
