using mygui;

/// <summary>The list of places where an item can be had.</summary>
[Unbuilt]
public class EquipSourceLogic : UILogic
{
    public int equip_id;
}
