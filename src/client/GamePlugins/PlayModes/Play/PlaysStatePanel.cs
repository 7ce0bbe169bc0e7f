/*
 * Draws the play model's ongoing plays through a filter kept in the player's preferences. The list
 * is rebuilt on opening, when the toggle changes and about once a second from OnUpdate, which also
 * closes the panel when nothing is left. Each row carries its play, and a click hands that play's
 * id to PlayControl.OpenPlay.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The timed plays that are announced or running now, each with its time left; it closes once the last one ends.</summary>
public class PlaysStatePanel : MyPanel
{
    public const string PrefKey = "PlaysStatePanel";

    private const int RedrawMs = 1000;

    /// <summary>
    /// Client time before which OnUpdate does nothing; it starts at 0, so the first update redraws
    /// at once.
    /// </summary>
    private long _next_redraw_ms;

    public PlaysStatePanel() : base("mainui/time_activity_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
    }

    /// <summary>1 lists only the plays with entries left, 0 every running play.</summary>
    public static int Filter => MyPlayerPrefs.GetInt(PrefKey, 1);

    protected override void OnShow()
    {
        FindChild<Toggle>("activity_display").IsOn = Filter == 1;
        UpdateUI(false);
    }

    protected override void OnUpdate()
    {
        long now = TimeUtils.GetClientTimeMs();
        if (now < _next_redraw_ms)
            return;
        _next_redraw_ms = now + RedrawMs;
        UpdateUI(true);
    }

    /// <summary>
    /// Only the timed redraw passes true. Opening or switching the filter may thus draw an empty
    /// list, which the next timed redraw closes.
    /// </summary>
    public void UpdateUI(bool is_hide)
    {
        // The model returns null before the server's first list, which counts as no plays.
        List<PlayInfo_cs> plays = PluginMM.play.model.GetOnGoingLts(Filter) ?? [];
        if (plays.Count == 0 && is_hide)
            PlayHide();
        else
            FindChild<List>("scroll_rect_info/content").UpdateItems(plays, SetPlayInfo);
    }

    public static void SetPlayInfo(UINode node, PlayInfo_cs play)
    {
        PlayBase row = DB.PlayBase[play.id];
        long now = TimeUtils.GetServerTimeSec();
        bool isReady = now < play.prep_time;
        long left = isReady ? play.prep_time - now : play.end_time - now;
        long span = isReady ? play.start_time - play.prep_time : play.end_time - play.start_time;
        UINodeHelper.SetSprite(node, "icon", "main_ui/" + row.res_id);
        UINodeHelper.SetText(node, "name_text", row.name);
        string label = Lang.GetString(isReady ? "play_ready" : "play_going");
        UINodeHelper.SetText(node, "time_text", label + " " + TimeUtils.Format_Time_By_Seconds((int)Math.Max(0, left), true));
        // A play running from 1000 to 1600 has 150 of 600 seconds left at 1450, a rate of 0.25. A
        // span of 0 doesn't throw in float division: 0/0 gives NaN, drawn as empty, and infinity
        // is clamped.
        float rate = (float)left / span;
        node.FindChild<ClipSlider>("img").SetValues(0, float.IsNaN(rate) ? 0 : Math.Clamp(rate, 0, 1));
    }

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.FindData<PlayInfo_cs>() is { } play)
            PluginMM.play.OpenPlay(play.id);
    }

    protected override void OnChanged(string id)
    {
        if (id != "activity_display")
            return;
        // Stored before the redraw, since UpdateUI reads the filter back from the preferences.
        MyPlayerPrefs.SetInt(PrefKey, cur_event_data.sender.toggle.IsOn ? 1 : 0);
        MyPlayerPrefs.Save();
        UpdateUI(false);
    }
}
