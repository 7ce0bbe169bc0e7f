using entity;
using mygui;

/// <summary>The bag: its panels, and what the player is told of its changes.</summary>
public partial class EquipControl : Control
{
    private const int BagGuide = 53;

    public EquipModel model;

    private int _ch_equip_id;
    private Action<int> _call_back;

    public void ShowEquipPanel(bool is_show)
    {
        if (is_show)
            PluginMM.task_guide.ClosePartGuide(BagGuide, 0);
        UIManager.ShowHidePanel<PackageMainPanel>(is_show);
    }

    /// <summary>The character screen on its attribute page.</summary>
    public void ShowAttriPanel() => UIManager.ShowPanel<PackageMainPanel>().ShowAsAttri();

    public void ShowEquipSellPanel(bool is_show) => UIManager.ShowHidePanel<PackageSellPanel>(is_show);

    /// <summary>The sell panel with one item already in it.</summary>
    public void ShowEquipSellPanel(EquipItem itm) => UIManager.ShowPanel<PackageSellPanel>().SetInfo(itm);

    public void ShowTmpPanel() => UIManager.ShowPanel<TmpBagPanel>();

    /// <summary>Asks for an item's details; only the latest caller is answered, once they are there.</summary>
    public void GetEquipDetail(int ch_equip_id, Action<int> call_back)
    {
        model.RequestEquipDetail(ch_equip_id);
        _ch_equip_id = ch_equip_id;
        _call_back = call_back;
    }

    private void UpdateGetDetail()
    {
        if (_ch_equip_id == 0 || !model.chEquipt.ContainsKey(_ch_equip_id))
            return;

        int arrived = _ch_equip_id;
        _ch_equip_id = 0;
        _call_back?.Invoke(arrived);
    }

    /// <summary>An item that a chat message links to. Links that are malformed, name a class or an unknown item are ignored.</summary>
    private void ClickLinkEquip(string id)
    {
        if (ItemLink.Decode(id) is { } record)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, record);
    }
}
