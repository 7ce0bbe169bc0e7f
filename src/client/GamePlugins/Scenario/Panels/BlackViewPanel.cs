using mygui;

/// <summary>The film overlay of cut scenes.</summary>
[Unbuilt]
public partial class BlackViewPanel : MyPanel
{
    public BlackViewPanel() : base(null) { }

    public void ShowPanel() { }
}
