using entity;
using mygui;

/// <summary>Dyeing the looks of the wardrobe and the mount.</summary>
public partial class DyeControl : Control
{
    public DyeModel model;

    public void ShowMainPanel(int idx)
    {
        if (PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_RANSE))
            UIManager.ShowPanel<DyePanel>().select_idx = idx;
    }

    public void ShowSelectHorse() => ShowMainPanel(6);

    public void ShowSelectWings() => ShowMainPanel(5);
}
