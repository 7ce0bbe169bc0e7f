using entity;
using mygui;

/// <summary>The outcome of a quality upgrade: one step, or several.</summary>
[Unbuilt]
public class EquipShengjieResultPanel() : MyPanel(null)
{
    public M2C_EQUIPS_UPGRADE_QUALITY result;
    public M2C_EQUIPS_UPGRADE_QUALITY2 result2;
}
