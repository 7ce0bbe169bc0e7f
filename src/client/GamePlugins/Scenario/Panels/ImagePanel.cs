/*
 * Set _pic_id before showing the panel, since OnShow reads it to put the texture on the first
 * child node; a click inside or outside then hides the panel.
 */
using mygui;

/// <summary>A story picture, which any tap puts away.</summary>
public sealed class ImagePanel : MyPanel
{
    public string _pic_id;

    public ImagePanel() : base("scenario/task_event_tips")
    {
        _depth = PanelDepth.Float;
        _show_mode = ShowMode.Modal;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_when_click_outside = true;
    }

    protected override void OnShow() => UINodeHelper.SetTexture(node.FirstChild(), "", _pic_id);

    protected override void OnClick(string id) => PlayHide();
}
