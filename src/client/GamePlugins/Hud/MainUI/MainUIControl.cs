/// <summary>The main HUD.</summary>
[Unbuilt]
public partial class MainUIControl : Control
{
    public void ShowEffect(string effect_id, string panel_node, bool is_bg, int dur) { }
}
