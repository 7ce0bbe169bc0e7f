using System.Collections;
using mygui;

/// <summary>
/// The floating tips of gains and losses: an item's title, " + " or " - ", and the count. They float over the panels beneath them, and
/// would cover their titles and texts; so while a box or a result is open, the news of a new function or a region waits or stands over
/// the screen, or a full-screen panel or a feature's window, as the chat, stands over a fight that keeps gaining, they wait until it has
/// closed, and each item is then told once with all that came of it. A deliberate departure from telling each gain as it comes, listed
/// in docs/departures.md.
/// </summary>
public static class GainTips
{
    private static readonly List<(string title, long change)> s_held = [];
    private static readonly Task s_waiting = new(true);

    // Tips held for a fight behind a full-screen panel wait until that panel has closed, though the fight may end before.
    private static bool s_behind_panel;

    // The full-screen panel in front when the tips began to wait, or null in the world.
    private static MyPanel s_held_over;

    // What was told in the world and may still float or wait to: a full-screen panel that then opens over the fight takes it back.
    private static readonly List<(string text, string title, long change)> s_told = [];
    private static readonly Task s_watching = new(true);

    public static void Show(string title, long change)
    {
        // Once some wait, later ones wait behind them, so that the tips keep their order.
        if (s_held.Count == 0 && !IsBoxOpen() && !IsFightBehindPanel())
        {
            Tell(title, change);
            return;
        }

        s_behind_panel |= IsFightBehindPanel();
        Hold(title, change, s_held.Count);
    }

    /// <summary>Adds to what waits, at <paramref name="at"/> for an item that has nothing waiting yet.</summary>
    private static void Hold(string title, long change, int at)
    {
        int index = s_held.FindIndex(held => held.title == title);
        if (index >= 0)
            s_held[index] = (title, s_held[index].change + change);
        else
            s_held.Insert(at, (title, change));

        if (s_waiting.IsRunning)
            return;

        s_held_over = FrontPanel();
        s_waiting.Start(TellOnceBack());
    }

    // The news of a function or a region stands in the middle of the screen, where the tips would float under or over its words.
    private static bool IsBoxOpen() =>
        UIManager.HasBoxUpTo(PanelDepth.Float) || PluginMM.task_guide.HasFunctionNews() || PluginMM.map.IsAnnouncing;

    /// <summary>
    /// Whether a full-screen panel, or a feature's window over the world, stands over a fight that goes on behind it. What the
    /// player's own doing in the panel brings is told at once; a shop's purchase shows what it bought.
    /// </summary>
    public static bool IsFightBehindPanel()
    {
        if (!UIManager.HasFeaturePanel())
            return false;
        ObjBehaviour own = PluginMM.mainRole.GetMainRole();
        return PluginMM.autoPlay.IsScenePlay || (own != null && own.IsCombat);
    }

    private static IEnumerator TellOnceBack()
    {
        while (true)
        {
            while (IsBoxOpen() || (s_behind_panel && UIManager.HasFeaturePanel()))
                yield return 0;

            // A full-screen panel opened in front of where the tips waited, as the trials that the events' Go opens, covers that
            // place and hides its box without closing it: they are not the new panel's, and wait until the player is back in the world.
            if (FrontPanel() is not { } front || front == s_held_over)
                break;
            s_behind_panel = true;
        }

        s_behind_panel = false;
        s_held_over = null;

        List<(string title, long change)> held = [.. s_held];
        s_held.Clear();
        foreach ((string title, long change) in held)
        {
            if (change != 0)
                Tell(title, change);
        }
    }

    private static MyPanel FrontPanel() => UIManager.FrontFeaturePanel();

    private static void Tell(string title, long change)
    {
        string text = change >= 1 ? $"{title} + {change}" : $"{title} - {-change}";
        BaseMM.notice.ShowTip(text);
        if (UIManager.HasFeaturePanel())
            return;

        s_told.Add((text, title, change));
        if (!s_watching.IsRunning)
            s_watching.Start(TakeBackOnceBehindPanel());
    }

    /// <summary>
    /// While the tips told in the world float or wait, a full-screen panel or a window opened over the fight takes them back: those
    /// still waiting wait with the rest until it closes, and those on the screen vanish, for they were seen already.
    /// </summary>
    private static IEnumerator TakeBackOnceBehindPanel()
    {
        while (s_told.Count > 0 && UIManager.FindPanel<NoticePanel>() is { HasTips: true })
        {
            if (IsFightBehindPanel())
                TakeBack();
            yield return 0;
        }

        s_told.Clear();
    }

    private static void TakeBack()
    {
        List<string> waiting = BaseMM.notice.WithdrawTips(text => s_told.Exists(told => told.text == text));
        // They came before anything that waits already, and keep their place in front of it.
        s_behind_panel = true;
        int at = 0;
        foreach (string text in waiting)
        {
            int index = s_told.FindIndex(told => told.text == text);
            int before = s_held.Count;
            Hold(s_told[index].title, s_told[index].change, at);
            at += s_held.Count - before;
            s_told.RemoveAt(index);
        }

        s_told.Clear();
    }
}
