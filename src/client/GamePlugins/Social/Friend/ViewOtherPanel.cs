using mygui;

/// <summary>Another player's looks and equipment.</summary>
[Unbuilt]
public partial class ViewOtherPanel : MyPanel
{
    public long gcid;

    public ViewOtherPanel() : base("") { }
}
