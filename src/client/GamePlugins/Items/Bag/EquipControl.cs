/// <summary>The bag.</summary>
[Unbuilt]
public partial class EquipControl : Control
{
    public EquipModel model;

    public void ShowEquipPanel(bool is_show) => BaseMM.notice.ShowTip(Lang.GetString("func_not_built"));

    public void ShowTmpPanel() => BaseMM.notice.ShowTip(Lang.GetString("func_not_built"));

    public void ShowAttriPanel() { }
}
