/*
 * Turns a player's gestures into touch reports and runs a frame after each, so that the engine
 * sees every step. The last reported point is carried from Press through the moves to Release, so
 * a gesture has to start with Press. Press and the moves return the finger for chaining.
 */
using fast_ui;

namespace Vorl.Tests;

/// <summary>One of a player's fingers. Every step takes the frames that it would on a screen.</summary>
public sealed class Finger(Action runFrame, int id = 0)
{
    private Vector2 position;

    /// <summary>The middle of the node on the screen.</summary>
    public static Vector2 PointOf(UINode node)
    {
        Vector2 centre = UIUtils.GetScreenRect(node).Center;
        // The y axis is turned over for touches: 100 on a height of 720 becomes 620.
        return centre with { Y = Display.Height - centre.Y };
    }

    public Finger Press(UINode node) => Press(PointOf(node));

    public Finger Press(Vector2 point)
    {
        Touches.Press(id, position = point);
        runFrame();
        return this;
    }

    public Finger MoveBy(float x, float y, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Touches.Move(id, position += new Vector2(x, y) / frames);
            runFrame();
        }
        return this;
    }

    public Finger MoveTo(UINode node, int frames = 4) => MoveBy(PointOf(node).X - position.X, PointOf(node).Y - position.Y, frames);

    public Finger Rest(int frames) => MoveBy(0, 0, frames);

    public void Release()
    {
        Touches.Release(id, position);
        runFrame();
    }

    public void Tap(UINode node) => Press(node).Release();

    public void Tap(Vector2 point) => Press(point).Release();
}
