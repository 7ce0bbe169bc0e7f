using mygui;

/// <summary>The tip that shows, one after another, the monster books whose level rose.</summary>
[Unbuilt]
public partial class TjMonsterRewardTipsPanel : MyPanel
{
    public TjMonsterRewardTipsPanel() : base("") { }

    public void Add(int id) { }
}
