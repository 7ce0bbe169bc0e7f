using fast_ui;
using mygui;

namespace Vorl.Tests.Playthroughs;

/// <summary>The panel manager's own drawing: backgrounds, stacking, tips and the broadcast line.</summary>
public class PanelPictures : PanelTest
{
    [Fact]
    public void AScreenshotPanelBlursTheWorldBehindIt_UntilTheBackKeyClosesIt()
    {
        using var pictures = new Pictures(this);
        Assert.True(ShaderFile.TryParse(File.ReadAllText(Path.Combine(Repo.Content, "shaders/blur.shader")), out Shader blur, out _));
        blur.Register();
        AddWorld();
        Picture sharp = pictures.Take();

        var panel = Shown(UIManager.ShowPanel<SampleScreenshotPanel>());
        panel.SetDragable("gem", DragAxes.Both);
        Finger.Press(panel.FindChild("gem")).MoveBy(200, 30, 8);
        Picture blurred = pictures.Take("panel_over_screenshot");
        Finger.Release();
        Assert.True(UIManager.HideScene);
        Assert.True(blurred[5, 5].B > sharp[5, 5].B * 0.8, "The sky has gone dark.");
        Assert.InRange(SteepestStep(blurred), 3, SteepestStep(sharp) / 4);

        Assert.True(UIManager.OnPressBack());
        Assert.Equal(0, pictures.Take().CountChanges(sharp));
    }

    [Fact]
    public void TipsAndBroadcastsShowOverPanels_AndMessageBoxesOverAll()
    {
        using var pictures = new Pictures(this);
        AddWorld();
        BaseNoticeControl notices = StartNotices();
        Picture bare = pictures.Take();

        notices.ShowBroadcast("Aldwin has defeated the Frost Wyrm!");
        RunFor(1);
        Array.ForEach(["Gained 120 silver", "Gained a Moonleaf", "Quest complete"], tip => notices.ShowTip(tip));
        RunFor(1.7);
        Picture withTips = pictures.Take("panel_tips_and_broadcast");
        Assert.True(withTips.CountChanges(bare) > 50_000);

        Shown(SimpleAlert2.ShowYesNoTime("Party", "Join Aldwin's party?", "Join", "Decline", null, null, 30));
        SimpleAlert box = Shown(SimpleAlert.ShowOkCancel("The connection was lost.", null));
        Picture stacked = pictures.Take("panel_stacked_boxes");
        Vector2 onButton = Finger.PointOf(box.FindChild("btn_1")) + new Vector2(55, 0);
        Assert.True(IsGold(stacked[(int)onButton.X, (int)onButton.Y]));
        Assert.True(stacked[5, 5].B < bare[5, 5].B / 2);
    }

    [Fact]
    public void AFlungListIsClippedToItsView()
    {
        using var pictures = new Pictures(this);
        RankingPanel panel = Shown(UIManager.ShowPanel<RankingPanel>());
        Picture atTop = pictures.Take();

        Finger.Press(panel.FindChild("view")).MoveBy(0, 250, 3).Release();
        RunFor(1);
        Picture flung = pictures.Take("panel_flung_list");

        Rect view = UIUtils.GetScreenRect(panel.FindChild("view"));
        var inside = new PixelRect((int)view.X - 1, (int)view.Y - 1, (int)view.Width + 3, (int)view.Height + 3);
        Assert.True(flung.CountChanges(atTop) > 1000);
        Assert.True(flung.Count(IsGold, inside) > view.Width * view.Height / 2);
        Assert.Equal(flung.Count(IsGold), flung.Count(IsGold, inside));
    }

    private static bool IsGold(Color32 pixel) => Picture.Alike(pixel, Color.FromRgb(0x9A7630));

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
            pillar.Material = new Material(Shader.Find(BuiltIn.UnlitShader));
            pillar.Transform.SetLocalPose(new Vector3(i * 2.4f, -3, 10), Quaternion.Identity, new Vector3(1, 9 - Math.Abs(i), 0.1f));
        }
    }

    private sealed class RankingPanel() : MyPanel("sample/ranking")
    {
        protected override void OnShow() =>
            FindChild<List>("rows").UpdateItems(Enumerable.Range(1, 1000), (row, rank) => UINodeHelper.SetText(row, "text", $"Rank {rank}"));
    }
}
