/// <summary>Worn equipment and its growth, and the way to every item's tips.</summary>
[Unbuilt]
public partial class EquipmentControl : Control
{
    public void ShowQianghuaPanel(int idx) { }

    public void ShowJinjiePanel() { }
}
