/// <summary>The play list, and going to a feature.</summary>
[Unbuilt]
public partial class PlayControl : Control
{
    private const int SkillsAction = 8;

    public void DoAction(int type, int[] args)
    {
        if (type == SkillsAction)
            PluginMM.skill.ShowSkillMainPanel(true);
        else
            MissingFeature.Tell();
    }

    public PlayModel model;

    public void ShowPlaysLtPanel() { }

    public void OpenPlay(int id) { }
}
