namespace Vorl.Tests;

/// <summary>A player's steps on the immediate-mode GUI.</summary>
public static class GuiSteps
{
    private const int Finger = 0;

    /// <summary>Taps the foremost control that shows the text, running the frames that takes.</summary>
    public static void Tap(string text, Action frame)
    {
        var control = Gui.Find(text) ?? throw new InvalidOperationException($"No control of the GUI shows \"{text}\".");
        Touches.Press(Finger, control.TouchPoint);
        frame();
        Touches.Release(Finger, control.TouchPoint);
        frame();
    }
}

/// <summary>Draws the GUI that a test states in a lambda.</summary>
public sealed class GuiDrawer : Component
{
    private Action? draw;

    public static GuiDrawer Show(Action draw)
    {
        var drawer = new SceneObject("gui").AddComponent<GuiDrawer>();
        drawer.draw = draw;
        return drawer;
    }

    protected override void DrawGui() => draw?.Invoke();
}
