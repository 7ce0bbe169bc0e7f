using fast_ui;
using entity;

/// <summary>The panel that hosts a <see cref="CrystalListLogic"/>, and decides how its cells look and what picking one does.</summary>
public interface CrystalListHandler
{
    /// <summary>Lowest level first when true; best first otherwise.</summary>
    bool GetOrder();

    void SetEquipItem(UINode node, EquipItem item);

    void SelectItem(EquipItem item);

    bool CheckSelect(EquipItem item, bool show_tips);

    void ClickItem(EquipItem item);
}
