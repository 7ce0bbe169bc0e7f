using fast_ui;
using mygui;

namespace Vorl.Tests;

// A player's hands and eyes. A step waits until its target is on the screen, stands still and is not covered.
public abstract partial class Playthrough
{
    private const float ReachWait = 10;
    private const int DragFrames = 8;
    private const float NewsReadTime = 1;

    /// <summary>For holding and for gestures of one's own. A second finger is <c>new Finger(Frame, 1)</c>.</summary>
    protected Finger Finger => field ??= new Finger(Frame);

    /// <summary>The active nodes at that path, those of the foremost panel first. As in the game, a path may skip levels.</summary>
    protected static IEnumerable<UINode> Nodes(string path) => Screen.Nodes().Where(node => Screen.IsAt(node, path));

    /// <summary>Whether any text on the screen holds this one.</summary>
    protected static bool Shows(string text) =>
        Screen.Nodes().Any(node => Screen.TextOf(node)?.Contains(text) == true) || Screen.GuiTexts().Any(shown => shown.Contains(text));

    protected static bool IsOpen<T>()
        where T : MyPanel => UIManager.FindPanel<T>() is { has_show: true };

    /// <summary>Waits for an active node at that path.</summary>
    protected UINode Node(string path)
    {
        WaitUntil(() => Nodes(path).Any(), ReachWait, $"a node \"{path}\"");
        return Nodes(path).First();
    }

    /// <summary>What the node reads, without rich-text tags.</summary>
    protected string TextOf(string path) => Screen.TextOf(Node(path));

    protected void WaitForText(string text, float seconds = UsualWait) => WaitUntil(() => Shows(text), seconds, $"the text \"{text}\"");

    /// <summary>
    /// Taps the first node at that path that a finger can reach; <paramref name="index"/> picks a later one, as in a list.
    /// </summary>
    protected void Tap(string path, int index = 0) => Tap(Reach(() => Nodes(path), $"\"{path}\"", index));

    protected void Tap<T>(string path, int index = 0)
        where T : MyPanel =>
        Tap(Reach(() => Nodes(path).Where(node => UIManager.FindPanel(node) is T), $"\"{path}\" of {typeof(T).Name}", index));

    protected void Tap(UINode node) => Tap(Reach(() => [node], $"\"{node.name}\""));

    /// <summary>Opens the HUD's menu and taps one of its entries. Each entry closes the menu, but the settings and the pet workshop.</summary>
    protected void OpenFromMenu(string entry)
    {
        Assert.False(IsOpen<MenuPanel>(), "the menu was left open");
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        Tap<MenuPanel>(entry);
    }

    /// <summary>Opens the HUD's hints and taps the one given, once it is wholly in the list's view.</summary>
    protected void TapHint(int notice)
    {
        Tap("btn_mission");
        WaitFor<NoticeMainPanel>();
        string intro = DB.NoticeBase[notice].intro;
        for (int drags = 0; drags < 5 && !Screen.Reading(intro).Any(Screen.CanTouch); drags++)
            Drag("scroll_rect_list", 0, 120);
        TapText(intro);
    }

    /// <summary>Taps what reads exactly so or, failing that, holds the text: in a panel, or in the immediate-mode GUI.</summary>
    protected void TapText(string text)
    {
        WaitForText(text, ReachWait);
        if (Gui.Find(text) is { } control)
            Tap(control.TouchPoint);
        else
            Tap(Reach(() => Screen.Reading(text), $"the text \"{text}\""));
    }

    /// <summary>Taps a point of the screen, counted from its lower left.</summary>
    protected void Tap(Vector2 point)
    {
        Finger.Tap(point);
        Frames(2);
    }

    /// <summary>Taps where a point of the world shows, which no panel may cover.</summary>
    protected void TapWorld(Vector3 point)
    {
        Vector3 seen = Camera.Main.WorldToScreen(point);
        var place = new Vector2(seen.X, seen.Y);
        Assert.True(seen.Z > 0 && Screen.Holds(place), $"{point} is out of view.");
        Tap(place);
    }

    /// <summary>Drags from the middle of a node by so many pixels, to the right and upwards, and stops before letting go.</summary>
    protected void Drag(string path, float x, float y) =>
        Finger.Press(Reach(() => Nodes(path), $"\"{path}\"")).MoveBy(x, y, DragFrames).Rest(DragFrames).Release();

    protected void Drag(UINode from, UINode to) => Finger.Press(from).MoveTo(to, DragFrames).Release();

    /// <summary>Taps an input field and replaces its text.</summary>
    protected void Type(string path, string text)
    {
        Tap(path);
        WaitUntil(() => ScreenKeyboard.Current != null, ReachWait, "the keyboard");
        Erase(ScreenKeyboard.Current.Text.Length);
        Type(text);
    }

    /// <summary>Types into whatever takes keys, and presses Enter.</summary>
    protected void Type(string text)
    {
        Keys.Type(text);
        Frame();
        Keys.Press(Key.Enter);
        Frames(3);
    }

    protected void Erase(int characters)
    {
        for (int i = 0; i < characters; i++)
            Keys.Press(Key.Backspace);
    }

    /// <summary>Taps the news of a new function away, once it has stood long enough to be read: a tap as it comes leaves it.</summary>
    protected void TapTheNewsAway()
    {
        Wait(NewsReadTime);
        Tap("function_open_prompt");
        WaitUntilGone<FunctionOpenPanel>();
    }

    protected void PressBack()
    {
        TakeDuePictures();
        Keys.Press(Key.Back);
        Frames(3);
    }

    private Vector2 Reach(Func<IEnumerable<UINode>> candidates, string what, int index = 0)
    {
        WaitUntil(() => candidates().Any(), ReachWait, what);
        TakeDuePictures();

        Vector2? before = null;
        WaitUntil(() =>
        {
            Vector2? now = candidates().Where(Screen.CanTouch).Select(node => (Vector2?)Finger.PointOf(node)).ElementAtOrDefault(index);
            bool still = now != null && before != null && Vector2.Distance(now.Value, before.Value) < 1;
            before = now;
            return still;
        }, ReachWait, $"{what} to come within reach: it is covered, out of view or takes no touches");
        return before.Value;
    }
}
