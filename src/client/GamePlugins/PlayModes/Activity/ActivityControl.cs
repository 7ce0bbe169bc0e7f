/// <summary>Activities.</summary>
[Unbuilt]
public partial class ActivityControl : Control
{
    public ActivityModel model;

    public void ShowMainActivityPanel() { }
}
