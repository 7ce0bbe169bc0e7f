using System.Collections;
using mygui;

/// <summary>
/// The floating tips of gains and losses: an item's title, " + " or " - ", and the count. A fight that goes on behind a full-screen
/// panel keeps gaining, and its tips would float over the panel's titles and texts; so while one is open they wait until the player
/// is back in the world, and each item is then told once with all that came of it. A deliberate departure from telling each gain as
/// it comes, listed in docs/departures.md.
/// </summary>
public static class GainTips
{
    private static readonly List<(string title, long change)> s_held = [];
    private static readonly Task s_waiting = new(true);

    public static void Show(string title, long change)
    {
        // Once some wait, later ones wait behind them, so that the tips keep their order.
        if (s_held.Count == 0 && !IsFightBehindPanel())
        {
            Tell(title, change);
            return;
        }

        int index = s_held.FindIndex(held => held.title == title);
        if (index >= 0)
            s_held[index] = (title, s_held[index].change + change);
        else
            s_held.Add((title, change));

        if (!s_waiting.IsRunning)
            s_waiting.Start(TellOnceBack());
    }

    /// <summary>What a result of the player's own doing in a panel brings is told at once; a shop's purchase shows what it bought.</summary>
    private static bool IsFightBehindPanel()
    {
        if (!UIManager.HasUIHidingPanel())
            return false;
        ObjBehaviour own = PluginMM.mainRole.GetMainRole();
        return PluginMM.autoPlay.IsScenePlay || (own != null && own.IsCombat);
    }

    private static IEnumerator TellOnceBack()
    {
        while (UIManager.HasUIHidingPanel())
            yield return 0;

        List<(string title, long change)> held = [.. s_held];
        s_held.Clear();
        foreach ((string title, long change) in held)
        {
            if (change != 0)
                Tell(title, change);
        }
    }

    private static void Tell(string title, long change) =>
        BaseMM.notice.ShowTip(change >= 1 ? $"{title} + {change}" : $"{title} - {-change}");
}
