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
        stacked.Expect((int)onButton.X, (int)onButton.Y, Color.FromRgb(0x9A7630));
        Assert.True(stacked[5, 5].B < bare[5, 5].B / 2);
    }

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
}
