/*
 * Checks UI layout, panel events and screen scaling against exact pixel results. Some tests build
 * a UIStage by hand and call CheckLayout before they read a _layout value. Others show the private
 * ChoicePanel and run frames first, because its elements are then looked up through Gui. Display
 * size, GUIScale and the skin are reached through static members, so Dispose puts the scale back
 * after each test.
 */
using imgui;

namespace Vorl.Tests.Libraries;

public class BootScreenTests : EngineTest
{
    [Fact]
    public void BoxesAndGridsPlaceTheirChildren()
    {
        var stage = new UIStage();
        var box = stage.AddBox(is_horz: true, Align.Center, 4);
        UIRect[] buttons = [box.AddButton("a", ""), box.AddButton("b", "")];
        var grid = stage.AddGrid(is_horz: true, 3, Align.Center, 2);
        var cells = Enumerable.Range(0, 5).Select(i => grid.AddLabel($"cell{i}", "")).ToList();
        cells.ForEach(cell => cell.bsize = new Vector2(100, 40));

        stage.CheckLayout();

        // Two buttons of 200 by 50, with 4 around and between them, give 4 + 200 + 4 + 200 + 4 =
        // 412 by 4 + 50 + 4 = 58.
        Assert.Equal(new Vector2(412, 58), box._layout._size);
        Assert.Equal([new(4, 4), new(208, 4)], buttons.Select(button => button._layout._pos));
        // _csize leaves out the outer padding: 3 * 100 + 2 * 2 = 304 by 2 * 40 + 2 = 82. The
        // positions below include it, so the second row starts at 2 + 40 + 2 = 44.
        Assert.Equal(new Vector2(304, 82), grid._layout._csize);
        Assert.Equal([new(2, 2), new(104, 2), new(206, 2), new(2, 44), new(104, 44)], cells.Select(cell => cell._layout._pos));
        Assert.Same(cells[3], stage.Find("cell3"));
        Assert.Null(box.Find("cell3"));
    }

    /// <summary>
    /// Shares that sum to at most 1 are taken of the whole 1280, so 0.25 gives 320. A larger sum is
    /// divided out: 3 and 1 become 3/4 and 1/4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 640, 640)]
    [InlineData(0.25f, 0, 320, 0)]
    [InlineData(3, 1, 960, 320)]
    public void PercentChildrenShareTheFreeRoom(float first, float second, float firstWidth, float secondWidth)
    {
        var stage = new UIStage { arrange = Arrange.Horz };
        var (a, b) = (new UIRect { psize = new Vector2(first, 0) }, new UIRect { psize = new Vector2(second, 0) });
        stage.AddChild(a);
        stage.AddChild(b);

        stage.CheckLayout();

        Assert.Equal((firstWidth, secondWidth), (a._layout._size.X, b._layout._size.X));
    }

    [Fact]
    public void AStageScalesUniformlyWithTheScreen()
    {
        UIPanel.Show<ChoicePanel>();
        Frame();
        Assert.Equal(new Rect(128, 670, 1024, 50), Gui.Find("status")!.Value.Rect);

        Display.Resize(2340, 1080);
        Frame();
        // The smaller ratio wins, 1080 / 720 = 1.5 over 2340 / 1280, so the height grows from 50
        // to 75, while the width is still 0.8 of the full 2340.
        Assert.Equal(new Rect(234, 1005, 1872, 75), Gui.Find("status")!.Value.Rect);
    }

    [Fact]
    public void APanelHearsOfClicksAndOfNewChoicesOnly()
    {
        var panel = UIPanel.Show<ChoicePanel>();
        Assert.Same(panel, UIPanel.Show<ChoicePanel>());
        Frame();

        foreach (string text in new[] { "English", "中文", "Go" })
        {
            GuiSteps.Tap(text, () => Frame());
        }

        // "English" is selected from the start, so tapping it reports nothing. The button has no
        // selection, which leaves its text after the space empty.
        Assert.Equal(["langs 中文", "go "], panel.Hits);
    }

    [Fact]
    public void APanelShownAgainInTheFrameItWasHiddenStays()
    {
        UIPanel.Show<ChoicePanel>();
        UIPanel.Hide<ChoicePanel>();
        UIPanel.Show<ChoicePanel>();

        Frames(2);

        Assert.NotNull(Gui.Find("Go"));
    }

    [Fact]
    public void SizesAndTheSkinFollowTheScale()
    {
        ScaleTo(2880, 1620);
        // At 1.5 the products are 37.5 and 34.5, and both halves round to the even number.
        Assert.Equal((38, 34), (GUIScale.Scale(25), GUIScale.Scale(23)));
        SkinUtils.SetupSkin();
        var large = Gui.Skin;
        SkinUtils.SetupSkin();
        Assert.Same(large, Gui.Skin);

        ScaleTo(960, 1080);
        SkinUtils.SetupSkin();
        Frame();

        Assert.Equal("5,10", GUIScale.Scale("10,20"));
        // Each margin becomes 0.5. One of a pair turns into 0 and the other into 1, which keeps
        // the pair's scaled sum of 1.
        Assert.Equal(new Margins(0, 1, 0, 1), GUIScale.Scale(new Margins(1, 1, 1, 1)));
        Assert.Equal((36, 12), (large.Button.FontSize, Gui.Skin.Button.FontSize));
        Assert.True(large.IsDestroyed);
    }

    public override void Dispose()
    {
        ScaleTo(1920, 1080);
        base.Dispose();
    }

    /// <summary>
    /// Raises the change count by hand before CheckChanged, so the new scale applies at once,
    /// without a frame.
    /// </summary>
    private static void ScaleTo(int width, int height)
    {
        Display.Resize(width, height);
        ScreenChangeChecker.ChangeCount++;
        GUIScale.CheckChanged();
    }

    private sealed class ChoicePanel : UIPanel
    {
        public List<string> Hits { get; } = [];

        protected override UIStage OnBuildUI()
        {
            var stage = new UIStage { align = Align.Bottom };
            stage.AddToggleGroupWidthBox("langs", 0, ["English", "中文"]);
            stage.AddButton("go", "Go").sel_idx = -1;
            stage.AddLabel("status", "status").psize = new Vector2(0.8f, 0);
            return stage;
        }

        protected override void OnClick(UIRect hit) => Hits.Add($"{hit.id} {hit.sel_text}");
    }
}
