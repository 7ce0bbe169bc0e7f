using fast_ui;
using mygui;

/// <summary>The quest and team tracker of the HUD.</summary>
[Unbuilt]
public partial class TaskTeamLogic : UILogic
{
    public UINode GetTaskObj() => null;
}
