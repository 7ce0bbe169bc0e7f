/// <summary>The main HUD.</summary>
[Unbuilt]
public partial class MainUIControl : Control
{
    public void ShowEffect(string effect_id, string panel_node, bool is_bg, int dur) { }

    public HeadInfo AddHeadInfo(ObjBehaviour obj) => null;

    public void HideHeadInfo(ref HeadInfo head) => head = null;
}
