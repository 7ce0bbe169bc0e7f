using entity;
using mygui;

/// <summary>Raising a quality by several steps at once.</summary>
[Unbuilt]
public class EquipShengjieAutoPanel() : MyPanel(null)
{
    public EquipItem equip_item;
}
