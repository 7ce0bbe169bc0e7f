/*
 * Picks interface sounds and lets the first one in a frame win. OnClickStart records the frame, a
 * panel shown or hidden in that frame plays its own sound, and OnClickEnd plays the button's sound
 * only if nothing has played yet. This relies on OnClickStart running before the click's handlers
 * and OnClickEnd after them.
 */
using fast_ui;
using mygui;

/// <summary>Plays the sounds of clicks, toggles and panels: one a frame at most, so a click that opens a panel sounds as that.</summary>
public static class UISoundHelper
{
    private const int Never = -1;

    private static bool _has_init;
    private static int _last_click_fc = Never;
    private static int _last_play_fc = Never;

    /// <summary>
    /// After a reset the click, toggle and panel handlers stay silent until Init runs again.
    /// </summary>
    static UISoundHelper() => Stage.Resetting += () => (_has_init, _last_click_fc, _last_play_fc) = (false, Never, Never);

    public static bool HasClick => _last_click_fc == AppTime.frameCount;

    public static bool HasPlay => _last_play_fc == AppTime.frameCount;

    public static void Init()
    {
        _has_init = true;
        UIManager.ShowPanelEvent.AddLisenter(OnShowPanel);
        UIManager.HidePanelEvent.AddLisenter(OnHidePanel);
        UIManager.HideSceneChangeEvent.AddLisenter(OnHideSceneChange);
        // Sets the switch from the current state, without waiting for the first event.
        OnHideSceneChange();
    }

    public static void OnHideSceneChange() => SoundManager.instance.SetOpen(SoundOpt.UIHideFight, !UIManager.HideScene);

    public static void OnShowPanel(MyPanel p) => PlayForPanel(p, SoundDefs.UI_SHOW);

    public static void OnHidePanel(MyPanel p) => PlayForPanel(p, SoundDefs.UI_HIDE);

    public static void OnClickStart(UINode node) => _last_click_fc = AppTime.frameCount;

    public static void OnClickEnd(UINode node)
    {
        if (_has_init && !HasPlay)
        {
            PlayUISound(GetButtonSoundId(node));
        }
    }

    public static void OnChange(UINode node)
    {
        if (_has_init && (node.toggle != null || node.ToggleGroup != null))
        {
            PlayUISound(SoundDefs.UI_CHANGE);
        }
    }

    public static void PlayUISound(string res_id)
    {
        if (!string.IsNullOrEmpty(res_id) && !HasPlay && SoundManager.instance != null)
        {
            // Marked only once a sound is passed on, so a button without one leaves the frame free
            // for another.
            _last_play_fc = AppTime.frameCount;
            SoundManager.instance.PlayUISound(res_id);
        }
    }

    /// <summary>
    /// The exact name has to come first, since it also contains "btn_". Other names give null,
    /// which PlayUISound ignores.
    /// </summary>
    public static string GetButtonSoundId(UINode node) => node.Name switch
    {
        "btn_meum" => SoundDefs.UI_CLICK2,
        var name when name.Contains("btn_") => SoundDefs.UI_CLICK,
        _ => null,
    };

    private static void PlayForPanel(MyPanel panel, string res_id)
    {
        // A panel that opens without a click in the same frame makes no sound.
        if (_has_init && HasClick && UIManager.IsTopActive(panel))
        {
            PlayUISound(res_id);
        }
    }
}
