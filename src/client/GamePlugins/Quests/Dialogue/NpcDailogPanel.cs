/// <summary>The dialogue with an NPC.</summary>
[Unbuilt]
public partial class NpcDailogPanel() : mygui.MyPanel("npc_dailog/npc_dailog_panel")
{
    /// <summary>A developer switch: preview rooms are kept for inspection.</summary>
    public static bool Test_Model;

    public string Clicked;
}
