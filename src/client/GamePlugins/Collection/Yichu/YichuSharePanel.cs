using entity;
using mygui;

/// <summary>A look shown on a turning model, with buttons to share one's own in chat.</summary>
[Unbuilt]
public partial class YichuSharePanel : MyPanel
{
    public RoleAppearData rad;
    public bool btn_visible;

    public YichuSharePanel() : base("") { }
}
