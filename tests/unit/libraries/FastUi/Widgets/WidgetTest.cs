/*
 * Sets up what the widget tests share: a board to put nodes on, a finger that presses them, and a
 * log of the events they fire. The constructor joins InputManager to the board's hit test and
 * subscribes Record to the broadcast event; Record logs each event and then passes it to OnEvent.
 * Dispose undoes this before the base class cleans up.
 */
using fast_ui;

namespace Vorl.Tests.FastUi;

/// <summary>A canvas that takes fingers, and a record of the events that its nodes fire.</summary>
public class WidgetTest : ClientTest
{
    protected WidgetTest()
    {
        Board = new DrawingBoard();
        Finger = new Finger(() => Frame());
        // Touches are resolved against this board alone; without the handler they would have no
        // link to its nodes.
        new SceneObject("input").AddComponent<InputManager>().HitTestHandler = (Vector2 pos, out UINode hit, out Camera camera) =>
        {
            camera = null;
            hit = Board.Root.HitTest(pos, null);
            return hit != null;
        };
        UINode.BordcastEvent += Record;
    }

    protected DrawingBoard Board { get; }

    protected Finger Finger { get; }

    /// <summary>
    /// Holds the sender's name as it was when the event fired, so later renaming does not alter the
    /// log.
    /// </summary>
    protected List<(UIEvent Type, string Sender)> Events { get; } = [];

    /// <summary>Stands in for a panel's callbacks.</summary>
    protected Action<UIEventData> OnEvent { get; set; }

    public override void Dispose()
    {
        // The event is static, so a handler left behind would keep this instance alive and
        // recording during other tests.
        UINode.BordcastEvent -= Record;
        Board.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Takes the centre rather than a corner: Box(100, 50, -200) covers x from -250 to -150 and y
    /// from -25 to 25.
    /// </summary>
    protected static Rect Box(float width, float height, float x = 0, float y = 0) => new(x - width / 2, y - height / 2, width, height);

    /// <summary>A list item with a label "text".</summary>
    protected SceneObject RowTemplate(float width, float height, params UIComp[] comps)
    {
        var template = SceneObject.CreateTemplate("row");
        DrawingBoard.NewNode(template, Box(width, height), comps);
        DrawingBoard.NewNode(template.CreateChild("text"), Box(width, height), Board.NewLabel(""));
        return template;
    }

    protected UINode Add(string name, Rect rect, params UIComp[] comps) => Named(name, Board.Add(rect, comps));

    protected UINode Add(UINode parent, string name, Rect rect, params UIComp[] comps) => Named(name, Board.Add(parent, rect, comps));

    protected int Count(UIEvent type) => Events.Count(e => e.Type == type);

    private static UINode Named(string name, UINode node)
    {
        node.SetName(name);
        return node;
    }

    private void Record(UIEventData data)
    {
        Events.Add((data.type, data.sender.name));
        // Runs while the event is still being handled and after it was logged, so a handler can
        // cancel the change and already finds the event in Events.
        OnEvent?.Invoke(data);
    }
}
