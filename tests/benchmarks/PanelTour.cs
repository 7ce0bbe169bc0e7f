using fast_ui;
using mygui;
using Vorl.Tests;

namespace Vorl.Benchmarks;

/// <summary>
/// A player's round of the HUD: the panel of every HUD button and every entry of the menu opened, each of its tabs chosen in turn, and
/// closed again.
/// </summary>
/// <param name="afterEach">Runs after each panel has closed, while the player goes about other things.</param>
public sealed class PanelTour(MeasuredClient client, Action afterEach)
{
    private const int PanelFrames = 20;

    // What is chosen is looked at for a second; the panels also mind code that changes a selection twice within a second.
    private const int TabFrames = Clock.DefaultFrameRate + 2;

    // Of a long list the player looks at the first few rows.
    private const int TabsOfAGroup = 5;
    private const int MostTabs = 60;
    private const int LongestClose = 10;
    private const int LongestOpenFrames = 10 * Clock.DefaultFrameRate;

    /// <summary>The panels opened so far.</summary>
    public int PanelsOpened { get; private set; }

    /// <summary>The tabs, and the rows of lists that show what is chosen, chosen so far.</summary>
    public int TabsChosen { get; private set; }

    /// <summary>The number of panels that one round opens.</summary>
    public static int PanelsInRound => HudEntries.Buttons.Length + HudEntries.MenuEntries.Length;

    public void Round()
    {
        foreach ((string button, string panel) in HudEntries.Buttons)
            Open(() => client.Tap(Shown(button)), panel);
        foreach ((string entry, string panel) in HudEntries.MenuEntries)
        {
            Open(() =>
            {
                if (UIManager.FindPanel<MenuPanel>() is not { has_show: true })
                    client.Tap(Shown("btn_meum"));
                WaitFor(nameof(MenuPanel));
                client.Frames(PanelFrames);
                client.Tap(UIManager.FindPanel<MenuPanel>().node.FindChild(entry));
            }, panel);
        }
    }

    /// <summary>Taps, sees the panel open, chooses its tabs, and closes what opened with its close button, or else the back key.</summary>
    private void Open(Action tap, string panel)
    {
        TapNewsAway();
        HashSet<MyPanel> before = [.. UIManager.Panels.Where(shown => shown.has_show)];
        tap();
        WaitFor(panel);
        client.Frames(PanelFrames);
        PanelsOpened++;
        ChooseEveryTab(before);
        for (int closes = 0; UIManager.Panels.LastOrDefault(shown => !before.Contains(shown) && IsClosable(shown)) is { } opened; closes++)
        {
            if (closes == LongestClose)
                throw new InvalidOperationException($"{opened.GetType().Name} does not close.");
            if (CloseButton(opened) is { } close)
                client.Tap(close);
            else
                UIManager.OnPressBack();
            client.Frames(PanelFrames);
        }

        // The menu stays under what it opened.
        if (UIManager.FindPanel<MenuPanel>() is { has_show: true })
            client.Tap(Shown("btn_meum"));
        client.Frames(PanelFrames);
        afterEach();
    }

    /// <summary>The news of a function that opened covers the screen until it is tapped.</summary>
    private void TapNewsAway()
    {
        for (int taps = 0; UIManager.FindPanel<FunctionOpenPanel>() is { has_show: true } news; taps++)
        {
            if (taps == LongestClose)
                throw new InvalidOperationException("The news of an opened function does not go.");
            client.Tap(news.node);
            client.Frames(PanelFrames);
        }
    }

    /// <summary>
    /// Taps each tab that a finger can reach on the panels that opened, those that a tab shows included, and the first rows of each
    /// list whose row shows what it holds when chosen.
    /// </summary>
    private void ChooseEveryTab(HashSet<MyPanel> before)
    {
        HashSet<UINode> chosen = [];
        Dictionary<ToggleGroup, int> ofGroup = [];
        for (int tabs = 0; NextTab(before, chosen, ofGroup) is { } tab; tabs++)
        {
            if (tabs == MostTabs)
                throw new InvalidOperationException($"{tab.GetPath()} is one tab too many.");
            chosen.Add(tab);
            ofGroup[tab.parent.ToggleGroup] = ofGroup.GetValueOrDefault(tab.parent.ToggleGroup) + 1;
            if (tab.is_on)
                continue;
            client.Tap(tab);
            client.Frames(TabFrames);
            TabsChosen++;
        }
    }

    private static UINode NextTab(HashSet<MyPanel> before, HashSet<UINode> chosen, Dictionary<ToggleGroup, int> ofGroup) =>
        UIManager.Panels.Where(shown => shown.has_show && !before.Contains(shown)).SelectMany(shown => Screen.NodesOf(shown))
            .FirstOrDefault(node => IsTab(node) && !chosen.Contains(node) && ofGroup.GetValueOrDefault(node.parent.ToggleGroup) < TabsOfAGroup
                && Screen.CanTouch(node));

    /// <summary>One of a group of toggles of which one is on at a time: not the check boxes of a choice of several.</summary>
    private static bool IsTab(UINode node) =>
        node.toggle != null && node.parent?.ToggleGroup is { _allow_multi: false };

    /// <summary>A screen the player went to, or a window with a close button; not the bubbles and news that come and go by themselves.</summary>
    private static bool IsClosable(MyPanel panel) =>
        panel.has_show && panel.depth >= PanelDepth.Normal && (panel.showMode is ShowMode.Main or ShowMode.Modal || CloseButton(panel) != null);

    private static UINode CloseButton(MyPanel panel) =>
        panel.node.FindChild("btn_close", raise_error: false) is { } close && close.GetActive() ? close : null;

    private void WaitFor(string panel)
    {
        for (int frame = 0; !UIManager.Panels.Any(shown => shown.has_show && shown.GetType().Name == panel); frame++)
        {
            if (frame == LongestOpenFrames)
                throw new InvalidOperationException($"{panel} did not open.");
            client.Frame();
        }
    }

    /// <summary>The node of that path in the topmost shown panel that has it.</summary>
    private static UINode Shown(string path) =>
        UIManager.Panels.Where(panel => panel.has_show).Reverse().Select(panel => panel.node.FindChild(path, raise_error: false))
            .First(node => node != null);
}
