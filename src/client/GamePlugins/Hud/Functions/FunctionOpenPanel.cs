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
        if (cur_event_data?.touch is { } touch && !IsOnTheNews(touch.began_pos) && TouchesAControlBeneath(touch.position))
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

    private bool IsOnTheNews(Vector2 position) =>
        Array.Exists(Aimed, name => FindChild(name, raise_error: false) is { } part && OnScreen(part).Contains(position));

    /// <summary>Where a part of the news lies on the screen: a text where its lines lie.</summary>
    private static Rect OnScreen(UINode part)
    {
        Rect local = part.text is { } text ? text.GetLinesRect() : part.rt.Rect;
        Vector2 a = UIManager.RootCamera.WorldToScreen(part.Transform.TransformPoint(local.Min.WithZ(0))).XY;
        Vector2 b = UIManager.RootCamera.WorldToScreen(part.Transform.TransformPoint(local.Max.WithZ(0))).XY;
        return Rect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Whether a control of the screen beneath, as the quest tracker or the menu, would have taken the tap. The news takes it all the
    /// same, as it is there to be read; but a player who reached for that control as the news came, and never saw the news, would
    /// find the tap lost and the guide that follows the news in its place, so a tap beside the news's own words and pictures is
    /// said to have closed the news. Listed in docs/departures.md.
    /// </summary>
    private bool TouchesAControlBeneath(Vector2 position)
    {
        _mouse_enabled = false;
        bool reached = UIManager.HitTest(position, out UINode hit, out _);
        _mouse_enabled = true;
        return reached && UIManager.FindPanel(hit) is not BackInputPanel && fast_ui.EventUtils.FindHandler<IClickHandler>(hit) != null;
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
