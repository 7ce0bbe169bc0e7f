using entity;
using mygui;

/// <summary>The settings of automatic strengthening.</summary>
[Unbuilt]
public class EquipQianghuaAutoPanel() : MyPanel(null)
{
    public EquipItem equip_item;
    public bool is_special;
}
