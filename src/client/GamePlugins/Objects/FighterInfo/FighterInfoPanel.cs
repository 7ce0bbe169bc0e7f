using fast_ui;
using mygui;

/// <summary>The corner of the HUD with the player's portrait and the target.</summary>
[Unbuilt]
public partial class FighterInfoPanel() : MyPanel(null)
{
    public UINode GetRoleNode() => null;

    public void PlayAnim() { }
}
