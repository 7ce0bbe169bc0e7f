using mygui;
using scenario;

/// <summary>A screen of one colour, clear at first, that outlasts scene changes.</summary>
public abstract class ColorViewPanel : FilmOverlayPanel
{
    private readonly Color _color;

    protected ColorViewPanel(Color color)
    {
        _color = color;
        _show_mode = ShowMode.Effect;
        _ignore_hide_ui = true;
        _hide_when_leave_scene = false;
    }

    protected override void OnInit()
    {
        ShowLayers();
        FindChild(Backdrop).graphic._color = _color with { A = 0 };
    }

    protected override void ShowLayers() => SwitchLayers(backdrop: true, bars: false);
}

/// <summary>Shown before the first scene and never closed: scripts only darken and lighten it.</summary>
public sealed class BlackViewPanel() : ColorViewPanel(Color.Black);

public sealed class WhiteViewPanel() : ColorViewPanel(Color.White);
