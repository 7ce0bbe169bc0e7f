using Vorl.Desktop;

namespace Vorl.Tests.Drawing;

/// <summary>
/// A software device gives its draws to the rasteriser's threads as it goes, so that they shade the first ones while the later ones
/// are still being prepared, where they used to wait for the frame to be shown or read.
/// </summary>
public sealed class RasteriserHandOverTests : EngineTest
{
    private const int Side = 256;

    // Enough for the device to have handed some over, far too few to fill what the rasteriser holds of a frame by itself.
    private const int Draws = 200;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void The_rasteriser_shades_a_frames_draws_before_the_frame_is_shown_or_read()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux tells the processor time of each thread.");
        using var pictures = new Pictures(this, Side, Side);
        Assert.SkipUnless(Graphics.Device is GlDevice { IsSoftware: true }, "A graphics card has no rasteriser threads.");
        var material = new Material(Shader.Find(BuiltIn.TransparentShader));
        Matrix4x4 screenFilling = Matrix4x4.CreateScale(Side) * Matrix4x4.CreateTranslation(Side / 2, Side / 2, 0);

        // Reading the screen waits until everything drawn so far has been shaded.
        Graphics.CaptureScreen();
        double before = ThreadTimes.RasteriserMs();
        Graphics.SkipsScreen = false;
        Graphics.BeginScreen();
        for (int draw = 0; draw < Draws; draw++)
            Graphics.DrawNow(BuiltIn.Quad, 0, material, screenFilling);

        Assert.True(SpinWait.SpinUntil(() => ThreadTimes.RasteriserMs() > before, Patience), "The rasteriser was given nothing to do.");
    }
}
