/*
 * Turns SDL events into calls on Touches, Keys and Wheel. Handle takes the events one by one and
 * passes mouse buttons and fingers on to OnButton and OnFinger; BeforeFrame then steps the wheel's
 * pinch and turns text input on or off. The mouse is finger 0 and real fingers count from 1, so
 * their numbers cannot collide. Positions go through FromShares, which flips the vertical axis
 * because SDL counts from the top and the engine from the bottom.
 */
using SDL;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>Reports the window's fingers, mouse and keyboard to the engine. The left mouse button is one more finger.</summary>
public sealed unsafe class WindowInput(GlWindow window)
{
    private const int MouseFinger = 0;
    private const int FirstRealFinger = 1;

    private readonly WheelPinch pinch = new();

    /// <summary>The system's ids of the fingers that are down. The engine gets the places in this list, which stay small.</summary>
    private readonly List<(SDL_TouchID, SDL_FingerID)?> fingers = [];
    /// <summary>
    /// Follows the left button only; while it is set, motion is reported and the wheel is ignored.
    /// </summary>
    private bool mouseIsDown;
    /// <summary>
    /// What SDL was last told about text input, so that BeforeFrame calls it only on a change.
    /// </summary>
    private bool takesText;

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(happening.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when mouseIsDown:
                Touches.Move(MouseFinger, FromWindow(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when !mouseIsDown:
                pinch.Turn(happening.wheel.y, FromWindow(happening.wheel.mouse_x, happening.wheel.mouse_y));
                Wheel.Turn(happening.wheel.y, FromWindow(happening.wheel.mouse_x, happening.wheel.mouse_y));
                break;
            // The range relies on SDL numbering the finger events down, up, motion and canceled in
            // a row.
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger(happening.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(happening.key) is { } key:
                Keys.Press(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keys.Type(happening.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>Call it after the frame's events.</summary>
    public void BeforeFrame()
    {
        // Stands before the early return, since the pinch has to advance every frame.
        pinch.Step();
        if (takesText == TextInput.Wanted)
            return;

        takesText = TextInput.Wanted;
        if (!takesText)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // An input method opens its list of candidates beside this area.
        Vector2 scale = window.Size / Display.Size;
        Rect bar = ScreenKeyboard.Area;
        // SDL measures from the window's top, so y starts from the bar's upper edge: with a
        // display height of 1080, a YMax of 400 and a scale of 0.5, it is 340.
        var area = new SDL_Rect
        {
            x = (int)(bar.X * scale.X),
            y = (int)((Display.Height - bar.YMax) * scale.Y),
            w = (int)(bar.Width * scale.X),
            h = (int)(bar.Height * scale.Y),
        };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    /// <summary>
    /// The cases are tried in order, so Backspace with a shortcut key must stand before plain
    /// Backspace. Holding Escape gives one Back, while the other keys repeat.
    /// </summary>
    private static Key? ToKey(in SDL_KeyboardEvent stroke) => stroke.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !stroke.repeat => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE when IsShortcut(stroke) => Key.DeleteWord,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when IsShortcut(stroke) => Key.Paste,
        SDL_Keycode.SDLK_A when IsShortcut(stroke) => Key.SelectAll,
        _ => null,
    };

    /// <summary>Control, or the command key of a Mac, is held.</summary>
    private static bool IsShortcut(in SDL_KeyboardEvent stroke) => (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    /// <summary>From shares of the window, counted from its top left, to the engine's pixels.</summary>
    private static Vector2 FromShares(Vector2 shares) => new Vector2(shares.X, 1 - shares.Y) * Display.Size;

    /// <summary>
    /// In a window of 800 by 600, the point (200, 150) has the shares (0.25, 0.25) and lands at
    /// (0.25, 0.75) of the display's size.
    /// </summary>
    private Vector2 FromWindow(float x, float y) => FromShares(new Vector2(x, y) / window.Size);

    private void OnButton(in SDL_MouseButtonEvent button)
    {
        // An event that repeats the known state is dropped, so presses and releases of the mouse's
        // finger alternate.
        if (button.Button != SDLButton.SDL_BUTTON_LEFT || mouseIsDown == button.down)
            return;

        mouseIsDown = button.down;
        // Cancels the wheel's two fingers before the mouse's own goes down, so that they do not
        // mix into one gesture.
        pinch.End();
        if (mouseIsDown)
            Touches.Press(MouseFinger, FromWindow(button.x, button.y));
        else
            Touches.Release(MouseFinger, FromWindow(button.x, button.y));
    }

    private void OnFinger(in SDL_TouchFingerEvent finger)
    {
        // A touchpad's fingers are not on the screen: they already move the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) > SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        Vector2 position = FromShares(new Vector2(finger.x, finger.y));
        int place = fingers.IndexOf((finger.touchID, finger.fingerID));
        // A finger without a place counts only when it goes down; its stray motion or lift is
        // dropped.
        if (place < 0)
        {
            if (finger.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
                Touches.Press(FirstRealFinger + TakePlace(finger), position);
            return;
        }
        if (finger.type is SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            Touches.Move(FirstRealFinger + place, position);
            return;
        }

        // Empties the place without shortening the list, so that the other fingers keep their
        // numbers.
        fingers[place] = null;
        if (finger.type == SDL_EventType.SDL_EVENT_FINGER_UP)
            Touches.Release(FirstRealFinger + place, position);
        else
            Touches.Cancel(FirstRealFinger + place, position);
    }

    /// <summary>
    /// Takes the lowest free place and adds one only when none is free: if places 0 and 1 are taken
    /// and 0 is lifted, the next finger gets 0 and is reported as finger 1.
    /// </summary>
    private int TakePlace(in SDL_TouchFingerEvent finger)
    {
        if (!fingers.Contains(null))
            fingers.Add(null);

        int place = fingers.IndexOf(null);
        fingers[place] = (finger.touchID, finger.fingerID);
        return place;
    }
}
