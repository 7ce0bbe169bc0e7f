/*
 * Drives the running game through its scenes, HUD, notices, message boxes, film overlays and
 * start-up panels, and takes a named picture of each. Both tests begin with Arrive and then travel
 * to a scene before posing anything. Pose is the common step for a MyPanel: it waits for the
 * panel, lets it settle, asserts that nothing covers it and takes the picture under the type's
 * name. PoseAndClose adds hiding and waiting until the panel is gone, so that one panel does not
 * stand in the next one's picture. The UIPanel screens go through PoseGui instead, which shares
 * none of that checking.
 */
using entity;
using fast_ui;
using imgui;
using mygui;
using scenario;
using static entity.AoiObjectType;

namespace Vorl.Tests.Ui;

/// <summary>Poses the scenes and panels that other playthroughs only pass, half covered or in mid-movement, or never open.</summary>
public sealed class GalleryPlaythrough : Playthrough
{
    private const int Amberfield = 10997, Slime = 2001;
    /// <summary>
    /// Serves both as the pause after entering a scene and as the gap between banners, so
    /// shortening it affects scene pictures as well as notices.
    /// </summary>
    private const float BannerSeconds = 5;

    [Fact]
    public void Every_scene_and_the_panels_of_the_hud_are_drawn() => Play(() =>
    {
        Arrive();
        foreach (int scene in DB.SceneBase.Keys.Order())
        {
            GoTo(scene);
            Wait(BannerSeconds);
            TakePicture($"scene_{scene}");
        }

        GoTo(SceneDefs.MCITY_SCENE_ID);
        Wait(BannerSeconds);
        Pose<MainUIPanel>();
        Pose<SmallMapPanel>();
        Pose<HeadInfoPanel>();
        Tap("btn_meum");
        Pose<MenuPanel>();
        Tap("btn_meum");
        PoseAFight();
    });

    [Fact]
    public void Banners_boxes_and_overlays_are_drawn() => Play(() =>
    {
        Arrive();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Wait(BannerSeconds);
        PoseBanners();
        PoseBoxes();
        PoseFilmOverlays();
        PoseDeveloperPanels();
    });

    private void Arrive()
    {
        LogIn();
        TakesPictures = false;
        Gm("calm");
    }

