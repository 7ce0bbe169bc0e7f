using mygui;

/// <summary>The chat strip of the HUD.</summary>
[Unbuilt]
public partial class ChatLogic : UILogic
{
    public void PostBuildGUI() { }
}
