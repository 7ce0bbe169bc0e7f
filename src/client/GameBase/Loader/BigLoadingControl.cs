using mygui;
using resource;

/// <summary>Shows, feeds and hides the two screens that cover the game while it loads.</summary>
public class BigLoadingControl : Control
{
    private List<string> _tip_ids;

    private static BigLoadingPanel Shown => UIManager.FindPanel<BigLoadingPanel>();

    /// <summary>The line that describes a running download.</summary>
    public static string Describe(CacheLoader loader, bool is_private) => StringUtils.FormatSafe(
        LocalLang.GetLang(is_private ? "btn_download_update" : "stat_load_share_datas2") + ", {0}, {1}, {2}",
        loader.GetSizeStr(), loader.GetPercentStr(), loader.GetSpeedStr());

    public static bool IsShown() => Shown is { has_show: true };

    public static float ProgressOf(CacheLoader loader) => MathUtils.GetRate(loader.GetLoaded(), loader.GetTotal());

    public BigLoadingPanel ShowBigLoading(string title)
    {
        MM.status.ClearStatus();
        BigLoadingPanel panel = Shown ?? UIManager.ShowPanel<BigLoadingPanel>();
        panel.title = title;
        return panel;
    }

    /// <summary>Lets the loading panel, if it is shown, follow a download; null detaches it.</summary>
    public void ShowBigLoading(CacheLoader loader, bool is_private)
    {
        Shown?.loader = loader;
        Shown?.is_private = is_private;
    }

    public void SetTitle(string title) => Shown?.title = title;

    public void SetError(string error) => Shown?.error = error;

    public void HideBigLoading() => UIManager.HidePanel<BigLoadingPanel>();

    /// <summary>Shows the download panel for a loader; null hides it.</summary>
    public void SetLoader(CacheLoader loader, bool is_private)
    {
        if (loader == null)
            HideLoadResPanel();
        else
            (UIManager.FindPanel<LoadResPanel>() ?? UIManager.ShowPanel<LoadResPanel>()).SetLoader(loader, is_private);
    }

    public void HideLoadResPanel() => UIManager.HidePanel<LoadResPanel>();

    public void TestLoadResPanel() => UIManager.ShowPanel<LoadResPanel>();

    /// <summary>Null until strings with tips have been loaded.</summary>
    public string GetSceneRandTips()
    {
        if (_tip_ids is not [_, ..])
            _tip_ids = Lang.FilterId("loading_tips");
        return _tip_ids.Count == 0 ? null : Lang.GetString(_tip_ids[Dice.Range(0, _tip_ids.Count)]);
    }
}
