/// <summary>Worn equipment and its growth, and the way to every item's tips.</summary>
[Unbuilt]
public partial class EquipmentControl : Control
{
    public void ShowEquipTips(int from, object data, bool show_source = false, int compare_pos = 0)
    {
    }

    public void ShowTipsAndSource(object data) { }
}
