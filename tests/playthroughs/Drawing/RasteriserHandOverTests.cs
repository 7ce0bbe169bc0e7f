using Vorl.Desktop;

namespace Vorl.Tests.Drawing;

/// <summary>
/// A software device gives its draws to the rasteriser's threads as it goes, so that they shade the first ones while the later ones
/// are still being prepared, where they used to wait for the frame to be shown or read; and after a copy of the depth, which has them
/// finish everything before it, the next few go to them without waiting for more, as do the last of a frame whose show is put off.
/// </summary>
public sealed class RasteriserHandOverTests : EngineTest
{
    private const int Side = 256;

    // Enough for the device to have handed some over, far too few to fill what the rasteriser holds of a frame by itself.
    private const int Draws = 200;

    // The water's and the shadows' after the copy of the depth that the water reads: far too few for the device to hand over by their
    // number in the middle of a frame.
    private const int DrawsAfterCopy = 4;

    // The HUD's canvases after the frame's last hand-over by number.
    private const int LastDraws = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(100);

    private readonly Material material = new(Shader.Find(BuiltIn.TransparentShader));
    private readonly Matrix4x4 screenFilling = Matrix4x4.CreateScale(Side) * Matrix4x4.CreateTranslation(Side / 2, Side / 2, 0);

    [Fact]
    public void The_rasteriser_shades_a_frames_draws_before_the_frame_is_shown_or_read()
    {
        using var pictures = OpenSoftwareDevice();
        double before = StartFrame();
        for (int draw = 0; draw < Draws; draw++)
            Graphics.DrawNow(BuiltIn.Quad, 0, material, screenFilling);

        Assert.True(SpinWait.SpinUntil(() => ThreadTimes.RasteriserMs() > before, Patience), "The rasteriser was given nothing to do.");
    }

    [Fact]
    public void After_a_copy_of_the_depth_the_rasteriser_shades_the_next_few_draws_without_waiting_for_more()
    {
        using var pictures = OpenSoftwareDevice();
        StartFrame();
        var depth = new RenderTexture(Side, Side, 24, PixelFormat.Depth);
        ((GlDevice)Graphics.Device!).CopyDepth(depth, new PixelRect(0, 0, Side, Side));
        double before = SettledRasteriserMs();
        for (int draw = 0; draw < DrawsAfterCopy; draw++)
            Graphics.DrawNow(BuiltIn.Quad, 0, material, screenFilling);

        Assert.True(SpinWait.SpinUntil(() => ThreadTimes.RasteriserMs() > before, Patience), "The draws after the copy wait for more.");
    }

    [Fact]
    public void A_frame_whose_show_is_put_off_goes_to_the_rasteriser_at_once()
    {
        using var pictures = OpenSoftwareDevice();
        StartFrame();
        for (int draw = 0; draw < LastDraws; draw++)
            Graphics.DrawNow(BuiltIn.Quad, 0, material, screenFilling);
        double before = SettledRasteriserMs();
        var device = (GlDevice)Graphics.Device!;
        device.ShowBeforeNextUse(() => { });

        bool shaded = SpinWait.SpinUntil(() => ThreadTimes.RasteriserMs() > before, Patience);
        device.ShowPending();
        Assert.True(shaded, "The frame's last draws wait for its show.");
    }

    private Pictures OpenSoftwareDevice()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux tells the processor time of each thread.");
        var pictures = new Pictures(this, Side, Side);
        if (Graphics.Device is not GlDevice { IsSoftware: true })
        {
            pictures.Dispose();
            Assert.Skip("A graphics card has no rasteriser threads.");
        }
        return pictures;
    }

    /// <summary>Starts drawing to the screen once the rasteriser has shaded everything before, and tells its time so far.</summary>
    private double StartFrame()
    {
        Graphics.SkipsScreen = false;
        Graphics.BeginScreen();
        Graphics.DrawNow(BuiltIn.Quad, 0, material, screenFilling);

        // Reading the screen waits until everything drawn so far has been shaded.
        Graphics.CaptureScreen();
        return SettledRasteriserMs();
    }

    /// <summary>The rasteriser's time once its threads, which take a moment to settle after their last work, have stopped.</summary>
    private static double SettledRasteriserMs()
    {
        double settled, now = ThreadTimes.RasteriserMs();
        do
        {
            settled = now;
            Thread.Sleep(Settling);
            now = ThreadTimes.RasteriserMs();
        }
        while (now != settled);
        return now;
    }
}
