/*
 * Checks on a picture of the screen that the boot image comes out of a packaged archive and goes
 * away once App.NeedDrawBg is cleared. The archive must be in the package folder before App.Init
 * runs, and Dispose undoes the changes to the shared Host and App.
 */
using Vorl.Publisher.Art;

namespace Vorl.Tests.Startup;

public sealed class BootScreenTests : ClientTest
{
    /// <summary>
    /// Read while the test object is constructed, before the test redirects the folder, so Dispose
    /// has the earlier value.
    /// </summary>
    private readonly string realPackage = Host.PackageFolder;

    public override void Dispose()
    {
        Host.PackageFolder = realPackage;
        App.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_middle_of_the_picture_fills_the_screen_until_a_loading_panel_takes_over()
    {
        Host.PackageFolder = DataFolder.Path;
        string folder = Directory.CreateDirectory(DataFolder[PackagedAssets.Folder]).FullName;
        File.WriteAllBytes(Path.Combine(folder, "boot.ab"), new ArchiveWriter().Add(BootPicture.AssetPath, BootPicture.PaintPng()).ToBytes());
        using var pictures = new Pictures(this);
        App.Init(new SceneObject("Main").AddComponent<GuiOnly>().SceneObject);

        // The picture is 1606 pixels wide here and loses 163 on each side, so its sun, at 66 %, stands at 897.
        var sunlight = new Color32(0xFF, 0xF1, 0xCF);
        pictures.Take("boot_screen").Expect(897, 410, sunlight);

        App.NeedDrawBg = false;
        Assert.False(Picture.Alike(pictures.Take()[897, 410], sunlight));
    }

    private sealed class GuiOnly : Component
    {
        protected override void DrawGui() => App.OnGUI();
    }
}
