/*
 * Opens panels built from the published UI files, works them with a simulated finger and keyboard,
 * and checks both their state and their pictures. Most tests add a world of pillars for a
 * backdrop, open a panel through Open or Shown, and let time run so that its opening effect ends
 * before anything is measured. GalleryPanel fills the gallery layout and logs its life cycle and
 * clicks in Calls, which the tests read back. Its subclass puts a screenshot of the world behind
 * it, and ScreenGallery fills the nested lists.
 */
using fast_ui;
using mygui;

namespace Vorl.Tests.Playthroughs;

/// <summary>Panels of the real theme, loaded from what the publisher makes of the content and used with a finger.</summary>
public class PanelPictures : PanelTest
{
    /// <summary>
    /// Also used after closing and after the last input, so it has to outlast the closing effect as
    /// well as the opening one.
    /// </summary>
    private const double OpeningSeconds = 0.3;

    public PanelPictures() : base(PublishedUi.Write, hasGameFiles: true) => TextWrapper2.WrapBySpace = true;

    public override void Dispose()
    {
        // The switch is static and would carry over into later tests if it were left on.
        TextWrapper2.WrapBySpace = false;
        base.Dispose();
    }

    [Fact]
    public void AScreenshotPanelBlursTheWorldBehindIt_UntilTheBackKeyClosesIt()
    {
        using var pictures = new Pictures(this);
        Assert.True(ShaderFile.TryParse(File.ReadAllText(Path.Combine(Repo.Content, "shaders/blur.shader")), out Shader blur, out _));
        blur.Register();
        AddWorld();
        // Taken before the panel opens, this is the measure for brightness and blur, and for the
        // picture after closing.
        Picture sharp = pictures.Take();

        GalleryPanel panel = Open<GalleryOverScreenshot>();
        panel.SetDragable("bag", DragAxes.Both);
        // The bag is still held when the picture is taken, so the picture shows it in mid-drag.
        // The release comes after.
        Finger.Press(panel.FindChild("bag")).MoveBy(-200, -90, 8);
        Picture blurred = pictures.Take("panel_over_screenshot");
        Finger.Release();
        Assert.True(UIManager.HideScene);
        Assert.True(blurred[5, 715].B > sharp[5, 715].B * 0.8, "The sky has gone dark.");
        // A step of at least 3 shows that the pillars are still there and not a flat colour, and
        // at most a quarter of the sharp step shows that they are blurred.
        Assert.InRange(SteepestStep(blurred), 3, SteepestStep(sharp) / 4);

        Assert.True(UIManager.OnPressBack());
        Frames(2);
        // Two frames after the back key the panel has had neither hide nor term, because closing
        // takes time. Both have come once the effect is over.
        Assert.Equal(["init", "show"], panel.Calls);
        RunFor(OpeningSeconds);
        Assert.Equal(["init", "show", "hide", "term"], panel.Calls);
        Assert.Equal(0, pictures.Take().CountChanges(sharp));
    }

    [Fact]
    public void TipsAndBroadcastsShowOverPanels_AndMessageBoxesOverAll()
    {
        using var pictures = new Pictures(this);
        AddWorld();
        BaseNoticeControl notices = StartNotices();
        Picture bare = pictures.Take();

        notices.ShowBroadcast("Aldwin has defeated the Stone Warden!");
        RunFor(1);
        Picture withBroadcast = pictures.Take();
        Assert.True(withBroadcast.CountChanges(bare) > 20_000);
        Array.ForEach(["Gained #571 120", "Gained <color=green1>Moonmoss</color>", "Quest complete"], tip => notices.ShowTip(tip));
        RunFor(1.7);
        Picture withTips = pictures.Take("panel_tips_and_broadcast");
        Assert.True(withTips.CountChanges(withBroadcast) > 12_000);

        // Gives the tips and the broadcast time to leave, so that the next picture has only the
        // two boxes.
        RunFor(10);
        Shown(SimpleAlert2.ShowYesNoTime("Party", "Join Aldwin's party?", "Join", "Decline", null, null, 30));
        RunFor(OpeningSeconds);
        bool isConfirmed = false;
        SimpleAlert box = Shown(SimpleAlert.ShowOkCancel("The connection was lost.", () => isConfirmed = true));
        RunFor(OpeningSeconds);
        Picture stacked = pictures.Take("panel_stacked_boxes");
        // Samples 55 pixels to the right of the button's centre, away from the middle of its
        // caption.
        Vector2 onButton = Finger.PointOf(box.FindChild("btn_1")) + new Vector2(55, 0);
        Assert.True(IsGold(stacked[(int)onButton.X, (int)onButton.Y]));
        // The corner is outside both boxes, so its blue falls below half only if the world behind
        // them is darkened.
        Assert.True(stacked[5, 5].B < bare[5, 5].B / 2);

        Finger.Tap(box.FindChild("btn_1"));
        Assert.True(isConfirmed);
    }

