/*
 * Draws immediate-mode screens through callbacks given to GuiDrawer and through a UIPanel, then
 * looks at the finished picture. The callbacks run while a frame is drawn, so anything they
 * measure is known only after Take. GUI rectangles count y from the top and pictures from the
 * bottom, and CountBright converts between the two.
 */
using imgui;

namespace Vorl.Tests.Playthroughs;

/// <summary>The immediate-mode GUI through real GL.</summary>
public class GuiPictures : EngineTest
{
    [Fact]
    public void ABootScreenIsDrawnOverItsBackgroundAndUnderTheKeyboard()
    {
        using var pictures = new Pictures(this);
        UIPanel.Show<SignInPanel>();
        var dusk = DrawingBoard.Paint(1, 64, (_, y) => Maths.Lerp(Color.FromRgb(0x6A4A4A), Color.FromRgb(0x16203A), y / 63f));
        GuiDrawer.Show(() =>
        {
            // The depth puts the backdrop behind the panel, although it is registered after the
            // panel is shown.
            Gui.Depth = 2;
            Gui.Picture(new Rect(Vector2.Zero, Display.Size), dusk);
        });
        ScreenKeyboard.Open("Well met, 旅行者");

        var picture = pictures.Take("gui_boot_screen");

        // Row 63 of the gradient is its top, so the upper edge of the screen has the second
        // colour. The next point, near the bottom, has to show the keyboard and not the gradient.
        picture.Expect(5, Display.Height - 2, Color.FromRgb(0x16203A));
        picture.Expect(600, 30, Color.FromRgb(0x10151E));
        Assert.True(CountBright(picture, Gui.Find("Sign in 登录")!.Value.Rect) > 100);
    }

    [Fact]
    public void AScrollViewClipsItsRows()
    {
        using var pictures = new Pictures(this);
        var view = default(Rect);
        GuiDrawer.Show(() =>
        {
            GuiLayout.Toolbar(1, ["MinSize", "Command", "Test", "Log", "Close"], size: new GuiSize(Stretch: false));
            GuiLayout.BeginScrollView(new Vector2(0, 10), Gui.Skin.Box, new GuiSize(640, 360));
            GuiLayout.TextArea(string.Concat(Enumerable.Repeat("A long line of the log wraps inside its area. 日志也会换行。", 3)));
            for (int row = 0; row < 20; row++)
            {
                GuiLayout.BeginRow();
                // Rows 2, 5, 8 and so on get a disabled button. The flag is global to the GUI, so
                // it is set back before the text field and the toggle.
                Gui.Enabled = row % 3 != 2;
                GuiLayout.Button("Do Cmd", size: new GuiSize(Width: 100));
                Gui.Enabled = true;
                GuiLayout.TextField($"add_item {row} 1");
                GuiLayout.Toggle(row % 2 == 0, "repeat");
                GuiLayout.End();
            }

            GuiLayout.End();
            // Read straight after the scroll view is ended, when the last rectangle is that of the
            // whole view and not of a row.
            view = GuiLayout.LastRect;
        });

        var picture = pictures.Take("gui_console");

        Assert.True(CountBright(picture, view) > 2000);
        // Looks at the 200 units just under the view, where rows that were not clipped would leave
        // bright text.
        Assert.Equal(0, CountBright(picture, view with { Y = view.YMax, Height = 200 }));
    }

    /// <summary>
    /// Turns the rectangle over: on a display 720 high, an area from y = 10 to 370 starts at
    /// picture row 350.
    /// </summary>
    private static int CountBright(Picture picture, Rect area) => picture.Count(
        pixel => pixel.G > 200, new PixelRect((int)area.X, (int)(Display.Height - area.YMax), (int)area.Width, (int)area.Height));

    private sealed class SignInPanel : UIPanel
    {
        protected override UIStage OnBuildUI()
        {
            var stage = new UIStage { gap = 20 };
            var form = stage.AddBox(is_horz: false, Align.Center, UIRect.GAP);
            form.handler = UIRect.DrawBox;
            var row = form.AddBox(is_horz: true, Align.Center, UIRect.GAP);
            row.AddLabel("name_lab", "Account 帐号");
            row.AddTextField("name_txt", "aria");
            form.AddButton("btn_ok", "Sign in 登录");
            stage.AddToggleGroupWidthBox("langs", 0, ["English", "中文"]);
            return stage;
        }
    }
}
