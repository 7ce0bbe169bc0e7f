using fast_ui;
using mygui;

namespace Vorl.Tests.Faults;

/// <summary>
/// Ten minutes of taps and drags without rhyme or reason, which no error may come of. RANDOM_TOUCH_SEED plays another ten.
/// One seed always plays the same, until the game or its content changes. The client's log says what was touched.
/// </summary>
public sealed class RandomTouchPlaythrough : Playthrough
{
    private const int SecondsPerStage = 60;
    private const int SecondsAtLogin = 20;
    private const float TouchesPerMischief = 40;

    /// <summary>Each lasts a minute: what the sandbox is told at its start.</summary>
    private static readonly string[][] Stages =
    [
        [],
        ["scene 10994", "level 3", "quest 1000002 3"],
        ["scene 10997", "quest 1000001 1", "item 70010001 3", "item 80030001 5"],
        ["scene 10994", "level 12", "open", "money 90000 900 900", "item 70030001 2", "item 30000004", "item 12010001", "popups"],
        ["scene 10301", "skills", "pet", "item 30060001 20", "item 30000002 3"],
        ["scene 20301", "career 2", "skills"],
        ["scene 20701 64 64", "level 20"],
        ["scene 10997", "career 3", "skills", "ride", "stars 20"],
        ["scene 209001", "career 4", "skills"],
        ["scene 10994", "level 30"],
    ];

    /// <summary>What may befall the player in the middle of anything.</summary>
    private static readonly string[] Mischief =
        ["spawn 2003 2", "spawn 2005", "plant 3001", "kill 12", "drop 31000003 2", "buff 601 2", "exp 300", "hp 1", "defeat", "kick"];

    /// <summary>What the client rightly refuses, and logs as an error all the same.</summary>
    private static readonly string[] Refusals =
    [
        "找不到路径", // A walk to where no path leads.
        "cant use!", // A request while the line is down.
        "ToggleGroup 变化太快", // Another quality level within a second.
        "角色没有外观数据", // A change to the looks of an object whose looks have not been fetched yet.
        "Alert box: Changing the quality", // Another quality level.
        "Alert box: The connection to the server was lost", // A kick.
        "Alert box: Each entry spends as many Trial Seals", // The rules of a team dungeon's reward multiplier, in a box of one button.
        "Error tip ", // Whatever the server turns down; an error without a text is still logged as an error.
    ];

    private readonly Dictionary<string, int> touched = [];
    private readonly Random dice = new(int.Parse(Environment.GetEnvironmentVariable("RANDOM_TOUCH_SEED") ?? "1"));
    private string spared;

    [Fact]
    public void Ten_minutes_of_random_touches_raise_no_exception() => Play(() =>
    {
        AllowError(Refusals);
        (TakesPictures, SeesAnnouncements, SeesPopUps) = (false, true, true);
        Gm("prologue 1");
        StumbleThroughTheLogin();
        foreach (string[] commands in Stages)
        {
            Array.ForEach(commands, Order);
            for (float end = Clock.UnscaledTime + SecondsPerStage; Clock.UnscaledTime < end;)
            {
                Touch();
                Frames(dice.Next(8));
                if (dice.NextDouble() < 1 / TouchesPerMischief)
                    Order(Mischief[dice.Next(Mischief.Length)]);
            }
        }

        // A run that was stuck behind one panel would prove nothing.
        string[] panels = [.. touched.Keys.Select(control => control.Split(':')[0]).Distinct().Order()];
        Console.WriteLine($"{touched.Values.Sum()} touches of {touched.Count} controls in {string.Join(", ", panels)}");
        Assert.InRange(panels.Length, 15, int.MaxValue);
    });

    private static string NameOf(UINode control) => $"{UIManager.FindPanel(control)?.GetType().Name}:{control.parent?.name}/{control.name}";

    private static void Note(string deed) => EngineLog.Info("Random touch: " + deed);

    /// <summary>The way in is spared at first, though a stray finger may still find it.</summary>
    private void StumbleThroughTheLogin()
    {
        ReachLogin();
        float end = Clock.UnscaledTime + SecondsAtLogin;
        while (!IsInWorld)
        {
            Assert.True(Clock.UnscaledTime < end + SecondsPerStage, "The touches never lead into the game.");
            spared = Clock.UnscaledTime < end ? "btn_enter" : null;
            Touch();
            Frames(dice.Next(8));
            if (Gui.Find("Sign in") is { } signIn)
                Tap(signIn.TouchPoint);
        }
    }

