/*
 * Plays through what surrounds the player's character: levels and might, the order of pop-ups, the
 * settings, choosing a character again and the activity pop-up. Most facts log in, change the
 * character with a Gm command, and then watch which panel or effect comes and when. As the
 * commands take effect later, the tests wait for the changed value before they check that
 * something has not appeared. Anything still showing from an earlier step is waited out first, so
 * that it can't be taken for the new one. Slide, TapTrack and PointOnTrack turn a share of a
 * slider into finger movements.
 */
using fast_ui;
using mygui;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The player's own character, and the panels around it.</summary>
public sealed class RolePlaythrough : Playthrough
{
    private const int Town = 10994;
    /// <summary>
    /// A marker, not a node's name: OpenPanel recognises it and goes through the menu instead of
    /// tapping it.
    /// </summary>
    private const string Patrol = "the patrol from the menu";

    /// <summary>
    /// Looks the character up at each use, so it follows a change of the role object. A test that
    /// needs the old one has to keep it in a variable.
    /// </summary>
    private static entity.Character Role => PluginMM.role.model.role;

    [Fact]
    public void Experience_becomes_a_level_and_the_new_might_is_counted_up() => Play(() =>
    {
        LogIn();
        Assert.Equal("AlderAsh", Role.nick);
        Gm("exp 105");
        WaitForText("Experience + 105");
        WaitFor<RoleFightPanel>();
        // Of the 105 points 5 are left at level 2, so a fresh character's first level takes 100.
        Assert.Equal((2, 5), (Role.level, Role.exp));
        // Has to be read as soon as the panel appears, while the number is still counting. A
        // second later it has reached the real value.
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
        // The bar for level 5 has to be gone first, or the checks below could not tell it from the
        // one for level 6.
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
        // Makes sure the new might has arrived before the wait begins. Otherwise the bar could be
        // missing just because nothing had changed yet.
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

    /// <summary>
    /// "Level Up!" stands across the middle of the screen, where a panel has its rows: a level that comes while one is open is heralded
    /// once the player is back in the world. The bag is a full-screen panel, the patrol a window, the chat a window over the world.
    /// </summary>
    [Theory]
    [InlineData("btn_bag", nameof(PackageMainPanel), 6)]
    [InlineData(Patrol, nameof(PlacePanel), 15)]
    [InlineData("chat_region", nameof(ChatMainPanel), 15)]
    public void A_new_level_that_comes_while_a_panel_is_open_is_heralded_once_it_closes(string open, string panel, int level) =>
        Play(() =>
        {
            // Levels 6 and 15 open nothing whose news would come over the panel.
            LogIn();
            // Starts one level below, so that the later command brings exactly the level under
            // test: 5 and then 6 for the bag.
            Gm($"level {level - 1}");
            GoTo(Town);
            // Reaching the lower level has its own bar, effect and pop-ups. They must be over, or
            // they would be mistaken for those of the next level.
            WaitUntil(() => !IsOpen<RoleFightPanel>() && !PluginMM.main_ui.IsPlayingScreenEffect() && !PluginMM.role.IsPlayingPopUps());
            OpenPanel(open);
            WaitUntil(() => UIManager.FindPanel(panel) is { has_show: true } shown && UIManager.IsPanelVisible(shown));

            int before = Role.level;
            Gm($"level {level}");
            // The effect's absence proves something only once the level has risen and the queue of
            // pop-ups has come to rest.
            WaitUntil(() => Role.level > before && !PluginMM.role.IsPlayingPopUps());
            Assert.False(PluginMM.main_ui.IsPlayingScreenEffect(), $"\"Level Up!\" plays over the open {panel}.");
            Assert.Null(UIManager.FindPanel<RoleFightPanel>());

            PressBack();
            // The pattern also matches null, so a panel that has been removed counts as closed
            // just like one that is hidden.
            WaitUntil(() => UIManager.FindPanel(panel) is not { has_show: true });
            WaitUntil(() => PluginMM.main_ui.IsPlayingScreenEffect());
            Frames(10);
            TakePicture($"level_up_after_{panel}");
        });

    /// <summary>
    /// The power bar answers what changed the might where it came. Another panel that comes to the front takes it away: the spirit's,
    /// which the strengthening opened from it leaves as it closes and which shows the spirit's own power, and the map opened from the
    /// world while it stands.
    /// </summary>
    [Fact]
    public void The_power_bar_leaves_as_another_panel_comes_to_the_front() => Play(() =>
    {
        LogIn();
        GoTo(entity.SceneDefs.MCITY_SCENE_ID);
        Gm("level 7");
        // Strengthening opens with the main line's A Striker of Tusk handed in.
        Gm("condition 1911");
        // Clears away what the level and the condition brought up, so that the next power bar can
        // only come from the strengthening.
        WaitUntil(() => !IsOpen<RoleFightPanel>() && !PluginMM.main_ui.IsPlayingScreenEffect() && !PluginMM.role.IsPlayingPopUps());

        OpenFromMenu("btn_11");
        WaitFor<MowuMainPanel>();
        Tap<MowuMainPanel>("btn_stronger");
        WaitFor<EquipQianghuaPanel>();
        Gm("grow 1 1");
        WaitFor<RoleFightPanel>();
        // Taken as soon as the bar is seen and before the key is pressed, so the time measured
        // includes the change of panel.
        float came = Clock.UnscaledTime;
        PressBack();
        ExpectThePowerBarGoneWith<MowuMainPanel>(came);

        PressBack();
        // With no feature panel in front the player is back in the world, where the second half
        // needs the bar to appear.
        WaitUntil(() => UIManager.FrontFeaturePanel() == null);
        Gm("grow 1 2");
        WaitFor<RoleFightPanel>();
        came = Clock.UnscaledTime;
        Tap("map_box");
        ExpectThePowerBarGoneWith<MapMainPanel>(came);
    });

    /// <summary>
    /// Waits for the panel to reach the front and then for the bar to go, and measures from came.
    /// Pass a time read from the unscaled clock, as the end is read from it too.
    /// </summary>
    private void ExpectThePowerBarGoneWith<T>(float came)
        where T : MyPanel
    {
        // By itself the bar stands three seconds, and then fades.
        const float ByItself = 3;
        WaitUntil(() => UIManager.FrontFeaturePanel() is T);
        WaitUntil(() => UIManager.FindPanel<RoleFightPanel>() is not { has_show: true });
        float stood = Clock.UnscaledTime - came;
        // Gone after 1.2 seconds means the panel took the bar away. At 3 seconds or more it may
        // simply have run out, which proves nothing.
        Assert.True(stood < ByItself, $"The power bar stood over {typeof(T).Name} until it had stood {stood:0.0} s.");
        TakePicture($"{typeof(T).Name}_without_the_power_bar");
    }

    private void OpenPanel(string open)
    {
        if (open == Patrol)
            OpenFromMenu($"btn_{entity.FunctionOpenDefs.TYPE_OPEN_PLACE}");
        else
            Tap(open);
    }

    [Fact]
    public void Pop_ups_take_turns_and_wait_behind_a_held_back_one() => Play(() =>
    {
        LogIn();
        Wait(3);
        RoleControl role = PluginMM.role;
        List<int> played = [];
        role.is_show_fight = false;
        // The keys are added out of order on purpose. They play as 1, 5, 4, 2, 3, which is neither
        // the order of adding nor that of the numbers, so the role's own ranking decides.
        foreach (int key in (int[])[3, 2, 4, 5, 1])
            role.AddAction(() => played.Add(key), key);

        // After half a second only the first has run, although all five were queued together: they
        // take turns.
        Wait(0.5f);
        Assert.Equal([1], played);
        Wait(6);
        // Six seconds would have been enough for more, but the queue stands still before key 2,
        // and key 3 waits behind it.
        Assert.Equal([1, 5, 4], played);
        Assert.True(role.IsNoContinueTk());

        // Entering a scene releases the held back action, and the one behind it follows.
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
            // The alert is permitted only inside this block. The same box at any later point would
            // still count as an error.
            using (Allowing("Alert box: Changing the quality."))
            {
                Tap("item1/toggle_group/level0");
                WaitUntil(() => BaseMM.quality.QualityLevel == 0);
            }

            WaitUntilGone<SimpleAlert>(seconds: 3);
            Assert.Equal("15 m", TextOf("display_panle/item1/text2"));
            Tap("item2/toggle_group/samples2");
            Tap("graph_set5");
            // The slider's new value, 24 m, is what the second start expects in fov_size.
            Slide("display_panle/item1/broder", 0.34f);
            Assert.Equal("24 m", TextOf("display_panle/item1/text2"));

            Tap("tap_menu/audio");
            Tap("item_music/back_toggle");
            TapTrack("item_fight/broder", 0.6f);
            Assert.Equal("60%", TextOf("item_fight/text2"));
            // The thumb is taken to 25.5%, and the label shows 25%: it isn't rounded up.
            Slide("item_fight/broder", 0.255f);
            Assert.Equal("25%", TextOf("item_fight/text2"));
            TakePicture("RoleAudioLogic");

            Tap("tap_menu/language");
            Wait(0.3f);
            TakePicture("RoleLangLogic");
            TapText("Bahasa Indonesia");
            Tap<SimpleAlert>("btn_2");
            // The alert's second button must leave the chosen language unsaved.
            Assert.False(MyPlayerPrefs.HasKey("role_change_languageSave"));
        },
        () =>
        {
            ReachLogin();
            MySystemSettings settings = BaseMM.quality.sett;
            // Read at the login screen, so the settings have to be loaded before a character
            // enters. samples2 comes back as antiAliasing 4.
            Assert.Equal((0, 4, true, 24), (settings.quality_level, (int)settings.antiAliasing, settings.glow, settings.fov_size));
            Assert.Equal((false, true), (settings.bgm_enabled, settings.fight_enabled));
            // The volume is stored on a scale that ends at max_fight_arg, so dividing gives the
            // share again. Anything from 0.25 to 0.26 passes.
            Assert.Equal(0.255, settings.fight_volume / App.config.max_fight_arg, 0.005);
        });

    [Fact]
    public void A_watched_players_touches_are_reported_and_a_character_is_chosen_again() => Play(() =>
    {
        LogIn();
        entity.Character before = Role;
        // Comes before the taps, as they are what has to appear in the reports.
        Gm("watch");
        PluginMM.select_role.ShowSelectPanel();
        TapText("Lv.1");
        Tap("btn_start");

        // Choosing the same character again yields a new object with the same id, so the change is
        // seen by reference.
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
        // The arrays run in parallel, one entry for each page: type 3 has the first title and
        // picture, type 8 the second.
        PopActNoticePanel.action_types = [3, 8];
        PopActNoticePanel.action_params = [0, 0];
        PopActNoticePanel.titles = ["The Lantern Festival", "0"];
        Texture picture = BuiltIn.Load<Texture>("ui_res/image/bg_login");
        PopActNoticePanel.load_pics = [picture, picture];
        UIManager.ShowPanel<PopActNoticePanel>();
        WaitForText("The Lantern Festival");

        Tap("toggle_tips");
        Tap("btn_close2");
        // Closing the first page turns to the second within the same panel, so the title goes
        // while the panel stays open.
        WaitUntil(() => !Shows("The Lantern Festival") && IsOpen<PopActNoticePanel>());
        Assert.True(Node("toggle_tips").toggle.IsOn);
        Tap("toggle_tips");
        Tap("btn_close2");

        WaitUntilGone<PopActNoticePanel>();
        // The box was ticked when page 3 closed, which stores "3_1_". It was still ticked on page
        // 8 and was cleared there before closing, which stores "8_0_".
        Assert.StartsWith("3_1_", MyPlayerPrefs.GetString($"ActivityModel.Pop{Role.gcid}_3"));
        Assert.StartsWith("8_0_", MyPlayerPrefs.GetString($"ActivityModel.Pop{Role.gcid}_8"));
    });

    /// <summary>Drags a slider's thumb to that share of its track.</summary>
    private void Slide(string path, float rate)
    {
        UINode slider = Node(path);
        // The way is measured from where the thumb is now to the target, so the drag works from
        // any starting value.
        Vector2 way = PointOnTrack(slider, rate) - Finger.PointOf(slider.FindChild("thumb"));
        Finger.Press(slider.FindChild("thumb")).MoveBy(way.X, way.Y, 8).Rest(2).Release();
        Frames(2);
    }

    private void TapTrack(string path, float rate)
    {
        Finger.Tap(PointOnTrack(Node(path), rate));
        Frames(2);
    }

    /// <summary>
    /// Gives the screen point at a share of the track, counted from the slider's middle. On a track
    /// 200 pixels wide, 0.34 lies (0.34 - 0.5) * 200 = -32 pixels from it, to the left. The scale
    /// factor turns the canvas width into screen pixels.
    /// </summary>
    private static Vector2 PointOnTrack(UINode slider, float rate)
    {
        float trackWidth = slider.FindChild("border").rt.Rect.Width * slider.first_canvas.Root.ScaleFactor;
        return Finger.PointOf(slider) + new Vector2((rate - 0.5f) * trackWidth, 0);
    }
}