    [Fact]
    public void ALongHelpTextScrollsInsideItsDialog()
    {
        using var pictures = new Pictures(this);
        AddWorld();
        const string Line = "A beacon burns for as long as someone in the Vale remembers to bring it oil.";
        SimpleAlert2 help = Shown(SimpleAlert2.ShowHelp(string.Join('\n', Enumerable.Repeat(Line, 8))));
        RunFor(OpeningSeconds);
        pictures.Take("panel_help");

        var view = help.FindChild<ScrollRect>("dec_scroll_rect");
        // The flags name the sides towards which there is more to see: only the bottom at the
        // start, and only the top once the text has been pulled up to its end.
        Assert.Equal(Side.Bottom, view.GetCanMoveFlags());
        Finger.Press(view.node).MoveBy(0, 300, 10).Release();
        RunFor(2);
        Assert.Equal(Side.Top, view.GetCanMoveFlags());
    }

    [Fact]
    public void AFlungListIsClippedToItsView()
    {
        using var pictures = new Pictures(this);
        GalleryPanel panel = Open<GalleryPanel>();
        Picture atTop = pictures.Take();

        // Covering 250 pixels in 3 steps and letting go without a rest leaves the list with speed,
        // so it runs on by itself.
        Finger.Press(panel.FindChild("letters_view")).MoveBy(0, 250, 3).Release();
        RunFor(1);
        Picture flung = pictures.Take("panel_flung_list");

        Vector2 size = UIUtils.GetScreenRect(panel.FindChild("letters_view")).Size;
        Vector2 corner = Finger.PointOf(panel.FindChild("letters_view")) - size / 2;
        var view = new Rect(corner.X, corner.Y, size.X, size.Y);
        // Strips 80 pixels high lie one pixel clear of the view on either side. Cards that were
        // not clipped would change the count in them.
        var above = new PixelRect((int)view.X, (int)view.YMax + 1, (int)view.Width, 80);
        var below = new PixelRect((int)view.X, (int)view.Y - 81, (int)view.Width, 80);
        Assert.True(flung.CountChanges(atTop) > 1000);
        Assert.All([above, below], area => Assert.Equal(atTop.Count(IsCard, area), flung.Count(IsCard, area)));
        // Guards against a list that was flung to an empty place, which would pass the clipping
        // checks.
        Assert.True(flung.Count(IsCard) > view.Width * view.Height / 4);
        // Of 1000 letters, only the rows in or near the view are filled out, so the number stays
        // at 5 or 6 however far the list has moved.
        Assert.InRange(panel.FindChild("letters").list.ItemList.Count(row => row.HasExpand), 5, 6);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void EveryControlOfTheThemeAnswersAFinger(int width, int height)
    {
        using var pictures = new Pictures(this, width, height);
        AddWorld();
        GalleryPanel panel = Open<GalleryPanel>();
        Assert.Equal("first", panel.FindChild("tabs").ToggleGroup.GetSelectedId());

        Array.ForEach(["third", "Voices", "High", "btn_add", "btn_add", "btn_ok"], name => Finger.Tap(panel.FindChild(name)));
        Array.ForEach(["letters", "cells"], name => Finger.Tap(panel.FindChild(name).list.ItemList[1]));
        // A quarter of the slider's width is added to a thumb that stands at the middle, which
        // gives the 0.75 checked below.
        Finger.Press(panel.FindChild("thumb")).MoveBy(UIUtils.GetScreenRect(panel.FindChild("volume")).Width / 4, 0, 4).Release();
        Finger.Tap(panel.FindChild("input"));
        Keys.Type("Aldwin");
        Keys.Press(Key.Enter);
        RunFor(OpeningSeconds);
        pictures.Take($"theme_gallery_{width}x{height}");

        Assert.Equal("third", panel.FindChild("tabs").ToggleGroup.GetSelectedId());
        // Music is never tapped: it is on from the start and has to stay so when Voices is
        // switched on beside it.
        Assert.All(["Music", "Voices", "High"], name => Assert.True(panel.FindChild(name).is_on, name));
        Assert.All(["letters", "cells"], name => Assert.Equal(1, panel.FindChild(name).ToggleGroup.GetSelectedIndex()));
        Assert.Equal(3, panel.FindChild<NumberInput>("amount").Value);
        Assert.Equal(0.75f, panel.FindChild<Slider>("volume").Rate, tolerance: 0.01f);
        Assert.Equal("Aldwin", panel.FindChild<InputField>("input").Text);
        Assert.Contains("btn_ok", panel.Calls);

        Finger.Tap(panel.FindChild("btn_close"));
        RunFor(OpeningSeconds);
        Assert.Empty(UIManager.Panels);
    }

    [Fact]
    public void ADragAcrossAListGoesToTheViewRoundIt()
    {
        using var pictures = new Pictures(this);
        ScreenGallery panel = Open<ScreenGallery>();
        Finger.Tap(panel.FindChild("tabs/Mounts"));
        Frames(2);
        var row = panel.FindChild<ScrollRect>("stable2");
        var page = row.node.FindParent("Mounts").FindComponent<ScrollRect>();

        // The row scrolls sideways only, so an upward drag that starts on it has to move the page.
        // Resting before the release takes away the speed, so both views stand still when their
        // flags are read.
        Finger.Press(row.node).MoveBy(0, 90, 6).Rest(10).Release();
        Assert.Equal((Side.Top | Side.Bottom, Side.Right), (page.GetCanMoveFlags(), row.GetCanMoveFlags()));

        Vector2 pagePlace = page.GetContentRT().AnchoredPosition;
        Finger.Press(row.node).MoveBy(-110, 0, 6).Rest(10).Release();
        pictures.Take("panel_nested_lists");
        Assert.Equal(Side.Left | Side.Right, row.GetCanMoveFlags());
        // A sideways drag belongs to the row, and the page may shift by no more than 5 units.
        Assert.Equal(pagePlace.Y, page.GetContentRT().AnchoredPosition.Y, tolerance: 5);
    }

    private T Open<T>() where T : MyPanel
    {
        T panel = Shown(UIManager.ShowPanel<T>());
        RunFor(OpeningSeconds);
        return panel;
    }

    private static bool IsGold(Color32 pixel) => pixel is { R: > 200, G: > 150, B: < 130 };

    /// <summary>
    /// Tells the cards of a list from their surroundings by red and blue alone, so a change of the
    /// theme's card colour needs new ranges here.
    /// </summary>
    private static bool IsCard(Color32 pixel) => pixel is { R: > 46 and < 62, B: > 76 and < 100 };

    /// <summary>The largest change of red between neighbouring pixels, along a row that passes below the window.</summary>
    private static int SteepestStep(Picture picture) =>
        Enumerable.Range(1, picture.Width - 1).Max(x => Math.Abs(picture[x, 60].R - picture[x - 1, 60].R));

    private static void AddWorld()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.IsMain, camera.ClearMode) = (true, ClearMode.Color);
        for (int i = -3; i <= 3; i++)
        {
            MeshRenderer pillar = BuiltIn.CreateShape("cube");
            pillar.SceneObject.Layer = ObjLayer.Building;
            pillar.Material = new Material(Shader.Find(BuiltIn.UnlitShader));
            // Seven pillars one unit wide stand 2.4 apart, which leaves gaps with the hard edges
            // that SteepestStep looks for. Heights fall from 9 in the middle to 6 at the ends.
            pillar.Transform.SetLocalPose(new Vector3(i * 2.4f, -3, 10), Quaternion.Identity, new Vector3(1, 9 - Math.Abs(i), 0.1f));
        }
    }

    private class GalleryPanel() : MyPanel("gallery/gallery")
    {
        /// <summary>
        /// Life-cycle names and the ids of clicked nodes go into one list in the order they happen,
        /// so a test that compares the whole list must not click anything.
        /// </summary>
        public List<string> Calls { get; } = [];

        protected override void OnInit() => Calls.Add("init");

        protected override void OnShow()
        {
            Calls.Add("show");
            Array.ForEach(["attack", "gold", "gems", "exp"], name => SetText(name, "1,284"));
            FindChild<List>("letters").UpdateItems<int>(Enumerable.Range(1, 1000), (row, n) => Label(row, "subject", $"Letter {n}"));
            FindChild<List>("cells").UpdateItems<int>(Enumerable.Range(1, 10), (cell, n) => Label(cell, "count", $"{n}"));
        }

        protected override void OnClick(string id) => Calls.Add(id);

        protected override void OnHide() => Calls.Add("hide");

        protected override void OnTerm() => Calls.Add("term");

        private static void Label(UINode item, string path, string text) => UINodeHelper.SetText(item, path, text);
    }

    private sealed class ScreenGallery() : MyPanel("gallery/gallery_screen")
    {
        protected override void OnShow()
        {
            // Fills each of the five lists with 12 items whose content is left as the layout has
            // it. Without items there would be nothing to scroll.
            for (int row = 1; row <= 5; row++)
                FindChild<List>($"mounts{row}").UpdateItems<int>(Enumerable.Range(1, 12), (_, _) => { });
        }
    }

    private sealed class GalleryOverScreenshot : GalleryPanel
    {
        public GalleryOverScreenshot() => (_show_mode, _bg_mode) = (ShowMode.Main, BackgroundMode.Screenshot);

        protected override void OnInit()
        {
            base.OnInit();
            // Shrinks the window so that the background shows round it, including the low row of
            // pixels that SteepestStep reads.
            FindChild("window").Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        }
    }
}
