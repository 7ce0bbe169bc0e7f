/*
 * Drives the running game through texts sent by the server, small input panels, screen effects and
 * a view of the character, and checks what each leaves on screen and in the models. Each test
 * hands its whole script to Play and logs in first, then triggers something by a Gm command, a
 * direct call or a tap, and waits for the result before asserting. The waits matter because
 * panels, server answers and effects arrive some frames after they are asked for.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Hud;

public sealed class PopupPlaythrough : Playthrough
{
    [Fact]
    public void A_server_s_text_shows_by_its_mask() => Play(() =>
    {
        AllowError("Error tip 8002:", "424242", "Error tip 1:", "Error tip 3:", "Error tip 2:", "Alert box: The gate is shut.");
        LogIn();
        Gm("error 8002 12");
        WaitForText("You must reach level 12 to go there.");
        Assert.False(IsOpen<SimpleAlert>());
        Gm("error 424242");
        WaitForText("{424242}");

        // The entry goes into the table before the command that uses it, since its type decides
        // where the text appears: a line under info for Broadcast, the film panel for Film, an
        // alert box for Alert. The command's argument fills [var1], so "Vale" gives "Hear ye,
        // Vale!".
        AnnounceModel.items[1] = new NoticeItem { fmt = "Hear ye, [var1]!", type = (int)TipMask.Broadcast };
        Gm("error 1 Vale");
        WaitUntil(() => Nodes("info/text").Any(line => line.text.text == "Hear ye, Vale!"));

        AnnounceModel.items[3] = new NoticeItem { fmt = "Night falls.", type = (int)TipMask.Film };
        Gm("error 3");
        WaitFor<scenario.FilmTextPanel>();
        WaitForText("Night falls.");

        AnnounceModel.items[2] = new NoticeItem { fmt = "The gate is shut.", type = (int)TipMask.Alert };
        Gm("error 2");
        Assert.Equal("The gate is shut.", WaitFor<SimpleAlert>().txt_desc);

        var tip = new B2C_CHAT_SEND_LANG_TIPS { lang_tips = new() { client_lang_id = "func_no_open", client_notice_type = 1 } };
        // The message goes straight to the model's handler, with no server involved. The test
        // leaves msg unset, and the handler must write the looked-up text into it.
        PluginMM.announce.model.RecvLangTips(tip);
        Assert.Equal(Lang.GetString("func_no_open"), tip.msg.word_content);
    });

    [Fact]
    public void The_player_gives_a_name_and_numbers() => Play(() =>
    {
        LogIn();
        UIManager.ShowPanel<NickChangePanel>();
        WaitFor<NickChangePanel>();
        // The suggested name may come after the panel has opened, and reading it sooner could give
        // an empty text to compare with.
        WaitUntil(() => Node("text_input1/Text").text.text.Length > 0);
        string name = Node("text_input1/Text").text.text;
        Tap("btn_ok2");
        WaitUntilGone<NickChangePanel>();
        Assert.Equal(name, PluginMM.role.model.role.nick);
        Assert.Equal(name, Hero.Data.appear.nick);

        var made = new M2C_PET_SUIPIAN_COMPOSE { pet_ids = [DB.PetBase.Keys.First()], qualitys = [1] };
        UIManager.ShowPanel<HlCombinePanel>().SetInfo(made);
        WaitUntil(() => Nodes("item_list/pzk").Count() == 1);
        WaitFor<HlCombinePanel>();
        Tap("btn_ok");
        WaitUntilGone<HlCombinePanel>();

        // Starting from 0 shows that the 3 came through the callback.
        int chosen = 0;
        NumberInputPanel.Show(2, 3, "Sell", "How many?", count => chosen = count, null);
        WaitFor<NumberInputPanel>();
        Tap("input_bar/btn_add");
        Tap("btn_yes");
        Assert.Equal(3, chosen);

        (string Keys, int Chosen)[] cases =
            [("", 1), ("4 7", 47), ("4 7 3", 50), ("100", 50), ("4 10 10", 24), ("back", 5), ("max clear 7", 7)];
        // With bounds 1 and 50, no key gives 1, and 4 7 3 would make 473 but stops at 50. The key
        // "10" adds instead of appending digits: 4, then 14, then 24.
        foreach ((string keys, int expected) in cases)
        {
            NumberSetPanel.Show(1, 50, count => chosen = count);
            WaitFor<NumberSetPanel>();
            foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Tap<NumberSetPanel>(key);
            Tap("btn_ok");
            // Pairing the keys with the number makes a failed comparison name its case.
            Assert.Equal((keys, expected), (keys, chosen));
        }
    });

    [Fact]
    public void A_timed_effect_ends_on_its_own_node() => Play(() =>
    {
        LogIn();
        Wait(1);
        PluginMM.main_ui.ShowEffect("520120", "center_effect", false, 1000);
        UIEffect effect = PluginMM.main_ui.full_srt_panel.SetEffect("center_effect", "520120");
        // The effect is looked at after 0.5 and 1.5 seconds, on either side of the 1000 asked for,
        // which therefore counts milliseconds.
        Wait(0.5f);
        Assert.True(effect != null && effect.target != null);
        Wait(1);
        Assert.NotSame(effect.target, PluginMM.main_ui.full_srt_panel.FindChild("center_effect"));
    });

    /// <summary>The red of danger is a layer of its own: whatever else is asked with it, it plays nothing and darkens nothing, and a clear takes it away.</summary>
    [Fact]
    public void The_red_screen_shows_alone_and_a_clear_takes_it_away() => Play(() =>
    {
        LogIn();
        Wait(1);
        FullScreenEfPanel screen = PluginMM.main_ui.full_srt_panel;
        PluginMM.main_ui.ShowEffect("520154", "effect", true, 1000);
        Frames(2);
        Assert.True(screen.FindChild("red_effect").GetActive());
        Assert.False(screen.FindChild("bg").GetActive());
        Assert.False(screen.IsPlaying);
        TakePicture("FullScreenEfPanel_red");

        // Its time asked for is not its own: it stays until cleared.
        Wait(2);
        Assert.True(screen.FindChild("red_effect").GetActive());
        PluginMM.main_ui.ClearFullEffect();
        Frames(2);
        Assert.False(screen.FindChild("red_effect").GetActive());
    });

    [Fact]
    public void A_panel_shows_the_character_in_the_scene_beside_its_purses() => Play(() =>
    {
        LogIn();
        Wait(2);
        var rig = CameraUtils.main.GetComponent<CameraBrain>();
        // Kept from before the panel opens, to check at the end that the very same camera is back.
        VirtualCamera usual = rig.Current;
        UIManager.ShowPanel<SelfView>();
        var panel = WaitFor<SelfView>();
        Wait(2);
        var view = Assert.IsType<OrbitCamera>(rig.Current);
        Assert.Equal(ObjUIMask.MainRole, PluginMM.obj.AppearVisibleMaskUI);
        TakePicture("hud_look_at_self");

        float heading = view.HeadingBias;
        // A drag of half the display turns the view by 180, whatever the resolution. It is
        // measured from the heading read just before, so the starting angle does not matter.
        PanelLookSelfUtils.RotateCamera(panel.node, new TouchInfo { deltaPosition = Display.Size / 2 });
        Assert.Equal(heading + 180, view.HeadingBias);

        Gm("role silver 4321");
        WaitUntil(() => TextOf("silver/Text") == "4321");

        panel.HideNow();
        // The variable is never reassigned, so this wait relies on the camera comparing equal to
        // null once it is destroyed.
        WaitUntil(() => view == null);
        Assert.Same(usual, rig.Current);
        Assert.Equal(ObjUIMask.All, PluginMM.obj.AppearVisibleMaskUI);
    });

    /// <summary>
    /// A bare panel with just a purse bar and the look at the character. It has no closing step of
    /// its own, so the camera and the visibility mask must be restored by what LookSelf sets up or
    /// by the base panel.
    /// </summary>
    private sealed class SelfView() : MyPanel("gallery/gallery_self")
    {
        protected override void OnInit() => AddLogic<MoneyBar>("money");

        protected override void OnShow() => PanelLookSelfUtils.LookSelf(this);
    }
}