    private void Order(string command)
    {
        GetBackIn();
        Note(command);
        Gm(command);
    }

    /// <summary>A random touch may have answered the box already, which then goes by itself at any moment.</summary>
    private void GetBackIn()
    {
        for (int seconds = 0; !IsInWorld || !PluginApp.network.IsConnected; seconds++)
        {
            Assert.True(seconds < SecondsPerStage, "The player does not get back in.");

            // The touches may have chosen the test server, whose console lies over the box.
            if (Gui.Find("Close") is { } closeConsole)
                Tap(closeConsole.TouchPoint);
            if (Gui.Find("Cancel") is { } storeDialog)
                Tap(storeDialog.TouchPoint);
            if (Screen.Reading("Reconnect").FirstOrDefault(Screen.CanTouch) is { } button)
                Finger.Tap(button);
            Wait(1);
        }
    }

    private void Touch()
    {
        // The store's stand-in asks in a dialog of its own, which holds every touch until one of its buttons answers it.
        if (Gui.Find("Confirm") is { } confirm && Gui.Find("Cancel") is { } cancel)
        {
            Note("store dialog");
            Tap((dice.Next(2) == 0 ? confirm : cancel).TouchPoint);
            return;
        }

        if (ScreenKeyboard.Current != null && dice.Next(2) == 0)
            Type(dice.GetItems(["", "7", "-1", "99999999999", "Tansy", "<b>{0}[", "雪"], 1)[0]);

        switch (dice.Next(100))
        {
            case < 58:
                Finger.Tap(AnyControl());
                break;
            case < 63:
                TapTwice(AnyControl());
                break;
            case < 68:
                TapTogether(AnyControl(), AnyControl());
                break;
            case < 76:
                DragFrom(AnyControl());
                break;
            case < 83:
                Finger.Tap(AnyObject());
                break;
            case < 89:
                Finger.Tap(AnyPoint());
                break;
            case < 97:
                DragFrom(AnyPoint());
                break;
            default:
                Note("back");
                PressBack();
                if (Gui.Find("Stay") is { } stay)
                    Tap(stay.TouchPoint);
                break;
        }
    }

    private void TapTwice(Vector2 point)
    {
        Finger.Tap(point);
        Finger.Tap(point);
    }

    private void TapTogether(Vector2 first, Vector2 second)
    {
        Finger.Press(first);
        new Finger(Frame, 1).Tap(second);
        Finger.Release();
    }

    private void DragFrom(Vector2 point)
    {
        Vector2 way = (AnyPoint() - point) * dice.NextSingle();
        Finger.Press(point).Rest(dice.Next(4) == 0 ? 20 : 0).MoveBy(way.X, way.Y, dice.Next(1, 10)).Rest(dice.Next(25)).Release();
    }

    private Vector2 AnyPoint() => new(dice.Next(Display.Width), dice.Next(Display.Height));

    /// <summary>The less often a control has been touched, the likelier it is.</summary>
    private Vector2 AnyControl()
    {
        UINode control = Screen.Nodes()
            .Where(node => node.input != null && node.name != spared)
            .OrderBy(node => dice.NextDouble() * (1 + touched.GetValueOrDefault(NameOf(node))))
            .FirstOrDefault(Screen.CanTouch);
        if (control == null)
            return AnyPoint();

        string name = NameOf(control);
        touched[name] = touched.GetValueOrDefault(name) + 1;
        Note(name);
        return Finger.PointOf(control);
    }

    private Vector2 AnyObject()
    {
        if (!IsInWorld)
            return AnyPoint();

        Vector2[] places =
        [
            .. from kind in Enumerable.Range(1, 12)
               from obj in PluginMM.obj.GetObjsByAoiType(kind)
               let seen = CameraUtils.main.WorldToScreen(obj.Data.pos + Vector3.UnitY / 2)
               where seen.Z > 0 && Screen.Holds(seen.XY)
               select seen.XY,
        ];
        return places.Length > 0 ? places[dice.Next(places.Length)] : AnyPoint();
    }
}
