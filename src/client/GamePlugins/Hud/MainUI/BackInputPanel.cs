using mygui;

/// <summary>Takes the touches that no other panel does.</summary>
[Unbuilt]
public partial class BackInputPanel : MyPanel
{
    public BackInputPanel() : base(null) { }
}
