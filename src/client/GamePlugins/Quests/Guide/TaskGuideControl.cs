/// <summary>Tutorial guides.</summary>
[Unbuilt]
public partial class TaskGuideControl : Control
{
    public void UpdateGuide() { }

    public TaskGuideModel model;
}
