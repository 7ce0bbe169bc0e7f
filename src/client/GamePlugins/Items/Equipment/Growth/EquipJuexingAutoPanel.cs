using entity;
using mygui;

/// <summary>The settings of automatic awakening.</summary>
[Unbuilt]
public class EquipJuexingAutoPanel() : MyPanel(null)
{
    public EquipItem equip_item;
}
