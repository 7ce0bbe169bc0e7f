/// <summary>Team dungeons.</summary>
[Unbuilt]
public partial class TeamSublineControl : Control
{
    public void ShowMainPanel() { }

    public void ShowMainPanel(int boss_id) { }

    public TeamSublineModel model;
}
