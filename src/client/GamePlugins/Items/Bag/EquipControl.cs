using entity;
using mygui;

/// <summary>The bag: its panels, and what the player is told of its changes.</summary>
public partial class EquipControl : Control
{
    public EquipModel model;

    private int _ch_equip_id;
    private Action<int> _call_back;

    [Unbuilt]
    public void ShowEquipPanel(bool is_show) => MissingFeature.Tell();

    [Unbuilt]
    public void ShowAttriPanel() => MissingFeature.Tell();

    [Unbuilt]
    public void ShowEquipSellPanel(EquipItem itm) => MissingFeature.Tell();

    [Unbuilt]
    public void ShowTmpPanel() => MissingFeature.Tell();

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
