using entity;
using mygui;

/// <summary>Confirms the career that the player has just chosen, as its quest is taken on.</summary>
public sealed class TaskSelectProRePanel : MyPanel
{
    // The careers not chosen stay in the row, faded, so that the choice reads as one of four.
    private const float OtherCareerAlpha = 0.35f;

    public TaskSelectProRePanel() : base("jobs_guide/jobs_guide_tips")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
    }

    protected override void OnShow()
    {
        int career = PluginMM.role.model.role.career;
        SetText("words", Lang.GetString("career_time_text", Lang.GetString("career_" + career)));
        for (int each = 1; each <= CareerDefs.career_num; each++)
            UINodeHelper.SetAlpha(FindChild("career" + each), each == career ? 1 : OtherCareerAlpha);
    }

    protected override void OnClick(string id) => PlayHide();
}
