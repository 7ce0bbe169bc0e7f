/// <summary>The bag.</summary>
[Unbuilt]
public partial class EquipControl : Control
{
    public EquipModel model;

    public void ShowEquipPanel(bool is_show) { }

    public void ShowTmpPanel() { }

    public void ShowAttriPanel() { }
}
