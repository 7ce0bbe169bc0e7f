using fast_ui;
using mygui;

/// <summary>The HUD of the shadow zone.</summary>
[Unbuilt]
public partial class AnyingMainUIPanel() : MyPanel(null)
{
    public UINode GetAnyingBag() => null;
}
