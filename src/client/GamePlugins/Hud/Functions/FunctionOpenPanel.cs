using entity;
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

    private float _shown_at;

    public FunctionOpenPanel() : base("pop_prompt/function_open_prompt")
    {
        _depth = PanelDepth.Alert;
        _bg_mode = BackgroundMode.SolidColor;
        _bg_color = s_dim;
        _show_mode = ShowMode.Modal;
        _mouse_enabled = false;
    }

    public void SetInfo(int func_id) => this.func_id = func_id;

    protected override void OnShow()
    {
        _shown_at = AppTime.unscaledTime;
        FunctionOpenBase row = DB.FunctionOpenBase[func_id];
        SetText("function_name", row.intro);
        SetSprite("function_icon/icon", "main_ui/" + row.icon);
    }

    protected override void OnUpdate()
    {
        if (!_mouse_enabled && AppTime.unscaledTime - _shown_at >= UnseenSeconds)
            _mouse_enabled = true;
    }

    protected override void OnClick(string id) => PlayHide();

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
