using mygui;

/// <summary>Tells the player that the time has come to choose a career.</summary>
public sealed class TaskSelectProRePanel : MyPanel
{
    public TaskSelectProRePanel() : base("jobs_guide/jobs_guide_tips")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
    }

    protected override void OnClick(string id) => PlayHide();
}
