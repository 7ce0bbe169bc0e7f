using entity;
using fast_ui;
using mygui;
using task_guide;

/// <summary>Announces a function that has just opened.</summary>
public class FunctionOpenPanel : MyPanel
{
    /// <summary>The key of a <see cref="FunctionOpenBase"/> row.</summary>
    public int func_id;

    // Its ribbon lets through what lies under it, which over a full-screen panel is that panel's own words and buttons.
    private static readonly Color s_dim = new(0, 0, 0, 0.82f);

    // The news comes as the screen grows calm after a level, just when a player goes for the quest tracker or a button: a tap in its
    // first moment was aimed at what lay beneath, so until the news has been seen it lets touches through to that, and stays to be
    // read. Listed in docs/departures.md.
    private const float UnseenSeconds = 0.8f;

    /// <summary>
    /// What of the news a tap is aimed at: its ribbon, its picture and the lines of its words. The glow round the picture, and the
    /// room of the words' nodes beyond their lines, leave the screen beneath in view, as a Replace under the glow.
    /// </summary>
    private static readonly string[] Aimed = ["ribbon", "function_icon", "function_name", "tap_hint"];

    private float _shown_at;

    /// <summary>The news has been tapped away and is fading out.</summary>
    private bool _leaving;

    public FunctionOpenPanel() : base("pop_prompt/function_open_prompt")
    {
        _depth = PanelDepth.Alert;
        _bg_mode = BackgroundMode.SolidColor;
        _bg_color = s_dim;
        _show_mode = ShowMode.Modal;
        _mouse_enabled = false;
    }

    public void SetInfo(int func_id)
    {
        this.func_id = func_id;
        GuideManager.NewsTookTap(0);
    }

    protected override void OnShow()
    {
        _shown_at = AppTime.unscaledTime;
        FunctionOpenBase row = DB.FunctionOpenBase[func_id];
        SetText("function_name", row.intro);
        SetSprite("function_icon/icon", "main_ui/" + row.icon);
    }

    protected override void OnUpdate()
    {
        if (!_mouse_enabled && !_leaving && AppTime.unscaledTime - _shown_at >= UnseenSeconds)
            _mouse_enabled = true;
    }

    protected override void OnClick(string id)
    {
        // A player who reached for a control beneath as the news came, and never saw it, would find the tap lost and the guide
        // that follows the news in its place: a tap beside the news's own words and pictures is said to have closed the news.
        // Listed in docs/departures.md.
        if (cur_event_data?.touch is { } touch && !TapsBeneath.IsOn(this, Aimed, touch.began_pos) && TapsBeneath.ReachControl(this, touch.position))
        {
            BaseMM.notice.ShowTip(Lang.GetString("function_news_took_tap", DB.FunctionOpenBase[func_id].intro), checkSameTip: true);
            GuideManager.NewsTookTap(DB.FunctionOpenBase[func_id].func_id);
        }

        PlayHide();

        // The player who has tapped the news away reaches at once for the tracker or a button, and the guide that follows the news
        // comes just then: the news, fading out, took that tap without a word, and the tracker seemed not to answer. Once tapped
        // away it lets touches through, as in its first moment. Listed in docs/departures.md.
        (_leaving, _mouse_enabled) = (true, false);
    }

    protected override void OnHide()
    {
        if (func_id < 1)
            return;

        FunctionOpenBase row = DB.FunctionOpenBase[func_id];
        GuideManager.RemoveShowGuide(row.func_id);
        if (!string.IsNullOrEmpty(row.guide))
            UIManager.ShowPanel<GirlTipPanel>().ShowTip(Lang.GetString("taskguide_" + row.guide), false, null);
    }
}
