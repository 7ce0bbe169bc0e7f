using mygui;

namespace scenario;

public enum FilmViewType
{
    HideUI,
    HideAll,

    /// <summary>A backdrop over everything.</summary>
    Full,

    /// <summary>Bars above and below the scene.</summary>
    Edge,
}

/// <summary>The film frame, which takes the HUD away for a cut scene. Set <see cref="_type"/> before showing it.</summary>
public sealed class FilmViewPanel : FilmOverlayPanel
{
    public static FilmViewType _type;

    public string bg_sprite_id;

    public FilmViewPanel()
    {
        _show_mode = ShowMode.Modal;
        _hide_flag = _type is FilmViewType.HideAll or FilmViewType.Full ? HideFlag.HideAll : HideFlag.HideUI;
    }

    protected override string[] FadedLayers => _type == FilmViewType.Full ? base.FadedLayers : Bars;

    public void SetIngoreUI() => ignore_hide_ui = true;

    public void SetNoModel() => (hideFlag, showMode) = (HideFlag.None, ShowMode.Effect);

    public void SetHideLeaveScene() => _hide_when_leave_scene = false;

    protected override void OnInit() => ShowLayers();

    protected override void OnHide() => ignore_hide_ui = false;

    protected override void ShowLayers()
    {
        SwitchLayers(backdrop: _type == FilmViewType.Full, bars: _type == FilmViewType.Edge);
        if (!string.IsNullOrEmpty(bg_sprite_id))
            SetSprite(Backdrop, "common/" + bg_sprite_id);
    }
}
