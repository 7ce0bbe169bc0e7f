/// <summary>Top-up.</summary>
[Unbuilt]
public partial class RechargeControl : Control
{
    public RechargeModel model;

    public void ShowMainPanel(int type) => BaseMM.notice.ShowTip(Lang.GetString("func_not_built"));
}
