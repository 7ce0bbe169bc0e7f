using mygui;

/// <summary>A picture that a dialogue line shows, until the next click.</summary>
public sealed class TaskImgPanel : MyPanel
{
    private string _pic_id;

    public TaskImgPanel() : base("task/task_event_tips")
    {
        _depth = PanelDepth.Float;
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
    }

    public void SetImg(string pic_id) => _pic_id = pic_id;

    protected override void OnShow() => UINodeHelper.SetTexture(node, "img", _pic_id);

    protected override void OnClick(string id) => PlayHide();
}
