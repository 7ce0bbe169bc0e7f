using entity;
using mygui;

/// <summary>Equipment resonance ("gongming"): bonuses for a worn set that has grown alike, and the popup of each new one.</summary>
public partial class GongmingControl : Control
{
    public GongmingModel model;

    /// <summary>An unlock held back while a growth screen was open; 0 for none. A later one replaces it.</summary>
    private int _last_id;

    public void ShowMainPanel() => UIManager.ShowPanel<GongmingPanel>();

    /// <summary>Shows the popup now, or after the growth result that is on its way when a growth screen is open.</summary>
    public void ShowAndCheckGmUnlockPanel(int id)
    {
        bool growing = UIManager.FindPanel<EquipQianghuaPanel>() != null || UIManager.FindPanel<EquipJuexingPanel>() != null
            || UIManager.FindPanel<EquipShengJiePanel>() != null;
        if (growing)
            _last_id = id;
        else
            ShowGmUnlockPanel(id);
    }

    public void ShowGmUnlockPanel(int id)
    {
        if (!DB.GongMingBase.HasKey(id))
            return;

        GmUnlockPanel panel = DB.GongMingBase[id].sort_id switch
        {
            1 => UIManager.ShowPanel<GmZlUnlockPanel>(),
            2 => UIManager.ShowPanel<GmQhUnlockPanel>(),
            3 => UIManager.ShowPanel<GmPzUnlockPanel>(),
            _ => null,
        };
        if (panel != null)
            panel.id = id;
    }

    /// <summary>Shows the unlock that waited while a growth screen was open.</summary>
    public void ShowLastGmUnlockPanel()
    {
        if (_last_id <= 0)
            return;

        int id = _last_id;
        _last_id = 0;
        ShowGmUnlockPanel(id);
    }
}
