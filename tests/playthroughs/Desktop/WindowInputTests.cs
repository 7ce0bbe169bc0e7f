/*
 * Feeds hand-made SDL events to a WindowInput over a hidden 400 x 200 window and checks the
 * touches and keys that the engine then sees. Each test builds its own window and input, hands
 * over events with Handle, and runs a frame before it looks. The touch tests do this through Next,
 * while the key test runs Frame itself and reads Keys.
 */
using SDL;
using Vorl.Desktop;

namespace Vorl.Tests.Desktop;

public sealed class WindowInputTests : EngineTest
{
    private const SDL_TouchID Screen = (SDL_TouchID)7;

    [Fact]
    public void The_mouse_and_real_fingers_are_touches_counted_from_the_lower_left()
    {
        using var window = new GlWindow(400, 200, hidden: true);
        var input = new WindowInput(window);

        input.Handle(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN));
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN));
        Assert.Equal([(TouchPhase.Began, new Vector2(100, 150)), (TouchPhase.Began, new Vector2(200, 50))], Next(input));

        input.Handle(new SDL_Event { motion = new() { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = 200, y = 100 } });
        // Only the mouse moved, so the finger, still down without an event of its own, must be
        // reported as Stationary.
        Assert.Equal([(TouchPhase.Moved, new Vector2(200, 100)), (TouchPhase.Stationary, new Vector2(200, 50))], Next(input));

        input.Handle(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP));
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED));
        Assert.Equal([TouchPhase.Ended, TouchPhase.Canceled], Next(input).Select(touch => touch.Phase));
    }

    [Theory]
    [InlineData(1, 1.48f)]
    [InlineData(-2, 0.456f)]
    public void The_wheel_is_a_pinch_that_ends_by_itself(float notches, float spread)
    {
        using var window = new GlWindow(400, 200, hidden: true);
        var input = new WindowInput(window);

        var turn = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, y = notches, mouse_x = 200, mouse_y = 100 };
        input.Handle(new SDL_Event { wheel = turn });
        // Stops at the first frame without touches, so the last one kept is the pinch's end. The
        // limit of 30 keeps a pinch that never ends from hanging the test; its last frame would
        // then fail the Canceled check.
        var frames = Enumerable.Range(0, 30).Select(_ => Next(input)).TakeWhile(touches => touches.Length > 0).ToList();

        Assert.Equal([TouchPhase.Began, TouchPhase.Began], frames[0].Select(touch => touch.Phase));
        Assert.Equal([TouchPhase.Canceled, TouchPhase.Canceled], frames[^1].Select(touch => touch.Phase));
        Assert.Equal(spread, Gap(frames[^1]) / Gap(frames[0]), 0.01f);

        static float Gap((TouchPhase, Vector2 Position)[] touches) => Vector2.Distance(touches[0].Position, touches[1].Position);
    }

    [Fact]
    public void Escape_is_the_back_key_and_does_not_repeat()
    {
        using var window = new GlWindow(400, 200, hidden: true);
        var input = new WindowInput(window);
        // No key-up comes between the strokes, as when a key is held.
        foreach (bool repeat in new[] { false, true })
        {
            var stroke = new SDL_KeyboardEvent { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE, repeat = repeat };
            input.Handle(new SDL_Event { key = stroke });
            Frame();
            Assert.Equal(!repeat, Keys.WentDown(Key.Back));
        }
    }

    private static SDL_Event Button(SDL_EventType type) =>
        new() { button = new() { type = type, button = 1, down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, x = 100, y = 50 } };

    /// <summary>
    /// SDL gives finger positions as fractions of the window, from the top left: 0.5 x 400 is 200,
    /// and 0.75 x 200 is 150 down, thus 50 from the bottom.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type) =>
        new() { tfinger = new() { type = type, touchID = Screen, fingerID = (SDL_FingerID)123456, x = 0.5f, y = 0.75f } };

    private (TouchPhase Phase, Vector2 Position)[] Next(WindowInput input)
    {
        input.BeforeFrame();
        Frame();
        return [.. Enumerable.Range(0, Touches.Count).Select(Touches.Get).Select(touch => (touch.Phase, touch.Position))];
    }
}
