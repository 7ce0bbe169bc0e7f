/*
 * Draws captions through the GUI and judges the glyphs by the size of their ink, with no stored
 * picture to compare. Ink sets the text of the one Caption, takes a picture and returns the box
 * around its yellow pixels, which the test holds against shares of the font size.
 */
namespace Vorl.Tests.Drawing;

public sealed class GlTextTests : EngineTest
{
    private const int FontSize = 64;

    [Fact]
    public void English_and_Chinese_text_is_drawn_over_the_scene_with_real_glyphs()
    {
        using var pictures = new Pictures(this, 400, 120);
        new SceneObject("camera").AddComponent<Camera>().BackgroundColor = Color.Blue;
        Caption caption = new SceneObject("caption").AddComponent<Caption>();

        // The box that stands in for a missing glyph would be the same for both characters, and hollow.
        PixelRect one = Ink("一");
        PixelRect three = Ink("三");
        PixelRect letter = Ink("I");
        Assert.True(one.Width > FontSize * 0.7 && one.Height < FontSize * 0.2, $"\"一\" is one level stroke, not {one}.");
        Assert.True(three.Height > FontSize * 0.5, $"\"三\" is three strokes, not {three}.");
        Assert.True(letter.Height > letter.Width * 4, $"\"I\" is one upright stroke, not {letter}.");
        Assert.True(Ink("Vorl 世界", "engine_text").Width > FontSize * 3.5);

        // The box starts empty and grows by each yellow pixel, with i split into column and row.
        // If nothing is drawn it stays empty, and its zero width or height fails the checks above.
        PixelRect Ink(string text, string? name = null)
        {
            caption.Text = text;
            Picture picture = pictures.Take(name);
            PixelRect box = default;
            for (int i = 0; i < picture.Width * picture.Height; i++)
            {
                if (Picture.Alike(picture[i % picture.Width, i / picture.Width], Color.Yellow))
                    box = box.Union(new PixelRect(i % picture.Width, i / picture.Width, 1, 1));
            }
            return box;
        }
    }

    private sealed class Caption : Component
    {
        private readonly GuiStyle style = new() { FontSize = FontSize, TextColor = Color.Yellow };

        /// <summary>
        /// Null until Ink first sets it, which it does before it takes a picture.
        /// </summary>
        public string Text { get; set; }

        protected override void DrawGui() => Gui.Label(new Rect(20, 20, 360, 90), Text, style);
    }
}