    private void PoseAFight()
    {
        GoTo(Amberfield);
        Gm($"spawn {Slime} 1 3");
        // Moves the hero by 2 on X and -2 on Z from where the spawn command was given, so a hero
        // at (50, 40) goes to (52, 38).
        Gm($"goto {Hero.Data.pos.X + 2} {Hero.Data.pos.Z - 2}");
        Wait(BannerSeconds);
        TapObject(WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, Slime));
        Pose<FighterInfoPanel>();
        Tap("skill_1");
        // FightText.all_list stays empty until the skill produces a number, so the picture is
        // timed from the first text and not from the tap.
        WaitUntil(() => FightText.all_list.Count > 0);
        // Taken after 0.35 seconds in place of the usual 1, because the texts are in movement.
        Pose<FightTextPanel>(after: 0.35f);
    }

    private void PoseBanners()
    {
        BaseMM.notice.ShowTip("Your bag is full.");
        Pose<NoticePanel>();
        Wait(BannerSeconds);
        PluginMM.role.LevelUpChange();
        Pose<FullScreenEfPanel>();
        Wait(BannerSeconds);
        PluginMM.role.UpdateFight(24);
        Pose<RoleFightPanel>();
        Wait(BannerSeconds);
        BaseMM.notice.ShowBroadcast("Aldwin has defeated the Stone Warden!");
        Pose<BroadCastPanel>(after: 3);
        Wait(BannerSeconds);
    }

    private void PoseBoxes()
    {
        SimpleAlert.ShowOkCancel("Leave the Sunken Vault? The rooms you have cleared will fill again.", null);
        PoseAndClose<SimpleAlert>();
        SimpleAlert2.ShowYesNoTime("Party", "Join Aldwin's party?", "Join", "Decline", null, null, 30);
        PoseAndClose<SimpleAlert2>();

        UINode bag = Node("btn_bag");
        bag.SetDragable(DragAxes.Both);
        // The finger stays down while the picture is taken, because DragDropPanel is posed in
        // mid-drag. Releasing earlier would end the drag.
        Finger.Press(bag).MoveBy(-160, -200, 8);
        Pose<DragDropPanel>();
        Finger.Release();
    }

    private void PoseFilmOverlays()
    {
        // The type is a static field, so it is set before the panel is shown and keeps its value
        // until PoseDeveloperPanels sets another.
        FilmViewPanel._type = FilmViewType.Edge;
        UIManager.ShowPanel<FilmViewPanel>();
        Pose<FilmViewPanel>();
        UIManager.ShowPanel<AnimTextPanel>().SetText("The bells of Hearthmere ring for the first time in years.");
        PoseAndClose<AnimTextPanel>();
        UIManager.ShowPanel<AnimImagePanel>().SetRawImage("t_1");
        // The effect lasts 2 seconds and Pose waits 1, so the picture falls within it. No
        // HidePanel call follows: WaitUntilGone relies on the effect to take the panel away.
        Task.Run(WaitFor<AnimImagePanel>().HideEffect(duration: 2, hide_time: 0.5f));
        Pose<AnimImagePanel>();
        WaitUntilGone<AnimImagePanel>();
        UIManager.HidePanel<FilmViewPanel>();

        PluginMM.scenario.ShowImagePanel("t_1");
        PoseAndClose<ImagePanel>();
        PoseHalfFaded<WhiteViewPanel>();
        PoseHalfFaded<BlackViewPanel>();
    }

    private void PoseDeveloperPanels()
    {
        FilmViewPanel._type = FilmViewType.HideUI;
        UIManager.ShowPanel<FilmViewPanel>();
        UIManager.ShowPanel<TestBackPanel>();
        Pose<TestBackPanel>();
        PoseGui(UIPanel.Show<LoginPanel>());
        PoseGui(UIPanel.Show<CreateRolePanel>());
        string[] titles = ["Hearthmere", "Amberfield", "Mistpine", "Lantern Bay", "Emberwatch"];
        // Ids count from 1, so Hearthmere gets 1 and Emberwatch 5.
        PoseGui(SelectServerPanel.Show([.. titles.Select((title, i) => new ServerInfoRegion { id = i + 1, title = title })]));

        var status = UIPanel.Show<StatusPanel>();
        status.SetStatus("Asking for the list of servers");
        PoseGui(status);
        var error = UIPanel.Show<ErrorMessagePanel>();
        error.SetError("The game could not start: {0}", "the disk is full");
        PoseGui(error);
    }

    private void PoseGui(UIPanel panel)
    {
        Wait(1);
        TakePicture(panel.GetType().Name);
        panel.Hide();
    }

    private void PoseHalfFaded<T>()
        where T : ColorViewPanel, new()
    {
        UIManager.ShowPanel<T>();
        // A duration of 0 puts the alpha at its value at once, so the picture does not depend on
        // how far a fade has come.
        Task.Run(WaitFor<T>().ChangeAlpha(0, 0.5f, Clock.Time, duration: 0, use_real_time: false));
        PoseAndClose<T>();
    }

    private void PoseAndClose<T>()
        where T : MyPanel
    {
        Pose<T>();
        UIManager.HidePanel<T>();
        WaitUntilGone<T>();
    }

    private void Pose<T>(float after = 1)
        where T : MyPanel
    {
        WaitFor<T>();
        Wait(after);
        // Being open is not enough: a panel under another one would give a picture of the wrong
        // thing, so this fails before the picture is taken.
        Assert.True(UIManager.IsPanelVisible(UIManager.FindPanel<T>()), $"{typeof(T).Name} is hidden by another panel.");
        TakePicture(typeof(T).Name);
    }
}
