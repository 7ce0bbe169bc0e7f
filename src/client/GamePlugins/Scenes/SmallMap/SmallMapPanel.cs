using mygui;

/// <summary>The minimap of the HUD.</summary>
[Unbuilt]
public partial class SmallMapPanel : MyPanel
{
    public SmallMapPanel() : base(null) { }

    public void PlayAnim() { }
}
