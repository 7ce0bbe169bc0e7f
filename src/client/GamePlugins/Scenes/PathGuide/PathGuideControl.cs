/// <summary>Shows the player the way to a place.</summary>
[Unbuilt]
public partial class PathGuideControl : Control
{
    public void ShowGuide(Transform start, Transform end) { }

    public void HideGuide() { }
}
