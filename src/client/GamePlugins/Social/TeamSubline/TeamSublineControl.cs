/// <summary>Team dungeons.</summary>
[Unbuilt]
public partial class TeamSublineControl : Control
{
    public void ShowMainPanel() { }

    public TeamSublineModel model;
}
