/*
 * Times the panel manager's frames in this process, on a clock that only Frame moves, so each run
 * simulates the same step however long it takes. Measure resets the stage, fills one panel and
 * times it at rest, and only then opens the panel with the list, whose rows would otherwise be
 * part of the idle frames. MeasureScrolling drags that list through the timed frames and throws if
 * too few rows were filled for it to have scrolled.
 */
using fast_ui;
using mygui;
using Vorl.Tests;

namespace Vorl.Benchmarks;

/// <summary>Whole frames of the panel manager, without a rasteriser: a still panel, and a long list that a finger scrolls.</summary>
public sealed class UiFigures : IFigureGroup
{
    private const int IdleNodes = 500;
    private const int Rows = 1000;
    private const int Frames = 600;

    /// <summary>Pixels a frame: about one new row in each.</summary>
    private const float ScrollSpeed = 40;
    private const int FramesPerSweep = 500;

    private readonly ManualTime time = new();
    private readonly Font font = new("bench");
    private readonly Sprite sprite = new(Texture.White, new Rect(0, 0, 1, 1));

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Stage.Reset(time);
        UIManager.Init();

        UINode still = OpenPanel();
        // Each pass adds two nodes, a button and its label, so 250 passes make the 500. They stand
        // 20 to a row: i = 45 gives column 5, row 2, at x = -450, y = -280.
        for (int i = 0; i < IdleNodes / 2; i++)
        {
            UINode button = Add(still, "button", new Rect(i % 20 * 90 - 900, i / 20 * 60 - 400, 80, 50), NewImage(), new Button());
            Add(button, "text", new Rect(-40, -25, 80, 50), NewLabel());
        }
        still.BindChildren();
        yield return ("ui.idle_500_nodes_ms", Timing.MedianMs(Frame, Frames));
        // AllocatedBytes does no warm-up of its own and relies on the one MedianMs has just given
        // Frame.
        yield return ("ui.idle_alloc_bytes", Timing.AllocatedBytes(Frame));

        double[] scrolling = MeasureScrolling(OpenPanel());
        yield return ("ui.scroll_1000_rows_ms", Timing.Percentile(scrolling, 50));
        yield return ("ui.scroll_1000_rows_p95_ms", Timing.Percentile(scrolling, 95));
    }

    private static UINode Add(UINode parent, string name, Rect rect, params UIComp[] comps) =>
        DrawingBoard.NewNode(parent.SceneObject.CreateChild(name), rect, comps);

    private double[] MeasureScrolling(UINode root)
    {
        UINode row = DrawingBoard.NewNode(SceneObject.CreateTemplate("row"), new Rect(0, 0, 600, 60), NewImage(), new Button());
        Add(row, "icon", new Rect(-290, -25, 50, 50), NewImage());
        Add(row, "name", new Rect(-220, -25, 300, 50), NewLabel());
        Add(row, "level", new Rect(180, -25, 100, 50), NewLabel());

        // The row is a template outside the panel, handed to the list as the prefab for its items.
        var list = new List { _pfb = row.SceneObject };
        UINode view = Add(root, "view", new Rect(-300, -450, 600, 900), new ScrollRect { _vert = true }, new RectMask2D());
        var fitsRows = new LayoutElement { _use_content = UseContentSize.Height };
        Add(view, "list", new Rect(-300, 450, 600, 0), list, new VertLayoutGroup(), fitsRows).rt.Pivot = new Vector2(0.5f, 1);
        root.BindChildren();

        int fills = 0;
        list.UpdateItems(Enumerable.Range(0, Rows), (item, index) =>
        {
            fills++;
            UINodeHelper.SetText(item, "name", "Adventurer " + index);
        });

        int step = 0;
        Vector2 finger = Display.Size / 2;
        // Pressed once and held, so that warm-up and timed runs belong to one drag.
        Touches.Press(0, finger);
        double[] samples = Timing.SampleMs(() =>
        {
            // Steps 0 to 499 add 40 pixels each and steps 500 to 999 take them off again: a sweep
            // of 20,000 pixels within the 60,000 that 1000 rows of 60 take.
            finger.Y += step++ / FramesPerSweep % 2 == 0 ? ScrollSpeed : -ScrollSpeed;
            Touches.Move(0, finger);
            Frame();
        }, Frames);
        // Both counts include the warm-up's frames. At 40 pixels a frame a new row is due in two
        // frames of three, so a scrolling list passes one in two.
        return fills > step / 2 ? samples : throw new InvalidOperationException("The list did not scroll.");
    }

    private UINode OpenPanel()
    {
        // Two frames run here so that a new panel's first ones stay out of the figures.
        UINode root = UIManager.ShowPanel<BarePanel>().node;
        Frame();
        Frame();
        return root;
    }

    private Image NewImage() => new() { _sprite = sprite };

    private Text NewLabel() => new() { _font = font, _size = 24, _text = "Lv 12" };

    private void Frame()
    {
        time.Advance(EngineTest.FrameSeconds);
        Stage.RunFrame();
    }

    private sealed class BarePanel() : MyPanel(null);
}
