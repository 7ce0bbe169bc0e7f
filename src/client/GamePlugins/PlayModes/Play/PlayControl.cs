/// <summary>The play list, and going to a feature.</summary>
[Unbuilt]
public partial class PlayControl : Control
{
    public void DoAction(int type, int[] args) { }

    public PlayModel model;

    public void ShowPlaysLtPanel() { }

    public void OpenPlay(int id) { }
}
