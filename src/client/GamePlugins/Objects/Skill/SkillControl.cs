/// <summary>Skills.</summary>
[Unbuilt]
public partial class SkillControl : Control
{
    public SkillModel model;

    public void ShowSkillMainPanel(bool bShow) { }
}
