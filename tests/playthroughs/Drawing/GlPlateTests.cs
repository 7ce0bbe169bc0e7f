namespace Vorl.Tests.Drawing;

/// <summary>The plates of the immediate-mode GUI as drawn: a window's rounder corner leaves clear what a button's corner fills.</summary>
public sealed class GlPlateTests : EngineTest
{
    // The plate stands 20 pixels in from each edge of the picture; the pixels tried lie 3 in from its corners and in its sides' middles.
    private const int Size = 200, Inset = 20, Probe = Inset + 3;

    [Theory]
    [InlineData(6, true)]
    [InlineData(24, false)]
    public void A_plates_corners_are_rounded_by_its_corner_radius(float corner, bool cornersFilled)
    {
        using var pictures = new Pictures(this, Size, Size);
        new SceneObject("camera").AddComponent<Camera>().BackgroundColor = Color.Blue;
        new SceneObject("plate").AddComponent<Plate>().Style.Corner = corner;
        Picture picture = pictures.Take($"gui_plate_corner_{corner}");

        // 3 pixels in, a pixel's middle is 3.5 from each edge: 3.5 x 1.41 from the arc's centre, inside a radius of 6, outside one of 24.
        int far = Size - 1 - Probe;
        foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(Probe, Probe), (far, Probe), (Probe, far), (far, far)])
            Assert.Equal(cornersFilled, Picture.Alike(picture[x, y], Color.Yellow));
        foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(Probe, Size / 2), (Size / 2, Probe), (far, Size / 2), (Size / 2, far)])
            Assert.True(Picture.Alike(picture[x, y], Color.Yellow), $"The plate's side at {x}, {y} is not filled.");
    }

    private sealed class Plate : Component
    {
        public GuiStyle Style { get; } = new() { Fill = Color.Yellow };

        protected override void DrawGui() => Gui.Box(new Rect(Inset, Inset, Size - 2 * Inset, Size - 2 * Inset), null, Style);
    }
}
